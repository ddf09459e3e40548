using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Game.Foundation.Remote;
using Game.Services.Ads;
using Game.Services.Analytics;
using Platform.Mediation;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Mediation;

/// <summary>
/// The ad manager over the mediation client: the facade's manager for every interstitial of
/// ShowFull, every rewarded ad and the mediation banner, and the reporter of every mediation
/// impression's revenue. It waits for the facade's Init, then for the client's initialisation;
/// only then does it load: one interstitial (when the level allows), one rewarded ad and, once the
/// remote records are in, one banner. Interstitial and rewarded requests raise the showing flags
/// from the show call until the ad closes or fails. It hears the outcome of every rewarded load,
/// so failed loads are retried like the other formats, and a reward reported just after the
/// close still reaches the request.
/// </summary>
public sealed partial class IronScrManager : AdsManager
{
    /// <summary>The toast when no rewarded video is available.</summary>
    public const string NoVideoToast = "Video Ads are unavailable at the moment";

    public bool useAdaptiveBanner;
    public bool _bannerLoaded;
    public bool _isRequestShowBanner;

    private bool _initSubscribed;
    private bool _callbacksAdded;

    private static MediationClient Client => MediationClient.Agent;

    private static TrackingManager? Tracker => TrackingManager.Instance;

    /// <summary>Takes the settings, then starts the client with the app key of the settings.</summary>
    public override void Init()
    {
        base.Init();
        if (!_initSubscribed)
        {
            Client.InitializationCompleted += SdkInitializationCompletedEvent;
            _initSubscribed = true;
        }
        if (tolvexSettings is null)
        {
            Log.Error("Tolvex Settings is NULL");
            return;
        }
        if (string.IsNullOrEmpty(tolvexSettings.irsAppKey))
        {
            Log.Error("TolvexSettings IronsouceAppKey is EMPTY!!!");
            return;
        }
        Client.Init(tolvexSettings.irsAppKey, MediationAdUnit.RewardedVideo, MediationAdUnit.Interstitial, MediationAdUnit.Banner);
        Client.AdQuality.Initialize(tolvexSettings.irsAppKey);
    }

    /// <summary>The client is ready: subscribe its events and start the first loads.</summary>
    public void SdkInitializationCompletedEvent()
    {
        adsInitializationCompleted = true;
        Client.SetNetworkStateTracking(true);
        AddCallBack();
        StartCoroutine(WaitLoadBanner());
        LoadInterstitial();
        LoadRewardAd();
    }

    /// <summary>Subscribes the handlers to the client's events, once.</summary>
    public void AddCallBack()
    {
        if (_callbacksAdded) return;
        _callbacksAdded = true;
        var rewarded = Client.RewardedEvents;
        rewarded.Opened += RewardAdImpressionEvent;
        rewarded.Closed += RewardAdCloseEvent;
        rewarded.Rewarded += RewardedVideoAdRewardedEvent;
        rewarded.ShowFailed += RewardedVideoAdShowFailedEvent;
        rewarded.Clicked += RewardedVideoAdClickedEvent;
        rewarded.Loaded += RewardedVideoAdLoadedEvent;
        rewarded.LoadFailed += RewardedVideoAdLoadFailedEvent;
        var inter = Client.InterstitialEvents;
        inter.Ready += InterAdLoadedEvent;
        inter.LoadFailed += InterstitialAdLoadFailedEvent;
        inter.Clicked += InterstitialOnAdClickedEvent;
        inter.Opened += InterAdImpressionEvent;
        inter.ShowFailed += InterstitialAdShowFailedEvent;
        inter.Closed += InterAdCloseEvent;
        var banner = Client.BannerEvents;
        banner.Loaded += BannerAdLoadedEvent;
        banner.LoadFailed += BannerAdLoadFailedEvent;
        banner.Clicked += BannerAdClickedEvent;
        banner.ScreenPresented += BannerAdPresentedEvent;
        banner.ScreenDismissed += BannerAdDismissedEvent;
        Client.ImpressionDataReady += ImpressionSuccessEvent;
    }

    protected override void OnDestroy()
    {
        if (_initSubscribed) Client.InitializationCompleted -= SdkInitializationCompletedEvent;
        if (!_callbacksAdded) return;
        var rewarded = Client.RewardedEvents;
        rewarded.Opened -= RewardAdImpressionEvent;
        rewarded.Closed -= RewardAdCloseEvent;
        rewarded.Rewarded -= RewardedVideoAdRewardedEvent;
        rewarded.ShowFailed -= RewardedVideoAdShowFailedEvent;
        rewarded.Clicked -= RewardedVideoAdClickedEvent;
        rewarded.Loaded -= RewardedVideoAdLoadedEvent;
        rewarded.LoadFailed -= RewardedVideoAdLoadFailedEvent;
        var inter = Client.InterstitialEvents;
        inter.Ready -= InterAdLoadedEvent;
        inter.LoadFailed -= InterstitialAdLoadFailedEvent;
        inter.Clicked -= InterstitialOnAdClickedEvent;
        inter.Opened -= InterAdImpressionEvent;
        inter.ShowFailed -= InterstitialAdShowFailedEvent;
        inter.Closed -= InterAdCloseEvent;
        var banner = Client.BannerEvents;
        banner.Loaded -= BannerAdLoadedEvent;
        banner.LoadFailed -= BannerAdLoadFailedEvent;
        banner.Clicked -= BannerAdClickedEvent;
        banner.ScreenPresented -= BannerAdPresentedEvent;
        banner.ScreenDismissed -= BannerAdDismissedEvent;
        Client.ImpressionDataReady -= ImpressionSuccessEvent;
    }

    /// <summary>Passes the game's pause state to the client.</summary>
    protected override void OnApplicationPause(bool isPaused) => Client.OnApplicationPause(isPaused);

    /// <summary>Waits for the remote records, then loads a banner before any screen asks for one.</summary>
    public IEnumerator WaitLoadBanner()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        useAdaptiveBanner = FirebaseRemote.Instance?.GetBannerConfig().IsAdaptiveMediationBanner ?? false;
        LoadBannerAd(mBannerPosition);
    }

    private static string ErrorText(MediationError? error) => error?.ToString() ?? "";

    private static void Report(AdsType type, MonetizationState state, LocationTracking location, Dictionary<string, object>? map) =>
        Tracker?.TrackAds(type, state, location, map);
}
