namespace Game.NativeAds.Api;

/// <summary>How an ad was served, over a platform's record; over none it answers empty values.</summary>
public sealed class ResponseInfo
{
    private readonly IResponseInfoClient? _client;

    /// <summary>Response information over a platform record, or over none.</summary>
    public ResponseInfo(IResponseInfoClient? client) => _client = client;

    /// <summary>The response id.</summary>
    public string GetResponseId() => _client?.GetResponseId() ?? "";

    /// <summary>The class name of the mediation adapter that served the ad.</summary>
    public string GetMediationAdapterClassName() => _client?.GetMediationAdapterClassName() ?? "";

    /// <summary>The adapter that served the ad, or none.</summary>
    public IAdapterResponseInfoClient? GetLoadedAdapterResponseInfo() => _client?.GetLoadedAdapterResponseInfo();

    /// <summary>Every adapter asked, in order.</summary>
    public List<IAdapterResponseInfoClient> GetAdapterResponses() => _client?.GetAdapterResponses() ?? new();

    /// <summary>The response's extras.</summary>
    public Dictionary<string, string?> GetResponseExtras() => _client?.GetResponseExtras() ?? new();

    /// <summary>The platform's text; empty over no record.</summary>
    public override string ToString() => _client?.ToString() ?? "";
}
