using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Game.Content.Scenes;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Foundation.Remote;
using Game.Foundation.Save;
using Game.Foundation.UI;
using Game.Match;
using Game.Match.Level;
using Game.UI;
using Platform.Analytics;

namespace Game.Tests.Match;

/// <summary>
/// A night scene on a stepped clock: the kept managers built as the splash builds them (their
/// saved record, remote records and pool), a fixed seed, a forced template and, at the six popup
/// paths, probe cards that record each push with its arguments and game time. Events of the match
/// are recorded with their times too.
/// </summary>
internal sealed class MatchRig : IDisposable
{
    private readonly ToolOptions _options;

    private MatchRig(TestWorld t, ToolOptions options)
    {
        T = t;
        _options = options;
    }

    public TestWorld T { get; }
    public World World => T.World;
    public double Now => World.Time.GameTime;
    public List<(string Path, object[]? Args, double At)> Pushes { get; } = new();
    public List<(EventID Id, object[]? Args, double At)> Events { get; } = new();

    public GameController Controller => GameController.Instance!;
    public LevelController Level => LevelController.Instance!;
    public GamePlayMenu Menu => GamePlayMenu.I;

    /// <summary>
    /// Builds the managers and opens the night: <paramref name="night"/> is the 0-based index; a
    /// later night unless <paramref name="firstEver"/>; the chooser answered by <paramref name="role"/>
    /// when given; <paramref name="remote"/> changes the live gameplay record before the night opens;
    /// <paramref name="waiting"/> and <paramref name="match"/> shorten the scene's waiting room and
    /// match (the first-ever night still waits 15 s); <paramref name="fixtures"/> gives the pool
    /// fixture templates for the monsters' kinds, which the game does not have yet;
    /// <paramref name="stands"/> scripts the platform's stand-ins (ad fill and the like) before the managers start;
    /// <paramref name="real"/> names popup paths that keep the game's own screen instead of a probe.
    /// </summary>
    public static MatchRig Open(int night = 1, bool firstEver = false, bool challenge = false, TypeCharacter? role = TypeCharacter.Crewlet,
        int template = 1, int seed = 7, Action<GameRemote>? remote = null, bool probes = true, float? waiting = null, float? match = null,
        bool fixtures = false, Action? stands = null, string[]? real = null)
    {
        // Frames of 1/10 s keep a night's minutes quick; every timing of the match is a whole number of them.
        var t = new TestWorld(frameSeconds: 0.1, seed: seed);
        stands?.Invoke();
        var previous = ToolOptions.Current;
        ToolOptions.Current = new ToolOptions { Template = template, Role = role };
        var rig = new MatchRig(t, previous);
        GameScenes.RegisterAll(t.World);
        if (probes) ProbeCard.Register(t.World, rig, real ?? []);
        PersistentManagers.Build();
        if (fixtures) FixtureTemplates.AddTo(PoolingManager.I!);
        Assert.True(t.World.StepUntil(() => GameData.allDataLoaded && FirebaseRemote.IsFirebaseGetDataCompleted, 600));
        var data = GameData.Instance!;
        data.StartCoroutine(data.WAitLoadAsset());
        t.World.Step();
        data.CurrentNight = night;
        if (!firstEver && night == 0)
        {
            var record = data.GetNightGamePlayData(ModeGameType.Night1);
            record.CountWinNights = 1;
            data.SetNightGamePlayData(record);
        }
        ChallengePopup.playingChallenge = challenge;
        remote?.Invoke(FirebaseRemote.I!.GetGameRemote());
        foreach (var id in new[] { EventID.Victory, EventID.Lose, EventID.StartTimeCountdown, EventID.EndTimeCountdown, EventID.MoreTime, EventID.PlayerDead, EventID.PlayerRevive })
        {
            var e = id;
            EventDispatcher.RegisterListener(e, (_, args) => rig.Events.Add((e, args, rig.Now)));
        }
        FirebaseAnalyticsClient.Reset();
        t.World.Scenes.Load("Level_" + (night + 1));
        // The scene is built and its controller created; its first frame has not run yet.
        var controller = GameController.Instance!;
        if (waiting is float w) controller.timeWatingRoom = w;
        if (match is float m) controller.timeGamePlay = m;
        t.World.Step();
        return rig;
    }

    public void Dispose()
    {
        ToolOptions.Current = _options;
        T.Dispose();
    }

    /// <summary>Steps until the waiting room is over and the match runs.</summary>
    public void ToMatch() => Assert.True(World.StepUntil(() => Controller.startGame, 60 * 20));

    /// <summary>Steps until the match clock reads a value (seconds left).</summary>
    public void ToClock(float secondsLeft) => Assert.True(World.StepUntil(() => Controller.currentTimeCountdown <= secondsLeft, 60 * 200));

    /// <summary>Steps a number of game seconds.</summary>
    public void Wait(double seconds) => World.StepSeconds(seconds);

