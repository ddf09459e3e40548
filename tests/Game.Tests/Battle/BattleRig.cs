using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Battle;
using Game.Content.Scenes;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Modes.Battle;
using Game.Tests.UI;
using Game.UI;
using Platform.Analytics;

namespace Game.Tests.Battle;

/// <summary>
/// The real "GameBattle" on a stepped clock with a 1920 × 1080 screen and scripted taps: the kept
/// managers as the splash builds them, the battle made the current mode, and the arena loaded with
/// its bots, or only the first <c>bots</c> of them (the others taken out before the scene starts).
/// By default the result popups are probes that record each push with its arguments and game time.
/// The opening skill shop is closed through its close button.
/// </summary>
internal sealed class BattleRig : IDisposable
{
    private BattleRig(World world, ScriptedInput input, string dataDir)
    {
        World = world;
        Input = input;
        DataDir = dataDir;
    }

    public World World { get; }
    public ScriptedInput Input { get; }
    public string DataDir { get; }
    public MemoryLogSink LogSink { get; } = new();
    public double Now => World.Time.GameTime;
    public List<(string Path, object[]? Args, double At)> Pushes { get; } = new();

    public BattleModeManager Manager => BattleModeManager.I!;
    public PlayerBattleController Player => Manager.player!;
    public BattleMenu Menu => BattleMenu.I;
    public List<BotBattleController> Bots => EngineObject.FindObjectsOfType<BotBattleController>();

    /// <summary>
    /// Opens the arena: <paramref name="bots"/> keeps that many bots (all when null); <paramref name="probes"/>
    /// puts probes at the result popups' paths; <paramref name="names"/> replaces the remote player
    /// names; <paramref name="skill"/> is the saved battle skill; <paramref name="seed"/> fixes the draws.
    /// </summary>
    public static BattleRig Open(int? bots = null, bool probes = true, string? names = null, SkillNameType skill = SkillNameType.None, int seed = 5, bool closeShop = true)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "crew-night-battle-" + Guid.NewGuid().ToString("N"));
        Log.Console = false;
        var input = new ScriptedInput();
        input.SetScreenSize(1920, 1080);
        var world = World.Create(new WorldOptions
        {
            Clock = new SteppedClock(1.0 / 60.0),
            DataDir = dataDir,
            Seed = seed,
            Input = input,
            Backend = new HeadlessBackend { ScreenSize = new Vector2(1920, 1080) },
            SortingLayers = TestWorld.SortingLayers,
        });
        var rig = new BattleRig(world, input, dataDir);
        Log.AddSink(rig.LogSink);
        GameScenes.RegisterAll(world);
        if (probes) rig.RegisterProbes();
        PersistentManagers.Build();
        Assert.True(world.StepUntil(() => GameData.allDataLoaded && FirebaseRemote.IsFirebaseGetDataCompleted, 600));
        var data = GameData.Instance!;
        data.CurrentNight = BattleModeManager.BattleModeNight;
        data.BattleSkillSelected = skill;
        if (names is not null) GameData.ListNamePlayerRandom = names.Length == 0 ? [] : names.Split(';');
        FirebaseAnalyticsClient.Reset();
        world.Scenes.Load(BattleScene.Name);
        if (bots is int keep)
            foreach (var bot in EngineObject.FindObjectsOfType<BotBattleController>().Skip(keep))
            {
                bot.gameObject.SetActive(false);
                EngineObject.Destroy(bot.gameObject);
            }
        world.StepFrames(2);
        if (closeShop)
        {
            world.StepSeconds(0.5);
            rig.TapNamed("closeButton");
            world.StepSeconds(0.5);
        }
        return rig;
    }

    /// <summary>Taps the centre of a screen element: down in one frame, up in the next.</summary>
    public void Tap(Component c)
    {
        Input.Tap(ScreenWorld.CentreOf(c));
        World.StepFrames(2);
    }

    /// <summary>Taps the active element of a name, as the tool's --press finds it.</summary>
    public void TapNamed(string name)
    {
        var at = ToolPresser.FindTarget(name);
        Assert.True(at is not null, $"nothing named {name} takes a tap");
        Input.Tap(at!.Value);
        World.StepFrames(2);
    }

    /// <summary>Taps the play area and checks the match started.</summary>
    public void Play()
    {
        Tap(Menu.playButtonEvent!);
        Assert.True(Manager.isPlayGame);
    }

    /// <summary>Steps game seconds.</summary>
    public void Wait(double seconds) => World.StepSeconds(seconds);

    /// <summary>Steps until a condition holds, at most some game seconds.</summary>
    public void Until(Func<bool> condition, double seconds = 20) => Assert.True(World.StepUntil(condition, (int)(seconds * 60)), "the condition never held");

    /// <summary>The pushes to a path.</summary>
    public List<(string Path, object[]? Args, double At)> PushesOf(string path) => Pushes.Where(p => p.Path == path).ToList();

    /// <summary>The clip on track 0 of a fighter's current look.</summary>
    public static string Clip(CharacterBattle f) => f.characterAnimationControl?.characterSkeleton?.AnimationState?.GetCurrent(0)?.Animation.Name ?? "";

    /// <summary>Places a fighter at a point and lets physics know.</summary>
    public static void Place(CharacterBattle f, float x, float y)
    {
        f.transform.Position = new Vector3(x, y, 0f);
        Engine.Physics.Physics2D.SyncTransforms();
    }

    /// <summary>The analytics events sent since the scene opened, in order.</summary>
    public static string[] Events => FirebaseAnalyticsClient.Recorded.Where(r => r.Kind == AnalyticsRecordKind.Event).Select(r => r.Name).ToArray();

    /// <summary>The names of the sounds played so far.</summary>
    public List<string> Sounds => ((Engine.Audio.HeadlessAudioBackend)World.Audio.Backend).Plays.Select(p => p.Name).ToList();

    public void Dispose()
    {
        World.Dispose();
        Log.RemoveSink(LogSink);
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private void RegisterProbes()
    {
        foreach (var path in new[] { GlobalUIInfo.LosePopup, GlobalUIInfo.WinPopup })
        {
            var p = path;
            World.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + p, root =>
            {
                root.AddComponent<RectTransform>().SetFullScreen();
                var probe = root.AddComponent<BattleProbe>();
                probe._UILayer = eUILayer.Popup;
                probe.path = p;
                probe.rig = this;
                root.SetActive(false);
            });
        }
    }
}

/// <summary>A result popup that records its push with its arguments and game time, and offers nothing.</summary>
internal sealed class BattleProbe : BaseUIMenu
{
    public string path = "";
    public BattleRig? rig;

    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        rig?.Pushes.Add((path, initParams, rig.Now));
    }
}
