using System.Numerics;
using Engine.Core;
using Engine.Objects;

namespace Desktop;

/// <summary>Moves its object along a small ellipse around where it started, with a gentle sway, so the demo scene shows the loop running.</summary>
public sealed class DemoMotion : Component
{
    private Vector3 _origin;

    /// <summary>Half the width and height of the ellipse, in world units.</summary>
    public Vector2 Amplitude { get; set; } = new(0.5f, 0.3f);

    /// <summary>Turns around the ellipse per second, in radians.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Where on the ellipse the object starts, in radians.</summary>
    public float Phase { get; set; }

    /// <summary>Largest sway angle in degrees.</summary>
    public float Sway { get; set; } = 6f;

    /// <inheritdoc />
    protected override void Start() => _origin = transform.Position;

    /// <inheritdoc />
    protected override void Update()
    {
        float a = Time.GameTime * Speed + Phase;
        transform.Position = _origin + new Vector3(MathF.Cos(a) * Amplitude.X, MathF.Sin(a * 2f) * Amplitude.Y, 0f);
        transform.Rotation = Angles.FromZ(MathF.Sin(a * 1.5f) * Sway);
    }
}