    /// <summary>The pushes to a path.</summary>
    public List<(string Path, object[]? Args, double At)> PushesOf(string path) => Pushes.Where(p => p.Path == path).ToList();

    /// <summary>The times an event was posted.</summary>
    public List<double> TimesOf(EventID id) => Events.Where(e => e.Id == id).Select(e => e.At).ToList();

    /// <summary>The names of the analytics events sent since the night opened.</summary>
    public string[] Analytics => FirebaseAnalyticsClient.Recorded.Where(r => r.Kind == AnalyticsRecordKind.Event).Select(r => r.Name).ToArray();

    /// <summary>The match's own analytics events ("..._Mode_n", "Get_Normal_Booster_..."), in order.</summary>
    public string[] ModeAnalytics => Analytics.Where(n => n.Contains("_Mode_", StringComparison.Ordinal) || n.StartsWith("Get_Normal_Booster_", StringComparison.Ordinal)).ToArray();

    /// <summary>The saved record of the night.</summary>
    public NightGamePlayData Record => GameData.Instance!.GetNightGamePlayData((ModeGameType)Controller.currentNight);

    /// <summary>The player's crewmate.</summary>
    public Game.Match.Characters.CharacterManager Player => Controller._charControl!;

    /// <summary>Delivers items to the target as a crewmate carrying them would.</summary>
    public void Deliver(int count, bool byPlayer = true)
    {
        var crewmate = byPlayer ? Player : Level.listCharacter.First(c => c.id_Player != 0);
        crewmate.isCarry = true;
        crewmate.currentBox = count;
        var target = Level.targetkeylevel!;
        target.OnTriggerEnter2D(crewmate.myCollider!);
    }

    /// <summary>Catches the player's crewmate as a monster's attack would.</summary>
    public void Catch(BossType killer = BossType.Blue) => Player.Dead(killer);

    /// <summary>Counts a catch of the player's monster, as a steered monster's catch would.</summary>
    public void MonsterCatch() => Controller.CheckWin(1, false, false);
}

/// <summary>A popup at one of the night's paths that records its push and offers nothing.</summary>
internal sealed class ProbeCard : BaseUIMenu
{
    public string path = "";
    public MatchRig? rig;

    /// <summary>The night's popup paths.</summary>
    public static readonly string[] Paths =
    [
        GlobalUIInfo.SkillPopup, GlobalUIInfo.MoreTimePopup, GlobalUIInfo.WinPopup, GlobalUIInfo.ChallengeWinPopup,
        GlobalUIInfo.LosePopup, GlobalUIInfo.ChallengeLosePopup,
    ];

    public static void Register(World world, MatchRig rig, string[] real)
    {
        foreach (var path in Paths.Except(real))
        {
            var p = path;
            world.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + p, root =>
            {
                root.AddComponent<RectTransform>();
                var card = root.AddComponent<ProbeCard>();
                card._UILayer = eUILayer.Popup;
                card.path = p;
                card.rig = rig;
                root.SetActive(false);
            });
        }
    }

    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        rig?.Pushes.Add((path, initParams, rig.Now));
    }
}

/// <summary>Stand-in templates for the monsters' pool kinds, whose templates come later: a bare object carrying a BossBase.</summary>
internal static class FixtureTemplates
{
    public static readonly NamePrefabPool[] Monsters =
    [
        NamePrefabPool.BossBlue, NamePrefabPool.BossGreen, NamePrefabPool.BossOrange, NamePrefabPool.BossPurple, NamePrefabPool.BossDruvane,
        NamePrefabPool.BossBrisum, NamePrefabPool.BossOrangeModeRun, NamePrefabPool.BossBlue_Control, NamePrefabPool.BossGreen_Control,
        NamePrefabPool.BossOrange_Control, NamePrefabPool.BossDruvane_Control,
    ];

    public static void AddTo(PoolingManager pool)
    {
        var store = World.Current.Resources;
        var entries = new List<PoolingInfo>(pool.objectPoolingInfo);
        foreach (var kind in Monsters)
        {
            var k = kind;
            // A kind the game has its own template for keeps it.
            if (entries.Any(e => e.namePrefab == k && e.listPrefabs.Count > 0)) continue;
            string path = "Fixtures/" + k;
            store.RegisterTemplate(path, root =>
            {
                root.AddComponent<Game.Match.Monsters.BossBase>();
                root.SetActive(false);
            });
            entries.Add(new PoolingInfo { name = k.ToString(), namePrefab = k, listPrefabs = [store.Load(path)!] });
        }
        pool.objectPoolingInfo = entries.ToArray();
    }

    /// <summary>The live copies of a kind handed out by the pool.</summary>
    public static List<GameObject> Active(NamePrefabPool kind) =>
        PoolingManager.I!.listParrentPool.Where(p => p.namePool == kind).SelectMany(p => p.listObjectPool).Where(o => o.IsAlive() && o.ActiveSelf).ToList();
}
