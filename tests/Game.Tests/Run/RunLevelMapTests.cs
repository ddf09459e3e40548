/*
 * Checks the text maps the run level is built from, and the validator that guards them. The
 * shipped map must pass without a problem and keep its length, its finish and its opening view.
 * Broken maps are then fed to the validator as text, and faults that text cannot express are made
 * by hand on a level that has been parsed and built. Each test first creates a world through
 * World(), because scene registration and gravity both belong to the current world.
 */
using Engine.Core;
using Engine.Objects;
using Engine.Physics;
using Game.Content.Levels;
using Game.Content.Run;
using Game.Content.Scenes;
using Game.Modes.Run;

namespace Game.Tests.Run;

public sealed class RunLevelMapTests
{
    /// <summary>
    /// Joined by Map to a strip's rows. Unlike RunRig, Map adds no ground row, so the rows given
    /// must include their own.
    /// </summary>
    private const string Legend = "[legend]\n.  air\n=  ground\nW  wall\nB  bar\nK  knife\nF  flame\nG  finish\nr  runner\nm  monster line\ns  monster spawn\n";

    private static string Map(params string[] rows) => Legend + "[strip]\n" + string.Join("\n", rows) + "\n";

    private static TestWorld World()
    {
        // The test world must exist first, since the next line registers the scenes on
        // World.Current.
        var t = new TestWorld();
        GameScenes.RegisterAll(Engine.Core.World.Current);
        Physics2D.Gravity = RunModeScene.Gravity;
        return t;
    }

    [Fact]
    public void TheGameRunLevelKeepsEveryRuleAndRunsAboutAMinuteWithRoomPastTheFinish()
    {
        using var t = World();
        Assert.Empty(RunLevelValidator.ValidateGame());

        var map = RunLevelMapParser.Parse(RunLevelTemplates.FileName, RunLevelTemplates.Text(), new List<LevelProblem>())!;
        var pieces = map.Pieces();
        // Single also proves that the map has exactly one finish.
        float finish = map.X(pieces.Single(p => p.Kind == RunTile.Finish).FirstColumn);
        // The level scrolls at 8 units a second.
        Assert.InRange(finish / 8f, 50f, 70f);
        // X gives a column's position, so this compares the last column with the finish and leaves
        // room for the runner's victory run.
        Assert.True(map.X(map.Width - 1) - finish >= 10f, "less than ten clear units past the finish");
        Assert.True(pieces.Where(p => p.Kind != RunTile.Finish).All(p => map.X(p.LastColumn) < finish), "an obstacle past the finish");
        Assert.All(new[] { RunTile.Wall, RunTile.Bar, RunTile.Knife, RunTile.Flame }, k => Assert.Contains(pieces, p => p.Kind == k));
        // The runner stands in the left third of the view; the monster waits off its left edge.
        var view = RunLevelView.Of(map);
        // Half the view's width on a 16:9 screen. With a size of 5 and a lead of 3.2, half the
        // width is about 8.89 and the left edge lies at about -5.69. The runner at x 0 is then
        // 5.69 units in, under the limit of 5.93.
        float halfWidth = view.Size * 16f / 9f, left = view.Lead - halfWidth;
        Assert.InRange(0f - left, 0f, halfWidth * 2f / 3f);
        Assert.True(map.X(map.ColumnOf(RunTile.MonsterSpawn)) + RunCharacters.MonsterReach.X < left, "the monster shows at the start");
    }

    /// <summary>
    /// Each row holds a label for the failure message, the map text and the rule that must report
    /// it. In the lava case the glyph stands only in the legend and not in the strip, so the legend
    /// entry alone has to raise the problem.
    /// </summary>
    public static TheoryData<string, string, string> BrokenMaps() => new()
    {
        { "a ragged row", Map("....", "s.mr.", "====="), "format" },
        { "a glyph of no kind", "[legend]\nX  lava\n" + Map(".....", "smr..", "====="), "known-glyphs" },
        { "two runners", Map("......", "smr.r.", "======"), "marks" },
        { "a floating knife", Map("....K.", "smr...", "======"), "standing" },
        // Hung at 2 units, the bar goes over a standing runner too.
        { "a bar hung too high", Map("....B.", "....B.", "......", "smr...", "======"), "bar" },
    };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void ABrokenMapIsReportedByTheRuleItBreaks(string what, string text, string rule)
    {
        using var t = World();
        var problems = RunLevelValidator.Validate("Broken.txt", text);
        // Other rules may report the same map as well; only the expected one is required, under
        // the file name that was passed in.
        Assert.True(problems.Any(p => p.Rule == rule && p.File == "Broken.txt"), $"{what}: {string.Join("; ", problems)}");
    }

    public static TheoryData<string, string> BrokenBuilds() => new()
    {
        { "a knife trap without its trigger", "own-collider" },
        { "a wall's trigger on the ground layer", "off-ground" },
        { "a wall whose trigger stops short of its far side", "vault-exit" },
        { "a flame's damage box made solid", "off-ground" },
    };

    // The map cannot express these: the builder's own faults, made by hand on a built level.
    [Theory]
    [MemberData(nameof(BrokenBuilds))]
    public void ABuiltLevelThatBreaksARuleIsReported(string what, string rule)
    {
        using var t = World();
        var problems = new List<LevelProblem>();
        var map = RunLevelMapParser.Parse("Strip.txt", Map("............", "smr..W..K.F.", "============"), problems)!;
        var root = new GameObject("Strip");
        var level = RunLevelBuilder.Build(root, map, problems);
        Physics2D.SyncTransforms();
        RunLevelValidator.Check(map, level, problems);
        // The untouched level must be clean, so whatever the second check adds comes from the one
        // change made below.
        Assert.Empty(problems);

        var wall = EngineObject.FindFirstObjectOfType<WallObstacleRunModeController>()!;
        switch (what)
        {
            case "a knife trap without its trigger":
                EngineObject.FindFirstObjectOfType<KnifeTrapRunModeController>()!.myCollider = null;
                break;
            case "a wall's trigger on the ground layer":
                wall.gameObject.Layer = RunLayers.GroundLayer;
                break;
            case "a wall whose trigger stops short of its far side":
                var box = (BoxCollider2D)wall.myCollider!;
                // Taking 0.5 off the width and moving the centre 0.25 to the left keeps the near
                // edge in place and pulls in only the far one. A box from -0.5 to 0.5 becomes one
                // from -0.5 to 0.
                box.Size = box.Size with { X = box.Size.X - 0.5f };
                box.Offset = box.Offset with { X = box.Offset.X - 0.25f };
                break;
            // Handles the flame row. A new row in BrokenBuilds needs a case of its own, or it
            // lands here.
            default:
                EngineObject.FindFirstObjectOfType<FlameSewerModeRunController>()!.colliderDamage!.IsTrigger = false;
                break;
        }
        // Brings the physics side up to date with the changed colliders and layer before the
        // validator runs again.
        Physics2D.SyncTransforms();
        RunLevelValidator.Check(map, level, problems);

        // Stricter than the text maps: the change must raise this rule and no other, though it may
        // raise it more than once.
        Assert.Equal([rule], problems.Select(p => p.Rule).Distinct());
    }
}
