using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Platform.AdOverlay;

namespace Platform.AppsFlyer;

/// <summary>
/// Stand-in for the AppsFlyer attribution client. It records every call in order (the dev key is
/// kept apart, never in the record or the log), keeps a stable id of this install in the data
/// folder, and once started answers in a later frame with a request response of 200 and, when a
/// conversion-data listener was given at initialisation, the conversion data of an organic install.
/// Events and ad revenue are written to the log by name only. Everything but the id file starts
/// afresh with every world.
/// </summary>
public static class AppsFlyerClient
{
    /// <summary>The file in the data folder that keeps this install's id.</summary>
    public const string IdFileName = "appsflyer-id.txt";

    private static readonly List<AppsFlyerCall> CallList = new();
    private static readonly List<AppsFlyerConsent> ConsentList = new();
    private static readonly List<AppsFlyerAdRevenueReport> RevenueList = new();
    private static readonly List<(string Name, IReadOnlyList<KeyValuePair<string, string>> Values)> EventList = new();
    private static IAppsFlyerConversionData? _listener;
    private static string? _id;
    private static bool _newInstall;

    static AppsFlyerClient() => EngineStatics.RegisterReset(() =>
    {
        CallList.Clear();
        ConsentList.Clear();
        RevenueList.Clear();
        EventList.Clear();
        _listener = null;
        _id = null;
        _newInstall = false;
        DevKey = AppId = null;
        IsDebug = IsStarted = false;
        Starts = 0;
        ResponseSeconds = 0.3;
        InitFailure = null;
        OnRequestResponse = null;
        OnInAppResponse = null;
        AppsFlyerPurchaseConnector.Reset();
    });

    /// <summary>Raised in a later frame with the service's answer to the client's start.</summary>
    public static event EventHandler<AppsFlyerRequestEventArgs>? OnRequestResponse;

    /// <summary>Raised in a later frame with the service's answer to each event sent.</summary>
    public static event EventHandler<AppsFlyerRequestEventArgs>? OnInAppResponse;

    /// <summary>Every call made in this world, in order.</summary>
    public static IReadOnlyList<AppsFlyerCall> Calls => CallList.ToArray();

    /// <summary>The consent records handed over, in order.</summary>
    public static IReadOnlyList<AppsFlyerConsent> ConsentRecords => ConsentList.ToArray();

    /// <summary>The ad-revenue reports received, in order.</summary>
    public static IReadOnlyList<AppsFlyerAdRevenueReport> AdRevenueReports => RevenueList.ToArray();

    /// <summary>The events sent, in order, with their values.</summary>
    public static IReadOnlyList<(string Name, IReadOnlyList<KeyValuePair<string, string>> Values)> Events => EventList.ToArray();

    /// <summary>The dev key of the last initialisation (for tests; never logged or recorded).</summary>
    public static string? DevKey { get; private set; }

    /// <summary>The app id of the last initialisation.</summary>
    public static string? AppId { get; private set; }

    /// <summary>Whether debug mode is on.</summary>
    public static bool IsDebug { get; private set; }

    /// <summary>Whether the client has been started.</summary>
    public static bool IsStarted { get; private set; }

    /// <summary>How often the client was started in this world.</summary>
    public static int Starts { get; private set; }

    /// <summary>Real seconds until the service answers a start.</summary>
    public static double ResponseSeconds { get; set; } = 0.3;

    /// <summary>When set, the next initialisations fail with this message (a script for tests).</summary>
    public static string? InitFailure { get; set; }

    /// <summary>Switches the client's debug mode.</summary>
    public static void setIsDebug(bool isDebug)
    {
        Record("setIsDebug", Flag(isDebug));
        IsDebug = isDebug;
    }

    /// <summary>Switches the collection of TCF consent data.</summary>
    public static void enableTCFDataCollection(bool enable) => Record("enableTCFDataCollection", Flag(enable));

