namespace Engine.Skeletons;

/// <summary>Keys of one property of a clip over time; applying it at a time poses that property.</summary>
public abstract class Timeline
{
    /// <summary>Makes a timeline from its key times (ascending).</summary>
    protected Timeline(float[] times, CurveType curve)
    {
        if (times.Length == 0) throw new ArgumentException("A timeline needs at least one key.", nameof(times));
        Times = times;
        Curve = curve;
    }

    /// <summary>Key times in seconds, ascending.</summary>
    public float[] Times { get; }

    /// <summary>How values move between keys.</summary>
    public CurveType Curve { get; }

    /// <summary>Poses the skeleton's property at a time of the clip.</summary>
    internal abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Puts the property back to its setup value; used when a clip stops showing.</summary>
    internal virtual void Reset(Skeleton skeleton) { }

    /// <summary>Index of the last key at or before the time (0 when the time is before the first key).</summary>
    protected int KeyAt(float time)
    {
        var t = Times;
        if (time <= t[0]) return 0;
        int lo = 0, hi = t.Length - 1;
        if (time >= t[hi]) return hi;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (t[mid] <= time) lo = mid; else hi = mid;
        }
        return lo;
    }

    /// <summary>How far the time is from key i to key i + 1, from 0 to 1, shaped by the curve.</summary>
    protected float Progress(int i, float time)
    {
        if (i >= Times.Length - 1 || Curve == CurveType.Stepped) return 0f;
        float span = Times[i + 1] - Times[i];
        if (span <= 0f) return 1f;
        float p = Math.Clamp((time - Times[i]) / span, 0f, 1f);
        return Curve == CurveType.Smooth ? p * p * (3f - 2f * p) : p;
    }
}
