using Engine.Objects;
using Game.Sdk.Ads;
using Platform.AdOverlay;
using Platform.SdkNetwork;

namespace Game.Content.Sdk;

// The manager's calls into the network. A full-screen request is refused with false when the
// behaviour says no or nothing is loaded (which starts a load); otherwise the show request is
// reported with its close action and the network answers later. Banners load on demand and show
// once loaded; the native banner is refreshed as its behaviour allows.
public abstract partial class SimulatedNetworkAdapter
{
    private bool _bannerWanted;
    private bool _nativeBannerWanted;
    private bool _nativeBannerExpanded;

    /// <inheritdoc />
    public override void LoadBanner(AdPosition position, bool isCollapsible, bool isRenewBanner)
    {
        BannerPosition = position;
        UseCollapsibleBanner = isCollapsible;
        if (isRenewBanner) DropBanners();
        RequestLoad(AdTypes.banner);
    }

    /// <inheritdoc />
    public override void DestroyBanner(AdPosition position)
    {
        _bannerWanted = false;
        DropBanners();
        OnBannerDestroyed();
    }

    /// <summary>Shows a banner at a position, loading one first when none is held; a banner of another kind or place on screen gives way.</summary>
    public override void ShowBanner(AdPosition position, bool isCollapsible, string placementName)
    {
        if (!IsSupported(AdTypes.banner)) return;
        bool moved = position != BannerPosition || isCollapsible != UseCollapsibleBanner;
        if (IsAdShowed(AdTypes.banner) && moved) HideBanner(BannerPosition);
        BannerPosition = position;
        UseCollapsibleBanner = isCollapsible;
        _bannerWanted = true;
        if (Network.IsReady(Simulated(AdTypes.banner))) DisplayBanner();
        else LoadForPlayer(AdTypes.banner);
    }

    /// <inheritdoc />
    public override void HideBanner(AdPosition position)
    {
        _bannerWanted = false;
        bool shown = Network.IsOnScreen(SimulatedFormat.Banner) || Network.IsOnScreen(SimulatedFormat.CollapsibleBanner);
        Network.HideBanner(SimulatedFormat.Banner);
        Network.HideBanner(SimulatedFormat.CollapsibleBanner);
        // Also a banner asked for and not yet counted on screen, so that the next show is not held back.
        if (shown || IsAdShowed(AdTypes.banner) || GetBehavior(AdTypes.banner)?.State == AdState.RequestShow) OnBannerClosed();
    }

    /// <inheritdoc />
    public override void LoadInterstitial(bool preloadNexAd) => RequestLoad(AdTypes.interstitial);

    /// <inheritdoc />
    public override void ShowInterstitial(bool immediatelyShow) => ShowInterstitial(null, immediatelyShow);

    /// <inheritdoc />
    public override void ShowInterstitial(Action<bool>? onCloseAction, bool immediatelyShow)
    {
        var answer = AdCloseAnswer.Of(onCloseAction);
        if (!ReadyToShow(AdTypes.interstitial, answer)) return;
        OnInterstitialShowRequest(answer, Placement(AdTypes.interstitial));
        Network.Show(SimulatedFormat.Interstitial);
    }

    /// <inheritdoc />
    public override void DestroyInterstitial()
    {
        Network.Discard(SimulatedFormat.Interstitial);
        OnAdDestroyed(AdTypes.interstitial);
    }

    /// <inheritdoc />
    public override void LoadNativeBanner() => RequestLoad(AdTypes.native_banner);

    /// <summary>Shows the native banner along the bottom, loading one first when none is held.</summary>
    public override void ShowNativeBanner(bool isExpandNativeBanner, bool isCollapseButtonShow, bool isAutoCollapseNativeBanner)
    {
        if (!IsSupported(AdTypes.native_banner)) return;
        _nativeBannerWanted = true;
        _nativeBannerExpanded = isExpandNativeBanner;
        if (Network.IsOnScreen(SimulatedFormat.NativeBanner)) Network.ShowBanner(SimulatedFormat.NativeBanner, false, NativeBannerLabel);
        else if (Network.IsReady(SimulatedFormat.NativeBanner)) DisplayNativeBanner();
        else LoadForPlayer(AdTypes.native_banner);
    }

    /// <inheritdoc />
    public override void HideNativeBanner()
    {
        _nativeBannerWanted = false;
        bool shown = Network.IsOnScreen(SimulatedFormat.NativeBanner);
        Network.HideBanner(SimulatedFormat.NativeBanner);
        if (shown || IsAdShowed(AdTypes.native_banner) || GetBehavior(AdTypes.native_banner)?.State == AdState.RequestShow) OnNativeBannerClosed();
    }

