using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.Services.Ads;
using Game.Services.Startup;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Foundation.Scenes;

/// <summary>
/// Start-up in the splash scene. When it starts: the start-up bar runs, the splash screen opens,
/// the bot names wait for the remote records and the menu music starts; then the start routine
/// waits (at most 5 s of real time) for the saved record, the facade and the remote records,
/// shows a start advertisement when the remote record <see cref="ApiInfor"/> asks for one and ads
/// were not removed (waiting for it at most the record's limit, kept within 0 to 10 s), and leaves
/// for the home scene. Every path loads the home scene exactly once. All its waits count real time,
/// polling once a frame.
/// </summary>
public sealed class SplashSceneManager : SingletonComponent<SplashSceneManager>
{
    /// <summary>The longest wait for a start advertisement that a remote record may ask for, in seconds.</summary>
    public const float MaxStartAdWait = 10f;

    /// <summary>The wait for a start advertisement when the remote record's is not a wait (NaN or negative).</summary>
    public const float DefaultStartAdWait = 5f;

    public float maxTimeWaitLoadSceneStart = 5f;
    public float maxTimeWaitLoadAdsSceneStart = 5f;
    public float maxTimeWaitLoadAppOpenSceneStart = 5f;

    private float currentTimeWaitLoadSceneStart;
    private float currentTimeWaitLoadAppOpenStart;

    private static bool _toolSceneTaken;

    static SplashSceneManager() => EngineStatics.RegisterReset(() => _toolSceneTaken = false);

    /// <summary>Starts the bar, opens the screen, then runs the start routine.</summary>
    protected override void Start()
    {
        SceneLoadManager.Instance?.LoadAsyncSceneSPL(SceneLoadManager.Instance.nameSceneSpl);
        LoadingNew();
        StartCoroutine(LoadSceneStart());
    }

    /// <summary>Opens the splash screen, starts the wait for the bot names and the menu music.</summary>
    public void LoadingNew()
    {
        CanvasManager.Init(GlobalUIInfo.UIDefaultPath, GlobalUIInfo.SplMenu, null);
        var data = GameData.Instance;
        data?.StartCoroutine(data.WAitLoadAsset());
        var audio = EngineObject.FindFirstObjectOfType<AudioManager>();
        audio?.PlayMusic("BGGameplay");
    }

    /// <summary>Marks the start ad as handled and leaves for the home scene.</summary>
    public void GoToStart()
    {
        Log.Info("AppOpen:LoadSceneStart:GoToStart");
        var api = Api;
        if (api is not null) api.isShowAppOpenOrInterStartGame = true;
        LoadScence();
    }

    /// <summary>Loads the home scene (or, once, the game scene of the --scene tool option) through the scene switch.</summary>
    public void LoadScence()
    {
        var loader = SceneLoadManager.Instance;
        loader?.LoadAsyncScene(ToolStartScene(loader.nameSceneHome));
    }

    /// <summary>
    /// The scene the splash leaves for: home, or the first time in a run the game scene the --scene
    /// tool option names; for "Level_N" the current night becomes N − 1 first, as a night card would set it,
    /// for the run scene the run's mode, as the run card sets it, and for the battle arena the battle's mode.
    /// </summary>
    public static string ToolStartScene(string home)
    {
        var scene = ToolOptions.Current.StartScene;
        if (scene is null || _toolSceneTaken) return home;
        _toolSceneTaken = true;
        const string prefix = "Level_";
        if (scene.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(scene.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int night)
            && GameData.Instance is { } data)
            data.CurrentNight = night - 1;
        else if (SceneLoadManager.Exists && scene == SceneLoadManager.Instance!.nameSceneRun && GameData.Instance is { } runData)
            runData.CurrentNight = Game.Modes.Run.RunModeGameManager.RunModeNight;
        else if (SceneLoadManager.Exists && scene == SceneLoadManager.Instance!.nameSceneBattle && GameData.Instance is { } battleData)
            battleData.CurrentNight = Game.Modes.Battle.BattleModeManager.BattleModeNight;
        return scene;
    }

