namespace Game.Foundation.Remote;

/// <summary>Remote audio-ad switch and interval.</summary>
[Serializable]
public sealed class NewAudioAdsConfig
{
    public bool UseOdeeoAudioAds;
    public int TimeIntervalOdeeoAds;
}
