namespace Engine.UI;

/// <summary>Breaks coloured runs into lines: at line breaks, and between words to fit a width when wrapping.</summary>
public static class TextLayout
{
    /// <summary>The lines of a text, each as its coloured runs; <paramref name="maxWidth"/> null means no wrapping.</summary>
    public static List<List<TextRun>> Lines(IReadOnlyList<TextRun> runs, float fontSize, bool bold, float? maxWidth)
    {
        var buffer = new LineBuffer();
        buffer.Clear(null);
        foreach (var run in runs) buffer.Append(run.Text, run.Color);
        Lay(buffer, fontSize, bold, maxWidth);
        var lines = new List<List<TextRun>>(buffer.LineCount);
        for (int l = 0; l < buffer.LineCount; l++)
        {
            var (start, end) = buffer.Line(l);
            var line = new List<TextRun>();
            for (int a = start, b; a < end; a = b)
            {
                b = buffer.RunEnd(a, end);
                line.Add(new TextRun(buffer.StringOf(a, b - a), buffer.ColorAt(a)));
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Reads parsed runs into a line buffer and breaks them into its lines.</summary>
    internal static void Lines(RunBuffer runs, string? source, float fontSize, bool bold, float? maxWidth, LineBuffer into)
    {
        into.Clear(source);
        for (int i = 0; i < runs.Count; i++) into.Append(runs.TextOf(i), runs.ColorOf(i));
        Lay(into, fontSize, bold, maxWidth);
    }

    /// <summary>The plain width of a line of runs.</summary>
    public static float Width(IEnumerable<TextRun> line, float fontSize, bool bold) =>
        TextMetrics.Width(string.Concat(line.Select(r => r.Text)), fontSize, bold);

    // Splits the buffer's characters at line feeds and wraps each paragraph.
    private static void Lay(LineBuffer buffer, float size, bool bold, float? maxWidth)
    {
        int start = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            if (buffer.Chars[i] != '\n') continue;
            Wrap(buffer, start, i, size, bold, maxWidth);
            start = i + 1;
        }
        Wrap(buffer, start, buffer.Length, size, bold, maxWidth);
    }

    // Lines of the paragraph from start to end; the line being filled runs from `line` to `i`.
    private static void Wrap(LineBuffer buffer, int start, int end, float size, bool bold, float? maxWidth)
    {
        if (maxWidth is not { } max || buffer.Width(start, end, size, bold) <= max)
        {
            buffer.AddLine(start, end);
            return;
        }
        var c = buffer.Chars;
        int line = start, i = start;
        while (i < end)
        {
            // The next word with the spaces before it.
            int j = i;
            while (j < end && c[j] == ' ') j++;
            while (j < end && c[j] != ' ') j++;
            if (buffer.Width(line, j, size, bold) <= max || line == i && Fits(buffer, i, j, size, bold, max))
            {
                i = j;
                continue;
            }
            if (line < i)
            {
                buffer.AddLine(line, i);
                while (i < end && c[i] == ' ') i++;
                line = i;
                continue;
            }
            // A word wider than the line is broken between letters.
            int k = i;
            while (k < j && (k == i || buffer.Width(i, k + 1, size, bold) <= max)) k++;
            buffer.AddLine(i, k);
            line = i = k;
        }
        if (line < i) buffer.AddLine(line, i);
    }

    // Whether a word fits without the spaces before it.
    private static bool Fits(LineBuffer buffer, int start, int end, float size, bool bold, float max)
    {
        var c = buffer.Chars;
        while (start < end && char.IsWhiteSpace(c[start])) start++;
        return buffer.Width(start, end, size, bold) <= max;
    }
}
