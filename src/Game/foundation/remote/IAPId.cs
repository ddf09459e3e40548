namespace Game.Foundation.Remote;

/// <summary>Remote product ids of an older catalogue; kept for the stored JSON.</summary>
[Serializable]
public sealed class IAPId
{
    public string RemoveAds = "";
    public string CoinPack = "";
    public string DiamondPack = "";
}
