using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Run;
using Game.Content.Scenes;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Modes.Run;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Run;

/// <summary>
/// The run scene on a stepped clock with a 1920 × 1080 screen and scripted taps: the kept managers
/// built as the splash builds them (saved record, sound, pool, skins, services), the run mode made
/// the current one, and "RunModeScene" loaded with the real level or, given rows, a short strip of
/// level built from them by the game's own builder (the rig adds the ground row). By default the
/// result popups are probes that record each push with its arguments and game time.
/// </summary>
internal sealed class RunRig : IDisposable
{
    /// <summary>A strip's legend and values, as the game's map has them.</summary>
    private const string Head = """
        [values]
        view size   = 5
        camera lead = 3.2
        ground y    = 3
        [legend]
        .  air
        =  ground
        W  wall
        B  bar
        K  knife
        F  flame
        G  finish
        r  runner
        m  monster line
        s  monster spawn
        [strip]

        """;

    private RunRig(World world, ScriptedInput input, string dataDir)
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

    public RunModeGameManager Manager => RunModeGameManager.I!;
    public RunModeLevelController Level => RunModeLevelController.I!;
    public CharacterRunModeBase Runner => Level.playerRunModeControl!;
    public BossRunModeBase Boss => Level.bossRunModeControl!;
    public CharacterRunModeMovementBase Movement => Runner.characterRunModeMovement!;
    public RunModeMenu Menu => RunModeMenu.I;
    public Transform Carrier => Level.mapMoveTrans!;

    /// <summary>
    /// Opens the run: <paramref name="rows"/> (top first, ground left out) replace the real level;
    /// <paramref name="probes"/> puts probes at the result popups' paths; <paramref name="skin"/> is the
    /// selected skin; <paramref name="seed"/> fixes the random draws.
    /// </summary>
    public static RunRig Open(string[]? rows = null, bool probes = true, int skin = 0, int seed = 3)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "crew-night-run-" + Guid.NewGuid().ToString("N"));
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
        var rig = new RunRig(world, input, dataDir);
        Log.AddSink(rig.LogSink);
        GameScenes.RegisterAll(world);
        if (probes) rig.RegisterProbes();
        if (rows is not null)
        {
            string text = Head + string.Join("\n", rows.Append(new string('=', rows[0].Length))) + "\n";
            world.Resources.RegisterTemplate(RunLevelTemplates.Path, root => Assert.Empty(RunLevelTemplates.Build(root, "strip.txt", text)));
        }
        PersistentManagers.Build();
        Assert.True(world.StepUntil(() => GameData.allDataLoaded && FirebaseRemote.IsFirebaseGetDataCompleted, 600));
        var data = GameData.Instance!;
        data.CurrentNight = RunModeGameManager.RunModeNight;
        data.SkinSelectedID = skin;
        world.Scenes.Load(RunModeScene.Name);
        world.StepFrames(2);
        return rig;
    }

    /// <summary>Taps the centre of a screen element: down in one frame, up in the next.</summary>
    public void Tap(Component c)
    {
        Input.Tap(ScreenWorld.CentreOf(c));
        World.StepFrames(2);
    }

    /// <summary>Taps to play and steps until the run plays.</summary>
    public void Play()
    {
        Tap(Menu.tapToPlayButton!);
        Assert.True(World.StepUntil(() => Manager.typeGamePlayStatus == TypeGamePlayStatus.Playing, 600));
    }

    /// <summary>Steps game seconds.</summary>
    public void Wait(double seconds) => World.StepSeconds(seconds);

    /// <summary>Steps until a condition holds, at most some game seconds.</summary>
    public void Until(Func<bool> condition, double seconds = 20) => Assert.True(World.StepUntil(condition, (int)(seconds * 60)), "the condition never held");

    /// <summary>The pushes to a path.</summary>
    public List<(string Path, object[]? Args, double At)> PushesOf(string path) => Pushes.Where(p => p.Path == path).ToList();

    /// <summary>The obstacle of a kind nearest the runner's front, ahead of it.</summary>
    public T Ahead<T>() where T : Component =>
        EngineObject.FindObjectsOfType<T>().Where(o => o.transform.Position.X > Runner.transform.Position.X).MinBy(o => o.transform.Position.X)!;

    /// <summary>Shifts the carrier so an obstacle root's x (its left edge) stands a distance ahead of the runner's front.</summary>
    public void PlaceAhead(Component obstacle, float distance)
    {
        float front = Runner.myCollider!.Bounds.Max.X;
        var c = Carrier.Position;
        Carrier.Position = c with { X = c.X + front + distance - obstacle.transform.Position.X };
        Engine.Physics.Physics2D.SyncTransforms();
    }

    /// <summary>The clip playing on a skeleton's track 0, or "".</summary>
    public static string Clip(Engine.Skeletons.SkeletonBehaviour? ske) => ske?.AnimationState?.GetCurrent(0)?.Animation.Name ?? "";

    /// <summary>The clip playing on the runner.</summary>
    public string RunnerClip => Clip(Runner.animationControl!.characterSkeleton);

    /// <summary>The names of the sounds played since the last clear, in order.</summary>
    public List<string> Sounds => ((Engine.Audio.HeadlessAudioBackend)World.Audio.Backend).Plays.Select(p => p.Name).ToList();

    public void Dispose()
    {
        World.Dispose();
        Log.RemoveSink(LogSink);
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private void RegisterProbes()
    {
        foreach (var path in new[] { GlobalUIInfo.LosePopup, GlobalUIInfo.WinPopup, GlobalUIInfo.SettingPopup })
        {
            var p = path;
            World.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + p, root =>
            {
                root.AddComponent<RectTransform>().SetFullScreen();
                var probe = root.AddComponent<RunProbe>();
                probe._UILayer = eUILayer.Popup;
                probe.path = p;
                probe.rig = this;
                root.SetActive(false);
            });
        }
    }
}

/// <summary>A result popup that records its push with its arguments and game time, and offers nothing.</summary>
internal sealed class RunProbe : BaseUIMenu
{
    public string path = "";
    public RunRig? rig;

    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        rig?.Pushes.Add((path, initParams, rig.Now));
    }
}
