namespace Platform.AppsFlyer;

/// <summary>The answer of the attribution service to one request of the client.</summary>
public sealed class AppsFlyerRequestEventArgs : EventArgs
{
    /// <summary>An answer with its status code and, for a failure, its description.</summary>
    public AppsFlyerRequestEventArgs(int statusCode, string? errorDescription = null)
    {
        StatusCode = statusCode;
        ErrorDescription = errorDescription;
    }

    /// <summary>The HTTP status code of the answer.</summary>
    public int StatusCode { get; }

    /// <summary>What went wrong, or null.</summary>
    public string? ErrorDescription { get; }
}
