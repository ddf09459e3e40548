using System.Globalization;
using Game.Content.Levels;

namespace Game.Content.Run;

/// <summary>
/// Reads a run level map. The text has sections, each opened by its name in brackets:
/// <code>
/// [values]   key = value lines ("view size = 5")
/// [legend]   one glyph, spaces, then the kind it stands for ("W  wall", "r  runner")
/// [strip]    rows of the level, one character per unit, the ground's row last; any number of
///            strips, all of one height, each carrying on to the right of the one before
/// </code>
/// Lines starting with "//" are comments outside the strips, and so is the rest of a value or
/// legend line after "//". Problems name the file, the line and the rule; a map that cannot be
/// read at all (no strip, ragged rows, strips of other heights) comes back null.
/// </summary>
public static class RunLevelMapParser
{
    /// <summary>The value keys a map may set, and what each holds.</summary>
    public static readonly Dictionary<string, string> KnownValues = new(StringComparer.OrdinalIgnoreCase)
    {
        ["name"] = "the place's name",
        ["view size"] = "the camera's half height, in units",
        ["camera lead"] = "how far right of the runner the camera's centre is",
        ["ground y"] = "how far below the camera's centre the ground is",
        ["scenery"] = "the seed of the street's houses, trees and lamps",
    };

    /// <summary>Parses a map; answers it (or null when it cannot be read) and adds what is wrong to <paramref name="problems"/>.</summary>
    public static RunLevelMap? Parse(string file, string text, List<LevelProblem> problems)
    {
        var values = new Dictionary<string, LevelValue>(StringComparer.OrdinalIgnoreCase);
        var legend = new Dictionary<char, RunTile>();
        var strips = new List<(int Line, List<string> Rows)>();
        string section = "";
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int line = i + 1;
            string raw = lines[i].TrimEnd();
            if (section == "strip" && raw.Length > 0 && !raw.StartsWith('[') && !raw.StartsWith("//", StringComparison.Ordinal))
            {
                if (strips[^1].Rows.Count == 0) strips[^1] = (line, strips[^1].Rows);
                strips[^1].Rows.Add(raw);
                continue;
            }
            string content = LevelMapParser.StripComment(raw).Trim();
            if (content.Length == 0) continue;
            if (content.StartsWith('[') && content.EndsWith(']'))
            {
                section = content[1..^1].Trim().ToLowerInvariant();
                if (section == "strip") strips.Add((line + 1, new List<string>()));
                else if (section is not ("values" or "legend")) problems.Add(new(file, line, "format", $"unknown section [{section}]"));
                continue;
            }
            switch (section)
            {
                case "values":
                    LevelMapParser.ReadValue(file, line, content, values, problems, KnownValues);
                    break;
                case "legend":
                    ReadLegend(file, line, raw.TrimStart(), legend, problems);
                    break;
                default:
                    problems.Add(new(file, line, "format", "text outside the [values], [legend] and [strip] sections"));
                    break;
            }
        }
        return Join(file, values, legend, strips, problems);
    }

    /// <summary>A number value, or the fallback when absent; a value that is not a number is a problem.</summary>
    public static float Number(RunLevelMap map, string key, float fallback, List<LevelProblem>? problems = null)
    {
        if (!map.Values.TryGetValue(key, out var v)) return fallback;
        if (float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) && float.IsFinite(n)) return n;
        problems?.Add(new(map.File, v.Line, "values", $"'{key}' must be a number, not '{v.Text}'"));
        return fallback;
    }

    private static RunLevelMap? Join(string file, Dictionary<string, LevelValue> values, Dictionary<char, RunTile> legend,
        List<(int Line, List<string> Rows)> strips, List<LevelProblem> problems)
    {
        strips.RemoveAll(s => s.Rows.Count == 0);
        if (strips.Count == 0)
        {
            problems.Add(new(file, 0, "format", "the file has no [strip] section with rows"));
            return null;
        }
        int height = strips[0].Rows.Count;
        var rows = Enumerable.Range(0, height).Select(_ => new System.Text.StringBuilder()).ToArray();
        var joined = new List<RunLevelMap.Strip>();
        foreach (var (line, stripRows) in strips)
        {
            if (stripRows.Count != height)
            {
                problems.Add(new(file, line, "format", $"this strip is {stripRows.Count} rows high; the first is {height}"));
                return null;
            }
            int width = stripRows[0].Length;
            for (int r = 0; r < height; r++)
            {
                if (stripRows[r].Length != width)
                {
                    problems.Add(new(file, line + r, "format", $"row {r + 1} of this strip is {stripRows[r].Length} long; its first row is {width}"));
                    return null;
                }
                rows[r].Append(stripRows[r]);
            }
            joined.Add(new RunLevelMap.Strip(rows[0].Length - width, width, line));
        }
        return new RunLevelMap { File = file, Values = values, Legend = legend, Rows = rows.Select(r => r.ToString()).ToArray(), Strips = joined };
    }

    private static void ReadLegend(string file, int line, string raw, Dictionary<char, RunTile> legend, List<LevelProblem> problems)
    {
        char glyph = raw[0];
        string name = string.Join(' ', LevelMapParser.StripComment(raw[1..]).Split(' ', StringSplitOptions.RemoveEmptyEntries));
        if (!RunLevelMap.KindNames.TryGetValue(name, out var kind))
            problems.Add(new(file, line, "known-glyphs", $"'{glyph}' stands for '{name}', which is not a known kind (known: {string.Join(", ", RunLevelMap.KindNames.Keys)})"));
        else if (legend.ContainsKey(glyph))
            problems.Add(new(file, line, "known-glyphs", $"'{glyph}' is declared twice"));
        else
            legend[glyph] = kind;
    }
}
