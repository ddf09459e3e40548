using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Game.NativeAds.Api;
using Platform;

namespace Game.NativeAds;

/// <summary>
/// The game-facing native-ad manager: one component that owns at most one native banner (a
/// one-unit <see cref="NativeBanner"/>, or in two-id mode a <see cref="NativeMultiIdBanner"/>) and
/// at most one <see cref="NativeFull"/>. The services facade hands it the ad unit ids and drives it;
/// it picks the id of every load (rotation, high-floor ids or the two-id pair), retries failed
/// loads after growing waits in game time (one pending retry per kind of ad), refreshes the shown
/// banner every 10 seconds of real time, collapses an expanded banner after a while, and keeps show
/// requests made before an ad exists until one arrives. All of it runs on the main thread: it
/// switches <see cref="NativeMobileAds.RaiseAdEventsOnMainThread"/> on when it starts. In the
/// editor only the one-unit banner's loads and shows run.
/// </summary>
public sealed partial class CompatAdsManager : Component
{
    /// <summary>Two-id mode flag (active with at least 2 banner ids).</summary>
    public bool useDoubleAds;

    private bool _useFakeCollapseButton;
    private bool _useHighFloorBanner;
    private bool _useHighFloorFullscreen;
    private bool _useMultiExpandedBanner;

    /// <summary>Settings of the native banner.</summary>
    public NativeBannerSettings BannerSettings = new();

    /// <summary>Settings of the native full-screen ad.</summary>
    public NativeFullscreenSettings FullscreenSettings = new();

    /// <summary>Banner ad unit ids (high-floor mode: 0 the high-floor id, 1 the all-prices id; two-id mode: the two units); set once before the first load.</summary>
    public List<string> _nativeBannerAdIds = new();

    /// <summary>Options of every one-unit banner load; position, height, template, ad-choices corner and collapse-button delay also feed the two-id banner.</summary>
    public NativeBanner.Options NativeBannerOptions = new();

    /// <summary>Full-screen ad unit ids (high-floor mode: 0 the high-floor id, 1 the all-prices id); set once before the first load.</summary>
    public List<string> _nativeFullscreenIds = new();

    /// <summary>After every banner load.</summary>
    public Action? OnNativeBannerLoaded;

    /// <summary>After every failed banner load: (count, reload, error); reload is always false.</summary>
    public Action<int, bool, string>? OnNativeBannerLoadedFailed;

    /// <summary>The banner reported closed.</summary>
    public Action? OnNativeBannerHide;

    /// <summary>The banner reported opened.</summary>
    public Action? OnNativeBannerShow;

    /// <summary>The banner was clicked.</summary>
    public Action? OnNativeBannerClicked;

    /// <summary>The banner reported refreshed (the ad unit id).</summary>
    public Action<string>? OnNativeBannerRefreshed;

    /// <summary>The banner's paid event.</summary>
    public Action<AdValue>? OnNativeBannerPaid;

    /// <summary>A full-screen load succeeded.</summary>
    public Action? OnNativeFullscreenLoaded;

    /// <summary>A full-screen load failed.</summary>
    public Action? OnNativeFullscreenLoadedFailed;

    /// <summary>The full-screen ad closed (after the next load was started).</summary>
    public Action? OnNativeFullscreenHide;

    /// <summary>The full-screen ad opened.</summary>
    public Action? OnNativeFullscreenShow;

    /// <summary>The full-screen ad failed to show.</summary>
    public Action? OnNativeFullscreenShowFailed;

    /// <summary>The full-screen ad was clicked.</summary>
    public Action? OnNativeFullscreenClicked;

    /// <summary>The full-screen ad's paid event.</summary>
    public Action<AdValue>? OnNativeFullscreenPaid;

    private float _nativeBannerRefreshTimeInterval = 10f;
    private float _lastTimmeShowNativeBanner = -10f;
    private float _nativeBannerAutoCollapseTimer = 5f;

    /// <summary>Whether the program runs as the editor (only the one-unit banner loads and shows there).</summary>
    public static bool IsEditor => PlatformSettings.IsEditor;

    /// <summary>Whether two-id mode is active: switched on, with at least 2 banner ids.</summary>
    public bool IsUseDoubleAds => useDoubleAds && _nativeBannerAdIds.Count >= 2;

    /// <summary>Whether the high-floor banner id is used: switched on, with at least 2 banner ids.</summary>
    public bool CanUseHighFloorBanner => _useHighFloorBanner && _nativeBannerAdIds.Count >= 2;

    /// <summary>Whether the high-floor full-screen id is used: switched on, with at least 2 full-screen ids.</summary>
    public bool CanUseHighFloorFullscreen => _useHighFloorFullscreen && _nativeFullscreenIds.Count >= 2;

    /// <summary>Banner id 0.</summary>
    public string? HighFloorBannerAdUnitId => _nativeBannerAdIds.Count > 0 ? _nativeBannerAdIds[0] : null;

