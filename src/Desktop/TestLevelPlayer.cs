using System.Numerics;
using Engine.Core;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;

namespace Desktop;

/// <summary>
/// The crewmate of the test level: walks at <see cref="Speed"/> in the direction of the on-screen
/// stick (the keyboard stands in for it), faces where it walks and points its flashlight there.
/// </summary>
public sealed class TestLevelPlayer : Component
{
    private Vector2 _facing = Vector2.UnitX;

    /// <summary>The stick that steers the crewmate.</summary>
    public Joystick? Stick { get; set; }

    /// <summary>The light turned towards the walking direction.</summary>
    public Light2D? Flashlight { get; set; }

    /// <summary>The part of the body mirrored left and right.</summary>
    public Transform? Body { get; set; }

    /// <summary>Walking speed in units a second.</summary>
    public float Speed { get; set; } = 5f;

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        var input = Stick?.Direction ?? Vector2.Zero;
        var body = GetComponent<Rigidbody2D>();
        if (body is not null) body.Velocity = input.LengthSquared() > 1e-10f ? Vector2.Normalize(input) * Speed : Vector2.Zero;
        if (input.LengthSquared() > 1e-4f) _facing = Vector2.Normalize(input);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Body is not null && MathF.Abs(_facing.X) > 0.1f) Body.LocalScale = new Vector3(MathF.Sign(_facing.X), 1f, 1f);
        if (Flashlight is null) return;
        // The light's up direction follows the facing, turning smoothly.
        float target = MathF.Atan2(_facing.Y, _facing.X) * 180f / MathF.PI - 90f;
        float now = Flashlight.transform.EulerAngles.Z;
        float delta = ((target - now) % 360f + 540f) % 360f - 180f;
        Flashlight.transform.Rotation = Angles.FromZ(now + delta * Math.Min(1f, Time.DeltaTime * 10f));
    }
}
