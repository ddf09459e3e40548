using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game;
using Game.Content.Scenes;
using Game.Modes.Run;

namespace Benchmarks;

/// <summary>
/// One frame of the run in play, headless: the runner's four box tests and its clips, the monster
/// keeping its line, the level carrier scrolling its walls, bars, knives and flames past on the
/// physics steps, the flames' cycles and the run display with its counters. The game starts at the
/// splash and opens the run as "--scene RunModeScene --press tapToPlayButton" does; a pilot vaults,
/// jumps and slides by what lies ahead, and the carrier is put back to the start of the street
/// before the finish, so each measured frame is a frame of running.
/// </summary>
[MemoryDiagnoser]
public class RunFrameBenchmark
{
    private World _world = null!;
    private string _dataDir = "";
    private ToolOptions _options = null!;
    private RunModeLevelController _level = null!;
    private CharacterRunModeBase _runner = null!;
    private ObstacleRunModeBase[] _obstacles = [];
    private float _wrapAt, _lap;
    private int _next;

    /// <summary>Starts the game, opens the run and plays its first seconds.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _dataDir = Path.Combine(Path.GetTempPath(), "run-bench-" + Guid.NewGuid().ToString("N"));
        _world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = _dataDir, Seed = 1 });
        _options = ToolOptions.Current;
        ToolOptions.Current = new ToolOptions { StartScene = "RunModeScene", Presses = [new ToolPress("tapToPlayButton")] };
        GameScenes.RegisterAll(_world);
        ToolPresser.Install(ToolOptions.Current.Presses);
        _world.Scenes.Load(GameScenes.FirstScene);
        if (!_world.StepUntil(() => RunModeGameManager.Exists && RunModeGameManager.I!.typeGamePlayStatus == TypeGamePlayStatus.Playing, 60 * 60))
            throw new InvalidOperationException("The run did not start.");
        _level = RunModeLevelController.I!;
        _runner = _level.playerRunModeControl!;
        _obstacles = EngineObject.FindObjectsOfType<ObstacleRunModeBase>().OrderBy(o => o.transform.LocalPosition.X).ToArray();
        var finish = EngineObject.FindFirstObjectOfType<RunModeWinCollider>()!.transform.LocalPosition.X;
        // The lap ends in open street before the last obstacle ahead of the finish.
        float last = _obstacles.Where(o => o.transform.LocalPosition.X < finish).Max(o => o.transform.LocalPosition.X);
        _wrapAt = last - 3f;
        _lap = _wrapAt - 8f;
        for (int i = 0; i < 600; i++) Frame();
    }

    /// <summary>Puts the tool options back and removes the data folder of the run.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        ToolOptions.Current = _options;
        _world.Dispose();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>One frame of running.</summary>
    [Benchmark]
    public void Frame()
    {
        Pilot();
        _world.Step();
        if (_runner.isDead) throw new InvalidOperationException($"The pilot died {-_level.mapMoveTrans!.Position.X:0.#} units into the street, by {_level.obstaclePlayerCollider}");
    }

    // One press per obstacle, from a list kept in the carrier's order; at the lap's end the carrier moves back.
    private void Pilot()
    {
        if (_runner.currentAction != CharacterActionType.Moving || !_runner.isGround) return;
        var carrier = _level.mapMoveTrans!;
        float front = _runner.myCollider!.Bounds.Max.X;
        if (-carrier.Position.X > _wrapAt)
        {
            carrier.Position = carrier.Position with { X = carrier.Position.X + _lap };
            _next = 0;
        }
        while (_next < _obstacles.Length && (!_obstacles[_next].gameObject.ActiveInHierarchy || _obstacles[_next].transform.Position.X < front - 0.3f)) _next++;
        if (_next >= _obstacles.Length) return;
        var o = _obstacles[_next];
        float ahead = o.transform.Position.X - front;
        switch (o)
        {
            case WallObstacleRunModeController when _runner.isCanParkure:
                _runner.Jump();
                break;
            case WoodBarObstacleRunModeController when ahead < 1.2f:
                _runner.Slide();
                break;
            case KnifeTrapRunModeController or FlameSewerModeRunController when ahead < 2f:
                _runner.Jump();
                break;
            default:
                return;
        }
        _next++;
    }
}
