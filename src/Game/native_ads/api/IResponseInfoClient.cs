namespace Game.NativeAds.Api;

/// <summary>A platform's record of how an ad was served.</summary>
public interface IResponseInfoClient
{
    /// <summary>The platform's text of the record.</summary>
    string ToString();

    /// <summary>The adapter that served the ad, or none.</summary>
    IAdapterResponseInfoClient? GetLoadedAdapterResponseInfo();

    /// <summary>Every adapter asked, in order.</summary>
    List<IAdapterResponseInfoClient> GetAdapterResponses();

    /// <summary>The class name of the mediation adapter that served the ad.</summary>
    string GetMediationAdapterClassName();

    /// <summary>The response's extras.</summary>
    Dictionary<string, string?> GetResponseExtras();

    /// <summary>The response id.</summary>
    string GetResponseId();
}

/// <summary>A platform's record of one adapter's answer.</summary>
public interface IAdapterResponseInfoClient
{
    /// <summary>The platform's text of the record.</summary>
    string ToString();

    /// <summary>How long the adapter took, in milliseconds.</summary>
    long LatencyMillis { get; }

    /// <summary>The adapter's class name.</summary>
    string AdapterClassName { get; }

    /// <summary>The ad source's id.</summary>
    string AdSourceId { get; }

    /// <summary>The ad source's name.</summary>
    string AdSourceName { get; }

    /// <summary>The ad source instance's id.</summary>
    string AdSourceInstanceId { get; }

    /// <summary>The ad source instance's name.</summary>
    string AdSourceInstanceName { get; }

    /// <summary>The adapter's credentials.</summary>
    Dictionary<string, string?> AdUnitMapping { get; }

    /// <summary>The adapter's error, or none.</summary>
    IAdErrorClient? AdError { get; }
}
