using System.Numerics;

namespace Engine.Physics;

/// <summary>A round collider; its radius grows with the larger of the transform's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local units (0.5 by default).</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0, value); ShapeChanged(); }
    }

    internal override ShapePart WorldShape(in Matrix4x4 m)
    {
        Axes(m, out _, out float sx, out _, out float sy);
        return ShapePart.Circle(Point(m, Offset), _radius * MathF.Max(sx, sy));
    }
}
