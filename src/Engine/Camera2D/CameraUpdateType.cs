namespace Engine.Camera2D;

/// <summary>When a <see cref="CameraRig"/> moves the camera.</summary>
public enum CameraUpdateType
{
    /// <summary>Once a frame after every update, with the frame's game time.</summary>
    LateUpdate,

    /// <summary>With every physics step, with the fixed step's time.</summary>
    FixedUpdate,

    /// <summary>Only when code calls <see cref="CameraRig.Move"/>.</summary>
    ManualUpdate,
}
