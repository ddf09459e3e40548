/*
 * Checks the mesh that SightCone builds by casting rays from its object and ending them at 2D
 * colliders. The Cone and Wall helpers set up the scene, one world step casts the rays, and the
 * tests then read the vertices and triangles. Vertices are in the cone's own space: index 0 is the
 * origin and ray i ends at vertex i + 1.
 */
using System.Numerics;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Lighting;

public class SightConeTests
{
    [Fact]
    public void A_full_cone_closes_on_itself_and_its_rays_stop_at_walls()
    {
        using var t = new TestWorld();
        Wall(new Vector3(3, 0, 0), 0f);
        var go = new GameObject("Sight");
        var filter = go.AddComponent<MeshFilter>();
        var cone = go.AddComponent<SightCone>();
        cone.RayCount = 360;
        cone.ViewDistance = 8f;
        t.World.Step();

        var mesh = filter.Mesh!;
        Assert.Same(cone.Mesh, mesh);
        // 360 rays give 360 end points plus the shared origin, and one triangle per ray.
        Assert.Equal(361, mesh.Vertices.Length);
        Assert.Equal(3 * 360, mesh.Triangles.Length);
        // The last triangle joins the last ray to the first, which closes the circle without a
        // doubled vertex.
        Assert.Equal([0, 360, 1], mesh.Triangles[^3..]);
        Assert.Equal([0, 1, 2], mesh.Triangles[..3]);
        // The wall is centred at x = 3 and 1 wide, so its near face is at 2.5.
        Assert.Equal(2.5f, mesh.Vertices[1].X, 3);           // ray 0 points along +x into the wall
        // Vertex 91 is ray 90, a quarter turn clockwise from +x, and with nothing in its way it
        // runs the full 8 units.
        Assert.Equal(-8f, mesh.Vertices[91].Y, 3);           // the rays turn clockwise
        // GetVectorFromAngle itself counts anticlockwise, so 90 degrees is up. X is rounded
        // because the cosine of a float quarter turn is not exactly zero.
        Assert.Equal(new Vector3(0, 1, 0), new Vector3(MathF.Round(SightCone.GetVectorFromAngle(90).X, 5), SightCone.GetVectorFromAngle(90).Y, 0));
    }

    // The cone is cast from its object: moved and turned with a wall moved and turned the same way,
    // it builds the same mesh in its own space as at the world origin.
    [Fact]
    public void A_cone_on_a_moved_and_turned_object_is_the_same_cone_in_its_own_space()
    {
        using var t = new TestWorld();
        // Turn first, then move, which is how the object's own rotation and position act on a
        // local point. The second wall goes through this matrix and gets the same 30 degrees.
        var place = Matrix4x4.CreateRotationZ(MathF.PI / 6f) * Matrix4x4.CreateTranslation(40, -25, 0);
        var still = Cone(Vector3.Zero, Quaternion.Identity, new Vector3(0.5f, 0.25f, 0));
        Wall(new Vector3(3, 1, 0), 0f);
        // The second cone stands far beyond the reach of the first, so neither meets the other's
        // wall.
        var moved = Cone(new Vector3(40, -25, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f), new Vector3(0.5f, 0.25f, 0));
        Wall(Vector3.Transform(new Vector3(3, 1, 0), place), 30f);
        t.World.Step();

        var a = still.Mesh.Vertices;
        var b = moved.Mesh.Vertices;
        Assert.Equal(new Vector3(0.5f, 0.25f, 0), b[0]);
        // Without a cut ray the comparison below would match two plain circles and prove nothing
        // about walls.
        Assert.Contains(a, v => Vector2.Distance(new Vector2(v.X, v.Y), new Vector2(0.5f, 0.25f)) < 7.9f); // the wall cut some rays
        for (int i = 0; i < a.Length; i++) Assert.True(Vector3.Distance(a[i], b[i]) < 1e-3f, $"vertex {i}: {a[i]} and {b[i]}");
    }

    [Fact]
    public void Triggers_stop_the_rays_only_when_the_cone_takes_them()
    {
        using var t = new TestWorld();
        var reach = new GameObject("Reach");
        var box = reach.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4, 4);
        box.IsTrigger = true;
        var cone = Cone(Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        cone.RayCount = 4;
        cone.HitTriggers = false;
        t.World.Step();
        Assert.Equal(8f, cone.Mesh.Vertices[1].X, 3);
        // Leaving triggers out must not change the global query setting for other callers.
        Assert.True(Physics2D.QueriesHitTriggers);

        cone.HitTriggers = true;
        t.World.Step();
        Assert.Equal(0f, cone.Mesh.Vertices[1].X, 3);          // standing inside the trigger, every ray stops at once
    }

    /// <summary>
    /// Leaves ViewDistance at its default, which the trigger test shows to be 8.
    /// </summary>
    private static SightCone Cone(Vector3 at, Quaternion turn, Vector3 origin)
    {
        var go = new GameObject("Sight");
        go.transform.Position = at;
        go.transform.Rotation = turn;
        go.AddComponent<MeshFilter>();
        var cone = go.AddComponent<SightCone>();
        cone.Origin = origin;
        cone.RayCount = 90;
        return cone;
    }

    private static void Wall(Vector3 at, float degrees)
    {
        var wall = new GameObject("Wall");
        wall.transform.Position = at;
        wall.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1, 3);
    }
}
