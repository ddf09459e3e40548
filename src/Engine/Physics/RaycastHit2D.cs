using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>What a ray, line or circle cast met; an empty hit (no collider) is false.</summary>
public readonly record struct RaycastHit2D
{
    /// <summary>The collider met, or null when nothing was.</summary>
    public Collider2D? Collider { get; init; }

    /// <summary>Where the cast touched the collider's surface.</summary>
    public Vector2 Point { get; init; }

    /// <summary>The surface normal at the point, facing the cast (opposite to the cast's direction when it started inside).</summary>
    public Vector2 Normal { get; init; }

    /// <summary>How far the cast went before it met the collider (0 when it started inside).</summary>
    public float Distance { get; init; }

    /// <summary>The distance as a share of the cast's length.</summary>
    public float Fraction { get; init; }

    /// <summary>For a circle cast, the circle's centre at the hit; for a ray, the point.</summary>
    public Vector2 Centroid { get; init; }

    /// <summary>The transform of the collider met.</summary>
    public Transform? transform => Collider?.transform;

    /// <summary>The rigid body the collider is attached to, if any.</summary>
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>Whether the cast met something.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
