using Engine.Core;
using Game.Content.Levels;
using Game.Content.Scenes;

namespace Game.Tests.Levels;

public sealed class LevelMapTests
{
    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5), InlineData(6), InlineData(7), InlineData(8), InlineData(9), InlineData(10)]
    public void EveryLevelKeepsEveryRule(int level)
    {
        using var t = new TestWorld();
        GameScenes.RegisterAll(World.Current);

        var problems = LevelValidator.Validate(LevelTemplates.FileName(level), LevelTemplates.Text(level));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Each case breaks the warehouse map (level 1) in one place: (row, column, new text) in map
    // rows, or a value line changed; the rule named must report on the line of the break.
    public static TheoryData<string, string, int?> BrokenMaps => new()
    {
        { "closed-by-walls", "row 0 col 5 .", 0 },
        { "known-glyphs", "row 2 col 5 ?", 2 },
        { "doors", "row 14 col 28 ....", 14 },
        { "doors", "row 7 col 24 <", 7 },
        { "spawn-points", "row 37 col 30 . ; row 12 col 30 2", 12 },
        { "reachable", "row 12 col 51 ### ; row 7 col 45 # ; row 8 col 45 # ; row 9 col 45 #", null },
        { "waiting-room", "row 9 col 29 X", 9 },
        { "even-sides", "append X", null },
        { "values", "value theme = moonbase", null },
        { "marks", "value red guide = a b c d z", null },
        { "format", "row 5 col 10 ..", 5 },
        { "timed-doors", "row 13 col 13 |", 13 },
        { "timed-doors", "row 12 col 14 .", 13 },
        { "timed-doors", "value door delays = 0", null },
        { "orange-line", "row 24 col 28 ####", 24 },
        { "door-passages", "row 28 col 14 : ; row 29 col 14 : ; row 30 col 14 : ; row 31 col 14 :", 37 },
    };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void ABrokenMapFailsNamingTheFileTheLineAndTheRule(string rule, string change, int? row)
    {
        using var t = new TestWorld();
        GameScenes.RegisterAll(World.Current);
        var (text, firstRow, valueLine) = Broken(LevelTemplates.Text(1), change);

        var problems = LevelValidator.Validate("Broken.txt", text);

        var named = problems.Where(p => p.Rule == rule && p.File == "Broken.txt").ToList();
        Assert.True(named.Count > 0, $"no '{rule}' problem; found:\n" + string.Join("\n", problems));
        if (row is int r) Assert.Contains(named, p => p.Line == firstRow + r);
        else if (valueLine > 0) Assert.Contains(named, p => p.Line == valueLine);
        else Assert.All(named, p => Assert.True(p.Line >= 0));
    }

    // Applies "row R col C TEXT" (overwrite; two dots more than the row holds make it ragged),
    // "append X" (a column more) or "value KEY = VALUE" changes; answers the text, the first map
    // row's line and the changed value's line.
    private static (string Text, int FirstRow, int ValueLine) Broken(string text, string change)
    {
        var lines = text.Split('\n').ToList();
        int first = lines.IndexOf("[map]") + 2;
        int valueLine = 0;
        foreach (var part in change.Split(" ; "))
        {
            var words = part.Split(' ');
            if (words[0] == "append")
            {
                for (int i = first - 1; i < lines.Count && lines[i].Length > 0; i++) lines[i] += words[1];
            }
            else if (words[0] == "value")
            {
                string key = part[6..part.IndexOf(" =", StringComparison.Ordinal)];
                int at = lines.FindIndex(l => l.StartsWith(key + " ", StringComparison.Ordinal));
                lines[at] = part[6..];
                valueLine = at + 1;
            }
            else
            {
                int row = int.Parse(words[1]), col = int.Parse(words[3]);
                string put = words[4];
                var line = lines[first - 1 + row];
                // ".." at the row's end makes it longer than the others.
                lines[first - 1 + row] = put == ".." ? line + put : line[..col] + put + line[(col + put.Length)..];
            }
        }
        return (string.Join('\n', lines), first, valueLine);
    }

    // The built doors are held to their parts: a leaf that is not tagged "Door", a missing warning
    // line and no switches are each named on the door's line.
    [Fact]
    public void ADoorMissingItsPartsIsNamed()
    {
        using var t = new TestWorld();
        GameScenes.RegisterAll(World.Current);
        var problems = new List<LevelProblem>();
        var map = LevelMapParser.Parse("Level_1.txt", LevelTemplates.Text(1), problems)!;
        var level = LevelValidator.BuildLive(map);
        level.pathGrid!.Scan();
        level.GridCheck();
        var door = level.GetComponentsInChildren<Game.Match.Level.DoorObject>()[0];
        door.door!.Tag = "Untagged";
        door.line = null;
        door.switchDoor = [];

        var check = new LevelCheck(map, level, problems);
        foreach (var rule in LevelRules.TimedDoorBuiltRules) rule.Check(check);

        var named = problems.Where(p => p.Rule == "door-parts").ToList();
        Assert.Equal(3, named.Count);
        Assert.All(named, p => Assert.Equal(map.LineOf(map.CellAt(new System.Numerics.Vector2(door.transform.Position.X, door.transform.Position.Y) + new System.Numerics.Vector2(0.01f)).Row), p.Line));
    }
}
