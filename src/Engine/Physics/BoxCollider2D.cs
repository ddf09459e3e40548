using System.Numerics;

namespace Engine.Physics;

/// <summary>A rectangular collider that turns and scales with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local units (1 × 1 by default).</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = Vector2.Max(Vector2.Zero, value); ShapeChanged(); }
    }

    internal override ShapePart WorldShape(in Matrix4x4 m)
    {
        var h = _size * 0.5f;
        var o = Offset;
        return ShapePart.Polygon(
            Point(m, o + new Vector2(-h.X, -h.Y)),
            Point(m, o + new Vector2(h.X, -h.Y)),
            Point(m, o + new Vector2(h.X, h.Y)),
            Point(m, o + new Vector2(-h.X, h.Y)));
    }
}
