using System.Globalization;
using Engine.Logging;
using Engine.Rendering;
using Game.Sdk.Core;

namespace Game.Sdk.Ads;

// The game's requests. Each goes to the adapter chosen for its format (the primary first, then the
// secondaries) or to the adapter of the network it names, whose lookup fails with "No adapter found
// for network type: ..." (in the editor too, except for the banner show and hide by network, which
// ask the simulator first). In the editor most show and hide requests go to the ad simulator with
// the chosen adapter's network instead, and do nothing when no adapter serves the format. The
// location, immediatelyShow and banner placement arguments are accepted and not passed on.
// Every show request's close action is guarded to answer once; one that no adapter serves answers false.
public sealed partial class AdManager
{
    /// <summary>Milliseconds the adapter waits before it shows a native full-screen ad.</summary>
    public const long NativeFullscreenDelayMs = 2000;

    /// <summary>Shows the app-open ad of the first adapter (primary, then secondaries) that serves one and has one ready.</summary>
    public void ShowAppOpen() =>
        _adapterManager.FindAdapter(a => a.adTypes.HasFlag(AdTypes.app_open) && a.IsAdReady(AdTypes.app_open))?.ShowOpenAd();

    /// <summary>Shows a banner through the chosen banner adapter (in the editor, the simulator).</summary>
    public void ShowBanner(AdPosition position, bool isCollapsible)
    {
        if (Chosen(AdTypes.banner) is not { } adapter) return;
        TolvexLogger.LogColor(Color.Green, string.Format(CultureInfo.InvariantCulture, "Show banner {0}", adapter.GetNetworkType()));
        if (IsEditor()) EditorAds.Instance.ShowBanner(adapter.GetNetworkType(), position, isCollapsible);
        else adapter.ShowBanner(position, isCollapsible, "");
    }

    /// <summary>Hides the banners of every adapter that serves banners or shows one (in the editor, the simulator's).</summary>
    public void HideBanner(AdPosition position)
    {
        if (IsEditor())
        {
            EditorAds.Instance.HideBanner();
            return;
        }
        _adapterManager.TraverseAllAdapters(a =>
        {
            if (a.adTypes.HasFlag(AdTypes.banner) || a.IsAdShowed(AdTypes.banner)) a.HideBanner(AdPosition.Bottom);
        });
    }

    /// <summary>Drops the chosen adapter's banner (in the editor, hides the simulator's).</summary>
    public void DestroyBanner()
    {
        if (IsEditor()) EditorAds.Instance.HideBanner();
        else Chosen(AdTypes.banner)?.DestroyBanner(AdPosition.Bottom);
    }

    /// <summary>Shows a banner through a network's adapter (in the editor, only the simulator).</summary>
    public void ShowBanner(AdNetworkType adNetworkType, AdPosition position, bool isCollapsible, string placementName)
    {
        if (IsEditor()) EditorAds.Instance.ShowBanner(adNetworkType, position, isCollapsible);
        else _adapterManager.GetAdapter(adNetworkType).ShowBanner(position, isCollapsible, "");
    }

    /// <summary>Hides a network's banner (in the editor, the simulator's first).</summary>
    public void HideBanner(AdNetworkType adNetworkType, AdPosition position)
    {
        if (IsEditor()) EditorAds.Instance.HideBanner();
        _adapterManager.GetAdapter(adNetworkType).HideBanner(position);
    }

    /// <summary>Drops a network's banner (in the editor, hides the simulator's).</summary>
    public void DestroyBanner(AdNetworkType adNetworkType)
    {
        var adapter = _adapterManager.GetAdapter(adNetworkType);
        if (IsEditor()) EditorAds.Instance.HideBanner();
        else adapter.DestroyBanner(AdPosition.Bottom);
    }

    /// <summary>Loads an interstitial through the chosen adapter (nothing in the editor).</summary>
    public void LoadInterstitial(bool preloadNextAd)
    {
        if (!IsEditor()) Chosen(AdTypes.interstitial)?.LoadInterstitial(preloadNextAd);
    }

    /// <summary>Shows an interstitial through the chosen adapter, without a close action.</summary>
    public void ShowInterstitial(string location, bool immediatelyShow)
    {
        if (Chosen(AdTypes.interstitial) is not { } adapter) return;
        if (IsEditor()) EditorAds.Instance.ShowInterstitial(adapter.GetNetworkType(), _ => { });
        else adapter.ShowInterstitial(null, false);
    }

    /// <summary>Shows an interstitial through the chosen adapter; the close action hears true when it closes, false when refused.</summary>
    public void ShowInterstitial(Action<bool>? onClosedAction, string location, bool immediatelyShow)
    {
        var answer = AdCloseAnswer.Of(onClosedAction);
        if (Chosen(AdTypes.interstitial) is not { } adapter) answer?.Invoke(false);
        else if (IsEditor()) EditorAds.Instance.ShowInterstitial(adapter.GetNetworkType(), answer);
        else adapter.ShowInterstitial(answer, false);
    }

    /// <summary>Drops the chosen adapter's interstitial (in the editor, closes the simulator's ad).</summary>
    public void DestroyInterstitial()
    {
        if (Chosen(AdTypes.interstitial) is not { } adapter) return;
        if (IsEditor()) EditorAds.Instance.Hide();
        else adapter.DestroyInterstitial();
    }

