namespace Game.Services.Ads;

/// <summary>Which interstitial an AdMob group serves; the names are sent to analytics.</summary>
public enum InterPlace
{
    /// <summary>The start-of-game interstitial.</summary>
    inter_start_game = 0,

    /// <summary>Every other interstitial.</summary>
    inter_in_game = 1,
}
