namespace Game.Sdk.Core;

// The records of the SDK's configuration store, read from and written to JSON by the engine's JSON
// utility: the field names are the JSON member names, and a member that is missing keeps the
// field's zero value. Their readers (the ad behaviours, the adapters, the mediation manager) give
// the fields their meaning.

/// <summary>The SDK's ad configuration, stored under "AdsConfig".</summary>
[Serializable]
public sealed class AdsConfig
{
    public float interstitialInterval;
    public float admobInterstitialInterval;
    public float appOpenInterval;
    public float collapsibleBannerInterval;
    public float timeLoading;
    public bool appOpenAfterAds;
    public int levelStartShowInter;
    public int levelStartShowBanner;
    public int levelStartShowCollapsibleBanner;
    public int levelStartShowNative;
    public int levelStartShowPubScaleNative;
    public int levelStartShowAppOpen;
    public int levelStartShowMrec;
    public int timeIntervalLevelShowMrecCollap;
    public int bannerSizeId;
}

/// <summary>When native full-screen ads follow interstitials and rewarded ads, stored under "NativeFullScreenConfig".</summary>
[Serializable]
public sealed class NativeFullScreenConfig
{
    public bool useNativeFullscreenAfterInterstitial;
    public bool useNativeFullscreenAfterRewarded;
    public int nativeFullscreenAfterInterstitialIntervalTime;
    public int nativeFullscreenAfterRewardedIntervalTime;
}

/// <summary>The messaging set-up, stored under "FirebaseConfig"; read only by the dormant start-up steps.</summary>
[Serializable]
public sealed class FirebaseConfig
{
    public bool LogFirebaseMessagingToken;
}
