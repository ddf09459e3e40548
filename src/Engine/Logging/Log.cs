namespace Engine.Logging;

/// <summary>The level of one log line.</summary>
public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}

/// <summary>Receives every line the log writes, whatever the on/off switch says.</summary>
public interface ILogSink
{
    /// <summary>Takes one line; called on the thread that logged it.</summary>
    void Write(LogLevel level, string message);

    /// <summary>Takes one line put together in a buffer (see <see cref="LogLine"/>), valid only during the call; a sink that keeps lines copies it.</summary>
    void Write(LogLevel level, ReadOnlySpan<char> message) => Write(level, message.ToString());
}

/// <summary>
/// The program's log. Lines go to the console and to every attached sink (the log file, a test sink).
/// The global switch <see cref="Enabled"/> silences the console and the debug and info lines of the
/// file; warnings and errors always reach sinks that ask for them (<see cref="ILogSink"/> attached with
/// <c>always: true</c>).
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly object ConsoleGate = new();

    // Replaced, never changed, when a sink comes or goes, so a line walks it without copying it.
    private static volatile (ILogSink Sink, bool Always)[] _sinks = [];

    // The game sets the switch from its remote records; every new world starts with it on again.
    static Log() => Engine.Core.EngineStatics.RegisterReset(ResetForTests);

    /// <summary>The global on/off switch; off silences the console and the debug and info lines.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Whether lines are echoed to the console (the program turns it off for tests).</summary>
    public static bool Console { get; set; } = true;

    /// <summary>Lowest level echoed to the console.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Debug;

    /// <summary>Attaches a sink. An <paramref name="always"/> sink still gets warnings and errors while the log is switched off.</summary>
    public static void AddSink(ILogSink sink, bool always = false)
    {
        lock (Gate) _sinks = [.. _sinks, (sink, always)];
    }

    /// <summary>Detaches a sink attached earlier.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => !ReferenceEquals(s.Sink, sink)).ToArray();
    }

    /// <summary>Whether a line of this level would reach a sink or the console now.</summary>
    public static bool Writes(LogLevel level) => Enabled || (level >= LogLevel.Warning && _sinks.Length > 0);

    /// <summary>Writes a debug line.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes an info line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes one line of an engine entry kind: errors, assertions and exceptions as errors, warnings as warnings, plain entries as info.</summary>
    public static void Write(LogType type, string message) => Write(LevelOf(type), message);

    /// <summary>The level a line of an engine entry kind is written at.</summary>
    public static LogLevel LevelOf(LogType type) => type switch
    {
        LogType.Warning => LogLevel.Warning,
        LogType.Log => LogLevel.Info,
        _ => LogLevel.Error,
    };

    /// <summary>Writes one line at a level, to the console and every sink allowed to have it.</summary>
    public static void Write(LogLevel level, string message)
    {
        bool enabled = Enabled;
        foreach (var (sink, always) in _sinks)
        {
            if (enabled || (always && level >= LogLevel.Warning))
                sink.Write(level, message);
        }
        if (enabled && Console && level >= ConsoleLevel) ToConsole(level, message);
    }

    /// <summary>Writes one line held in a buffer, as <see cref="Write(LogLevel, string)"/> does, without making a string of it.</summary>
    public static void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        bool enabled = Enabled;
        foreach (var (sink, always) in _sinks)
        {
            if (enabled || (always && level >= LogLevel.Warning))
                sink.Write(level, message);
        }
        if (enabled && Console && level >= ConsoleLevel) ToConsole(level, message);
    }

    /// <summary>Short label of a level, as written in the console and the log file.</summary>
    public static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };

    private static void ToConsole(LogLevel level, ReadOnlySpan<char> message)
    {
        var writer = level >= LogLevel.Warning ? System.Console.Error : System.Console.Out;
        lock (ConsoleGate)
        {
            writer.Write('[');
            writer.Write(Label(level));
            writer.Write("] ");
            writer.Write(message);
            writer.WriteLine();
        }
    }

    internal static void ResetForTests()
    {
        Enabled = true;
    }
}
