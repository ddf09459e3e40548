using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Foundation.Singletons;
using Game.NativeAds;
using Platform.Analytics;

namespace Game.Services.Ads;

/// <summary>
/// The services facade through which every screen asks for advertisements. It loads the services
/// settings, then starts in two stages, each entered once per run: "started" when the saved record
/// is loaded (first-launch handling, then <see cref="apiStarted"/>) and "configured" when the
/// remote records have arrived (the ad thresholds are copied, <see cref="adsConfigLoaded"/> is set,
/// both ad managers get Init and the native-ad manager its ids). After that it answers the ad
/// gates, routes interstitial, rewarded and banner requests to the right manager, follows
/// interstitials with a native full-screen ad, shows a loading overlay and switches the game's
/// logging from the remote record. With the editor platform the show calls put up placeholder ads.
/// Every interstitial and rewarded request ends exactly once through its callback, on the main thread.
/// </summary>
public sealed partial class API : SingletonComponent<API>
{
    /// <summary>The name of the services settings asset.</summary>
    public const string SettingsName = "TolvexSettings";

    /// <summary>The overlay text used by every show call.</summary>
    public const string LoadingText = "LOADING...";

    public CompatAdsManager? compatAdsManager;
    public TolvexSettings? tolvexSettings;
    public static bool apiStarted;
    public AdsManager? adsManager;
    public AdmobManager? admobAdsManager;
    public static bool adsConfigLoaded;
    public static int levelStartShowInter;
    public static int levelStartShowBanner;
    public static int levelStartShowCollapsibleBanner;
    public static int levelStartShowNative;
    public static int levelStartShowPubScaleNative;
    public static int levelStartShowAppOpen;
    public bool isShowAppOpenOrInterStartGame;
    public Transform? transSpawnAdsFake;
    public GameObject? loadingObj;

    /// <summary>The loading overlay's text.</summary>
    public Text? loadingInfoText;

    public GameObject? fullScreenAdsFake;
    public GameObject? bannerAdsFake;
    public int fakeAppOpenWaitingTime = 3;
    public int fakeInterWaitingTime = 6;
    public int fakeRewardWaitingTime = 8;
    public int currentCountInterShowNative;
    public static bool isFirstOpenTime;
    public ApiInfor? apiInfo;
    public BannerConfig? bannerConfig;
    public NativeBannerConfig? nativeBannerConfig;
    public NativeAdFullConfig? nativeAdFullConfig;
    public float currentTimeScale = 1f;
    public Action<TokenReceivedEventArgs>? EventOnTokenReceived;
    public Action<MessageReceivedEventArgs>? EventOnMessageReceived;

    /// <summary>The last push-messaging token received.</summary>
    public string? FirebaseMessagingToken { get; private set; }

    private Routine? _disableLoading;
    private bool _messagingSubscribed;

    static API() => EngineStatics.RegisterReset(() =>
    {
        apiStarted = false;
        adsConfigLoaded = false;
        levelStartShowInter = 0;
        levelStartShowBanner = 0;
        levelStartShowCollapsibleBanner = 0;
        levelStartShowNative = 0;
        levelStartShowPubScaleNative = 0;
        levelStartShowAppOpen = 0;
        isFirstOpenTime = false;
    });

    /// <summary>Whether advertisements were bought off; the setter saves the record.</summary>
    public static bool IsRemoveAds
    {
        get => GameData.Instance?.RemoveAds ?? false;
        set
        {
            var data = GameData.Instance;
            if (data is not null) data.RemoveAds = value;
        }
    }

    /// <summary>The saved first-open marker; a write saves the record.</summary>
    public bool FirstOpen
    {
        get => GameData.Instance?.FirstOpen ?? false;
        set
        {
            var data = GameData.Instance;
            if (data is not null) data.FirstOpen = value;
        }
    }

    // The facade is found by a scene search on first use and does not take the single-instance slot here.
    protected override void Awake()
    {
        ATT.attTrackingDone = true;
        InitSettings();
    }

    protected override void Start()
    {
        ActiveLoading(false, LoadingText);
        InitNativeAd();
        StartCoroutine(WaitDataStart());
        StartCoroutine(WaitForFirebaseGotData());
    }

    protected override void OnDestroy()
    {
        if (!_messagingSubscribed) return;
        FirebaseMessaging.TokenReceived -= OnTokenReceived;
        FirebaseMessaging.MessageReceived -= OnMessageReceived;
        _messagingSubscribed = false;
    }

    /// <summary>The services settings, loaded first when none is held; null when the asset is missing.</summary>
    public TolvexSettings? GetTolvexSettings()
    {
        if (tolvexSettings is null) InitSettings();
        if (tolvexSettings is not null) Log.Debug("Got Data at: " + SettingsName);
        return tolvexSettings;
    }

    private void InitSettings() => tolvexSettings = TolvexSettings.Load(SettingsName);

    private IEnumerator WaitDataStart()
    {
        yield return new WaitUntil(() => GameData.allDataLoaded);
        if (!FirstOpen)
        {
            FirstOpen = true;
            isFirstOpenTime = true;
        }
        apiStarted = true;

        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        var remote = FirebaseRemote.Instance;
        if (remote is null) yield break;
        apiInfo = remote.GetApiInfor();
        bannerConfig = remote.GetBannerConfig();
        nativeBannerConfig = remote.GetNativeBannerConfig();
        nativeAdFullConfig = remote.GetNativeAdFullConfig();
        levelStartShowInter = apiInfo.LevelStartShowInter;
        levelStartShowBanner = apiInfo.LevelStartShowBanner;
        levelStartShowCollapsibleBanner = apiInfo.LevelStartShowCollapsibleBanner;
        levelStartShowNative = apiInfo.LevelStartShowNative;
        levelStartShowPubScaleNative = apiInfo.LevelStartShowPubScaleNative;
        levelStartShowAppOpen = apiInfo.LevelStartShowAppOpen;
        // Starting at the threshold lets the first displayed interstitial be followed by a native ad.
        currentCountInterShowNative = nativeAdFullConfig.CountShowBeforeInter;
        adsConfigLoaded = true;
        InitAds();
        InitIdNativeAd();
    }

    private void InitAds()
    {
        if (adsManager.IsAlive()) adsManager!.Init();
        if (admobAdsManager.IsAlive()) admobAdsManager!.Init();
    }

    private IEnumerator WaitForFirebaseGotData()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        InitFirebaseConfig();
    }

    private void InitFirebaseConfig()
    {
        if (!_messagingSubscribed)
        {
            FirebaseMessaging.TokenReceived += OnTokenReceived;
            FirebaseMessaging.MessageReceived += OnMessageReceived;
            _messagingSubscribed = true;
        }
        bool testAds = tolvexSettings is { usePubscaleAd: true, pubscaleUseTestAds: true };
        Log.Enabled = testAds || (FirebaseRemote.Instance?.GetApiInfor().IsEnableDebug ?? true);
    }

    private void OnTokenReceived(object? sender, TokenReceivedEventArgs token)
    {
        FirebaseMessagingToken = token.Token;
        EventOnTokenReceived?.Invoke(token);
    }

    private void OnMessageReceived(object? sender, MessageReceivedEventArgs message) => EventOnMessageReceived?.Invoke(message);
}
