namespace Game.NativeAds.Api;

/// <summary>A platform's error record: code, domain, message and cause.</summary>
public interface IAdErrorClient
{
    /// <summary>The error code.</summary>
    int GetCode();

    /// <summary>The error domain.</summary>
    string GetDomain();

    /// <summary>The message.</summary>
    string GetMessage();

    /// <summary>The error that caused it, or none.</summary>
    IAdErrorClient? GetCause();
}

/// <summary>A platform's record of a failed load: an error with the response information of the attempt.</summary>
public interface ILoadAdErrorClient : IAdErrorClient
{
    /// <summary>How the failed request was served.</summary>
    IResponseInfoClient? GetResponseInfoClient();
}
