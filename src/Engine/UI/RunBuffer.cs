using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text split into runs of one colour, the way <see cref="RichText"/> reads its tags: the shown
/// characters in one buffer and each run as a stretch of it. A label keeps one and fills it again
/// when its text changes, so reading a text of the same shape makes nothing new.
/// </summary>
internal sealed class RunBuffer
{
    private char[] _chars = new char[16];
    private int _length;
    private int _runStart;
    private readonly List<(int Start, int Length, Color? Color)> _runs = new();
    private readonly List<Color> _colors = new();

    /// <summary>The number of runs.</summary>
    public int Count => _runs.Count;

    /// <summary>The characters of a run.</summary>
    public ReadOnlySpan<char> TextOf(int run) => _chars.AsSpan(_runs[run].Start, _runs[run].Length);

    /// <summary>The colour of a run (null for the text's own).</summary>
    public Color? ColorOf(int run) => _runs[run].Color;

    /// <summary>Empties the buffer for another text.</summary>
    public void Clear()
    {
        _length = _runStart = 0;
        _runs.Clear();
        _colors.Clear();
    }

    /// <summary>Adds shown characters to the run being read.</summary>
    public void Append(ReadOnlySpan<char> text)
    {
        if (_length + text.Length > _chars.Length) Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _length + text.Length));
        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
    }

    /// <summary>How many colour tags are open.</summary>
    public int Open => _colors.Count;

    /// <summary>Ends the run being read (if it has characters) in the colour of the innermost open tag.</summary>
    public void EndRun()
    {
        if (_length == _runStart) return;
        _runs.Add((_runStart, _length - _runStart, _colors.Count > 0 ? _colors[^1] : null));
        _runStart = _length;
    }

    /// <summary>Opens a colour tag.</summary>
    public void Push(Color color) => _colors.Add(color);

    /// <summary>Closes the innermost colour tag.</summary>
    public void Pop() => _colors.RemoveAt(_colors.Count - 1);
}
