namespace Game.Foundation.Save;

/// <summary>The save items of one registry, by key, in registration order.</summary>
[Serializable]
public sealed class SaveGameDictionary : SerializableDictionary<ISaveData>
{
}
