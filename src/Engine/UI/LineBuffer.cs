using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text's shown characters with their colours (line feeds kept, carriage returns dropped) and the
/// lines <see cref="TextLayout"/> breaks them into, as stretches of it. A label keeps one and fills
/// it again when its text changes. The strings it hands out (runs, lines and the pieces measured
/// while wrapping) are kept for a while, so a piece that did not change is not made again, and a
/// piece that is the whole source text is that text itself.
/// </summary>
internal sealed class LineBuffer
{
    private const int KeptStrings = 32;
    private char[] _chars = new char[16];
    private Color?[] _colors = new Color?[16];
    private readonly List<(int Start, int End)> _lines = new();
    private string?[]? _kept;
    private int _nextKept;
    private string? _source;

    /// <summary>The shown characters.</summary>
    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, Length);

    /// <summary>The number of shown characters.</summary>
    public int Length { get; private set; }

    /// <summary>The number of lines.</summary>
    public int LineCount => _lines.Count;

    /// <summary>Where a line starts and ends (exclusive) among the characters.</summary>
    public (int Start, int End) Line(int line) => _lines[line];

    /// <summary>The colour of a character (null for the text's own).</summary>
    public Color? ColorAt(int index) => _colors[index];

    /// <summary>Where the stretch of one colour that starts at <paramref name="start"/> ends, at most at <paramref name="end"/>.</summary>
    public int RunEnd(int start, int end)
    {
        int i = start + 1;
        while (i < end && _colors[i] == _colors[start]) i++;
        return i;
    }

    /// <summary>Empties the buffer for another text; <paramref name="source"/> is handed out whole for a stretch equal to it.</summary>
    public void Clear(string? source)
    {
        Length = 0;
        _lines.Clear();
        _source = source;
    }

    /// <summary>Adds characters in one colour, without their carriage returns.</summary>
    public void Append(ReadOnlySpan<char> text, Color? color)
    {
        if (Length + text.Length > _chars.Length)
        {
            int size = Math.Max(_chars.Length * 2, Length + text.Length);
            Array.Resize(ref _chars, size);
            Array.Resize(ref _colors, size);
        }
        foreach (char c in text)
        {
            if (c == '\r') continue;
            _chars[Length] = c;
            _colors[Length++] = color;
        }
    }

    /// <summary>Adds a line from <paramref name="start"/> to <paramref name="end"/> (exclusive).</summary>
    public void AddLine(int start, int end) => _lines.Add((start, end));

    /// <summary>A stretch of the characters as a string: the source text, a kept string equal to it, or a new one.</summary>
    public string StringOf(int start, int length)
    {
        if (length == 0) return "";
        var span = _chars.AsSpan(start, length);
        if (_source is { } source && span.SequenceEqual(source)) return source;
        _kept ??= new string?[KeptStrings];
        foreach (var kept in _kept)
            if (kept is not null && span.SequenceEqual(kept)) return kept;
        var made = new string(span);
        _kept[_nextKept] = made;
        _nextKept = (_nextKept + 1) % KeptStrings;
        return made;
    }

    /// <summary>The plain width of a stretch of the characters.</summary>
    public float Width(int start, int end, float fontSize, bool bold) => TextMetrics.Width(StringOf(start, end - start), fontSize, bold);
}
