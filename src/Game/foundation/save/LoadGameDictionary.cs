using Engine.Storage;

namespace Game.Foundation.Save;

/// <summary>The stored JSON text of each item of one registry: the content of a save file.</summary>
[Serializable]
public sealed class LoadGameDictionary : SerializableDictionary<string>
{
    /// <summary>Reads a container from its JSON text; throws <see cref="JsonFormatException"/> when the text is not one.</summary>
    public static LoadGameDictionary Parse(string json)
    {
        var container = JsonUtility.FromJson<LoadGameDictionary>(json);
        container.OnAfterDeserialize();
        return container;
    }
}
