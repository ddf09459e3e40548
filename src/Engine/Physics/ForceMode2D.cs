namespace Engine.Physics;

/// <summary>How a pushed amount acts on a rigid body.</summary>
public enum ForceMode2D
{
    /// <summary>A force, applied over the next physics step (mass × acceleration).</summary>
    Force,

    /// <summary>An impulse that changes the velocity at once (mass × velocity change).</summary>
    Impulse,
}
