using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Logging;
using Engine.Storage;

namespace Game.Foundation.Remote;

/// <summary>
/// The default remote records, kept in one readable JSON file of the game's content
/// ("remote-defaults.json": one member per remote key, each the record as an object).
/// </summary>
public static class RemoteDefaults
{
    /// <summary>The name of the embedded defaults file.</summary>
    public const string ResourceName = "remote-defaults.json";

    private static readonly Lazy<IReadOnlyDictionary<string, string>> Cached = new(Read);

    /// <summary>The compact JSON text of each key's default record.</summary>
    public static IReadOnlyDictionary<string, string> Texts => Cached.Value;

    /// <summary>A fresh copy of a default record, the key being its class name; an empty record (logged) when the file lacks it.</summary>
    public static T Create<T>() where T : class, new() => (T)Create(typeof(T));

    /// <summary>A fresh copy of the default record of a type.</summary>
    public static object Create(Type type)
    {
        if (Texts.TryGetValue(type.Name, out var text))
        {
            try
            {
                return JsonUtility.FromJson(text, type);
            }
            catch (JsonFormatException e)
            {
                Log.Error($"The default remote record {type.Name} does not parse: {e.Message}");
            }
        }
        else Log.Error($"The default remote records have no {type.Name}; it starts empty.");
        return Activator.CreateInstance(type)!;
    }

    private static IReadOnlyDictionary<string, string> Read()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        using var stream = typeof(RemoteDefaults).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            Log.Error($"The default remote records ({ResourceName}) are missing from the game.");
            return texts;
        }
        using var doc = JsonDocument.Parse(stream);
        var options = new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer, options)) member.Value.WriteTo(writer);
            texts[member.Name] = Encoding.UTF8.GetString(buffer.ToArray());
        }
        return texts;
    }
}
