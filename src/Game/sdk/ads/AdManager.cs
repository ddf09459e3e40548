using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.Routines;
using Game.Sdk.Core;
using Platform;

namespace Game.Sdk.Ads;

/// <summary>
/// The services SDK's mediation ad manager, which the game never drives (its own ad managers serve
/// its ads). <see cref="Init"/> starts the adapters, registers them (the first as primary), waits for
/// the configuration store's "AdsConfig" (at most <see cref="InitTimeoutDuration"/>, then it reads
/// the store directly), has every adapter build its behaviours, and then waits, looking every 100 ms,
/// until every adapter reports its client loaded; the same time-out ends that wait by completing the
/// initialisation anyway. <see cref="OnInitSuccessEvent"/> is raised once. Requests (the Requests
/// file) go to the adapter chosen for the format or to the one of a named network, or in the editor
/// to the ad simulator; the adapters' reports (the Reports files) become "ads" analytics events.
/// </summary>
public sealed partial class AdManager : SdkSingletonComponent<AdManager>
{
    /// <summary>The configuration store's key of the ad configuration.</summary>
    public const string AdsConfigKey = "AdsConfig";

    /// <summary>The configuration store's key of the native full-screen configuration.</summary>
    public const string NativeFullScreenConfigKey = "NativeFullScreenConfig";

    /// <summary>Real seconds between two looks of the readiness poll.</summary>
    public const double PollSeconds = 0.1;

    /// <summary>The ad settings asset (set beforehand, or loaded when the manager is made).</summary>
    public AdSettings? _settings;

    /// <summary>Real seconds the configuration wait and the readiness wait may each take.</summary>
    public float InitTimeoutDuration = 20f;

    private readonly AdapterManager _adapterManager = new();
    private bool _isInitialized;
    private bool _hasCallInitialized;
    private AdsConfig? _adsConfig;
    private CancellationTokenSource? _initializationCts;
    private UnraisedEvents _unraised;

    static AdManager() => EngineStatics.RegisterReset(() => AdsConfigLoaded = false);

    /// <summary>Whether a configuration load has finished, well or not (shared by every manager).</summary>
    public static bool AdsConfigLoaded { get; private set; }

    /// <summary>Raised once, when initialisation completes.</summary>
    public event Action? OnInitSuccessEvent;

    /// <summary>For the game and adapters to listen to; the SDK never raises it.</summary>
    public event Action<AdActionInfo>? OnAdEvent
    {
        add => _unraised.AdEvent += value;
        remove => _unraised.AdEvent -= value;
    }

    /// <summary>The SDK never raises it.</summary>
    public event Action<AdNetworkType, AdAdapterAction>? OnAdAdapterEvent
    {
        add => _unraised.AdapterEvent += value;
        remove => _unraised.AdapterEvent -= value;
    }

    /// <summary>The SDK never raises it.</summary>
    public event Action? OnNativeAdHideEvent
    {
        add => _unraised.NativeAdHide += value;
        remove => _unraised.NativeAdHide -= value;
    }

    /// <summary>The SDK never raises it.</summary>
    public event Action<AdTypes>? OnNativeBannerShowedEvent
    {
        add => _unraised.NativeBannerShowed += value;
        remove => _unraised.NativeBannerShowed -= value;
    }

    /// <summary>The SDK never raises it.</summary>
    public event Action<int>? OnNativeBannerSizeChangedEvent
    {
        add => _unraised.NativeBannerSizeChanged += value;
        remove => _unraised.NativeBannerSizeChanged -= value;
    }

    /// <summary>Raised when a native banner is asked for and no adapter serves it.</summary>
    public event Action? OnNativeBannerShowFailedEvent;

    /// <summary>Raised after a rewarded show failure is reported.</summary>
    public event Action? OnRewardedVideoShowFailedEvent;

    /// <summary>The adapter registry.</summary>
    public AdapterManager AdapterManager => _adapterManager;

    /// <summary>Whether initialisation has completed.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The ad configuration the load read (null until then, or when the store had none).</summary>
    public AdsConfig? AdsConfig => _adsConfig;

    /// <summary>Whether the editor's branches run (requests go to the ad simulator).</summary>
    public static bool IsEditor() => PlatformSettings.IsEditor;

    /// <summary>The settings asset, loaded first when none is set.</summary>
    public AdSettings? GetCurrentSettings()
    {
        if (_settings is null) GetSettings();
        return _settings;
    }

    /// <summary>Starts the initialisation with a primary and any secondary adapters and returns at once; a failure reaches the log.</summary>
    public void Init(AdAdapter primaryAdapter, params AdAdapter[] secondaryAdapter) => InitAsync(primaryAdapter, secondaryAdapter).Forget();

