using Engine.Objects;
using Engine.Routines;
using Game.Sdk.Ads;
using Game.Sdk.Core;
using Platform.AdOverlay;
using Platform.SdkNetwork;

namespace Game.Content.Sdk;

/// <summary>
/// An ad adapter of the services SDK over the simulated ad network, tool code for the SDK's ad test
/// scene (no adapter is part of the SDK or of the game's start-up). It serves the formats that both
/// it and its network's settings record allow, starts its network in <see cref="Initialize()"/>
/// (then sets <see cref="AdAdapter.IsLoaded"/>, hands over to the base and raises the initialised
/// event), asks the behaviours before it loads, shows or refreshes, and reports each answer of its
/// network with the request's close action and the unit's name as placement. The base reloads at
/// once after a failure: this adapter spaces those reloads (<see cref="RetrySpacingSeconds"/> times
/// the failures so far) and stops after the behaviour's limit, until a show request asks again.
/// </summary>
public abstract partial class SimulatedNetworkAdapter : AdAdapter
{
    /// <summary>Real seconds added to the wait before each further reload after a failed load.</summary>
    public const double RetrySpacingSeconds = 2.0;

    /// <summary>The currency of the revenue reports.</summary>
    public const string Currency = SimulatedAdNetwork.Currency;

    private static readonly AdTypes[] Preloaded = [AdTypes.interstitial, AdTypes.rewarded, AdTypes.app_open, AdTypes.native_fullscreen];

    private readonly HashSet<AdTypes> _retryPending = new();
    private SimulatedAdNetwork? _network;

    /// <summary>The network's settings record in the ad settings asset, or null.</summary>
    protected abstract BaseAdAdapterSettings? NetworkSettings { get; }

    /// <summary>The network's app key in its settings record (empty without one).</summary>
    protected abstract string AppKey { get; }

    /// <summary>The formats this adapter can serve at all.</summary>
    protected abstract AdTypes ImplementedFormats { get; }

    /// <summary>The name shown on the network's ads.</summary>
    protected abstract string DisplayName { get; }

    /// <summary>The name reported as the network that served each ad.</summary>
    protected abstract string ServingNetwork { get; }

    /// <summary>The unit of a format in the settings record: its name (the placement) and key; the format's name and no key without one.</summary>
    protected abstract (string Name, string Key) Unit(AdTypes format);

    /// <summary>The simulated network, made on first use.</summary>
    public SimulatedAdNetwork Network => _network ??= Connect(new SimulatedAdNetwork(DisplayName, ServingNetwork));

    /// <inheritdoc />
    public override AdNetworkType NetworkType => GetNetworkType();

    /// <summary>The formats of the settings record that this adapter implements; none without the record.</summary>
    public override AdTypes adTypes => NetworkSettings is { } settings ? settings.AdTypes & ImplementedFormats : 0;

    /// <summary>Starts the network; without its settings record or app key the adapter reports a failed start and serves nothing.</summary>
    public override void Initialize()
    {
        if (NetworkSettings is null || string.IsNullOrEmpty(AppKey))
        {
            TolvexLogger.LogWarning(GetNetworkType() + " adapter: the ad settings have no record or app key for this network; it is not started");
            RaiseInitialized(false);
            return;
        }
        Network.Initialize();
    }

    /// <summary>Loads the full-screen formats it serves once the behaviours exist.</summary>
    public override void Preload() => PreloadWhenConfigured().Forget();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_network is not null) Disconnect();
    }

    private async Task PreloadWhenConfigured()
    {
        await RealtimeTasks.WaitUntil(() => AdManager.AdsConfigLoaded || !this.IsAlive());
        if (!this.IsAlive()) return;
        foreach (var format in Preloaded) RequestLoad(format);
    }

    /// <summary>
    /// Loads a format: a new series (reported as a load request) unless the last load failed; a reload
    /// after a failure waits longer with each failure and stops at the behaviour's limit.
    /// </summary>
    protected void RequestLoad(AdTypes format)
    {
        if (!CanAskNetwork(format, out var behavior)) return;
        if (behavior.State != AdState.LoadFailed)
        {
            if (!CanLoadAd(format)) return;
            ReportLoadRequest(format);
            Network.Load(Simulated(format));
            return;
        }
        // Not a new load start, so the behaviour keeps counting the failures up to its limit.
        if (!CanLoadAd(format) || behavior.LoadRetryAttempt >= behavior.MaxRetryAttempt) return;
        _retryPending.Add(format);
        AdTimers.After(RetrySpacingSeconds * behavior.LoadRetryAttempt, () =>
        {
            _retryPending.Remove(format);
            if (this.IsAlive()) Network.Load(Simulated(format));
        });
    }

    /// <summary>A show found nothing ready: the player asked, so a new series starts, even after the limit.</summary>
    protected void LoadForPlayer(AdTypes format)
    {
        if (!CanAskNetwork(format, out _)) return;
        ReportLoadRequest(format);
        Network.Load(Simulated(format));
    }

    /// <summary>The network's format for one of ours; a collapsible banner when banners are collapsible here.</summary>
    protected SimulatedFormat Simulated(AdTypes format) => format switch
    {
        AdTypes.banner => UseCollapsibleBanner && IsSupported(AdTypes.collapsible) ? SimulatedFormat.CollapsibleBanner : SimulatedFormat.Banner,
        AdTypes.interstitial => SimulatedFormat.Interstitial,
        AdTypes.rewarded => SimulatedFormat.Rewarded,
        AdTypes.app_open => SimulatedFormat.AppOpen,
        AdTypes.native_banner => SimulatedFormat.NativeBanner,
        _ => SimulatedFormat.NativeFullScreen,
    };

    /// <summary>The placement the reports of a format carry: its unit's name.</summary>
    protected string Placement(AdTypes format) => Unit(format).Name;

    // Started, serving the format, with its behaviour, and neither loading, loaded nor waiting to reload.
    private bool CanAskNetwork(AdTypes format, out AdBehavior behavior)
    {
        behavior = GetBehavior(format)!;
        // A format without its behaviour (before the configuration has loaded) is not asked for.
        if (!IsLoaded || !IsSupported(format) || behavior is null || _retryPending.Contains(format)) return false;
        var simulated = Simulated(format);
        return !Network.IsLoading(simulated) && !Network.IsReady(simulated);
    }

    private void ReportLoadRequest(AdTypes format)
    {
        switch (format)
        {
            case AdTypes.banner: OnBannerLoadRequest(); break;
            case AdTypes.interstitial: OnInterstitialLoadRequest(); break;
            case AdTypes.rewarded: OnRewardedVideoLoadRequest(); break;
            case AdTypes.app_open: OnAppOpenAdLoadRequest(); break;
            case AdTypes.native_banner: OnNativeBannerLoadRequest(); break;
            case AdTypes.native_fullscreen: OnNativeFullscreenAdLoadRequest(); break;
        }
    }
}
