namespace Engine.Physics;

/// <summary>
/// A component that hears about trigger overlaps of the colliders on its object (and, for a rigid
/// body, of the colliders attached to it). Each method has an empty default, so a component writes
/// only the ones it needs. Calls come after each physics step; see <see cref="PhysicsWorld2D"/>.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>Another collider began to overlap one of ours, at least one of the two being a trigger.</summary>
    void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>The overlap goes on (once per physics step).</summary>
    void OnTriggerStay2D(Collider2D other) { }

    /// <summary>The overlap ended, or one of the two colliders was switched off or destroyed.</summary>
    void OnTriggerExit2D(Collider2D other) { }
}
