using System.Numerics;

namespace Game.Content.Levels;

/// <summary>What a cell of a level map is.</summary>
public enum TileRole
{
    Floor,
    WaitingFloor,
    Wall,
    Prop,
    Locker,
    Target,
    Door,
    TimedDoor,
    FloorLine,
    Spawn,
    Lamp,
    Mark,
}

/// <summary>
/// A kind of cell a legend can name: its name in the legend ("wall", "door left", "crate"...), its
/// role, and for doors the way the leaf slides (or whether it folds), for spawns the spawn number,
/// for props the prop. Timed doors stand in a gap of a wall that runs up and down: a sliding leaf
/// slides its own length up or down into the wall, a folding leaf folds up into the wall above it.
/// </summary>
public sealed record TileKind(string Name, TileRole Role)
{
    /// <summary>The way a door's leaf slides to open (a unit step), zero for other kinds.</summary>
    public Vector2 Opens { get; init; }

    /// <summary>Whether a timed door's leaf folds its height away instead of sliding.</summary>
    public bool Folds { get; init; }

    /// <summary>The monster spawn number of a spawn, else −1.</summary>
    public int Spawn { get; init; } = -1;

    /// <summary>Whether the cell blocks bodies for the whole night (walls, props, lockers).</summary>
    public bool Solid => Role is TileRole.Wall or TileRole.Prop or TileRole.Locker;

    /// <summary>The props a legend may place; each is drawn by its own look.</summary>
    public static readonly string[] Props =
    [
        "crate", "shelf", "barrel", "machine", "conveyor", "counter", "stove", "fridge", "table", "desk",
        "bookcase", "bench", "bed", "plant", "sofa", "case", "statue", "planter", "board",
    ];

    /// <summary>The kinds a legend may use, by name.</summary>
    public static readonly IReadOnlyDictionary<string, TileKind> Known = BuildKnown();

    /// <summary>The kind of a mark (a lowercase letter named in the values).</summary>
    public static readonly TileKind MarkKind = new("mark", TileRole.Mark);

    private static Dictionary<string, TileKind> BuildKnown()
    {
        var kinds = new List<TileKind>
        {
            new("wall", TileRole.Wall),
            new("floor", TileRole.Floor),
            new("waiting room", TileRole.WaitingFloor),
            new("locker", TileRole.Locker),
            new("target", TileRole.Target),
            new("lamp", TileRole.Lamp),
            new("door left", TileRole.Door) { Opens = -Vector2.UnitX },
            new("door right", TileRole.Door) { Opens = Vector2.UnitX },
            new("door up", TileRole.Door) { Opens = Vector2.UnitY },
            new("door down", TileRole.Door) { Opens = -Vector2.UnitY },
            new("sliding door up", TileRole.TimedDoor) { Opens = Vector2.UnitY },
            new("sliding door down", TileRole.TimedDoor) { Opens = -Vector2.UnitY },
            new("folding door", TileRole.TimedDoor) { Folds = true },
            new("floor line", TileRole.FloorLine),
            new("monster spawn 0", TileRole.Spawn) { Spawn = 0 },
            new("monster spawn 1", TileRole.Spawn) { Spawn = 1 },
            new("monster spawn 2", TileRole.Spawn) { Spawn = 2 },
        };
        foreach (var prop in Props) kinds.Add(new TileKind(prop, TileRole.Prop));
        return kinds.ToDictionary(k => k.Name, StringComparer.OrdinalIgnoreCase);
    }
}
