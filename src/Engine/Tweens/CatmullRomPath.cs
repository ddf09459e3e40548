using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// A smooth curve through a list of points (uniform Catmull-Rom), walked by distance so a path
/// tween moves at an even pace. Open paths repeat their end points as the outer controls; closed
/// paths wrap around to the first point.
/// </summary>
internal sealed class CatmullRomPath
{
    private const int SamplesPerSegment = 16;
    private readonly Vector3[] _points;
    private readonly bool _closed;
    private readonly float[] _lengths;

    public CatmullRomPath(Vector3[] points, bool closed)
    {
        _points = points;
        _closed = closed && points.Length > 1;
        int segments = SegmentCount;
        _lengths = new float[segments * SamplesPerSegment + 1];
        Vector3 last = _points[0];
        for (int i = 1; i < _lengths.Length; i++)
        {
            Vector3 p = PointAt(i / (float)SamplesPerSegment);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(last, p);
            last = p;
        }
    }

    private int SegmentCount => _points.Length < 2 ? 0 : _closed ? _points.Length : _points.Length - 1;

    /// <summary>The length along the curve, from its samples.</summary>
    public float Length => _lengths[^1];

    /// <summary>The point at a fraction of the length (0 the first point, 1 the last, or the first again when closed).</summary>
    public Vector3 PointAtFraction(float fraction)
    {
        if (SegmentCount == 0) return _points.Length > 0 ? _points[0] : Vector3.Zero;
        if (fraction <= 0f) return _points[0];
        if (fraction >= 1f) return _closed ? _points[0] : _points[^1];
        float distance = fraction * Length;
        int hi = Array.BinarySearch(_lengths, distance);
        if (hi >= 0) return PointAt(hi / (float)SamplesPerSegment);
        hi = ~hi;
        int lo = hi - 1;
        float span = _lengths[hi] - _lengths[lo];
        float within = span > 0f ? (distance - _lengths[lo]) / span : 0f;
        return PointAt((lo + within) / SamplesPerSegment);
    }

    // Position by segment parameter: the integer part picks the segment, the rest is the way along it.
    private Vector3 PointAt(float u)
    {
        int segment = Math.Min((int)u, SegmentCount - 1);
        float t = u - segment;
        Vector3 p0 = Control(segment - 1), p1 = Control(segment), p2 = Control(segment + 1), p3 = Control(segment + 2);
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private Vector3 Control(int i)
    {
        int n = _points.Length;
        if (_closed) return _points[((i % n) + n) % n];
        return _points[Math.Clamp(i, 0, n - 1)];
    }
}
