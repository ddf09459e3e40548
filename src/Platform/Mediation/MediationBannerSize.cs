namespace Platform.Mediation;

/// <summary>A banner size of the mediation client: one of its constants or a width and height, optionally adaptive.</summary>
/// <param name="Width">Width in density-independent pixels.</param>
/// <param name="Height">Height in density-independent pixels.</param>
/// <param name="Description">The constant's name, or "CUSTOM".</param>
public sealed record MediationBannerSize(int Width, int Height, string Description = "CUSTOM")
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static readonly MediationBannerSize Banner = new(320, 50, "BANNER");

    /// <summary>The large banner, 320 × 90.</summary>
    public static readonly MediationBannerSize Large = new(320, 90, "LARGE");

    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static readonly MediationBannerSize Rectangle = new(300, 250, "RECTANGLE");

    /// <summary>The banner that picks its size from the screen.</summary>
    public static readonly MediationBannerSize Smart = new(0, 0, "SMART");

    /// <summary>Whether the banner adapts its height to the width.</summary>
    public bool IsAdaptive { get; init; }
}
