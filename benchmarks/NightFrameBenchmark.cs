using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Game;
using Game.Content.Scenes;
using Game.Match;

namespace Benchmarks;

/// <summary>
/// One frame of a night in play, headless: the warehouse level with its lamps, walls and props,
/// the player's crewmate under the camera, nine bots and the night's items, the display over it
/// all. The game starts at the splash as it always does and opens the night from there.
/// </summary>
[MemoryDiagnoser]
public class NightFrameBenchmark
{
    private World _world = null!;
    private string _dataDir = "";
    private ToolOptions _options = new();

    /// <summary>Starts the game and plays until the night's match runs.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _dataDir = Path.Combine(Path.GetTempPath(), "night-frame-bench-" + Guid.NewGuid().ToString("N"));
        _world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = _dataDir, Seed = 1 });
        _options = ToolOptions.Current;
        ToolOptions.Current = new ToolOptions { StartScene = "Level_2", Template = 1, Role = TypeCharacter.Crewlet };
        GameScenes.RegisterAll(_world);
        _world.Scenes.Load(GameScenes.FirstScene);
        if (!_world.StepUntil(() => GameController.Exists && GameController.I!.startGame, 60 * 60))
            throw new InvalidOperationException("The night did not start.");
        _world.StepFrames(120);
    }

    /// <summary>Removes the data folder of the run.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        ToolOptions.Current = _options;
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>One frame of the night.</summary>
    [Benchmark]
    public void Frame() => _world.Step();
}
