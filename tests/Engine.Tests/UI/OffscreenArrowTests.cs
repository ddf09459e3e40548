/*
 * Checks the arrow that points to a target outside the view. The first test calls EdgePoint
 * directly with a view, a target and a padding, and needs no world. The second places an item with
 * the arrow in front of a camera, moves it out of view and then deactivates it. After each step it
 * looks for draw commands whose Source is the arrow, so it sees what was drawn as well as what
 * TryGetArrow reports.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class OffscreenArrowTests
{
    /// <summary>
    /// The padded edges lie 920 and 500 pixels from the centre (960, 540), and the one the line
    /// meets first decides. For (2880, 1620) the offset is (1920, 1080): 500 / 1080 is less than
    /// 920 / 1920, so the arrow is on the bottom edge at x of about 1848.9.
    /// </summary>
    [Theory]
    // target x, y → arrow x, y in a 1920 × 1080 view with 40 pixels of padding
    [InlineData(3000f, 540f, 1880f, 540f)]
    [InlineData(960f, -500f, 960f, 40f)]
    [InlineData(-1000f, -1000f, 960f - 1960f * 500f / 1540f, 40f)]
    [InlineData(2880f, 1620f, 960f + 1920f * 500f / 1080f, 1040f)]
    public void The_arrow_stands_where_the_line_to_the_target_crosses_the_padded_edge(float x, float y, float ax, float ay)
    {
        bool off = OffscreenArrow.EdgePoint(new ViewRect(0, 0, 1920, 1080), new Vector2(x, y), 40f, out var at, out var dir);
        Assert.True(off);
        Assert.Equal(ax, at.X, 2);
        Assert.Equal(ay, at.Y, 2);
        var toTarget = Vector2.Normalize(new Vector2(x, y) - new Vector2(960, 540));
        // A dot product of 1 between unit vectors means the same direction.
        Assert.Equal(1f, Vector2.Dot(dir, toTarget), 4);
    }

    [Fact]
    public void A_target_in_view_shows_no_arrow_and_one_out_of_view_is_drawn_at_the_edge_while_the_arrow_is_active()
    {
        using var t = new TestWorld();
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.transform.Position = new Vector3(0, 0, -10);
        // An orthographic size of 5 shows 5 units above and below the centre and about 8.9 to each
        // side in a 1280 × 720 window. So (2, 1) is in view and (30, 0) is not.
        cam.AddComponent<Camera>().OrthographicSize = 5f;
        var item = new GameObject("Item");
        item.transform.Position = new Vector3(2, 1, 0);
        var arrow = item.AddComponent<OffscreenArrow>();

        t.World.Step();
        Assert.False(arrow.TryGetArrow(out _, out _));
        Assert.DoesNotContain(t.World.Renderer.LastFrame!.Screen.Commands, c => c.Source == arrow);

        item.transform.Position = new Vector3(30, 0, 0);
        t.World.Step();
        Assert.True(arrow.TryGetArrow(out var at, out var dir));
        Assert.Equal(1280f - 40f * 720f / 1080f, at.X, 2); // the padding scales with the window's height
        Assert.Equal(360f, at.Y, 2);
        Assert.Equal(Vector2.UnitX, dir);
        Assert.Contains(t.World.Renderer.LastFrame!.Screen.Commands, c => c.Source == arrow);

        // The item is still out of view, so the missing command is due to its being inactive.
        item.SetActive(false);
        t.World.Step();
        Assert.DoesNotContain(t.World.Renderer.LastFrame!.Screen.Commands, c => c.Source == arrow);
    }
}
