namespace Engine.Logging;

/// <summary>
/// The kinds of entry the engine's log knows, as code written for a commercial engine names them;
/// <see cref="Log.Write(LogType, string)"/> maps each to a level of this log.
/// </summary>
public enum LogType
{
    /// <summary>An error entry.</summary>
    Error = 0,

    /// <summary>A failed assertion, written as an error.</summary>
    Assert = 1,

    /// <summary>A warning entry.</summary>
    Warning = 2,

    /// <summary>A plain entry, written as info.</summary>
    Log = 3,

    /// <summary>An exception, written as an error.</summary>
    Exception = 4,
}
