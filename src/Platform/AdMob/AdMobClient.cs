using Engine.Core;
using Platform.AdOverlay;

namespace Platform.AdMob;

/// <summary>
/// Stand-in for the AdMob mobile-ads client. It initialises (answering with a status after a
/// short delay), loads interstitial, rewarded and app-open ads by ad unit id and makes banner
/// views, filling or failing as its scripts say (per format, or per ad unit id through
/// <see cref="UnitScripts"/>), and tells when the game returns to the foreground: on the desktop,
/// when the window regains focus or is restored. Every answer and event is delivered on the main
/// thread in a later frame, never inside the call that caused it. One client serves a world.
/// </summary>
public sealed class AdMobClient
{
    /// <summary>The name shown on the simulated ads.</summary>
    public const string DisplayName = "AdMob (simulated)";

    private static AdMobClient? _current;
    private readonly List<AdMobLoadRecord> _loads = new();
    private Action<AdMobAppState>? _appStateChanged;
    private World? _watching;
    private bool _inFront = true;
    private bool _initializing;

    static AdMobClient() => EngineStatics.RegisterReset(() => _current = null);

    /// <summary>The client of the running world.</summary>
    public static AdMobClient Current => _current ??= new AdMobClient();

    /// <summary>Whether ad events are raised on the main thread; the stand-in always delivers them there.</summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>Real seconds the initialisation takes.</summary>
    public double InitLatencySeconds { get; set; } = 0.2;

    /// <summary>Whether initialisation has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The currency of paid events.</summary>
    public string CurrencyCode { get; set; } = "USD";

    /// <summary>How interstitials behave.</summary>
    public AdSimulation Interstitial { get; } = new() { WatchSeconds = 5f, Revenue = 0.003 };

    /// <summary>How rewarded ads behave.</summary>
    public AdSimulation Rewarded { get; } = new() { WatchSeconds = 8f, Revenue = 0.01 };

    /// <summary>How app-open ads behave.</summary>
    public AdSimulation AppOpen { get; } = new() { WatchSeconds = 3f, Revenue = 0.002 };

    /// <summary>How banners behave.</summary>
    public AdSimulation Banner { get; } = new() { Revenue = 0.0003 };

    /// <summary>Scripts of single ad unit ids, used before the format's script.</summary>
    public Dictionary<string, AdSimulation> UnitScripts { get; } = new();

    /// <summary>Every load asked for, in order.</summary>
    public IReadOnlyList<AdMobLoadRecord> Loads => _loads;

    /// <summary>The request configuration last set; an empty one until then.</summary>
    public AdMobRequestConfiguration RequestConfiguration { get; private set; } = new();

    /// <summary>Sets the request configuration of every later request.</summary>
    public void SetRequestConfiguration(AdMobRequestConfiguration configuration) => RequestConfiguration = configuration;

    /// <summary>The banner view whose strip is on screen, or null.</summary>
    public AdMobBannerView? BannerOnScreen { get; internal set; }

    /// <summary>Raised when the game goes to the back or returns to the front.</summary>
    public event Action<AdMobAppState>? AppStateChanged
    {
        add
        {
            _appStateChanged += value;
            WatchWindow();
        }
        remove => _appStateChanged -= value;
    }

    /// <summary>Starts initialisation; <paramref name="onComplete"/> gets the status in a later frame. Later calls are answered too.</summary>
    public void Initialize(Action<AdMobInitStatus>? onComplete)
    {
        if (IsInitialized)
        {
            AdTimers.Post(() => onComplete?.Invoke(new AdMobInitStatus("Ready")));
            return;
        }
        _initializing = true;
        AdTimers.After(InitLatencySeconds, () =>
        {
            if (_initializing)
            {
                _initializing = false;
                IsInitialized = true;
            }
            onComplete?.Invoke(new AdMobInitStatus("Ready"));
        });
    }

    /// <summary>Loads an interstitial; the completion gets the ad, or an error, or (a failure without error object) neither.</summary>
    public void LoadInterstitial(string adUnitId, AdMobRequest request, Action<AdMobInterstitialAd?, AdMobError?> completion) =>
        Load(AdMobFormat.Interstitial, adUnitId, completion, script => new AdMobInterstitialAd(this, adUnitId, script));

    /// <summary>Loads a rewarded ad; the completion gets the ad, or an error, or neither.</summary>
    public void LoadRewarded(string adUnitId, AdMobRequest request, Action<AdMobRewardedAd?, AdMobError?> completion) =>
        Load(AdMobFormat.Rewarded, adUnitId, completion, script => new AdMobRewardedAd(this, adUnitId, script));

    /// <summary>Loads an app-open ad; the completion gets the ad, or an error, or neither.</summary>
    public void LoadAppOpen(string adUnitId, AdMobRequest request, Action<AdMobAppOpenAd?, AdMobError?> completion) =>
        Load(AdMobFormat.AppOpen, adUnitId, completion, script => new AdMobAppOpenAd(this, adUnitId, script));

    /// <summary>Makes a banner view; nothing shows until it loads.</summary>
    public AdMobBannerView CreateBanner(string adUnitId, AdMobAdSize size, AdMobAdPosition position) => new(this, adUnitId, size, position);

    /// <summary>The script that decides a load of a format for an ad unit id.</summary>
    public AdSimulation ScriptFor(AdMobFormat format, string adUnitId)
    {
        if (UnitScripts.TryGetValue(adUnitId, out var own)) return own;
        return format switch
        {
            AdMobFormat.Banner => Banner,
            AdMobFormat.Interstitial => Interstitial,
            AdMobFormat.Rewarded => Rewarded,
            _ => AppOpen,
        };
    }

    internal void Record(AdMobFormat format, string adUnitId) => _loads.Add(new AdMobLoadRecord(format, adUnitId));

    private void Load<T>(AdMobFormat format, string adUnitId, Action<T?, AdMobError?> completion, Func<AdSimulation, T> make) where T : class
    {
        Record(format, adUnitId);
        var script = ScriptFor(format, adUnitId);
        if (!IsInitialized || string.IsNullOrEmpty(adUnitId))
        {
            var refused = new AdMobError(1, IsInitialized ? "Invalid ad unit id" : "The mobile-ads client is not initialised");
            AdTimers.Post(() => completion(null, refused));
            return;
        }
        bool fill = script.DrawFill();
        var error = script.FailWithoutError ? null : new AdMobError(script.FailureCode, script.FailureMessage);
        AdTimers.After(script.LoadLatencySeconds, () =>
        {
            if (fill) completion(make(script), null);
            else completion(null, error);
        });
    }

    private void WatchWindow()
    {
        var world = World.Current;
        if (ReferenceEquals(_watching, world)) return;
        _watching = world;
        _inFront = world.Input.HasFocus && !world.Input.Minimized;
        world.FrameStarted += () =>
        {
            if (!ReferenceEquals(_current, this)) return;
            bool inFront = world.Input.HasFocus && !world.Input.Minimized;
            if (inFront == _inFront) return;
            _inFront = inFront;
            PostAppState(inFront ? AdMobAppState.Foreground : AdMobAppState.Background);
        };
    }

    // Apart from the frame hook, so a frame without a change makes no closure for the state.
    private void PostAppState(AdMobAppState state) => AdTimers.Post(() => _appStateChanged?.Invoke(state));
}
