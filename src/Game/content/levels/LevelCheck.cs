using System.Numerics;
using Engine.Paths;
using Game.Match.Level;

namespace Game.Content.Levels;

/// <summary>
/// What a level rule looks at: the parsed map and, built from it in the running world, the level
/// with its path grid scanned (every door leaf shut) and its free points found. Rules add their
/// problems here; each rule reports at most a few cells so a broken map stays readable.
/// </summary>
public sealed class LevelCheck
{
    /// <summary>Problems each rule reports at most.</summary>
    public const int MaxPerRule = 5;

    private readonly Dictionary<string, int> _counts = new();

    /// <summary>Starts a check of a map and its built level.</summary>
    public LevelCheck(LevelMap map, LevelController level, List<LevelProblem> problems)
    {
        Map = map;
        Level = level;
        Problems = problems;
    }

    /// <summary>The map.</summary>
    public LevelMap Map { get; }

    /// <summary>The level built from the map, its grid scanned and its free points found.</summary>
    public LevelController Level { get; }

    /// <summary>The scanned grid.</summary>
    public GridGraph Grid => Level.pathGrid!.Graph;

    /// <summary>Where the problems go.</summary>
    public List<LevelProblem> Problems { get; }

    /// <summary>The target's cell, when the map has exactly one.</summary>
    public Cell? Target
    {
        get
        {
            var targets = Map.Cells(TileRole.Target).ToList();
            return targets.Count == 1 ? targets[0] : null;
        }
    }

    /// <summary>Reports a problem on a line under a rule (beyond the rule's cap, only counted).</summary>
    public void Fail(int line, string rule, string message)
    {
        int count = _counts.GetValueOrDefault(rule) + 1;
        _counts[rule] = count;
        if (count <= MaxPerRule) Problems.Add(new LevelProblem(Map.File, line, rule, message));
        else if (count == MaxPerRule + 1) Problems.Add(new LevelProblem(Map.File, 0, rule, "more problems of this rule are left out"));
    }

    /// <summary>Reports a problem at a cell (its row's line).</summary>
    public void Fail(Cell cell, string rule, string message) => Fail(Map.LineOf(cell.Row), rule, $"column {cell.Col + 1}: {message}");

    /// <summary>Whether a cell is open floor for a body: inside the map, not a wall, prop, locker or door (of the waiting room or timed).</summary>
    public bool Open(int col, int row) => col > 0 && row > 0 && col < Map.Width - 1 && row < Map.Height - 1
        && Map.KindAt(col, row) is { Solid: false, Role: not (TileRole.Door or TileRole.TimedDoor) };

    /// <summary>The map cell of a world point.</summary>
    public Cell CellOf(Vector3 point) => Map.CellAt(new Vector2(point.X, point.Y) + new Vector2(0.01f));
}