    /// <summary>The start routine: the bounded wait for the start-up flags, then the start ad's choice.</summary>
    public IEnumerator LoadSceneStart()
    {
        Log.Info("AppOpen:LoadSceneStart");
        currentTimeWaitLoadSceneStart = 0f;
        while (!(GameData.allDataLoaded && API.apiStarted && FirebaseRemote.IsFirebaseGetDataCompleted)
            && currentTimeWaitLoadSceneStart < maxTimeWaitLoadSceneStart)
        {
            currentTimeWaitLoadSceneStart += Time.UnscaledDeltaTime;
            yield return null;
        }

        var info = ApiInfo;
        // A remote limit of hours (or NaN) would keep the player on the splash for good.
        maxTimeWaitLoadAdsSceneStart = RemoteClamp.Seconds(info.MaxTimeWaitLoadAdsSceneStart, MaxStartAdWait, DefaultStartAdWait,
            "ApiInfor.MaxTimeWaitLoadAdsSceneStart");
        maxTimeWaitLoadAppOpenSceneStart = RemoteClamp.Seconds(info.MaxTimeWaitLoadAppOpenSceneStart, MaxStartAdWait, DefaultStartAdWait,
            "ApiInfor.MaxTimeWaitLoadAppOpenSceneStart");
        ATT.attTrackingDone = true;
        if (API.IsRemoveAds)
        {
            GoToStart();
            yield break;
        }
        if (GDPRPopup.IsAsking)
        {
            // No ad before the player has answered the consent form; and a start ad's pause taken under the
            // form's own would come back after the answer and leave the game paused for good.
            Log.Info("AppOpen:LoadSceneStart: consent not answered, no start ad");
            GoToStart();
            yield break;
        }

        Log.Info("AppOpen:LoadSceneStart: fiebaseLoad" + (FirebaseRemote.IsFirebaseGetDataCompleted ? "True" : "False"));
        Log.Info("AppOpen:LoadSceneStart:" + (info.ShowAppOpenSplash ? "True" : "False"));
        var api = Api;
        if (info.ShowAppOpenSplash)
        {
            var admob = api?.admobAdsManager.OrNull();
            if (admob is null)
            {
                GoToStart();
                yield break;
            }
            currentTimeWaitLoadAppOpenStart = 0f;
            while (!((API.adsConfigLoaded && admob.IsAppOpenAdAvailable()) || currentTimeWaitLoadAppOpenStart >= maxTimeWaitLoadAppOpenSceneStart))
            {
                currentTimeWaitLoadAppOpenStart += Time.UnscaledDeltaTime;
                yield return null;
            }
            Log.Info("AppOpen:LoadSceneStart:1");
            admob.ShowAdIfAvailable(false);
            // The app-open ad is not waited for: the home scene loads behind it.
            yield return new WaitForSecondsRealtime(0.5f);
            GoToStart();
            yield break;
        }

        var mediation = api?.adsManager.OrNull();
        var admobInter = api?.admobAdsManager.OrNull();
        AdsManager? route = info.ShowInterSplash switch
        {
            0 => null,
            1 => admobInter ?? mediation,
            _ => mediation ?? admobInter,
        };
        if (api is null || route is null)
        {
            GoToStart();
            yield break;
        }
        currentTimeWaitLoadAppOpenStart = 0f;
        while (!(API.adsConfigLoaded && route.IsInterAdReady(true)) && currentTimeWaitLoadAppOpenStart < maxTimeWaitLoadAdsSceneStart)
        {
            currentTimeWaitLoadAppOpenStart += Time.UnscaledDeltaTime;
            yield return null;
        }
        // Ready or not, the show is asked for: the facade's gates decide, and its answer leads home.
        if (ReferenceEquals(route, admobInter)) api.ShowFullAdmob(_ => GoToStart(), LocationTracking.splash, null, false, false);
        else api.ShowFull(_ => GoToStart(), LocationTracking.splash, null, false, false);
    }

    // The remote record of the ad choices: the remote values once parsed, else the defaults.
    private static ApiInfor ApiInfo
    {
        get
        {
            var remote = EngineObject.FindFirstObjectOfType<FirebaseRemote>();
            return remote?.GetApiInfor() ?? RemoteDefaults.Create<ApiInfor>();
        }
    }

    private static API? Api => EngineObject.FindFirstObjectOfType<API>();
}
