using System.Collections;
using System.Collections.Concurrent;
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

    private readonly Dictionary<string, object> _adsParameters = new();
    private bool _adsParametersInUse;
    private IAnalytic[] _snapshot = new IAnalytic[2];
    private int _dispatching;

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
    public void TrackEvent(string eventName, Dictionary<string, object> parameters) => Dispatch(Analytics, eventName, parameters);

    /// <summary>Sends an event without parameters, every space removed from its name.</summary>
    public void TrackEvent(string eventName) => Dispatch(Analytics, RemoveSpaces(eventName), null);

    /// <summary>Sends "ads" with the type, state and location, then the extra pairs.</summary>
    public void TrackAds(AdsType type, MonetizationState state, LocationTracking location, Dictionary<string, object>? extra)
    {
        // Ads are reported every frame while the splash waits for its ad, so the map and the boxed
        // values are kept; backends use the map only during the call. One sent from inside a backend gets its own.
        var p = _adsParametersInUse ? new Dictionary<string, object>() : _adsParameters;
        bool kept = ReferenceEquals(p, _adsParameters);
        _adsParametersInUse = true;
        try
        {
            p.Clear();
            p["type"] = Boxed<AdsType>.Of(type);
            p["state"] = Boxed<MonetizationState>.Of(state);
            p["location"] = Boxed<LocationTracking>.Of(location);
            TrackEvent("ads", WithExtra(p, extra));
        }
        finally
        {
            if (kept)
            {
                p.Clear();
                _adsParametersInUse = false;
            }
        }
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
    public void TrackLimitedEvent(string eventName) => Dispatch(LimitedAnalytics, RemoveSpaces(eventName), null);

    /// <summary>Sends to the limited backends with parameters, which no one fills: nothing is sent.</summary>
    public void TrackLimitedEvent(string eventName, Dictionary<string, object> parameters) =>
        Dispatch(LimitedAnalytics, RemoveSpaces(eventName), parameters);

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

    // Sends to a snapshot of the backends, so one added or removed while sending waits for the next
    // event; the snapshot array is kept (a send from inside a backend gets its own). Without
    // parameters the backends get the bare event.
    private void Dispatch(List<IAnalytic> backends, string eventName, Dictionary<string, object>? parameters)
    {
        int count = backends.Count;
        if (count == 0) return;
        bool nested = _dispatching > 0;
        if (!nested && _snapshot.Length < count) _snapshot = new IAnalytic[count];
        var snapshot = nested ? new IAnalytic[count] : _snapshot;
        backends.CopyTo(snapshot);
        _dispatching++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var backend = snapshot[i];
                try
                {
                    if (parameters is null) backend.TrackEvent(eventName);
                    else backend.TrackEvent(eventName, parameters);
                }
                catch (Exception e)
                {
                    Log.Error($"Analytics: {backend.GetType().Name} failed on the event {eventName}: {e.Message}");
                }
            }
        }
        finally
        {
            _dispatching--;
        }
    }

    // One boxed object per enumeration value, made once.
    private static class Boxed<T> where T : struct, Enum
    {
        private static readonly ConcurrentDictionary<T, object> Boxes = new();

        public static object Of(T value) => Boxes.GetOrAdd(value, static v => v);
    }
}
