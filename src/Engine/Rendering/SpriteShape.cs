using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One part of a procedural sprite, in the sprite's unit box (−0.5 to 0.5 on both axes, y up),
/// drawn in the order the parts are listed.
/// </summary>
public sealed record SpriteShape(ShapeKind Kind, Vector2 Offset, Vector2 Size, Color Color)
{
    /// <summary>Corner radius of a rounded rectangle, in the unit box.</summary>
    public float CornerRadius { get; init; }

    /// <summary>Rotation about the part's centre in degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>Whether the part is filled (true) or outlined with <see cref="Thickness"/>.</summary>
    public bool Filled { get; init; } = true;

    /// <summary>Outline width in the unit box.</summary>
    public float Thickness { get; init; }

    /// <summary>Corners of a polygon part, relative to its offset.</summary>
    public IReadOnlyList<Vector2>? Points { get; init; }

    /// <summary>The draw command of this part inside a sprite's unit box placed by <paramref name="box"/>, tinted.</summary>
    public DrawCommand ToCommand(in Matrix3x2 box, Color tint)
    {
        var local = Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(Offset) * box;
        var color = Color * tint;
        return Kind switch
        {
            ShapeKind.Circle => DrawCommand.Ellipse(local, Size, color, Filled, Thickness),
            ShapeKind.Rectangle => DrawCommand.Rectangle(local, Size, color, 0f, Filled, Thickness),
            ShapeKind.RoundedRectangle => DrawCommand.Rectangle(local, Size, color, CornerRadius, Filled, Thickness),
            ShapeKind.Capsule => DrawCommand.Capsule(local, Size, color, Filled, Thickness),
            _ => DrawCommand.Polygon(local, Points ?? Array.Empty<Vector2>(), color, Filled, Thickness),
        };
    }
}