    /// <summary>Shows an interstitial through a network's adapter, without a close action.</summary>
    public void ShowInterstitial(AdNetworkType adNetworkType, string location, bool immediatelyShow)
    {
        var adapter = _adapterManager.GetAdapter(adNetworkType);
        if (IsEditor()) EditorAds.Instance.ShowInterstitial(adNetworkType, _ => { });
        else adapter.ShowInterstitial(null, false);
    }

    /// <summary>Shows an interstitial through a network's adapter; the close action hears how it ended.</summary>
    public void ShowInterstitial(AdNetworkType adNetworkType, Action<bool>? onClosedAction, string location, bool immediatelyShow)
    {
        var adapter = _adapterManager.GetAdapter(adNetworkType);
        var answer = AdCloseAnswer.Of(onClosedAction);
        if (IsEditor()) EditorAds.Instance.ShowInterstitial(adNetworkType, answer);
        else adapter.ShowInterstitial(answer, false);
    }

    /// <summary>Drops a network's interstitial (in the editor, closes the simulator's ad).</summary>
    public void DestroyInterstitial(AdNetworkType adNetworkType)
    {
        var adapter = _adapterManager.GetAdapter(adNetworkType);
        if (IsEditor()) EditorAds.Instance.Hide();
        else adapter.DestroyInterstitial();
    }

    /// <summary>Loads a native banner through the chosen adapter (nothing in the editor).</summary>
    public void LoadNativeBanner()
    {
        if (!IsEditor()) Chosen(AdTypes.native_banner)?.LoadNativeBanner();
    }

    /// <summary>Shows the chosen adapter's native banner; without one, an error line and <see cref="OnNativeBannerShowFailedEvent"/>.</summary>
    public void ShowNativeBanner(bool isExpandNativeBanner, bool isCollapseButtonShow, bool isAutoCollapseNativeBanner)
    {
        if (Chosen(AdTypes.native_banner) is { } adapter)
        {
            adapter.ShowNativeBanner(isExpandNativeBanner, isCollapseButtonShow, isAutoCollapseNativeBanner);
            return;
        }
        NoNativeBannerAdapter();
        OnNativeBannerShowFailedEvent?.Invoke();
    }

    /// <summary>Collapses the chosen adapter's native banner; without one, an error line.</summary>
    public void CollapseNativeBanner()
    {
        if (Chosen(AdTypes.native_banner) is { } adapter) adapter.CollapseNativeBanner();
        else NoNativeBannerAdapter();
    }

    /// <summary>Expands the chosen adapter's native banner; without one, an error line.</summary>
    public void ExpandNativeBanner()
    {
        if (Chosen(AdTypes.native_banner) is { } adapter) adapter.ExpandNativeBanner();
        else NoNativeBannerAdapter();
    }

    /// <summary>Hides the native banner of every adapter that serves native banners.</summary>
    public void HideNativeBanner() => _adapterManager.TraverseAllAdapters(a =>
    {
        if (a.adTypes.HasFlag(AdTypes.native_banner)) a.HideNativeBanner();
    });

    /// <summary>Shows a native full-screen ad through the chosen adapter after its delay (in the editor, the simulator's).</summary>
    public void ShowNativeFullscreen(Action<bool>? onCloseAction)
    {
        var answer = AdCloseAnswer.Of(onCloseAction);
        if (Chosen(AdTypes.native_fullscreen) is not { } adapter) answer?.Invoke(false);
        else if (IsEditor()) EditorAds.Instance.ShowNativeFullscreen(adapter.GetNetworkType(), answer);
        else adapter.ShowNativeFullscreen(answer, NativeFullscreenDelayMs);
    }

    /// <summary>Hides the chosen adapter's native full-screen ad (in the editor, closes the simulator's ad).</summary>
    public void HideNativeFullscreen()
    {
        if (Chosen(AdTypes.native_fullscreen) is not { } adapter) return;
        if (IsEditor()) EditorAds.Instance.Hide();
        else adapter.HideNativeFullscreen();
    }

    /// <summary>Shows a rewarded ad through the chosen adapter; the callback hears true only for an earned reward.</summary>
    public void ShowRewarded(Action<bool>? onResponse, string location)
    {
        var answer = AdCloseAnswer.Of(onResponse);
        if (Chosen(AdTypes.rewarded) is not { } adapter) answer?.Invoke(false);
        else if (IsEditor()) EditorAds.Instance.ShowRewarded(adapter.GetNetworkType(), answer);
        else adapter.ShowRewardedVideo(answer);
    }

    /// <summary>Shows a rewarded ad through a network's adapter; the callback hears true only for an earned reward.</summary>
    public void ShowRewarded(AdNetworkType adNetworkType, Action<bool>? onResponse, string location)
    {
        var adapter = _adapterManager.GetAdapter(adNetworkType);
        var answer = AdCloseAnswer.Of(onResponse);
        if (IsEditor()) EditorAds.Instance.ShowRewarded(adNetworkType, answer);
        else adapter.ShowRewardedVideo(answer);
    }

    // The manager's own rewarded loads; nothing calls them, since the adapters load rewarded ads themselves.
    internal void LoadReward()
    {
        if (!IsEditor()) Chosen(AdTypes.rewarded)?.LoadRewardedVideo();
    }

    internal void LoadReward(AdNetworkType adNetworkType)
    {
        var adapter = _adapterManager.GetAdapter(adNetworkType);
        if (!IsEditor()) adapter.LoadRewardedVideo();
    }

    private AdAdapter? Chosen(AdTypes format) => _adapterManager.FindAdapter(format, true);

    private static void NoNativeBannerAdapter() => TolvexLogger.Log(LogType.Error, "No Native Banner adapter");
}
