using Engine.Objects;
using Platform.AdMob;

namespace Game.NativeAds;

/// <summary>
/// Drives the native-ad manager with test settings for the plug-in's demo scene: once it is ready
/// it sends a request configuration with one test device, gives the manager the test banner id
/// twice and switches it to two-id mode, sets the banner on the left, collapsible, refreshed every
/// 5 seconds, loads it, and gives the full-screen ad the test id. Each button is one call on the
/// manager. Nothing in the game places it.
/// </summary>
public sealed class CompatAdmobDemo : Component
{
    /// <summary>The manager it drives.</summary>
    public CompatAdsManager? _compatAdsManager;

    /// <summary>The hashed id of the device that gets test ads (a setting of the demo).</summary>
    public string testDeviceId = "4A1F0C6E9B2D4E7F8A3C5B1D0E9F2A6C";

    /// <summary>The test native ad unit id (a setting of the demo).</summary>
    public string testNativeAdUnitId = "standin-native-test";

    /// <summary>Whether the set-up has run.</summary>
    public bool IsSetUp { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        AdMobClient.Current.SetRequestConfiguration(new AdMobRequestConfiguration { TestDeviceIds = [testDeviceId] });
        if (_compatAdsManager is not { } manager) return;
        manager._nativeBannerAdIds = [testNativeAdUnitId, testNativeAdUnitId];
        manager.UseNativeBannerMultiIds(false, false);
        manager.NativeBannerOptions.Position = Api.NativeBanner.Position.Left;
        manager.NativeBannerOptions.IsCollapsible = true;
        manager.SetNativeBannerTimeInterval(5f);
        manager.LoadNativeBanner(true);
        manager._nativeFullscreenIds = [testNativeAdUnitId];
        IsSetUp = true;
    }

    /// <summary>Shows the banner collapsed.</summary>
    public void ShowBanner() => _compatAdsManager?.ShowNativeBanner(false, null);

    /// <summary>Shows the banner collapsed.</summary>
    public void ShowCollapsedBanner() => _compatAdsManager?.ShowNativeBanner(false, null);

    /// <summary>Shows the banner expanded.</summary>
    public void ShowExpandedBanner() => _compatAdsManager?.ShowNativeBanner(true, null);

    /// <summary>Hides the banner.</summary>
    public void HideBanner() => _compatAdsManager?.HideNativeBanner();

    /// <summary>Expands the banner.</summary>
    public void ExpandBanner() => _compatAdsManager?.ExpandNativeBanner();

    /// <summary>Shows the full-screen ad.</summary>
    public void ShowFullscreen() => _compatAdsManager?.ShowNativeFullScreen(null);

    /// <summary>Does nothing.</summary>
    public void ShowRewarded()
    {
    }

    /// <summary>Does nothing.</summary>
    public void ShowNative()
    {
    }
}
