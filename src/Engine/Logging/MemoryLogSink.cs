namespace Engine.Logging;

/// <summary>A sink that records every line, for tests to read back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly object _gate = new();
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    /// <summary>A copy of the lines written so far, in order.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    /// <summary>The messages written so far, in order.</summary>
    public IReadOnlyList<string> Messages => Lines.Select(l => l.Message).ToArray();

    /// <summary>Whether any line contains the text.</summary>
    public bool Contains(string text) => Lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Whether a line of this level contains the text.</summary>
    public bool Contains(LogLevel level, string text) =>
        Lines.Any(l => l.Level == level && l.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Forgets the recorded lines.</summary>
    public void Clear()
    {
        lock (_gate) _lines.Clear();
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        lock (_gate) _lines.Add((level, message));
    }
}
