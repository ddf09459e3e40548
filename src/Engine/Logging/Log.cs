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
    private static readonly List<(ILogSink Sink, bool Always)> Sinks = new();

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
        lock (Gate) Sinks.Add((sink, always));
    }

    /// <summary>Detaches a sink attached earlier.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.RemoveAll(s => ReferenceEquals(s.Sink, sink));
    }

    /// <summary>Writes a debug line.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes an info line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes one line at a level, to the console and every sink allowed to have it.</summary>
    public static void Write(LogLevel level, string message)
    {
        bool enabled = Enabled;
        (ILogSink Sink, bool Always)[] sinks;
        lock (Gate) sinks = Sinks.ToArray();
        foreach (var (sink, always) in sinks)
        {
            if (enabled || (always && level >= LogLevel.Warning))
                sink.Write(level, message);
        }
        if (enabled && Console && level >= ConsoleLevel)
        {
            var writer = level >= LogLevel.Warning ? System.Console.Error : System.Console.Out;
            writer.WriteLine($"[{Label(level)}] {message}");
        }
    }

    /// <summary>Short label of a level, as written in the console and the log file.</summary>
    public static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };

    internal static void ResetForTests()
    {
        Enabled = true;
    }
}
