namespace Game.Foundation.Data;

/// <summary>The item icons of one night.</summary>
[Serializable]
public sealed class ChapterKey
{
    public string[] iconKey = [];
}
