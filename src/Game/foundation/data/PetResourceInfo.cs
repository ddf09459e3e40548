namespace Game.Foundation.Data;

/// <summary>A pet id, its shop icon and the rig of the pet companion.</summary>
[Serializable]
public sealed class PetResourceInfo
{
    public int id;
    public string icon = "";
    public string mainSkeletonDataAsset = "";
}
