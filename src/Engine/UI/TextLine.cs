namespace Engine.UI;

/// <summary>
/// One laid-out line of a <see cref="Text"/>: its coloured runs, how wide the whole line is and how
/// far each run moves the pen, measured once at the text's size and weight. A label fills its lines
/// again in place when it lays its text out again.
/// </summary>
public sealed class TextLine
{
    private readonly List<TextRun> _runs = new();
    private readonly List<float> _advances = new();

    /// <summary>Measures a line of runs at a font size and weight.</summary>
    public TextLine(IReadOnlyList<TextRun> runs, float fontSize, bool bold)
    {
        foreach (var run in runs) _runs.Add(run);
        foreach (var run in _runs) _advances.Add(TextMetrics.Width(run.Text, fontSize, bold));
        Width = TextLayout.Width(_runs, fontSize, bold);
    }

    // An empty line to be filled from a line buffer.
    internal TextLine() { }

    /// <summary>The coloured runs, left to right.</summary>
    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>Width of the line as one string.</summary>
    public float Width { get; private set; }

    /// <summary>How far the run at an index moves the pen (its own width).</summary>
    public float Advance(int run) => _advances[run];

    // Becomes a line of a buffer, split where the colour changes, and measures it.
    internal void Fill(LineBuffer buffer, int line, float fontSize, bool bold)
    {
        _runs.Clear();
        _advances.Clear();
        var (start, end) = buffer.Line(line);
        for (int a = start, b; a < end; a = b)
        {
            b = buffer.RunEnd(a, end);
            var text = buffer.StringOf(a, b - a);
            _runs.Add(new TextRun(text, buffer.ColorAt(a)));
            _advances.Add(TextMetrics.Width(text, fontSize, bold));
        }
        Width = buffer.Width(start, end, fontSize, bold);
    }
}
