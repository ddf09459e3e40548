namespace Game.Services.Ads;

/// <summary>The AdMob interstitial ad unit ids of one placement, tried in order.</summary>
[Serializable]
public sealed class AdsInterIdsGroup
{
    public InterPlace placement = InterPlace.inter_in_game;
    public List<string> adsIds = new();
}
