using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Game.Match.View;

/// <summary>
/// A polygon's points for a level piece; it has no behaviour. The engine has no polygon collider
/// and no level uses one, so <see cref="myPolygon"/> stays empty.
/// </summary>
public sealed class Polygon2D : Component
{
    /// <summary>The polygon's collider (no level sets it).</summary>
    public Collider2D? myPolygon;

    /// <summary>The polygon's points.</summary>
    public List<Vector2> path = new();
}
