using Engine.UI;

namespace Platform.AudioAds;

/// <summary>How a placement's ad is put on screen.</summary>
internal enum AudioAdLayout
{
    Banner,
    Position,
    Anchor,
    Rect,
}

/// <summary>One placement of the audio-ad client: its kind, where its ad lies, and its ad's state.</summary>
internal sealed class AudioAdPlacement
{
    public AudioAdPlacement(string id, AudioPlacementType type, AudioAdListener listener)
    {
        Id = id;
        Type = type;
        Listener = listener;
        Layout = IsBanner ? AudioAdLayout.Banner : AudioAdLayout.Position;
    }

    public string Id { get; }

    public AudioPlacementType Type { get; }

    public bool IsBanner => Type is AudioPlacementType.AudioBanner or AudioPlacementType.RewardedAudioBanner;

    public bool IsRewardedKind => Type is AudioPlacementType.RewardedAudioBanner or AudioPlacementType.RewardedAudioIcon;

    public AudioAdListener Listener { get; }

    public AudioAdLayout Layout;
    public AudioBannerPosition BannerPosition = AudioBannerPosition.BottomCenter;
    public AudioIconPosition IconPosition = AudioIconPosition.TopRight;
    public int OffsetX;
    public int OffsetY;
    public int IconSize = AudioAdClient.DefaultIconSize;
    public AudioAdIconAnchor? Anchor;
    public RectTransform? LinkedRect;
    public bool Flexible;

    /// <summary>An ad is loaded and can be shown.</summary>
    public bool Available;

    /// <summary>A load is under way.</summary>
    public bool Loading;

    /// <summary>The next show is a rewarded offer.</summary>
    public bool RewardedMarked;

    /// <summary>Set when the ad being played is a rewarded offer.</summary>
    public bool PlayingRewarded;

    /// <summary>Moves on with each load and each show, so answers of an older one are dropped.</summary>
    public int Generation;
}
