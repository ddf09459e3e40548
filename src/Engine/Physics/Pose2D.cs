using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>A position and a turn about z: where a body or a static collider stands.</summary>
internal readonly struct Pose2D
{
    public readonly Vector2 Position;
    public readonly float Angle;
    public readonly float Cos;
    public readonly float Sin;

    public Pose2D(Vector2 position, float angleRadians)
    {
        Position = position;
        Angle = angleRadians;
        Cos = MathF.Cos(angleRadians);
        Sin = MathF.Sin(angleRadians);
    }

    public Vector2 Rotate(Vector2 v) => new(Cos * v.X - Sin * v.Y, Sin * v.X + Cos * v.Y);

    public Vector2 RotateInverse(Vector2 v) => new(Cos * v.X + Sin * v.Y, -Sin * v.X + Cos * v.Y);

    public Vector2 Apply(Vector2 local) => Position + Rotate(local);

    public Vector2 ApplyInverse(Vector2 world) => RotateInverse(world - Position);

    /// <summary>The pose of a transform: its world position and its turn about z (scale left out).</summary>
    public static Pose2D Of(Transform transform)
    {
        var p = transform.Position;
        return new Pose2D(new Vector2(p.X, p.Y), AngleOf(transform.Rotation));
    }

    /// <summary>The turn about z of a rotation, in radians (the angle of the rotated x axis).</summary>
    public static float AngleOf(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(x.Y, x.X);
    }
}
