using System.Numerics;
using Engine.Objects;

namespace Engine.Camera2D;

/// <summary>
/// One thing a <see cref="CameraRig"/> follows: a transform, how strongly it pulls the camera on
/// each axis (its weight in the average of all targets) and an offset from its position. A target
/// added or removed with a duration fades its weight in or out over that many seconds.
/// </summary>
public sealed class CameraTarget
{
    /// <summary>The followed transform.</summary>
    public Transform TargetTransform { get; set; } = null!;

    /// <summary>Weight on the horizontal axis (0 ignores the target on that axis).</summary>
    public float TargetInfluenceH { get; set; } = 1f;

    /// <summary>Weight on the vertical axis (0 ignores the target on that axis).</summary>
    public float TargetInfluenceV { get; set; } = 1f;

    /// <summary>Shift of the followed point from the target's position, in world units.</summary>
    public Vector2 TargetOffset { get; set; }

    // The share of the weights in effect now: rises from 0 to 1 while the target fades in, falls while it leaves.
    internal float Ramp = 1f;
    internal float RampSpeed;
    internal bool Leaving;

    /// <summary>The point this target asks the camera to look at.</summary>
    public Vector2 Point
    {
        get
        {
            var p = TargetTransform.Position;
            return new Vector2(p.X, p.Y) + TargetOffset;
        }
    }

    internal float WeightH => TargetInfluenceH * Ramp;

    internal float WeightV => TargetInfluenceV * Ramp;

    // Moves the fade on; answers false once a leaving target has faded out.
    internal bool StepRamp(float dt)
    {
        if (RampSpeed > 0f) Ramp = Math.Clamp(Ramp + (Leaving ? -1f : 1f) * RampSpeed * dt, 0f, 1f);
        return !(Leaving && Ramp <= 0f);
    }
}
