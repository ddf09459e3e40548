/*
 * Listens to a simulated ad network and passes each of its events on to the ad base class,
 * translated from the network's formats to the SDK's. Connect subscribes a table of handlers and
 * Disconnect removes the same ones. Each handler first drops events that reach a destroyed
 * adapter, and those that carry a format then use Ours to choose the matching report. Some
 * handlers do more than report: they show a banner that was waiting for its load, raise the
 * adapter's own events, or request the next load. The report to the base comes before these extra
 * steps.
 */
using Engine.Objects;
using Game.Sdk.Ads;
using Platform.SdkNetwork;

namespace Game.Content.Sdk;

// The network's answers turned into the base's reports.
public abstract partial class SimulatedNetworkAdapter
{
    /// <summary>
    /// The subscribe and unsubscribe pairs of the connected network. It is empty before Connect and
    /// after Disconnect, so disconnecting twice, or without a network, does nothing.
    /// </summary>
    private (Action Subscribe, Action Unsubscribe)[] _networkEvents = [];

    /// <summary>
    /// Subscribes before returning, so the caller receives a network whose events are already
    /// heard. The field holds the pairs of one network only, so call Disconnect before connecting
    /// another.
    /// </summary>
    private SimulatedAdNetwork Connect(SimulatedAdNetwork network)
    {
        _networkEvents = NetworkEvents(network);
        foreach (var (subscribe, _) in _networkEvents) subscribe();
        return network;
    }

    /// <summary>
    /// The removers must run before the table is cleared, since they hold the only references to
    /// the delegates that were added.
    /// </summary>
    private void Disconnect()
    {
        foreach (var (_, unsubscribe) in _networkEvents) unsubscribe();
        _networkEvents = [];
    }

    // Every network event this adapter hears, with its handler: one row each, walked with += when
    // the network is made and with -= when the adapter goes, so the two cannot drift apart.
    private (Action, Action)[] NetworkEvents(SimulatedAdNetwork n) =>
    [
        Row<Action>(OnNetworkInitialized, h => n.Initialized += h, h => n.Initialized -= h),
        Row<Action<SimulatedFormat>>(OnNetworkLoaded, h => n.Loaded += h, h => n.Loaded -= h),
        Row<Action<SimulatedFormat, string>>(OnNetworkLoadFailed, h => n.LoadFailed += h, h => n.LoadFailed -= h),
        Row<Action<SimulatedFormat>>(OnNetworkOpened, h => n.Opened += h, h => n.Opened -= h),
        Row<Action<SimulatedFormat, string>>(OnNetworkShowFailed, h => n.ShowFailed += h, h => n.ShowFailed -= h),
        Row<Action<SimulatedFormat>>(OnNetworkClicked, h => n.Clicked += h, h => n.Clicked -= h),
        Row<Action<SimulatedFormat>>(OnNetworkClosed, h => n.Closed += h, h => n.Closed -= h),
        Row<Action>(OnNetworkRewarded, h => n.Rewarded += h, h => n.Rewarded -= h),
        Row<Action<SimulatedFormat, double>>(OnNetworkPaid, h => n.Paid += h, h => n.Paid -= h),
    ];

    // One handler made once, so the same delegate is added and later removed.
    private static (Action, Action) Row<T>(T handler, Action<T> add, Action<T> remove) where T : Delegate =>
        (() => add(handler), () => remove(handler));

    /// <summary>
    /// Folds the network's formats into the SDK's. Plain and collapsible banners both become
    /// banner, so the handlers below cannot tell them apart. Native full screen is the fallback, so
    /// a format not listed here is treated as that one.
    /// </summary>
    private static AdTypes Ours(SimulatedFormat format) => format switch
    {
        SimulatedFormat.Banner or SimulatedFormat.CollapsibleBanner => AdTypes.banner,
        SimulatedFormat.Interstitial => AdTypes.interstitial,
        SimulatedFormat.Rewarded => AdTypes.rewarded,
        SimulatedFormat.AppOpen => AdTypes.app_open,
        SimulatedFormat.NativeBanner => AdTypes.native_banner,
        _ => AdTypes.native_fullscreen,
    };

