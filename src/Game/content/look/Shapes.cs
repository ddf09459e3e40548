using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Look;

/// <summary>Short ways to write the parts of a drawn icon, in its unit box (−0.5 to 0.5, y up).</summary>
public static class Shapes
{
    public static SpriteShape Circle(float x, float y, float d, Color c) => new(ShapeKind.Circle, new Vector2(x, y), new Vector2(d), c);

    public static SpriteShape Ellipse(float x, float y, float w, float h, Color c, float rotation = 0f) =>
        new(ShapeKind.Circle, new Vector2(x, y), new Vector2(w, h), c) { Rotation = rotation };

    public static SpriteShape Ring(float x, float y, float d, float thickness, Color c) =>
        new(ShapeKind.Circle, new Vector2(x, y), new Vector2(d), c) { Filled = false, Thickness = thickness };

    public static SpriteShape Box(float x, float y, float w, float h, Color c, float radius = 0f, float rotation = 0f) =>
        new(radius > 0 ? ShapeKind.RoundedRectangle : ShapeKind.Rectangle, new Vector2(x, y), new Vector2(w, h), c) { CornerRadius = radius, Rotation = rotation };

    public static SpriteShape Poly(Color c, params Vector2[] points) => new(ShapeKind.Polygon, Vector2.Zero, Vector2.One, c) { Points = points };

    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>The corners of a star (outer and inner points in turn), starting at the top.</summary>
    public static Vector2[] StarPoints(float x, float y, float outer, float inner, int points = 5)
    {
        var result = new Vector2[points * 2];
        for (int i = 0; i < result.Length; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        return result;
    }

    /// <summary>The points of a polygon grown away from their centre by a distance (for outlines).</summary>
    public static Vector2[] Grow(Vector2[] points, float by)
    {
        var centre = points.Aggregate(Vector2.Zero, (a, p) => a + p) / points.Length;
        return points.Select(p => p + Vector2.Normalize(p - centre) * by).ToArray();
    }

    /// <summary>A part scaled about the box centre, then shifted.</summary>
    public static SpriteShape Fit(SpriteShape p, float scale, Vector2 shift = default) => p with
    {
        Offset = p.Offset * scale + shift,
        Size = p.Size * scale,
        CornerRadius = p.CornerRadius * scale,
        Thickness = p.Thickness * scale,
        Points = p.Points?.Select(q => q * scale).ToArray(),
    };

    /// <summary>The same parts in greys, for a locked or switched-off icon.</summary>
    public static SpriteShape[] Greyed(IEnumerable<SpriteShape> parts) => parts.Select(p => p with { Color = Palette.Greyed(p.Color) }).ToArray();
}
