namespace Game.Sdk.Ads;

// The calls into the network: the subclass implements them for the formats it serves, asking
// CanLoadAd, CanShowAd and CanRefreshAd before it acts, and reports each answer of its network
// through the report operations.
public abstract partial class AdAdapter
{
    /// <summary>Loads a banner at a position (collapsible or not; renewing the one held or not).</summary>
    public abstract void LoadBanner(AdPosition position, bool isCollapsible, bool isRenewBanner);

    /// <summary>Drops the banner at a position.</summary>
    public abstract void DestroyBanner(AdPosition position);

    /// <summary>Shows a banner at a position.</summary>
    public abstract void ShowBanner(AdPosition position, bool isCollapsible, string placementName);

    /// <summary>Hides the banner at a position.</summary>
    public abstract void HideBanner(AdPosition position);

    /// <summary>Loads an interstitial.</summary>
    public abstract void LoadInterstitial(bool preloadNexAd);

    /// <summary>Shows an interstitial without a close action.</summary>
    public abstract void ShowInterstitial(bool immediatelyShow);

    /// <summary>Shows an interstitial; the close action hears how the request ended.</summary>
    public abstract void ShowInterstitial(Action<bool>? onCloseAction, bool immediatelyShow);

    /// <summary>Drops the loaded interstitial.</summary>
    public abstract void DestroyInterstitial();

    /// <summary>Loads a native banner.</summary>
    public abstract void LoadNativeBanner();

    /// <summary>Shows the native banner, expanded or not, with or without its collapse button, collapsing by itself or not.</summary>
    public abstract void ShowNativeBanner(bool isExpandNativeBanner, bool isCollapseButtonShow, bool isAutoCollapseNativeBanner);

    /// <summary>Hides the native banner.</summary>
    public abstract void HideNativeBanner();

    /// <summary>Collapses the native banner.</summary>
    public abstract void CollapseNativeBanner();

    /// <summary>Expands the native banner.</summary>
    public abstract void ExpandNativeBanner();

    /// <summary>Loads a native full-screen ad.</summary>
    public abstract void LoadNativeFullscreen();

    /// <summary>Shows a native full-screen ad after a delay in milliseconds; the close action hears how the request ended.</summary>
    public abstract void ShowNativeFullscreen(Action<bool>? onCloseAction, long delayms);

    /// <summary>Hides the native full-screen ad.</summary>
    public abstract void HideNativeFullscreen();

    /// <summary>Loads a rewarded ad.</summary>
    public abstract void LoadRewardedVideo();

    /// <summary>Shows a rewarded ad; the callback hears whether the reward was earned.</summary>
    public abstract void ShowRewardedVideo(Action<bool>? callback);

    /// <summary>Starts and loads app-open ads.</summary>
    public abstract void LoadAndInitAppOpen();

    /// <summary>Shows the loaded app-open ad.</summary>
    public abstract void ShowOpenAd();
}