    /// <summary>
    /// IsLoaded is set before the two reports, so code that reacts to them already finds the
    /// adapter started.
    /// </summary>
    private void OnNetworkInitialized()
    {
        if (!this.IsAlive()) return;
        IsLoaded = true;
        HandleInitSuccess();
        RaiseInitialized(true);
    }

    private void OnNetworkLoaded(SimulatedFormat simulated)
    {
        if (!this.IsAlive()) return;
        switch (Ours(simulated))
        {
            // A banner may be asked for before it has loaded. The wanted flag remembers that, and
            // the banner is displayed here once the base knows of the load; without the flag set
            // it just stays loaded.
            case AdTypes.banner:
                OnBannerLoaded(ServingNetwork);
                if (_bannerWanted) DisplayBanner();
                break;
            case AdTypes.interstitial: OnInterstitialLoaded(ServingNetwork); break;
            case AdTypes.rewarded: OnRewardedVideoLoaded(ServingNetwork); break;
            case AdTypes.app_open: OnAppOpenAdLoaded(); break;
            // Works like the banner, with the adapter's loaded event raised between the report and
            // the display.
            case AdTypes.native_banner:
                OnAdLoadSuccess(AdTypes.native_banner);
                RaiseNativeBannerLoaded();
                if (_nativeBannerWanted) DisplayNativeBanner();
                break;
            default: OnNativeFullscreenAdLoaded(); break;
        }
    }

    // The base reloads banners, interstitials and rewarded ads itself (through RequestLoad, spaced).
    private void OnNetworkLoadFailed(SimulatedFormat simulated, string error)
    {
        if (!this.IsAlive()) return;
        switch (Ours(simulated))
        {
            case AdTypes.banner: OnBannerLoadFailed(ServingNetwork, error); break;
            case AdTypes.interstitial: OnInterstitialLoadFailed(ServingNetwork, error); break;
            case AdTypes.rewarded: OnRewardedVideoLoadFailed(ServingNetwork, error); break;
            // App-open, native banner and native full-screen ads request their next load here,
            // after the failure is reported, because the base does not do it for them.
            case AdTypes.app_open:
                OnAppOpenAdLoadFailed(error);
                RequestLoad(AdTypes.app_open);
                break;
            // This format has the longest chain: the base's general failure report, a direct call
            // to the ad manager, the adapter's own event, and last the new load request.
            case AdTypes.native_banner:
                OnAdLoadFailed(AdTypes.native_banner, error);
                AdManager.Instance.OnNativeBannerLoadFailed(this, ServingNetwork, error);
                RaiseNativeBannerLoadFailed();
                RequestLoad(AdTypes.native_banner);
                break;
            default:
                OnNativeFullscreenAdLoadFailed(error);
                RequestLoad(AdTypes.native_fullscreen);
                break;
        }
    }

    /// <summary>
    /// Tells the base that an ad is on screen. Interstitial and rewarded reports also carry the
    /// placement the ad was shown for, and an interstitial raises the adapter's showed event after
    /// the base has been told.
    /// </summary>
    private void OnNetworkOpened(SimulatedFormat simulated)
    {
        if (!this.IsAlive()) return;
        switch (Ours(simulated))
        {
            case AdTypes.banner: OnBannerImpression(ServingNetwork); break;
            case AdTypes.interstitial:
                OnInterstitialShowed(ServingNetwork, Placement(AdTypes.interstitial));
                RaiseInterstitialShowed();
                break;
            case AdTypes.rewarded: OnRewardedVideoImpression(ServingNetwork, Placement(AdTypes.rewarded)); break;
            case AdTypes.app_open: OnAppOpenShowed(); break;
            case AdTypes.native_banner: OnNativeBannerShowed(); break;
            default: OnNativeFullscreenAdOpened(); break;
        }
    }

