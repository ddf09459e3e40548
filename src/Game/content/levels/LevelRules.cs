/*
 * Checks a level map against a list of rules, each a method that takes a LevelCheck and reports
 * through its Fail instead of returning or throwing, so that one run can gather many problems.
 * LevelValidator.Validate runs the list in order with one shared check, and a failed rule does not
 * stop the next. A rule therefore fetches the target or waiting room itself and passes over what
 * is missing. Offsets from the target and door directions have y pointing up while rows count down
 * the map, which is why y is subtracted from a row.
 */
using System.Numerics;

namespace Game.Content.Levels;

/// <summary>A rule every level map must keep: its name (used in messages) and its check.</summary>
public sealed record LevelRule(string Name, string Summary, Action<LevelCheck> Check);

/// <summary>
/// The rules of a level map, in the order they run. The first ones read the map alone; the later
/// ones look at the level built from it (see <see cref="LevelRules.Built"/>). Later parts of the
/// game add their rules to <see cref="All"/> (the timed doors, the monsters' own points).
/// </summary>
public static partial class LevelRules
{
    /// <summary>Every rule.</summary>
    public static readonly List<LevelRule> All =
    [
        new("even-sides", "the map's width and height are even", EvenSides),
        new("known-glyphs", "every character of the map is in the legend or a mark", KnownGlyphs),
        new("closed-by-walls", "the map's border is wall", ClosedByWalls),
        new("values", "the theme is known and the points are named", Values),
        new("marks", "every named mark is in the map once, and every mark is named", Marks),
        new("target", "one delivery target", OneTarget),
        new("waiting-room", "a waiting room round the target with clear floor where crewmates stand", WaitingRoom),
        new("doors", "the waiting room is shut by its doors, each sliding into wall", Doors),
        .. TimedDoorMapRules,
        new("spawn-points", "monster spawn points 0, 1, 2 and (x of 0, y of 2) are open floor outside the waiting room", SpawnPoints),
        new("red-guide", "the red guide walks one or more open points", RedGuide),
        new("purple-traps", "two or more purple trap points", PurpleTraps),
        new("orange-line", "the orange monster's start and one or more lines, each straight segment clear of walls", OrangeLine),
        .. Built,
    ];

    /// <summary>Where the player starts from the target, in cells.</summary>
    public static readonly (int X, int Y) PlayerOffset = (0, -3);

    /// <summary>Where the bots start from the target, in cells (x, then y, both ends included).</summary>
    public static readonly (int X0, int X1, int Y0, int Y1) BotArea = (-3, 2, -7, -5);

    /// <summary>Where a revived player comes back from the target, in cells.</summary>
    public static readonly (int X0, int X1, int Y0, int Y1) ReviveArea = (-3, 2, -9, -4);

    /// <summary>Cells round the target that its board covers (half width, half height).</summary>
    public static readonly (int X, int Y) BoardHalf = (2, 1);

    /// <summary>
    /// Both sizes are tested on their own, so a map 31 wide and 17 high gets two problems, both
    /// placed at the map's first row.
    /// </summary>
    private static void EvenSides(LevelCheck c)
    {
        if (c.Map.Width % 2 != 0) c.Fail(c.Map.FirstRowLine, "even-sides", $"the map is {c.Map.Width} wide; it must be even");
        if (c.Map.Height % 2 != 0) c.Fail(c.Map.FirstRowLine, "even-sides", $"the map is {c.Map.Height} high; it must be even");
    }

    private static void KnownGlyphs(LevelCheck c)
    {
        // Unknown characters already reported, so that one used in fifty cells gives one problem,
        // at the first cell met.
        var seen = new HashSet<char>();
        foreach (var cell in c.Map.Cells((_, _) => true))
        {
            char g = c.Map.Glyph(cell.Col, cell.Row);
            // The order of the tests matters: seen.Add comes last, so only unknown characters
            // enter the set. Its first Add succeeds and falls through to Fail; later ones skip. A
            // lowercase letter gets that far only when the legend lacks it and marks are not
            // allowed.
            if (c.Map.Legend.ContainsKey(g) || (g is >= 'a' and <= 'z' && c.Map.MarksAllowed) || !seen.Add(g)) continue;
            c.Fail(cell, "known-glyphs", g is >= 'a' and <= 'z' ? $"mark '{g}' but the legend has no 'a-z' line" : $"'{g}' is not in the legend");
        }
    }

    private static void ClosedByWalls(LevelCheck c)
    {
        var m = c.Map;
        foreach (var cell in m.Cells((_, _) => true))
        {
            // Columns and rows count from 0, so a map 40 wide has its border in columns 0 and 39.
            // The role must be exactly Wall: a prop or a door on the border fails, and each such
            // cell is reported.
            bool border = cell.Col == 0 || cell.Row == 0 || cell.Col == m.Width - 1 || cell.Row == m.Height - 1;
            if (border && m.KindAt(cell).Role != TileRole.Wall) c.Fail(cell, "closed-by-walls", $"'{m.Glyph(cell.Col, cell.Row)}' on the border; the border must be wall");
        }
    }

