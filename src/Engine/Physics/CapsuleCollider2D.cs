using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A capsule collider: a box with rounded ends fitting <see cref="Size"/>. Vertical capsules have
/// their round ends at the top and bottom (radius half the width); a capsule narrower than it is
/// round becomes a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction;

    /// <summary>Width and height in the object's local units (0.5 × 1 by default).</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = Vector2.Max(Vector2.Zero, value); ShapeChanged(); }
    }

    /// <summary>Which way the long side runs.</summary>
    public CapsuleDirection2D Direction
    {
        get => _direction;
        set { _direction = value; ShapeChanged(); }
    }

    internal override ShapePart WorldShape(in Matrix4x4 m)
    {
        Axes(m, out var ax, out float sx, out var ay, out float sy);
        return Make(Point(m, Offset), _size * new Vector2(sx, sy), _direction, ax, ay);
    }

    /// <summary>A capsule of a world size about a centre, its axes given.</summary>
    internal static ShapePart Make(Vector2 centre, Vector2 size, CapsuleDirection2D direction, Vector2 axisX, Vector2 axisY)
    {
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float radius = (vertical ? size.X : size.Y) * 0.5f;
        float half = MathF.Max(0, (vertical ? size.Y : size.X) * 0.5f - radius);
        var axis = vertical ? axisY : axisX;
        return ShapePart.Capsule(centre - axis * half, centre + axis * half, radius);
    }
}
