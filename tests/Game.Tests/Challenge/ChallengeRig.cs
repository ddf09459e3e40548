using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Game.Content.Scenes;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Services.Ads;
using Game.Tests.Match;
using Game.Tests.UI;
using Game.UI;
using Platform.Analytics;
using Platform.Mediation;

namespace Game.Tests.Challenge;

/// <summary>
/// The challenge's screens over the kept managers on a stepped clock with a fixed seed, in a scene
/// with the screen canvas; a bare screen at the roulette's path records what it is opened with.
/// Interstitials come from the scripted stand-in and show (the level gate is open).
/// </summary>
internal sealed class ChallengeRig : IDisposable
{
    private ChallengeRig(TestWorld t) => T = t;

    public TestWorld T { get; }
    public World World => T.World;
    public GameData Data => GameData.Instance!;

    public static ChallengeRig Open(int seed = 3, bool inter = true)
    {
        var t = new TestWorld(frameSeconds: 0.1, seed: seed);
        if (!inter) MediationClient.Agent.Interstitial.FillRate = 0f;
        var rig = new ChallengeRig(t);
        GameScenes.RegisterAll(t.World);
        t.World.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.RandomModePopup, root =>
        {
            root.AddComponent<RectTransform>().SetFullScreen();
            root.AddComponent<ProbeScreen>()._UILayer = eUILayer.Popup;
        });
        PersistentManagers.Build();
        Assert.True(t.World.StepUntil(() => GameData.allDataLoaded && FirebaseRemote.IsFirebaseGetDataCompleted && API.adsConfigLoaded, 600));
        API.levelStartShowInter = 0;
        API.Instance!.adsManager!.interstitialInterval = 0f;
        if (inter) Assert.True(t.World.StepUntil(() => MediationClient.Agent.IsInterstitialReady(), 600));
        FirebaseAnalyticsClient.Reset();
        // A bare stage with the screen canvas: the lobby scene would open its booster shop and count down into a night.
        t.World.Scenes.Register("ChallengeStage", _ => Game.Content.Screens.ScreenCanvas.Create());
        t.World.Scenes.Load("ChallengeStage");
        t.World.StepFrames(2);
        return rig;
    }

    /// <summary>
    /// A challenge night on the real night scene: the saved play list and day, the night of that
    /// day, a short waiting room, the game's own lose popups and the ad stand-in ready to show
    /// rewarded ads and interstitials.
    /// </summary>
    public static MatchRig Night(int step, int day, float match = 120f, Action<GameRemote>? remote = null)
    {
        int night = (int)ChallengePopup.playModeList[step][day];
        var rig = MatchRig.Open(night: night, challenge: true, waiting: 1, match: match, remote: remote,
            real: [GlobalUIInfo.ChallengeLosePopup, GlobalUIInfo.LosePopup],
            stands: () => (MediationClient.Agent.Rewarded.FillRate, MediationClient.Agent.Interstitial.FillRate) = (1f, 1f));
        GameData.Instance!.ChallengePlayStep = step;
        GameData.Instance.ChallengePlayDay = day;
        Assert.True(rig.World.StepUntil(() => API.adsConfigLoaded, 600));
        API.levelStartShowInter = 0;
        API.Instance!.adsManager!.interstitialInterval = 0f;
        Assert.True(rig.World.StepUntil(() => MediationClient.Agent.IsInterstitialReady() && MediationClient.Agent.IsRewardedVideoAvailable(), 600));
        return rig;
    }

    /// <summary>Opens the challenge popup, as the home card does, and taps PLAY.</summary>
    public void Play()
    {
        var popup = (ChallengePopup)CanvasManager.Push(GlobalUIInfo.ChallengePopup, [false])!;
        World.StepSeconds(0.5);
        // Pressed directly: the stand-in home screen draws over the popups.
        popup._playButton!.Press();
        World.StepFrames(2);
    }

    /// <summary>The night match's push of the day-won popup, then the 6 s of its result.</summary>
    public ChallengeWinPopup WinDay()
    {
        var popup = (ChallengeWinPopup)CanvasManager.Push(GlobalUIInfo.ChallengeWinPopup, null)!;
        World.StepSeconds(6.2);
        return popup;
    }

    /// <summary>The roulette's openings, with their start-up arguments.</summary>
    public static List<object[]?> Roulettes() =>
        EngineObject.FindObjectsOfType<ProbeScreen>(true).SelectMany(p => p.Inits).ToList();

    public void Tap(Component c) => TapOn(World, c);

    /// <summary>Taps the middle of a shown object through the input, then steps two frames.</summary>
    public static void TapOn(World world, Component c)
    {
        world.Input.SimulateTap(ScreenWorld.CentreOf(c));
        world.StepFrames(2);
    }

    /// <summary>The challenge's analytics events in order.</summary>
    public static string[] Events() => FirebaseAnalyticsClient.Recorded.Where(r => r.Kind == AnalyticsRecordKind.Event)
        .Select(r => r.Name).Where(n => n.Contains("challenge", StringComparison.Ordinal)).ToArray();

    /// <summary>Active pods of the board, by slot id.</summary>
    public static int[] Occupied(ChallengeWinPopup popup) =>
        popup.listItemChallengeWin.Select((v, i) => (v, i)).Where(p => p.v.glassObj!.ActiveSelf).Select(p => p.i).ToArray();

    public void Dispose() => T.Dispose();
}
