using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Services.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

/// <summary>
/// Base of every ad-network manager. It owns what the networks share for banners, interstitials
/// and rewarded ads: retry counters, loading and showing flags, the callbacks, placement and extra
/// tracking of the request in progress, and the interstitial interval. A subclass supplies the
/// network calls by overriding the virtual operations and calls the shared handlers from its
/// network's callbacks; each handler reports "ads", updates the state, runs the request's callbacks
/// at most once and starts the next load. The bare base never initialises, never loads, answers not
/// ready and calls no callback. Real time here is unscaled time since start.
/// </summary>
public abstract partial class AdsManager : Component
{
    /// <summary>Log levels of <see cref="AdsLog"/>.</summary>
    public enum LogType
    {
        Debug = 0,
        Warning = 1,
        Error = 2,
    }

    public TolvexSettings? tolvexSettings;
    public int retryAttemptBanner;
    public int maxRetryAttemptBanner = 5;
    public BannerPosition mBannerPosition = BannerPosition.Bottom;
    public LocationTracking mBannerPlaceID = LocationTracking.none;
    public Dictionary<string, object>? bannerDictTracking = new();
    public bool bannerAdShowing;
    public bool bannerLoaded;
    public Vector2 bannerSize = new(0f, 145f);
    public float interstitialInterval = 30f;
    public float _lastTimeShowInterstitial;
    public int retryAttemptInter;
    public int maxRetryAttemptInter = 5;
    public LocationTracking mInterPlaceID = LocationTracking.none;
    public Dictionary<string, object>? interDictTracking = new();
    public Action<bool>? mInterstitialAdCallback;
    public Action<bool>? mInterstitialAdDisplayedCallback;
    public bool interstitialAdShowing;
    public bool showInterWithInterval = true;
    public int retryAttemptReward;
    public int maxRetryAttemptReward = 5;
    public LocationTracking mRewardPlaceID = LocationTracking.none;
    public Dictionary<string, object>? rewardDictTracking = new();
    public Action<bool>? mRewardedAdCallback;
    public Action<bool>? mRewardedAdDisplayedCallback;
    public bool mHaveRewarded;
    public bool rewardAdShowing;
    public bool adsInitializationCompleted;
    public bool isBannerLoading;
    public bool interAdsLoading;
    public bool rewardedAdsLoading;

    /// <summary>Real time now: unscaled seconds since start, running while the game is paused.</summary>
    protected static float Now => Time.UnscaledTime;

    /// <summary>Whether a banner has loaded and counts as on screen.</summary>
    public bool HaveBannerAdsShowing => bannerAdShowing;

    /// <summary>The banner size last set by a network.</summary>
    public Vector2 GetBannerSize => bannerSize;

    /// <summary>Whether an interstitial or a rewarded ad is being shown.</summary>
    public bool HaveInterOrRewardShowing => interstitialAdShowing || rewardAdShowing;

    /// <summary>Whether this manager has put an interstitial up that has not yet closed or failed.</summary>
    public bool InterstitialOnScreen { get; private set; }

    public bool CanShowBanner => adsInitializationCompleted && API.CanShowBanner;

    public bool CanLoadBanner => adsInitializationCompleted && !isBannerLoading && retryAttemptBanner < maxRetryAttemptBanner && API.CanShowBanner;

    public bool CanShowInterHaveTimeInterval => adsInitializationCompleted && isIntervalShowInter() && API.CanShowInter;

    public bool CanShowInterNotCheckLevelHaveTimeInterval => adsInitializationCompleted && isIntervalShowInter() && API.CanShowInterNotCheckLevel;

    public bool CanShowInterNotTimeInterval => adsInitializationCompleted && API.CanShowInter;

    public bool CanShowInterNotCheckLevelNotTimeInterval => adsInitializationCompleted && API.CanShowInterNotCheckLevel;

