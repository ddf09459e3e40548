/*
 * Checks the timed doors in two stages: first the map's text, then the built level. TimedDoors
 * works on the leaf rectangles that LevelDoors finds in the map, together with the timing values
 * written beside it. DoorParts looks at the finished door objects, and DoorPassages floods the
 * scanned grid with the leaves' nodes treated as blocked. All three report through the LevelCheck
 * and go on after a failure where they can, so one run shows several faults.
 */
using System.Globalization;
using System.Numerics;
using Engine.Physics;
using Game.Content.Match;
using Game.Match.Level;

namespace Game.Content.Levels;

public static partial class LevelRules
{
    // Properties rather than fields: the rule lists of the other files are made from them, and static
    // fields of a class split over files are set in no fixed order.

    /// <summary>The rules of the timed doors that read the map alone.</summary>
    public static LevelRule[] TimedDoorMapRules =>
    [
        new("timed-doors", "each timed door's leaf fills a gap of a wall running up and down, wall to wall between open floor, slides into wall, and has its timings", TimedDoors),
    ];

    /// <summary>The rules of the timed doors that look at the built level.</summary>
    public static LevelRule[] TimedDoorBuiltRules =>
    [
        new("door-parts", "every timed door has its leaf (tagged \"Door\", a child of the door, on the door layer, off the grid), points, switches, warning line, countdown and sound", DoorParts),
        new("door-passages", "with every timed door shut, the scanned grid still joins the target to every monster spawn", DoorPassages),
    ];

