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
        var wall = new GameObject("Wall");
        wall.transform.Position = new Vector3(3, 0, 0);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        var go = new GameObject("Sight");
        var filter = go.AddComponent<MeshFilter>();
        var cone = go.AddComponent<SightCone>();
        cone.RayCount = 360;
        cone.ViewDistance = 8f;
        t.World.Step();

        var mesh = filter.Mesh!;
        Assert.Same(cone.Mesh, mesh);
        Assert.Equal(361, mesh.Vertices.Length);
        Assert.Equal(3 * 360, mesh.Triangles.Length);
        Assert.Equal([0, 360, 1], mesh.Triangles[^3..]);
        Assert.Equal([0, 1, 2], mesh.Triangles[..3]);
        Assert.Equal(2.5f, mesh.Vertices[1].X, 3);           // ray 0 points along +x into the wall
        Assert.Equal(-8f, mesh.Vertices[91].Y, 3);           // the rays turn clockwise
        Assert.Equal(new Vector3(0, 1, 0), new Vector3(MathF.Round(SightCone.GetVectorFromAngle(90).X, 5), SightCone.GetVectorFromAngle(90).Y, 0));
    }
}
