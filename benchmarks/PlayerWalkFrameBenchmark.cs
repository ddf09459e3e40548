using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Game.Match;

namespace Benchmarks;

/// <summary>
/// One frame of the dark night with the player's crewmate walking on the keys: the stick read,
/// the body moved on the physics steps, the run clip with the flashlight raised, the flashlight arm
/// and its light turned to the aim point, under the display. The crewmate walks up and down a
/// passage, turning every 90 frames, so each measured frame is a frame of walking; the night's
/// clock is set far ahead so that it never ends while the frames are measured (the once-a-second
/// tick of the match timer is part of what is measured).
/// </summary>
[MemoryDiagnoser]
public class PlayerWalkFrameBenchmark
{
    private NightStart _night = null!;
    private World _world = null!;
    private int _frame;

    /// <summary>Starts the game, opens the dark night and sets the crewmate walking.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _night = NightStart.Open("Level_4");
        _world = _night.World;
        // The measured frames outlast a night's minutes many times over; the clock is set so far that the night never ends.
        GameController.I!.currentTimeCountdown = 1e7f;
        for (int i = 0; i < 360; i++) Frame();
    }

    /// <summary>Removes the data folder of the run.</summary>
    [GlobalCleanup]
    public void Cleanup() => _night.Close();

    /// <summary>One frame of walking.</summary>
    [Benchmark]
    public void Frame()
    {
        var keys = _world.Input.Scripted;
        if (_frame++ % 90 == 0)
        {
            bool down = _frame / 90 % 2 == 0;
            keys.ReleaseKey(down ? KeyCode.UpArrow : KeyCode.DownArrow);
            keys.PressKey(down ? KeyCode.DownArrow : KeyCode.UpArrow);
        }
        _world.Step();
    }
}
