using System.Numerics;
using Engine.Objects;

namespace Game.Modes.Battle;

#pragma warning disable CS8981 // the spinner keeps the name its scenes give it
/// <summary>Spins a decoration every frame by fixed degrees about the world axes, whatever the frame's length.</summary>
public class rotate : Component
{
    public float XSpeed = 2f;
    public float YSpeed = 2f;
    public float ZSpeed = 2f;

    /// <inheritdoc />
    protected override void Update()
    {
        const float rad = MathF.PI / 180f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, XSpeed * rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, YSpeed * rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ZSpeed * rad);
        transform.Rotation = Quaternion.Normalize(turn * transform.Rotation);
    }
}
#pragma warning restore CS8981
