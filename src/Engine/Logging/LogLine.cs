using System.Globalization;

namespace Engine.Logging;

/// <summary>
/// One log line put together from parts in a buffer the thread keeps, and written without making a
/// string: for lines written every frame. Nothing is put together when the line would reach no one.
/// <code>var line = LogLine.Start(LogLevel.Info); line.Append("Ready: "); line.Append(count); line.Write();</code>
/// </summary>
public ref struct LogLine
{
    [ThreadStatic]
    private static char[]? t_kept;

    private readonly LogLevel _level;
    private char[]? _chars;
    private int _length;

    private LogLine(LogLevel level, char[]? chars)
    {
        _level = level;
        _chars = chars;
        _length = 0;
    }

    /// <summary>Starts a line of a level; a line that would reach no one collects nothing.</summary>
    public static LogLine Start(LogLevel level)
    {
        if (!Log.Writes(level)) return new LogLine(level, null);
        // Taken from the thread while in use, so a line started inside another gets a buffer of its own.
        var chars = t_kept ?? new char[256];
        t_kept = null;
        return new LogLine(level, chars);
    }

    /// <summary>Adds a text.</summary>
    public void Append(string? text) => Append(text.AsSpan());

    /// <summary>Adds characters.</summary>
    public void Append(ReadOnlySpan<char> text)
    {
        if (_chars is null) return;
        Reserve(text.Length);
        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
    }

    /// <summary>Adds a number in the invariant culture.</summary>
    public void Append<T>(T value) where T : ISpanFormattable
    {
        if (_chars is null) return;
        int written;
        while (!value.TryFormat(_chars.AsSpan(_length), out written, default, CultureInfo.InvariantCulture)) Reserve(_chars.Length);
        _length += written;
    }

    /// <summary>Writes the line and gives the buffer back to the thread.</summary>
    public void Write()
    {
        if (_chars is null) return;
        try
        {
            Log.Write(_level, _chars.AsSpan(0, _length));
        }
        finally
        {
            t_kept = _chars;
            _chars = null;
        }
    }

    private void Reserve(int more)
    {
        if (_length + more <= _chars!.Length) return;
        var bigger = new char[Math.Max(_chars.Length * 2, _length + more)];
        _chars.AsSpan(0, _length).CopyTo(bigger);
        _chars = bigger;
    }
}
