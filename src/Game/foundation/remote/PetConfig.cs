namespace Game.Foundation.Remote;

/// <summary>Remote pet shop: ads pets, diamond pets, the diamond price ladder and ads needed per pet.</summary>
[Serializable]
public sealed class PetConfig
{
    public int[] ListSkinProgress = [];
    public int[] ListSkinUnlockWithDiamond = [];
    public int[] ListDiamondUnlock = [];
    public int[] ListProgressUnlock = [];
}
