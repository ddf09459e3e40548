/*
 * Checks how layout groups place and size the children of a rect. Tests add a group to a node,
 * fill it with nodes of a fixed size, step the world so that the layout runs, and read the
 * results. Positions come from ScreenRect, where y grows downwards from the top of the window.
 * When a setting changes, another step is needed before the new layout can be read.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Adds the nodes in list order, which is also the order the groups lay them out in, so an
    /// index in the list tells the expected place.
    /// </summary>
    private static List<RectTransform> Children(RectTransform parent, int count, Vector2 size)
    {
        var list = new List<RectTransform>();
        for (int i = 0; i < count; i++) list.Add(UiBuilder.Node(parent, "C" + i, size));
        return list;
    }

    [Fact]
    public void A_horizontal_group_lines_children_up_with_padding_spacing_and_alignment()
    {
        using var t = new UiWorld();
        var row = UiBuilder.Node(t.Root, "Row", new Vector2(1000, 200));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        // From the left edge at 460, padding puts the first child at 480. Each next one is 100 +
        // 30 further on, and the top padding of 10 gives y = 450.
        group.Padding = new RectOffset(Left: 20, Top: 10);
        group.Spacing = 30;
        var kids = Children(row, 3, new Vector2(100, 50));
        t.World.Step();
        // The row's left edge is at 460 and its top at 440.
        Assert.Equal([480f, 610f, 740f], kids.Select(k => k.ScreenRect.X).ToArray());
        Assert.All(kids, k => Assert.Equal(450f, k.ScreenRect.Y, 2));

        // Centring leaves (200 - 50) / 2 = 75 above the children, so y is 440 + 75 = 515.
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.Padding = new RectOffset();
        t.World.Step();
        // 360 wide in 1000: 320 free on each side; centred vertically.
        Assert.Equal([780f, 910f, 1040f], kids.Select(k => k.ScreenRect.X).ToArray());
        Assert.All(kids, k => Assert.Equal(515f, k.ScreenRect.Y, 2));

        // The group now sets the widths itself: the two gaps of 30 leave 940 for three children,
        // about 313.33 each.
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        t.World.Step();
        Assert.All(kids, k => Assert.Equal(1000f / 3f - 20f, k.Size.X, 2));
        // An inactive child takes up neither width nor spacing, so the two left share 1000 - 30
        // and get 485 each.
        kids[1].gameObject.SetActive(false);
        t.World.Step();
        Assert.Equal(485f, kids[0].Size.X, 2);
    }

    [Fact]
    public void A_vertical_group_stacks_children_and_a_size_fitter_grows_with_them()
    {
        using var t = new UiWorld();
        // Placed at the top left corner of the root, so screen positions equal offsets within the
        // column. The height of 10 is far too small on purpose; the fitter must replace it with
        // 270.
        var column = UiBuilder.Node(t.Root, "Column").Place(new Vector2(0, 1), Vector2.Zero, new Vector2(300, 10));
        var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = RectOffset.All(5);
        column.gameObject.AddComponent<ContentSizeFitter>();
        var kids = Children(column, 3, new Vector2(200, 80));
        t.World.Step();
        Assert.Equal(5 + 80 * 3 + 10 * 2 + 5, column.Size.Y, 2);
        // Each child starts 80 + 10 below the one before, after the padding of 5.
        Assert.Equal([5f, 95f, 185f], kids.Select(k => k.ScreenRect.Y).ToArray());
        Assert.All(kids, k => Assert.Equal(5f, k.ScreenRect.X, 2));
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 3, 2)]
    [InlineData(GridConstraint.FixedRowCount, 3, 2, 3)]
    [InlineData(GridConstraint.Flexible, 0, 4, 2)]
    public void A_grid_fills_rows_from_the_top_left_with_its_constraint(GridConstraint constraint, int count, int columns, int rows)
    {
        using var t = new UiWorld();
        var gridRect = UiBuilder.Node(t.Root, "Grid").Place(new Vector2(0, 1), Vector2.Zero, new Vector2(470, 1000));
        var grid = gridRect.gameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 60);
        grid.Spacing = new Vector2(10, 20);
        grid.Constraint = constraint;
        // The flexible case passes 0 and leaves the count as it is.
        if (count > 0) grid.ConstraintCount = count;
        // The size of 10 × 10 must give way to the cell size, as the expected boxes of 100 × 60
        // show.
        var kids = Children(gridRect, 6, new Vector2(10, 10));
        t.World.Step();
        for (int i = 0; i < kids.Count; i++)
        {
            var box = kids[i].ScreenRect;
            // Integer division and remainder turn the index into a row and column; steps are cell
            // plus gap, 110 across and 80 down.
            Assert.Equal(new ViewRect(i % columns * 110f, i / columns * 80f, 100, 60), box);
        }
        // The last column and row have no gap after them, so one gap is taken off: 4 × 2 cells
        // give 430 × 140.
        Assert.Equal(new Vector2(columns * 110 - 10, rows * 80 - 20), grid.PreferredSize());
    }
}