    private static void Values(LevelCheck c)
    {
        var m = c.Map;
        if (!LevelTheme.All.ContainsKey(m.Text("theme")))
            c.Fail(m.LineOf("theme"), "values", $"unknown theme '{m.Text("theme")}' (themes: {string.Join(", ", LevelTheme.All.Keys)})");
        foreach (var key in new[] { "red guide", "purple traps", "orange start", "orange lines" })
            if (!m.Values.ContainsKey(key)) c.Fail(0, "values", $"'{key}' is missing");
        // Number writes what it finds into the list it is given. A local list lets those findings
        // go out through c.Fail under this rule's name.
        var problems = new List<LevelProblem>();
        // The limits differ at their edge: a view radius of 0 fails, while a cell size of exactly
        // 1 passes.
        if (LevelMapParser.Number(m, "view radius", 1f, problems) <= 0f) c.Fail(m.LineOf("view radius"), "values", "'view radius' must be above 0");
        if (LevelMapParser.Number(m, "cell size", 2f, problems) < 1f) c.Fail(m.LineOf("cell size"), "values", "'cell size' must be 1 or more");
        foreach (var p in problems) c.Fail(p.Line, "values", p.Message);
    }

    /// <summary>
    /// Compares both ways: first each letter named in the four values is counted in the map, then
    /// each mark in the map is looked up among the letters collected on the way.
    /// </summary>
    private static void Marks(LevelCheck c)
    {
        var m = c.Map;
        var named = new HashSet<char>();
        foreach (var key in new[] { "red guide", "purple traps", "orange start", "orange lines" })
        {
            // Spaces and slashes both separate, and empty pieces drop out, so "a b / c" gives a, b
            // and c.
            foreach (var token in m.Text(key).Split([' ', '/'], StringSplitOptions.RemoveEmptyEntries))
            {
                // A piece such as "ab" or "A" is reported and left out of the named set, so it
                // cannot excuse a mark in the map.
                if (token.Length != 1 || token[0] is < 'a' or > 'z')
                {
                    c.Fail(m.LineOf(key), "marks", $"'{token}' in '{key}' is not a mark (a lowercase letter)");
                    continue;
                }
                named.Add(token[0]);
                int count = m.Cells((_, g) => g == token[0]).Count();
                if (count != 1) c.Fail(m.LineOf(key), "marks", $"mark '{token}' of '{key}' is in the map {count} times; it must be there once");
            }
        }
        foreach (var cell in m.Cells(TileRole.Mark))
        {
            char g = m.Glyph(cell.Col, cell.Row);
            // Add records the letter as it is reported, so an unnamed mark found in five cells
            // gives one problem.
            if (!named.Contains(g) && named.Add(g)) c.Fail(cell, "marks", $"mark '{g}' is not named in the values");
        }
    }

    private static void OneTarget(LevelCheck c)
    {
        int count = c.Map.Cells(TileRole.Target).Count();
        if (count != 1) c.Fail(0, "target", $"the map has {count} delivery targets; it needs one");
    }

    /// <summary>
    /// Checks three things against the target: floor under its board, and floor inside the room for
    /// starting and for reviving. It needs both the room's corner cells and the target, and ends
    /// early without either.
    /// </summary>
    private static void WaitingRoom(LevelCheck c)
    {
        var m = c.Map;
        if (m.WaitingRoom() is not var (min, max))
        {
            c.Fail(0, "waiting-room", "the map has no waiting room");
            return;
        }
        if (c.Target is not { } t) return;
        // BoardHalf (2, 1) spans 5 by 3 cells, the target's own cell included, so c.Open has to
        // accept the target as floor.
        for (int dx = -BoardHalf.X; dx <= BoardHalf.X; dx++)
            for (int dy = -BoardHalf.Y; dy <= BoardHalf.Y; dy++)
                if (!c.Open(t.Col + dx, t.Row - dy)) c.Fail(new Cell(t.Col + dx, t.Row - dy), "waiting-room", "the target's board needs open floor here");
        // The player's single cell is passed as a range whose ends are equal. With the target at
        // column 10, row 5, the offset (0, -3) is column 10, row 8.
        Require(c, t, PlayerOffset.X, PlayerOffset.X, PlayerOffset.Y, PlayerOffset.Y, "the player starts");
        Require(c, t, BotArea.X0, BotArea.X1, BotArea.Y0, BotArea.Y1, "bots start");
        // This area (6 by 6 cells) contains the bots' area (6 by 3), so one blocked cell there is
        // reported once for each.
        Require(c, t, ReviveArea.X0, ReviveArea.X1, ReviveArea.Y0, ReviveArea.Y1, "a revived player comes back");

        void Require(LevelCheck check, Cell target, int x0, int x1, int y0, int y1, string who)
        {
            for (int dx = x0; dx <= x1; dx++)
            {
                for (int dy = y0; dy <= y1; dy++)
                {
                    // A world offset up is a row up the map.
                    var cell = new Cell(target.Col + dx, target.Row - dy);
                    // The room is taken as the rectangle between its corner cells, both ends
                    // included.
                    bool inside = cell.Col >= min.Col && cell.Col <= max.Col && cell.Row >= min.Row && cell.Row <= max.Row;
                    if (!check.Open(cell.Col, cell.Row) || !inside) check.Fail(cell, "waiting-room", $"{who} here ({dx}, {dy} from the target): it must be open floor inside the waiting room");
                }
            }
        }
    }

