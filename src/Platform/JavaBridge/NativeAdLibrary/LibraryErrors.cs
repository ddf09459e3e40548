using System.Globalization;
using Platform.JavaBridge.Android;

namespace Platform.JavaBridge.NativeAdLibrary;

/// <summary>An AdMob error object as the library hands it on: code, domain, message and cause.</summary>
public class SimAdError : JavaInstance
{
    /// <summary>Its Java class.</summary>
    public const string ClassName = "com.google.android.gms.ads.AdError";

    /// <summary>The domain of the library's errors.</summary>
    public const string Domain = "com.google.android.gms.ads";

    internal SimAdError(int code, string message, SimAdError? cause)
    {
        Code = code;
        Message = message;
        Cause = cause;
    }

    /// <summary>The error code.</summary>
    public int Code { get; }

    /// <summary>The message.</summary>
    public string Message { get; }

    /// <summary>The cause, or null.</summary>
    public SimAdError? Cause { get; }

    public int getCode() => Code;

    public string getDomain() => Domain;

    public string getMessage() => Message;

    public SimAdError? getCause() => Cause;

    /// <inheritdoc />
    public override string toString() => string.Format(CultureInfo.InvariantCulture,
        "{{ \"Code\": {0}, \"Message\": \"{1}\", \"Domain\": \"{2}\", \"Cause\": {3} }}", Code, Message, Domain, Cause?.toString() ?? "\"null\"");
}

/// <summary>The error of a failed load or refresh: an AdMob error with the response information of the attempt.</summary>
public sealed class SimLoadAdError : SimAdError
{
    /// <summary>Its Java class.</summary>
    public const string LoadErrorClassName = "com.google.android.gms.ads.LoadAdError";

    internal SimLoadAdError(int code, string message, string adUnitId)
        : base(code, message, new SimAdError(0, "Mediation of " + adUnitId + " found no ad", null)) =>
        ResponseInfo = SimResponseInfo.Failed(adUnitId, code, message);

    /// <summary>The response information of the failed attempt.</summary>
    public SimResponseInfo ResponseInfo { get; }

    public SimResponseInfo getResponseInfo() => ResponseInfo;
}

/// <summary>
/// How an ad was served (or not): a response id, the adapter that loaded it, every adapter asked
/// and the response extras. Its bundles hold a key with a null value, as real ones can.
/// </summary>
public sealed class SimResponseInfo : JavaInstance
{
    /// <summary>Its Java class.</summary>
    public const string ClassName = "com.google.android.gms.ads.ResponseInfo";

    private static int _lastId;
    private readonly SimAdapterResponseInfo? _loaded;
    private readonly SimAdapterResponseInfo[] _responses;

    private SimResponseInfo(SimAdapterResponseInfo? loaded, SimAdapterResponseInfo[] responses)
    {
        ResponseId = "sim-response-" + Interlocked.Increment(ref _lastId).ToString(CultureInfo.InvariantCulture);
        _loaded = loaded;
        _responses = responses;
    }

    /// <summary>The response id.</summary>
    public string ResponseId { get; }

    internal static SimResponseInfo Loaded(string adUnitId)
    {
        var adapter = new SimAdapterResponseInfo(adUnitId, 120, null);
        return new SimResponseInfo(adapter, [adapter]);
    }

    internal static SimResponseInfo Failed(string adUnitId, int code, string message) =>
        new(null, [new SimAdapterResponseInfo(adUnitId, 480, new SimAdError(code, message, null))]);

    public string getResponseId() => ResponseId;

    public string? getMediationAdapterClassName() => _loaded?.AdapterClassName;

    public ListFake getAdapterResponses() => new(_responses);

    public SimAdapterResponseInfo? getLoadedAdapterResponseInfo() => _loaded;

    public BundleFake getResponseExtras()
    {
        var extras = new BundleFake();
        extras.putString("mediation_group_name", "Native simulated");
        extras.putString("mediation_ab_test_name", null);
        return extras;
    }

    /// <inheritdoc />
    public override string toString() => "{ \"Response ID\": \"" + ResponseId + "\", \"Mediation Adapter Class Name\": \"" + (_loaded?.AdapterClassName ?? "") + "\" }";
}

/// <summary>One adapter's answer within a response.</summary>
public sealed class SimAdapterResponseInfo : JavaInstance
{
    /// <summary>Its Java class.</summary>
    public const string ClassName = "com.google.android.gms.ads.AdapterResponseInfo";

    internal SimAdapterResponseInfo(string adUnitId, long latencyMillis, SimAdError? error)
    {
        AdUnitId = adUnitId;
        LatencyMillis = latencyMillis;
        Error = error;
    }

    /// <summary>The ad unit the adapter served.</summary>
    public string AdUnitId { get; }

    /// <summary>How long the adapter took.</summary>
    public long LatencyMillis { get; }

    /// <summary>The adapter's error, or null.</summary>
    public SimAdError? Error { get; }

    /// <summary>The adapter class.</summary>
    public string AdapterClassName => AdMobJavaFakes.AdMobAdapterClass;

    public long getLatencyMillis() => LatencyMillis;

    public string getAdapterClassName() => AdapterClassName;

    public string getAdSourceId() => "sim-source-admob";

    public string getAdSourceName() => "AdMob Network";

    public string getAdSourceInstanceId() => "sim-instance-1";

    public string getAdSourceInstanceName() => "Native simulated instance";

    public BundleFake getCredentials()
    {
        var credentials = new BundleFake();
        credentials.putString("pubid", AdUnitId);
        credentials.putString("placement", null);
        return credentials;
    }

    public SimAdError? getAdError() => Error;

    /// <inheritdoc />
    public override string toString() => string.Format(CultureInfo.InvariantCulture, "{{ \"Adapter\": \"{0}\", \"Latency\": {1} }}", AdapterClassName, LatencyMillis);
}
