/*
 * Turns a cast request into sorted hits. Cast stores the normalised request in fields of the
 * class, queries the broad phase, and the candidate callbacks read those fields, filter through
 * Accept and append to a shared hit list. Cast then sorts that list and copies it to the caller's.
 * Because the fields and list are shared, casts must not overlap or nest.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using static Engine.Physics.AetherShapes;

namespace Engine.Physics;

// Rays, lines and circle casts. A ray walks the solver's tree along the segment; a circle cast
// gathers what its swept box touches. Either way the exact hit comes from our own shape tests.
public sealed partial class PhysicsWorld2D
{
    private RaycastHit2D CastFirst(Vector2 origin, Vector2 direction, float distance, float radius, int mask) =>
        Cast(origin, direction, distance, radius, mask, _oneHit, true) > 0 ? _oneHit[0] : default;

    /// <summary>
    /// ToArray copies the hits, since the next cast through CastFirst or CastAll clears the shared
    /// list.
    /// </summary>
    private RaycastHit2D[] CastAll(Vector2 origin, Vector2 direction, float distance, float radius, int mask) =>
        Cast(origin, direction, distance, radius, mask, _oneHit, false) == 0 ? [] : _oneHit.ToArray();

    private int Cast(Vector2 origin, Vector2 direction, float distance, float radius, int mask, List<RaycastHit2D> results, bool firstOnly)
    {
        results.Clear();
        float length = direction.Length();
        // The negated comparison rejects a NaN distance as well as a negative one. Results are
        // already cleared, so a rejected cast leaves an empty list.
        if (length < 1e-9f || float.IsNaN(length) || !(distance >= 0)) return 0;
        EnsureSynced();
        _hits.Clear();
        _castOrigin = origin;
        _castDirection = direction / length;
        // An infinite distance must become finite here: multiplied by a zero direction component
        // it would give a NaN end point.
        _castDistance = MathF.Min(distance, MaxCastDistance);
        _castRadius = radius;
        _castFirstOnly = firstOnly;
        _queryMask = mask;
        _stamp++;
        if (radius > 0)
        {
            var end = origin + _castDirection * _castDistance;
            var r = new Vector2(radius);
            var box = new AABB(ToAether(Vector2.Min(origin, end) - r), ToAether(Vector2.Max(origin, end) + r));
            _broad.Query(_sweepCallback ??= OnSweepCandidate, ref box);
        }
        else
        {
            // The tiny box finds colliders around the origin, which must be tested before the ray
            // so that a start inside one counts as distance 0.
            var r = new Vector2(1e-4f);
            var box = new AABB(ToAether(origin - r), ToAether(origin + r));
            _broad.Query(_pointCallback ??= OnPointCandidate, ref box);
            if (_castDistance > 0)
            {
                var input = new RayCastInput
                {
                    Point1 = ToAether(origin),
                    Point2 = ToAether(origin + _castDirection * _castDistance),
                    MaxFraction = 1f,
                };
                _broad.RayCast(_rayCallback ??= OnRayCandidate, ref input);
            }
        }
        var hits = CollectionsMarshal.AsSpan(_hits);
        // The tree need not visit colliders in order of distance, so even a first-only cast can
        // gather several hits and needs the sort.
        SpanSort.Sort(hits, new HitOrder());
        int count = firstOnly ? Math.Min(1, hits.Length) : hits.Length;
        for (int i = 0; i < count; i++) results.Add(hits[i]);
        _hits.Clear();
        return results.Count;
    }

    // A ray that starts inside a collider meets it at once.
    private bool OnPointCandidate(int proxyId)
    {
        var c = Accept(proxyId);
        if (c is null) return true;
        if (ShapeMath.Contains(c.SolverShape(), _castOrigin)) AddHit(c, 0, -_castDirection);
        else c.Stamp = 0; // not inside: the ray may still meet it
        return true;
    }

    private float OnRayCandidate(ref RayCastInput input, int proxyId)
    {
        var c = Accept(proxyId);
        if (c is null) return input.MaxFraction;
        if (!ShapeMath.RayCast(c.SolverShape(), _castOrigin, _castDirection, _castDistance, 0, out float t, out var normal)) return input.MaxFraction;
        AddHit(c, t, normal);
        // The returned fraction shortens the rest of the walk: a hit at 4 on a cast of 10 returns
        // 0.4, so farther branches are skipped. Casts for all hits keep the full length.
        return _castFirstOnly ? MathF.Min(input.MaxFraction, t / _castDistance) : input.MaxFraction;
    }

    private bool OnSweepCandidate(int proxyId)
    {
        var c = Accept(proxyId);
        if (c is null) return true;
        ref readonly var shape = ref c.SolverShape();
        if (ShapeMath.Overlaps(ShapePart.Circle(_castOrigin, _castRadius), shape)) AddHit(c, 0, -_castDirection);
        else if (ShapeMath.RayCast(shape, _castOrigin, _castDirection, _castDistance, _castRadius, out float t, out var normal)) AddHit(c, t, normal);
        return true;
    }

    private void AddHit(Collider2D c, float distance, Vector2 normal)
    {
        var centroid = _castOrigin + _castDirection * distance;
        // Steps back from the circle's centre to its rim: radius 1, centre (4, 0) and normal (-1,
        // 0) give point (5, 0). At distance 0 the centre itself is reported.
        var point = _castRadius > 0 && distance > 0 ? centroid - normal * _castRadius : centroid;
        _hits.Add(new RaycastHit2D
        {
            Collider = c,
            Point = point,
            Normal = normal,
            Distance = distance,
            Fraction = _castDistance > 0 ? distance / _castDistance : 0,
            Centroid = centroid,
        });
    }

    private readonly struct HitOrder : IComparer<RaycastHit2D>
    {
        public int Compare(RaycastHit2D x, RaycastHit2D y)
        {
            int c = x.Distance.CompareTo(y.Distance);
            return c != 0 ? c : x.Collider!.Id.CompareTo(y.Collider!.Id);
        }
    }
}
