using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Settings = nkast.Aether.Physics2D.Settings;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Engine.Physics;

/// <summary>Turns our shapes into the solver's fixtures. The solver has no capsule: a capsule is two circles and the box between them.</summary>
internal static class AetherShapes
{
    public const float Friction = 0.4f;

    public static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);

    /// <summary>Adds the fixtures of a body-local shape to a body; answers how many were made (1 to 3).</summary>
    public static int AddFixtures(Body body, in ShapePart local, Collider2D owner, Fixture?[] into)
    {
        int count = 0;
        if (local.IsPolygon)
        {
            into[count++] = Add(body, Polygon(local.V[0], local.V[1], local.V[2], local.V[3]), owner);
        }
        else if (Vector2.DistanceSquared(local.A, local.B) < 1e-10f)
        {
            into[count++] = Add(body, Circle(local.A, local.Radius), owner);
        }
        else
        {
            into[count++] = Add(body, Circle(local.A, local.Radius), owner);
            into[count++] = Add(body, Circle(local.B, local.Radius), owner);
            var axis = Vector2.Normalize(local.B - local.A);
            var n = new Vector2(-axis.Y, axis.X) * local.Radius;
            into[count++] = Add(body, Polygon(local.A - n, local.B - n, local.B + n, local.A + n), owner);
        }
        return count;
    }

    private static Fixture Add(Body body, Shape shape, Collider2D owner)
    {
        var fixture = body.CreateFixture(shape);
        fixture.Tag = owner;
        fixture.IsSensor = owner.IsTrigger;
        fixture.Friction = Friction;
        fixture.Restitution = 0;
        return fixture;
    }

    private static CircleShape Circle(Vector2 centre, float radius) =>
        new(MathF.Max(radius, ShapePart.MinSize), 1f) { Position = ToAether(centre) };

    private static PolygonShape Polygon(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // Our corners are counter-clockwise already; the solver wants the same.
        var part = ShapePart.Polygon(a, b, c, d);
        Span<Vector2> v = [part.V[0], part.V[1], part.V[2], part.V[3]];
        Inset(v, Settings.PolygonRadius);
        var vertices = new Vertices(4) { ToAether(v[0]), ToAether(v[1]), ToAether(v[2]), ToAether(v[3]) };
        return new PolygonShape(vertices, 1f);
    }

    // The solver rounds every polygon by its skin radius, so a body would rest that far above a
    // floor and stop that far short of a wall, where a box test at its edge finds nothing. The
    // corners are moved in by the skin, so the rounded polygon has our shape's faces.
    private static void Inset(Span<Vector2> v, float skin)
    {
        int n = v.Length;
        float shortest = float.MaxValue;
        for (int i = 0; i < n; i++) shortest = MathF.Min(shortest, Vector2.Distance(v[i], v[(i + 1) % n]));
        float r = MathF.Min(skin, shortest * 0.25f);
        if (r <= 0f) return;
        Span<Vector2> moved = stackalloc Vector2[4];
        for (int i = 0; i < n; i++)
        {
            var prev = v[(i + n - 1) % n];
            var next = v[(i + 1) % n];
            var n1 = InwardNormal(prev, v[i]);
            var n2 = InwardNormal(v[i], next);
            float k = r / MathF.Max(1f + Vector2.Dot(n1, n2), 0.1f);
            moved[i] = v[i] + (n1 + n2) * k;
        }
        moved[..n].CopyTo(v);
    }

    // Counter-clockwise corners keep the inside on the left of each edge.
    private static Vector2 InwardNormal(Vector2 from, Vector2 to)
    {
        var e = Vector2.Normalize(to - from);
        return new Vector2(-e.Y, e.X);
    }
}
