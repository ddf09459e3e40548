/*
 * Names the values for the ad options' Template and AdChoicePosition fields; constants are
 * compiled into their callers, so changing one means rebuilding dependent assemblies.
 */
namespace Game.NativeAds.Api;

/// <summary>The layout templates of the native ads.</summary>
public static class NativeTemplateId
{
    public const string BannerCompact = "compact";
    /// <summary>
    /// Default template of NativeMultiIdBanner.Options.
    /// </summary>
    public const string BannerFull = "full";
    public const string FullScreenAuto = "auto";
    public const string FullScreenPortrait = "portrait";
    public const string FullScreenLandscape1 = "landscape_1";
    public const string FullScreenLandscape2 = "landscape_2";
    public const string FullScreenLandscape3 = "landscape_3";
}

/// <summary>The corners of the ad-choices mark.</summary>
public static class NativeAdSettings
{
    /// <summary>
    /// Corners run clockwise from 0 to 3, so the options' default of -1 matches none.
    /// </summary>
    public const int ADCHOICES_TOP_LEFT = 0;
    public const int ADCHOICES_TOP_RIGHT = 1;
    public const int ADCHOICES_BOTTOM_RIGHT = 2;
    public const int ADCHOICES_BOTTOM_LEFT = 3;
}
