using Engine.Core;
using Engine.Logging;

namespace Platform.JavaBridge;

/// <summary>
/// The Java side's callback thread: one real worker thread with a serial queue, on which the
/// simulated Java libraries call their listeners and proxies, in the order the calls were queued
/// (the order they fell due). Tests wait with <see cref="WaitIdle"/> until everything queued has
/// run, then step a frame. A new world drops what is still queued; a call already running finishes.
/// </summary>
public static class JavaCallbackThread
{
    private static readonly object Gate = new();
    private static readonly Queue<(int Generation, Action Work)> Pending = new();
    private static readonly ManualResetEventSlim Idle = new(true);
    private static Thread? _thread;
    private static int _generation;

    static JavaCallbackThread() => EngineStatics.RegisterReset(DropPending);

    /// <summary>The managed id of the callback thread (0 before it first started).</summary>
    public static int ManagedThreadId => _thread?.ManagedThreadId ?? 0;

    /// <summary>Whether nothing is queued or running.</summary>
    public static bool IsIdle => Idle.IsSet;

    /// <summary>Queues a callback; safe from any thread.</summary>
    public static void Post(Action work)
    {
        lock (Gate)
        {
            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "Java callbacks (simulated)" };
                _thread.Start();
            }
            Pending.Enqueue((_generation, work));
            Idle.Reset();
            Monitor.Pulse(Gate);
        }
    }

    /// <summary>Waits until everything queued has run (at most <paramref name="timeout"/>, 10 s by default); answers whether it has.</summary>
    public static bool WaitIdle(TimeSpan? timeout = null) => Idle.Wait(timeout ?? TimeSpan.FromSeconds(10));

    private static void Run()
    {
        while (true)
        {
            Action work;
            lock (Gate)
            {
                while (true)
                {
                    while (Pending.Count == 0)
                    {
                        Idle.Set();
                        Monitor.Wait(Gate);
                    }
                    var next = Pending.Dequeue();
                    if (next.Generation != _generation) continue;
                    work = next.Work;
                    break;
                }
            }
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Error($"A Java callback failed on the callback thread: {e}");
            }
        }
    }

    private static void DropPending()
    {
        lock (Gate)
        {
            _generation++;
            Pending.Clear();
            Monitor.Pulse(Gate);
        }
    }
}
