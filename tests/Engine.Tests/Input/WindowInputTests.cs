/*
 * Checks the input state that belongs to the window: focus, minimising, typed text, wheel and
 * screen size, and what happens when the input source throws. Changes are queued on the scripted
 * source and take effect in a step, which also passes focus and pause changes on to components.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Objects;

namespace Engine.Tests.Input;

public sealed class WindowInputTests
{
    private sealed class WindowProbe : Component
    {
        public List<string> Heard { get; } = new();

        /// <summary>
        /// Reading Inputs.HasFocus inside the callback proves that the state is already updated
        /// when components hear of the change.
        /// </summary>
        protected override void OnApplicationFocus(bool hasFocus) => Heard.Add($"focus {hasFocus} (reads {Inputs.HasFocus})");

        protected override void OnApplicationPause(bool paused) => Heard.Add($"pause {paused}");
    }

    [Fact]
    public void FocusAndMinimiseChangesReachLiveComponentsOnce()
    {
        using var t = new TestWorld();
        var probe = new GameObject("probe").AddComponent<WindowProbe>();
        var script = t.World.Input.Scripted;
        t.World.Step();

        script.SetFocus(false);
        // The second frame has no change in it, so a callback sent per frame would show up as a
        // repeated entry.
        t.World.StepFrames(2);
        script.SetFocus(true);
        t.World.StepFrames(2);
        // Two changes in one frame are both heard: focus before pause on the way out, pause before
        // focus on the way back.
        script.SetFocus(false);
        script.SetMinimized(true);
        t.World.Step();
        script.SetMinimized(false);
        script.SetFocus(true);
        t.World.Step();

        Assert.Equal(new[]
        {
            "focus False (reads False)", "focus True (reads True)",
            "focus False (reads False)", "pause True",
            "pause False", "focus True (reads True)",
        }, probe.Heard);
    }

    [Fact]
    public void TypedTextAndWheelLastOneFrameWhileScreenSizeStays()
    {
        using var t = new TestWorld();
        var script = t.World.Input.Scripted;

        script.Type("hi");
        script.Scroll(1.5f);
        script.SetScreenSize(800, 600);
        t.World.Step();
        Assert.Equal(("hi", 1.5f, new Vector2(800, 600)), (Inputs.InputString, Inputs.MouseScrollDelta, Inputs.ScreenSize));

        // Nothing new is queued, so text and wheel fall back to empty and zero while the size
        // holds.
        t.World.Step();
        Assert.Equal(("", 0f, new Vector2(800, 600)), (Inputs.InputString, Inputs.MouseScrollDelta, Inputs.ScreenSize));
    }

    private sealed class BrokenSource : IInputSource
    {
        public void Poll(RawInput state) => throw new InvalidOperationException("device lost");
    }

    [Fact]
    public void FailingSourceLogsOnceAndFramesGoOn()
    {
        using var t = new TestWorld();
        var world = World.Create(new WorldOptions { Clock = new SteppedClock(), DataDir = t.DataDir, Input = new BrokenSource() });

        world.StepFrames(3);

        // The TestWorld itself is never stepped, so these three frames belong to the world with
        // the failing source.
        Assert.Equal(3, Time.FrameCount);
        Assert.Single(t.LogSink.Lines, l => l.Message.Contains("device lost"));
    }
}
