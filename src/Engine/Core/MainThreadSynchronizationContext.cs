namespace Engine.Core;

/// <summary>
/// The synchronisation context of the world's main thread: work posted to it from any thread goes
/// into the world's <see cref="MainThreadQueue"/> and runs at the start of the next frame, in the
/// order it was posted. The world installs it on the thread that made it and removes it when the
/// world is disposed, so code that captures "the current context" on the main thread (the native-ad
/// plug-in, asynchronous waits) gets its continuations back on the main thread.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly MainThreadQueue _queue;
    private readonly int _mainThreadId;

    /// <summary>A context over a queue that the thread with the given managed id drains.</summary>
    public MainThreadSynchronizationContext(MainThreadQueue queue, int mainThreadId)
    {
        _queue = queue;
        _mainThreadId = mainThreadId;
    }

    /// <summary>Queues the work for the next frame; safe from any thread, never runs it inline.</summary>
    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        _queue.Post(() => d(state));
    }

    /// <summary>Runs the work now on the main thread; from another thread, queues it and waits until the main thread has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (Environment.CurrentManagedThreadId == _mainThreadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        _queue.Post(() =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        if (failure is not null) throw new InvalidOperationException("Work sent to the main thread failed.", failure);
    }

    /// <summary>The same context: there is one main thread.</summary>
    public override SynchronizationContext CreateCopy() => this;
}
