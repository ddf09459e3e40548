namespace Engine.UI;

/// <summary>
/// One laid-out line of a <see cref="Text"/>: its coloured runs, how wide the whole line is and how
/// far each run moves the pen, measured once at the text's size and weight.
/// </summary>
public sealed class TextLine
{
    private readonly TextRun[] _runs;
    private readonly float[] _advances;

    /// <summary>Measures a line of runs at a font size and weight.</summary>
    public TextLine(IReadOnlyList<TextRun> runs, float fontSize, bool bold)
    {
        _runs = runs.ToArray();
        _advances = new float[_runs.Length];
        for (int i = 0; i < _runs.Length; i++) _advances[i] = TextMetrics.Width(_runs[i].Text, fontSize, bold);
        Width = TextLayout.Width(_runs, fontSize, bold);
    }

    /// <summary>The coloured runs, left to right.</summary>
    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>Width of the line as one string.</summary>
    public float Width { get; }

    /// <summary>How far the run at an index moves the pen (its own width).</summary>
    public float Advance(int run) => _advances[run];
}
