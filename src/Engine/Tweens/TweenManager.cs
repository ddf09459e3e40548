using Engine.Core;
using Engine.Logging;

namespace Engine.Tweens;

/// <summary>
/// Steps every running tween once a frame, after the delayed calls and before the late updates,
/// by the frame's game time or real time as each tween asks. Tweens made during a frame join
/// before the next step; tweens made while the tweens are being stepped wait for the next frame.
/// Ended tweens are dropped after each step.
/// </summary>
public sealed class TweenManager
{
    private static readonly Predicate<Tween> Gone = t => t.Ended || t.Parent is not null;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _joining = new();

    // One manager per world; it needs nothing from the world beyond the frame times it is handed.
    internal TweenManager(World world) { }

    /// <summary>Number of active tweens stepped by the manager (sequences count once).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (!t.Ended && t.Parent is null) n++;
            foreach (var t in _joining) if (!t.Ended && t.Parent is null) n++;
            return n;
        }
    }

    internal void Add(Tween tween) => _joining.Add(tween);

    internal void Step(TimeState time)
    {
        foreach (var t in _joining)
            if (!t.Ended && t.Parent is null) _tweens.Add(t);
        _joining.Clear();

        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Ended || t.Parent is not null) continue;
            if (t.TargetGone())
            {
                t.EndSilently();
                continue;
            }
            if (t.Paused) continue;
            try
            {
                t.Advance(t.Unscaled ? time.UnscaledDeltaTime : time.FrameDeltaTime);
            }
            catch (Exception e)
            {
                Log.Error($"A tween of {Describe(t)} failed and was stopped: {e.Message}");
                t.EndSilently();
            }
        }
        _tweens.RemoveAll(Gone);
    }

    /// <summary>Ends every tween of a target, completing them first when asked; answers how many were ended.</summary>
    public int Kill(object target, bool complete = false)
    {
        if (target is null) return 0;
        // Only the tweens there now: ones made by the callbacks of a completing tween are left alone.
        int stepped = _tweens.Count, joining = _joining.Count;
        return KillIn(_tweens, stepped, target, complete) + KillIn(_joining, joining, target, complete);
    }

    /// <summary>Whether any active tween (paused ones included) belongs to the target.</summary>
    public bool IsTweening(object target)
    {
        if (target is null) return false;
        foreach (var t in _tweens) if (Counts(t, target)) return true;
        foreach (var t in _joining) if (Counts(t, target)) return true;
        return false;
    }

    private static bool Counts(Tween t, object target) => !t.Ended && t.Parent is null && !t.TargetGone() && t.BelongsTo(target);

    private static int KillIn(List<Tween> list, int count, object target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < count; i++)
        {
            var t = list[i];
            if (!Counts(t, target)) continue;
            try
            {
                t.Kill(complete);
            }
            catch (Exception e)
            {
                Log.Error($"A tween of {Describe(t)} failed while being killed: {e.Message}");
                t.EndSilently();
            }
            killed++;
        }
        return killed;
    }

    private static string Describe(Tween t) => t.Target?.ToString() ?? t.GetType().Name;
}
