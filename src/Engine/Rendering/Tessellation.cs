using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Turns draw commands into points a backend can fill (convex outlines, drawn as fans) or stroke
/// (triangle strips), in the command's local space. Backends pick the segment counts from the size
/// on screen. Each shape has a form that writes into a span the caller keeps (so a frame makes no
/// arrays) and one that answers a new array.
/// </summary>
public static class Tessellation
{
    // Lines up to this many points are cleaned of repeats on the stack.
    private const int StackPoints = 512;

    /// <summary>How many points <see cref="Outline(in DrawCommand, int, Span{Vector2})"/> writes at most for a command.</summary>
    public static int OutlineCapacity(in DrawCommand command, int segments) => command.Kind switch
    {
        DrawKind.Circle => Math.Max(3, segments),
        DrawKind.Rectangle when command.CornerRadius > 0f => 4 * (CornerSegments(segments) + 1),
        DrawKind.Rectangle => 4,
        DrawKind.Capsule => 2 * (EndSegments(segments) + 1),
        DrawKind.Polygon => command.Points?.Count ?? 0,
        _ => 0,
    };

    /// <summary>
    /// Writes the closed convex outline of a circle, rectangle, capsule or polygon command into
    /// <paramref name="into"/> (at least <see cref="OutlineCapacity"/> long) and answers how many
    /// points it wrote; none for other kinds.
    /// </summary>
    public static int Outline(in DrawCommand command, int segments, Span<Vector2> into)
    {
        switch (command.Kind)
        {
            case DrawKind.Circle:
                return Ellipse(command.Size, segments, into);
            case DrawKind.Rectangle when command.CornerRadius > 0f:
                return RoundedRectangle(command.Size, command.CornerRadius, CornerSegments(segments), into);
            case DrawKind.Rectangle:
                return Rectangle(command.Size, into);
            case DrawKind.Capsule:
                return Capsule(command.Size, EndSegments(segments), into);
            case DrawKind.Polygon when command.Points is { } corners:
                for (int i = 0; i < corners.Count; i++) into[i] = corners[i];
                return corners.Count;
            default:
                return 0;
        }
    }

    /// <summary>Writes the points around an ellipse (at least three) and answers how many.</summary>
    public static int Ellipse(Vector2 size, int segments, Span<Vector2> into)
    {
        segments = Math.Max(3, segments);
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            into[i] = new Vector2(MathF.Cos(a) * size.X / 2f, MathF.Sin(a) * size.Y / 2f);
        }
        return segments;
    }

    /// <summary>The four corners of a rectangle centred on the origin.</summary>
    public static Vector2[] Rectangle(Vector2 size)
    {
        var points = new Vector2[4];
        Rectangle(size, points);
        return points;
    }

    /// <summary>Writes the four corners of a rectangle centred on the origin and answers 4.</summary>
    public static int Rectangle(Vector2 size, Span<Vector2> into)
    {
        var h = size / 2f;
        into[0] = new(-h.X, -h.Y);
        into[1] = new(h.X, -h.Y);
        into[2] = new(h.X, h.Y);
        into[3] = new(-h.X, h.Y);
        return 4;
    }

    /// <summary>Writes a rectangle with round corners (4 × (segments + 1) points, or 4 when the radius comes to 0) and answers how many.</summary>
    public static int RoundedRectangle(Vector2 size, float radius, int segmentsPerCorner, Span<Vector2> into)
    {
        var h = size / 2f;
        radius = Math.Clamp(radius, 0f, Math.Min(h.X, h.Y));
        if (radius <= 0f) return Rectangle(size, into);
        segmentsPerCorner = Math.Max(1, segmentsPerCorner);
        Span<Vector2> centres = [new(h.X - radius, h.Y - radius), new(-h.X + radius, h.Y - radius), new(-h.X + radius, -h.Y + radius), new(h.X - radius, -h.Y + radius)];
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            for (int i = 0; i <= segmentsPerCorner; i++)
            {
                float a = MathF.PI / 2f * (corner + (float)i / segmentsPerCorner);
                into[n++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        return n;
    }

    /// <summary>Writes a capsule, round ends on the longer axis of the size (2 × (segments + 1) points, at least two segments per end), and answers how many.</summary>
    public static int Capsule(Vector2 size, int segmentsPerEnd, Span<Vector2> into)
    {
        bool vertical = size.Y >= size.X;
        float radius = Math.Min(size.X, size.Y) / 2f;
        float half = Math.Max(size.X, size.Y) / 2f - radius;
        segmentsPerEnd = Math.Max(2, segmentsPerEnd);
        int n = 0;
        for (int end = 0; end < 2; end++)
        {
            // Vertical capsules start on the top cap, horizontal ones on the right cap.
            float start = vertical ? end * MathF.PI : -MathF.PI / 2f + end * MathF.PI;
            var centre = vertical ? new Vector2(0, end == 0 ? half : -half) : new Vector2(end == 0 ? half : -half, 0);
            for (int i = 0; i <= segmentsPerEnd; i++)
            {
                float a = start + MathF.PI * i / segmentsPerEnd;
                into[n++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        return n;
    }

    /// <summary>How many points <see cref="Stroke(ReadOnlySpan{Vector2}, float, bool, Span{Vector2})"/> writes at most for a line of a number of points.</summary>
    public static int StrokeCapacity(int pointCount) => (pointCount + 1) * 2;

    /// <summary>
    /// A triangle strip covering a line of a width through the points (mitred joins, long spikes cut
    /// short), closed when <paramref name="loop"/> is set. Repeated points are skipped.
    /// </summary>
    public static Vector2[] Stroke(IReadOnlyList<Vector2> points, float width, bool loop)
    {
        var copy = points as Vector2[] ?? points.ToArray();
        var strip = new Vector2[StrokeCapacity(copy.Length)];
        int n = Stroke(copy, width, loop, strip);
        return n == strip.Length ? strip : strip[..n];
    }

    /// <summary>
    /// Writes the triangle strip of <see cref="Stroke(IReadOnlyList{Vector2}, float, bool)"/> into
    /// <paramref name="strip"/> (at least <see cref="StrokeCapacity"/> long) and answers how many
    /// points it wrote (none for a line too short or too thin to draw).
    /// </summary>
    public static int Stroke(ReadOnlySpan<Vector2> points, float width, bool loop, Span<Vector2> strip)
    {
        Span<Vector2> p = points.Length <= StackPoints ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        int count = 0;
        foreach (var q in points)
            if (count == 0 || Vector2.DistanceSquared(p[count - 1], q) > 1e-12f) p[count++] = q;
        if (loop && count > 2 && Vector2.DistanceSquared(p[0], p[count - 1]) <= 1e-12f) count--;
        if (count < 2 || width <= 0f) return 0;
        loop &= count > 2;
        float half = width / 2f;
        var last = p[count - 1];
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            Vector2? inDir = i > 0 ? Vector2.Normalize(p[i] - p[i - 1]) : loop ? Vector2.Normalize(p[0] - last) : null;
            Vector2? outDir = i < count - 1 ? Vector2.Normalize(p[i + 1] - p[i]) : loop ? Vector2.Normalize(p[0] - last) : null;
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
            strip[n++] = p[i] + offset;
            strip[n++] = p[i] - offset;
        }
        if (loop)
        {
            strip[n] = strip[0];
            strip[n + 1] = strip[1];
            n += 2;
        }
        return n;
    }

    private static int CornerSegments(int segments) => Math.Max(2, segments / 4);

    private static int EndSegments(int segments) => Math.Max(3, segments / 2);

    private static Vector2 Perp(Vector2 d) => new(-d.Y, d.X);
}
