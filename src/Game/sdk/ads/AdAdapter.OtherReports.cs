namespace Game.Sdk.Ads;

// Reports of banners, app-open, native banner and native full-screen ads. Banner reports carry the
// position Top; app-open and native-banner reports an empty network name. A failed banner load or
// show reloads at once with BannerPosition and UseCollapsibleBanner. The base has no native-banner
// load reports: a subclass reports a failed native-banner load to the manager directly.
public abstract partial class AdAdapter
{
    /// <summary>A banner load was asked for.</summary>
    public void OnBannerLoadRequest()
    {
        OnAdLoadStart(AdTypes.banner);
        Manager.OnBannerLoadRequest(this, AdPosition.Top, "");
    }

    /// <summary>A banner show was asked for.</summary>
    public void OnBannerShowRequest()
    {
        OnAdShowStart(AdTypes.banner);
        Manager.OnBannerShowRequest(this, AdPosition.Top, "");
    }

    /// <summary>A banner loaded.</summary>
    public void OnBannerLoaded(string network)
    {
        OnAdLoadSuccess(AdTypes.banner);
        Manager.OnBannerLoaded(this, AdPosition.Top, network);
    }

    /// <summary>A banner failed to load; another is asked for at once.</summary>
    public void OnBannerLoadFailed(string network, string error)
    {
        OnAdLoadFailed(AdTypes.banner, error);
        LoadBanner(BannerPosition, UseCollapsibleBanner, false);
        Manager.OnBannerLoadFailed(this, AdPosition.Top, network, error);
    }

    /// <summary>A banner could not be shown; another is asked for at once.</summary>
    public void OnBannerShowFailed(string network, string error)
    {
        OnAdShowFailed(AdTypes.banner, error);
        LoadBanner(BannerPosition, UseCollapsibleBanner, false);
        Manager.OnBannerShowFailed(this, AdPosition.Top, network, error);
    }

    /// <summary>A banner's impression counted: it is on screen.</summary>
    public void OnBannerImpression(string network)
    {
        OnAdShowSuccess(AdTypes.banner);
        Manager.OnBannerShowed(this, AdPosition.Top, network);
    }

    /// <summary>The player followed a banner.</summary>
    public void OnBannerClick(string network) => Manager.OnBannerClick(this, AdPosition.Top, network);

    /// <summary>The banner was taken off screen.</summary>
    public void OnBannerClosed() => OnAdClosed(AdTypes.banner);

    /// <summary>The banner was dropped.</summary>
    public void OnBannerDestroyed() => OnAdDestroyed(AdTypes.banner);

    /// <summary>A banner impression's revenue.</summary>
    public void OnBannerPaid(double revenue, string currency, string adNetwork, string adUnit) =>
        Manager.OnBannerPaid(GetNetworkType(), AdTypes.banner, revenue, adNetwork, currency, adUnit);

    /// <summary>An app-open load was asked for.</summary>
    public void OnAppOpenAdLoadRequest()
    {
        OnAdLoadStart(AdTypes.app_open);
        Manager.OnAppOpenLoadRequest(this, "");
    }

    /// <summary>An app-open show was asked for.</summary>
    public void OnAppOpenAdShowRequest()
    {
        OnAdShowStart(AdTypes.app_open);
        Manager.OnAppOpenShowRequest(this, "");
    }

    /// <summary>An app-open ad loaded.</summary>
    public void OnAppOpenAdLoaded()
    {
        OnAdLoadSuccess(AdTypes.app_open);
        Manager.OnAppOpenLoaded(this, "");
    }

    /// <summary>An app-open ad failed to load.</summary>
    public void OnAppOpenAdLoadFailed(string error)
    {
        OnAdLoadFailed(AdTypes.app_open, error);
        Manager.OnAppOpenLoadFailed(this, "", error);
    }

    /// <summary>An app-open ad is on screen.</summary>
    public void OnAppOpenShowed()
    {
        OnAdShowSuccess(AdTypes.app_open);
        Manager.OnAppOpenShowed(this, "");
    }

    /// <summary>An app-open ad could not be shown.</summary>
    public void OnAppOpenShowFailed(string error)
    {
        OnAdShowFailed(AdTypes.app_open, error);
        Manager.OnAppOpenShowFailed(this, "", error);
    }

