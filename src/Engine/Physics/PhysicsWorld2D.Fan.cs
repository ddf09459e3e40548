using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using static Engine.Physics.AetherShapes;

namespace Engine.Physics;

// A fan of lines from one point (a sight cone's rays): what lies within their reach is gathered
// from the tree once, with its bounds, and each line is tested only against the shapes whose bounds
// it crosses before its nearest hit so far, so hundreds of lines cost little more than a few casts.
public sealed partial class PhysicsWorld2D
{
    private readonly List<(ShapePart Shape, Vector2 Min, Vector2 Max)> _fan = new();
    private BroadPhaseQueryCallback? _fanCallback;

    /// <summary>
    /// Casts lines from one point to each end in <paramref name="ends"/>: an end becomes the point where
    /// its line first meets a collider of the mask (a line that starts inside a collider meets it at
    /// once, as <see cref="Linecast(Vector2, Vector2, int)"/> does). Ends whose lines meet nothing are left
    /// as they were. Answers how many lines met something.
    /// </summary>
    public int LinecastFan(Vector2 origin, Span<Vector2> ends, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        if (ends.Length == 0) return 0;
        EnsureSynced();
        var min = origin;
        var max = origin;
        foreach (var e in ends)
        {
            min = Vector2.Min(min, e);
            max = Vector2.Max(max, e);
        }
        _fan.Clear();
        _queryMask = layerMask;
        _stamp++;
        var box = new AABB(ToAether(min), ToAether(max));
        _broad.Query(_fanCallback ??= OnFanCandidate, ref box);
        foreach (var (shape, _, _) in _fan)
        {
            if (!ShapeMath.Contains(shape, origin)) continue;
            ends.Fill(origin);
            _fan.Clear();
            return ends.Length;
        }
        int hits = 0;
        for (int i = 0; i < ends.Length; i++)
        {
            var d = ends[i] - origin;
            float length = d.Length();
            if (length < 1e-9f) continue;
            var dir = d / length;
            float best = length;
            bool hit = false;
            foreach (var (shape, lo, hi) in _fan)
            {
                if (!CrossesBox(origin, dir, best, lo, hi)) continue;
                if (ShapeMath.RayCast(shape, origin, dir, best, 0, out float t, out _) && t <= best)
                {
                    best = t;
                    hit = true;
                }
            }
            if (!hit) continue;
            ends[i] = origin + dir * best;
            hits++;
        }
        _fan.Clear();
        return hits;
    }

    private bool OnFanCandidate(int proxyId)
    {
        var c = Accept(proxyId);
        if (c is null) return true;
        ref readonly var shape = ref c.SolverShape();
        shape.GetBounds(out var lo, out var hi);
        _fan.Add((shape, lo, hi));
        return true;
    }

    // Whether a line from a point along a unit direction enters a box before a distance (slab test).
    private static bool CrossesBox(Vector2 origin, Vector2 dir, float reach, Vector2 lo, Vector2 hi)
    {
        float near = 0f, far = reach;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? origin.X : origin.Y;
            float d = axis == 0 ? dir.X : dir.Y;
            float a = axis == 0 ? lo.X : lo.Y;
            float b = axis == 0 ? hi.X : hi.Y;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < a || o > b) return false;
                continue;
            }
            float t1 = (a - o) / d, t2 = (b - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        return true;
    }
}
