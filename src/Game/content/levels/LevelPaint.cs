using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Content.Levels;

/// <summary>
/// Drawing helpers of the levels: a piece is one object with one sprite made of shapes in local
/// world units, so a floor or a prop of many shapes is a single renderer.
/// </summary>
internal static class LevelPaint
{
    /// <summary>The dark ink of outlines.</summary>
    public static readonly Color Ink = new(0.07f, 0.07f, 0.13f);

    /// <summary>A child object at a local position drawing the shapes (in local units) on a layer at an order.</summary>
    public static SpriteRenderer Piece(Transform parent, string name, Vector2 at, IReadOnlyList<SpriteShape> shapes, string layer, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.LocalPosition = new Vector3(at, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromShapes(name, shapes);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A filled rectangle centred at (x, y), rounded by a radius.</summary>
    public static SpriteShape Box(float x, float y, float w, float h, Color c, float radius = 0f) =>
        new(radius > 0f ? ShapeKind.RoundedRectangle : ShapeKind.Rectangle, new Vector2(x, y), new Vector2(w, h), c) { CornerRadius = radius };

    /// <summary>The outline of a rectangle.</summary>
    public static SpriteShape Frame(float x, float y, float w, float h, Color c, float thickness, float radius = 0f) =>
        Box(x, y, w, h, c, radius) with { Filled = false, Thickness = thickness };

    /// <summary>A filled ellipse centred at (x, y).</summary>
    public static SpriteShape Oval(float x, float y, float w, float h, Color c) => new(ShapeKind.Circle, new Vector2(x, y), new Vector2(w, h), c);

    /// <summary>The outline of an ellipse.</summary>
    public static SpriteShape Ring(float x, float y, float w, float h, Color c, float thickness) => Oval(x, y, w, h, c) with { Filled = false, Thickness = thickness };

    /// <summary>A filled polygon.</summary>
    public static SpriteShape Poly(Color c, params Vector2[] points) => new(ShapeKind.Polygon, Vector2.Zero, Vector2.One, c) { Points = points };

    /// <summary>A colour darker by a fraction.</summary>
    public static Color Dark(Color c, float by) => new(c.R * (1 - by), c.G * (1 - by), c.B * (1 - by), c.A);

    /// <summary>A colour lighter by a fraction.</summary>
    public static Color Light(Color c, float by) => new(c.R + (1 - c.R) * by, c.G + (1 - c.G) * by, c.B + (1 - c.B) * by, c.A);

    /// <summary>A colour with another alpha.</summary>
    public static Color Alpha(Color c, float a) => c with { A = a };
}
