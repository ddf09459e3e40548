using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;
using Engine.Logging;

namespace Platform.Firebase;

/// <summary>
/// The remote-configuration client. A fetch reads "remote-config.json" from the data folder after a
/// short delay: an object whose members are the keys, each either a string (the key's exact text) or
/// any other JSON value (read as its compact JSON text). With no file, or a file that is no JSON
/// object, the fetch fails. Fetched values take effect when activated; a key with no active value
/// answers its registered default, else "". Every answer arrives on the main thread.
/// </summary>
public sealed class FirebaseRemoteConfig
{
    private static FirebaseRemoteConfig? _default;
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private double _lastFetchAt = double.NegativeInfinity;

    private FirebaseRemoteConfig() { }

    /// <summary>The client of the default application.</summary>
    public static FirebaseRemoteConfig DefaultInstance => _default ??= new FirebaseRemoteConfig();

    /// <summary>What the client knows about its last fetch.</summary>
    public ConfigInfo Info { get; } = new();

    /// <summary>
    /// Fetches the values; a successful fetch younger than the cache time is reused without reading
    /// the file again. The outcome arrives on the main thread after the fetch delay.
    /// </summary>
    public void FetchAsync(TimeSpan cacheExpiration, Action<TaskOutcome> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Info.LastFetchStatus = LastFetchStatus.Pending;
        FirebaseStandIn.After(FirebaseStandIn.FetchDelaySeconds, () => onDone(Fetch(cacheExpiration)));
    }

    /// <summary>Makes the fetched values the active ones at once; the callback (true when there was anything to activate) follows on the main thread.</summary>
    public void ActivateAsync(Action<bool>? onDone = null)
    {
        bool any = _fetched is not null;
        if (_fetched is not null) _active = new Dictionary<string, string>(_fetched, StringComparer.Ordinal);
        _fetched = null;
        if (onDone is not null) World.Current.MainThread.Post(() => onDone(any));
    }

    /// <summary>Registers the in-app defaults (texts, or objects written as their text); the callback follows on the main thread.</summary>
    public void SetDefaultsAsync(IDictionary<string, object> defaults, Action<TaskOutcome>? onDone = null)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        _defaults.Clear();
        foreach (var (key, value) in defaults) _defaults[key] = value as string ?? value?.ToString() ?? "";
        if (onDone is not null) World.Current.MainThread.Post(() => onDone(TaskOutcome.Completed));
    }

    /// <summary>The current value of a key: the active fetched text, else the default, else "".</summary>
    public ConfigValue GetValue(string key)
    {
        if (_active.TryGetValue(key, out var text)) return new ConfigValue(text, ValueSource.RemoteValue);
        if (_defaults.TryGetValue(key, out text)) return new ConfigValue(text, ValueSource.DefaultValue);
        return new ConfigValue("", ValueSource.StaticValue);
    }

    internal static void ResetDefault() => _default = null;

    private TaskOutcome Fetch(TimeSpan cacheExpiration)
    {
        double now = World.Current.Time.RealtimeSinceStartup;
        if (_fetched is not null || _active.Count > 0)
        {
            if (now - _lastFetchAt < cacheExpiration.TotalSeconds)
            {
                Info.LastFetchStatus = LastFetchStatus.Success;
                return TaskOutcome.Completed;
            }
        }
        var values = ReadFile();
        if (values is null)
        {
            Info.LastFetchStatus = LastFetchStatus.Failure;
            Info.LastFetchFailureReason = FetchFailureReason.Error;
            return TaskOutcome.Faulted;
        }
        _fetched = values;
        _lastFetchAt = now;
        Info.LastFetchStatus = LastFetchStatus.Success;
        Info.FetchTime = DateTime.Now;
        return TaskOutcome.Completed;
    }

    private static Dictionary<string, string>? ReadFile()
    {
        string? text = World.Current.DataFolder.ReadAllText(FirebaseStandIn.RemoteConfigFileName);
        if (text is null) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"{FirebaseStandIn.RemoteConfigFileName} must hold one JSON object of keys; the fetch fails.");
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in doc.RootElement.EnumerateObject())
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : CompactText(member.Value);
            return values;
        }
        catch (JsonException e)
        {
            Log.Error($"{FirebaseStandIn.RemoteConfigFileName} is not valid JSON ({e.Message}); the fetch fails.");
            return null;
        }
    }

    private static string CompactText(JsonElement element)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Compact)) element.WriteTo(writer);
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