    /// <summary>
    /// A failed show of an app-open or native full-screen ad is followed by a new load request. The
    /// banner and native banner cases only report the failure, and the interstitial and rewarded
    /// cases hand it to the base with their placement.
    /// </summary>
    private void OnNetworkShowFailed(SimulatedFormat simulated, string error)
    {
        if (!this.IsAlive()) return;
        switch (Ours(simulated))
        {
            case AdTypes.banner: OnBannerShowFailed(ServingNetwork, error); break;
            case AdTypes.interstitial: OnInterstitialShowFailed(ServingNetwork, error, true, Placement(AdTypes.interstitial)); break;
            case AdTypes.rewarded: OnRewardedVideoShowFailed(ServingNetwork, error, Placement(AdTypes.rewarded)); break;
            case AdTypes.app_open:
                OnAppOpenShowFailed(error);
                RequestLoad(AdTypes.app_open);
                break;
            case AdTypes.native_banner: OnAdShowFailed(AdTypes.native_banner, error); break;
            default:
                OnAdShowFailed(AdTypes.native_fullscreen, error);
                RequestLoad(AdTypes.native_fullscreen);
                break;
        }
    }

    /// <summary>
    /// Clicks are only reported: nothing is loaded, shown or hidden in response.
    /// </summary>
    private void OnNetworkClicked(SimulatedFormat simulated)
    {
        if (!this.IsAlive()) return;
        switch (Ours(simulated))
        {
            case AdTypes.banner: OnBannerClick(ServingNetwork); break;
            case AdTypes.interstitial: OnInterstitialClick(ServingNetwork, Placement(AdTypes.interstitial)); break;
            case AdTypes.rewarded: OnRewardedVideoClick(ServingNetwork, Placement(AdTypes.rewarded)); break;
            case AdTypes.app_open: OnAppOpenAdClick(); break;
            case AdTypes.native_banner: OnNativeBannerClick(); break;
            default: OnNativeFullscreenAdClick(); break;
        }
    }

    // Rewarded ads are reloaded by the base at their close; the others here.
    private void OnNetworkClosed(SimulatedFormat simulated)
    {
        if (!this.IsAlive()) return;
        // There is no default case, so a close event for a banner or native banner is ignored.
        switch (Ours(simulated))
        {
            case AdTypes.interstitial:
                OnInterstitialClosed(ServingNetwork, true, Placement(AdTypes.interstitial));
                RaiseInterstitialClosed();
                break;
            case AdTypes.rewarded: OnRewardedVideoClosed(ServingNetwork, Placement(AdTypes.rewarded)); break;
            case AdTypes.app_open:
                OnAppOpenClosed();
                RequestLoad(AdTypes.app_open);
                break;
            case AdTypes.native_fullscreen:
                OnNativeFullscreenAdClosed();
                RequestLoad(AdTypes.native_fullscreen);
                break;
        }
    }

    /// <summary>
    /// The network's reward event carries no format, so the rewarded placement is used directly.
    /// The reward is reported from this event and not from the close, so a rewarded ad that closes
    /// without it goes through OnRewardedVideoClosed alone.
    /// </summary>
    private void OnNetworkRewarded()
    {
        if (this.IsAlive()) OnRewarded(ServingNetwork, Placement(AdTypes.rewarded));
    }

    /// <summary>
    /// The ad unit is looked up when the payment arrives, from the SDK format and not the
    /// network's. For example, revenue from CollapsibleBanner becomes banner, and
    /// Unit(AdTypes.banner) then decides which key is reported.
    /// </summary>
    private void OnNetworkPaid(SimulatedFormat simulated, double revenue)
    {
        if (!this.IsAlive()) return;
        var format = Ours(simulated);
        string unit = Unit(format).Key;
        switch (format)
        {
            case AdTypes.banner: OnBannerPaid(revenue, Currency, ServingNetwork, unit); break;
            case AdTypes.interstitial: OnInterstitialPaid(revenue, Currency, ServingNetwork, unit); break;
            case AdTypes.rewarded: OnRewardedVideoPaid(revenue, Currency, ServingNetwork, unit); break;
            case AdTypes.app_open: OnAppOpenAdPaid(revenue, Currency, ServingNetwork, unit); break;
            case AdTypes.native_banner: OnNativeBannerPaid(revenue, Currency, ServingNetwork, unit); break;
            default: OnNativeFullscreenAdPaid(revenue, Currency, ServingNetwork, unit); break;
        }
    }
}
