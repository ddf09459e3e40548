/*
 * Checks the walkability grid and its path search against positions worked out by hand. Blocked
 * nodes come either from Scan, which reads the colliders of a live TestWorld and so runs after the
 * walls are built, or from SetWalkable, which needs no scan. FindPath fills a list the caller owns
 * and returns whether the destination itself was reached; on false the list still leads to the
 * nearest node found. IsLineWalkable then confirms the legs of a path.
 */
using System.Numerics;
using Engine.Core;
using Engine.Paths;
using Engine.Tests.Physics;

namespace Engine.Tests.Paths;

public sealed class GridGraphTests
{
    /// <summary>
    /// Draws from the highest z down so that the text reads like the level seen with y up; the last
    /// row is z = 0.
    /// </summary>
    private static string Map(GridGraph g)
    {
        var rows = new List<string>();
        for (int z = g.Depth - 1; z >= 0; z--)
            rows.Add(string.Concat(Enumerable.Range(0, g.Width).Select(x => g.IsWalkable(x, z) ? '.' : '#')));
        return string.Join("\n", rows);
    }

    [Fact]
    public void A_scan_blocks_the_nodes_that_solid_obstacles_cover_and_nothing_else()
    {
        using var t = new TestWorld();
        Bodies.Wall("Wall", new Vector2(-2, 0), new Vector2(2, 2), layer: 8);
        // The scale stretches the 0.8 height to 4, so the box spans y -2 to 2 and covers the four
        // nodes at x 3.5, column 8.
        Bodies.Wall("Scaled", new Vector2(3.5f, 0), new Vector2(0.4f, 0.8f), layer: 8).transform.LocalScale = new Vector3(1, 5, 1);
        // Neither this box, whose layer 9 is outside the mask, nor the trigger below, which is on
        // layer 8, may block a node.
        Bodies.Wall("OtherLayer", new Vector2(0, 2.5f), Vector2.One, layer: 9);
        Bodies.Circle("Trigger", new Vector2(0, -2.5f), 0.5f, trigger: true, layer: 8);
        var grid = new GridGraph(Vector2.Zero, 10, 6, 1f) { ObstacleMask = 1 << 8 };

        grid.Scan();

        Assert.Equal(
            "..........\n" +
            "........#.\n" +
            "..##....#.\n" +
            "..##....#.\n" +
            "........#.\n" +
            "..........", Map(grid));
        Assert.Equal(60 - 8, grid.WalkableCount);
        Assert.Equal(new Vector2(-4.5f, -2.5f), grid.NodePosition(0, 0));
    }

    [Fact]
    public void Paths_go_around_walls_without_cutting_corners_and_are_pulled_straight()
    {
        using var t = new TestWorld();
        // Covers y -5 to 2 of a grid reaching from -5 to 5, so the only way past is above y 2.
        Bodies.Wall("Wall", new Vector2(0, -1.5f), new Vector2(1, 7));
        var grid = new GridGraph(Vector2.Zero, 20, 10, 1f);
        grid.Scan();
        var path = new List<Vector2>();

        Assert.True(grid.FindPath(new Vector2(-5, -3), new Vector2(5, -3), path));

        Assert.Equal(new Vector2(-5, -3), path[0]);
        Assert.Equal(new Vector2(5, -3), path[^1]);
        Assert.True(path.Max(p => p.Y) > 2);
        Assert.InRange(path.Count, 3, 4);
        for (int i = 0; i < path.Count - 1; i++) Assert.True(grid.IsLineWalkable(path[i], path[i + 1]));
        Assert.False(grid.IsLineWalkable(new Vector2(-5, -3), new Vector2(5, -3)));
    }

