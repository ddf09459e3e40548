using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.UI;
using Game.Sdk.Core;

namespace Game.Sdk.Ads;

/// <summary>
/// The editor's ad simulator, which the mediation manager asks in place of its adapters for most
/// show and hide requests in the editor: a full-screen view with a short real-time countdown, a
/// banner view and a native-banner view on an overlay above every screen. Each request writes its
/// "ADS: ..." line first; with <see cref="IsSkipAds"/> full-screen requests answer true at once and
/// show nothing. A simulator made without its views (as <see cref="SdkSingletonComponent{T}.Instance"/>
/// makes one) takes them from a copy of its template, <see cref="TemplatePath"/>. The overlay is
/// scaled from 1920 × 1080 in a wide window and from 1080 × 1920 in a tall one.
/// </summary>
public sealed class EditorAds : SdkSingletonComponent<EditorAds>
{
    /// <summary>The resource path of the simulator's overlay with its three views.</summary>
    public const string TemplatePath = "TolvexSDK/EditorAds";

    /// <summary>The reference resolution of a wide window.</summary>
    public static readonly Vector2 WideResolution = new(1920, 1080);

    /// <summary>The reference resolution of a tall window.</summary>
    public static readonly Vector2 TallResolution = new(1080, 1920);

    /// <summary>Answer full-screen requests at once without showing anything.</summary>
    public bool IsSkipAds;

    /// <summary>The full-screen view.</summary>
    public EditorAdsFullScreen? FullScreen;

    /// <summary>The banner view.</summary>
    public EditorAdsBanner? Banner;

    /// <summary>The native-banner view.</summary>
    public EditorAdsNativeBanner? NativeBanner;

    /// <summary>The overlay's scaler.</summary>
    public CanvasScaler? CanvasScaler;

    /// <summary>Countdown of a simulated interstitial, in real seconds.</summary>
    public int InterstitialTime = 1;

    /// <summary>Countdown of a simulated rewarded ad, in real seconds.</summary>
    public int RewardTime = 2;

    /// <summary>Countdown of a simulated app-open ad, in real seconds.</summary>
    public int AppOpenTime = 1;

    /// <summary>Countdown of a simulated native full-screen ad, in real seconds.</summary>
    public int NativeFullscreenTime = 1;

    /// <summary>Shows a banner at a position, collapsible or not; the placement is not used.</summary>
    public void ShowBanner(AdNetworkType adNetworkType, AdPosition position, bool isCollapsible, string placementName = "")
    {
        Line(string.Format(CultureInfo.InvariantCulture, "ADS: Show banner {0} - {1}", adNetworkType, position));
        Banner?.ShowBanner(adNetworkType, isCollapsible ? AdTypes.collapsible : AdTypes.banner, isCollapsible, position);
    }

    /// <summary>Hides the banners.</summary>
    public void HideBanner()
    {
        Line("ADS: Hide banner");
        Banner?.HideBanner();
    }

    /// <summary>Hides the banners.</summary>
    public void DestroyBanner()
    {
        Line("ADS: Destroy banner");
        Banner?.HideBanner();
    }

    /// <summary>Shows a simulated interstitial; the callback hears true at its close (or at once with <see cref="IsSkipAds"/>).</summary>
    public void ShowInterstitial(AdNetworkType adNetworkType, Action<bool>? callback)
    {
        Line("ADS: Show interstitial " + adNetworkType);
        if (IsSkipAds) callback?.Invoke(true);
        else ShowFullScreen(adNetworkType, AdTypes.interstitial, callback, InterstitialTime);
    }

    /// <summary>Closes the full-screen ad on screen.</summary>
    public void Hide()
    {
        Line("ADS: Hide interstitial");
        FullScreen?.OnCloseClick();
    }

    /// <summary>Shows the native banner at a position, expanded or collapsed.</summary>
    public void ShowNativeBanner(AdPosition position, bool isExpand) => NativeBanner?.ShowBanner(AdTypes.native_banner, position, isExpand);

    /// <summary>Hides the native banner.</summary>
    public void HideNativeBanner() => NativeBanner?.HideBanner();

    /// <summary>Shows a simulated native full-screen ad; the callback hears true at its close (or at once with <see cref="IsSkipAds"/>).</summary>
    public void ShowNativeFullscreen(AdNetworkType adNetworkType, Action<bool>? callback)
    {
        Line("ADS: Show native fullscreen " + adNetworkType);
        if (IsSkipAds) callback?.Invoke(true);
        else ShowFullScreen(adNetworkType, AdTypes.native_fullscreen, callback, NativeFullscreenTime);
    }

    /// <summary>Closes the full-screen ad on screen.</summary>
    public void HideNativeFullscreen()
    {
        Line("ADS: Hide native fullscreen");
        FullScreen?.OnCloseClick();
    }

    /// <summary>Shows a simulated rewarded ad; the callback hears true when it closes watched (or at once with <see cref="IsSkipAds"/>).</summary>
    public void ShowRewarded(AdNetworkType adNetworkType, Action<bool>? onResponse)
    {
        Line("ADS: Show rewarded " + adNetworkType);
        if (IsSkipAds) onResponse?.Invoke(true);
        else ShowFullScreen(adNetworkType, AdTypes.rewarded, onResponse, RewardTime);
    }

    /// <summary>Shows a simulated app-open ad (nothing with <see cref="IsSkipAds"/>).</summary>
    public void ShowAppOpen(AdNetworkType adNetworkType)
    {
        Line("ADS: Show app open " + adNetworkType);
        if (!IsSkipAds) ShowFullScreen(adNetworkType, AdTypes.app_open, null, AppOpenTime);
    }

    /// <summary>Registers the simulator, then finds its scaler and views (from its template when it has none).</summary>
    protected override void Awake()
    {
        base.Awake();
        if (gameObject.IsDestroyed) return;
        if (FullScreen is null || Banner is null || NativeBanner is null) TakeViews();
        CanvasScaler ??= GetComponent<CanvasScaler>() ?? GetComponentInChildren<CanvasScaler>(true);
        FitReferenceResolution();
    }

    /// <summary>Follows the window's shape.</summary>
    protected override void Update() => FitReferenceResolution();

    private void ShowFullScreen(AdNetworkType network, AdTypes type, Action<bool>? callback, int seconds)
    {
        if (FullScreen is null)
        {
            callback?.Invoke(false);
            return;
        }
        FullScreen.Init(network, type, callback is null ? null : (ok, _) => callback(ok), seconds);
    }

    // The views under this object, else those of a copy of the template made under it.
    private void TakeViews()
    {
        if (GetComponentInChildren<EditorAdsFullScreen>(true) is null)
        {
            var template = World.Current.Resources.Load(TemplatePath);
            if (template is null)
            {
                Log.Error("The ad simulator has no views and its template " + TemplatePath + " is missing: its requests show nothing.");
                return;
            }
            Instantiate(template, transform);
        }
        FullScreen ??= GetComponentInChildren<EditorAdsFullScreen>(true);
        Banner ??= GetComponentInChildren<EditorAdsBanner>(true);
        NativeBanner ??= GetComponentInChildren<EditorAdsNativeBanner>(true);
    }

    private void FitReferenceResolution()
    {
        if (CanvasScaler is null) return;
        var screen = World.Current.Renderer.ScreenSize;
        var wanted = screen.X > screen.Y ? WideResolution : TallResolution;
        if (CanvasScaler.ReferenceResolution != wanted) CanvasScaler.ReferenceResolution = wanted;
    }

    private static void Line(string text) => TolvexLogger.Log(text);
}
