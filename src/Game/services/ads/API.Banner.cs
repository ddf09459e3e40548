using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Events;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

// Banner routing between the two managers, and the native banner operations.
public sealed partial class API
{
    private bool _admobBannerRequested;
    private Action<Component, object[]?>? _onBuyRemoveAds;

    protected override void OnEnable()
    {
        _onBuyRemoveAds ??= (_, _) => OnBuyRemoveAds();
        this.RegisterListener(EventID.BuyRemoveAds, _onBuyRemoveAds);
    }

    protected override void OnDisable()
    {
        if (_onBuyRemoveAds is not null) this.RemoveListener(EventID.BuyRemoveAds, _onBuyRemoveAds);
    }

    // Once ads are bought off, every banner the facade put up goes away.
    private void OnBuyRemoveAds()
    {
        HideBanner(false);
        HideNativeBanner();
    }

    /// <summary>Shows a banner where the gates and the remote banner choice allow; nothing is called back.</summary>
    public void ShowBanner(bool isCollapsibleBanner = false, BannerPosition position = BannerPosition.Bottom, bool isUserBannerMediation = false,
        LocationTracking location = LocationTracking.none, Dictionary<string, object>? addingTracking = null)
    {
        if (IsEditor && CanShowBanner)
        {
            ShowAdsFake(AdsType.banner, null);
            this.PostEvent(EventID.BannerShowing, new object[] { true });
            return;
        }
        if (isCollapsibleBanner)
        {
            // Collapsible banners are not offered: the gate is asked and nothing shows.
            _ = CanShowCollapsibleBanner;
            return;
        }
        if (!CanShowBanner) return;
        bool mediation = adsManager.IsAlive();
        bool admob = admobAdsManager.IsAlive();
        if (mediation && admob && !ReferenceEquals(adsManager, admobAdsManager))
        {
            if ((bannerConfig?.ShowOnlyAdmobBanner ?? false) && !isUserBannerMediation)
            {
                adsManager!.HideAdsBanner();
                _admobBannerRequested = true;
                admobAdsManager!.ShowAdsBanner(position, location, addingTracking);
            }
            else
            {
                admobAdsManager!.HideAdsBanner();
                _admobBannerRequested = false;
                adsManager!.ShowAdsBanner(position, location, addingTracking);
            }
            return;
        }
        if (!mediation) return;
        adsManager!.ShowAdsBanner(position, location, addingTracking);
    }

    /// <summary>Hides every banner the facade showed: the mediation one, the AdMob one, or the placeholder.</summary>
    public void HideBanner(bool isCollapsibleBanner = false)
    {
        if (IsEditor)
        {
            Log.Debug("Hide Banner");
            if (bannerAdsFake.IsAlive())
            {
                this.PostEvent(EventID.BannerShowing, new object[] { false });
                bannerAdsFake!.SetActive(false);
            }
            return;
        }
        if (adsManager.IsAlive()) adsManager!.HideAdsBanner();
        if (admobAdsManager.IsAlive() && !ReferenceEquals(adsManager, admobAdsManager)
            && (_admobBannerRequested || admobAdsManager!.HaveBannerAdsShowing))
        {
            admobAdsManager!.HideAdsBanner();
        }
        _admobBannerRequested = false;
    }

    /// <summary>Shows the native banner, or a normal banner when native banners are switched off.</summary>
    public void ShowNativeBanner(bool isExpandNativeBanner, bool isCollapseButtonShow, bool isAutoCollapseNativeBanner)
    {
        if (!CanShowBanner) return;
        if (!(nativeBannerConfig?.CanShow ?? false) || !compatAdsManager.IsAlive())
        {
            ShowBanner(false, BannerPosition.Bottom, false, LocationTracking.none, null);
            return;
        }
        var native = compatAdsManager!;
        if (native.IsNativeBannerShowing()) HideBanner(false);
        native.SetCollapseButtonState(isCollapseButtonShow);
        if (isExpandNativeBanner) native.BannerSettings.AutoCollapse = isAutoCollapseNativeBanner;
        native.ShowNativeBanner(isExpandNativeBanner);
    }

    /// <summary>Hides the native banner.</summary>
    public void HideNativeBanner()
    {
        if (compatAdsManager.IsAlive()) compatAdsManager!.HideNativeBanner();
    }

    /// <summary>Collapses the native banner.</summary>
    public void CollapseNativeBanner()
    {
        if (compatAdsManager.IsAlive()) compatAdsManager!.CollapseNativeBanner();
    }

    /// <summary>Expands the native banner when banners and native banners are allowed.</summary>
    public void ExpandNativeBanner(bool isCollapseButtonShow)
    {
        if (!CanShowBanner || !(nativeBannerConfig?.CanShow ?? false) || !compatAdsManager.IsAlive()) return;
        compatAdsManager!.SetCollapseButtonState(isCollapseButtonShow);
        compatAdsManager.ExpandNativeBanner();
    }
}
