namespace Engine.Physics;

/// <summary>Which way a capsule's long side runs.</summary>
public enum CapsuleDirection2D
{
    /// <summary>Rounded ends at the top and bottom.</summary>
    Vertical,

    /// <summary>Rounded ends at the left and right.</summary>
    Horizontal,
}
