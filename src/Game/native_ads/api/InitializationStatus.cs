namespace Game.NativeAds.Api;

/// <summary>What the mobile-ads SDK reported when its initialisation completed.</summary>
public sealed class InitializationStatus
{
    /// <summary>A status with the SDK's own description.</summary>
    public InitializationStatus(string description) => Description = description;

    /// <summary>The SDK's description of the adapters' states.</summary>
    public string Description { get; }

    /// <inheritdoc />
    public override string ToString() => Description;
}
