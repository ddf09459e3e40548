using BenchmarkDotNet.Attributes;
using Engine.Core;
using Game.Match;
using Game.Match.Level;

namespace Benchmarks;

/// <summary>
/// One frame (step and headless draw) of night index 1 in full play: the player and nine bots on
/// their agents, the night's two hunters roaming, chasing and catching, physics and lights. Each
/// iteration plays a fresh night, so the frames measured are those of a night in play from its
/// hunters' release on, never of a night whose bots were all caught: the player's crewmate stands
/// as if in a locker (out of the hunters' sight) so its catch cannot end the night, and the match
/// clock is wound back so time never runs out. <see cref="HuntFrameProbe"/> gives the worst frame.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(HuntNight.Frames)]
public class HuntFrameBenchmark
{
    private HuntNight? _night;

    /// <summary>Starts the game and plays a fresh night until its hunters are out.</summary>
    [IterationSetup]
    public void Setup() => _night = HuntNight.Open();

    /// <summary>Removes the data folder of the iteration's night.</summary>
    [IterationCleanup]
    public void Cleanup() => _night?.Close();

    /// <summary>One frame of the night in play.</summary>
    [Benchmark]
    public void Frame() => _night!.Frame();
}

/// <summary>Night index 1 in play with its hunters out and the player out of their sight, for the hunt benchmark and probe.</summary>
internal sealed class HuntNight
{
    /// <summary>Frames measured in one night: its first 20 s of play after the hunters are out.</summary>
    public const int Frames = 1200;

    private readonly NightStart _night;
    private readonly GameController _controller;

    private HuntNight(NightStart night)
    {
        _night = night;
        _controller = GameController.I!;
    }

    public World World => _night.World;

    public static HuntNight Open()
    {
        var hunt = new HuntNight(NightStart.Open("Level_2"));
        hunt._controller._charControl!.shadow?.SetActive(false);
        hunt.World.StepFrames(120);
        if (LevelController.Instance is not { listMonsterAI.Count: 2 }) throw new InvalidOperationException("The night's hunters are not out.");
        return hunt;
    }

    public void Frame()
    {
        if (_controller.currentTimeCountdown < 60f) _controller.currentTimeCountdown = 120f;
        World.Step();
    }

    public void Close()
    {
        _night.Close();
        World.Dispose();
    }
}
