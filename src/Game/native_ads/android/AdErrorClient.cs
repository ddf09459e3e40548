using Game.NativeAds.Api;
using Platform.JavaBridge;

namespace Game.NativeAds.Android;

/// <summary>An Android error record over a Java error object; every answer is a Java call made when asked, nothing is kept.</summary>
public class AdErrorClient : IAdErrorClient
{
    /// <summary>A record over a Java error object.</summary>
    public AdErrorClient(JavaObject error) => Error = error;

    /// <summary>The Java error object.</summary>
    protected JavaObject Error { get; }

    /// <summary>Java's toString().</summary>
    public override string ToString() => Error.Call<string>("toString") ?? "";

    /// <summary>Java's getCode().</summary>
    public int GetCode() => Error.Call<int>("getCode");

    /// <summary>Java's getDomain().</summary>
    public string GetDomain() => Error.Call<string>("getDomain") ?? "";

    /// <summary>Java's getMessage().</summary>
    public string GetMessage() => Error.Call<string>("getMessage") ?? "";

    /// <summary>Java's getCause() as a record; none when Java gives null.</summary>
    public IAdErrorClient? GetCause() => Error.Call<JavaObject>("getCause") is { } cause ? new AdErrorClient(cause) : null;
}

/// <summary>An Android load-error record: an error record whose response information is read from the same Java object.</summary>
public sealed class LoadAdErrorClient : AdErrorClient, ILoadAdErrorClient
{
    /// <summary>A record over the Java error object of a failed load or refresh.</summary>
    public LoadAdErrorClient(JavaObject error)
        : base(error)
    {
    }

    /// <summary>A new response-information record made from the error object.</summary>
    public IResponseInfoClient GetResponseInfoClient() => new ResponseInfoClient(ResponseInfoClientType.AdError, Error);
}
