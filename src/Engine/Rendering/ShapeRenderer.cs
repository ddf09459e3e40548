using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a filled shape (circle, rectangle, rounded rectangle, capsule or convex polygon) with an optional outline.</summary>
public sealed class ShapeRenderer : Renderer, IColorTarget
{
    /// <summary>Which shape is drawn.</summary>
    public ShapeKind Shape { get; set; } = ShapeKind.Circle;

    /// <summary>Width and height in local units (a circle of size (1, 1) has a radius of 0.5).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the inside is filled; an unfilled shape shows only its outline.</summary>
    public bool Filled { get; set; } = true;

    /// <summary>Corner radius of a rounded rectangle, in local units.</summary>
    public float CornerRadius { get; set; } = 0.2f;

    /// <summary>Corners of a polygon in local units, counter-clockwise and convex.</summary>
    public IReadOnlyList<Vector2> Points { get; set; } = Array.Empty<Vector2>();

    /// <summary>Width of the outline in local units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The outline colour.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <inheritdoc />
    protected override void Submit(DrawPass pass)
    {
        var m = LocalToWorld;
        if (Filled) Add(pass, Make(m, Color, true, 0f));
        if (OutlineWidth > 0f) Add(pass, Make(m, OutlineColor, false, OutlineWidth));
    }

    private DrawCommand Make(Matrix3x2 m, Color color, bool filled, float thickness) => Shape switch
    {
        ShapeKind.Circle => DrawCommand.Ellipse(m, Size, color, filled, thickness),
        ShapeKind.Rectangle => DrawCommand.Rectangle(m, Size, color, 0f, filled, thickness),
        ShapeKind.RoundedRectangle => DrawCommand.Rectangle(m, Size, color, CornerRadius, filled, thickness),
        ShapeKind.Capsule => DrawCommand.Capsule(m, Size, color, filled, thickness),
        _ => DrawCommand.Polygon(m, Points, color, filled, thickness),
    };
}
