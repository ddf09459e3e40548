using System.Numerics;

namespace Engine.UI;

/// <summary>The shapes of partly filled images, in the rectangle's local space.</summary>
internal static class FillGeometry
{
    /// <summary>The band of a linear fill: from the left or bottom edge, or from the right or top edge when reversed.</summary>
    public static UiRect Band(UiRect r, float amount, bool vertical, bool fromFarEdge)
    {
        if (!vertical)
        {
            float w = r.Width * amount;
            return new UiRect(fromFarEdge ? r.XMax - w : r.X, r.Y, w, r.Height);
        }
        float h = r.Height * amount;
        return new UiRect(r.X, fromFarEdge ? r.YMax - h : r.Y, r.Width, h);
    }

    /// <summary>
    /// A radial slice as triangles from the centre, written into <paramref name="pieces"/> (its
    /// triangles' arrays reused); the sweep is cut at the rectangle's corners so each triangle's
    /// outer edge lies on one side of the rectangle (or, for a round image, follows its ellipse).
    /// </summary>
    public static void Radial(FillPieces pieces, UiRect r, float amount, int origin, bool clockwise, bool round = false)
    {
        pieces.Clear();
        var c = r.Center;
        float hw = r.Width / 2f, hh = r.Height / 2f;
        if (hw <= 0 || hh <= 0) return;
        float start = origin switch { 1 => 0f, 2 => MathF.PI / 2f, 3 => MathF.PI, _ => -MathF.PI / 2f };
        float sweep = MathF.Tau * amount * (clockwise ? -1f : 1f);
        if (round)
        {
            // A round image fills as a pie: thin slices along its ellipse.
            int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / (MathF.PI / 36f)));
            for (int i = 0; i < steps; i++)
            {
                float a0 = start + sweep * i / steps, a1 = start + sweep * (i + 1) / steps;
                pieces.Add(c, c + new Vector2(MathF.Cos(a0) * hw, MathF.Sin(a0) * hh), c + new Vector2(MathF.Cos(a1) * hw, MathF.Sin(a1) * hh));
            }
            return;
        }
        // The sweep's two ends and at most five turns of each of the four corners.
        Span<float> cuts = stackalloc float[22];
        int count = 0;
        cuts[count++] = 0f;
        cuts[count++] = sweep;
        float corner = MathF.Atan2(hh, hw);
        for (int k = 0; k < 4; k++)
        {
            float at = k switch { 0 => corner, 1 => MathF.PI - corner, 2 => MathF.PI + corner, _ => MathF.Tau - corner };
            for (int turn = -2; turn <= 2; turn++)
            {
                float rel = at + turn * MathF.Tau - start;
                if (clockwise ? rel < 0 && rel > sweep : rel > 0 && rel < sweep) cuts[count++] = rel;
            }
        }
        cuts = cuts[..count];
        cuts.Sort();
        for (int i = 0; i + 1 < cuts.Length; i++)
        {
            if (cuts[i + 1] - cuts[i] < 1e-5f) continue;
            pieces.Add(c, Edge(c, hw, hh, start + cuts[i]), Edge(c, hw, hh, start + cuts[i + 1]));
        }
    }

    private static Vector2 Edge(Vector2 c, float hw, float hh, float angle)
    {
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return c + new Vector2(dx, dy) * t;
    }
}

/// <summary>The triangles of a radial fill; their arrays are kept and written again when the fill changes.</summary>
internal sealed class FillPieces
{
    private Vector2[][] _pieces = [];

    /// <summary>How many triangles the fill has.</summary>
    public int Count { get; private set; }

    /// <summary>The corners of triangle <paramref name="i"/>.</summary>
    public Vector2[] this[int i] => _pieces[i];

    /// <summary>Empties the fill, keeping the arrays.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds a triangle, in an array kept from before where there is one.</summary>
    public void Add(Vector2 a, Vector2 b, Vector2 c)
    {
        if (Count == _pieces.Length)
        {
            Array.Resize(ref _pieces, Math.Max(8, Count * 2));
            for (int i = Count; i < _pieces.Length; i++) _pieces[i] = new Vector2[3];
        }
        var p = _pieces[Count++];
        p[0] = a;
        p[1] = b;
        p[2] = c;
    }
}
