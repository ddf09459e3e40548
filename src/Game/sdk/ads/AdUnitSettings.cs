namespace Game.Sdk.Ads;

// The ad-unit records of the network settings, plain values kept inline in their arrays. Name is a
// label for the unit; Key is the unit's key at the network, for the adapter to use.

/// <summary>A banner unit.</summary>
[Serializable]
public struct BannerSettings
{
    public string Name;
    public string Key;
    public AdPosition Position;
    public bool IsAdaptive;
}

/// <summary>A collapsible banner unit.</summary>
[Serializable]
public struct CollapsibleSettings
{
    public string Name;
    public string Key;
    public AdPosition Position;
}

/// <summary>An interstitial unit.</summary>
[Serializable]
public struct InterstitialSettings
{
    public string Name;
    public string Key;
}

/// <summary>A rewarded unit.</summary>
[Serializable]
public struct RewardedSettings
{
    public string Name;
    public string Key;
}

/// <summary>A native unit.</summary>
[Serializable]
public struct NativeSettings
{
    public string Name;
    public string Key;
}

/// <summary>An app-open unit.</summary>
[Serializable]
public struct AppOpenSettings
{
    public string Name;
    public string Key;
}

/// <summary>A native banner unit.</summary>
[Serializable]
public struct NativeBannerSettings
{
    public string Name;
    public string Key;
}

/// <summary>A native full-screen unit.</summary>
[Serializable]
public struct NativeFullScreenSettings
{
    public string Name;
    public string Key;
}
