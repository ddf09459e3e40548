using Game.Sdk.Core;

namespace Game.Sdk.Ads;

/// <summary>Banners: the base rules alone.</summary>
public sealed class BannerBehavior : AdBehavior
{
    /// <summary>Builds the banner behaviour.</summary>
    public BannerBehavior(AdsConfig adsConfig) : base(adsConfig)
    {
    }
}

/// <summary>
/// Native banners: loads are never limited, and a banner on screen may be refreshed once every
/// <see cref="RefreshInterval"/> real seconds, counted from its show, its close or its last refresh.
/// </summary>
public sealed class NativeBannerBehavior : AdBehavior
{
    /// <summary>Real time of the last show, close or refresh.</summary>
    public float LastRefreshTime;

    /// <summary>Least real seconds between two refreshes.</summary>
    public float RefreshInterval = 10f;

    /// <summary>Builds the native-banner behaviour.</summary>
    public NativeBannerBehavior(AdsConfig adsConfig) : base(adsConfig)
    {
    }

    /// <summary>Always: native banners have no failure limit.</summary>
    public override bool CanLoad() => true;

    /// <summary>Whether the banner is on screen and its refresh interval has passed.</summary>
    public override bool CanRefresh() => IsShowing && Now - LastRefreshTime >= RefreshInterval;

    /// <summary>Starts the refresh interval again.</summary>
    public override void Refresh() => LastRefreshTime = Now;

    /// <inheritdoc />
    public override void OnShowSuccess()
    {
        base.OnShowSuccess();
        LastRefreshTime = Now;
    }

    /// <inheritdoc />
    public override void OnClosed()
    {
        base.OnClosed();
        LastRefreshTime = Now;
    }
}
