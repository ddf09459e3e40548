using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A label inside the object's rectangle: font size (line height in reference units), bold,
/// nine-way alignment, wrapping between words, dropping or showing lines that overflow, and the
/// colour tags of <see cref="RichText"/> when <see cref="SupportRichText"/> is on. Lines are laid
/// out with <see cref="TextMetrics"/> and kept until what they depend on changes; each coloured run
/// is drawn as its own label.
/// </summary>
public class Text : Graphic
{
    // The parsed runs and laid-out lines, with what they were made from; the buffers and lines are
    // kept and filled again, so a new value of the same shape lays out without making anything.
    [NonSerialized] private RunBuffer? _runs;
    [NonSerialized] private string? _parsedValue;
    [NonSerialized] private bool _parsedRich;
    [NonSerialized] private LineBuffer? _lineBuffer;
    [NonSerialized] private TextLine[] _lines = [];
    [NonSerialized] private int _lineCount = -1;
    [NonSerialized] private float _linesSize;
    [NonSerialized] private bool _linesBold;
    [NonSerialized] private float? _linesWidth;
    [NonSerialized] private int _linesGeneration;

    /// <summary>The text, colour tags included (named Value as a member cannot share the class's name).</summary>
    public string Value { get; set; } = "";

    /// <summary>Sets <see cref="Value"/>.</summary>
    public void SetText(string? value) => Value = value ?? "";

    /// <summary>Line height in reference units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Whether the bold face is used.</summary>
    public bool Bold { get; set; }

    /// <summary>Where the block of lines sits in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether long lines wrap.</summary>
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// <summary>Whether lines below the rectangle are dropped.</summary>
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Whether colour tags are read (else shown as written).</summary>
    public bool SupportRichText { get; set; } = true;

    /// <summary>The text as shown, without its colour tags.</summary>
    public string PlainText => SupportRichText ? RichText.Strip(Value) : Value;

    /// <summary>Width and height the text needs at its size, wrapped to the rectangle's width when wrapping.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var lines = Layout(HorizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform?.Rect.Width : null);
            float w = 0f;
            foreach (var line in lines) w = MathF.Max(w, line.Width);
            return new Vector2(w, lines.Length * FontSize * LineSpacing);
        }
    }

    /// <summary>The lines laid out to a width (null for no wrapping). They are kept and laid out
    /// again only when the value, rich text, size, weight, width or text measurer changes. The
    /// lines are refilled in place then, so read them before laying out again.</summary>
    public ReadOnlySpan<TextLine> Layout(float? width)
    {
        if (_runs is null || !string.Equals(_parsedValue, Value, StringComparison.Ordinal) || _parsedRich != SupportRichText)
        {
            _runs ??= new RunBuffer();
            RichText.Parse(Value, SupportRichText, _runs);
            _parsedValue = Value;
            _parsedRich = SupportRichText;
            _lineCount = -1;
        }
        if (_lineCount < 0 || _linesSize != FontSize || _linesBold != Bold || _linesWidth != width || _linesGeneration != TextMetrics.Generation)
        {
            // Read first: a measurer that fails while measuring is replaced, and the next frame lays out again.
            _linesGeneration = TextMetrics.Generation;
            _linesSize = FontSize;
            _linesBold = Bold;
            _linesWidth = width;
            _lineBuffer ??= new LineBuffer();
            TextLayout.Lines(_runs, Value, FontSize, Bold, width, _lineBuffer);
            int count = _lineBuffer.LineCount;
            if (_lines.Length < count) Array.Resize(ref _lines, Math.Max(count, _lines.Length * 2));
            for (int i = 0; i < count; i++) (_lines[i] ??= new TextLine()).Fill(_lineBuffer, i, FontSize, Bold);
            _lineCount = count;
        }
        return _lines.AsSpan(0, _lineCount);
    }

    /// <inheritdoc />
    protected override void Populate(UiDrawer drawer)
    {
        if (string.IsNullOrEmpty(Value) || FontSize <= 0f) return;
        DrawLines(drawer, VisibleLines(), Vector2.Zero, null);
    }

    /// <summary>The lines laid out in the rectangle, the ones that do not fit dropped when truncating.</summary>
    protected ReadOnlySpan<TextLine> VisibleLines()
    {
        var rect = RectTransform!.Rect;
        var lines = Layout(HorizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : null);
        if (VerticalOverflow == VerticalWrapMode.Truncate)
        {
            int fit = Math.Max(0, (int)MathF.Floor((rect.Height + 0.01f) / (FontSize * LineSpacing)));
            if (lines.Length > fit) lines = lines[..fit];
        }
        return lines;
    }

    /// <summary>Draws laid-out lines at the text's alignment, moved by <paramref name="shift"/>, in
    /// their own colours or all in <paramref name="single"/> (outlines and shadows).</summary>
    protected void DrawLines(UiDrawer drawer, ReadOnlySpan<TextLine> lines, Vector2 shift, Color? single)
    {
        var rect = RectTransform!.Rect;
        float pitch = FontSize * LineSpacing;
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float block = lines.Length * pitch;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + block / 2f,
            _ => rect.YMin + block,
        };
        var baseColor = DrawColor;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            float width = line.Width;
            float x = col switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - width / 2f,
                _ => rect.XMax - width,
            };
            float y = top - pitch * (i + 0.5f);
            var runs = line.Runs;
            for (int r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                var color = single ?? (run.Color is { } c ? c with { A = c.A * baseColor.A } : baseColor);
                drawer.Label(run.Text, new Vector2(x, y) + shift, FontSize, color, TextAlignment.Left, Bold);
                x += line.Advance(r);
            }
        }
    }
}
