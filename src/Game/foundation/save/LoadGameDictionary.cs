using System.Text.Json;
using Engine.Storage;

namespace Game.Foundation.Save;

/// <summary>The stored JSON text of each item of one registry: the content of a save file.</summary>
[Serializable]
public sealed class LoadGameDictionary : SerializableDictionary<string>
{
    /// <summary>
    /// Reads a container from its JSON text; throws <see cref="JsonFormatException"/> when the text is
    /// not one, or when its "_keys" or "_values" hold anything but texts (a damaged file, not a fresh record).
    /// </summary>
    public static LoadGameDictionary Parse(string json)
    {
        var container = JsonUtility.FromJson<LoadGameDictionary>(json);
        RequireTexts(json);
        container.OnAfterDeserialize();
        return container;
    }

    // The JSON reader would take a value of another kind as "" (a fresh record); here it is damage.
    private static void RequireTexts(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, MaxDepth = 64 });
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            if (member.Name is not ("_keys" or "_values") || member.Value.ValueKind == JsonValueKind.Null) continue;
            if (member.Value.ValueKind != JsonValueKind.Array)
                throw new JsonFormatException($"The save container's \"{member.Name}\" is not an array.");
            foreach (var item in member.Value.EnumerateArray())
                if (item.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                    throw new JsonFormatException($"The save container's \"{member.Name}\" holds a value that is not a text ({item.ValueKind}).");
        }
    }
}
