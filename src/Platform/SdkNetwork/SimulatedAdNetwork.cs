using Platform.AdOverlay;

namespace Platform.SdkNetwork;

/// <summary>
/// A stand-in ad network for the services SDK's adapters: it initialises after a moment, loads one
/// ad per format after a delay (filling or failing as that format's <see cref="AdSimulation"/>
/// says), and shows full-screen ads and banners as simulated ads over the game
/// (<see cref="AdOverlayHost"/>): a full-screen ad counts down in real time before it can be closed
/// (a rewarded ad earns its reward when the countdown ends), a banner counts its impression after a
/// second on screen. Each answer is an event delivered at the start of a later frame on the main
/// thread, never inside the call that caused it; every impression also reports what it earned.
/// </summary>
public sealed partial class SimulatedAdNetwork
{
    /// <summary>The currency of the revenue reports.</summary>
    public const string Currency = "USD";

    private readonly Dictionary<SimulatedFormat, AdSimulation> _scripts = new();
    private readonly HashSet<SimulatedFormat> _ready = new();
    private readonly HashSet<SimulatedFormat> _loading = new();
    private readonly string _nativeStrip;
    private bool _initializing;

    /// <summary>A network shown on its ads as <paramref name="displayName"/>, reporting <paramref name="networkName"/> as the network that served them.</summary>
    public SimulatedAdNetwork(string displayName, string networkName)
    {
        DisplayName = displayName;
        NetworkName = networkName;
        _nativeStrip = displayName + " native";
        _scripts[SimulatedFormat.Banner] = new AdSimulation { Revenue = 0.0004 };
        _scripts[SimulatedFormat.CollapsibleBanner] = new AdSimulation { Revenue = 0.0006 };
        _scripts[SimulatedFormat.Interstitial] = new AdSimulation { WatchSeconds = 5f, Revenue = 0.004 };
        _scripts[SimulatedFormat.Rewarded] = new AdSimulation { WatchSeconds = 8f, Revenue = 0.012 };
        _scripts[SimulatedFormat.AppOpen] = new AdSimulation { WatchSeconds = 3f, Revenue = 0.003 };
        _scripts[SimulatedFormat.NativeBanner] = new AdSimulation { Revenue = 0.0008 };
        _scripts[SimulatedFormat.NativeFullScreen] = new AdSimulation { WatchSeconds = 5f, Revenue = 0.005 };
    }

    /// <summary>The name shown on the simulated ads.</summary>
    public string DisplayName { get; }

    /// <summary>The name of the network reported as having served each ad.</summary>
    public string NetworkName { get; }

    /// <summary>Real seconds the initialisation takes.</summary>
    public double InitLatencySeconds { get; set; } = 0.3;

    /// <summary>Whether initialisation has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen format on screen, or null.</summary>
    public SimulatedFormat? ShowingFullScreen { get; private set; }

    /// <summary>Raised once, when initialisation has completed.</summary>
    public event Action? Initialized;

    /// <summary>An ad of the format loaded.</summary>
    public event Action<SimulatedFormat>? Loaded;

    /// <summary>A load of the format failed, with the error's text.</summary>
    public event Action<SimulatedFormat, string>? LoadFailed;

    /// <summary>An ad of the format is on screen (for banners: its impression counted).</summary>
    public event Action<SimulatedFormat>? Opened;

    /// <summary>An ad of the format could not be shown, with the error's text.</summary>
    public event Action<SimulatedFormat, string>? ShowFailed;

    /// <summary>The player followed an ad of the format.</summary>
    public event Action<SimulatedFormat>? Clicked;

    /// <summary>A full-screen ad of the format closed.</summary>
    public event Action<SimulatedFormat>? Closed;

    /// <summary>The player earned the reward of the rewarded ad on screen.</summary>
    public event Action? Rewarded;

    /// <summary>An impression of the format earned the revenue (in <see cref="Currency"/>).</summary>
    public event Action<SimulatedFormat, double>? Paid;

    /// <summary>How the format behaves (fill, latency, failures, watch time, revenue).</summary>
    public AdSimulation Script(SimulatedFormat format) => _scripts[format];

    /// <summary>Whether an ad of the format is loaded and not yet used.</summary>
    public bool IsReady(SimulatedFormat format) => _ready.Contains(format);

    /// <summary>Whether a load of the format is under way.</summary>
    public bool IsLoading(SimulatedFormat format) => _loading.Contains(format);

    /// <summary>Starts initialisation; later calls are ignored.</summary>
    public void Initialize()
    {
        if (_initializing || IsInitialized) return;
        _initializing = true;
        AdTimers.After(InitLatencySeconds, () =>
        {
            _initializing = false;
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    /// <summary>Loads an ad of the format; the answer is the loaded or load-failed event. A load under way or an ad held makes it do nothing.</summary>
    public void Load(SimulatedFormat format)
    {
        if (_loading.Contains(format) || _ready.Contains(format)) return;
        if (!IsInitialized)
        {
            AdTimers.Post(() => LoadFailed?.Invoke(format, "The network is not initialised"));
            return;
        }
        _loading.Add(format);
        var script = _scripts[format];
        bool fill = script.DrawFill();
        string error = script.FailWithoutError ? "" : script.FailureMessage;
        AdTimers.After(script.LoadLatencySeconds, () =>
        {
            _loading.Remove(format);
            if (fill)
            {
                _ready.Add(format);
                Loaded?.Invoke(format);
            }
            else LoadFailed?.Invoke(format, error);
        });
    }

    /// <summary>Drops the ad held of the format.</summary>
    public void Discard(SimulatedFormat format) => _ready.Remove(format);

    private void ReportImpression(SimulatedFormat format)
    {
        AdTimers.Post(() => Opened?.Invoke(format));
        if (_scripts[format].Revenue is { } revenue) AdTimers.Post(() => Paid?.Invoke(format, revenue));
    }
}