    /// <summary>Banner id 1.</summary>
    public string? AllPricesBannerAdUnitId => _nativeBannerAdIds.Count > 1 ? _nativeBannerAdIds[1] : null;

    /// <summary>Full-screen id 0.</summary>
    public string? HighFloorFullscreenAdUnitId => _nativeFullscreenIds.Count > 0 ? _nativeFullscreenIds[0] : null;

    /// <summary>Full-screen id 1.</summary>
    public string? AllPricesFullscreenAdUnitId => _nativeFullscreenIds.Count > 1 ? _nativeFullscreenIds[1] : null;

    /// <summary>Whether the refresh interval has passed since it last started.</summary>
    public bool NeedRefreshNativeBannerAd => Time.RealtimeSinceStartup - _lastTimmeShowNativeBanner >= _nativeBannerRefreshTimeInterval;

    // Seconds of real time since start: the clock of the refresh interval.
    private static float Now => Time.RealtimeSinceStartup;

    /// <summary>Does nothing; the facade calls it first.</summary>
    public void SetupAdapters()
    {
    }

    /// <summary>Switches to two-id mode; refused once a one-unit banner exists or with fewer than 2 banner ids.</summary>
    public void UseNativeBannerMultiIds(bool useFakeCollapseButton, bool useMultiExpandedBanner)
    {
        if (_nativeBanner is not null)
        {
            Log.Error("NativeBannerDoubleAds cannot be used because normal banner has already been loaded.");
            return;
        }
        if (_nativeBannerAdIds.Count < 2)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "NativeBannerDoubleAds needs at least 2 ad ids. {0}", _nativeBannerAdIds.Count));
            return;
        }
        Log.Info("Set use double ads success");
        _useFakeCollapseButton = useFakeCollapseButton;
        useDoubleAds = true;
        _useMultiExpandedBanner = useMultiExpandedBanner;
    }

    /// <summary>Makes public banner loads ask for the high-floor id (retries for the all-prices id); refused once a banner exists or with fewer than 2 ids.</summary>
    public void UseHighFloorBanner()
    {
        if (_nativeBanner is not null)
        {
            Log.Error("Hight floor adUnitId cannot be used because normal banner has already been loaded.");
            return;
        }
        if (_nativeBannerAdIds.Count < 2)
        {
            Log.Error("Hight floor adUnitId needs at least 2 ad ids.");
            return;
        }
        _useHighFloorBanner = true;
    }

    /// <summary>Makes full-screen retries ask for the high-floor id (public loads for the all-prices id); refused once the ad object exists or with fewer than 2 ids.</summary>
    public void UseHighFloorFullscreen()
    {
        if (_nativeFullscreen is not null)
        {
            Log.Error("Hight floor adUnitId cannot be used because fullscreen has already been loaded.");
            return;
        }
        if (_nativeFullscreenIds.Count < 2)
        {
            Log.Error("Hight floor adUnitId needs at least 2 ad ids.");
            return;
        }
        _useHighFloorFullscreen = true;
    }

    /// <summary>Replaces the banner ids; the rotating index stays (an index past the end wraps to 0 at its next use).</summary>
    public void SetNativeBannerIds(List<string> ids) => _nativeBannerAdIds = ids;

    /// <summary>Replaces the full-screen ids; the rotating index stays (an index past the end wraps to 0 at its next use).</summary>
    public void SetFullScreenIds(List<string> ids) => _nativeFullscreenIds = ids;

    /// <summary>Sets the refresh interval in seconds.</summary>
    public void SetNativeBannerTimeInterval(float seconds) => _nativeBannerRefreshTimeInterval = seconds;

    /// <summary>Sets the seconds before an expanded banner collapses.</summary>
    public void SetNativeBannerAutoCollapseTime(float seconds) => BannerSettings.AutoCollapseDuration = seconds;

    /// <summary>Starts the auto-collapse time again.</summary>
    public void ResetAutoCollapseTimer() => _nativeBannerAutoCollapseTimer = BannerSettings.AutoCollapseDuration;

    /// <summary>Does nothing.</summary>
    public void CheckRefreshNativeBannerDouble()
    {
    }

    /// <inheritdoc />
    protected override void Start() => NativeMobileAds.RaiseAdEventsOnMainThread = true;

    /// <summary>Each frame: the refresh check, then the auto-collapse check.</summary>
    protected override void Update()
    {
        CheckRefreshNativeBanner();
        CheckAutoCollapse();
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) ResetAutoCollapseTimer();
    }

    // Starts a retry in a slot of one kind of ad, stopping the one pending there.
    private void Retry(ref Routine? slot, float seconds, Action load)
    {
        if (slot is not null) StopCoroutine(slot);
        slot = StartCoroutine(WaitThen(seconds, load));
    }

    private static System.Collections.IEnumerator WaitThen(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }
}
