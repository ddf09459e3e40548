namespace Game.Foundation.Remote;

/// <summary>Remote lottery settings; kept for the stored JSON.</summary>
[Serializable]
public sealed class LotteryConfig
{
    public int MaxCountAdsRewardSkin;
    public bool FreeLotteryFirstOpen;
    public int[] LevelShowLottery = [];
}