    [Fact]
    public void A_diagonal_step_between_two_blocked_nodes_is_not_taken()
    {
        var grid = new GridGraph(new Vector2(1.5f, 1.5f), 3, 3, 1f);
        grid.SetWalkable(1, 0, false);
        grid.SetWalkable(0, 1, false);
        var path = new List<Vector2>();

        // (0, 0) is boxed in by the two blocked nodes touching at a corner.
        Assert.False(grid.FindPath(new Vector2(0.5f, 0.5f), new Vector2(1.5f, 1.5f), path));
        // The start is the nearest node the search can reach, so the path has it as both first and
        // last point.
        Assert.Equal([new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)], path);
        Assert.False(grid.IsLineWalkable(new Vector2(0.5f, 0.5f), new Vector2(1.5f, 1.5f)));
    }

    [Fact]
    public void An_unreachable_or_blocked_destination_leads_to_the_nearest_free_node()
    {
        using var t = new TestWorld();
        // A closed box around (5, 0).
        Bodies.Wall("Top", new Vector2(5, 2), new Vector2(5, 1));
        Bodies.Wall("Bottom", new Vector2(5, -2), new Vector2(5, 1));
        Bodies.Wall("Left", new Vector2(3, 0), new Vector2(1, 5));
        Bodies.Wall("Right", new Vector2(7, 0), new Vector2(1, 5));
        var grid = new GridGraph(Vector2.Zero, 20, 10, 1f);
        grid.Scan();
        var path = new List<Vector2>();

        // Inside the box: the nearest node reached is just above its lid.
        Assert.False(grid.FindPath(new Vector2(-5, 0), new Vector2(5.5f, 0.5f), path));
        // (5.5, 2.5) touches the lid and counts as blocked, so the node above it, 3 away, is next.
        // (8.5, 0.5) to the right is just as far, so this also pins which of the two is picked.
        Assert.Equal(new Vector2(5.5f, 3.5f), path[^1]);

        // Inside a wall: the walk ends on the free node nearest the point.
        Assert.False(grid.FindPath(new Vector2(-5, 0.5f), new Vector2(2.8f, 0.5f), path));
        // The nodes at x 2.5 and 3.5 are blocked by the wall's edges; 1.5 is 1.3 away, while 4.5
        // inside the box is 1.7 away.
        Assert.Equal(new Vector2(1.5f, 0.5f), path[^1]);
        Assert.Equal(new Vector2(3.5f, 3.5f), grid.GetNearestWalkable(new Vector2(3.4f, 2.4f))!.Value.Position);
    }

    [Fact]
    public void Random_walkable_nodes_come_from_the_game_random_source_and_are_free()
    {
        using var t = new TestWorld(seed: 7);
        var grid = new GridGraph(Vector2.Zero, 4, 4, 1f);
        for (int x = 0; x < 4; x++) grid.SetWalkable(x, 0, false);

        var picks = Enumerable.Range(0, 200).Select(_ => grid.RandomWalkableNode()!.Value).ToList();

        Assert.All(picks, p => Assert.True(p.Walkable && p.Z > 0));
        Assert.Equal(12, picks.Distinct().Count());
        // Each pass makes a new source from the same seed, so all five picks must be the same
        // node.
        var again = Enumerable.Range(0, 5).Select(_ => grid.RandomWalkableNode(new RandomSource(3))!.Value).Distinct();
        Assert.Single(again);
        for (int i = 0; i < 16; i++) grid.SetWalkable(i % 4, i / 4, false);
        Assert.Null(grid.RandomWalkableNode());
        Assert.Null(grid.GetNearestWalkable(Vector2.Zero));
    }

    // Lengths the plain A* over every node gave on these grids. A faster search may take another way of
    // the same grid cost, which pulls a little differently, but never a longer one.
    [Theory]
    [InlineData(1, 8, 190.418f)]
    [InlineData(2, 8, 324.613f)]
    [InlineData(3, 8, 164.847f)]
    [InlineData(4, 8, 191.097f)]
    [InlineData(5, 7, 242.325f)]
    [InlineData(6, 8, 156.256f)]
    public void Paths_on_random_grids_are_no_longer_than_the_full_search_found(int seed, int reachable, float length)
    {
        // Walls and end points draw from this one source in turn, so a changed loop order or an
        // extra draw gives other grids and voids the lengths above.
        var random = new RandomSource(seed);
        var grid = new GridGraph(Vector2.Zero, 48, 32, 1f);
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
                if (random.Value < 0.3f) grid.SetWalkable(x, z, false);
        var path = new List<Vector2>();
        float total = 0;
        int reached = 0;
        for (int i = 0; i < 8; i++)
        {
            var from = grid.RandomWalkableNode(random)!.Value.Position;
            var to = grid.RandomWalkableNode(random)!.Value.Position;
            if (grid.FindPath(from, to, path)) reached++;
            // Walks that miss their destination count too: for seed 5 one of the eight ends at a
            // nearest node and still adds to the total.
            for (int k = 0; k < path.Count - 1; k++)
            {
                Assert.True(grid.IsLineWalkable(path[k], path[k + 1]));
                total += Vector2.Distance(path[k], path[k + 1]);
            }
        }
        Assert.Equal(reachable, reached);
        // For seed 1 this allows about 188.51 to 190.43.
        Assert.InRange(total, length * 0.99f, length + 0.01f);
    }
}
