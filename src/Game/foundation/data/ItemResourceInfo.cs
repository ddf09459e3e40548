namespace Game.Foundation.Data;

/// <summary>One reward kind and the icon the reward displays show for it.</summary>
[Serializable]
public sealed class ItemResourceInfo
{
    public string nameItem = "";
    public ItemResourceType type;
    public string icon = "";
    public string detail = "";
}
