using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Breaks coloured runs into lines: at line breaks, and between words to fit a width when wrapping.</summary>
public static class TextLayout
{
    /// <summary>The lines of a text, each as its coloured runs; <paramref name="maxWidth"/> null means no wrapping.</summary>
    public static List<List<TextRun>> Lines(IReadOnlyList<TextRun> runs, float fontSize, bool bold, float? maxWidth)
    {
        var chars = new List<(char C, Color? Color)>();
        foreach (var run in runs)
            foreach (char c in run.Text)
                if (c != '\r') chars.Add((c, run.Color));

        var lines = new List<List<(char C, Color? Color)>>();
        var paragraph = new List<(char C, Color? Color)>();
        foreach (var ch in chars)
        {
            if (ch.C == '\n')
            {
                Wrap(paragraph, fontSize, bold, maxWidth, lines);
                paragraph = new();
            }
            else paragraph.Add(ch);
        }
        Wrap(paragraph, fontSize, bold, maxWidth, lines);
        return lines.Select(ToRuns).ToList();
    }

    /// <summary>The plain width of a line of runs.</summary>
    public static float Width(IEnumerable<TextRun> line, float fontSize, bool bold) =>
        TextMetrics.Width(string.Concat(line.Select(r => r.Text)), fontSize, bold);

    private static void Wrap(List<(char C, Color? Color)> para, float size, bool bold, float? maxWidth, List<List<(char C, Color? Color)>> lines)
    {
        if (maxWidth is not { } max || TextMetrics.Width(Plain(para), size, bold) <= max)
        {
            lines.Add(para);
            return;
        }
        var line = new List<(char C, Color? Color)>();
        int i = 0;
        while (i < para.Count)
        {
            // The next word with the spaces before it.
            int j = i;
            while (j < para.Count && para[j].C == ' ') j++;
            while (j < para.Count && para[j].C != ' ') j++;
            var word = para.GetRange(i, j - i);
            var tried = new List<(char C, Color? Color)>(line);
            tried.AddRange(word);
            if (TextMetrics.Width(Plain(tried), size, bold) <= max || line.Count == 0 && Fits(word, size, bold, max))
            {
                line = tried;
                i = j;
                continue;
            }
            if (line.Count > 0)
            {
                lines.Add(line);
                line = new();
                while (i < para.Count && para[i].C == ' ') i++;
                continue;
            }
            // A word wider than the line is broken between letters.
            int k = i;
            while (k < j && (line.Count == 0 || TextMetrics.Width(Plain(line) + para[k].C, size, bold) <= max)) line.Add(para[k++]);
            lines.Add(line);
            line = new();
            i = k;
        }
        if (line.Count > 0) lines.Add(line);
    }

    private static bool Fits(List<(char C, Color? Color)> word, float size, bool bold, float max) =>
        TextMetrics.Width(Plain(word).TrimStart(), size, bold) <= max;

    private static string Plain(List<(char C, Color? Color)> chars)
    {
        var sb = new StringBuilder(chars.Count);
        foreach (var c in chars) sb.Append(c.C);
        return sb.ToString();
    }

    private static List<TextRun> ToRuns(List<(char C, Color? Color)> chars)
    {
        var runs = new List<TextRun>();
        var sb = new StringBuilder();
        Color? color = null;
        foreach (var (c, col) in chars)
        {
            if (sb.Length > 0 && col != color)
            {
                runs.Add(new TextRun(sb.ToString(), color));
                sb.Clear();
            }
            color = col;
            sb.Append(c);
        }
        if (sb.Length > 0) runs.Add(new TextRun(sb.ToString(), color));
        return runs;
    }
}
