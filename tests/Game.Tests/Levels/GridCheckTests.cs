using System.Numerics;
using Engine.Core;
using Game.Content.Levels;
using Game.Content.Scenes;

namespace Game.Tests.Levels;

public sealed class GridCheckTests
{
    // 40 x 30 units, walls only round the border, the target's waiting room in the top left and one
    // locker at (31, 14), whose trigger alone reaches the grid corner (10, 1).
    private static string Fixture()
    {
        var rows = new List<char[]>();
        for (int r = 0; r < 30; r++)
        {
            var row = new char[40];
            for (int c = 0; c < 40; c++) row[c] = r == 0 || r == 29 || c == 0 || c == 39 ? '#' : '.';
            rows.Add(row);
        }
        for (int r = 1; r <= 8; r++)
            for (int c = 1; c <= 8; c++) rows[r][c] = ',';
        rows[2][4] = 'T';
        rows[14][31] = 'C';
        return "[values]\ntheme = warehouse\nview radius = 0.9\ncell size = 2\n[legend]\n#  wall\n.  floor\n,  waiting room\nT  target\nC  locker\n[map]\n"
            + string.Join("\n", rows.Select(r => new string(r))) + "\n";
    }

    [Fact]
    public void FreePointsAreTheGridCornersEveryTwoUnitsClearOfWallsAndLockers()
    {
        using var t = new TestWorld();
        GameScenes.RegisterAll(World.Current);
        var map = LevelMapParser.Parse("Fixture.txt", Fixture(), new List<LevelProblem>())!;
        var level = LevelValidator.BuildLive(map);

        level.pathGrid!.Scan();
        level.GridCheck();

        Assert.Equal(40, level.gridArray.GetLength(0));
        Assert.Equal(30, level.gridArray.GetLength(1));
        var candidates = new HashSet<Vector3>();
        for (int i = 0; i < 20; i++)
            for (int j = 0; j < 15; j++) candidates.Add(new Vector3(2 * i - 20, 2 * j - 15, 0));
        Assert.Subset(candidates, level.listPosGrid.ToHashSet());
        // Every corner off the border is free but the four the locker reaches; the first of them only through its trigger.
        var notFree = candidates.Where(p => p.X > -20 && p.Y > -15).Except(level.listPosGrid).OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        Assert.Equal([new(10, -1, 0), new(10, 1, 0), new(12, -1, 0), new(12, 1, 0)], notFree);
        Assert.Contains(new Vector3(-10, 1, 0), level.listPosGrid);
        Assert.Null(Engine.Physics.Physics2D.OverlapCircleAll(new Vector2(10, 1), level.viewRadius).FirstOrDefault(c => c.CompareTag("Wall")));
        // The waiting room's points are the free ones inside its rectangle, edges included.
        Assert.Equal(level.listPosGrid.Where(p => p.X >= -19 && p.X <= -11 && p.Y >= 6 && p.Y <= 14).ToArray(), level.listPosCanMoveWatingRoom);
        Assert.NotEmpty(level.listPosCanMoveWatingRoom);
    }
}
