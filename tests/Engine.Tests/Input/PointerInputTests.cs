/*
 * Checks how scripted pointer events become the mouse and touch state that Inputs reports. Each
 * test makes its own TestWorld, queues events on its Scripted source and steps the world. The
 * static Inputs is read after a step, since its answers describe one frame and change with the
 * next.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class PointerInputTests
{
    private static string Frame()
    {
        // The count is checked first because asking for a touch that is not there logs an error.
        string touch = Inputs.TouchCount == 0 ? "none" : $"{Inputs.GetTouch(0).Phase} {Inputs.GetTouch(0).DeltaPosition}";
        return $"down={Inputs.GetMouseButtonDown(0)} held={Inputs.GetMouseButton(0)} up={Inputs.GetMouseButtonUp(0)} " +
               $"at={Inputs.MousePosition} delta={Inputs.MouseDelta} touch={touch}";
    }

    [Fact]
    public void PointerGoesDownMovesAndLiftsAsOneTouch()
    {
        using var t = new TestWorld();
        var script = t.World.Input.Scripted;
        var frames = new List<string>();
        void Step() { t.World.Step(); frames.Add(Frame()); }

        script.PointerDown(new Vector2(10, 20));
        Step();
        script.PointerMove(new Vector2(15, 30));
        Step();
        // A step with no new event keeps the position, while the delta falls to zero and the phase
        // turns Stationary.
        Step();
        script.PointerUp();
        Step();
        // This extra step shows that Ended and the mouse-up flag last a single frame.
        Step();

        Assert.Equal(new[]
        {
            "down=True held=True up=False at=<10, 20> delta=<0, 0> touch=Began <0, 0>",
            "down=False held=True up=False at=<15, 30> delta=<5, 10> touch=Moved <5, 10>",
            "down=False held=True up=False at=<15, 30> delta=<0, 0> touch=Stationary <0, 0>",
            "down=False held=False up=True at=<15, 30> delta=<0, 0> touch=Ended <0, 0>",
            "down=False held=False up=False at=<15, 30> delta=<0, 0> touch=none",
        }, frames);
    }

    [Fact]
    public void DragMovesEvenlyAndItsDeltasAddUpToTheDistance()
    {
        using var t = new TestWorld();
        var script = t.World.Input.Scripted;
        script.PointerMove(new Vector2(100, 100));
        t.World.Step();

        // Three moves take five frames: one for the press, three for the moves and one for the
        // release.
        script.Drag(new Vector2(100, 100), new Vector2(130, 40), 3);
        var phases = new List<TouchPhase>();
        var moved = Vector2.Zero;
        while (script.PendingFrames > 0)
        {
            t.World.Step();
            phases.Add(Inputs.GetTouch(0).Phase);
            moved += Inputs.GetTouch(0).DeltaPosition;
        }

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Ended }, phases);
        Assert.Equal(new Vector2(30, -60), moved);
        Assert.Equal(new Vector2(130, 40), Inputs.MousePosition);
    }

    [Fact]
    public void TapShorterThanAFrameIsSeenDownOnceThenUp()
    {
        using var t = new TestWorld();
        t.World.Input.Scripted.Tap(new Vector2(5, 5));

        t.World.Step();
        // Press and release are queued together but land in separate frames, so code that polls
        // once a frame sees both.
        Assert.Equal((true, true, TouchPhase.Began), (Inputs.GetMouseButtonDown(0), Inputs.AnyKeyDown, Inputs.GetTouch(0).Phase));
        t.World.Step();
        Assert.Equal((false, true, TouchPhase.Ended), (Inputs.GetMouseButtonDown(0), Inputs.GetMouseButtonUp(0), Inputs.GetTouch(0).Phase));
        t.World.Step();
        Assert.Equal(0, Inputs.TouchCount);
    }

    [Fact]
    public void MissingTouchLogsAnErrorAndAnswersAnEndedTouch()
    {
        using var t = new TestWorld();
        t.World.Step();

        // No pointer event was queued, so index 0 has no touch; the call answers a phase of Ended
        // and does not throw.
        Assert.Equal(TouchPhase.Ended, Inputs.GetTouch(0).Phase);
        Assert.True(t.LogSink.Contains(Engine.Logging.LogLevel.Error, "GetTouch(0)"));
    }
}
