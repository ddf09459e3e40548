using Engine.Core;
using Engine.Logging;

namespace Engine.Routines;

/// <summary>
/// Asynchronous waits on the engine's real-time clock, for code written as tasks rather than as
/// waiting routines: a delay ends at the start of the first frame in which its real seconds have
/// passed (so it runs on while the game is paused), on the main thread, and code that awaits it on
/// the main thread goes on there at once. Waits belong to the world they were made in: a new world
/// drops them unfinished. <see cref="Forget"/> starts a task that nobody awaits and writes its
/// failure to the log, as the engine does with an unhandled error.
/// </summary>
public static class RealtimeTasks
{
    private static readonly List<(double At, TaskCompletionSource Done)> Pending = new();
    private static readonly List<TaskCompletionSource> Due = new();
    private static World? _hooked;

    static RealtimeTasks() => EngineStatics.RegisterReset(() =>
    {
        Pending.Clear();
        _hooked = null;
    });

    /// <summary>Delays not yet ended in the running world.</summary>
    public static int PendingCount => Pending.Count;

    /// <summary>A task that ends on the main thread once the real seconds have passed (at the next frame for 0 or less); cancelling ends it as cancelled.</summary>
    public static Task Delay(double seconds, CancellationToken cancellation = default)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        var world = World.Current;
        Hook(world);
        var done = new TaskCompletionSource();
        lock (Pending) Pending.Add((world.Time.RealtimeSinceStartup + Math.Max(0, seconds), done));
        if (cancellation.CanBeCanceled) cancellation.Register(() => done.TrySetCanceled(cancellation));
        return done.Task;
    }

    /// <summary>Ends once the condition holds, testing it at once and then every <paramref name="pollSeconds"/> of real time.</summary>
    public static async Task WaitUntil(Func<bool> condition, double pollSeconds = 0.1, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        while (!condition()) await Delay(pollSeconds, cancellation);
    }

    /// <summary>Lets a task run without anyone awaiting it; a failure is written to the log as an unhandled error.</summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Report(task);
            return;
        }
        task.ContinueWith(Report, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task)
    {
        if (task.Exception is { } failure)
            Log.Error("Unhandled error in a task nobody awaits: " + (failure.InnerExceptions.Count == 1 ? failure.InnerExceptions[0] : failure));
    }

    private static void Hook(World world)
    {
        if (ReferenceEquals(_hooked, world)) return;
        _hooked = world;
        world.FrameStarted += Tick;
    }

    private static void Tick()
    {
        if (!World.HasCurrent || !ReferenceEquals(World.Current, _hooked)) return;
        double now = World.Current.Time.RealtimeSinceStartup + 1e-9;
        lock (Pending)
        {
            if (Pending.Count == 0) return;
            for (int i = Pending.Count - 1; i >= 0; i--)
            {
                if (Pending[i].At > now) continue;
                Due.Add(Pending[i].Done);
                Pending.RemoveAt(i);
            }
        }
        // Ended in the order they were asked for; their continuations may ask for new delays.
        for (int i = Due.Count - 1; i >= 0; i--) Due[i].TrySetResult();
        Due.Clear();
    }
}
