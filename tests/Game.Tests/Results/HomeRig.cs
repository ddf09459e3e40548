using System.Collections;
using Engine.Core;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Services.Ads;
using Game.Tests.Startup;
using Platform.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Results;

/// <summary>
/// The real game from start-up to home on a stepped clock, over <see cref="RoadNetwork"/>. Every
/// screen pushed is recorded with its arguments; the home popups of later work that have no
/// template yet get a bare one, so their pushes are recorded too. Toasts and the events of one
/// kind can be read back.
/// </summary>
internal sealed class HomeRig : IDisposable
{
    /// <summary>Paths the home screen opens whose screens may not exist yet.</summary>
    private static readonly string[] LaterScreens =
    [
        GlobalUIInfo.FirstEditProfilePopup, GlobalUIInfo.BlackFridayPopup, GlobalUIInfo.DailyRewardPopup,
        GlobalUIInfo.MoreDiamondPopup, GlobalUIInfo.ChallengePopup,
    ];

    private readonly Action<BaseUIMenu> _onPushed;
    private readonly ToolOptions _options;

    private HomeRig(TestWorld t, ToolOptions options)
    {
        T = t;
        _options = options;
        _onPushed = menu => Pushes.Add((menu.UIIdentifier ?? menu.Name, menu is BareScreen bare ? bare.Args : null));
    }

    public TestWorld T { get; }
    public World World => T.World;
    public RoadNetwork Network { get; private set; } = null!;
    public GameData Data => GameData.Instance!;
    public GameRemote Remote => FirebaseRemote.I!.GetGameRemote();
    public List<(string Path, object[]? Args)> Pushes { get; } = new();
    public List<string> Toasts { get; } = new();

    /// <summary>Starts the game (with <paramref name="options"/> as its tool options) and steps until home has been open a second.</summary>
    public static HomeRig Open(ToolOptions? options = null)
    {
        var t = new TestWorld();
        var rig = new HomeRig(t, ToolOptions.Current);
        ToolOptions.Current = options ?? new ToolOptions();
        StartupRig.Start(t, wire: api => api.adsManager = rig.Network = api.gameObject.AddComponent<RoadNetwork>());
        foreach (var path in LaterScreens)
            if (!t.World.Resources.Has(GlobalUIInfo.UIDefaultPath + path)) BareScreen.Register(t.World, path);
        // The not-enough popup is always a bare one, so the panel it was asked for can be read back.
        BareScreen.Register(t.World, GlobalUIInfo.NotEnoughCoinPopup);
        CanvasManager.EventOnMenuPushed += rig._onPushed;
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, args) => rig.Toasts.Add(args is { Length: > 0 } ? args[0]?.ToString() ?? "" : ""));
        FirebaseAnalyticsClient.Reset();
        Assert.NotNull(StartupRig.RunUntilHome());
        t.World.StepSeconds(1);
        return rig;
    }

    /// <summary>Goes home again through the scene loader and steps until its popup chain has run.</summary>
    public void GoHome()
    {
        Pushes.Clear();
        var before = Live<Game.UI.Home.SelectModePopup>();
        StartupRig.Loader.LoadSceneHome(false);
        Assert.True(World.StepUntil(() => Live<Game.UI.Home.SelectModePopup>() is { } home && !ReferenceEquals(home, before), 600));
        World.StepSeconds(1);
    }

    /// <summary>The paths pushed since the rig opened (or since the last <see cref="GoHome"/>), in order.</summary>
    public string[] Pushed => Pushes.Select(p => p.Path).ToArray();

    /// <summary>The live, active screen or component of a kind, or null.</summary>
    public static T? Live<T>() where T : Component => EngineObject.FindObjectsOfType<T>().FirstOrDefault(c => c.gameObject.ActiveInHierarchy);

    /// <summary>Steps until a screen of a kind is live; answers it.</summary>
    public T WaitFor<T>(double seconds = 10) where T : Component
    {
        Assert.True(World.StepUntil(() => Live<T>() is not null, (int)(seconds * 60)), $"no {typeof(T).Name} came within {seconds} s");
        return Live<T>()!;
    }

    /// <summary>(value, placement) of every analytics event of a name, in order.</summary>
    public static (string Value, string Placement)[] Economy(string name) =>
        FirebaseAnalyticsClient.EventsNamed(name).Select(r => (r["value"]?.StringValue ?? "", r["placement"]?.StringValue ?? "")).ToArray();

    /// <summary>Clicks a button of a screen by its object's name, as the screen's own wiring would take it.</summary>
    public static void Press(Component screen, string name)
    {
        var button = screen.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.gameObject.Name == name);
        Assert.True(button is not null, $"{screen.gameObject.Name} has no button '{name}'");
        Press(button);
    }

    /// <summary>Clicks a button that must be on screen.</summary>
    public static void Press(Button? button)
    {
        Assert.True(button is not null && button.gameObject.ActiveInHierarchy, $"'{button?.gameObject.Name}' is not on screen");
        button!.OnClick.Invoke();
    }

    public void Dispose()
    {
        CanvasManager.EventOnMenuPushed -= _onPushed;
        ToolOptions.Current = _options;
        T.Dispose();
    }
}

/// <summary>A bare screen on the popup layer standing for one of later work; it keeps its start-up arguments.</summary>
internal sealed class BareScreen : BaseUIMenu
{
    public object[]? Args;

    public static void Register(World world, string path) =>
        world.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + path, root =>
        {
            root.AddComponent<RectTransform>();
            root.AddComponent<BareScreen>()._UILayer = eUILayer.Popup;
            root.SetActive(false);
        });

    public override void Init(object[]? initParams)
    {
        Args = initParams;
        base.Init(initParams);
    }
}

/// <summary>
/// The mediation network of the result tests: every interstitial shows for a second of real time,
/// then closes; a rewarded ad shows for a second and then answers <see cref="RewardAnswer"/>. The
/// placements of both are recorded.
/// </summary>
internal sealed class RoadNetwork : AdmobManager
{
    public readonly List<LocationTracking> Shown = new();
    public readonly List<LocationTracking> Rewarded = new();
    public bool RewardAnswer = true;

    public override void Init() => adsInitializationCompleted = true;

    public override bool IsInterAdReady(bool withInterval) => adsInitializationCompleted;

    public override void ShowAdsInterstitial(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking, bool showWithInterval)
    {
        Shown.Add(interPlaceID);
        interstitialAdShowing = true;
        displayedCallBack?.Invoke(true);
        StartCoroutine(CloseLater(() =>
        {
            interstitialAdShowing = false;
            callback?.Invoke(true);
        }));
    }

    public override void ShowAdsReward(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking location,
        Dictionary<string, object>? addingTracking)
    {
        Rewarded.Add(location);
        rewardAdShowing = true;
        displayedCallBack?.Invoke(true);
        bool answer = RewardAnswer;
        StartCoroutine(CloseLater(() =>
        {
            rewardAdShowing = false;
            callback?.Invoke(answer);
        }));
    }

    private static IEnumerator CloseLater(Action close)
    {
        yield return new WaitForSecondsRealtime(1f);
        close();
    }
}
