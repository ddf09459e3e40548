/*
 * Holds plain values without logic; FirebaseRemote swaps in a whole new record when the remote
 * text parses, so a reference taken earlier still shows the defaults.
 */
namespace Game.Foundation.Remote;

/// <summary>Remote ad timing, ad thresholds by unlocked level and the start-up ad choice.</summary>
[Serializable]
public sealed class ApiInfor
{
    /// <summary>
    /// GetRemoteData checks this after each key; ApiInfor is read first, so its parsed value
    /// already decides whether its own text is logged.
    /// </summary>
    public bool IsEnableDebug;
    public bool UseGDPR;
    public float InterstitialInterval;
    public float AdmobInterstitialInterval;
    public float AppOpenInterval;
    public float CollapsibleBannerInterval;
    public float TimeLoading;
    public bool AppOpenAfterAds;
    public int LevelStartShowInter;
    public int LevelStartShowBanner;
    public int LevelStartShowCollapsibleBanner;
    public int LevelStartShowNative;
    public int LevelStartShowPubScaleNative;
    public int LevelStartShowAppOpen;
    public int BannerSizeId;
    public int ShowInterSplash;
    public bool ShowAppOpenSplash;
    public float MaxTimeWaitLoadAdsSceneStart;
    public float MaxTimeWaitLoadAppOpenSceneStart;
}
