namespace Engine.Physics;

/// <summary>Axes a rigid body may not move or turn along.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    /// <summary>Free on every axis.</summary>
    None = 0,

    /// <summary>The x position stays.</summary>
    FreezePositionX = 1,

    /// <summary>The y position stays.</summary>
    FreezePositionY = 2,

    /// <summary>The turn stays.</summary>
    FreezeRotation = 4,

    /// <summary>Both positions stay.</summary>
    FreezePosition = FreezePositionX | FreezePositionY,

    /// <summary>Nothing moves.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
