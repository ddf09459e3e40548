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
}
