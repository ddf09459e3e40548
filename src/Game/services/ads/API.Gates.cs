using Engine.Objects;
using Game.Foundation.Data;

namespace Game.Services.Ads;

// The ad gates: all closed until the remote configuration is in, and, but for rewarded ads,
// while advertisements are removed; otherwise a kind opens at its unlocked-level threshold.
public sealed partial class API
{
    private static bool AdsAllowed => adsConfigLoaded && !IsRemoveAds;

    private static int LevelUnlocked => GameData.Instance?.LevelUnlocked ?? 0;

    public static bool CanShowInter => AdsAllowed && LevelUnlocked >= levelStartShowInter;

    public static bool CanShowInterNotCheckLevel => AdsAllowed;

    public static bool CanShowBanner => AdsAllowed && LevelUnlocked >= levelStartShowBanner;

    public static bool CanShowCollapsibleBanner => AdsAllowed && LevelUnlocked >= levelStartShowCollapsibleBanner;

    public static bool CanShowNative => AdsAllowed && LevelUnlocked >= levelStartShowNative;

    public static bool CanShowNativeNotCheckLevel => AdsAllowed;

    public static bool CanShowPubscaleNative => AdsAllowed && LevelUnlocked >= levelStartShowPubScaleNative;

    public static bool CanShowPubscaleNativeNotCheckLevel => AdsAllowed;

    public static bool CanShowAppOpen => AdsAllowed && LevelUnlocked >= levelStartShowAppOpen && ATT.attTrackingDone;

    public static bool CanShowAppOpenNotCheckLevel => AdsAllowed && ATT.attTrackingDone;

    /// <summary>Whether either ad manager shows an interstitial or a rewarded ad.</summary>
    public bool HaveInterOrRewardShowing =>
        (adsManager.IsAlive() && adsManager!.HaveInterOrRewardShowing)
        || (admobAdsManager.IsAlive() && admobAdsManager!.HaveInterOrRewardShowing);

    /// <summary>Whether the native full-screen ad is on screen.</summary>
    public bool HaveNativeFullShowing => compatAdsManager.IsAlive() && compatAdsManager!.IsNativeFullscreenShowing();
}
