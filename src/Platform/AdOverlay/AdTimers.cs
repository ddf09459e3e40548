using Engine.Core;

namespace Platform.AdOverlay;

/// <summary>
/// How the simulated ad networks deliver their answers: every callback goes through the engine's
/// main-thread queue and runs at the start of the next frame, never inside the call that caused
/// it; a delayed one waits on the engine's real-time clock first, so loads go on while the game is
/// paused with a time scale of 0.
/// </summary>
public static class AdTimers
{
    private static readonly List<(double At, Action Action)> Pending = new();
    private static World? _hooked;

    static AdTimers() => EngineStatics.RegisterReset(() =>
    {
        Pending.Clear();
        _hooked = null;
    });

    /// <summary>Delayed callbacks not yet handed to the main-thread queue.</summary>
    public static int PendingCount => Pending.Count;

    /// <summary>Queues a callback for the next frame.</summary>
    public static void Post(Action action) => World.Current.MainThread.Post(action);

    /// <summary>Queues a callback for the first frame after the given seconds of real time.</summary>
    public static void After(double seconds, Action action)
    {
        if (seconds <= 0)
        {
            Post(action);
            return;
        }
        Hook();
        Pending.Add((World.Current.Time.RealtimeSinceStartup + seconds, action));
    }

    private static void Hook()
    {
        var world = World.Current;
        if (ReferenceEquals(_hooked, world)) return;
        _hooked = world;
        world.FrameStarted += Tick;
    }

    private static void Tick()
    {
        if (!World.HasCurrent || !ReferenceEquals(World.Current, _hooked) || Pending.Count == 0) return;
        double now = World.Current.Time.RealtimeSinceStartup;
        // Due callbacks keep the order in which they were asked for.
        for (int i = 0; i < Pending.Count;)
        {
            if (Pending[i].At > now + 1e-9)
            {
                i++;
                continue;
            }
            var action = Pending[i].Action;
            Pending.RemoveAt(i);
            Post(action);
        }
    }
}
