namespace Engine.Physics;

/// <summary>How a dynamic body is kept from passing through static and kinematic colliders.</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>Contacts are found at each step's end (the default): right for anything that moves less than its own size in a step.</summary>
    Discrete,

    /// <summary>The solver sweeps the body between steps so a fast one cannot tunnel through walls; this costs time and some memory per contact.</summary>
    Continuous,
}
