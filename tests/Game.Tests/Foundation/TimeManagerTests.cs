/*
 * Checks how TimeManager sets the engine's time scale and physics step when it is paused, slowed,
 * given a bad value or driven by events. Each test opens a TestWorld and calls StartManager, which
 * loads a scene with one manager and steps once. It then calls the manager or posts events through
 * it, and reads the outcome from the static Time values and the log.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Events;
using Game.Foundation.Timing;

namespace Game.Tests.Foundation;

public sealed class TimeManagerTests
{
    private static TimeManager StartManager(TestWorld t)
    {
        t.World.Scenes.Register("A", _ => new GameObject("Time").AddComponent<TimeManager>());
        t.World.Scenes.Load("A");
        t.World.Step(); // runs the start step
        return TimeManager.Instance!;
    }

    [Fact]
    public void PauseRoundTripRestoresScaleOneWhateverItWas()
    {
        using var t = new TestWorld();
        var tm = StartManager(t);
        // A scale other than 1 is set first, so resuming to 1 can be told apart from going back to
        // the earlier value.
        tm.SetTimeScale(0.5f);

        tm.SetPause(true);
        Assert.Equal((0f, true), (Time.TimeScale, TimeManager.isPause));
        tm.SetPause(false);
        Assert.Equal((1f, false), (Time.TimeScale, TimeManager.isPause));

        Assert.Equal(["Timescale : 0.5", "Timescale : 0", "Timescale : 1"], t.LogSink.Messages.Where(m => m.StartsWith("Timescale", StringComparison.Ordinal)));
    }

    [Fact]
    public void NegativeTimeScaleIsRefusedWithALogLine()
    {
        using var t = new TestWorld();
        var tm = StartManager(t);

        tm.SetTimeScale(-1f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(t.LogSink.Contains(LogLevel.Error, "Timescale : -1"));
    }

    [Fact]
    public void SlowMotionRecoversOverSlowdownLengthOfRealTimeAndRestoresThePhysicsStep()
    {
        using var t = new TestWorld();
        var tm = StartManager(t);

        tm.DoSlomotion();
        Assert.Equal(0.2f, Time.TimeScale, 4);
        // The physics step shrinks with the scale, 0.02 × 0.2 = 0.004, which keeps 50 physics
        // steps per real second.
        Assert.Equal(0.004f, Time.FixedDeltaTime, 5);

        // From 0.2 the scale needs 0.8 × 2 s = 1.6 s of real time to reach 1.
        t.World.StepSeconds(1.5);
        Assert.True(tm.isSlomotion);
        // After 1.5 s the scale is about 0.2 + 1.5 / 2 = 0.95; the range leaves room for the frame
        // length.
        Assert.InRange(Time.TimeScale, 0.9f, 0.99f);

        // That makes 1.7 s in all, past the 1.6 s needed, so the scale must stop at exactly 1 and
        // not run on to 1.05.
        t.World.StepSeconds(0.2);
        Assert.False(tm.isSlomotion);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime, 5);
    }

    [Fact]
    public void PauseFreezesASlowMotionsRecovery()
    {
        using var t = new TestWorld();
        var tm = StartManager(t);
        tm.DoSlomotion();

        tm.SetPause(true);
        // Longer than the 1.6 s a full recovery takes, so a recovery that ignored the pause would
        // be over by now.
        t.World.StepSeconds(3);

        Assert.True(tm.isSlomotion);
        // The slow motion's own scale is kept apart from the engine's, which the pause holds at 0.
        Assert.Equal(0.2f, tm.currentTimeScale, 4);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void EventBusDrivesTheManagerUntilItIsDestroyed()
    {
        using var t = new TestWorld();
        var tm = StartManager(t);
        var duplicate = new GameObject("Time2").AddComponent<TimeManager>(); // dropped at creation
        t.World.Step();
        Assert.False(duplicate.IsAlive());

        tm.PostEvent(EventID.PauseGame);
        Assert.Equal(0f, Time.TimeScale);
        tm.PostEvent(EventID.ContinueGame);
        Assert.Equal(1f, Time.TimeScale);
        tm.PostEvent(EventID.Slomotion, [0.5f]);
        // The payload is the factor: scale 0.5, and a physics step of 0.02 × 0.5 = 0.01.
        Assert.Equal((0.5f, 0.01f), (Time.TimeScale, Time.FixedDeltaTime));
        // A payload that is not a number falls back to 0.2, the scale DoSlomotion uses.
        tm.PostEvent(EventID.Slomotion, ["not a factor"]);
        Assert.Equal(0.2f, Time.TimeScale, 4);
        tm.PostEvent(EventID.ResetTime);
        Assert.Equal((1f, 0.02f, false), (Time.TimeScale, Time.FixedDeltaTime, tm.isSlomotion));

        EngineObject.Destroy(tm.gameObject);
        t.World.Step();

        // An empty table means that neither the destroyed manager nor the dropped duplicate left a
        // listener behind.
        Assert.Empty(EventDispatcher._listenersDict);
        // Covers the whole run, so the unusable payload above must also pass without a warning.
        Assert.DoesNotContain(t.LogSink.Lines, l => l.Level >= LogLevel.Warning);
    }
}
