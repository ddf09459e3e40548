using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Turns draw commands into points a backend can fill (convex outlines, drawn as fans) or stroke
/// (triangle strips), in the command's local space. Backends pick the segment counts from the size on screen.
/// </summary>
public static class Tessellation
{
    /// <summary>The closed convex outline of a circle, rectangle, capsule or polygon command; empty for other kinds.</summary>
    public static Vector2[] Outline(in DrawCommand command, int segments)
    {
        return command.Kind switch
        {
            DrawKind.Circle => Ellipse(command.Size, segments),
            DrawKind.Rectangle when command.CornerRadius > 0f => RoundedRectangle(command.Size, command.CornerRadius, Math.Max(2, segments / 4)),
            DrawKind.Rectangle => Rectangle(command.Size),
            DrawKind.Capsule => Capsule(command.Size, Math.Max(3, segments / 2)),
            DrawKind.Polygon => command.Points?.ToArray() ?? [],
            _ => [],
        };
    }

    /// <summary>Points around an ellipse of a width and height, counter-clockwise from the right.</summary>
    public static Vector2[] Ellipse(Vector2 size, int segments)
    {
        segments = Math.Max(3, segments);
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            points[i] = new Vector2(MathF.Cos(a) * size.X / 2f, MathF.Sin(a) * size.Y / 2f);
        }
        return points;
    }

    /// <summary>The four corners of a rectangle centred on the origin.</summary>
    public static Vector2[] Rectangle(Vector2 size)
    {
        var h = size / 2f;
        return [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
    }

    /// <summary>A rectangle with round corners; the radius is clamped to half the shorter side.</summary>
    public static Vector2[] RoundedRectangle(Vector2 size, float radius, int segmentsPerCorner)
    {
        var h = size / 2f;
        radius = Math.Clamp(radius, 0f, Math.Min(h.X, h.Y));
        if (radius <= 0f) return Rectangle(size);
        segmentsPerCorner = Math.Max(1, segmentsPerCorner);
        var centres = new[] { new Vector2(h.X - radius, h.Y - radius), new Vector2(-h.X + radius, h.Y - radius), new Vector2(-h.X + radius, -h.Y + radius), new Vector2(h.X - radius, -h.Y + radius) };
        var points = new Vector2[4 * (segmentsPerCorner + 1)];
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            for (int i = 0; i <= segmentsPerCorner; i++)
            {
                float a = MathF.PI / 2f * (corner + (float)i / segmentsPerCorner);
                points[n++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        return points;
    }

    /// <summary>A capsule: round ends on the longer axis of the size.</summary>
    public static Vector2[] Capsule(Vector2 size, int segmentsPerEnd)
    {
        bool vertical = size.Y >= size.X;
        float radius = Math.Min(size.X, size.Y) / 2f;
        float half = Math.Max(size.X, size.Y) / 2f - radius;
        segmentsPerEnd = Math.Max(2, segmentsPerEnd);
        var points = new Vector2[2 * (segmentsPerEnd + 1)];
        int n = 0;
        for (int end = 0; end < 2; end++)
        {
            // Vertical capsules start on the top cap, horizontal ones on the right cap.
            float start = vertical ? end * MathF.PI : -MathF.PI / 2f + end * MathF.PI;
            var centre = vertical ? new Vector2(0, end == 0 ? half : -half) : new Vector2(end == 0 ? half : -half, 0);
            for (int i = 0; i <= segmentsPerEnd; i++)
            {
                float a = start + MathF.PI * i / segmentsPerEnd;
                points[n++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        return points;
    }

    /// <summary>
    /// A triangle strip covering a line of a width through the points (mitred joins, long spikes cut
    /// short), closed when <paramref name="loop"/> is set. Repeated points are skipped.
    /// </summary>
    public static Vector2[] Stroke(IReadOnlyList<Vector2> points, float width, bool loop)
    {
        var p = new List<Vector2>(points.Count);
        foreach (var q in points)
            if (p.Count == 0 || Vector2.DistanceSquared(p[^1], q) > 1e-12f) p.Add(q);
        if (loop && p.Count > 2 && Vector2.DistanceSquared(p[0], p[^1]) <= 1e-12f) p.RemoveAt(p.Count - 1);
        if (p.Count < 2 || width <= 0f) return [];
        loop &= p.Count > 2;
        float half = width / 2f;
        int count = p.Count;
        var strip = new List<Vector2>((count + 1) * 2);
        for (int i = 0; i < count; i++)
        {
            Vector2? inDir = i > 0 ? Vector2.Normalize(p[i] - p[i - 1]) : loop ? Vector2.Normalize(p[0] - p[^1]) : null;
            Vector2? outDir = i < count - 1 ? Vector2.Normalize(p[i + 1] - p[i]) : loop ? Vector2.Normalize(p[0] - p[^1]) : null;
            var n0 = Perp(inDir ?? outDir!.Value);
            var n1 = Perp(outDir ?? inDir!.Value);
            var miter = n0 + n1;
            float len = miter.Length();
            Vector2 offset;
            if (len < 1e-4f) offset = n1 * half;
            else
            {
                miter /= len;
                float cos = Vector2.Dot(miter, n1);
                offset = miter * Math.Min(half / Math.Max(cos, 1e-4f), half * 3f);
            }
            strip.Add(p[i] + offset);
            strip.Add(p[i] - offset);
        }
        if (loop)
        {
            strip.Add(strip[0]);
            strip.Add(strip[1]);
        }
        return strip.ToArray();
    }

    private static Vector2 Perp(Vector2 d) => new(-d.Y, d.X);
}
