using Engine.Core;
using Engine.Logging;
using Game;
using Game.Content.Scenes;
using Game.Match;

namespace Benchmarks;

/// <summary>
/// A night in play for the frame benchmarks: the game starts at the splash as it always does,
/// opens the night scene in level template 1 in the crewmate role (or the role asked for), and plays
/// until its match runs.
/// </summary>
internal sealed class NightStart
{
    private readonly ToolOptions _options;

    private NightStart(World world, string dataDir, ToolOptions options)
    {
        World = world;
        DataDir = dataDir;
        _options = options;
    }

    public World World { get; }
    public string DataDir { get; }

    /// <summary>Opens the night scene and steps until its match runs.</summary>
    public static NightStart Open(string scene, TypeCharacter role = TypeCharacter.Crewlet)
    {
        Log.Console = false;
        var dataDir = Path.Combine(Path.GetTempPath(), "night-bench-" + Guid.NewGuid().ToString("N"));
        var world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = dataDir, Seed = 1 });
        var options = ToolOptions.Current;
        ToolOptions.Current = new ToolOptions { StartScene = scene, Template = 1, Role = role };
        GameScenes.RegisterAll(world);
        world.Scenes.Load(GameScenes.FirstScene);
        if (!world.StepUntil(() => GameController.Exists && GameController.I!.startGame, 60 * 60))
            throw new InvalidOperationException("The night did not start.");
        return new NightStart(world, dataDir, options);
    }

    /// <summary>Puts the tool options back and removes the data folder of the run.</summary>
    public void Close()
    {
        ToolOptions.Current = _options;
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
