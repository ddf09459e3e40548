namespace Platform.AudioAds;

/// <summary>The kinds of placement of the audio-ad client.</summary>
public enum AudioPlacementType
{
    AudioBanner = 0,
    RewardedAudioBanner = 1,
    AudioIcon = 2,
    RewardedAudioIcon = 3,
}

/// <summary>Where an audio banner lies.</summary>
public enum AudioBannerPosition
{
    TopCenter = 1,
    BottomCenter = 7,
}

/// <summary>Where an audio icon lies in the window (or in the rectangle it is linked to), in reading order.</summary>
public enum AudioIconPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    CenterLeft = 3,
    Center = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}

/// <summary>Why an audio ad closed.</summary>
public enum AudioCloseReason
{
    Completed = 0,
    RemovedByApp = 1,
}

/// <summary>Why an audio ad paused.</summary>
public enum AudioPauseReason
{
    AppInBackground = 0,
}

/// <summary>Why a paused audio ad goes on.</summary>
public enum AudioResumeReason
{
    AppInForeground = 0,
}

/// <summary>Why an audio ad could not be shown.</summary>
public enum AudioShowFailReason
{
    NotInitialized = 0,
    UnknownPlacement = 1,
    NoAdAvailable = 2,
    AnotherAdPlaying = 3,
}

/// <summary>The privacy regulation the client can be told to follow.</summary>
public enum AudioRegulationType
{
    Undefined = 0,
    Gdpr = 1,
    Ccpa = 2,
    None = 3,
}

/// <summary>An ad whose availability changed: the placement it belongs to.</summary>
/// <param name="PlacementID">The placement's identifier.</param>
/// <param name="PlacementType">The placement's kind.</param>
public sealed record AudioAdData(string PlacementID, AudioPlacementType PlacementType);

/// <summary>What the client reports of one impression of an audio ad.</summary>
/// <param name="SessionID">The client's session.</param>
/// <param name="PlacementType">The placement's kind.</param>
/// <param name="PlacementID">The placement's identifier.</param>
/// <param name="Country">The country code of the impression.</param>
/// <param name="PayableAmount">What the impression earns, in US dollars.</param>
/// <param name="TransactionID">The impression's own identifier.</param>
/// <param name="CustomTag">A tag the game can set; empty here.</param>
public sealed record AudioImpressionData(string SessionID, AudioPlacementType PlacementType, string PlacementID, string Country, double PayableAmount, string TransactionID, string CustomTag);
