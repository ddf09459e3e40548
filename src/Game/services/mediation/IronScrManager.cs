using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Game.Foundation.Events;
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
    private EventRow[]? _clientEvents;

    private static MediationClient Client => MediationClient.Agent;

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
        if (_clientEvents is not null) return;
        _clientEvents = ClientEvents();
        _clientEvents.SubscribeAll();
    }

    protected override void OnDestroy()
    {
        if (_initSubscribed) Client.InitializationCompleted -= SdkInitializationCompletedEvent;
        if (_clientEvents is null) return;
        _clientEvents.UnsubscribeAll();
        _clientEvents = null;
    }

    // Every client event this manager hears, with its handler: one row each, walked with += when the
    // client is ready and with -= when the manager goes, so the two can never drift apart.
    private EventRow[] ClientEvents()
    {
        var rewarded = Client.RewardedEvents;
        var inter = Client.InterstitialEvents;
        var banner = Client.BannerEvents;
        var client = Client;
        return
        [
            EventRow.Of<Action<MediationAdInfo>>(RewardAdImpressionEvent, h => rewarded.Opened += h, h => rewarded.Opened -= h),
            EventRow.Of<Action<MediationAdInfo>>(RewardAdCloseEvent, h => rewarded.Closed += h, h => rewarded.Closed -= h),
            EventRow.Of<Action<MediationAdInfo>>(RewardedVideoAdRewardedEvent, h => rewarded.Rewarded += h, h => rewarded.Rewarded -= h),
            EventRow.Of<Action<MediationError?, MediationAdInfo>>(RewardedVideoAdShowFailedEvent, h => rewarded.ShowFailed += h, h => rewarded.ShowFailed -= h),
            EventRow.Of<Action<MediationAdInfo>>(RewardedVideoAdClickedEvent, h => rewarded.Clicked += h, h => rewarded.Clicked -= h),
            EventRow.Of<Action<MediationAdInfo>>(RewardedVideoAdLoadedEvent, h => rewarded.Loaded += h, h => rewarded.Loaded -= h),
            EventRow.Of<Action<MediationError?>>(RewardedVideoAdLoadFailedEvent, h => rewarded.LoadFailed += h, h => rewarded.LoadFailed -= h),
            EventRow.Of<Action<MediationAdInfo>>(InterAdLoadedEvent, h => inter.Ready += h, h => inter.Ready -= h),
            EventRow.Of<Action<MediationError?>>(InterstitialAdLoadFailedEvent, h => inter.LoadFailed += h, h => inter.LoadFailed -= h),
            EventRow.Of<Action<MediationAdInfo>>(InterstitialOnAdClickedEvent, h => inter.Clicked += h, h => inter.Clicked -= h),
            EventRow.Of<Action<MediationAdInfo>>(InterAdImpressionEvent, h => inter.Opened += h, h => inter.Opened -= h),
            EventRow.Of<Action<MediationError?, MediationAdInfo>>(InterstitialAdShowFailedEvent, h => inter.ShowFailed += h, h => inter.ShowFailed -= h),
            EventRow.Of<Action<MediationAdInfo>>(InterAdCloseEvent, h => inter.Closed += h, h => inter.Closed -= h),
            EventRow.Of<Action<MediationAdInfo>>(BannerAdLoadedEvent, h => banner.Loaded += h, h => banner.Loaded -= h),
            EventRow.Of<Action<MediationError?>>(BannerAdLoadFailedEvent, h => banner.LoadFailed += h, h => banner.LoadFailed -= h),
            EventRow.Of<Action<MediationAdInfo>>(BannerAdClickedEvent, h => banner.Clicked += h, h => banner.Clicked -= h),
            EventRow.Of<Action<MediationAdInfo>>(BannerAdPresentedEvent, h => banner.ScreenPresented += h, h => banner.ScreenPresented -= h),
            EventRow.Of<Action<MediationAdInfo>>(BannerAdDismissedEvent, h => banner.ScreenDismissed += h, h => banner.ScreenDismissed -= h),
            EventRow.Of<Action<MediationImpressionData>>(ImpressionSuccessEvent, h => client.ImpressionDataReady += h, h => client.ImpressionDataReady -= h),
        ];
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
}
