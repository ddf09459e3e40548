using System.Globalization;
using Engine.Logging;
using Engine.Rendering;
using EngineLog = Engine.Logging.Log;

namespace Game.Sdk.Core;

/// <summary>
/// The services SDK's logger, through which every SDK line reaches the engine's log (so the one
/// log switch silences the SDK too). Colour, info, debug and warning lines start with
/// <see cref="Prefix"/>; plain lines and errors do not. Colour arguments are accepted and ignored.
/// The object-list forms join the objects' texts with single spaces, an absent object giving
/// empty text. Plain, colour, info and debug lines are info entries of the engine's log.
/// </summary>
public static class TolvexLogger
{
    /// <summary>The text in front of the SDK's colour, info, debug and warning lines.</summary>
    public const string Prefix = "TOLVEX SDK: ";

    /// <summary>A colour line: the prefix and the message.</summary>
    public static void LogColor(Color color, string? message) => Write(LogLevel.Info, Prefix + message);

    /// <summary>A colour line with the colour named as text: the prefix and the message.</summary>
    public static void LogColor(string? color, string? message) => Write(LogLevel.Info, Prefix + message);

    /// <summary>A colour line: the prefix and the objects joined.</summary>
    public static void LogColor(Color color, params object?[]? objects) => Write(LogLevel.Info, Prefix + Join(objects));

    /// <summary>A colour line with the colour named as text: the prefix and the objects joined.</summary>
    public static void LogColor(string? color, params object?[]? objects) => Write(LogLevel.Info, Prefix + Join(objects));

    /// <summary>An info line: the prefix and the message.</summary>
    public static void LogInfo(string? message) => Write(LogLevel.Info, Prefix + message);

    /// <summary>An info line: the prefix and the object's text (the prefix alone for none).</summary>
    public static void LogInfo(object? data) => Write(LogLevel.Info, Prefix + Text(data));

    /// <summary>A debug line, written in every build: the prefix and the message.</summary>
    public static void LogDebug(string? message) => Write(LogLevel.Info, Prefix + message);

    /// <summary>A plain line: the message's text, without prefix.</summary>
    public static void Log(object? message) => Write(LogLevel.Info, Text(message));

    /// <summary>A line of the caller's entry kind: the message's text, without prefix.</summary>
    public static void Log(LogType type, object? message) => Write(EngineLog.LevelOf(type), Text(message));

    /// <summary>A plain line: the objects joined, without prefix.</summary>
    public static void Log(params object?[]? objects) => Write(LogLevel.Info, Join(objects));

    /// <summary>A warning: the prefix and the message.</summary>
    public static void LogWarning(string? message) => Write(LogLevel.Warning, Prefix + message);

    /// <summary>A warning: the prefix and the objects joined.</summary>
    public static void LogWarning(params object?[]? objects) => Write(LogLevel.Warning, Prefix + Join(objects));

    /// <summary>An error: the message unchanged, without prefix.</summary>
    public static void LogError(string? message) => Write(LogLevel.Error, message ?? "");

    /// <summary>An error: the objects joined, without prefix.</summary>
    public static void LogError(params object?[]? objects) => Write(LogLevel.Error, Join(objects));

    /// <summary>The message unchanged; the colour is ignored and nothing is written.</summary>
    public static string? GetColorString(Color color, string? message) => message;

    /// <summary>The message unchanged; the colour is ignored and nothing is written.</summary>
    public static string? GetColorString(string? color, string? message) => message;

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static string Join(object?[]? objects) => objects is null ? "" : string.Join(' ', objects.Select(Text));

    private static void Write(LogLevel level, string text) => EngineLog.Write(level, text);
}