    /// <summary>
    /// Tests two separate things: that each leaf has somewhere to slide, and that the room is
    /// closed while the leaves are shut. Only the Door role is looked at; timed doors have a role
    /// of their own.
    /// </summary>
    private static void Doors(LevelCheck c)
    {
        var m = c.Map;
        if (c.Target is not { } t || m.WaitingRoom() is not var (min, max)) return;
        var leaves = m.Cells(TileRole.Door).ToList();
        if (leaves.Count == 0)
        {
            c.Fail(0, "doors", "the waiting room has no door");
            return;
        }
        foreach (var cell in leaves)
        {
            var opens = m.KindAt(cell).Opens;
            // The leaf slides its own length; every cell it passes into must be wall (or more of the leaf).
            int length = Run(m, cell, opens);
            // Each leaf cell is moved by the whole leaf length. A leaf in columns 4 to 6 opening
            // right has length 3, so its cells end in columns 7, 8 and 9, and together they cover
            // the space the open leaf takes.
            var end = new Cell(cell.Col + (int)opens.X * length, cell.Row - (int)opens.Y * length);
            if (m.KindAt(end).Role is not (TileRole.Wall or TileRole.Door)) c.Fail(cell, "doors", $"the leaf opens into '{m.Glyph(end.Col, end.Row)}'; it must slide into wall");
        }
        // Shut: from the target, open floor never leaves the waiting room.
        foreach (var cell in Flood(c, t, passDoors: false))
        {
            if (cell.Col >= min.Col && cell.Col <= max.Col && cell.Row >= min.Row && cell.Row <= max.Row) continue;
            c.Fail(cell, "doors", "the waiting room leaks out here with its doors shut");
            // One cell is enough to show the leak; the rest of the flood outside would repeat it.
            break;
        }
    }

    // The number of cells of the same glyph in a row from a cell along a direction.
    private static int Run(LevelMap m, Cell from, Vector2 along)
    {
        // Steps back to the leaf's first cell before counting, so every cell of a leaf gets the
        // same length: from the middle of three it goes back one and counts 3. The direction must
        // be a unit step, since a zero one would never leave the cell and the loops would not end.
        char g = m.Glyph(from.Col, from.Row);
        var back = new Vector2(-along.X, -along.Y);
        var start = from;
        while (m.Glyph(start.Col + (int)back.X, start.Row - (int)back.Y) == g) start = new Cell(start.Col + (int)back.X, start.Row - (int)back.Y);
        int length = 0;
        for (var at = start; m.Glyph(at.Col, at.Row) == g; at = new Cell(at.Col + (int)along.X, at.Row - (int)along.Y)) length++;
        return length;
    }

