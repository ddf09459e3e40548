/*
 * Turns the settings store's values into JSON text and back. Write sorts the mixed dictionary into
 * three sections by each value's runtime type, and Read checks the sections one by one and returns
 * a flat list. SettingsStore saves what Write returns and loads through Read, taking a
 * FormatException as the sign of a damaged file.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The text of the settings file: one object with the sections "ints", "floats" and "strings", each
/// mapping keys to values, keys in ordinal order. Floats that JSON has no number for are kept as
/// the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SettingsFile
{
    /// <summary>
    /// The relaxed encoder leaves non-ASCII letters and characters such as &amp; readable; quotes
    /// and backslashes are still escaped.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, so its block must end before the
        // buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            WriteSection<int>(writer, "ints", values, (w, k, v) => w.WriteNumber(k, v));
            WriteSection<float>(writer, "floats", values, WriteFloat);
            WriteSection<string>(writer, "strings", values, (w, k, v) => w.WriteString(k, v));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The values of a settings text; throws <see cref="FormatException"/> saying what is wrong when it is damaged.</summary>
    public static List<(string Key, object Value)> Read(string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            // Rewrapped because the store's Load catches only FormatException; a JsonException
            // would escape its constructor.
            throw new FormatException("not valid JSON: " + e.Message, e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top is not an object");
            var result = new List<(string, object)>();
            // A fraction such as 2.5, or a number beyond the int range such as 3000000000, gives
            // null, which ReadSection rejects.
            ReadSection(root, "ints", result, e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? i : null);
            ReadSection(root, "floats", result, ReadFloat);
            ReadSection(root, "strings", result, e => e.ValueKind == JsonValueKind.String ? e.GetString() : null);
            return result;
        }
    }

    private static void WriteSection<T>(Utf8JsonWriter writer, string name, IReadOnlyDictionary<string, object> values, Action<Utf8JsonWriter, string, T> write)
    {
        writer.WriteStartObject(name);
        // Sorting makes equal contents give equal text, whatever order the keys were set in.
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            if (value is T typed) write(writer, key, typed);
        writer.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        // WriteNumber throws on NaN and infinities, hence the strings. NaN is tested first because
        // NaN > 0 is false and would come out as "-Infinity".
        if (float.IsFinite(value)) writer.WriteNumber(key, value);
        else writer.WriteString(key, float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    /// <summary>
    /// A number too large for a float, such as 1e39, can parse as infinity, so IsFinite turns it
    /// down.
    /// </summary>
    private static object? ReadFloat(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number when e.TryGetSingle(out var f) && float.IsFinite(f) => f,
        JsonValueKind.String => e.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };

    private static void ReadSection(JsonElement root, string name, List<(string, object)> result, Func<JsonElement, object?> read)
    {
        // A missing section counts as empty, not as damage.
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{name}\" is not an object");
        foreach (var member in section.EnumerateObject())
        {
            // One bad entry fails the whole read: 2.5 under "lives" in "ints" reports "ints.lives"
            // holds 2.5.
            var value = read(member.Value) ?? throw new FormatException($"\"{name}.{member.Name}\" holds {member.Value.GetRawText()}");
            // Repeated keys are all added; the store assigns them in order, so the last one wins.
            result.Add((member.Name, value));
        }
    }
}
