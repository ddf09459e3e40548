using System.Globalization;

namespace Game.Content.Levels;

/// <summary>
/// Reads a level map. The text has three sections, each opened by its name in brackets:
/// <code>
/// [values]        key = value lines ("theme = kitchen", "red guide = a b c")
/// [legend]        one glyph, spaces, then the kind it stands for ("#  wall", "C  locker", "a-z  mark")
/// [map]           the rows, one character per unit, all of one length
/// </code>
/// Lines starting with "//" are comments (outside the map), and so is the rest of a value or legend
/// line after "//". Problems name the file, the line and the rule; a map that cannot be read at all
/// (no map section, ragged rows) comes back null.
/// </summary>
public static class LevelMapParser
{
    /// <summary>The value keys a map may set, and what each holds. Later rules add their own keys here.</summary>
    public static readonly Dictionary<string, string> KnownValues = new(StringComparer.OrdinalIgnoreCase)
    {
        ["name"] = "the place's name",
        ["theme"] = "the look: one of the themes",
        ["view radius"] = "clearance radius of a free point, in units",
        ["cell size"] = "step of the free points, in cells",
        ["red guide"] = "marks of the red guide's walk, in order",
        ["purple traps"] = "marks of the purple traps",
        ["orange start"] = "the mark where the orange monster waits",
        ["orange lines"] = "the orange monster's lines: marks in order, lines parted by /",
        ["door delays"] = "each timed door's extra wait before its first cycle, in seconds, doors in map order (top to bottom, then left to right)",
        ["door shut"] = "seconds a timed door blocks its passage with its countdown (5 unless set)",
        ["door free"] = "seconds a timed door leaves its passage free, its 2 s warning included (5 unless set)",
    };

    /// <summary>Parses a map; answers it (or null when it cannot be read) and adds what is wrong to <paramref name="problems"/>.</summary>
    public static LevelMap? Parse(string file, string text, List<LevelProblem> problems)
    {
        var values = new Dictionary<string, LevelValue>(StringComparer.OrdinalIgnoreCase);
        var legend = new Dictionary<char, (TileKind, int)>();
        var rows = new List<string>();
        bool marks = false;
        int firstRow = 0;
        string section = "";
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int line = i + 1;
            string raw = lines[i].TrimEnd();
            if (section == "map" && raw.Length > 0 && !raw.StartsWith('['))
            {
                if (rows.Count == 0) firstRow = line;
                rows.Add(raw);
                continue;
            }
            string content = StripComment(raw).Trim();
            if (content.Length == 0) continue;
            if (content.StartsWith('[') && content.EndsWith(']'))
            {
                section = content[1..^1].Trim().ToLowerInvariant();
                if (section is not ("values" or "legend" or "map")) problems.Add(new(file, line, "format", $"unknown section [{section}]"));
                continue;
            }
            switch (section)
            {
                case "values":
                    ReadValue(file, line, content, values, problems, KnownValues);
                    break;
                case "legend":
                    marks |= ReadLegend(file, line, raw.TrimStart(), legend, problems);
                    break;
                default:
                    problems.Add(new(file, line, "format", "text outside the [values], [legend] and [map] sections"));
                    break;
            }
        }
        if (rows.Count == 0)
        {
            problems.Add(new(file, 0, "format", "the file has no [map] section with rows"));
            return null;
        }
        for (int r = 1; r < rows.Count; r++)
        {
            if (rows[r].Length == rows[0].Length) continue;
            problems.Add(new(file, firstRow + r, "format", $"row {r + 1} is {rows[r].Length} long; the first row is {rows[0].Length}"));
            return null;
        }
        return new LevelMap { File = file, Values = values, Legend = legend, MarksAllowed = marks, Rows = rows, FirstRowLine = firstRow };
    }

    /// <summary>A number value, or the fallback when absent; a value that is not a number is a problem.</summary>
    public static float Number(LevelMap map, string key, float fallback, List<LevelProblem>? problems = null)
    {
        if (!map.Values.TryGetValue(key, out var v)) return fallback;
        if (float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float n)) return n;
        problems?.Add(new(map.File, v.Line, "values", $"'{key}' must be a number, not '{v.Text}'"));
        return fallback;
    }

    /// <summary>Reads one "key = value" line against the keys a map kind knows; shared by the night and run maps.</summary>
    internal static void ReadValue(string file, int line, string content, Dictionary<string, LevelValue> values, List<LevelProblem> problems, IReadOnlyDictionary<string, string> known)
    {
        int eq = content.IndexOf('=', StringComparison.Ordinal);
        if (eq <= 0)
        {
            problems.Add(new(file, line, "format", $"a value needs 'key = value': '{content}'"));
            return;
        }
        string key = string.Join(' ', content[..eq].Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToLowerInvariant();
        string value = content[(eq + 1)..].Trim();
        if (!known.ContainsKey(key)) problems.Add(new(file, line, "values", $"unknown value '{key}' (known: {string.Join(", ", known.Keys)})"));
        else if (values.ContainsKey(key)) problems.Add(new(file, line, "values", $"'{key}' is set twice"));
        else values[key] = new LevelValue(value, line);
    }

    // Answers whether the line allows marks ("a-z").
    private static bool ReadLegend(string file, int line, string raw, Dictionary<char, (TileKind, int)> legend, List<LevelProblem> problems)
    {
        if (raw.StartsWith("a-z", StringComparison.Ordinal)) return true;
        char glyph = raw[0];
        string name = string.Join(' ', StripComment(raw[1..]).Split(' ', StringSplitOptions.RemoveEmptyEntries));
        if (glyph is >= 'a' and <= 'z')
            problems.Add(new(file, line, "known-glyphs", $"lowercase letters are marks and cannot stand for '{name}'"));
        else if (!TileKind.Known.TryGetValue(name, out var kind))
            problems.Add(new(file, line, "known-glyphs", $"'{glyph}' stands for '{name}', which is not a known kind (known: {string.Join(", ", TileKind.Known.Keys)})"));
        else if (legend.ContainsKey(glyph))
            problems.Add(new(file, line, "known-glyphs", $"'{glyph}' is declared twice"));
        else
            legend[glyph] = (kind, line);
        return false;
    }

    /// <summary>The line without its "//" comment.</summary>
    internal static string StripComment(string line)
    {
        int at = line.IndexOf("//", StringComparison.Ordinal);
        return at < 0 ? line : line[..at];
    }
}
