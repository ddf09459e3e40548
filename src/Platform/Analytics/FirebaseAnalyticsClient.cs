using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

namespace Platform.Analytics;

/// <summary>
/// Stand-in for the Firebase Analytics client. Every event and user property is written as one JSON
/// line, with its name, its parameters and their kinds and the time, to "analytics.jsonl" in the data
/// folder. The file stays open: lines are flushed at the end of each frame, when the world is
/// replaced and when the program exits, and past a few megabytes it becomes "analytics.jsonl.1".
/// Tests that read what was sent turn on <see cref="RecordInMemory"/>; the game keeps nothing in
/// memory. Nothing here throws into the caller: a parameter name sent twice keeps its first place
/// and takes the later value, and a file that cannot be written is logged once and skipped.
/// </summary>
public static class FirebaseAnalyticsClient
{
    /// <summary>The file in the data folder that holds one line per event or user property.</summary>
    public const string FileName = "analytics.jsonl";

    private static readonly object Gate = new();
    private static readonly List<AnalyticsRecord> Records = new();
    private static readonly List<Parameter> Merged = new();
    private static readonly ArrayBufferWriter<byte> Line = new(1024);
    private static readonly Action FlushAtFrameEnd = Flush;
    private static Utf8JsonWriter? _json;
    private static bool _collectionEnabled = true;
    private static CappedFile? _file;
    private static World? _fileWorld;

    static FirebaseAnalyticsClient()
    {
        EngineStatics.RegisterReset(Reset);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => CloseFile();
    }

    /// <summary>
    /// Whether what is sent is also kept in <see cref="Recorded"/>; off unless a test turns it on (the
    /// test harness does), so a long run does not grow. It is not reset with the world.
    /// </summary>
    public static bool RecordInMemory { get; set; }

    /// <summary>Whether events are collected; the real client collects unless told not to.</summary>
    public static bool CollectionEnabled
    {
        get { lock (Gate) return _collectionEnabled; }
    }

    /// <summary>Everything received since the world was made while <see cref="RecordInMemory"/> was on, in order.</summary>
    public static IReadOnlyList<AnalyticsRecord> Recorded
    {
        get { lock (Gate) return Records.ToArray(); }
    }

    /// <summary>The events of one name received so far, in order.</summary>
    public static IReadOnlyList<AnalyticsRecord> EventsNamed(string name) =>
        Recorded.Where(r => r.Kind == AnalyticsRecordKind.Event && r.Name == name).ToArray();

