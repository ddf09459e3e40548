using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Remote;
using Platform.AdMob;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

// App-open ads: one held at a time, shown at the start of the game and on every return to the
// foreground, no sooner than the app-open interval after the last one closed, and only until
// four hours after it loaded. The game is paused while one shows. An ad that expired or failed
// to open is dropped, so a new one can load.
public partial class AdmobManager
{
    /// <summary>How long a loaded app-open ad may be shown.</summary>
    public static readonly TimeSpan AppOpenLifetime = TimeSpan.FromHours(4);

    private bool _appOpenOnScreen;

    /// <summary>Whether an app-open ad is held (its expiry is not looked at).</summary>
    public bool IsAppOpenAdAvailable() => appOpenAd is not null;

    public bool CanShowAppOpenHaveTimeInterval => adsInitializationCompleted && isIntervalShowAppOpen() && API.CanShowAppOpen && !FacadeShowing;

    public bool CanShowAppOpenNotCheckLevelHaveTimeInterval => adsInitializationCompleted && isIntervalShowAppOpen() && API.CanShowAppOpenNotCheckLevel && !FacadeShowing;

    public bool CanShowAppOpenNotTimeInterval => adsInitializationCompleted && API.CanShowAppOpen && !FacadeShowing;

    public bool CanShowAppOpenNotCheckLevelNotTimeInterval => adsInitializationCompleted && API.CanShowAppOpenNotCheckLevel && !FacadeShowing;

    public bool CanLoadAppOpen => adsInitializationCompleted && !appOpenAdsLoading && retryAttemptAppOpen < maxRetryAttemptAppOpen
        && appOpenAd is null && API.CanShowAppOpen;

    private static bool FacadeShowing => API.Instance?.HaveInterOrRewardShowing ?? false;

    /// <summary>Whether the app-open interval has passed since the last app-open ad closed (real time).</summary>
    public bool isIntervalShowAppOpen() => appOpenInterval <= Now - _lastTimeShowAppOpen;

    /// <summary>Restarts the app-open interval now.</summary>
    public void ResetTimeShowAppOpen() => _lastTimeShowAppOpen = Now;

    /// <summary>The app-open group to load from now, or null.</summary>
    public AdsIdsGroup? FindIdAdAppOpen()
    {
        AdsIdsGroup? start = null, resume = null;
        int startIndex = -1, resumeIndex = -1;
        for (int i = 0; i < appOpenAdIds.Count; i++)
        {
            var group = appOpenAdIds[i];
            bool usable = group.adsIds is { Count: > 0 };
            bool isStart = group.placement == AppOpenPlacement.app_open_ads;
            if (!usable)
            {
                Log.Error(isStart ? "Ad Unit Id App Open Start Game is Null" : "Ad Unit Id App Open Resume Game is Null");
                continue;
            }
            if (isStart) (start, startIndex) = (group, i);
            else (resume, resumeIndex) = (group, i);
            lengthOfAppOpenID = group.adsIds.Count;
        }
        bool startHandled = API.Instance?.isShowAppOpenOrInterStartGame ?? false;
        bool appOpenAtSplash = FirebaseRemote.Instance?.GetApiInfor().ShowAppOpenSplash ?? false;
        if (startHandled || !appOpenAtSplash)
        {
            Log.Debug(resume is null ? "Debug Admob Appopen : indexIdResume: Null" : "Debug Admob Appopen : indexIdResume: " + resumeIndex);
            return resume;
        }
        if (start is not null)
        {
            Log.Debug("Debug Admob Appopen : indexIdStart: " + startIndex);
            return start;
        }
        if (resume is not null) Log.Debug("Debug Admob Appopen : indexIdStart: null -> Replace = indexIdResume");
        return resume;
    }

    /// <summary>The app-open retry step: at most five loads in a row, none while one is held.</summary>
    public void LoadAppOpenAd()
    {
        if (appOpenAdsLoading) return;
        if (retryAttemptAppOpen < maxRetryAttemptAppOpen && CanLoadAppOpen)
        {
            retryAttemptAppOpen++;
            appOpenAdsLoading = true;
            LoadAppOpenAdInit();
            return;
        }
        retryAttemptAppOpen = 0;
        appOpenAdsLoading = false;
    }

    private void LoadAppOpenAdInit()
    {
        DropAppOpenAd();
        unitIdAppOpen = FindIdAdAppOpen();
        var group = unitIdAppOpen;
        if (group is null)
        {
            appOpenAdsLoading = false;
            return;
        }
        if (indexAdsOpen >= group.adsIds.Count) indexAdsOpen = 0;
        Client.LoadAppOpen(group.adsIds[indexAdsOpen], new AdMobRequest(), (ad, error) => OnAppOpenLoaded(group, ad, error));
    }

