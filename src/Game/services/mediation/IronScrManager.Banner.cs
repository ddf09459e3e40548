using System.Numerics;
using Engine.Logging;
using Game.Services.Ads;
using Platform.Mediation;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Mediation;

// The mediation banner: loaded once the client is ready, displayed while a screen wants it.
public sealed partial class IronScrManager
{
    /// <summary>Loads a banner at the current banner position, adaptive at the screen width when the remote record says so.</summary>
    public override void LoadBannerAdInit(BannerPosition position)
    {
        MediationBannerSize size;
        int width;
        if (useAdaptiveBanner)
        {
            width = (int)Client.DeviceScreenWidth;
            size = new MediationBannerSize(width, 50) { IsAdaptive = true };
        }
        else
        {
            size = MediationBannerSize.Banner;
            width = 320;
        }
        bannerSize = new Vector2(width, 136);
        Client.LoadBanner(size, mBannerPosition == BannerPosition.Top ? MediationBannerPosition.Top : MediationBannerPosition.Bottom);
        Report(AdsType.banner, MonetizationState.request, mBannerPlaceID, null);
    }

    /// <summary>Displays the loaded banner (where it was loaded), or loads one at the position asked for.</summary>
    public override void ShowAdsBanner(BannerPosition position, LocationTracking location, Dictionary<string, object>? addingTracking)
    {
        if (!adsInitializationCompleted || !API.CanShowBanner) return;
        bannerDictTracking = addingTracking;
        mBannerPlaceID = location;
        _isRequestShowBanner = true;
        if (_bannerLoaded)
        {
            Log.Debug("Show Banner: ShowAdsBanner: DisPlay");
            Client.DisplayBanner();
            return;
        }
        Log.Debug("Show Banner: ShowAdsBanner: Reload");
        mBannerPosition = position;
        LoadBannerAd(position);
    }

    /// <summary>Hides the banner; it stays loaded and still counts as showing for the layout.</summary>
    public override void HideAdsBanner()
    {
        _isRequestShowBanner = false;
        Client.HideBanner();
    }

    /// <summary>The client's banner position for a banner position: top stays top, any other is the bottom.</summary>
    public static MediationBannerPosition AdapterBannerPosition(BannerPosition position) =>
        position == BannerPosition.Top ? MediationBannerPosition.Top : MediationBannerPosition.Bottom;

    /// <summary>The banner size constant of the remote banner size id (named apart from the base's banner size property).</summary>
    public static MediationBannerSize GetMediationBannerSize()
    {
        int id = Game.Foundation.Remote.FirebaseRemote.Instance?.GetApiInfor().BannerSizeId ?? 0;
        return id switch
        {
            1 => MediationBannerSize.Large,
            2 => MediationBannerSize.Rectangle,
            3 => MediationBannerSize.Smart,
            _ => MediationBannerSize.Banner,
        };
    }

    private void BannerAdLoadedEvent(MediationAdInfo info)
    {
        _bannerLoaded = true;
        BannerAdLoadedEvent(info.AdNetwork);
        if (adsInitializationCompleted && API.CanShowBanner && _isRequestShowBanner)
        {
            Log.Debug("Show Banner: BannerAdLoadedEvent1");
            Client.DisplayBanner();
            return;
        }
        Log.Debug("Show Banner: BannerAdLoadedEvent0");
        HideAdsBanner();
    }

    private void BannerAdLoadFailedEvent(MediationError? error)
    {
        _bannerLoaded = false;
        BannerAdLoadFailEvent(ErrorText(error));
    }

    private void BannerAdClickedEvent(MediationAdInfo info) => BannerAdClickEvent(info.AdNetwork);

    private void BannerAdPresentedEvent(MediationAdInfo info) => BannerAdImpressionEvent(info.AdNetwork);

    private void BannerAdDismissedEvent(MediationAdInfo info) => BannerAdCloseEvent(info.AdNetwork);
}