    /// <inheritdoc />
    public override void CollapseNativeBanner() => SetNativeBannerExpanded(false);

    /// <inheritdoc />
    public override void ExpandNativeBanner() => SetNativeBannerExpanded(true);

    /// <inheritdoc />
    public override void LoadNativeFullscreen() => RequestLoad(AdTypes.native_fullscreen);

    /// <summary>Shows the native full-screen ad once the delay has passed and no other full-screen ad is on screen.</summary>
    public override void ShowNativeFullscreen(Action<bool>? onCloseAction, long delayms)
    {
        var answer = AdCloseAnswer.Of(onCloseAction);
        if (!IsSupported(AdTypes.native_fullscreen))
        {
            answer?.Invoke(false);
            return;
        }
        AdTimers.After(Math.Max(0, delayms) / 1000.0, () => ShowNativeFullscreenWhenFree(answer));
    }

    /// <inheritdoc />
    public override void HideNativeFullscreen() => Network.Close(SimulatedFormat.NativeFullScreen);

    /// <inheritdoc />
    public override void LoadRewardedVideo() => RequestLoad(AdTypes.rewarded);

    /// <inheritdoc />
    public override void ShowRewardedVideo(Action<bool>? callback)
    {
        var answer = AdCloseAnswer.Of(callback);
        if (!ReadyToShow(AdTypes.rewarded, answer)) return;
        OnRewardedVideoShowRequest(answer, Placement(AdTypes.rewarded));
        Network.Show(SimulatedFormat.Rewarded);
    }

    /// <inheritdoc />
    public override void LoadAndInitAppOpen() => RequestLoad(AdTypes.app_open);

    /// <inheritdoc />
    public override void ShowOpenAd()
    {
        if (!ReadyToShow(AdTypes.app_open, null)) return;
        OnAppOpenAdShowRequest();
        Network.Show(SimulatedFormat.AppOpen);
    }

    /// <summary>Refreshes the native banner on screen whenever its behaviour allows.</summary>
    protected override void Update()
    {
        if (!IsLoaded || !Network.IsOnScreen(SimulatedFormat.NativeBanner) || !CanRefreshAd(AdTypes.native_banner)) return;
        RefreshAd(AdTypes.native_banner);
        Network.Refresh(SimulatedFormat.NativeBanner, NativeBannerLabel);
    }

    // Served, allowed by the behaviour and loaded; otherwise the request hears false (and a load starts when nothing was loaded).
    private bool ReadyToShow(AdTypes format, Action<bool>? answer)
    {
        if (!IsLoaded || !IsSupported(format) || !CanShowAd(format))
        {
            answer?.Invoke(false);
            return false;
        }
        if (IsAdReady(format) && Network.IsReady(Simulated(format))) return true;
        answer?.Invoke(false);
        LoadForPlayer(format);
        return false;
    }

    private void ShowNativeFullscreenWhenFree(Action<bool>? answer)
    {
        if (!this.IsAlive()) return;
        // A chained ad waits for the interstitial before it to close.
        if (AdOverlayHost.Existing is { IsFullScreenOpen: true })
        {
            AdTimers.After(0.1, () => ShowNativeFullscreenWhenFree(answer));
            return;
        }
        if (!ReadyToShow(AdTypes.native_fullscreen, answer)) return;
        OnNativeFullscreenAdShowRequest(answer);
        Network.Show(SimulatedFormat.NativeFullScreen);
    }

    private void DisplayBanner()
    {
        if (!CanShowAd(AdTypes.banner)) return;
        OnBannerShowRequest();
        Network.ShowBanner(Simulated(AdTypes.banner), BannerPosition == AdPosition.Top);
    }

    private void DisplayNativeBanner()
    {
        if (!CanShowAd(AdTypes.native_banner)) return;
        OnNativeBannerShowRequest();
        Network.ShowBanner(SimulatedFormat.NativeBanner, false, NativeBannerLabel);
    }

    private void SetNativeBannerExpanded(bool expanded)
    {
        _nativeBannerExpanded = expanded;
        if (Network.IsOnScreen(SimulatedFormat.NativeBanner)) Network.ShowBanner(SimulatedFormat.NativeBanner, false, NativeBannerLabel);
    }

    private string NativeBannerLabel => _nativeBannerExpanded ? "Simulated native banner · expanded" : "Simulated native banner";

    private void DropBanners()
    {
        Network.DestroyBanner(SimulatedFormat.Banner);
        Network.DestroyBanner(SimulatedFormat.CollapsibleBanner);
    }
}