    /// <summary>
    /// Tests the place of each leaf first, then the timings, which belong to the map as a whole.
    /// </summary>
    private static void TimedDoors(LevelCheck c)
    {
        var m = c.Map;
        var leaves = LevelDoors.Leaves(m);
        var room = m.WaitingRoom();
        foreach (var leaf in leaves)
        {
            var r = leaf.Rect;
            var top = new Cell(r.Col, r.Row);
            // The tests below look at a single column, so a wider leaf is reported and skipped.
            if (r.Width != 1)
            {
                c.Fail(top, "timed-doors", $"the leaf is {r.Width} cells wide; a timed door fills a gap of a wall running up and down, one column wide");
                continue;
            }
            // Rows count downwards. A leaf at row 4 with a height of 3 covers rows 4 to 6, so the
            // walls must be at rows 3 and 7.
            if (m.KindAt(r.Col, r.Row - 1).Role != TileRole.Wall || m.KindAt(r.Col, r.Row + r.Height).Role != TileRole.Wall)
                c.Fail(top, "timed-doors", "the leaf must reach from wall to wall: wall right above and right below it");
            for (int row = r.Row; row < r.Row + r.Height; row++)
                if (!c.Open(r.Col - 1, row) || !c.Open(r.Col + 1, row))
                    c.Fail(new Cell(r.Col, row), "timed-doors", "the leaf must stand in a passage: open floor left and right of it");
            // Tests the room grown by one cell on each side, so a leaf that merely touches it,
            // even at a corner, fails: with the room in columns 5 to 8, columns 4 to 9 are barred.
            // The pattern does not match when the map has no waiting room.
            if (room is var (min, max) && r.Col >= min.Col - 1 && r.Col <= max.Col + 1 && r.Row + r.Height >= min.Row && r.Row - 1 <= max.Row)
                c.Fail(top, "timed-doors", "a timed door may not stand at the waiting room");
            // A leaf that folds needs no wall to slide into.
            if (leaf.Kind.Folds) continue;
            // Opening upwards means falling row numbers. The leaf at rows 4 to 6 needs wall at
            // rows 3, 2 and 1 to open upwards, or at 7, 8 and 9 to open downwards. The loop stops
            // at the first cell in the way, so a leaf gives one such message.
            int step = leaf.Kind.Opens.Y > 0f ? -1 : 1;
            int from = step < 0 ? r.Row - 1 : r.Row + r.Height;
            for (int i = 0; i < r.Height; i++)
            {
                int row = from + step * i;
                if (m.KindAt(r.Col, row).Role == TileRole.Wall) continue;
                c.Fail(new Cell(r.Col, row), "timed-doors", $"the leaf slides {r.Height} cells into the wall; '{m.Glyph(r.Col, row)}' stands in its way");
                break;
            }
        }
        // A map with neither timed doors nor delays has nothing more to test. Delays written for a
        // map without doors still go on and fail the count.
        if (leaves.Count == 0 && !m.Values.ContainsKey("door delays")) return;
        // Repeated spaces leave no empty entries, so they do not upset the count.
        var delays = m.Text("door delays").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (delays.Length != leaves.Count)
            c.Fail(m.LineOf("door delays"), "timed-doors", $"'door delays' names {delays.Length} waits for {leaves.Count} timed doors; it needs one for each, in map order");
        // The invariant culture reads "1.5" alike whatever the machine's regional settings. A
        // delay of 0 is allowed.
        foreach (var d in delays)
            if (!float.TryParse(d, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || v < 0f)
                c.Fail(m.LineOf("door delays"), "timed-doors", $"'{d}' in 'door delays' must be a number of seconds, 0 or more");
        // Number puts what it finds wrong with a value into this list, and the last loop passes it
        // on under this rule's name.
        var problems = new List<LevelProblem>();
        foreach (var key in new[] { "door shut", "door free" })
            if (LevelMapParser.Number(m, key, 5f, problems) <= 0f) c.Fail(m.LineOf(key), "timed-doors", $"'{key}' must be above 0");
        foreach (var p in problems) c.Fail(p.Line, "timed-doors", p.Message);
    }

    private static void DoorParts(LevelCheck c)
    {
        foreach (var door in c.Level.GetComponentsInChildren<DoorObject>(true))
        {
            var line = LineAt(c, door.gameObject);
            // Reports and carries on, so a door with several faults shows them all; the conditions
            // below therefore have to cope with parts that are null.
            void Need(bool ok, string what)
            {
                if (!ok) c.Fail(line, "door-parts", what);
            }
            Need(door.doorModeRun, "the door does not cycle on its own (run mode is off)");
            Need(door.door is not null && door.door.transform.Parent == door.transform, "the leaf must be a child of its door");
            // The pattern comes first and rules out a null box before its object is read. The box
            // must sit on the leaf itself, so that it moves along with it.
            Need(door.myBox is BoxCollider2D { IsTrigger: false, Enabled: true } && door.door is not null && door.myBox.gameObject == door.door,
                "the leaf must carry its solid, enabled box");
            if (door.door is { } leaf)
            {
                Need(leaf.CompareTag("Door"), "the leaf must be tagged \"Door\", which the bots touch");
                Need(leaf.Layer == MatchLayers.DoorLayer, "the leaf must be on the door layer");
                Need(c.Level.pathGrid is not { } grid || (grid.ObstacleMask & (1 << leaf.Layer)) == 0, "the leaf is on a layer the grid scans, so its passage would stay shut all night");
                // A leaf without a box falls back to the origin instead of throwing here.
                var at = leaf.GetComponent<BoxCollider2D>()?.Bounds.Center ?? Vector2.Zero;
                Need(c.Grid.GetNearest(at).Walkable, "the scanned grid is blocked under the shut leaf");
            }
            Need(door.point1 is not null && door.point2 is not null, "the door needs both points");
            // All is true for an empty array, so the length has to be tested as well.
            Need(door.switchDoor.Length > 0 && door.switchDoor.All(s => s is not null && s.CompareTag(DoorObject.SwitchOnTag)), "the door needs its switches, tagged \"ItemActivated\" while it is shut");
            Need(door.line is { Color.A: 0f }, "the door needs its warning line, hidden until it blinks");
            Need(door.timeOpenTxt is not null, "the door needs its countdown");
            // Covers both a missing audio source and a source without a clip.
            Need(door.audioSource?.Clip is not null, "the door needs its sound");
            Need(door.delayDoorOpenModeRun > 0f && door.delayDoorCloseModeRun > 0f && door.delayOnStart >= 0f, "the door's timings must be above 0 (its delay 0 or more)");
        }
    }

    /// <summary>
    /// The scanned grid leaves the door cells open, so this rule blocks them itself to test the
    /// moment when all the timed doors are shut together.
    /// </summary>
    private static void DoorPassages(LevelCheck c)
    {
        if (c.Target is not { } target) return;
        var grid = c.Grid;
        // Collects the node under each row of each leaf: a leaf 3 cells high adds three nodes.
        var shut = new HashSet<(int, int)>();
        foreach (var leaf in LevelDoors.Leaves(c.Map))
            for (int row = leaf.Rect.Row; row < leaf.Rect.Row + leaf.Rect.Height; row++)
            {
                var node = grid.GetNearest(c.Map.Centre(leaf.Rect.Col, row));
                shut.Add((node.X, node.Z));
            }
        // Without timed doors there is nothing to shut, and the rule has no more to say.
        if (shut.Count == 0) return;
        // Starting from the target lets a single flood answer for all the spawns.
        var start = grid.GetNearest(c.Map.Centre(target));
        var joined = new HashSet<(int, int)> { (start.X, start.Z) };
        var queue = new Queue<(int X, int Z)>();
        queue.Enqueue((start.X, start.Z));
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (x + dx, z + dz);
                // Add must stay last: it marks the node as reached, and a blocked or shut node
                // must not be marked.
                if (grid.IsWalkable(next.Item1, next.Item2) && !shut.Contains(next) && joined.Add(next)) queue.Enqueue(next);
            }
        }
        // Each spawn has to be reached by itself, so one cut off fails even when the others are
        // joined.
        foreach (var spawn in c.Level.bossSpawnPositions)
        {
            var node = grid.GetNearest(new Vector2(spawn.Position.X, spawn.Position.Y));
            if (!joined.Contains((node.X, node.Z)))
                c.Fail(LineAt(c, spawn.gameObject), "door-passages", $"with the timed doors shut, '{spawn.Name}' is cut off from the target");
        }
    }
}