    /// <summary>An app-open ad closed.</summary>
    public void OnAppOpenClosed()
    {
        OnAdClosed(AdTypes.app_open);
        Manager.OnAppOpenClosed(this, "");
    }

    /// <summary>The player followed an app-open ad.</summary>
    public void OnAppOpenAdClick() => Manager.OnAppOpenClick(this, "");

    /// <summary>An app-open impression's revenue.</summary>
    public void OnAppOpenAdPaid(double revenue, string currency, string adNetwork, string adUnit) =>
        Manager.OnAppOpenPaid(GetNetworkType(), AdTypes.app_open, revenue, adNetwork, currency, adUnit);

    /// <summary>A native-banner load was asked for.</summary>
    public void OnNativeBannerLoadRequest()
    {
        OnAdLoadStart(AdTypes.native_banner);
        Manager.OnNativeBannerLoadRequest(this, "");
    }

    /// <summary>A native-banner show was asked for.</summary>
    public void OnNativeBannerShowRequest()
    {
        OnAdShowStart(AdTypes.native_banner);
        Manager.OnNativeBannerShowRequest(this, "");
    }

    /// <summary>A native banner is on screen (the manager hides every banner first).</summary>
    public void OnNativeBannerShowed()
    {
        OnAdShowSuccess(AdTypes.native_banner);
        Manager.OnNativeBannerShowed(this, "");
    }

    /// <summary>A native banner was taken off screen.</summary>
    public void OnNativeBannerClosed()
    {
        OnAdClosed(AdTypes.native_banner);
        Manager.OnNativeBannerClosed(this, "");
    }

    /// <summary>The player followed a native banner.</summary>
    public void OnNativeBannerClick() => Manager.OnNativeBannerClick(this, "");

    /// <summary>A native-banner impression's revenue.</summary>
    public void OnNativeBannerPaid(double revenue, string currency, string adNetwork, string adUnit) =>
        Manager.OnNativeBannerPaid(GetNetworkType(), AdTypes.native_banner, revenue, adNetwork, currency, adUnit);

    /// <summary>A native full-screen load was asked for.</summary>
    public void OnNativeFullscreenAdLoadRequest()
    {
        OnAdLoadStart(AdTypes.native_fullscreen);
        Manager.OnNativeFullscreenAdLoadRequest(this);
    }

    /// <summary>A native full-screen show was asked for with the caller's close action.</summary>
    public void OnNativeFullscreenAdShowRequest(Action<bool>? onCloseAction)
    {
        SetOnClosedAction(AdTypes.native_fullscreen, onCloseAction);
        OnAdShowStart(AdTypes.native_fullscreen);
        Manager.OnNativeFullscreenAdShowRequest(this);
    }

    /// <summary>A native full-screen ad failed to load: the once-listeners hear false.</summary>
    public void OnNativeFullscreenAdLoadFailed(string err)
    {
        OnAdLoadFailed(AdTypes.native_fullscreen, err);
        Manager.OnNativeFullscreenAdLoadFailed(this, err);
        RaiseNativeFullscreenCloseOnce(false);
    }

    /// <summary>A native full-screen ad loaded.</summary>
    public void OnNativeFullscreenAdLoaded()
    {
        OnAdLoadSuccess(AdTypes.native_fullscreen);
        Manager.OnNativeFullscreenAdLoaded(this);
    }

    /// <summary>A native full-screen ad closed: the once-listeners hear true.</summary>
    public virtual void OnNativeFullscreenAdClosed()
    {
        OnAdClosed(AdTypes.native_fullscreen);
        Manager.OnNativeFullscreenAdClosed(this);
        RaiseNativeFullscreenCloseOnce(true);
    }

    /// <summary>The player followed a native full-screen ad.</summary>
    public void OnNativeFullscreenAdClick() => Manager.OnNativeFullscreenAdClick(this);

    /// <summary>A native full-screen ad is on screen.</summary>
    public void OnNativeFullscreenAdOpened()
    {
        OnAdShowSuccess(AdTypes.native_fullscreen);
        Manager.OnNativeFullscreenAdOpened(this);
    }

    /// <summary>A native full-screen impression's revenue.</summary>
    public void OnNativeFullscreenAdPaid(double revenue, string currency, string adNetwork, string adUnit) =>
        Manager.OnNativeFullscreenAdPaid(GetNetworkType(), AdTypes.native_fullscreen, revenue, adNetwork, currency, adUnit);
}