    // Readiness is asked last, and only when the cheaper tests hold, because it reports analytics.
    public bool CanLoadInter => adsInitializationCompleted && !interAdsLoading && retryAttemptInter < maxRetryAttemptInter
        && !IsInterAdReady(true) && API.CanShowInterNotCheckLevel;

    public bool CanLoadRewarded => adsInitializationCompleted && !rewardedAdsLoading && retryAttemptReward < maxRetryAttemptReward && !IsRewardAdReady();

    /// <summary>Runs the subclass's own start, then waits for the remote records.</summary>
    protected override void Start()
    {
        InitStart();
        StartCoroutine(WaitFirebase());
    }

    /// <summary>The subclass's own start; nothing in the base.</summary>
    public virtual void InitStart()
    {
    }

    /// <summary>Takes the services settings from the facade; a subclass then starts its loads.</summary>
    public virtual void Init() => tolvexSettings = API.Instance?.GetTolvexSettings();

    /// <summary>Waits for the remote records, then takes the interstitial interval, counted as already passed.</summary>
    public virtual IEnumerator WaitFirebase()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        var remote = FirebaseRemote.Instance;
        if (remote is null) yield break;
        interstitialInterval = remote.GetApiInfor().InterstitialInterval;
        _lastTimeShowInterstitial = Now - interstitialInterval;
    }

    public virtual void LoadBannerAdInit(BannerPosition position)
    {
    }

    public virtual void ShowAdsBanner(BannerPosition position, LocationTracking bannerPlaceID, Dictionary<string, object>? addingTracking)
    {
    }

    /// <summary>Counts the banner as gone and tells the layout.</summary>
    public virtual void HideAdsBanner()
    {
        bannerAdShowing = false;
        this.PostEvent(EventID.BannerShowing, new object[] { false });
    }

    public virtual void ShowAdsInterstitial(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking, bool showWithInterval)
    {
    }

    public virtual bool IsInterAdReady(bool withInterval) => false;

    /// <summary>Whether the interstitial interval has passed since it last restarted.</summary>
    public virtual bool isIntervalShowInter() => interstitialInterval <= Now - _lastTimeShowInterstitial;

    public virtual void LoadInterstitialInit()
    {
    }

    public virtual bool IsRewardAdReady() => false;

    public virtual void LoadRewardAdInit()
    {
    }

    public virtual void ShowAdsReward(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking location,
        Dictionary<string, object>? addingTracking)
    {
    }

    /// <summary>Restarts the interstitial interval now.</summary>
    public void ResetTimeShowInterstitial() => _lastTimeShowInterstitial = Now;

    /// <summary>Writes a line: debug as a debug line, warnings and errors as warnings.</summary>
    public void AdsLog(string logContent, LogType maxLogType)
    {
        if (maxLogType == LogType.Debug) Log.Debug(logContent);
        else Log.Warning(logContent);
    }

    /// <summary>
    /// Refuses an interstitial request while this manager's interstitial is up: the new request's
    /// callbacks get false at once, and the showing ad keeps its callbacks, placement and flags, so
    /// its caller still hears when it closes. A subclass calls this first in its show operation.
    /// </summary>
    protected bool RefuseWhileInterstitialOnScreen(Action<bool>? callback, Action<bool>? displayedCallBack)
    {
        if (!InterstitialOnScreen) return false;
        Log.Warning("An interstitial is already showing; the new interstitial request is refused.");
        displayedCallBack?.Invoke(false);
        callback?.Invoke(false);
        return true;
    }

    /// <summary>Marks the interstitial as taken once its show is accepted; its close or show failure ends that.</summary>
    protected void MarkInterstitialOnScreen() => InterstitialOnScreen = true;

    /// <summary>Calls a stored callback once: the field is cleared before the call.</summary>
    protected static void CallOnce(ref Action<bool>? field, bool value)
    {
        var callback = field;
        field = null;
        callback?.Invoke(value);
    }
}
