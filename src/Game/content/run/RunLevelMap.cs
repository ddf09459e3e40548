using Game.Content.Levels;

namespace Game.Content.Run;

/// <summary>What a glyph of the run level's map stands for.</summary>
public enum RunTile
{
    Air,
    Ground,
    Wall,
    Bar,
    Knife,
    Flame,
    Finish,
    Runner,
    MonsterLine,
    MonsterSpawn,
}

/// <summary>
/// A parsed run level map: its named values, its legend and its strips joined left to right into
/// one row set. The bottom row is the ground; the row above it is level 0, standing on the ground,
/// and each row up is one level (one unit) higher. A column is one unit of x; the runner's column
/// is x = 0, so the centre of column c stands at x = c − the runner's column.
/// </summary>
public sealed class RunLevelMap
{
    /// <summary>The legend's kind names.</summary>
    public static readonly IReadOnlyDictionary<string, RunTile> KindNames = new Dictionary<string, RunTile>(StringComparer.OrdinalIgnoreCase)
    {
        ["air"] = RunTile.Air, ["ground"] = RunTile.Ground, ["wall"] = RunTile.Wall, ["bar"] = RunTile.Bar,
        ["knife"] = RunTile.Knife, ["flame"] = RunTile.Flame, ["finish"] = RunTile.Finish, ["runner"] = RunTile.Runner,
        ["monster line"] = RunTile.MonsterLine, ["monster spawn"] = RunTile.MonsterSpawn,
    };

    /// <summary>A strip of the map: the column it starts at and the file line of its first row.</summary>
    public readonly record struct Strip(int FirstColumn, int Width, int FirstLine);

    /// <summary>The file the map came from (for messages).</summary>
    public required string File { get; init; }

    /// <summary>The named values, by lowercase key.</summary>
    public required IReadOnlyDictionary<string, LevelValue> Values { get; init; }

    /// <summary>Each glyph's kind.</summary>
    public required IReadOnlyDictionary<char, RunTile> Legend { get; init; }

    /// <summary>The rows of all strips joined, top first.</summary>
    public required IReadOnlyList<string> Rows { get; init; }

    /// <summary>The strips, left to right.</summary>
    public required IReadOnlyList<Strip> Strips { get; init; }

    /// <summary>Columns.</summary>
    public int Width => Rows.Count == 0 ? 0 : Rows[0].Length;

    /// <summary>Rows, the ground's included.</summary>
    public int Height => Rows.Count;

    /// <summary>The ground's row.</summary>
    public int GroundRow => Height - 1;

    /// <summary>The glyph at a cell ('.' outside the map).</summary>
    public char Glyph(int col, int row) => row >= 0 && row < Height && col >= 0 && col < Width ? Rows[row][col] : '.';

    /// <summary>The kind at a cell; a glyph the legend lacks reads as air.</summary>
    public RunTile KindAt(int col, int row) => Legend.TryGetValue(Glyph(col, row), out var kind) ? kind : RunTile.Air;

    /// <summary>The level of a row: 0 just above the ground, −1 for the ground itself.</summary>
    public int Level(int row) => GroundRow - 1 - row;

    /// <summary>The row of a level.</summary>
    public int RowOf(int level) => GroundRow - 1 - level;

    /// <summary>The file line of a cell.</summary>
    public int LineOf(int col, int row)
    {
        foreach (var s in Strips)
            if (col >= s.FirstColumn && col < s.FirstColumn + s.Width) return s.FirstLine + row;
        return Strips.Count > 0 ? Strips[0].FirstLine + row : 0;
    }

    /// <summary>The line of a value, or 0 when the map has none of that name.</summary>
    public int LineOf(string key) => Values.TryGetValue(key, out var v) ? v.Line : 0;

    /// <summary>Every cell of a kind, left to right, top to bottom.</summary>
    public IEnumerable<Cell> CellsOf(RunTile kind)
    {
        for (int c = 0; c < Width; c++)
            for (int r = 0; r < Height; r++)
                if (KindAt(c, r) == kind) yield return new Cell(c, r);
    }

    /// <summary>The column of the one cell of a kind, or −1 when there is none.</summary>
    public int ColumnOf(RunTile kind) => CellsOf(kind).Select(c => c.Col).DefaultIfEmpty(-1).First();

    /// <summary>The world x of a column's centre.</summary>
    public float X(int col) => col - Math.Max(ColumnOf(RunTile.Runner), 0);

    /// <summary>
    /// The obstacles: each a group of touching cells of one glyph (walls, bars, knives, flames and the
    /// finish), with its kind and its cells' bounds (columns and levels, both ends included).
    /// </summary>
    public List<RunPiece> Pieces()
    {
        var seen = new bool[Width, Height];
        var pieces = new List<RunPiece>();
        for (int c = 0; c < Width; c++)
            for (int r = 0; r < Height; r++)
            {
                var kind = KindAt(c, r);
                if (seen[c, r] || kind is not (RunTile.Wall or RunTile.Bar or RunTile.Knife or RunTile.Flame or RunTile.Finish)) continue;
                pieces.Add(Flood(c, r, kind, seen));
            }
        return pieces;
    }

    private RunPiece Flood(int col, int row, RunTile kind, bool[,] seen)
    {
        char g = Glyph(col, row);
        int c0 = col, c1 = col, r0 = row, r1 = row;
        var todo = new Stack<Cell>();
        todo.Push(new Cell(col, row));
        seen[col, row] = true;
        while (todo.Count > 0)
        {
            var at = todo.Pop();
            c0 = Math.Min(c0, at.Col); c1 = Math.Max(c1, at.Col);
            r0 = Math.Min(r0, at.Row); r1 = Math.Max(r1, at.Row);
            foreach (var (dc, dr) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int nc = at.Col + dc, nr = at.Row + dr;
                if (nc < 0 || nr < 0 || nc >= Width || nr >= Height || seen[nc, nr] || Glyph(nc, nr) != g) continue;
                seen[nc, nr] = true;
                todo.Push(new Cell(nc, nr));
            }
        }
        return new RunPiece(kind, c0, c1, Level(r1), Level(r0), LineOf(c0, r0));
    }
}

/// <summary>An obstacle of the map: its kind, its first and last column and its lowest and highest level, and the file line it starts on.</summary>
public readonly record struct RunPiece(RunTile Kind, int FirstColumn, int LastColumn, int LowLevel, int HighLevel, int Line)
{
    /// <summary>Columns wide.</summary>
    public int Width => LastColumn - FirstColumn + 1;

    /// <summary>Levels high.</summary>
    public int Height => HighLevel - LowLevel + 1;
}
