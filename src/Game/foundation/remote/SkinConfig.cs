namespace Game.Foundation.Remote;

/// <summary>Remote skin shop: every skin id, the five pages, the draw price ladder and ad counts.</summary>
[Serializable]
public sealed class SkinConfig
{
    public int[] ListTotalSkin = [];
    public int[] ListSkinRandompage1 = [];
    public int[] ListSkinRandompage2 = [];
    public int[] ListPirceRandom = [];
    public int[] SkinProgress = [];
    public int DiamondUnlockSkin;
    public int[] ListSkinRandompage3 = [];
    public int[] ListSkinRandompage4 = [];
    public int[] ListSkinRandompage5 = [];
}
