using System.Numerics;

namespace Game.Content.Levels;

/// <summary>A cell of a map by column (from the left) and row (from the top).</summary>
public readonly record struct Cell(int Col, int Row);

/// <summary>A named value of a map and the line it stands on.</summary>
public sealed record LevelValue(string Text, int Line);

/// <summary>
/// A parsed level map: its named values, its legend and its rows. One character is one unit of the
/// world and the map is centred on the origin, so column c, row r (from the top) is the unit square
/// whose centre is (c − W/2 + 0.5, H/2 − r − 0.5). Lowercase letters are marks: floor cells whose
/// points the values name (the red guide's walk, the purple traps, the orange monster's lines).
/// </summary>
public sealed class LevelMap
{
    /// <summary>The file the map came from (for messages).</summary>
    public required string File { get; init; }

    /// <summary>The named values, by lowercase key.</summary>
    public required IReadOnlyDictionary<string, LevelValue> Values { get; init; }

    /// <summary>The legend: each glyph's kind and the line it is declared on.</summary>
    public required IReadOnlyDictionary<char, (TileKind Kind, int Line)> Legend { get; init; }

    /// <summary>Whether the legend allows marks (an "a-z" line).</summary>
    public bool MarksAllowed { get; init; }

    /// <summary>The map's rows, top first.</summary>
    public required IReadOnlyList<string> Rows { get; init; }

    /// <summary>The file line of the first row.</summary>
    public int FirstRowLine { get; init; }

    /// <summary>Columns.</summary>
    public int Width => Rows.Count == 0 ? 0 : Rows[0].Length;

    /// <summary>Rows.</summary>
    public int Height => Rows.Count;

    /// <summary>The file line of a row.</summary>
    public int LineOf(int row) => FirstRowLine + row;

    /// <summary>The line of a value, or 0 when the map has none of that name.</summary>
    public int LineOf(string key) => Values.TryGetValue(key, out var v) ? v.Line : 0;

    /// <summary>The glyph at a cell ('#' outside the map).</summary>
    public char Glyph(int col, int row) => row >= 0 && row < Height && col >= 0 && col < Rows[row].Length ? Rows[row][col] : '#';

    /// <summary>The kind of a cell: its legend kind, a mark, or a wall outside the map.</summary>
    public TileKind KindAt(int col, int row)
    {
        char g = Glyph(col, row);
        if (Legend.TryGetValue(g, out var entry)) return entry.Kind;
        if (g is >= 'a' and <= 'z') return TileKind.MarkKind;
        return TileKind.Known["wall"];
    }

    /// <summary>The kind of a cell.</summary>
    public TileKind KindAt(Cell cell) => KindAt(cell.Col, cell.Row);

    /// <summary>The world centre of a cell.</summary>
    public Vector2 Centre(int col, int row) => new(col - Width / 2 + 0.5f, Height / 2 - row - 0.5f);

    /// <summary>The world centre of a cell.</summary>
    public Vector2 Centre(Cell cell) => Centre(cell.Col, cell.Row);

    /// <summary>The cell holding a world point (columns and rows may fall outside the map).</summary>
    public Cell CellAt(Vector2 world) => new((int)MathF.Floor(world.X + Width / 2), (int)MathF.Floor(Height / 2 - world.Y));

    /// <summary>Every cell whose glyph satisfies a test, row by row.</summary>
    public IEnumerable<Cell> Cells(Func<TileKind, char, bool> where)
    {
        for (int r = 0; r < Height; r++)
            for (int c = 0; c < Rows[r].Length; c++)
                if (where(KindAt(c, r), Rows[r][c])) yield return new Cell(c, r);
    }

    /// <summary>Every cell of a role.</summary>
    public IEnumerable<Cell> Cells(TileRole role) => Cells((k, _) => k.Role == role);

    /// <summary>The first cell of a glyph, or null.</summary>
    public Cell? Find(char glyph)
    {
        foreach (var cell in Cells((_, g) => g == glyph)) return cell;
        return null;
    }

    /// <summary>A value as text ("" when absent).</summary>
    public string Text(string key) => Values.TryGetValue(key, out var v) ? v.Text : "";

    /// <summary>A value naming marks, split at spaces ("a b c").</summary>
    public IReadOnlyList<char> MarkList(string key) => SplitMarks(Text(key));

    /// <summary>A value naming lines of marks, the lines parted by "/" ("e f / g h").</summary>
    public IReadOnlyList<IReadOnlyList<char>> MarkLines(string key) =>
        Text(key).Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(SplitMarks).Where(l => l.Count > 0).ToArray();

    /// <summary>The waiting room's cells' bounds (columns and rows, inclusive), or null when the map has none.</summary>
    public (Cell Min, Cell Max)? WaitingRoom()
    {
        int c0 = int.MaxValue, r0 = int.MaxValue, c1 = -1, r1 = -1;
        foreach (var cell in Cells((k, _) => k.Role is TileRole.WaitingFloor or TileRole.Target))
        {
            c0 = Math.Min(c0, cell.Col); r0 = Math.Min(r0, cell.Row);
            c1 = Math.Max(c1, cell.Col); r1 = Math.Max(r1, cell.Row);
        }
        return c1 < 0 ? null : (new Cell(c0, r0), new Cell(c1, r1));
    }

    /// <summary>The waiting room's rectangle in the world: its lower-left and upper-right corners.</summary>
    public (Vector2 Min, Vector2 Max) WaitingRoomWorld()
    {
        if (WaitingRoom() is not var (min, max)) return (Vector2.Zero, Vector2.Zero);
        var a = Centre(min.Col, max.Row) - new Vector2(0.5f);
        var b = Centre(max.Col, min.Row) + new Vector2(0.5f);
        return (a, b);
    }

    private static IReadOnlyList<char> SplitMarks(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(t => t.Length == 1).Select(t => t[0]).ToArray();
}
