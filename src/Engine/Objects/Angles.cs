using System.Numerics;

namespace Engine.Objects;

/// <summary>Conversions between rotations and angles in degrees (z applied last, as a 2D game expects).</summary>
public static class Angles
{
    private const float ToRad = MathF.PI / 180f;

    /// <summary>A rotation from angles in degrees about x, then y, then z.</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * ToRad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * ToRad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * ToRad);

    /// <summary>A rotation about z by an angle in degrees.</summary>
    public static Quaternion FromZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * ToRad);

    /// <summary>The angles in degrees (each in [0, 360)) of a rotation.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Decompose as z * y * x (intrinsic x, y, z applied in that order to a point).
        float sinp = 2f * (q.W * q.Y - q.Z * q.X);
        float y = MathF.Abs(sinp) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinp) : MathF.Asin(sinp);
        float x = MathF.Atan2(2f * (q.W * q.X + q.Y * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
        return new Vector3(Wrap(x / ToRad), Wrap(y / ToRad), Wrap(z / ToRad));
    }

    private static float Wrap(float d)
    {
        d %= 360f;
        if (d < 0) d += 360f;
        if (d > 359.9995f) d = 0f;
        return MathF.Round(d, 4);
    }
}
