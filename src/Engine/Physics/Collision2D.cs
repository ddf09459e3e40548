using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// A solid contact as one of its two colliders sees it. The same object is handed to every call
/// about one contact (enter, each stay, exit) and is refreshed after each step; once the exit calls
/// are made it goes back to a pool and may describe a later contact, so keep copies, not the object.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D self, Collider2D other) => Reset(self, other);

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; private set; } = null!;

    /// <summary>Our own collider in the contact.</summary>
    public Collider2D otherCollider { get; private set; } = null!;

    internal void Reset(Collider2D self, Collider2D other)
    {
        otherCollider = self;
        collider = other;
    }

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The rigid body of the other collider, if any.</summary>
    public Rigidbody2D? rigidbody => collider.AttachedRigidbody;

    /// <summary>A point of the contact in world units.</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>The contact normal, pointing from the other collider towards ours.</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>The other body's velocity relative to ours at the last step.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
}
