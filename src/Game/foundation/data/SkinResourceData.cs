namespace Game.Foundation.Data;

/// <summary>The table of skin icons; the shop also reads the row at position id.</summary>
public sealed class SkinResourceData
{
    public SkinResourceInfo[] listSkinResource = [];

    /// <summary>The first row with that id, or null.</summary>
    public SkinResourceInfo? GetSkinResourceInfo(int id) => Array.Find(listSkinResource, r => r.id == id);
}
