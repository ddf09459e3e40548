using BenchmarkDotNet.Attributes;
using Engine.Core;
using Game.Match;
using Game.Match.Level;

namespace Benchmarks;

/// <summary>
/// One frame (step and headless draw) of night index 1 in full play: the player and nine bots on
/// their agents, the night's two hunters roaming, chasing and catching, physics and lights. It is
/// kept in play for the whole run: the match clock is wound back each frame so time never runs
/// out, and the player's crewmate stands as if in a locker (out of the hunters' sight) so its
/// catch cannot end the night; the bots are hunted as usual.
/// </summary>
[MemoryDiagnoser]
public class HuntFrameBenchmark
{
    private NightStart _night = null!;
    private World _world = null!;
    private GameController _controller = null!;

    /// <summary>Starts the game and plays until the night's match runs with its hunters out.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _night = NightStart.Open("Level_2");
        _world = _night.World;
        _controller = GameController.I!;
        _controller._charControl!.shadow?.SetActive(false);
        _world.StepFrames(120);
        if (LevelController.Instance is not { listMonsterAI.Count: 2 }) throw new InvalidOperationException("The night's hunters are not out.");
    }

    /// <summary>Removes the data folder of the run.</summary>
    [GlobalCleanup]
    public void Cleanup() => _night.Close();

    /// <summary>One frame of the night in play.</summary>
    [Benchmark]
    public void Frame()
    {
        if (_controller.currentTimeCountdown < 60f) _controller.currentTimeCountdown = 120f;
        _world.Step();
    }
}
