using System.Collections;
using System.Globalization;
using Engine.Logging;
using Engine.Routines;
using Game.Services.Ads;
using Game.Foundation.Singletons;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Analytics;

/// <summary>
/// The game's single entry for analytics events: screens, matches, ad managers and ad slots hand
/// it an event, and it passes the event to every backend in <see cref="Analytics"/> in list order.
/// Events sent before the component has started reach no backend. Analytics never fails its
/// caller: an extra pair whose key the event already holds overwrites that value, and an error of
/// a backend is logged. It also reports leaving and returning to the game ("app_ignore",
/// "app_back"), labelled with the full-screen ad shown within the last 2 seconds of real time.
/// </summary>
public sealed partial class TrackingManager : SingletonComponent<TrackingManager>
{
    /// <summary>Seconds of real time after which a shown-ad label is cleared.</summary>
    public const float AdsTypeResetSeconds = 2f;

    /// <summary>The screen last reported through <see cref="TrackButtonGameScreen"/>.</summary>
    public string currentScreen = "spl";

    /// <summary>The backends that receive every event.</summary>
    public List<IAnalytic> Analytics = new();

    /// <summary>Backends of the limited events; nothing fills it, so limited events go nowhere.</summary>
    public List<IAnalytic> LimitedAnalytics = new();

    /// <summary>True once <see cref="InitTracking"/> has run.</summary>
    public bool IsInited;

    /// <summary>The services settings, taken from the facade when the component starts.</summary>
    public TolvexSettings? tolvexSettings;

    /// <summary>The <see cref="AdsType"/> number of the full-screen ad last reported shown; 0 when none.</summary>
    public int adsType;

    /// <summary>Takes the settings from the facade, then starts the backends.</summary>
    protected override void Start()
    {
        tolvexSettings = API.Instance?.GetTolvexSettings();
        if (tolvexSettings is null) Log.Error("Tolvex Settings is NULL");
        InitTracking();
    }

    /// <summary>Replaces the backends with one new Firebase backend and starts it.</summary>
    public void InitTracking()
    {
        Analytics.Clear();
        Analytics.Add(new FirebaseAnalytics());
        foreach (var backend in Analytics.ToArray()) backend.Init(Array.Empty<string>());
        IsInited = true;
    }

    /// <summary>Sends an event with its parameters, the name as given.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object> parameters) =>
        Dispatch(Analytics, eventName, b => b.TrackEvent(eventName, parameters));

    /// <summary>Sends an event without parameters, every space removed from its name.</summary>
    public void TrackEvent(string eventName)
    {
        string name = RemoveSpaces(eventName);
        Dispatch(Analytics, name, b => b.TrackEvent(name));
    }

    /// <summary>Sends "ads" with the type, state and location, then the extra pairs.</summary>
    public void TrackAds(AdsType type, MonetizationState state, LocationTracking location, Dictionary<string, object>? extra)
    {
        var p = new Dictionary<string, object> { ["type"] = type, ["state"] = state, ["location"] = location };
        TrackEvent("ads", WithExtra(p, extra));
    }

    /// <summary>Sends "game_economy" with the currency, the value as text, the state and the location, then the extra pairs.</summary>
    public void TrackGameEconomy(string currency, int value, GameEconomyState state, LocationTracking location, Dictionary<string, object>? extra)
    {
        var p = new Dictionary<string, object>
        {
            ["currency"] = currency ?? "",
            ["value"] = value.ToString(CultureInfo.InvariantCulture),
            ["state"] = state,
            ["location"] = location,
        };
        TrackEvent("game_economy", WithExtra(p, extra));
    }

    /// <summary>Sends "game_skin" with the type, the id as text, the state and the location, then the extra pairs.</summary>
    public void TrackGameSkin(string type, int id, GameItemState state, LocationTracking location, Dictionary<string, object>? extra)
    {
        var p = new Dictionary<string, object>
        {
            ["type"] = type ?? "",
            ["id"] = id.ToString(CultureInfo.InvariantCulture),
            ["state"] = state,
            ["location"] = location,
        };
        TrackEvent("game_skin", WithExtra(p, extra));
    }

    /// <summary>Marks a full-screen ad (an <see cref="AdsType"/> number) as shown and starts the label's reset.</summary>
    public void ShowAdsEvent(int type)
    {
        adsType = type;
        StartCoroutine(ResetAdsType());
    }

    /// <summary>Starts a reset of the shown-ad label without changing it.</summary>
    public void CloseAdsEvent() => StartCoroutine(ResetAdsType());

    /// <summary>Sends to the limited backends, which no one fills: nothing is sent.</summary>
    public void TrackLimitedEvent(string eventName)
    {
        string name = RemoveSpaces(eventName);
        Dispatch(LimitedAnalytics, name, b => b.TrackEvent(name));
    }

    /// <summary>Sends to the limited backends with parameters, which no one fills: nothing is sent.</summary>
    public void TrackLimitedEvent(string eventName, Dictionary<string, object> parameters)
    {
        string name = RemoveSpaces(eventName);
        Dispatch(LimitedAnalytics, name, b => b.TrackEvent(name, parameters));
    }

    /// <summary>Reports leaving ("app_ignore") or returning to ("app_back") the game.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        string screen = adsType switch
        {
            (int)AdsType.interstitial => "inter",
            (int)AdsType.rewarded => "reward",
            (int)AdsType.app_open => "appopen",
            _ => currentScreen,
        };
        TrackEvent(hasFocus ? "app_back" : "app_ignore", new Dictionary<string, object> { ["screen"] = screen });
    }

    // Each reset fires once; one started at a show can clear the label before that ad closes.
    private IEnumerator ResetAdsType()
    {
        yield return new WaitForSecondsRealtime(AdsTypeResetSeconds);
        adsType = 0;
    }

    private static Dictionary<string, object> WithExtra(Dictionary<string, object> parameters, Dictionary<string, object>? extra)
    {
        if (extra is null) return parameters;
        foreach (var (key, value) in extra) parameters[key] = value;
        return parameters;
    }

    private static string RemoveSpaces(string? name) => (name ?? "").Replace(" ", "", StringComparison.Ordinal);

    private static void Dispatch(List<IAnalytic> backends, string eventName, Action<IAnalytic> send)
    {
        foreach (var backend in backends.ToArray())
        {
            try
            {
                send(backend);
            }
            catch (Exception e)
            {
                Log.Error($"Analytics: {backend.GetType().Name} failed on the event {eventName}: {e.Message}");
            }
        }
    }
}
