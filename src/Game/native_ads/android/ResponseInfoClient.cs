using Game.NativeAds.Api;
using Platform.JavaBridge;

namespace Game.NativeAds.Android;

/// <summary>Who made a response-information record: a client for a loaded ad, or an error record.</summary>
public enum ResponseInfoClientType
{
    AdLoaded = 1,
    AdError = 2,
}

/// <summary>
/// An Android response-information record: made from a Java object (an ad or an error) whose
/// getResponseInfo() it asks once; that may be null, and then every answer is empty. The answers
/// are Java calls made when asked.
/// </summary>
public sealed class ResponseInfoClient : IResponseInfoClient
{
    private readonly JavaObject? _responseInfo;

    /// <summary>A record of the response information of a Java object; the kind is not kept.</summary>
    public ResponseInfoClient(ResponseInfoClientType type, JavaObject javaObject)
    {
        _ = type;
        _responseInfo = javaObject.Call<JavaObject>("getResponseInfo");
    }

    /// <summary>Java's toString(); empty without response information.</summary>
    public override string ToString() => _responseInfo?.Call<string>("toString") ?? "";

    /// <inheritdoc />
    public IAdapterResponseInfoClient? GetLoadedAdapterResponseInfo() =>
        _responseInfo?.Call<JavaObject>("getLoadedAdapterResponseInfo") is { } loaded ? new AdapterResponseInfoClient(loaded) : null;

    /// <inheritdoc />
    public List<IAdapterResponseInfoClient> GetAdapterResponses()
    {
        var result = new List<IAdapterResponseInfoClient>();
        if (_responseInfo?.Call<JavaObject>("getAdapterResponses") is not { } list) return result;
        int size = list.Call<int>("size");
        for (int i = 0; i < size; i++)
            if (list.Call<JavaObject>("get", i) is { } item) result.Add(new AdapterResponseInfoClient(item));
        return result;
    }

    /// <inheritdoc />
    public string GetMediationAdapterClassName() => _responseInfo?.Call<string>("getMediationAdapterClassName") ?? "";

    /// <inheritdoc />
    public Dictionary<string, string?> GetResponseExtras() => JavaBundle.Read(_responseInfo?.Call<JavaObject>("getResponseExtras"));

    /// <inheritdoc />
    public string GetResponseId() => _responseInfo?.Call<string>("getResponseId") ?? "";
}

/// <summary>An Android record of one adapter's answer; each property is a Java call made when read.</summary>
public sealed class AdapterResponseInfoClient : IAdapterResponseInfoClient
{
    private readonly JavaObject _info;

    /// <summary>A record over a Java adapter-response object.</summary>
    public AdapterResponseInfoClient(JavaObject info) => _info = info;

    /// <summary>Java's toString().</summary>
    public override string ToString() => _info.Call<string>("toString") ?? "";

    /// <inheritdoc />
    public long LatencyMillis => _info.Call<long>("getLatencyMillis");

    /// <inheritdoc />
    public string AdapterClassName => _info.Call<string>("getAdapterClassName") ?? "";

    /// <inheritdoc />
    public string AdSourceId => _info.Call<string>("getAdSourceId") ?? "";

    /// <inheritdoc />
    public string AdSourceName => _info.Call<string>("getAdSourceName") ?? "";

    /// <inheritdoc />
    public string AdSourceInstanceId => _info.Call<string>("getAdSourceInstanceId") ?? "";

    /// <inheritdoc />
    public string AdSourceInstanceName => _info.Call<string>("getAdSourceInstanceName") ?? "";

    /// <inheritdoc />
    public Dictionary<string, string?> AdUnitMapping => JavaBundle.Read(_info.Call<JavaObject>("getCredentials"));

    /// <inheritdoc />
    public IAdErrorClient? AdError => _info.Call<JavaObject>("getAdError") is { } error ? new AdErrorClient(error) : null;
}

/// <summary>Reading a Java bundle of texts into a dictionary.</summary>
internal static class JavaBundle
{
    /// <summary>The bundle's keys (from keySet(): size(), then toArray()) with getString of each; a key whose value is null is kept without one; a null bundle gives an empty dictionary.</summary>
    public static Dictionary<string, string?> Read(JavaObject? bundle)
    {
        var result = new Dictionary<string, string?>();
        if (bundle is null) return result;
        var keySet = bundle.Call<JavaObject>("keySet")!;
        int size = keySet.Call<int>("size");
        var keys = keySet.Call<string[]>("toArray") ?? [];
        for (int i = 0; i < size; i++)
        {
            string key = keys[i];
            result[key] = bundle.Call<string>("getString", key);
        }
        return result;
    }
}
