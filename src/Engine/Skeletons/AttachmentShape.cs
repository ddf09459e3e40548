using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>One vector primitive of an attachment, placed in its bone's space, with fill and outline colours.</summary>
public sealed class AttachmentShape
{
    private Matrix3x2? _local;

    /// <summary>Which primitive is drawn.</summary>
    public AttachmentShapeKind Kind { get; init; }

    /// <summary>Centre of the shape in the bone's space.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>Turn of the shape about its centre, in degrees.</summary>
    public float Rotation { get; init; }

    /// <summary>Width and height (an ellipse's diameters, a capsule's length and thickness).</summary>
    public Vector2 Size { get; init; }

    /// <summary>Corners of a convex polygon or points of a line, around the shape's centre.</summary>
    public Vector2[]? Points { get; init; }

    /// <summary>Fill colour (line and text colour for lines and texts).</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>Whether a closed shape is filled.</summary>
    public bool Filled { get; init; } = true;

    /// <summary>Width of the outline (or of a line); 0 draws no outline.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Colour of the outline.</summary>
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>Corner radius of a rectangle.</summary>
    public float CornerRadius { get; init; }

    /// <summary>The string of a text shape.</summary>
    public string? Text { get; init; }

    /// <summary>Line height of a text shape.</summary>
    public float FontSize { get; init; } = 0.3f;

    /// <summary>Whether a closed line joins its last point to its first.</summary>
    public bool Loop { get; init; }

    /// <summary>The shape's own placement in the bone's space.</summary>
    public Matrix3x2 Local => _local ??= Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(Offset);
}
