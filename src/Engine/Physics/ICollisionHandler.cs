namespace Engine.Physics;

/// <summary>
/// A component that hears about solid contacts of the colliders on its object (and, for a rigid
/// body, of the colliders attached to it). Each method has an empty default. The
/// <see cref="Collision2D"/> passed is reused for every call about the same contact, so copy what
/// you keep.
/// </summary>
public interface ICollisionHandler
{
    /// <summary>A solid contact began.</summary>
    void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>The contact goes on (once per physics step).</summary>
    void OnCollisionStay2D(Collision2D collision) { }

    /// <summary>The contact ended, or one of the two colliders was switched off or destroyed.</summary>
    void OnCollisionExit2D(Collision2D collision) { }
}