    /// <summary>Turns collection on or off; while off, events and properties are dropped.</summary>
    public static void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (Gate) _collectionEnabled = enabled;
    }

    /// <summary>Logs an event without parameters.</summary>
    public static void LogEvent(string name) => LogEvent(name, ReadOnlySpan<Parameter>.Empty);

    /// <summary>Logs an event with its parameters, in the order given.</summary>
    public static void LogEvent(string name, params ReadOnlySpan<Parameter> parameters)
    {
        lock (Gate)
        {
            if (!_collectionEnabled) return;
            Merged.Clear();
            foreach (var p in parameters)
            {
                if (p is null) continue;
                int at = IndexOf(Merged, p.Name);
                if (at >= 0) Merged[at] = p;
                else Merged.Add(p);
            }
            var time = Now();
            if (RecordInMemory) Records.Add(new AnalyticsRecord(AnalyticsRecordKind.Event, name ?? "", Merged.ToArray(), null, time));
            WriteLine(AnalyticsRecordKind.Event, name ?? "", CollectionsMarshal.AsSpan(Merged), null, time);
        }
    }

    /// <summary>Sets a user property; a null value clears it.</summary>
    public static void SetUserProperty(string name, string? value)
    {
        lock (Gate)
        {
            if (!_collectionEnabled) return;
            var time = Now();
            if (RecordInMemory) Records.Add(new AnalyticsRecord(AnalyticsRecordKind.UserProperty, name ?? "", Array.Empty<Parameter>(), value, time));
            WriteLine(AnalyticsRecordKind.UserProperty, name ?? "", [], value, time);
        }
    }

    /// <summary>Writes the lines sent so far to the file.</summary>
    public static void Flush()
    {
        lock (Gate)
        {
            try
            {
                _file?.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                FileFailed(e);
            }
        }
    }

    /// <summary>Forgets what was received, turns collection back on and closes the file (written out first).</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Records.Clear();
            _collectionEnabled = true;
        }
        CloseFile();
    }

    /// <summary>The JSON line written for a record.</summary>
    public static string ToJsonLine(AnalyticsRecord record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            var parameters = record.Parameters as Parameter[] ?? record.Parameters.ToArray();
            WriteRecord(w, record.Kind, record.Name, parameters, record.Value, record.Time);
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteRecord(Utf8JsonWriter w, AnalyticsRecordKind kind, string name, ReadOnlySpan<Parameter> parameters, string? value, DateTime time)
    {
        Span<char> stamp = stackalloc char[32];
        time.TryFormat(stamp, out int stampLength, "yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture);
        w.WriteStartObject();
        w.WriteString("time", stamp[..stampLength]);
        w.WriteString("kind", kind == AnalyticsRecordKind.Event ? "event" : "user_property");
        w.WriteString("name", name);
        if (kind == AnalyticsRecordKind.Event)
        {
            w.WriteStartArray("parameters");
            foreach (var p in parameters) WriteParameter(w, p);
            w.WriteEndArray();
        }
        else if (value is null) w.WriteNull("value");
        else w.WriteString("value", value);
        w.WriteEndObject();
    }

    private static void WriteParameter(Utf8JsonWriter w, Parameter p)
    {
        w.WriteStartObject();
        w.WriteString("name", p.Name);
        switch (p.Kind)
        {
            case ParameterKind.Long:
                w.WriteString("kind", "long");
                w.WriteNumber("value", p.LongValue);
                break;
            case ParameterKind.Double:
                w.WriteString("kind", "double");
                // JSON has no NaN or infinities; such a value is written as its text.
                if (double.IsFinite(p.DoubleValue)) w.WriteNumber("value", p.DoubleValue);
                else w.WriteString("value", p.DoubleValue.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                w.WriteString("kind", "string");
                w.WriteString("value", p.StringValue);
                break;
        }
        w.WriteEndObject();
    }

    // Called under the gate: one line into the kept buffer, then into the open file.
    private static void WriteLine(AnalyticsRecordKind kind, string name, ReadOnlySpan<Parameter> parameters, string? value, DateTime time)
    {
        var file = OpenFile();
        if (file is null) return;
        Line.ResetWrittenCount();
        var w = _json ??= new Utf8JsonWriter(Line);
        w.Reset(Line);
        WriteRecord(w, kind, name, parameters, value, time);
        w.Flush();
        try
        {
            file.Write(Line.WrittenSpan);
            file.Write("\n"u8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            FileFailed(e);
        }
    }

    // The file of the current world, opened on its first line; null without a world or once it failed.
    private static CappedFile? OpenFile()
    {
        if (!World.HasCurrent) return null;
        var world = World.Current;
        if (ReferenceEquals(_fileWorld, world)) return _file;
        _fileWorld = world;
        string? path = world.DataFolder.Combine(FileName);
        if (path is null) return null;
        try
        {
            _file = new CappedFile(path);
            world.FrameEnded += FlushAtFrameEnd;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Analytics could not write {FileName}: {e.Message}; this run keeps no analytics file.");
        }
        return _file;
    }

    private static void FileFailed(Exception e)
    {
        Log.Error($"Analytics could not write {FileName}: {e.Message}; this run keeps no analytics file.");
        var file = _file;
        _file = null;
        try { file?.Dispose(); } catch (IOException) { }
    }

    private static void CloseFile()
    {
        lock (Gate)
        {
            var file = _file;
            _file = null;
            if (_fileWorld is not null) _fileWorld.FrameEnded -= FlushAtFrameEnd;
            _fileWorld = null;
            try
            {
                file?.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Analytics could not write {FileName}: {e.Message}");
            }
        }
    }

    private static int IndexOf(List<Parameter> list, string name)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Name == name) return i;
        return -1;
    }

    private static DateTime Now() => World.HasCurrent ? Time.Now : DateTime.Now;
}
