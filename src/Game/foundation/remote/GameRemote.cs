/*
 * Carries the raw remote numbers and switches; range checks happen in RemoteClamp, whose extension
 * methods return bounded values and leave the fields here unchanged.
 */
namespace Game.Foundation.Remote;

/// <summary>Remote gameplay and reward tuning.</summary>
[Serializable]
public sealed class GameRemote
{
    public bool NoInternetBlock;
    public int CoinGetInReward;
    public int DiamondGetInReward;
    /// <summary>
    /// GetCoinWinMode indexes this by mode: with three entries, mode 5 pays entry 2, and an empty
    /// list pays 0.
    /// </summary>
    public int[] CoinWinMode = [];
    public int DiamondWinMode;
    public float SizeCameraGameplay;
    public bool useAdsIngame;
    /// <summary>
    /// GetCoinCollectBattle bounds this to 0 to 100,000, so -5 gives 0.
    /// </summary>
    public int CoinCollectBattle;
    public int DiamondGetInGift;
    public bool XRewardDiamondWin;
    public bool CanMoreTimeLoseNormal;
    public int MoreTimeLoseNormal;
    public bool ShowMoregameVictory;
    public int countToShowBlackFriday;
    public bool useAppopenFloor;
    public bool useInterAtTargetObject;
    public int BonusDiamondRewardAds;
    public bool UseAppOpenAfterInter;
    public bool UseInterOnClosePopup;
    public int MoreTargetToWin;
    public bool NewX2Logic;
    public bool IsUseNativePubScale;
    public bool IsCountShowAOA;
    public int AIIntelligence;
}
