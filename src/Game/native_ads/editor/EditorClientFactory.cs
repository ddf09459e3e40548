using Game.NativeAds.Api;

namespace Game.NativeAds.Editor;

/// <summary>
/// The client factory of every platform but Android. Its fake clients are not built yet, so every
/// operation fails with a not-implemented error; nothing in the game asks it for a client while
/// the native-ad manager is a stub.
/// </summary>
public sealed class EditorClientFactory : IClientFactory
{
    private const string NotYet = "The editor's native-ad clients are not built yet.";

    /// <inheritdoc />
    public INativeFullClient BuildNativeFullClient() => throw new NotImplementedException(NotYet);

    /// <inheritdoc />
    public INativeBannerClient BuildNativeBannerClient(NativeBanner.Options options) => throw new NotImplementedException(NotYet);

    /// <inheritdoc />
    public INativeBannerClient BuildNativeBannerClient(string position, int width, int height, bool isCollapsible, string template, int adChoicePosition) =>
        throw new NotImplementedException(NotYet);

    /// <inheritdoc />
    public INativeMultiIdBannerClient? BuildNativeMultiIdBannerClient(NativeMultiIdBanner.Options options) => throw new NotImplementedException(NotYet);

    /// <inheritdoc />
    public INativeImmersiveClient BuildNativeImmersiveClient(NativeImmersive.Options options) => throw new NotImplementedException(NotYet);

    /// <inheritdoc />
    public IMobileAdsClient MobileAdsInstance() => throw new NotImplementedException(NotYet);
}
