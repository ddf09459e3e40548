using System.Text;
using System.Text.Json;
using Engine.Core;
using Engine.Logging;

namespace Platform.Analytics;

/// <summary>
/// Stand-in for the Firebase Analytics client. Every event and user property is kept in
/// <see cref="Recorded"/> (for tests) and written as one JSON line, with its name, its parameters
/// and their kinds and the time, to "analytics.jsonl" in the data folder. Nothing here throws into
/// the caller: a parameter name sent twice keeps its first place and takes the later value, and a
/// file that cannot be written is logged and skipped.
/// </summary>
public static class FirebaseAnalyticsClient
{
    /// <summary>The file in the data folder that holds one line per event or user property.</summary>
    public const string FileName = "analytics.jsonl";

    private static readonly object Gate = new();
    private static readonly List<AnalyticsRecord> Records = new();
    private static bool _collectionEnabled = true;

    static FirebaseAnalyticsClient() => EngineStatics.RegisterReset(Reset);

    /// <summary>Whether events are collected; the real client collects unless told not to.</summary>
    public static bool CollectionEnabled
    {
        get { lock (Gate) return _collectionEnabled; }
    }

    /// <summary>Everything received since the world was made, in order.</summary>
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
    public static void LogEvent(string name) => LogEvent(name, Array.Empty<Parameter>());

    /// <summary>Logs an event with its parameters, in the order given.</summary>
    public static void LogEvent(string name, params Parameter[] parameters)
    {
        var merged = new List<Parameter>();
        foreach (var p in parameters ?? Array.Empty<Parameter>())
        {
            if (p is null) continue;
            int at = merged.FindIndex(m => m.Name == p.Name);
            if (at >= 0) merged[at] = p;
            else merged.Add(p);
        }
        Add(new AnalyticsRecord(AnalyticsRecordKind.Event, name ?? "", merged, null, Now()));
    }

    /// <summary>Sets a user property; a null value clears it.</summary>
    public static void SetUserProperty(string name, string? value) =>
        Add(new AnalyticsRecord(AnalyticsRecordKind.UserProperty, name ?? "", Array.Empty<Parameter>(), value, Now()));

    /// <summary>Forgets what was received and turns collection back on.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Records.Clear();
            _collectionEnabled = true;
        }
    }

    /// <summary>The JSON line written for a record.</summary>
    public static string ToJsonLine(AnalyticsRecord record)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("time", record.Time.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("kind", record.Kind == AnalyticsRecordKind.Event ? "event" : "user_property");
            w.WriteString("name", record.Name);
            if (record.Kind == AnalyticsRecordKind.Event)
            {
                w.WriteStartArray("parameters");
                foreach (var p in record.Parameters)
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
                            else w.WriteString("value", p.DoubleValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
                            break;
                        default:
                            w.WriteString("kind", "string");
                            w.WriteString("value", p.StringValue);
                            break;
                    }
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            else if (record.Value is null) w.WriteNull("value");
            else w.WriteString("value", record.Value);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void Add(AnalyticsRecord record)
    {
        lock (Gate)
        {
            if (!_collectionEnabled) return;
            Records.Add(record);
        }
        Write(record);
    }

    private static void Write(AnalyticsRecord record)
    {
        if (!World.HasCurrent) return;
        string? path = World.Current.DataFolder.Combine(FileName);
        if (path is null) return;
        try
        {
            string line = ToJsonLine(record) + "\n";
            lock (Gate) File.AppendAllText(path, line, new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Analytics could not write {FileName}: {e.Message}");
        }
    }

    private static DateTime Now() => World.HasCurrent ? Time.Now : DateTime.Now;
}
