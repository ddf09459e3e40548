using System.Globalization;
using Engine.Objects;
using Game.Sdk.Ads;
using Game.Sdk.Core;
using Game.Services.Startup;
using Platform.AppsFlyer;

namespace Game.Sdk.Analytics;

/// <summary>
/// The SDK's attribution adapter for AppsFlyer. Making it starts the client at once: it makes the
/// kept object "AppsFlyerBootstrap" (before the settings are looked at, so the object exists even
/// when the start fails), checks the dev key and the app id, and hands the AppsFlyer settings to
/// <see cref="AppsFlyerBootstrap.Init"/>, whose callback ends the start-up with true; no asset, an
/// empty dev key or a failure ends it with false. It forwards events with parameters as texts and
/// ad revenue to the client. The dev key is never written to the log, a failure's text included.
/// </summary>
public sealed class AppsFlyerAdapter : MmpAdapter
{
    /// <summary>The name of the kept object made for the start-up component.</summary>
    public const string BootstrapObjectName = "AppsFlyerBootstrap";

    private const string NotForMmp = "This function is not used for mmp";

    private readonly TaskCompletionSource<bool> _initializationTcs = new();
    private AppsFlyerSettings? _appsFlyerSettings;

    /// <summary>The start-up component made by <see cref="Init"/>.</summary>
    public AppsFlyerBootstrap? appsFlyerBootstrap;

    /// <summary>Makes the adapter and starts the client with the settings asset (which may be missing).</summary>
    public AppsFlyerAdapter(TvxAnalyticsSettings? tvxTrackingSettings) => Init(tvxTrackingSettings);

    /// <summary>The dev key (valid once the settings were taken).</summary>
    public string DevKey => _appsFlyerSettings!.devKey;

    /// <summary>The app id.</summary>
    public string AppId => _appsFlyerSettings!.appId;

    /// <summary>Whether conversion data is asked for.</summary>
    public bool GetConversionData => _appsFlyerSettings!.getConversionData;

    /// <summary>Whether the client runs in debug mode.</summary>
    public bool IsDebug => _appsFlyerSettings!.isDebug;

    /// <summary>Whether purchases are reported as sandbox purchases.</summary>
    public bool IsSandbox => _appsFlyerSettings!.isSandbox;

    /// <summary>The start-up's outcome: true once the client was started, false on failure; the same task every time.</summary>
    public Task<bool> WaitForInitialization() => _initializationTcs.Task;

    /// <summary>The start-up, in the order described on the class.</summary>
    public override void Init(TvxAnalyticsSettings? tvxTrackingSettings)
    {
        TvxAnalyticsSettings = tvxTrackingSettings;
        string? devKey = null;
        try
        {
            TolvexLogger.LogDebug("Initializing AppsFlyerAdapter");
            var go = new GameObject(BootstrapObjectName);
            appsFlyerBootstrap = go.AddComponent<AppsFlyerBootstrap>();
            EngineObject.DontDestroyOnLoad(go);
            if (tvxTrackingSettings is null)
            {
                _initializationTcs.TrySetResult(false);
                return;
            }
            _appsFlyerSettings = tvxTrackingSettings.appsFlyerSettings;
            devKey = _appsFlyerSettings.devKey;
            if (string.IsNullOrEmpty(devKey))
            {
                TolvexLogger.LogError("AppsFlyer devKey is empty");
                _initializationTcs.TrySetResult(false);
                return;
            }
            if (string.IsNullOrEmpty(_appsFlyerSettings.appId)) TolvexLogger.LogInfo("AppsFlyer appID is empty");
            else TolvexLogger.LogInfo("AppsFlyer appID: " + _appsFlyerSettings.appId);
            appsFlyerBootstrap.Init(devKey, _appsFlyerSettings.appId, _appsFlyerSettings.isDebug, _appsFlyerSettings.getConversionData,
                _appsFlyerSettings.isSandbox, () => _initializationTcs.TrySetResult(true));
        }
        catch (Exception e)
        {
            TolvexLogger.LogError(string.Format(CultureInfo.InvariantCulture, "Error initializing AppsFlyer: {0}", Redacted(e.ToString(), devKey)));
            _initializationTcs.TrySetResult(false);
        }
    }

    /// <summary>An event without parameters; an empty name is refused with a warning.</summary>
    public override void LogEvent(string eventName)
    {
        if (RefusedName(eventName)) return;
        AppsFlyerClient.sendEvent(eventName, new Dictionary<string, string>());
        TolvexLogger.LogDebug("[AppsFlyer] LogEvent: " + eventName + " (no parameters)");
    }

    /// <summary>An event with its parameters as texts, in order (an absent value as empty text); an empty name is refused with a warning.</summary>
    public override void LogEvent(string eventName, IDictionary<string, object?> parameters)
    {
        if (RefusedName(eventName)) return;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (parameters is not null)
            foreach (var (key, value) in parameters) values[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        AppsFlyerClient.sendEvent(eventName, values);
        TolvexLogger.LogDebug("[AppsFlyer] LogEvent: " + eventName);
    }

    /// <summary>Sends nothing: attribution takes no ordered parameters.</summary>
    public override void LogEvent(string eventName, (string, object?)[] parameters) => TolvexLogger.LogWarning(NotForMmp);

    /// <summary>Sends nothing: attribution takes no user properties.</summary>
    public override void SetUserProperty(string key, string? value) => TolvexLogger.LogWarning(NotForMmp);

    /// <summary>Logs one impression's revenue with the client, with "ad_unit" and "ad_type"; writes nothing to the log.</summary>
    public override void TrackAdRevenue(AdNetworkType adMediation, string adFormat, double revenue, string adNetwork, string currency, string adUnit)
    {
        var additional = new Dictionary<string, string>(StringComparer.Ordinal) { ["ad_unit"] = adUnit, ["ad_type"] = adFormat };
        AppsFlyerClient.logAdRevenue(new AppsFlyerAdRevenueData(adNetwork, GetMediationNetworkAppsFlyer(adMediation), currency, revenue), additional);
    }

    /// <summary>The client's mediation network of an SDK network: PubScale serves AdMob's ads; an unknown network is custom.</summary>
    public static AppsFlyerMediationNetwork GetMediationNetworkAppsFlyer(AdNetworkType adMediation) => adMediation switch
    {
        AdNetworkType.admob => AppsFlyerMediationNetwork.GoogleAdMob,
        AdNetworkType.ironSource => AppsFlyerMediationNetwork.IronSource,
        AdNetworkType.max => AppsFlyerMediationNetwork.ApplovinMax,
        AdNetworkType.pubscale => AppsFlyerMediationNetwork.GoogleAdMob,
        _ => AppsFlyerMediationNetwork.Custom,
    };

    private static bool RefusedName(string? eventName)
    {
        if (!string.IsNullOrEmpty(eventName)) return false;
        TolvexLogger.LogWarning("AppsFlyer LogEvent: eventName is null or empty");
        return true;
    }

    // A failure's text goes to the log; the dev key must not go with it.
    private static string Redacted(string text, string? devKey) =>
        string.IsNullOrEmpty(devKey) ? text : text.Replace(devKey, "[dev key]", StringComparison.Ordinal);
}
