/*
 * Checks the awaitable delays and polls of RealtimeTasks, which move on when the world is stepped.
 * Each test makes a TestWorld, starts a task, steps a known number of frames and looks at the
 * task's state, so no real waiting takes place. The pending delays belong to the current world,
 * which is why creating another one matters to them.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Routines;

namespace Engine.Tests.Routines;

public sealed class RealtimeTasksTests
{
    [Fact]
    public void A_delay_counts_real_time_through_a_pause_and_goes_on_on_the_main_thread()
    {
        using var t = new TestWorld(frameSeconds: 0.1);
        // Game time stands still from here on, so the delay can end only if it counts real time.
        t.World.Time.TimeScale = 0f;
        double? endedAt = null;
        int resumedOn = 0;

        async Task Wait()
        {
            await RealtimeTasks.Delay(0.35);
            endedAt = t.World.Time.RealtimeSinceStartup;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var waiting = Wait();
        // Three frames reach 0.3 s, short of 0.35. The fourth reaches 0.4 s, and the delay ends
        // there, in the first frame past its due time.
        t.World.StepFrames(3);
        Assert.Null(endedAt);
        t.World.Step();
        Assert.True(waiting.IsCompletedSuccessfully);
        Assert.Equal(0.4, endedAt!.Value, 6);
        Assert.Equal(t.World.MainThreadId, resumedOn);
    }

    [Fact]
    public void Cancelling_ends_a_delay_as_cancelled_and_a_new_world_drops_the_rest()
    {
        using var t = new TestWorld();
        using var cancel = new CancellationTokenSource();
        var cancelled = RealtimeTasks.Delay(5, cancel.Token);
        var dropped = RealtimeTasks.Delay(5);
        cancel.Cancel();
        // Cancelling takes effect at once, without a step.
        Assert.True(cancelled.IsCanceled);

        // Creating a world replaces the current one. The old delay is neither completed nor
        // cancelled, so code awaiting it does not go on, even though 6 s pass for a 5 s delay.
        World.Create(new WorldOptions { Clock = new SteppedClock(), DataDir = t.DataDir });
        World.Current.StepSeconds(6);
        Assert.False(dropped.IsCompleted);
        Assert.Equal(0, RealtimeTasks.PendingCount);
    }

    [Fact]
    public void WaitUntil_looks_at_once_then_every_poll()
    {
        using var t = new TestWorld(frameSeconds: 0.02);
        int looks = 0;
        bool open = false;
        var waiting = RealtimeTasks.WaitUntil(() =>
        {
            looks++;
            return open;
        });
        Assert.Equal(1, looks);
        t.World.StepSeconds(0.5);
        // One look at the call itself and five more in 0.5 s, which is one every 0.1 s and not one
        // per 0.02 s frame.
        Assert.Equal(6, looks);
        open = true;
        t.World.StepSeconds(0.1);
        Assert.True(waiting.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_forgotten_task_that_fails_is_written_to_the_log_as_an_unhandled_error()
    {
        using var t = new TestWorld();
        async Task FailLater()
        {
            await RealtimeTasks.Delay(0);
            throw new InvalidOperationException("the Java call failed");
        }

        FailLater().Forget();
        // The log is still empty when Forget returns, even with a delay of zero; the error appears
        // once the world steps.
        Assert.Empty(t.LogSink.Lines);
        t.World.Step();
        var line = Assert.Single(t.LogSink.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // Only the start is compared, so further exception text may follow the message.
        Assert.StartsWith("Unhandled error in a task nobody awaits: System.InvalidOperationException: the Java call failed", line.Message);
    }
}
