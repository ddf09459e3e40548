/*
 * Checks that a mesh edited in place is drawn with its new corners in the next frame, while the
 * frame already drawn keeps its own points. The test steps the world once before and once after
 * moving a corner, then compares both frames' commands.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshRendererTests
{
    [Fact]
    public void Moved_corners_show_in_the_next_frame_while_the_frame_before_keeps_the_old_ones()
    {
        using var t = new TestWorld();
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var go = new GameObject("Mesh");
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(-1, 0, 0)],
            Triangles = [0, 1, 2, 0, 2, 3, 0, 1, 9],
        };
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>();
        t.World.Step();
        var kept = Frame(t);

        // Written into the existing vertices without assigning the mesh again. Vertex 3 belongs
        // only to the second triangle, so just that command changes.
        mesh.Vertices[3] = new Vector3(-2, 0, 0);
        t.World.Step();
        var moved = Frame(t).World.Commands;

        // The triangle with an index past the points is skipped; the two frames are two lists.
        Assert.NotSame(kept, Frame(t));
        Assert.Equal(2, kept.World.Commands.Count);
        Assert.Equal([new(0, 0), new(0, 1), new(-1, 0)], kept.World.Commands[1].Points!);
        Assert.Equal([new(0, 0), new(0, 1), new(-2, 0)], moved[1].Points!);
        Assert.Equal([new(0, 0), new(1, 0), new(0, 1)], moved[0].Points!);
    }

    private static DrawList Frame(TestWorld t) => ((HeadlessBackend)t.World.Renderer.Backend).LastFrame!;
}
