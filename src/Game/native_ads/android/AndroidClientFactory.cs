/*
 * Gives the callers the Android ad clients behind the IClientFactory interface. Each operation
 * first passes its own name to one platform check and only then touches a client class, so off
 * Android the call throws before any Java object is made.
 */
using Game.NativeAds.Api;
using Platform;

namespace Game.NativeAds.Android;

/// <summary>The client factory of Android: every build makes a new Android client; off Android every operation refuses.</summary>
public sealed class AndroidClientFactory : IClientFactory
{
    /// <inheritdoc />
    public INativeFullClient BuildNativeFullClient()
    {
        Refuse(nameof(BuildNativeFullClient));
        return new NativeFullClient();
    }

    /// <inheritdoc />
    public INativeBannerClient BuildNativeBannerClient(NativeBanner.Options options)
    {
        Refuse(nameof(BuildNativeBannerClient));
        return new NativeBannerClient(options);
    }

    /// <inheritdoc />
    public INativeBannerClient BuildNativeBannerClient(string position, int width, int height, bool isCollapsible, string template, int adChoicePosition)
    {
        Refuse(nameof(BuildNativeBannerClient));
        // Unlike the options overload, this constructor applies no collapse settings: the six
        // values go straight to the Java banner.
        return new NativeBannerClient(position, width, height, isCollapsible, template, adChoicePosition);
    }

    /// <inheritdoc />
    public INativeMultiIdBannerClient? BuildNativeMultiIdBannerClient(NativeMultiIdBanner.Options options)
    {
        Refuse(nameof(BuildNativeMultiIdBannerClient));
        return new NativeMultiIdBannerClient(options);
    }

    /// <inheritdoc />
    public INativeImmersiveClient BuildNativeImmersiveClient(NativeImmersive.Options options)
    {
        Refuse(nameof(BuildNativeImmersiveClient));
        return new NativeImmersiveClient(options);
    }

    /// <inheritdoc />
    public IMobileAdsClient MobileAdsInstance()
    {
        Refuse(nameof(MobileAdsInstance));
        // Not a new client: repeated calls share one instance, so a later Initialize replaces a
        // completion action still waiting.
        return MobileAdsClient.instance;
    }

    private static void Refuse(string operation)
    {
        // Off Android, MobileAdsInstance throws "Called MobileAdsInstance on non-Android runtime";
        // on Android this does nothing.
        if (!PlatformSettings.IsAndroid) throw new InvalidOperationException("Called " + operation + " on non-Android runtime");
    }
}
