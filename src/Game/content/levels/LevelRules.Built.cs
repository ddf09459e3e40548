/*
 * Checks the level after it has been built from its map: controller, path grid, walls, lockers,
 * doors, delivery targets, free points and camera. Each rule pairs a name and a description with a
 * method that takes the LevelCheck, reads its map, level and scanned grid, and reports through
 * Fail; a rule that finds nothing wrong stays silent. Rules do not rely on one another's results,
 * so several return early when a part they need is absent. The timed doors' rules are spliced into
 * the same list, and Tagged and LineAt serve the rules that look at objects.
 */
using System.Numerics;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Game.Content.Match;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Match.Level;

namespace Game.Content.Levels;

public static partial class LevelRules
{
    /// <summary>Item places a level must offer beyond the largest night target.</summary>
    public const int SpareItems = 5;

    /// <summary>Orders in which the free-point rule draws item places (each must find enough).</summary>
    public const int ItemDraws = 12;

    /// <summary>The rules that look at the level built from the map.</summary>
    public static readonly LevelRule[] Built =
    [
        new("controller-fields", "every field of the level controller is set", ControllerFields),
        new("path-grid", "the path grid is centred, one node a unit, over the whole map, scanning only obstacles", PathGridRule),
        new("walls", "walls and props are obstacles with a box and a shadow caster", Walls),
        new("cabinets", "lockers carry their cabinet and a trigger to hide at", Cabinets),
        new("door-leaves", "door leaves block bodies but leave the scanned grid open", DoorLeaves),
        .. TimedDoorBuiltRules,
        new("targets", "a target per played night with its slots (and the fuse night's sockets)", Targets),
        new("free-points", "free points for the largest target and spare items, far from the target and apart; free points in the waiting room", FreePoints),
        new("reachable", "every free point's node is walkable and joined to the monster spawns on the scanned grid", Reachable),
        new("camera-bounds", "the camera bounds enclose the map and are wider and taller than the view", CameraBounds),
    ];

    private static void ControllerFields(LevelCheck c)
    {
        var l = c.Level;
        (string Name, bool Set)[] fields =
        [
            ("pathGrid", l.pathGrid is not null), ("spawnStartPointControl", l.spawnStartPointControl is not null),
            ("bossSpawnPositions (3)", l.bossSpawnPositions.Count == 3), ("bossPurpleManager", l.bossPurpleManager is not null),
            ("cameraBoundaries", l.cameraBoundaries is not null), ("bossRedController", l.bossRedController is not null),
            ("txtMissionCompleted", l.txtMissionCompleted is not null), ("character_point", l.character_point is not null),
            ("key_point", l.key_point is not null), ("targetchar_point", l.targetchar_point is not null),
            ("doorWaitingRoom", l.doorWaitingRoom.Length > 0), ("viewRadius", l.viewRadius > 0f), ("cellSize", l.cellSize > 0),
            ("minPosWatingRoom < maxPosWatingRoom", l.minPosWatingRoom.X < l.maxPosWatingRoom.X && l.minPosWatingRoom.Y < l.maxPosWatingRoom.Y),
        ];
        foreach (var (name, set) in fields)
            if (!set) c.Fail(0, "controller-fields", $"the level controller's {name} is not set");
    }

    /// <summary>
    /// A missing grid is left to the controller-fields rule, so it is not reported twice.
    /// </summary>
    private static void PathGridRule(LevelCheck c)
    {
        if (c.Level.pathGrid is not { } grid) return;
        // One node for each map cell, centred on the origin, is what lets the other rules go from
        // a cell's centre to its node. The values are compared exactly, without a tolerance.
        if (grid.Center != Vector2.Zero || grid.NodeSize != 1f || grid.Width != c.Map.Width || grid.Depth != c.Map.Height)
            c.Fail(0, "path-grid", $"the grid is {grid.Width} x {grid.Depth} at {grid.Center}, node {grid.NodeSize}; it must be {c.Map.Width} x {c.Map.Height} at the origin, node 1");
        // The mask holds one bit for each layer number, so layer 3 is 1 << 3 = 8. This tests the
        // bits of the door and crewmate layers: both move during play, and a scan that saw them
        // would record where they stood as blocked.
        if ((grid.ObstacleMask & (1 << MatchLayers.DoorLayer)) != 0 || (grid.ObstacleMask & (1 << MatchLayers.CharacterLayer)) != 0)
            c.Fail(0, "path-grid", "the grid scans door leaves or crewmates; it must scan only obstacles");
    }

