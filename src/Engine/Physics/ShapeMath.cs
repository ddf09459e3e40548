/*
 * Tests convex parts for overlap, containment and ray hits, branching on whether each is a polygon
 * or a capsule. Capsule tests compare squared segment distances with squared radii, while polygon
 * tests use outward normals, N[i] belonging to the edge from V[i] to the next corner. A cast
 * against a rounded outline is split into sides and circles that share one running distance and
 * normal by ref; each piece overwrites them only for a nearer hit. Both parts, or the part and the
 * ray, must be in the same frame of reference.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Exact tests on <see cref="ShapePart"/>s: overlap (touching counts), point inside, and casts of a
/// ray or of a circle (a ray against the shape grown by the circle's radius). No allocation.
/// </summary>
internal static class ShapeMath
{
    public static bool Overlaps(in ShapePart x, in ShapePart y)
    {
        if (!x.IsPolygon && !y.IsPolygon)
        {
            float r = x.Radius + y.Radius;
            // Two capsules meet when their core segments come within the summed radii; comparing
            // squares saves a root, and <= makes touching count.
            return SegmentSegmentDistanceSquared(x.A, x.B, y.A, y.B) <= r * r;
        }
        // Each call tries only its first argument's normals as separating axes, so both orders are
        // needed.
        if (x.IsPolygon && y.IsPolygon) return PolygonsOverlap(x, y) && PolygonsOverlap(y, x);
        return x.IsPolygon ? CapsuleTouchesPolygon(y, x) : CapsuleTouchesPolygon(x, y);
    }

    public static bool Contains(in ShapePart s, Vector2 point)
    {
        if (!s.IsPolygon) return PointSegmentDistanceSquared(point, s.A, s.B) <= s.Radius * s.Radius;
        return InsidePolygon(s, point);
    }

    /// <summary>
    /// The first point at which a ray from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/> meets the shape grown by <paramref name="grow"/>, within
    /// <paramref name="maxDistance"/>. A ray that starts inside reports nothing: callers test that first.
    /// </summary>
    public static bool RayCast(in ShapePart s, Vector2 origin, Vector2 direction, float maxDistance, float grow, out float distance, out Vector2 normal)
    {
        distance = float.MaxValue;
        normal = Vector2.Zero;
        if (!s.IsPolygon) return RayCapsule(s.A, s.B, s.Radius + grow, origin, direction, maxDistance, ref distance, ref normal);
        bool hit = false;
        // With no growth the corners stay sharp and plain clipping is enough. Otherwise the grown
        // outline is four sides pushed out by grow, joined by a circle at each corner.
        if (grow <= 0) return RayPolygon(s, origin, direction, maxDistance, ref distance, ref normal);
        for (int i = 0; i < 4; i++)
        {
            var a = s.V[i];
            var b = s.V[(i + 1) & 3];
            var n = s.N[i];
            // The non-short-circuit |= runs each piece even after a hit, because a later one may
            // be nearer.
            hit |= RaySide(a + n * grow, b + n * grow, n, origin, direction, maxDistance, ref distance, ref normal);
            hit |= RayCircle(a, grow, origin, direction, maxDistance, ref distance, ref normal);
        }
        return hit;
    }

    /// <summary>
    /// Clips the ray to the interval [enter, exit] lying behind all four faces; the face with the
    /// latest entry supplies the normal.
    /// </summary>
    private static bool RayPolygon(in ShapePart s, Vector2 origin, Vector2 direction, float maxDistance, ref float distance, ref Vector2 normal)
    {
        float enter = 0, exit = maxDistance;
        int face = -1;
        for (int i = 0; i < 4; i++)
        {
            var n = s.N[i];
            float num = Vector2.Dot(n, s.V[i] - origin);
            float den = Vector2.Dot(n, direction);
            if (den == 0)
            {
                // A parallel ray starting in front of this face can never get behind it.
                if (num < 0) return false;
                continue;
            }
            float t = num / den;
            if (den < 0)
            {
                if (t > enter) { enter = t; face = i; }
            }
            else if (t < exit) exit = t;
            // Leaving one face before entering another is a miss; as exit starts at maxDistance,
            // this also rejects hits out of range.
            if (enter > exit) return false;
        }
        // No entry beyond 0 was found, so the ray starts inside or on the boundary, or the polygon
        // lies behind it.
        if (face < 0) return false;
        distance = enter;
        normal = s.N[face];
        return true;
    }

    private static bool RayCapsule(Vector2 a, Vector2 b, float radius, Vector2 origin, Vector2 direction, float maxDistance, ref float distance, ref Vector2 normal)
    {
        bool hit = RayCircle(a, radius, origin, direction, maxDistance, ref distance, ref normal);
        var axis = b - a;
        float len = axis.Length();
        // A near-zero axis means a circle, already tested, and dividing by its length would give
        // no usable normal.
        if (len < 1e-7f) return hit;
        hit |= RayCircle(b, radius, origin, direction, maxDistance, ref distance, ref normal);
        var n = new Vector2(axis.Y, -axis.X) / len;
        hit |= RaySide(a + n * radius, b + n * radius, n, origin, direction, maxDistance, ref distance, ref normal);
        hit |= RaySide(a - n * radius, b - n * radius, -n, origin, direction, maxDistance, ref distance, ref normal);
        return hit;
    }

    // A ray against one face with an outward normal; only hits from the front count.
    private static bool RaySide(Vector2 p, Vector2 q, Vector2 n, Vector2 origin, Vector2 direction, float maxDistance, ref float distance, ref Vector2 normal)
    {
        float den = Vector2.Dot(n, direction);
        if (den >= 0) return false;
        float t = Vector2.Dot(n, p - origin) / den;
        // Rejecting t >= distance keeps the nearest hit so far, and the first one on a tie.
        if (t < 0 || t > maxDistance || t >= distance) return false;
        var hit = origin + direction * t;
        var edge = q - p;
        float lenSq = edge.LengthSquared();
        // u is the hit's fraction along the face; outside 0 to 1 it meets the face's line but
        // misses the face.
        float u = lenSq > 0 ? Vector2.Dot(hit - p, edge) / lenSq : 0;
        if (u < 0 || u > 1) return false;
        distance = t;
        normal = n;
        return true;
    }

    private static bool RayCircle(Vector2 centre, float radius, Vector2 origin, Vector2 direction, float maxDistance, ref float distance, ref Vector2 normal)
    {
        var m = origin - centre;
        float b = Vector2.Dot(m, direction);
        float c = m.LengthSquared() - radius * radius;
        // Starting outside and heading away from the centre cannot hit.
        if (c > 0 && b > 0) return false;
        float disc = b * b - c;
        if (disc < 0) return false;
        // Takes the nearer root, raised to 0 if negative. From (0,0) along (1,0) to a circle of
        // radius 1 at (5,0): b = -5, c = 24, disc = 1, so t = 4.
        float t = MathF.Max(0, -b - MathF.Sqrt(disc));
        if (t > maxDistance || t >= distance) return false;
        distance = t;
        var n = origin + direction * t - centre;
        float len = n.Length();
        // A hit at the centre itself gives no outward direction, so the normal faces back along
        // the ray.
        normal = len > 1e-9f ? n / len : -direction;
        return true;
    }

    private static bool PolygonsOverlap(in ShapePart x, in ShapePart y)
    {
        for (int i = 0; i < 4; i++)
        {
            var n = x.N[i];
            float limit = Vector2.Dot(n, x.V[i]);
            float least = float.MaxValue;
            for (int j = 0; j < 4; j++) least = MathF.Min(least, Vector2.Dot(n, y.V[j]));
            // All of y lies beyond x's face, so this axis separates them; equality is touching and
            // passes.
            if (least > limit) return false;
        }
        return true;
    }

    private static bool CapsuleTouchesPolygon(in ShapePart capsule, in ShapePart polygon)
    {
        // A capsule wholly inside a large polygon may be far from its edges, so the edge distances
        // below would miss it.
        if (InsidePolygon(polygon, capsule.A) || InsidePolygon(polygon, capsule.B)) return true;
        float r2 = capsule.Radius * capsule.Radius;
        for (int i = 0; i < 4; i++)
            if (SegmentSegmentDistanceSquared(capsule.A, capsule.B, polygon.V[i], polygon.V[(i + 1) & 3]) <= r2) return true;
        return false;
    }

    private static bool InsidePolygon(in ShapePart s, Vector2 p)
    {
        for (int i = 0; i < 4; i++)
            if (Vector2.Dot(s.N[i], p - s.V[i]) > 0) return false;
        return true;
    }

    public static float PointSegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lenSq = ab.LengthSquared();
        // Clamping keeps the closest point on the segment; a zero-length segment uses a.
        float t = lenSq > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / lenSq, 0, 1) : 0;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    /// <summary>Squared distance between two segments (zero when they cross).</summary>
    public static float SegmentSegmentDistanceSquared(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        float denom = ShapePart.Cross(d1, d2);
        // Zero means parallel or zero-length segments, which the endpoint distances below handle.
        if (denom != 0)
        {
            var r = p2 - p1;
            // s and t are the crossing's fractions along each segment. (0,0)–(2,0) against
            // (1,-1)–(1,1) gives denom 4 and s = t = 0.5, a crossing.
            float s = ShapePart.Cross(r, d2) / denom;
            float t = ShapePart.Cross(r, d1) / denom;
            if (s >= 0 && s <= 1 && t >= 0 && t <= 1) return 0;
        }
        // Segments that do not cross are closest at an endpoint of one of them, so four point
        // tests suffice.
        return MathF.Min(
            MathF.Min(PointSegmentDistanceSquared(p1, p2, q2), PointSegmentDistanceSquared(q1, p2, q2)),
            MathF.Min(PointSegmentDistanceSquared(p2, p1, q1), PointSegmentDistanceSquared(q2, p1, q1)));
    }
}
