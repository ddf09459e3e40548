using Engine.Core;

namespace Engine.Paths;

/// <summary>
/// Spreads the path searches of <see cref="PathAgent"/>s over frames: agents that want a search
/// wait their turn in the order they asked, and at most <see cref="SearchesPerFrame"/> of them
/// search in one frame; a waiting agent walks on along its old path.
/// </summary>
public static class PathSearchQueue
{
    private static readonly Queue<(PathAgent Agent, int Ticket)> _waiting = new();
    private static int _frame = -1;
    private static int _used;

    static PathSearchQueue() => EngineStatics.RegisterReset(Reset);

    /// <summary>The most searches agents may run in one frame (2 by default; at least 1).</summary>
    public static int SearchesPerFrame { get; set; } = 2;

    /// <summary>Number of agents waiting for a search.</summary>
    public static int Waiting => _waiting.Count;

    /// <summary>Searches run so far in the current frame.</summary>
    public static int SearchesThisFrame => _frame == Time.FrameCount ? _used : 0;

    internal static void Ask(PathAgent agent, int ticket) => _waiting.Enqueue((agent, ticket));

    /// <summary>Runs the searches of the first agents waiting, as far as this frame's budget allows.</summary>
    internal static void Serve()
    {
        int frame = Time.FrameCount;
        if (_frame != frame)
        {
            _frame = frame;
            _used = 0;
        }
        int budget = Math.Max(1, SearchesPerFrame);
        while (_used < budget && _waiting.Count > 0)
        {
            var (agent, ticket) = _waiting.Dequeue();
            // An agent that searched on its own, was disabled or destroyed since it asked has no turn left.
            if (!agent.TakeTurn(ticket)) continue;
            _used++;
        }
    }

    private static void Reset()
    {
        _waiting.Clear();
        _frame = -1;
        _used = 0;
        SearchesPerFrame = 2;
    }
}