    /// <summary>
    /// The collider pattern fails for a missing collider as well as for a trigger. Props are
    /// covered as far as they carry the "Wall" tag.
    /// </summary>
    private static void Walls(LevelCheck c)
    {
        foreach (var wall in Tagged(c.Level, "Wall"))
            if (wall.GetComponent<Collider2D>() is not { IsTrigger: false } || wall.GetComponent<ShadowCaster2D>() is null || wall.Layer != MatchLayers.ObstacleLayer)
                c.Fail(LineAt(c, wall), "walls", $"'{wall.Name}' needs a solid collider, a shadow caster and the obstacle layer");
    }

    /// <summary>
    /// Any one trigger among the colliders is enough, so a locker may also have a solid collider.
    /// </summary>
    private static void Cabinets(LevelCheck c)
    {
        foreach (var cabinet in Tagged(c.Level, "Cabinet"))
            if (cabinet.GetComponent<CabinetItem>() is null || !cabinet.GetComponents<Collider2D>().Any(col => col.IsTrigger))
                c.Fail(LineAt(c, cabinet), "cabinets", $"'{cabinet.Name}' needs a CabinetItem and a trigger");
    }

    /// <summary>
    /// Each door is judged alone. One that lacks a part is reported once and skipped, since the
    /// tests below read its leaf collider.
    /// </summary>
    private static void DoorLeaves(LevelCheck c)
    {
        foreach (var door in c.Level.doorWaitingRoom)
        {
            var line = LineAt(c, door.gameObject);
            if (door.myCollider is not { IsTrigger: false } box || door.doorTrans is null || door.posDoorMoveEnd is null || door.shadowCaster is null)
            {
                c.Fail(line, "door-leaves", "a door needs a solid leaf collider, its leaf, its end point and a shadow caster");
                continue;
            }
            // Two different faults: this one is a leaf whose layer the grid would scan, while the
            // node test below also finds something else, such as a wall, blocking the floor under
            // the leaf.
            if (c.Level.pathGrid is { } grid && (grid.ObstacleMask & (1 << box.gameObject.Layer)) != 0)
                c.Fail(line, "door-leaves", "the leaf is on a layer the grid scans, so its passage would stay shut all night");
            var node = c.Grid.GetNearest(new Vector2(box.transform.Position.X, box.transform.Position.Y));
            if (!node.Walkable) c.Fail(line, "door-leaves", "the scanned grid is blocked under the shut leaf");
        }
    }

    private static void Targets(LevelCheck c)
    {
        // A missing spawn control or prefab array becomes an empty array, so each of the four
        // nights reports its own missing target and nothing throws.
        var prefabs = c.Level.spawnStartPointControl?.targetKeyLevelPrefab ?? [];
        for (int night = 0; night < 4; night++)
        {
            int slots = GameData.StartNightTargetObjects[night];
            var target = night < prefabs.Length ? prefabs[night] : null;
            if (target is null)
            {
                c.Fail(0, "targets", $"night {night} has no delivery target");
                continue;
            }
            if (target.listSpriteRenderItem.Count != slots || target.listFrameRenderItem.Count != slots)
                c.Fail(0, "targets", $"night {night}'s target has {target.listSpriteRenderItem.Count} slots and {target.listFrameRenderItem.Count} frames; it needs {slots}");
            // Night numbers start at 0, so the fuse night is the third; it needs as many sockets
            // as it has slots.
            if (night == 2 && target.listbgFuseInit.Count != slots) c.Fail(0, "targets", $"the fuse night's target has {target.listbgFuseInit.Count} sockets; it needs {slots}");
            if (target.myCollider is null) c.Fail(0, "targets", $"night {night}'s target has no collider");
        }
    }

    /// <summary>
    /// Tests whether the items can be placed whatever order the points are drawn in. The rule
    /// repeats the draw with several seeds and judges the level by the worst result.
    /// </summary>
    private static void FreePoints(LevelCheck c)
    {
        var l = c.Level;
        if (l.listPosCanMoveWatingRoom.Count == 0) c.Fail(0, "free-points", "the waiting room has no free point for the bots to roam");
        // Without a target there is no distance to measure, so the draws are skipped; the waiting
        // room has been tested by then.
        if (c.Target is not { } t) return;
        var target = new Vector3(c.Map.Centre(t), 0f);
        // If the largest night needed 10 items, each draw would have to find 10 + 5 = 15 places.
        int wanted = GameData.StartNightTargetObjects.Max() + SpareItems;
        // A point at exactly the minimum distance from the target is left out, whereas two items
        // at exactly the spacing are accepted below.
        var far = l.listPosGrid.Where(p => Vector3.Distance(p, target) > LevelController.MinKeyDistanceToTarget).ToList();
        int least = int.MaxValue;
        for (int seed = 0; seed < ItemDraws; seed++)
        {
            // The seeds are fixed, so the same map gives the same verdict on each run.
            var random = new Random(seed);
            var order = far.OrderBy(_ => random.Next()).ToList();
            var taken = new List<Vector3>();
            // Takes each point that is far enough from those already taken, so the count depends
            // on the order. With a spacing of 5 and points at 0, 4 and 8 on a line, starting from
            // 4 finds one place, while starting from 0 finds two.
            foreach (var p in order)
                if (taken.TrueForAll(q => Vector3.Distance(p, q) >= LevelController.KeySpacing)) taken.Add(p);
            least = Math.Min(least, taken.Count);
        }
        if (least < wanted)
            c.Fail(c.Map.LineOf(c.Target.Value.Row), "free-points",
                $"some draws find only {least} item places over {LevelController.MinKeyDistanceToTarget} from the target and {LevelController.KeySpacing} apart; the largest night needs {wanted} with its spare");
    }

