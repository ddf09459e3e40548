namespace Game.NativeAds.Api;

/// <summary>
/// Builds the platform clients of the native ads; every call builds a new client, never shared
/// between two loads. The factory of the running platform comes from
/// <see cref="NativeMobileAds.GetClientFactory"/>.
/// </summary>
public interface IClientFactory
{
    /// <summary>A new full-screen client.</summary>
    INativeFullClient BuildNativeFullClient();

    /// <summary>A new banner client set up by the options.</summary>
    INativeBannerClient BuildNativeBannerClient(NativeBanner.Options options);

    /// <summary>A new banner client of these six values and the defaults for the rest.</summary>
    INativeBannerClient BuildNativeBannerClient(string position, int width, int height, bool isCollapsible, string template, int adChoicePosition);

    /// <summary>A new two-unit banner client (none where the platform has none).</summary>
    INativeMultiIdBannerClient? BuildNativeMultiIdBannerClient(NativeMultiIdBanner.Options options);

    /// <summary>A new immersive client.</summary>
    INativeImmersiveClient BuildNativeImmersiveClient(NativeImmersive.Options options);

    /// <summary>The SDK-wide mobile-ads client.</summary>
    IMobileAdsClient MobileAdsInstance();
}

/// <summary>The SDK-wide mobile-ads client. Nothing in the game obtains it.</summary>
public interface IMobileAdsClient
{
    /// <summary>Initialises the SDK; the action hears the status once it completes.</summary>
    void Initialize(Action<InitializationStatus>? initCompleteAction);

    /// <summary>Keeps the mediation adapters from initialising.</summary>
    void DisableMediationInitialization();

    /// <summary>Sets the volume of the ads' sound.</summary>
    void SetApplicationVolume(float volume);

    /// <summary>Mutes or unmutes the ads' sound.</summary>
    void SetApplicationMuted(bool muted);

    /// <summary>The iPhone's pause-on-background switch (no effect elsewhere).</summary>
    void SetiOSAppPauseOnBackground(bool pause);

    /// <summary>Switches the SDK's crash reporting off.</summary>
    void DisableSDKCrashReporting();

    /// <summary>The screen's density.</summary>
    float GetDeviceScale();

    /// <summary>The screen's width in density-independent units.</summary>
    int GetDeviceSafeWidth();
}
