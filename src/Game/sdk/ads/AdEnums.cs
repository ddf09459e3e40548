namespace Game.Sdk.Ads;

// The SDK's other ad enumerations. Their names are written into analytics events and log lines
// letter for letter, and their numbers are fixed.

/// <summary>The ad networks the SDK knows.</summary>
public enum AdNetworkType
{
    None = 0,
    admob = 1,
    ironSource = 2,
    max = 3,
    pubscale = 4,
}

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}

/// <summary>The state an ad behaviour keeps for its format.</summary>
public enum AdState
{
    None = 0,
    RequestLoad = 1,
    Loaded = 2,
    LoadFailed = 3,
    Hide = 4,
    RequestShow = 5,
    ShowFailed = 6,
    ShowSuccess = 7,
    Completed = 8,
    Click = 9,
    Close = 10,
    Collapsed = 11,
}

/// <summary>What happened to an ad, in the payload of the mediation manager's ad event.</summary>
public enum AdActionType
{
    AdLoaded = 0,
    AdLoadFailed = 1,
    AdPaid = 2,
    AdImpressionRecorded = 3,
    AdClicked = 4,
    AdFullScreenContentOpened = 5,
    AdFullScreenContentClosed = 6,
    AdFullScreenContentFailed = 7,
}

/// <summary>What happened to an ad adapter.</summary>
public enum AdAdapterAction
{
    Initialized = 0,
}

/// <summary>Kinds of mediation; nothing uses them.</summary>
public enum AdMediationType
{
    None = 0,
    Admob = 1,
    Applovin = 2,
    IronSource = 3,
}

/// <summary>The platforms an ad settings asset can be made for.</summary>
public enum BuildPlatform
{
    Windows = 0,
    Android = 1,
    IOS = 2,
}
