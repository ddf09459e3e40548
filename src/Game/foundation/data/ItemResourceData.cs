namespace Game.Foundation.Data;

/// <summary>The table of reward kinds and their icons.</summary>
public sealed class ItemResourceData
{
    public ItemResourceInfo[] listItemResource = [];

    /// <summary>The first row of that kind, or null.</summary>
    public ItemResourceInfo? GetItemResourceInfo(ItemResourceType type)
    {
        int i = GetIndexItemByType(type);
        return i < 0 ? null : listItemResource[i];
    }

    /// <summary>The index of the first row of that kind, or -1.</summary>
    public int GetIndexItemByType(ItemResourceType type)
    {
        for (int i = 0; i < listItemResource.Length; i++)
            if (listItemResource[i].type == type) return i;
        return -1;
    }
}
