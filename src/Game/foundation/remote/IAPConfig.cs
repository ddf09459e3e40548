namespace Game.Foundation.Remote;

/// <summary>Remote store product ids and the amounts of the currency packs and rewarded offers.</summary>
[Serializable]
public sealed class IAPConfig
{
    public string removeads_ID = "";
    public string coinpack_ID = "";
    public string diamond_ID = "";
    public string diamondBlackFriday_ID = "";
    public string diamondBlackFridayFake_ID = "";
    public int coinPackAmount;
    public int diamondPackAmount;
    public int coinAdsAmount;
    public int diamondAdsAmount;
    public int diamondAdsBlackFriday;
    public int diamondIAPBlackFriday;
}
