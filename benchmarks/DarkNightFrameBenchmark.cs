using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Game;
using Game.Content.Match;
using Game.Content.Scenes;
using Game.Match;
using Game.Match.Level;

namespace Benchmarks;

/// <summary>
/// One frame of the dark night with the player's sight cone (360 rays, 8 units) following a
/// crewmate that walks up and down the hospital's corridor, headless. "Sight" is the cone alone
/// among the level template's walls, props, lockers and shut doors (a crewmate carrying the
/// sight and a camera over it); "Night" is the whole dark night in play, started from the splash:
/// the crew, the items, the doors cycling, the display and the match's clocks.
/// </summary>
[MemoryDiagnoser]
public class DarkNightFrameBenchmark
{
    private static readonly Vector3 Corridor = new(-9f, 3f, 0f);

    private World _world = null!;
    private Transform _walker = null!;
    private string _dataDir = "";
    private ToolOptions _options = new();
    private int _frame;

    /// <summary>What the frame holds.</summary>
    [Params("Sight", "Night")]
    public string Scene { get; set; } = "Sight";

    /// <summary>Builds the scene and runs it until every start step is behind it.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _dataDir = Path.Combine(Path.GetTempPath(), "dark-night-bench-" + Guid.NewGuid().ToString("N"));
        _world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = _dataDir, Seed = 1, SortingLayers = GameInfo.SortingLayers });
        _options = ToolOptions.Current;
        ToolOptions.Current = new ToolOptions { StartScene = "Level_4", Template = 4, Role = TypeCharacter.Crewlet };
        GameScenes.RegisterAll(_world);
        _walker = Scene == "Sight" ? SightAmongWalls() : WholeNight();
        _walker.Position = Corridor;
        _world.StepFrames(120);
    }

    /// <summary>Removes the data folder of the run.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        ToolOptions.Current = _options;
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>One frame, the crewmate a step further along the corridor (and back every four seconds).</summary>
    [Benchmark]
    public void Frame()
    {
        int f = _frame++ % 240;
        _walker.Position = Corridor + new Vector3((f < 120 ? f : 240 - f) * 0.1f, 0f, 0f);
        _world.Step();
    }

    // The hospital template with its doors held shut, and a crewmate carrying the dark night's sight under a following camera.
    private Transform SightAmongWalls()
    {
        var level = EngineObject.Instantiate(_world.Resources.Load("Levels/Level_4")!, Vector3.Zero, Quaternion.Identity);
        foreach (var door in level.GetComponentsInChildren<DoorObject>()) door.doorModeRun = false;
        var crewmate = new GameObject("Crewmate");
        PlayerSight.AddTo(crewmate);
        crewmate.GetComponent<PlayerSight>()!.sight!.SetActive(true);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.transform.SetParent(crewmate.transform, false);
        camera.transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 7f;
        return crewmate.transform;
    }

    // The dark night from the splash until its match runs; the player's crewmate walks.
    private Transform WholeNight()
    {
        _world.Scenes.Load(GameScenes.FirstScene);
        if (!_world.StepUntil(() => GameController.Exists && GameController.I!.startGame, 60 * 60))
            throw new InvalidOperationException("The night did not start.");
        return GameController.I!._charControl!.transform;
    }
}
