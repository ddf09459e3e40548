namespace Game.Foundation.Data;

/// <summary>The table of pets; the shop and the companion also read the row at position id.</summary>
public sealed class PetResourceData
{
    public PetResourceInfo[] listPetResource = [];

    /// <summary>The first row with that id, or null.</summary>
    public PetResourceInfo? GetPetResourceInfo(int id) => Array.Find(listPetResource, r => r.id == id);
}
