using Game.Sdk.Ads;
using Game.Sdk.Analytics;

namespace Game.Sdk.Core;

/// <summary>The SDK's scene object: it holds the ad and analytics settings assets for the editor; nothing reads them and nothing in code makes it.</summary>
public sealed class TolvexTVX : SdkSingletonComponent<TolvexTVX>
{
    /// <summary>The ad settings asset.</summary>
    public AdSettings? Ad;

    /// <summary>The analytics settings asset.</summary>
    public TvxAnalyticsSettings? TvxAnalytics;
}

/// <summary>An SDK service that is not installed; nothing raises it.</summary>
public sealed class NotInstallException : NotImplementedException
{
}

/// <summary>An SDK service that is not used; nothing raises it.</summary>
public sealed class NotUseException : NotImplementedException
{
}

/// <summary>The base of a remote-configuration adapter; nothing derives from it.</summary>
public abstract class RemoteConfigBaseAdapter
{
    /// <summary>Sets the adapter up.</summary>
    public abstract void Init();
}

/// <summary>An empty class of the SDK; nothing uses it.</summary>
public sealed class AdsConfigController
{
}
