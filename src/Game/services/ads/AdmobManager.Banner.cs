using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Game.Foundation.Remote;
using Platform.AdMob;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

// The AdMob banner: loaded only when the remote record asks for AdMob banners alone, always from
// the first banner id; a show at another position makes a new banner there.
public partial class AdmobManager
{
    private IEnumerator WaitLoadBanner()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        var config = FirebaseRemote.Instance?.GetBannerConfig();
        useAdaptive = config?.IsShowAdaptiveAdmobBanner ?? false;
        if (config?.ShowOnlyAdmobBanner ?? false) LoadBannerAd(mBannerPosition);
    }

    /// <summary>Replaces the banner view with a new one for the first banner id at a position, and loads it.</summary>
    public override void LoadBannerAdInit(BannerPosition position)
    {
        if (bannerIDs.Count == 0)
        {
            retryAttemptBanner = 0;
            isBannerLoading = false;
            Log.Error("Admob BannerIDs is EMPTY!!!");
            return;
        }
        bannerView?.Destroy();
        var size = useAdaptive ? AdMobAdSize.AnchoredAdaptiveFullWidth() : AdMobAdSize.Banner;
        var view = Client.CreateBanner(bannerIDs[0], size, position == BannerPosition.Top ? AdMobAdPosition.Top : AdMobAdPosition.Bottom);
        bannerView = view;
        view.OnBannerAdLoaded += () =>
        {
            Log.Debug("Admob Banner Ads Loaded");
            BannerAdLoadedEvent("admob");
            if (!(adsInitializationCompleted && API.CanShowBanner)) HideAdsBanner();
        };
        view.OnBannerAdLoadFailed += error => BannerAdLoadFailEvent(LoadErrorText(error));
        view.OnAdFullScreenContentOpened += () => BannerAdImpressionEvent("admob");
        view.OnAdFullScreenContentClosed += () => BannerAdCloseEvent("admob");
        view.OnAdPaid += value => SendPaid(value, "banner");
        view.LoadAd(new AdMobRequest());
    }

    /// <summary>Shows the banner, making a new one when the position changed or none is held.</summary>
    public override void ShowAdsBanner(BannerPosition position, LocationTracking location, Dictionary<string, object>? addingTracking)
    {
        if (!adsInitializationCompleted || !API.CanShowBanner) return;
        bannerDictTracking = addingTracking;
        mBannerPlaceID = location;
        if (position != mBannerPosition)
        {
            bannerView?.Destroy();
            bannerView = null;
            // The load in flight belonged to the view just destroyed, which will never answer.
            isBannerLoading = false;
            mBannerPosition = position;
            LoadBannerAd(position);
        }
        if (bannerView is not null)
        {
            bannerView.Show();
            return;
        }
        mBannerPosition = position;
        LoadBannerAd(position);
    }

    /// <summary>Hides the banner view and tells the layout that no banner is on screen.</summary>
    public override void HideAdsBanner()
    {
        bannerView?.Hide();
        base.HideAdsBanner();
    }

    /// <summary>Whether a position puts the banner at the bottom (any position but the top).</summary>
    public bool AdapterBannerPosition(BannerPosition position) => position != BannerPosition.Top;

    /// <summary>The request text of a banner position: "top" for the top, else "bottom".</summary>
    public string AdRequestPositionString(BannerPosition position) => position == BannerPosition.Top ? "top" : "bottom";
}
