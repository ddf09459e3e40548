namespace Game.NativeAds.Api;

/// <summary>
/// An ad error as the game sees it, over a platform's error record. Over no record (the show
/// failure of Android carries none) it answers code 0 and empty texts, and no cause.
/// </summary>
public class AdError
{
    private readonly IAdErrorClient? _client;

    /// <summary>An error over a platform record, or over none.</summary>
    public AdError(IAdErrorClient? client) => _client = client;

    /// <summary>The error code.</summary>
    public int GetCode() => _client?.GetCode() ?? 0;

    /// <summary>The error domain.</summary>
    public string GetDomain() => _client?.GetDomain() ?? "";

    /// <summary>The message.</summary>
    public string GetMessage() => _client?.GetMessage() ?? "";

    /// <summary>The error that caused it, or none.</summary>
    public AdError? GetCause() => _client?.GetCause() is { } cause ? new AdError(cause) : null;

    /// <summary>The platform's text of the error; empty over no record.</summary>
    public override string ToString() => _client?.ToString() ?? "";
}

/// <summary>The error of a failed load: an ad error with the response information of the attempt.</summary>
public sealed class LoadAdError : AdError
{
    private readonly ILoadAdErrorClient? _client;

    /// <summary>An error over a platform's load-error record.</summary>
    public LoadAdError(ILoadAdErrorClient? client)
        : base(client) => _client = client;

    /// <summary>How the failed request was served.</summary>
    public ResponseInfo GetResponseInfo() => new(_client?.GetResponseInfoClient());
}