    /// <summary>Initialises the client; the listener, when given, gets the conversion data after the start.</summary>
    public static void initSDK(string devKey, string appId, IAppsFlyerConversionData? listener)
    {
        Record("initSDK", "appId " + appId + (listener is null ? ", no listener" : ", listener"));
        if (InitFailure is not null) throw new InvalidOperationException(InitFailure);
        DevKey = devKey;
        AppId = appId;
        _listener = listener;
    }

    /// <summary>Hands over the player's consent.</summary>
    public static void setConsentData(AppsFlyerConsent consent)
    {
        ArgumentNullException.ThrowIfNull(consent);
        Record("setConsentData", consent.ToString());
        ConsentList.Add(consent);
    }

    /// <summary>Starts the client: the service answers in a later frame.</summary>
    public static void startSDK()
    {
        Record("startSDK");
        IsStarted = true;
        Starts++;
        var listener = _listener;
        AdTimers.After(ResponseSeconds, () =>
        {
            OnRequestResponse?.Invoke(null, new AppsFlyerRequestEventArgs(200));
            listener?.onConversionDataSuccess(OrganicConversionData());
        });
    }

    /// <summary>This install's id, made once and kept in the data folder.</summary>
    public static string getAppsFlyerId() => _id ??= LoadOrMakeId();

    /// <summary>Sends an event with its values; the log names it only.</summary>
    public static void sendEvent(string eventName, Dictionary<string, string> eventValues)
    {
        Record("sendEvent", eventName);
        EventList.Add((eventName, eventValues.ToArray()));
        Log.Debug("AppsFlyer (simulated) event: " + eventName);
        if (IsStarted) AdTimers.Post(() => OnInAppResponse?.Invoke(null, new AppsFlyerRequestEventArgs(200)));
    }

    /// <summary>Reports one impression's ad revenue; the log names the network only.</summary>
    public static void logAdRevenue(AppsFlyerAdRevenueData adRevenueData, Dictionary<string, string>? additionalParameters)
    {
        ArgumentNullException.ThrowIfNull(adRevenueData);
        Record("logAdRevenue", adRevenueData.MonetizationNetwork);
        RevenueList.Add(new AppsFlyerAdRevenueReport(adRevenueData, additionalParameters?.ToArray() ?? []));
        Log.Debug("AppsFlyer (simulated) ad revenue from " + adRevenueData.MonetizationNetwork);
    }

    /// <summary>Writes a line to the client's own log (the game's log at debug level).</summary>
    public static void AFLog(string tag, string message) => Log.Debug("[AppsFlyer] " + tag + ":" + message);

    /// <summary>The client's converter: a JSON object text as a dictionary of texts, bools, numbers, nulls, lists and dictionaries.</summary>
    public static Dictionary<string, object?> CallbackStringToDictionary(string json) => AppsFlyerJson.ToDictionary(json);

    private static string OrganicConversionData()
    {
        getAppsFlyerId();
        string first = _newInstall ? "true" : "false";
        string installed = Time.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        return "{\"af_status\":\"Organic\",\"af_message\":\"organic install\",\"is_first_launch\":" + first + ",\"install_time\":\"" + installed + "\"}";
    }

    private static string LoadOrMakeId()
    {
        var folder = World.Current.DataFolder;
        var path = folder.Combine(IdFileName);
        try
        {
            if (path is not null && File.Exists(path))
            {
                string kept = File.ReadAllText(path).Trim();
                if (kept.Length > 0) return kept;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The attribution id ({IdFileName}) cannot be read ({e.Message}); a new one is made.");
        }
        _newInstall = true;
        ulong random = BitConverter.ToUInt64(Guid.NewGuid().ToByteArray(), 0) % 10_000_000_000_000_000_000UL;
        long millis = new DateTimeOffset(Time.Now).ToUnixTimeMilliseconds();
        string id = millis.ToString(CultureInfo.InvariantCulture) + "-" + random.ToString("D19", CultureInfo.InvariantCulture);
        try
        {
            if (path is not null) File.WriteAllText(path, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The attribution id could not be kept ({e.Message}); it counts for this run only.");
        }
        return id;
    }

    internal static void Record(string name, string detail = "") => CallList.Add(new AppsFlyerCall(name, detail));

    private static string Flag(bool value) => value ? "True" : "False";
}
