using Game.NativeAds.Api;

namespace Game.NativeAds.Editor;

/// <summary>
/// The client factory of every platform but Android: fake banner and immersive clients that show
/// templates of the game's content. There is no fake full-screen ad, SDK-wide client or two-unit
/// banner: the first two fail as not implemented, the third is none.
/// </summary>
public sealed class EditorClientFactory : IClientFactory
{
    /// <inheritdoc />
    public INativeFullClient BuildNativeFullClient() => throw new NotImplementedException("The editor has no native full-screen ad.");

    /// <inheritdoc />
    public INativeBannerClient BuildNativeBannerClient(NativeBanner.Options options) => new EditorNativeBannerClient(options);

    /// <inheritdoc />
    public INativeBannerClient BuildNativeBannerClient(string position, int width, int height, bool isCollapsible, string template, int adChoicePosition) =>
        new EditorNativeBannerClient(new NativeBanner.Options
        {
            Position = position,
            Width = width,
            Height = height,
            IsCollapsible = isCollapsible,
            Template = template,
            AdChoicePosition = adChoicePosition,
        });

    /// <inheritdoc />
    public INativeMultiIdBannerClient? BuildNativeMultiIdBannerClient(NativeMultiIdBanner.Options options) => null;

    /// <inheritdoc />
    public INativeImmersiveClient BuildNativeImmersiveClient(NativeImmersive.Options options) => new EditorNativeImmersiveClient(options);

    /// <inheritdoc />
    public IMobileAdsClient MobileAdsInstance() => throw new NotImplementedException("The editor has no mobile-ads client.");
}
