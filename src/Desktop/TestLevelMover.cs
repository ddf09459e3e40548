using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Physics;

namespace Desktop;

/// <summary>Gives its body a push in a random direction every so often, so the test level keeps moving.</summary>
public sealed class TestLevelMover : Component
{
    private float _wait;

    /// <summary>Size of each push (an impulse).</summary>
    public float Push { get; set; } = 4f;

    /// <summary>Seconds between pushes.</summary>
    public float Every { get; set; } = 1.5f;

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        _wait -= Time.FixedDeltaTime;
        if (_wait > 0f) return;
        _wait = Every * (0.6f + 0.8f * Rng.Value);
        float a = Rng.Value * MathF.Tau;
        GetComponent<Rigidbody2D>()?.AddImpulse(new Vector2(MathF.Cos(a), MathF.Sin(a)) * Push);
    }
}
