using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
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
        var vertices = new Vertices(4) { ToAether(part.V[0]), ToAether(part.V[1]), ToAether(part.V[2]), ToAether(part.V[3]) };
        return new PolygonShape(vertices, 1f);
    }
}
