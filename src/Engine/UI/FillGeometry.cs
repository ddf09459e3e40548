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
    /// A radial slice as triangles from the centre; the sweep is cut at the rectangle's corners so
    /// each triangle's outer edge lies on one side of the rectangle (or, for a round image, follows its ellipse).
    /// </summary>
    public static List<Vector2[]> Radial(UiRect r, float amount, int origin, bool clockwise, bool round = false)
    {
        var pieces = new List<Vector2[]>();
        var c = r.Center;
        float hw = r.Width / 2f, hh = r.Height / 2f;
        if (hw <= 0 || hh <= 0) return pieces;
        float start = origin switch { 1 => 0f, 2 => MathF.PI / 2f, 3 => MathF.PI, _ => -MathF.PI / 2f };
        float sweep = MathF.Tau * amount * (clockwise ? -1f : 1f);
        if (round)
        {
            // A round image fills as a pie: thin slices along its ellipse.
            int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / (MathF.PI / 36f)));
            for (int i = 0; i < steps; i++)
            {
                float a0 = start + sweep * i / steps, a1 = start + sweep * (i + 1) / steps;
                pieces.Add([c, c + new Vector2(MathF.Cos(a0) * hw, MathF.Sin(a0) * hh), c + new Vector2(MathF.Cos(a1) * hw, MathF.Sin(a1) * hh)]);
            }
            return pieces;
        }
        var cuts = new List<float> { 0f, sweep };
        float corner = MathF.Atan2(hh, hw);
        foreach (float k in new[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner })
        {
            for (int turn = -2; turn <= 2; turn++)
            {
                float rel = k + turn * MathF.Tau - start;
                if (clockwise ? rel < 0 && rel > sweep : rel > 0 && rel < sweep) cuts.Add(rel);
            }
        }
        cuts.Sort();
        for (int i = 0; i + 1 < cuts.Count; i++)
        {
            if (cuts[i + 1] - cuts[i] < 1e-5f) continue;
            var a = Edge(c, hw, hh, start + cuts[i]);
            var b = Edge(c, hw, hh, start + cuts[i + 1]);
            pieces.Add([c, a, b]);
        }
        return pieces;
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
