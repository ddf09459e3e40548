namespace Platform.AdMob;

/// <summary>The mobile-ads client's request configuration: the devices that get test ads.</summary>
public sealed class AdMobRequestConfiguration
{
    /// <summary>Hashed ids of the devices that get test ads.</summary>
    public List<string> TestDeviceIds { get; init; } = new();
}
