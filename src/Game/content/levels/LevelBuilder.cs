using System.Numerics;
using Engine.Camera2D;
using Engine.Objects;
using Engine.Paths;
using Game.Content.Match;
using Game.Match.Level;
using Game.Match.Monsters;

namespace Game.Content.Levels;

/// <summary>
/// Turns a parsed map into a level template under a root: the level controller with its path grid
/// (centred, one node per cell, scanning only obstacles), the floors, walls, props, lockers and
/// lamps, the waiting room's doors, the timed doors and floor lines, the target's spawn point, the monsters' spawn points, the red
/// guide with its walk, the purple traps' places, the orange monster's lines, the camera bounds,
/// the parents of characters and items, and the win banner.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Builds the template of a map in a theme.</summary>
    public static LevelController Build(GameObject root, LevelMap map, LevelTheme theme)
    {
        var level = root.AddComponent<LevelController>();
        var grid = root.AddComponent<PathGrid>();
        grid.Center = Vector2.Zero;
        grid.Width = map.Width;
        grid.Depth = map.Height;
        grid.NodeSize = 1f;
        grid.ObstacleMask = MatchLayers.GridObstacleMask;
        level.pathGrid = grid;
        level.viewRadius = LevelMapParser.Number(map, "view radius", 1f);
        level.cellSize = (int)LevelMapParser.Number(map, "cell size", 2f);
        var (min, max) = map.WaitingRoomWorld();
        level.minPosWatingRoom = new Vector3(min, 0f);
        level.maxPosWatingRoom = new Vector3(max, 0f);

        var t = root.transform;
        LevelFloors.Build(Group(t, "Floors"), map, theme);
        LevelWalls.Build(Group(t, "Walls"), map, theme);
        LevelFurniture.BuildProps(Group(t, "Props"), map, theme);
        LevelFurniture.BuildLockers(Group(t, "Lockers"), map, theme);
        LevelFurniture.BuildLamps(Group(t, "Lamps"), map, theme);
        level.doorWaitingRoom = LevelFurniture.BuildDoors(Group(t, "WaitingRoomDoors"), map, theme);
        LevelDoors.Build(Group(t, "TimedDoors"), map, theme);

        var marks = Marks(Group(t, "Marks"), map);
        level.spawnStartPointControl = SpawnPoint(t, map);
        level.bossSpawnPositions = SpawnPositions(Group(t, "BossSpawns"), map);
        level.bossRedController = LevelGuide.Build(t, map, marks);
        level.bossPurpleManager = PurpleManager(t, map, marks);
        Orange(t, map, marks);
        level.cameraBoundaries = Bounds(t, map);
        level.character_point = Group(t, "Characters");
        level.key_point = Group(t, "Keys");
        level.targetchar_point = Group(t, "TargetChar");
        if (map.Find('T') is { } target) level.targetchar_point.LocalPosition = new Vector3(map.Centre(target), 0f);
        level.txtMissionCompleted = LevelGuide.Banner(t);
        return level;
    }

    /// <summary>An empty child.</summary>
    public static Transform Group(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }

    private static Transform Point(Transform parent, string name, Vector2 at)
    {
        var point = Group(parent, name);
        point.LocalPosition = new Vector3(at, 0f);
        return point;
    }

    private static Dictionary<char, Transform> Marks(Transform parent, LevelMap map)
    {
        var marks = new Dictionary<char, Transform>();
        foreach (var cell in map.Cells(TileRole.Mark))
        {
            char g = map.Glyph(cell.Col, cell.Row);
            if (!marks.ContainsKey(g)) marks[g] = Point(parent, "Mark " + g, map.Centre(cell));
        }
        return marks;
    }

    private static SpawnStartPointController SpawnPoint(Transform parent, LevelMap map)
    {
        var at = map.Cells(TileRole.Target).Select(c => map.Centre(c)).FirstOrDefault();
        var spawn = Point(parent, "SpawnStartPoint", at).gameObject.AddComponent<SpawnStartPointController>();
        spawn.targetKeyLevelPrefab = TargetTemplates.All();
        return spawn;
    }

    private static List<Transform> SpawnPositions(Transform parent, LevelMap map)
    {
        var points = new List<Transform>();
        for (int n = 0; n < 3; n++)
        {
            int number = n;
            var cell = map.Cells((k, _) => k.Role == TileRole.Spawn && k.Spawn == number).Cast<Cell?>().FirstOrDefault();
            points.Add(Point(parent, "Spawn " + n, cell is { } c ? map.Centre(c) : Vector2.Zero));
        }
        return points;
    }

    private static BossPurpleManager PurpleManager(Transform parent, LevelMap map, Dictionary<char, Transform> marks)
    {
        var manager = Group(parent, "BossPurpleManager").gameObject.AddComponent<BossPurpleManager>();
        manager.listPosSpawn = Resolve(map.MarkList("purple traps"), marks);
        return manager;
    }

    // The orange monster's start (with its marker on the floor), its lines, the two looks of a
    // segment and the line's warning; the green monster's route when the map names one.
    private static void Orange(Transform parent, LevelMap map, Dictionary<char, Transform> marks)
    {
        var go = Group(parent, "LineOrangeManager").gameObject;
        var manager = go.AddComponent<LineOrangeManager>();
        var start = map.MarkList("orange start");
        manager.startPoint = start.Count > 0 && marks.TryGetValue(start[0], out var s) ? s : null;
        manager.lines = map.MarkLines("orange lines").Select(line => new Lines { listPoints = Resolve(line, marks) }).ToList();
        manager.materials = [new Engine.Rendering.Material("LineOrangeLeftUp"), new Engine.Rendering.Material("LineOrangeRightDown")];
        var audio = go.AddComponent<Engine.Audio.AudioSource>();
        audio.Clip = Sounds.SoundLibrary.Clip(Sounds.MonsterSounds.LineWarning);
        audio.Volume = 0.6f;
        manager.audioSource = audio;
        if (manager.startPoint is { } at) LevelGuide.StartMarker(at);
        var green = Group(parent, "BossGreenManager").gameObject.AddComponent<BossGreenManager>();
        green.listPosPatrol = Resolve(map.MarkList("green route"), marks);
    }

    private static CameraBoundaries Bounds(Transform parent, LevelMap map)
    {
        var bounds = Group(parent, "CameraBounds").gameObject.AddComponent<CameraBoundaries>();
        bounds.LeftBoundary = -map.Width / 2f;
        bounds.RightBoundary = map.Width / 2f;
        bounds.BottomBoundary = -map.Height / 2f;
        bounds.TopBoundary = map.Height / 2f;
        return bounds;
    }

    /// <summary>The transforms of a list of marks, in order (missing marks left out; the validator names them).</summary>
    public static List<Transform> Resolve(IReadOnlyList<char> names, Dictionary<char, Transform> marks) =>
        names.Where(marks.ContainsKey).Select(n => marks[n]).ToList();
}