    private void OnAppOpenLoaded(AdsIdsGroup group, AdMobAppOpenAd? ad, AdMobError? error)
    {
        if (!this.IsAlive()) return;
        var map = new Dictionary<string, object> { ["placement"] = group.placement.ToString() };
        if (ad is null || error is not null)
        {
            Report(AdsType.app_open, MonetizationState.load_failed, LocationTracking.none, map);
            Log.Debug(string.Format("Debug Admob Appopen : Failed to load the ad {0}. (reason: {1})", group.placement, LoadErrorMessage(error)));
            appOpenAdsLoading = false;
            indexAdsOpen++;
            LoadAppOpenAd();
            return;
        }
        Report(AdsType.app_open, MonetizationState.loaded, LocationTracking.none, map);
        Log.Debug("Debug Admob Appopen : Load ads successfully - placement: " + group.placement);
        _expireTime = Time.Now + AppOpenLifetime;
        retryAttemptAppOpen = 0;
        appOpenAdsLoading = false;
        if (API.Instance is { } api) api.isShowAppOpenOrInterStartGame = true;
        appOpenAd = ad;
        Subscribe(ad);
    }

    /// <summary>Shows the held app-open ad when allowed, else loads one (the splash asks without the level check, a return to the foreground with it).</summary>
    public void ShowAdIfAvailable(bool checkWithLevel)
    {
        Log.Debug("GoToStart:4");
        bool allowed = checkWithLevel ? CanShowAppOpenHaveTimeInterval : CanShowAppOpenNotCheckLevelHaveTimeInterval;
        Log.Debug($"GoToStart:5 {adsInitializationCompleted} {isIntervalShowAppOpen()} {API.CanShowAppOpenNotCheckLevel} {!FacadeShowing}");
        // One on screen already: a return to the foreground during it must not show it twice.
        if (!allowed || interstitialAdShowing || rewardAdShowing || _appOpenOnScreen) return;
        if (appOpenAd is not null && Time.Now <= _expireTime)
        {
            if (API.IsEditor)
            {
                API.Instance?.ShowAdsFake(AdsType.app_open, _ => _lastTimeShowAppOpen = Now);
                Log.Debug("GoToStart: show");
                return;
            }
            string placement = (unitIdAppOpen?.placement ?? AppOpenPlacement.app_open_resume).ToString();
            Tracker?.TrackEvent(placement);
            int cohortDay = CurrentCohortDay;
            if (cohortDay <= 7) Tracker?.TrackEvent(placement + "_d" + cohortDay.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _appOpenOnScreen = true;
            appOpenAd.Show();
            return;
        }
        DropAppOpenAd();
        LoadAppOpenAd();
    }

    /// <summary>Hears the application state; a return to the foreground may show an app-open ad.</summary>
    public void OnAppStateChanged(AdMobAppState state)
    {
        Log.Debug("App State changed to : " + state);
        if (state == AdMobAppState.Foreground) ShowAdIfAvailable(true);
    }

    /// <summary>Pauses the game for an ad (time scale 0, sound off), or restores the saved time scale and the sound.</summary>
    public void SetUpGameForAds(bool pause)
    {
        if (pause)
        {
            timeScaleBeforAds = Time.TimeScale;
            Time.TimeScale = 0f;
            AudioListener.Volume = 0f;
            return;
        }
        Time.TimeScale = timeScaleBeforAds;
        AudioListener.Volume = 1f;
    }

    /// <summary>The "ads" map of app-open events: "ad_network" and "error" when not empty.</summary>
    public static Dictionary<string, object> DictAppOpenTracking(string adNetwork, string error)
    {
        var map = new Dictionary<string, object>();
        if (!string.IsNullOrEmpty(adNetwork)) map["ad_network"] = adNetwork;
        if (!string.IsNullOrEmpty(error)) map["error"] = error;
        return map;
    }

    private void Subscribe(AdMobAppOpenAd ad)
    {
        ad.OnAdPaid += value => SendPaid(value, "app_open", "USD");
        ad.OnAdImpressionRecorded += () =>
        {
            Log.Debug("App open ad recorded an impression.");
            Tracker?.TrackEvent("AppOpen_Impression");
            Tracker?.TrackLimitedEvent("AppOpen_Impression");
        };
        ad.OnAdClicked += () =>
        {
            Log.Debug("App open ad was clicked.");
            Report(AdsType.app_open, MonetizationState.click, LocationTracking.none, DictAppOpenTracking("admob", ""));
        };
        ad.OnAdFullScreenContentOpened += () =>
        {
            Log.Debug("App open ad full screen content opened.");
            SetUpGameForAds(true);
            Tracker?.ShowAdsEvent((int)AdsType.app_open);
            Report(AdsType.app_open, MonetizationState.show_success, LocationTracking.none, DictAppOpenTracking("admob", ""));
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Debug("App open ad full screen content closed.");
            Report(AdsType.app_open, MonetizationState.close, LocationTracking.none, DictAppOpenTracking("admob", ""));
            SetUpGameForAds(false);
            _appOpenOnScreen = false;
            indexAdsOpen = 0;
            _lastTimeShowAppOpen = Now;
            retryAttemptAppOpen = 0;
            appOpenAdsLoading = false;
            if (ReferenceEquals(appOpenAd, ad)) DropAppOpenAd();
            LoadAppOpenAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            string text = error?.ToString() ?? "";
            Log.Error("App open ad failed to open full screen content with error : " + text);
            Report(AdsType.app_open, MonetizationState.show_failed, LocationTracking.none, DictAppOpenTracking("admob", text));
            SetUpGameForAds(false);
            _appOpenOnScreen = false;
            appOpenAdsLoading = false;
            if (ReferenceEquals(appOpenAd, ad)) DropAppOpenAd();
            LoadAppOpenAd();
        };
    }

    private void DropAppOpenAd()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }
}
