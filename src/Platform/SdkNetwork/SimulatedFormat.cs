namespace Platform.SdkNetwork;

/// <summary>The ad formats the simulated network serves.</summary>
public enum SimulatedFormat
{
    Banner = 0,
    CollapsibleBanner = 1,
    Interstitial = 2,
    Rewarded = 3,
    AppOpen = 4,
    NativeBanner = 5,
    NativeFullScreen = 6,
}
