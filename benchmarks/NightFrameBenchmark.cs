using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Benchmarks;

/// <summary>
/// One frame of a night in play, headless: the warehouse level with its lamps, walls and props,
/// the player's crewmate under the camera, nine bots and the night's items, the display over it
/// all. The game starts at the splash as it always does and opens the night from there.
/// </summary>
[MemoryDiagnoser]
public class NightFrameBenchmark
{
    private NightStart _night = null!;
    private World _world = null!;

    /// <summary>Starts the game and plays until the night's match runs.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _night = NightStart.Open("Level_2");
        _world = _night.World;
        _world.StepFrames(120);
    }

    /// <summary>Removes the data folder of the run.</summary>
    [GlobalCleanup]
    public void Cleanup() => _night.Close();

    /// <summary>One frame of the night.</summary>
    [Benchmark]
    public void Frame() => _world.Step();
}