    /// <summary>
    /// Floods the grid from all walkable spawn nodes at once, then looks each free point up in the
    /// flooded set. A point passes when any one of the spawns reaches it.
    /// </summary>
    private static void Reachable(LevelCheck c)
    {
        var grid = c.Grid;
        var joined = new HashSet<(int, int)>();
        var queue = new Queue<(int X, int Z)>();
        foreach (var spawn in c.Level.bossSpawnPositions)
        {
            var node = grid.GetNearest(new Vector2(spawn.Position.X, spawn.Position.Y));
            if (!node.Walkable)
            {
                c.Fail(LineAt(c, spawn.gameObject), "reachable", "a monster spawn's node is not walkable");
                continue;
            }
            // Add returns false for a node already in the set, so spawns that share a node queue
            // it once.
            if (joined.Add((node.X, node.Z))) queue.Enqueue((node.X, node.Z));
        }
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            // Steps go to the four sides and not diagonally. They can leave the map by one, so
            // IsWalkable has to answer false there. Add stands last because it marks the node, and
            // a blocked node must not be marked.
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                if (grid.IsWalkable(x + dx, z + dz) && joined.Add((x + dx, z + dz))) queue.Enqueue((x + dx, z + dz));
        }
        foreach (var point in c.Level.listPosGrid)
        {
            // The small offset settles ties: with node centres at -0.5 and 0.5, a point at 0 is
            // equally near to both, and 0.01 tips it to the upper one on each axis.
            var node = grid.GetNearest(new Vector2(point.X, point.Y) + new Vector2(0.01f));
            if (node.Walkable && joined.Contains((node.X, node.Z))) continue;
            c.Fail(c.CellOf(point), "reachable", $"the free point ({point.X}, {point.Y}) cannot be reached from the monster spawns");
        }
    }

    private static void CameraBounds(LevelCheck c)
    {
        if (c.Level.cameraBoundaries is not { } b) return;
        // The map is centred on the origin, so a map 20 wide runs from -10 to 10. Bounds lying
        // exactly on its edges pass.
        float halfW = c.Map.Width / 2f, halfH = c.Map.Height / 2f;
        if (b.LeftBoundary > -halfW || b.RightBoundary < halfW || b.BottomBoundary > -halfH || b.TopBoundary < halfH)
            c.Fail(0, "camera-bounds", "the camera bounds do not enclose the map");
        float size = RemoteDefaults.Create<GameRemote>().SizeCameraGameplay;
        // The camera size is half the height of the view, and the width is for a 16:9 screen: a
        // size of 4.5 gives a view 9 high and 16 wide. Bounds exactly as large as the view fail.
        float viewH = 2f * size, viewW = viewH * 16f / 9f;
        if (b.RightBoundary - b.LeftBoundary <= viewW || b.TopBoundary - b.BottomBoundary <= viewH)
            c.Fail(0, "camera-bounds", $"the bounds ({b.RightBoundary - b.LeftBoundary} x {b.TopBoundary - b.BottomBoundary}) must be wider and taller than the view ({viewW:0.#} x {viewH:0.#})");
    }

    /// <summary>
    /// Walks the level's whole tree, the root included, with its own stack instead of recursion.
    /// Results come lazily, so the tree must not be changed while a caller loops over them.
    /// </summary>
    private static IEnumerable<GameObject> Tagged(LevelController level, string tag)
    {
        var stack = new Stack<Transform>();
        stack.Push(level.transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.gameObject.CompareTag(tag)) yield return t.gameObject;
            foreach (var child in t.Children) stack.Push(child);
        }
    }

    /// <summary>
    /// Goes from world position to cell to row to the line of the map that holds the row, so a
    /// message points at the text to edit. Objects of one row share a line.
    /// </summary>
    private static int LineAt(LevelCheck c, GameObject go) => c.Map.LineOf(c.CellOf(go.transform.Position).Row);
}
