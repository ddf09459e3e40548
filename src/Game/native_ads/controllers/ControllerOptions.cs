using Game.NativeAds.Api;

namespace Game.NativeAds;

/// <summary>The options of the stand-alone banner controller: a one-unit banner's options, with the same defaults.</summary>
[Serializable]
public sealed class NativeBannerOption : NativeBanner.Options
{
}

/// <summary>The options of the stand-alone two-unit controller: a two-unit banner's options, with the same defaults.</summary>
[Serializable]
public sealed class NativeMultiIdBannerConfig : NativeMultiIdBanner.Options
{
}

/// <summary>A plain record of six ad callbacks; nothing in the plug-in fills or reads it.</summary>
[Serializable]
public sealed class AdEventHandlers
{
    /// <summary>An ad loaded.</summary>
    public Action? OnAdLoaded;

    /// <summary>A load failed, with the error's text.</summary>
    public Action<string>? OnAdLoadFailed;

    /// <summary>The ad opened.</summary>
    public Action? OnAdOpened;

    /// <summary>The ad closed.</summary>
    public Action? OnAdClosed;

    /// <summary>The ad earned revenue.</summary>
    public Action<AdValue>? OnAdPaid;

    /// <summary>The ad was clicked.</summary>
    public Action? OnAdClicked;
}
