/*
 * Checks how a frame's length turns into delta times, physics steps and the local date, and what
 * else happens around a frame or a new world: posted work and registered resets. The test clock
 * supplies the frame length, so the results do not depend on the speed of the machine.
 */
using Engine.Core;
using Engine.Objects;

namespace Engine.Tests.Core;

public sealed class TimeTests
{
    private sealed class FixedCounter : Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(0.02, 1f, 1)]    // one frame of 0.02 s: one step of 0.02
    [InlineData(0.05, 1f, 2)]    // 0.05 s: two steps, 0.01 carried
    [InlineData(0.05, 0f, 0)]    // paused: no physics step
    [InlineData(1.0, 1f, 5)]     // a long stall is capped (1/3 s) and at most five steps run
    public void Fixed_steps_follow_scaled_time_with_a_catch_up_cap(double frame, float scale, int expected)
    {
        using var t = new TestWorld(frameSeconds: frame);
        var c = new GameObject("c").AddComponent<FixedCounter>();
        t.World.Time.TimeScale = scale;
        t.World.Step();
        // In the stall case the capped 1/3 s would still hold 16 steps of 0.02 s, so it is the
        // step limit that brings the count down to 5.
        Assert.Equal(expected, c.Steps);
    }

    [Fact]
    public void Frame_deltas_are_capped_and_the_local_date_moves_with_real_time()
    {
        using var t = new TestWorld();
        t.Clock.StartLocal = new DateTime(2026, 12, 31, 23, 59, 59);
        t.World.Time.TimeScale = 0.5f;
        t.Clock.NextFrame(2.0);
        t.World.Step();
        // The 2 s frame is cut to 1/3 s, and the time scale halves that to 1/6. Real time and the
        // date take the full 2 s, which carries them into the new year.
        Assert.Equal(1f / 3f, Time.UnscaledDeltaTime, 4);
        Assert.Equal(1f / 6f, Time.DeltaTime, 4);
        Assert.Equal(2f, Time.RealtimeSinceStartup, 4);
        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 1), Time.Now);
        Assert.Equal(1, Time.Now.DayOfYear);
        Assert.Equal(DayOfWeek.Friday, Time.Now.DayOfWeek);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame()
    {
        using var t = new TestWorld();
        int ran = 0;
        var worker = new Thread(() => t.World.MainThread.Post(() => ran = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();
        Assert.Equal(0, ran);
        t.World.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ran);
    }

    [Fact]
    public void Creating_a_world_runs_every_registered_reset()
    {
        int resets = 0;
        EngineStatics.RegisterReset(() => resets++);
        using (new TestWorld()) { }
        using (new TestWorld()) { }
        // Two worlds were made and disposed, so a count of 2 also shows that neither registering
        // nor disposing runs the reset.
        Assert.Equal(2, resets);
    }
}