    /// <summary>The open cells reachable from a cell by the four directions; doors count as open when asked.</summary>
    public static HashSet<Cell> Flood(LevelCheck c, Cell from, bool passDoors)
    {
        // The starting cell goes in untested, so the result holds it even when it is not open.
        var seen = new HashSet<Cell> { from };
        var queue = new Queue<Cell>();
        queue.Enqueue(from);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            // Diagonal steps are left out, so two walls touching at a corner close the way.
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = new Cell(at.Col + dx, at.Row + dy);
                bool open = c.Open(next.Col, next.Row) || (passDoors && c.Map.KindAt(next).Role == TileRole.Door);
                // Add answers false for a cell already seen, so a cell is queued once at most and
                // the loop ends. Testing open first keeps closed cells out of the result.
                if (open && seen.Add(next)) queue.Enqueue(next);
            }
        }
        return seen;
    }

    private static void SpawnPoints(LevelCheck c)
    {
        var m = c.Map;
        // An entry stays null unless its spawn is found exactly once, and the position checks
        // below skip null entries.
        var spawns = new Cell?[3];
        for (int n = 0; n < 3; n++)
        {
            int number = n;
            var cells = m.Cells((k, _) => k.Role == TileRole.Spawn && k.Spawn == number).ToList();
            if (cells.Count != 1) c.Fail(0, "spawn-points", $"monster spawn {n} is in the map {cells.Count} times; it must be there once");
            else spawns[n] = cells[0];
        }
        // The mixed point is a fourth place to check: spawn 0 at column 5, row 3 and spawn 2 at
        // column 20, row 14 give column 5, row 14.
        if (spawns[0] is { } s0 && spawns[2] is { } s2) CheckOutside(c, new Cell(s0.Col, s2.Row), "(x of spawn 0, y of spawn 2)");
        for (int n = 0; n < 3; n++)
            if (spawns[n] is { } s) CheckOutside(c, s, "monster spawn " + n);
    }

    private static void CheckOutside(LevelCheck c, Cell cell, string what)
    {
        // Without a waiting room this is false, and only the open floor test remains.
        bool inside = c.Map.WaitingRoom() is var (min, max) && cell.Col >= min.Col && cell.Col <= max.Col && cell.Row >= min.Row && cell.Row <= max.Row;
        if (!c.Open(cell.Col, cell.Row) || inside) c.Fail(cell, "spawn-points", $"{what} must be open floor outside the waiting room");
    }

    private static void RedGuide(LevelCheck c) => PointsOf(c, "red guide", "red-guide", 1);

    private static void PurpleTraps(LevelCheck c) => PointsOf(c, "purple traps", "purple-traps", 2);

    /// <summary>
    /// Checks the start and the lines' marks for open floor, then walks each line segment by
    /// segment looking for walls. Only the first mark of 'orange start' is used as the start.
    /// </summary>
    private static void OrangeLine(LevelCheck c)
    {
        PointsOf(c, "orange start", "orange-line", 1);
        var lines = c.Map.MarkLines("orange lines");
        if (lines.Count == 0) c.Fail(c.Map.LineOf("orange lines"), "orange-line", "the orange monster needs one or more lines");
        char startMark = c.Map.MarkList("orange start") is [var s, ..] ? s : '?';
        foreach (var line in lines)
        {
            // The runner's line is drawn straight from the start through each mark in turn.
            var from = c.Map.Find(startMark);
            // Each line begins again at the start mark, not at the end of the line before.
            char fromName = startMark;
            foreach (var mark in line)
            {
                var cell = c.Map.Find(mark);
                if (cell is { } at && !c.Open(at.Col, at.Row)) c.Fail(at, "orange-line", $"mark '{mark}' must be on open floor");
                if (from is { } a && cell is { } b && WallOnSegment(c.Map, a, b) is { } wall)
                    c.Fail(wall, "orange-line", $"the straight segment from '{fromName}' to '{mark}' crosses a wall here");
                // A mark missing from the map leaves this null, which skips both segments touching
                // it: in a line b, c, d without c, only start to b is tested.
                from = cell;
                fromName = mark;
            }
        }
    }

    /// <summary>The first wall or waiting-room door cell (timed doors are passages) a straight segment between two cells' centres passes over, if any.</summary>
    public static Cell? WallOnSegment(LevelMap map, Cell a, Cell b)
    {
        // Samples a tenth of a cell apart find every cell the segment passes through.
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Max(Math.Abs(b.Col - a.Col), Math.Abs(b.Row - a.Row)) * 10f));
        // Both ends are sampled. From column 2, row 4 to column 5, row 5 the longer distance is 3,
        // giving 30 steps and 31 samples. Within a single cell the step count is held at 1, which
        // keeps the division below valid.
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            // Cell centres lie on whole numbers, so adding 0.5 and rounding down picks the nearest
            // cell. Halfway along that segment, (3.5, 4.5) gives column 4, row 5.
            var cell = new Cell((int)MathF.Floor(a.Col + (b.Col - a.Col) * t + 0.5f), (int)MathF.Floor(a.Row + (b.Row - a.Row) * t + 0.5f));
            if (map.KindAt(cell).Role is TileRole.Wall or TileRole.Door) return cell;
        }
        return null;
    }

    /// <summary>
    /// Shared by the guide, trap and orange start rules. Too few marks and marks on blocked cells
    /// are reported separately; a mark that is not in the map is passed over, as the Marks rule
    /// reports it.
    /// </summary>
    private static void PointsOf(LevelCheck c, string key, string rule, int least)
    {
        var marks = c.Map.MarkList(key);
        if (marks.Count < least) c.Fail(c.Map.LineOf(key), rule, $"'{key}' names {marks.Count} points; it needs {least} or more");
        foreach (var mark in marks)
            if (c.Map.Find(mark) is { } cell && !c.Open(cell.Col, cell.Row)) c.Fail(cell, rule, $"mark '{mark}' must be on open floor");
    }

}
