using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Physics;

/// <summary>Four points stored inline (the corners or edge normals of a quadrilateral).</summary>
[InlineArray(4)]
internal struct Quad
{
    private Vector2 _element;
}

/// <summary>
/// The convex shape of one collider in one frame of reference: a capsule (the segment A–B swept by
/// <see cref="Radius"/>, a circle when A equals B) or a convex quadrilateral with counter-clockwise
/// corners. Our own overlap, point and cast tests run on these, so queries never allocate.
/// </summary>
internal struct ShapePart
{
    public bool IsPolygon;
    public Vector2 A;
    public Vector2 B;
    public float Radius;
    public Quad V;
    public Quad N;

    public static ShapePart Capsule(Vector2 a, Vector2 b, float radius) => new() { A = a, B = b, Radius = MathF.Max(radius, MinSize) };

    public static ShapePart Circle(Vector2 centre, float radius) => Capsule(centre, centre, radius);

    /// <summary>A quadrilateral from four corners in order (either winding).</summary>
    public static ShapePart Polygon(Vector2 v0, Vector2 v1, Vector2 v2, Vector2 v3)
    {
        var s = new ShapePart { IsPolygon = true };
        float area = Cross(v1 - v0, v2 - v0) + Cross(v2 - v0, v3 - v0);
        if (area >= 0) { s.V[0] = v0; s.V[1] = v1; s.V[2] = v2; s.V[3] = v3; }
        else { s.V[0] = v0; s.V[1] = v3; s.V[2] = v2; s.V[3] = v1; }
        s.ComputeNormals();
        return s;
    }

    /// <summary>A box of half-extents along two unit axes about a centre.</summary>
    public static ShapePart Box(Vector2 centre, Vector2 axisX, Vector2 axisY, float halfX, float halfY)
    {
        halfX = MathF.Max(halfX, MinSize);
        halfY = MathF.Max(halfY, MinSize);
        var ex = axisX * halfX;
        var ey = axisY * halfY;
        return Polygon(centre - ex - ey, centre + ex - ey, centre + ex + ey, centre - ex + ey);
    }

    /// <summary>Smallest radius or half-extent a shape keeps, so a zero size never breaks the solver.</summary>
    public const float MinSize = 0.0005f;

    /// <summary>The middle of the shape.</summary>
    public readonly Vector2 Centre => IsPolygon ? (V[0] + V[1] + V[2] + V[3]) * 0.25f : (A + B) * 0.5f;

    /// <summary>This shape moved by a pose.</summary>
    public readonly ShapePart Transformed(in Pose2D pose)
    {
        var s = this;
        if (IsPolygon)
        {
            for (int i = 0; i < 4; i++)
            {
                s.V[i] = pose.Apply(V[i]);
                s.N[i] = pose.Rotate(N[i]);
            }
        }
        else
        {
            s.A = pose.Apply(A);
            s.B = pose.Apply(B);
        }
        return s;
    }

    /// <summary>This shape seen from inside a pose's frame.</summary>
    public readonly ShapePart InverseTransformed(in Pose2D pose)
    {
        var s = this;
        if (IsPolygon)
        {
            for (int i = 0; i < 4; i++)
            {
                s.V[i] = pose.ApplyInverse(V[i]);
                s.N[i] = pose.RotateInverse(N[i]);
            }
        }
        else
        {
            s.A = pose.ApplyInverse(A);
            s.B = pose.ApplyInverse(B);
        }
        return s;
    }

    /// <summary>The axis-aligned box around the shape.</summary>
    public readonly void GetBounds(out Vector2 min, out Vector2 max)
    {
        if (IsPolygon)
        {
            min = Vector2.Min(Vector2.Min(V[0], V[1]), Vector2.Min(V[2], V[3]));
            max = Vector2.Max(Vector2.Max(V[0], V[1]), Vector2.Max(V[2], V[3]));
            return;
        }
        var r = new Vector2(Radius);
        min = Vector2.Min(A, B) - r;
        max = Vector2.Max(A, B) + r;
    }

    /// <summary>Whether two shapes are the same within a small tolerance (so float noise never forces a rebuild).</summary>
    public readonly bool RoughlyEquals(in ShapePart other, float tolerance = 1e-5f)
    {
        if (IsPolygon != other.IsPolygon) return false;
        if (IsPolygon)
        {
            for (int i = 0; i < 4; i++)
                if (!Near(V[i], other.V[i], tolerance)) return false;
            return true;
        }
        return Near(A, other.A, tolerance) && Near(B, other.B, tolerance) && MathF.Abs(Radius - other.Radius) <= tolerance;
    }

    private static bool Near(Vector2 a, Vector2 b, float tolerance) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

    private void ComputeNormals()
    {
        for (int i = 0; i < 4; i++)
        {
            var edge = V[(i + 1) & 3] - V[i];
            var n = new Vector2(edge.Y, -edge.X);
            float len = n.Length();
            N[i] = len > 1e-9f ? n / len : Vector2.Zero;
        }
    }

    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
