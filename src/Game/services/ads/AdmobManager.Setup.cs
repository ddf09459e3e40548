using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.Storage;
using Game.Foundation.Remote;
using Game.Services.Analytics;
using Platform.AdMob;

namespace Game.Services.Ads;

// The AdMob manager's state, its start (client initialisation, play days, intervals) and the
// start of its loads once the facade has the remote configuration.
public partial class AdmobManager
{
    /// <summary>The stored key of the last play day.</summary>
    public const string CurrentPlayDayKey = "CurrentPlayDay";

    /// <summary>The stored key of the play days counted before today.</summary>
    public const string CurrentCohortDayKey = "CurrentCohortDay";

    public List<string> bannerIDs = new();
    public List<AdsInterIdsGroup> interstitialIDs = new();
    public List<string> rewardVideoIDs = new();
    public AdMobBannerView? bannerView;
    public AdMobInterstitialAd? interstitial;
    public AdMobRewardedAd? rewardedAd;
    public int retryAttemptAppOpen;
    public int maxRetryAttemptAppOpen = 5;
    public int indexAdsOpen;
    public float timeScaleBeforAds = 1f;
    public List<AdsIdsGroup> appOpenAdIds = new();
    public AdMobAppOpenAd? appOpenAd;
    public int currentBannerIndexID;
    public bool useAdaptive;
    public int currentInterIndexID;
    public int lengthOfAdId;
    public int currentRewardIndexID;
    public DateTime _expireTime;
    public float appOpenInterval = 10f;
    public float _lastTimeShowAppOpen = -10f;
    public AdsIdsGroup? unitIdAppOpen;
    public bool appOpenAdsLoading;
    public int lengthOfAppOpenID;

    private bool _appStateSubscribed;

    /// <summary>The mobile-ads client the manager works over.</summary>
    protected static AdMobClient Client => AdMobClient.Current;

    /// <summary>The day key of the last play day (-1 before the first).</summary>
    public static int CurrentPlayDay
    {
        get => Prefs.GetInt(CurrentPlayDayKey, -1);
        set => Prefs.SetInt(CurrentPlayDayKey, value);
    }

    /// <summary>The play days counted before today (0 on the first day, -1 before it).</summary>
    public static int CurrentCohortDay
    {
        get => Prefs.GetInt(CurrentCohortDayKey, -1);
        set => Prefs.SetInt(CurrentCohortDayKey, value);
    }

    /// <summary>The key of a local date: the days since the start of the calendar, so it keeps growing across New Year.</summary>
    public static int DayKey(DateTime localDate) => DateOnly.FromDateTime(localDate).DayNumber;

    // The client starts the moment the manager exists, before the facade has its configuration.
    protected override void Awake()
    {
        _expireTime = Time.Now;
        Client.RaiseAdEventsOnMainThread = true;
        Client.Initialize(status =>
        {
            if (!this.IsAlive()) return;
            adsInitializationCompleted = true;
            Log.Debug("ADMOB:" + status);
        });
        Client.AppStateChanged += OnAppStateChanged;
        _appStateSubscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_appStateSubscribed) Client.AppStateChanged -= OnAppStateChanged;
        _appStateSubscribed = false;
    }

    /// <summary>Counts a new play day when today's key is past the stored one.</summary>
    public override void InitStart()
    {
        int today = DayKey(Time.Now);
        if (CurrentPlayDay >= today) return;
        CurrentCohortDay = CurrentCohortDay + 1;
        CurrentPlayDay = today;
    }

    /// <summary>Waits for the remote records, the facade's configuration and the client, then takes both intervals as already passed.</summary>
    public override IEnumerator WaitFirebase()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted && API.adsConfigLoaded && adsInitializationCompleted);
        var info = FirebaseRemote.Instance?.GetApiInfor();
        if (info is null) yield break;
        interstitialInterval = info.AdmobInterstitialInterval;
        appOpenInterval = info.AppOpenInterval;
        _lastTimeShowInterstitial = Now - interstitialInterval;
        _lastTimeShowAppOpen = Now - appOpenInterval;
    }

    /// <summary>Takes the settings and starts loading once the configuration and the client are ready.</summary>
    public override void Init()
    {
        tolvexSettings = API.Instance?.GetTolvexSettings();
        StartCoroutine(WaitLoadAds());
    }

    private IEnumerator WaitLoadAds()
    {
        SetId();
        yield return new WaitUntil(() => API.adsConfigLoaded && adsInitializationCompleted);
        LoadAds();
    }

    private void SetId()
    {
        if (tolvexSettings is null)
        {
            Log.Error("Tolvex Settings is NULL");
            return;
        }
        currentBannerIndexID = 0;
        currentInterIndexID = 0;
        currentRewardIndexID = 0;
        bannerIDs = tolvexSettings.admobBannerID ?? new();
        interstitialIDs = tolvexSettings.admobInterstitialID ?? new();
        rewardVideoIDs = tolvexSettings.admobRewardVideoID ?? new();
        if (tolvexSettings.admobAppOpenID is not { Count: > 0 }) Log.Error("Tolvex Settings AdmobAppOpenId is EMPTY");
        else appOpenAdIds = tolvexSettings.admobAppOpenID;
    }

    private void LoadAds()
    {
        if (tolvexSettings is null)
        {
            Log.Error("Tolvex Settings is NULL");
            return;
        }
        if (tolvexSettings.mediationType == MediationType.Admob || tolvexSettings.mixAdmobAndMediation)
        {
            if (bannerIDs.Count > 0) StartCoroutine(WaitLoadBanner());
            else Log.Debug("Admob Banner Id is EMPTY!");
            if (interstitialIDs.Count > 0) LoadInterstitial();
            else Log.Debug("Admob Interstitial Id is EMPTY!");
            if (rewardVideoIDs.Count > 0) LoadRewardAd();
            else Log.Debug("Admob Rewarded Id is EMPTY!");
        }
        if (appOpenAdIds.Count > 0) LoadAppOpenAd();
        else Log.Error("AdmobAppOpenId is EMPTY");
    }

    /// <summary>Sends the AdMob paid reports of one paid event.</summary>
    protected static void SendPaid(AdMobAdValue value, string adFormat, string? revenueCurrency = null)
    {
        var converted = new NativeAds.Api.AdValue
        {
            Value = value.Value,
            CurrencyCode = value.CurrencyCode,
            Precision = (NativeAds.Api.AdValue.PrecisionType)value.Precision,
        };
        AdmobPaidReport.Send(converted, adFormat, revenueCurrency ?? value.CurrencyCode);
    }

    private static string LoadErrorText(AdMobError? error) => error?.ToString() ?? "";

    private static string LoadErrorMessage(AdMobError? error) => error?.GetMessage() ?? "no error given";
}
