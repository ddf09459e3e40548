namespace Platform.AdMob;

/// <summary>The AdMob ad formats the stand-in serves.</summary>
public enum AdMobFormat
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
    AppOpen = 3,
}
