using System.Numerics;

namespace Engine.Lighting;

/// <summary>
/// Works out the area a light reaches past a set of wall segments: rays go out towards every
/// segment end (and just past it on either side, so shadow edges are sharp) and around the rim at
/// even steps, each stopping at the nearest wall or at the radius; the hit points, in order of
/// angle, make a fan around the light. Hit points reach a hair's breadth into the walls so no seam
/// shows between the fan and the lit walls. Buffers are kept, so a steady frame allocates nothing.
/// </summary>
internal sealed class LightGeometry
{
    public const int RimRays = 64;
    public const float WallBleed = 0.02f;
    private const float Nudge = 1e-4f;

    private readonly List<(Vector2 A, Vector2 B)> _segments = new();
    private readonly List<float> _angles = new();

    public int SegmentCount => _segments.Count;

    public void Clear() => _segments.Clear();

    /// <summary>
    /// Adds the edges of a closed outline that come near a circle and face the centre. A ray from
    /// outside first meets an outline where it enters it, through an edge facing the ray's origin, so
    /// the edges facing away never stop a ray and are left out (half the work for every caster).
    /// <paramref name="winding"/> is the outline's turn: above 0 anticlockwise, below 0 clockwise.
    /// </summary>
    public void AddOutline(List<Vector2> outline, int start, int count, Vector2 centre, float radius, float winding)
    {
        for (int i = 0; i < count; i++)
        {
            var a = outline[start + i];
            var b = outline[start + (i + 1) % count];
            var e = b - a;
            // The outward side of an anticlockwise outline is to the right of each edge.
            if (Cross(e, centre - a) * winding >= 0f) continue;
            if (SegmentDistanceSquared(centre, a, b) <= radius * radius) _segments.Add((a, b));
        }
    }

    /// <summary>Twice the signed area of a closed outline: above 0 when it runs anticlockwise.</summary>
    public static float Winding(List<Vector2> outline, int start, int count)
    {
        float sum = 0f;
        for (int i = 0; i < count; i++)
        {
            var a = outline[start + i];
            var b = outline[start + (i + 1) % count];
            sum += Cross(a, b);
        }
        return sum;
    }

    /// <summary>Fills <paramref name="lit"/> with the fan of points a light at a centre reaches within a radius.</summary>
    public void Visibility(Vector2 centre, float radius, List<Vector2> lit)
    {
        lit.Clear();
        _angles.Clear();
        for (int i = 0; i < RimRays; i++) _angles.Add(i * MathF.Tau / RimRays);
        foreach (var (a, b) in _segments)
        {
            AddEndAngles(centre, a);
            AddEndAngles(centre, b);
        }
        _angles.Sort();
        float last = float.NegativeInfinity;
        foreach (float angle in _angles)
        {
            if (angle - last < Nudge * 0.5f) continue;
            last = angle;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float t = Cast(centre, dir, radius);
            lit.Add(centre + dir * (t < radius ? MathF.Min(t + WallBleed, radius) : radius));
        }
    }

    /// <summary>Distance along a ray to the nearest segment, or <paramref name="max"/> when none is nearer.</summary>
    public float Cast(Vector2 origin, Vector2 dir, float max)
    {
        float best = max;
        foreach (var (a, b) in _segments)
        {
            var e = b - a;
            float denom = Cross(dir, e);
            if (MathF.Abs(denom) < 1e-9f) continue;
            var w = a - origin;
            float t = Cross(w, e) / denom;
            float u = Cross(w, dir) / denom;
            if (t >= 0f && t < best && u >= 0f && u <= 1f) best = t;
        }
        return best;
    }

    private void AddEndAngles(Vector2 centre, Vector2 end)
    {
        var d = end - centre;
        float a = MathF.Atan2(d.Y, d.X);
        Add(a - Nudge);
        Add(a);
        Add(a + Nudge);
    }

    private void Add(float angle)
    {
        if (angle < 0f) angle += MathF.Tau;
        else if (angle >= MathF.Tau) angle -= MathF.Tau;
        _angles.Add(angle);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len > 1e-12f ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
