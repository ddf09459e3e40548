namespace Game.Foundation.Save;

/// <summary>Free items collected in one level; kept for the save format, held by nothing.</summary>
[Serializable]
public sealed class IdItemFreeCollectedData
{
    public int level;
    public List<int> listIdInLevel = new();
}
