using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Game.Content.Levels;
using Game.Modes.Run;

namespace Game.Content.Run;

/// <summary>
/// Builds a run level from its map under a root: the level controller on the root; the floor, a
/// long solid box on the ground layer that stays where it is; the carrier ("MapMove") with the
/// pavement, the street's props and every obstacle of the map; the still sky and the two trailing
/// backdrops; the runner at its mark (x = 0) and the monster at its spawn, with the three points.
/// What the map gets wrong is added to the problems and built as well as it can be.
/// </summary>
public static class RunLevelBuilder
{
    /// <summary>How far the floor reaches either side of the runner.</summary>
    public const float FloorHalfWidth = 60f;

    /// <summary>Builds the level; answers its controller.</summary>
    public static RunModeLevelController Build(GameObject root, RunLevelMap map, List<LevelProblem> problems)
    {
        var view = RunLevelView.Of(map, problems);
        var controller = root.AddComponent<RunModeLevelController>();

        var floor = new GameObject("Floor") { Layer = RunLayers.GroundLayer };
        floor.transform.SetParent(root.transform, false);
        var solid = floor.AddComponent<BoxCollider2D>();
        solid.Size = new Vector2(FloorHalfWidth * 2f, 1f);
        solid.Offset = new Vector2(0f, -0.5f);

        var carrier = new GameObject("MapMove");
        carrier.transform.SetParent(root.transform, false);
        controller.mapMoveTrans = carrier.transform;
        float first = map.X(0) - 0.5f, last = map.X(map.Width - 1) + 0.5f;
        RunScenery.Sky(root.transform, new Vector2(view.Lead, view.GroundY), view.Size, view.Seed);
        RunScenery.Backdrops(root.transform, carrier.transform, view.Lead, view.Seed);
        RunScenery.Ground(carrier.transform, first - RunScenery.SkyHalfWidth, last + RunScenery.SkyHalfWidth);
        RunScenery.Street(carrier.transform, first - 6f, last + 12f, view.Seed);
        Obstacles(carrier.transform, map, problems);
        Coins(carrier.transform, map);

        float runnerX = Mark(map, RunTile.Runner, problems, 0f);
        float lineX = Mark(map, RunTile.MonsterLine, problems, runnerX - 9f);
        float spawnX = Mark(map, RunTile.MonsterSpawn, problems, lineX - 4f);
        controller.characterStartPosSpawn = Point(root.transform, "CharacterStartPos", runnerX);
        controller.bossStartPosSpawn = Point(root.transform, "BossStartPos", spawnX);
        controller.bossStartPosMove = Point(root.transform, "BossStartPosMove", lineX);
        var runner = RunCharacters.Runner(root.transform, new Vector2(runnerX, 0f));
        controller.playerRunModeControl = runner;
        controller.canvasController = runner.canvasControl;
        controller.bossRunModeControl = RunCharacters.Monster(root.transform, new Vector2(spawnX, 0f));
        return controller;
    }

    private static void Obstacles(Transform carrier, RunLevelMap map, List<LevelProblem> problems)
    {
        int walls = 0;
        foreach (var piece in map.Pieces())
        {
            var box = new RunObstacles.Rect(map.X(piece.FirstColumn) - 0.5f, map.X(piece.LastColumn) + 0.5f, piece.LowLevel, piece.HighLevel + 1f);
            bool onGround = piece.LowLevel == 0;
            switch (piece.Kind)
            {
                case RunTile.Bar:
                    if (onGround) problems.Add(new(map.File, piece.Line, "standing", $"the bar at column {piece.FirstColumn + 1} touches the ground; a bar hangs with room under it"));
                    RunObstacles.Bar(carrier, box);
                    continue;
                case RunTile.Wall:
                    RunObstacles.Wall(carrier, box, walls++);
                    break;
                case RunTile.Knife:
                    RunObstacles.Knife(carrier, box);
                    break;
                case RunTile.Flame:
                    RunObstacles.Flame(carrier, box);
                    break;
                case RunTile.Finish:
                    RunObstacles.Finish(carrier, box);
                    break;
            }
            if (!onGround) problems.Add(new(map.File, piece.Line, "standing", $"the {piece.Kind.ToString().ToLowerInvariant()} at column {piece.FirstColumn + 1} does not stand on the ground"));
        }
    }

    /// <summary>Columns between two coins, and how high over the ground a coin floats.</summary>
    public const int CoinSpacing = 14;

    /// <summary>How high over the ground a coin floats.</summary>
    public const float CoinHeight = 0.7f;

    // A coin every few columns ahead of the runner's mark where the ground and the columns beside it are
    // free, at a runner's waist: they are there to be picked up and credit nothing.
    private static void Coins(Transform carrier, RunLevelMap map)
    {
        if (Engine.Core.World.Current.Resources.Load(Battle.BattlePickups.CoinPath) is not { } template) return;
        int start = map.ColumnOf(RunTile.Runner) + 4;
        for (int col = start; col < map.Width - 2; col += CoinSpacing)
        {
            int free = col;
            while (free < map.Width - 2 && !Free(map, free)) free++;
            if (free >= map.Width - 2) break;
            var coin = EngineObject.Instantiate(template, carrier);
            coin.transform.LocalPosition = new Vector3(map.X(free), CoinHeight, 0f);
            coin.SetActive(true);
            col = free;
        }
    }

    private static bool Free(RunLevelMap map, int col)
    {
        for (int c = col - 1; c <= col + 1; c++)
            for (int row = 0; row < map.GroundRow; row++)
                if (map.KindAt(c, row) != RunTile.Air && map.KindAt(c, row) != RunTile.Runner) return false;
        return true;
    }

    private static float Mark(RunLevelMap map, RunTile kind, List<LevelProblem> problems, float fallback)
    {
        var cells = map.CellsOf(kind).ToList();
        string name = kind switch { RunTile.Runner => "runner", RunTile.MonsterLine => "monster line", _ => "monster spawn" };
        if (cells.Count != 1)
        {
            problems.Add(new(map.File, cells.Count > 1 ? map.LineOf(cells[1].Col, cells[1].Row) : 0, "marks", $"the map needs one {name} mark; it has {cells.Count}"));
            return cells.Count > 0 ? map.X(cells[0].Col) : fallback;
        }
        if (map.Level(cells[0].Row) != 0)
            problems.Add(new(map.File, map.LineOf(cells[0].Col, cells[0].Row), "marks", $"the {name} mark must stand on the ground"));
        return map.X(cells[0].Col);
    }

    private static Transform Point(Transform parent, string name, float x)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.LocalPosition = new Vector3(x, 0f, 0f);
        return go.transform;
    }
}

/// <summary>The view a run level asks for: the camera's half height, how far right of the runner it looks, how far below its centre the ground is, and the scenery's seed.</summary>
public readonly record struct RunLevelView(float Size, float Lead, float GroundY, int Seed)
{
    /// <summary>The view of a map (the defaults where it sets none).</summary>
    public static RunLevelView Of(RunLevelMap map, List<LevelProblem>? problems = null) => new(
        RunLevelMapParser.Number(map, "view size", 5f, problems),
        RunLevelMapParser.Number(map, "camera lead", 3.2f, problems),
        RunLevelMapParser.Number(map, "ground y", 3f, problems),
        (int)RunLevelMapParser.Number(map, "scenery", 23f, problems));
}
