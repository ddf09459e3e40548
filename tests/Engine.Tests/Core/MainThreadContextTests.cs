/*
 * Checks the synchronization context that a world installs on the thread that creates it. Posted
 * work is queued and run by a later World.Step on the main thread, while Send blocks a worker
 * until it has been served. The tests therefore post or send first, and step the world afterwards
 * to let the work run.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class MainThreadContextTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_at_the_next_frame_in_posting_order()
    {
        using var t = new TestWorld();
        var context = SynchronizationContext.Current;
        Assert.Same(t.World.SynchronizationContext, context);

        var ran = new List<(int Item, int Thread)>();
        var worker = new Thread(() =>
        {
            // The captured context is needed here, because a new thread has no current context of
            // its own.
            for (int i = 0; i < 5; i++) context!.Post(n => ran.Add(((int)n!, Environment.CurrentManagedThreadId)), i);
        });
        worker.Start();
        // After the join all five items are queued, so the empty list shows that Post does not run
        // them itself.
        worker.Join();
        Assert.Empty(ran);

        t.World.Step();
        Assert.Equal([0, 1, 2, 3, 4], ran.Select(r => r.Item));
        Assert.All(ran, r => Assert.Equal(t.World.MainThreadId, r.Thread));
    }

    [Fact]
    public void Work_posted_while_the_queue_drains_waits_for_the_frame_after()
    {
        using var t = new TestWorld();
        var context = t.World.SynchronizationContext;
        var order = new List<string>();
        context.Post(_ =>
        {
            order.Add("first");
            context.Post(_ => order.Add("posted by first"), null);
        }, null);
        t.World.Step();
        Assert.Equal(["first"], order);
        t.World.Step();
        Assert.Equal(["first", "posted by first"], order);
    }

    [Fact]
    public void Send_from_a_worker_waits_until_the_main_thread_has_run_it()
    {
        using var t = new TestWorld();
        var context = t.World.SynchronizationContext;
        int ranOn = 0;
        var sent = new Thread(() => context.Send(_ => ranOn = Environment.CurrentManagedThreadId, null));
        sent.Start();
        // The worker may be slow to start on a busy machine: frames are stepped until it has been served.
        var until = DateTime.UtcNow.AddSeconds(10);
        // The main thread has to keep stepping here: joining at once would leave both threads
        // waiting for each other. The time limit ends the loop if the work is never served.
        while (sent.IsAlive && ranOn == 0 && DateTime.UtcNow < until)
        {
            t.World.Step();
            Thread.Sleep(1);
        }
        sent.Join();
        Assert.Equal(t.World.MainThreadId, ranOn);

        context.Send(_ => ranOn = -1, null);
        Assert.Equal(-1, ranOn); // on the main thread it runs at once
    }

    [Fact]
    public void Each_world_installs_its_context_and_disposing_restores_the_one_before()
    {
        var outer = new SynchronizationContext();
        SynchronizationContext.SetSynchronizationContext(outer);
        try
        {
            using (var first = new TestWorld())
            {
                using var second = new TestWorld();
                Assert.Same(second.World.SynchronizationContext, SynchronizationContext.Current);
                second.Dispose();
                // The context that returns is outer, not that of the first world, although the
                // first world has not been disposed yet.
                Assert.Same(outer, SynchronizationContext.Current);
                first.Dispose();
                Assert.Same(outer, SynchronizationContext.Current);
            }
        }
        finally
        {
            // Clears the test's own context so that it does not linger on this thread after the
            // test.
            SynchronizationContext.SetSynchronizationContext(null);
        }
    }
}
