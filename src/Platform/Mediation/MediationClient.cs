using Engine.Core;
using Platform.AdOverlay;

namespace Platform.Mediation;

/// <summary>
/// Stand-in for the mediation ads client. It initialises with an app key and a list of formats,
/// loads interstitials, rewarded videos and banners after a delay (filling or failing as its
/// scripts say), shows them as simulated ads over the game (<see cref="AdOverlayHost"/>) and
/// reports every step through its event families and the impression event. Every event is
/// delivered on the main thread at the start of a later frame, never inside the call that caused
/// it. One client serves a world; tests script it through <see cref="Interstitial"/>,
/// <see cref="Rewarded"/> and <see cref="Banner"/>.
/// </summary>
public sealed partial class MediationClient
{
    /// <summary>The network name the simulated ads report.</summary>
    public const string SimulatedNetwork = "simulated_network";

    /// <summary>The name shown on the simulated ads.</summary>
    public const string DisplayName = "Simulated mediation";

    private static MediationClient? _agent;
    private bool _initializing;

    static MediationClient() => EngineStatics.RegisterReset(() => _agent = null);

    /// <summary>The client of the running world.</summary>
    public static MediationClient Agent => _agent ??= new MediationClient();

    /// <summary>The name of the network that serves every ad.</summary>
    public string NetworkName { get; set; } = SimulatedNetwork;

    /// <summary>Real seconds the initialisation takes.</summary>
    public double InitLatencySeconds { get; set; } = 0.3;

    /// <summary>Whether initialisation has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The formats the client was initialised for.</summary>
    public IReadOnlyList<MediationAdUnit> AdUnits { get; private set; } = Array.Empty<MediationAdUnit>();

    /// <summary>Whether the client follows the network state.</summary>
    public bool NetworkStateTracking { get; private set; }

    /// <summary>The last pause state the game passed on, or null.</summary>
    public bool? LastPauseState { get; private set; }

    /// <summary>The ad-quality module.</summary>
    public MediationAdQuality AdQuality { get; } = new();

    /// <summary>How interstitials behave.</summary>
    public AdSimulation Interstitial { get; } = new() { WatchSeconds = 5f, Revenue = 0.004 };

    /// <summary>How rewarded videos behave.</summary>
    public AdSimulation Rewarded { get; } = new() { WatchSeconds = 8f, Revenue = 0.012 };

    /// <summary>How banners behave.</summary>
    public AdSimulation Banner { get; } = new() { Revenue = 0.0004 };

    /// <summary>Interstitial events.</summary>
    public MediationInterstitialEvents InterstitialEvents { get; } = new();

    /// <summary>Rewarded-video events.</summary>
    public MediationRewardedEvents RewardedEvents { get; } = new();

    /// <summary>Banner events.</summary>
    public MediationBannerEvents BannerEvents { get; } = new();

    /// <summary>Raised once, when initialisation has completed.</summary>
    public event Action? InitializationCompleted;

    /// <summary>Raised for every ad impression with its data.</summary>
    public event Action<MediationImpressionData>? ImpressionDataReady;

    /// <summary>The device's screen width in pixels.</summary>
    public float DeviceScreenWidth => World.HasCurrent ? World.Current.Input.ScreenSize.X : 0f;

    /// <summary>Starts initialisation with an app key and the formats to serve; later calls are ignored.</summary>
    public void Init(string appKey, params MediationAdUnit[] adUnits)
    {
        if (_initializing || IsInitialized || string.IsNullOrEmpty(appKey)) return;
        _initializing = true;
        AdUnits = adUnits.ToArray();
        AdTimers.After(InitLatencySeconds, () =>
        {
            _initializing = false;
            IsInitialized = true;
            InitializationCompleted?.Invoke();
        });
    }

    /// <summary>Turns following the network state on or off.</summary>
    public void SetNetworkStateTracking(bool track) => NetworkStateTracking = track;

    /// <summary>Tells the client that the game was paused or resumed.</summary>
    public void OnApplicationPause(bool isPaused) => LastPauseState = isPaused;

    private MediationAdInfo Info(string adUnit) => new(NetworkName, adUnit, NetworkName + "_" + adUnit);

    private static MediationError? LoadError(AdSimulation script) =>
        script.FailWithoutError ? null : new MediationError(script.FailureCode, script.FailureMessage);

    private static bool Supports(IReadOnlyList<MediationAdUnit> units, MediationAdUnit unit) => units.Count == 0 || units.Contains(unit);

    private void ReportImpression(AdSimulation script, string adUnit, string placement)
    {
        var data = new MediationImpressionData
        {
            adNetwork = NetworkName,
            adUnit = adUnit,
            instanceName = NetworkName + "_" + adUnit,
            country = "US",
            placement = placement,
            revenue = script.Revenue,
        };
        AdTimers.Post(() => ImpressionDataReady?.Invoke(data));
    }
}
