/*
 * Checks how a RectTransform's anchors, pivot, offsets and size become a box in window pixels, and
 * how the canvas scale follows the window. Anchored values count y upwards, while a ScreenRect has
 * its origin at the top left with y downwards, so the expected numbers change sign between the
 * two. The layout tests build nodes under a UiWorld's root and read the boxes back; the scaler
 * test calls CanvasScaler directly.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    // Anchors, pivot, anchored position and size in reference units, and the expected box at 1920 x 1080 (top-left origin).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, ViewRect> Cases => new()
    {
        { "stretch", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, new(0, 0, 1920, 1080) },
        { "centre", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100), new(860, 490, 200, 100) },
        { "top left", new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(300, 100), new(20, 30, 300, 100) },
        { "bottom right", new(1, 0), new(1, 0), new(1, 0), new(-10, 40), new(100, 50), new(1810, 990, 100, 50) },
        { "top band", new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 150), new(0, 0, 1920, 150) },
        { "centre, pivot at a corner", new(0.5f), new(0.5f), Vector2.Zero, new(10, 10), new(100, 100), new(970, 430, 100, 100) },
    };

    /// <summary>
    /// Runs once per row of Cases. For "bottom right", the pivot corner lies 10 left of and 40
    /// above the window's corner, at (1910, 1040) counted from the top; taking off the size of 100
    /// x 50 gives (1810, 990). For the corner pivot, the lower left corner is at (970, 530), so the
    /// top is at 430.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rectangle_is_laid_out_from_its_anchors_and_follows_the_window_size(string name, Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 size, ViewRect expected)
    {
        using var t = new UiWorld(1920, 1080);
        var rt = UiBuilder.Node(t.Root, name);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        t.World.Step();
        AssertBox(expected, rt.ScreenRect);

        // At 1280 x 720 the 1920 x 1080 reference is scaled by 2/3 and the anchored values are kept.
        t.Resize(1280, 720);
        Assert.Equal(2f / 3f, t.Canvas.ScaleFactor, 4);
        // The whole box shrinks with the scale: the "centre" row's 200 x 100 at (860, 490) becomes
        // about 133.33 x 66.67 at (573.33, 326.67).
        AssertBox(new ViewRect(expected.X * 2 / 3f, expected.Y * 2 / 3f, expected.Width * 2 / 3f, expected.Height * 2 / 3f), rt.ScreenRect);
        Assert.Equal(position, rt.AnchoredPosition);
    }

    [Fact]
    public void Offsets_inset_a_stretched_rectangle_and_a_child_follows_its_parents_resize()
    {
        using var t = new UiWorld(1920, 1080);
        // The insets leave 1920 - 10 - 30 = 1880 by 1080 - 40 - 20 = 1020.
        var panel = UiBuilder.Node(t.Root, "Panel").Stretch(left: 10, right: 30, top: 40, bottom: 20);
        // The child hangs from the panel's top right corner, which is at (1890, 40). Going 5 in
        // from both edges and taking off its width of 50 gives x 1835 and y 45.
        var child = UiBuilder.Node(panel, "Child").Place(new Vector2(1, 1), new Vector2(-5, -5), new Vector2(50, 50));
        t.World.Step();
        AssertBox(new ViewRect(10, 40, 1880, 1020), panel.ScreenRect);
        Assert.Equal(new Vector2(10, 20), panel.OffsetMin);
        // OffsetMax is measured from the upper right anchor, so insets on the right and top are
        // negative. OffsetMin holds left and bottom as positive values.
        Assert.Equal(new Vector2(-30, -40), panel.OffsetMax);
        AssertBox(new ViewRect(1835, 45, 50, 50), child.ScreenRect);

        // This pulls the panel's right edge in by another 100. The child's box is read without a
        // step in between, so it must follow at once: 1835 - 100 = 1735.
        panel.OffsetMax = new Vector2(-130, -40);
        AssertBox(new ViewRect(1735, 45, 50, 50), child.ScreenRect);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_a_copy_keeps_its_layout_under_a_new_parent()
    {
        using var t = new UiWorld(1920, 1080);
        var rt = UiBuilder.Node(t.Root, "Icon").Place(new Vector2(0, 1), new Vector2(100, -100), new Vector2(80, 80));
        t.World.Step();
        // The canvas scale is 1 at this window size, so 30 units of movement are 30 units of
        // anchored position.
        rt.Position += new Vector3(30, 0, 0);
        Assert.Equal(new Vector2(130, -100), rt.AnchoredPosition);

        // The holder's left edge is at 500, so a copy with the same anchored position must land at
        // 500 + 130 = 630. This tells a kept layout from a kept world position, which would leave
        // it at 130.
        var holder = UiBuilder.Node(t.Root, "Holder").Stretch(left: 500);
        var copy = (RectTransform)EngineObject.Instantiate(rt.gameObject, holder).transform;
        t.World.Step();
        Assert.Equal(new Vector2(130, -100), copy.AnchoredPosition);
        AssertBox(new ViewRect(630, 100, 80, 80), copy.ScreenRect);
    }

    [Fact]
    public void The_scaler_blends_width_and_height_for_another_aspect()
    {
        var scaler = new CanvasScaler();
        Assert.Equal(1f, scaler.ScaleFor(new Vector2(1920, 1080)), 4);
        // 4:3 at 1440 x 1080: 2 ^ ((log2 0.75 + log2 1) / 2) = sqrt(0.75).
        Assert.Equal(MathF.Sqrt(0.75f), scaler.ScaleFor(new Vector2(1440, 1080)), 4);
        // At 0 the width alone counts: 1440 / 1920 = 0.75.
        scaler.MatchWidthOrHeight = 0f;
        Assert.Equal(0.75f, scaler.ScaleFor(new Vector2(1440, 1080)), 4);
    }

    /// <summary>
    /// Compares the four values to two decimals, since scaling by 2/3 gives fractions that floats
    /// do not hold exactly.
    /// </summary>
    private static void AssertBox(ViewRect expected, ViewRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
