using Platform.AdOverlay;

namespace Game.NativeAds.Editor;

/// <summary>
/// A wait of whole milliseconds on the engine's real-time clock for the editor's fakes: the task
/// completes on the main thread at the first frame after the time has passed, or ends cancelled at
/// once when its token is cancelled.
/// </summary>
internal static class RealtimeDelay
{
    /// <summary>A task that completes after the milliseconds, or is cancelled with the token.</summary>
    public static Task Wait(int milliseconds, CancellationToken token)
    {
        if (token.IsCancellationRequested) return Task.FromCanceled(token);
        var done = new TaskCompletionSource();
        var registration = token.Register(() => done.TrySetCanceled(token));
        AdTimers.After(Math.Max(0, milliseconds) / 1000.0, () =>
        {
            registration.Dispose();
            done.TrySetResult();
        });
        return done.Task;
    }
}
