/*
 * Tests the sight cone: a fan mesh that FieldOfView builds from its fields when the world steps,
 * and the object that carries it on the dark night. Most tests build a bare cone with Cone, set
 * its fields or add a Wall, step the world once and read the vertices back. Vertex 0 is the cone's
 * origin and vertex i + 1 is the end of ray i. The last test opens a whole match instead and
 * checks the player's own cone.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Match;
using Game.Match.View;

namespace Game.Tests.Match;

public sealed class SightTests
{
    private static FieldOfView Cone(Vector3 at)
    {
        // The mesh filter goes on before the FieldOfView, which publishes its mesh through that
        // filter.
        var go = new GameObject("Sight");
        go.transform.Position = at;
        go.AddComponent<MeshFilter>();
        return go.AddComponent<FieldOfView>();
    }

    private static void Wall(Vector2 at, Vector2 size)
    {
        var wall = new GameObject("Wall") { Tag = "Wall" };
        wall.transform.Position = new Vector3(at, 0);
        wall.AddComponent<BoxCollider2D>().Size = size;
    }

    [Fact]
    public void AtItsDefaultsTheConeIsAClosedFanOf360RaysCutByWalls()
    {
        using var t = new TestWorld();
        // Centred on x = 13 and 2 wide, the wall has its near face at x = 12, which is 2 units
        // from the cone at x = 10.
        Wall(new Vector2(13, 0), new Vector2(2, 4));
        var view = Cone(new Vector3(10, 0, 0));
        t.World.Step();

        var mesh = view.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Same(view.mesh, mesh);
        Assert.Equal((360f, 360, 8f, Vector3.Zero), (view.fov, view.numAristas, view.distanciaVision, view.origen));
        // One origin plus 360 ray ends make 361 vertices, and three indices for each of 360
        // triangles make 1080.
        Assert.Equal(361, mesh.Vertices.Length);
        Assert.Equal(1080, mesh.Triangles.Length);
        // The last triangle goes back to vertex 1 instead of a vertex 361, which closes the
        // circle.
        Assert.Equal([0, 360, 1], mesh.Triangles[^3..]);
        Assert.Equal(new Vector3(2, 0, 0), mesh.Vertices[1]);                    // ray 0 meets the wall's face 2 units on, in the cone's own space
        Assert.Equal(8f, mesh.Vertices[181].Length(), 3);                        // ray 180 points away from it
    }

    // The angle starts at the first ray's and drops by fov / n a ray, clockwise.
    [Theory]
    [InlineData(90f, 90f, 4, new[] { 90f, 67.5f, 45f, 22.5f })]
    [InlineData(0f, 360f, 4, new[] { 0f, -90f, -180f, -270f })]
    public void TheRaysTurnClockwiseFromTheFirstAngle(float first, float fov, int rays, float[] angles)
    {
        using var t = new TestWorld();
        var view = Cone(Vector3.Zero);
        (view.anguloInicial, view.fov, view.numAristas, view.distanciaVision) = (first, fov, rays, 2f);
        t.World.Step();

        for (int i = 0; i < rays; i++)
        {
            var expected = FieldOfView.GetVectorFromAngle(angles[i]) * 2f;
            Assert.True(Vector3.Distance(expected, view.mesh!.Vertices[i + 1]) < 1e-4f, $"ray {i}: {view.mesh.Vertices[i + 1]}, not {expected}");
        }
    }

    [Fact]
    public void TheTestTriangleAndTheOriginMove()
    {
        using var t = new TestWorld();
        var view = Cone(Vector3.Zero);
        // GenerarMesh gives the fixed triangle at once, without a step; the step further down
        // replaces it with the fan.
        view.GenerarMesh();
        Assert.Equal([Vector3.Zero, new(1, 0, 0), new(0, -1, 0)], view.mesh!.Vertices);
        Assert.Equal([0, 1, 2], view.mesh.Triangles);

        view.SetOrigin(new Vector3(0.5f, 0.5f, 0));
        view.numAristas = 8;
        t.World.Step();
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), view.mesh.Vertices[0]);
        // Ray 0 runs 8 units along x from the moved origin: 0.5 + 8 = 8.5.
        Assert.Equal(new Vector3(8.5f, 0.5f, 0), view.mesh.Vertices[1]);
    }

    // On the dark night the player's crewmate carries the cone, cut by the waiting room's walls; on other nights it has none.
    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void OnlyTheDarkNightsPlayerCarriesTheSightCone(int night, bool sees)
    {
        using var rig = MatchRig.Open(night: night);
        rig.Wait(1);
        var sight = rig.Player.GetComponent<PlayerSight>()!.sight!;

        // The sight object exists on both nights, so the nights differ in whether it is active,
        // not in a null reference.
        Assert.Equal(sees, sight.ActiveInHierarchy);
        if (!sees) return;
        var cone = sight.GetComponent<FieldOfView>()!;
        Assert.Equal(361, cone.mesh!.Vertices.Length);
        // Vertex 0 is skipped because it lies at the origin and would satisfy the check even with
        // no wall in reach. The half unit of margin keeps rounding from passing as a cut.
        Assert.Contains(cone.mesh.Vertices.Skip(1), v => Vector3.Distance(v, cone.origen) < cone.distanciaVision - 0.5f);
        Assert.True(sight.GetComponent<MeshRenderer>()!.Color.A > 0f);
    }
}