    /// <summary>
    /// Waits for the store's "AdsConfig" (at most <see cref="InitTimeoutDuration"/>), keeps it, marks the
    /// configuration loaded and has every adapter build its behaviours; after any failure it reads the
    /// store directly and does the same once more (a second failure fails the load).
    /// </summary>
    public async Task LoadConfig()
    {
        try
        {
            _adsConfig = await WaitForAdsConfig();
            AdsConfigLoaded = true;
            _adapterManager.TraverseAllAdapters(a => a.InitializeBehaviors());
        }
        catch (Exception e)
        {
            TolvexLogger.Log(LogType.Error, "Failed to load AdsConfig: " + e.Message);
            _adsConfig = RemoteConfig.Get<AdsConfig>(AdsConfigKey);
            AdsConfigLoaded = true;
            _adapterManager.TraverseAllAdapters(a => a.InitializeBehaviors());
        }
    }

    /// <summary>Whether any adapter (the primary first) has an ad of the format on screen.</summary>
    public bool IsAdShowing(AdTypes adType) => _adapterManager.FindAdapter(a => a.IsAdShowed(adType)) is not null;

    /// <summary>Registers the manager, then loads the settings asset when none is set.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (_settings is null) GetSettings();
    }

    private void GetSettings() => _settings = AdSettings.Load();

    private async Task InitAsync(AdAdapter primaryAdapter, AdAdapter[] secondaryAdapter)
    {
        if (_settings is null) GetSettings();
        TolvexLogger.Log(string.Format(CultureInfo.InvariantCulture, "Tolvex SDK Init {0} - {1}", primaryAdapter, secondaryAdapter));
        if (_hasCallInitialized)
        {
            TolvexLogger.Log(LogType.Error, "AdsManager already initialized");
            return;
        }
        _hasCallInitialized = true;
        _adapterManager.SetPrimaryAdapter(AddAdapter(primaryAdapter));
        foreach (var adapter in secondaryAdapter) _adapterManager.AddSecondaryAdapter(AddAdapter(adapter));
        await LoadConfig();

        _initializationCts?.Cancel();
        var cts = new CancellationTokenSource();
        _initializationCts = cts;
        try
        {
            var poll = CheckInitializationAsync(cts.Token);
            var timeout = RealtimeTasks.Delay(InitTimeoutDuration, cts.Token);
            if (await Task.WhenAny(poll, timeout) == timeout && !timeout.IsCanceled && !_isInitialized)
            {
                // Time is up: cancelling the poll completes the initialisation without the adapters still loading.
                TolvexLogger.LogWarning("Ad initialization was cancelled");
                cts.Cancel();
            }
            await poll;
        }
        catch (OperationCanceledException)
        {
            TolvexLogger.LogWarning("Ad initialization was cancelled");
        }
        finally
        {
            // Also ends the time-out's wait when the adapters were faster.
            cts.Cancel();
            cts.Dispose();
            if (ReferenceEquals(_initializationCts, cts)) _initializationCts = null;
        }
    }

    private AdAdapter AddAdapter(AdAdapter adAdapter)
    {
        ArgumentNullException.ThrowIfNull(adAdapter);
        adAdapter.OnInitializedEvent += OnAdapterInitDone;
        adAdapter.Initialize(_settings);
        return adAdapter;
    }

    private async Task<AdsConfig?> WaitForAdsConfig()
    {
        using var cts = new CancellationTokenSource();
        var read = RemoteConfig.WaitAndGet<AdsConfig>(AdsConfigKey, cts.Token);
        var limit = RealtimeTasks.Delay(InitTimeoutDuration, cts.Token);
        var first = await Task.WhenAny(read, limit);
        cts.Cancel();
        if (first != read)
            throw new TimeoutException(string.Format(CultureInfo.InvariantCulture, "the configuration store did not load within {0} s", InitTimeoutDuration));
        return await read;
    }

    // Looks every 100 ms until every adapter is loaded; a cancelled wait completes the initialisation as it stands.
    private async Task CheckInitializationAsync(CancellationToken token)
    {
        try
        {
            while (!_isInitialized && !token.IsCancellationRequested)
            {
                if (AllAdaptersLoaded())
                {
                    HandleInitDone();
                    return;
                }
                await RealtimeTasks.Delay(PollSeconds, token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        if (!_isInitialized) HandleInitDone();
    }

    private void OnAdapterInitDone(bool isSuccess, AdNetworkType networkType)
    {
        TolvexLogger.LogColor(Color.Green, string.Format(CultureInfo.InvariantCulture, "OnAdapterInit called {0} - {1}", networkType, isSuccess));
        if (AllAdaptersLoaded() && !_isInitialized) HandleInitDone();
    }

    private bool AllAdaptersLoaded()
    {
        bool all = true;
        _adapterManager.TraverseAllAdapters(a => all &= a.IsLoaded);
        return all;
    }

    private void HandleInitDone()
    {
        _isInitialized = true;
        OnInitSuccessEvent?.Invoke();
    }

    // The listeners of the events that nothing in the SDK raises.
    private struct UnraisedEvents
    {
        public Action<AdActionInfo>? AdEvent;
        public Action<AdNetworkType, AdAdapterAction>? AdapterEvent;
        public Action? NativeAdHide;
        public Action<AdTypes>? NativeBannerShowed;
        public Action<int>? NativeBannerSizeChanged;
    }
}
