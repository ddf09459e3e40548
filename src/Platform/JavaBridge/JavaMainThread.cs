using Engine.Core;
using Platform.AdOverlay;

namespace Platform.JavaBridge;

/// <summary>
/// The Java side's way to the game's main thread, where the simulated libraries keep the state of
/// their views: work runs at once when asked for on the main thread, else at the next frame; a
/// delay counts on the engine's real-time clock (loads go on while the game is paused).
/// </summary>
public static class JavaMainThread
{
    /// <summary>Runs the work on the main thread: now when called there, else at the next frame.</summary>
    public static void Run(Action work)
    {
        var world = World.Current;
        if (world.IsMainThread) work();
        else world.MainThread.Post(work);
    }

    /// <summary>Runs the work on the main thread in the first frame after the given seconds of real time.</summary>
    public static void After(double seconds, Action work) => Run(() => AdTimers.After(seconds, work));
}
