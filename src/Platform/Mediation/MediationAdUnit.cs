namespace Platform.Mediation;

/// <summary>The ad formats the mediation client is initialised for.</summary>
public enum MediationAdUnit
{
    RewardedVideo = 0,
    Interstitial = 1,
    Banner = 2,
}
