using Game.Sdk.Analytics;

namespace Game.Sdk.Ads;

// The adapters' reports of banners and native banners, and the paid reports of every format. A
// native banner that shows or closes first hides every banner (as the banner hide request does).
// Paid reports go, unchanged and without a placement, to the analytics router's ad revenue; they
// send no "ads" event.
public sealed partial class AdManager
{
    /// <summary>Reported: a banner load was asked for.</summary>
    public void OnBannerLoadRequest(AdAdapter adapter, AdPosition position, string network) => Report(adapter, network, AdTypes.banner, AdState.RequestLoad);

    /// <summary>Reported: a banner show was asked for.</summary>
    public void OnBannerShowRequest(AdAdapter adapter, AdPosition position, string network) => Report(adapter, network, AdTypes.banner, AdState.RequestShow);

    /// <summary>Reported: a banner loaded.</summary>
    public void OnBannerLoaded(AdAdapter adapter, AdPosition position, string network) => Report(adapter, network, AdTypes.banner, AdState.Loaded);

    /// <summary>Reported: a banner failed to load.</summary>
    public void OnBannerLoadFailed(AdAdapter adapter, AdPosition position, string network, string error) => Report(adapter, network, AdTypes.banner, AdState.LoadFailed);

    /// <summary>Reported: the player followed a banner.</summary>
    public void OnBannerClick(AdAdapter adapter, AdPosition position, string network) => Report(adapter, network, AdTypes.banner, AdState.Click);

    /// <summary>Reported: a banner is on screen.</summary>
    public void OnBannerShowed(AdAdapter adapter, AdPosition position, string network) => Report(adapter, network, AdTypes.banner, AdState.ShowSuccess);

    /// <summary>Reported: a banner closed.</summary>
    public void OnBannerClose(AdAdapter adapter, AdPosition position, string network) => Report(adapter, network, AdTypes.banner, AdState.Close);

    /// <summary>Reported: a banner could not be shown.</summary>
    public void OnBannerShowFailed(AdAdapter adapter, AdPosition position, string network, string error) => Report(adapter, network, AdTypes.banner, AdState.ShowFailed);

    /// <summary>Reported: a native banner is on screen; every banner is hidden first.</summary>
    public void OnNativeBannerShowed(AdAdapter adapter, string network)
    {
        HideBanner(AdPosition.Bottom);
        Report(adapter, network, AdTypes.native_banner, AdState.ShowSuccess);
    }

    /// <summary>Reported: a native banner closed; every banner is hidden first.</summary>
    public void OnNativeBannerClosed(AdAdapter adapter, string network)
    {
        HideBanner(AdPosition.Bottom);
        Report(adapter, network, AdTypes.native_banner, AdState.Close);
    }

    /// <summary>Reported: the player followed a native banner.</summary>
    public void OnNativeBannerClick(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.native_banner, AdState.Click);

    /// <summary>Reported: a native-banner load was asked for.</summary>
    public void OnNativeBannerLoadRequest(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.native_banner, AdState.RequestLoad);

    /// <summary>Reported: a native-banner show was asked for.</summary>
    public void OnNativeBannerShowRequest(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.native_banner, AdState.RequestShow);

    /// <summary>Reported by the subclass directly: a native banner failed to load.</summary>
    public void OnNativeBannerLoadFailed(AdAdapter adapter, string network, string error) => Report(adapter, network, AdTypes.native_banner, AdState.LoadFailed);

    /// <summary>An app-open impression's revenue, to the router.</summary>
    public void OnAppOpenPaid(AdNetworkType mediation, AdTypes format, double revenue, string adNetwork, string currency, string adUnit) =>
        Paid(mediation, format, revenue, adNetwork, currency, adUnit);

    /// <summary>A banner impression's revenue, to the router.</summary>
    public void OnBannerPaid(AdNetworkType mediation, AdTypes format, double revenue, string adNetwork, string currency, string adUnit) =>
        Paid(mediation, format, revenue, adNetwork, currency, adUnit);

    /// <summary>A native full-screen impression's revenue, to the router.</summary>
    public void OnNativeFullscreenAdPaid(AdNetworkType mediation, AdTypes format, double revenue, string adNetwork, string currency, string adUnit) =>
        Paid(mediation, format, revenue, adNetwork, currency, adUnit);

    /// <summary>An interstitial impression's revenue, to the router.</summary>
    public void OnInterstitialPaid(AdNetworkType mediation, AdTypes format, double revenue, string adNetwork, string currency, string adUnit) =>
        Paid(mediation, format, revenue, adNetwork, currency, adUnit);

    /// <summary>A native-banner impression's revenue, to the router.</summary>
    public void OnNativeBannerPaid(AdNetworkType mediation, AdTypes format, double revenue, string adNetwork, string currency, string adUnit) =>
        Paid(mediation, format, revenue, adNetwork, currency, adUnit);

    /// <summary>A rewarded impression's revenue, to the router.</summary>
    public void OnRewardedVideoPaid(AdNetworkType mediation, AdTypes format, double revenue, string adNetwork, string currency, string adUnit) =>
        Paid(mediation, format, revenue, adNetwork, currency, adUnit);

    private static void Paid(AdNetworkType mediation, AdTypes format, double revenue, string adNetwork, string currency, string adUnit) =>
        TrackingManager.TrackAdRevenue(mediation, format, revenue, adNetwork, currency, adUnit, "");
}
