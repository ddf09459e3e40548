using Engine.Core;
using Game.Sdk.Analytics;

namespace Game.Sdk.Ads;

// The adapters' reports of full-screen formats. Each becomes one "ads" event with the format, the
// state and the placement ("none" where the report has none); the mediation is the reporting
// adapter's network, the network name the report's text (empty where the report has none). Error
// texts are not sent. The rewarded show failure then raises OnRewardedVideoShowFailedEvent.
public sealed partial class AdManager
{
    /// <summary>The placement of reports that have none.</summary>
    public const string NoPlacement = "none";

    /// <summary>Reported: an app-open load was asked for.</summary>
    public void OnAppOpenLoadRequest(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.app_open, AdState.RequestLoad);

    /// <summary>Reported: an app-open show was asked for.</summary>
    public void OnAppOpenShowRequest(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.app_open, AdState.RequestShow);

    /// <summary>Reported: an app-open ad loaded.</summary>
    public void OnAppOpenLoaded(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.app_open, AdState.Loaded);

    /// <summary>Reported: an app-open ad failed to load.</summary>
    public void OnAppOpenLoadFailed(AdAdapter adapter, string network, string error) => Report(adapter, network, AdTypes.app_open, AdState.LoadFailed);

    /// <summary>Reported: an app-open ad is on screen.</summary>
    public void OnAppOpenShowed(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.app_open, AdState.ShowSuccess);

    /// <summary>Reported: an app-open ad could not be shown.</summary>
    public void OnAppOpenShowFailed(AdAdapter adapter, string network, string error) => Report(adapter, network, AdTypes.app_open, AdState.ShowFailed);

    /// <summary>Reported: an app-open ad closed.</summary>
    public void OnAppOpenClosed(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.app_open, AdState.Close);

    /// <summary>Reported: the player followed an app-open ad.</summary>
    public void OnAppOpenClick(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.app_open, AdState.Click);

    /// <summary>Reported: a native full-screen load was asked for.</summary>
    public void OnNativeFullscreenAdLoadRequest(AdAdapter adapter) => Report(adapter, "", AdTypes.native_fullscreen, AdState.RequestLoad);

    /// <summary>Reported: a native full-screen show was asked for.</summary>
    public void OnNativeFullscreenAdShowRequest(AdAdapter adapter) => Report(adapter, "", AdTypes.native_fullscreen, AdState.RequestShow);

    /// <summary>Reported: a native full-screen ad loaded.</summary>
    public void OnNativeFullscreenAdLoaded(AdAdapter adapter) => Report(adapter, "", AdTypes.native_fullscreen, AdState.Loaded);

    /// <summary>Reported: a native full-screen ad failed to load.</summary>
    public void OnNativeFullscreenAdLoadFailed(AdAdapter adapter, string error) => Report(adapter, "", AdTypes.native_fullscreen, AdState.LoadFailed);

    /// <summary>Reported: a native full-screen ad is on screen.</summary>
    public void OnNativeFullscreenAdOpened(AdAdapter adapter) => Report(adapter, "", AdTypes.native_fullscreen, AdState.ShowSuccess);

    /// <summary>Reported: a native full-screen ad closed.</summary>
    public void OnNativeFullscreenAdClosed(AdAdapter adapter) => Report(adapter, "", AdTypes.native_fullscreen, AdState.Close);

    /// <summary>Reported: the player followed a native full-screen ad.</summary>
    public void OnNativeFullscreenAdClick(AdAdapter adapter) => Report(adapter, "", AdTypes.native_fullscreen, AdState.Click);

    /// <summary>Reported: an interstitial load was asked for.</summary>
    public void OnInterstitialLoadRequest(AdAdapter adapter) => Report(adapter, "", AdTypes.interstitial, AdState.RequestLoad);

    /// <summary>Reported: an interstitial show was asked for at a placement.</summary>
    public void OnInterstitialShowRequest(AdAdapter adapter, string placementName) => Report(adapter, "", AdTypes.interstitial, AdState.RequestShow, placementName);

    /// <summary>Reported: an interstitial loaded.</summary>
    public void OnInterstitialLoaded(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.interstitial, AdState.Loaded);

    /// <summary>Reported: an interstitial failed to load.</summary>
    public void OnInterstitialLoadFailed(AdAdapter adapter, string network, string error) => Report(adapter, network, AdTypes.interstitial, AdState.LoadFailed);

    /// <summary>Reported: the player followed an interstitial.</summary>
    public void OnInterstitialClick(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.interstitial, AdState.Click);

    /// <summary>Reported: an interstitial closed.</summary>
    public void OnInterstitialClosed(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.interstitial, AdState.Close);

    /// <summary>Reported: an interstitial is on screen at a placement.</summary>
    public void OnInterstitialShowed(AdAdapter adapter, string network, string placementName) => Report(adapter, network, AdTypes.interstitial, AdState.ShowSuccess, placementName);

    /// <summary>Reported: an interstitial could not be shown at a placement.</summary>
    public void OnInterstitialShowFailed(AdAdapter adapter, string network, string error, string placementName) => Report(adapter, network, AdTypes.interstitial, AdState.ShowFailed, placementName);

    /// <summary>Reported: a rewarded load was asked for.</summary>
    public void OnRewardedVideoLoadRequest(AdAdapter adapter) => Report(adapter, "", AdTypes.rewarded, AdState.RequestLoad);

    /// <summary>Reported: a rewarded show was asked for at a placement.</summary>
    public void OnRewardedVideoShowRequest(AdAdapter adapter, string placementName) => Report(adapter, "", AdTypes.rewarded, AdState.RequestShow, placementName);

    /// <summary>Reported: a rewarded ad loaded.</summary>
    public void OnRewardedVideoLoaded(AdAdapter adapter, string network) => Report(adapter, network, AdTypes.rewarded, AdState.Loaded);

    /// <summary>Reported: a rewarded ad failed to load.</summary>
    public void OnRewardedVideoLoadFailed(AdAdapter adapter, string network, string error) => Report(adapter, network, AdTypes.rewarded, AdState.LoadFailed);

    /// <summary>Reported: a rewarded ad is on screen at a placement.</summary>
    public void OnRewardedVideoOpened(AdAdapter adapter, string network, string placementName) => Report(adapter, network, AdTypes.rewarded, AdState.ShowSuccess, placementName);

    /// <summary>Reported: a rewarded ad could not be shown at a placement; then <see cref="OnRewardedVideoShowFailedEvent"/>.</summary>
    public void OnRewardedVideoShowFailed(AdAdapter adapter, string network, string error, string placementName)
    {
        Report(adapter, network, AdTypes.rewarded, AdState.ShowFailed, placementName);
        OnRewardedVideoShowFailedEvent?.Invoke();
    }

    /// <summary>Reported: a rewarded ad closed at a placement.</summary>
    public void OnRewardedVideoClosed(AdAdapter adapter, string network, string placementName) => Report(adapter, network, AdTypes.rewarded, AdState.Close, placementName);

    /// <summary>Reported: the player followed a rewarded ad at a placement.</summary>
    public void OnRewardedVideoClick(AdAdapter adapter, string network, string placementName) => Report(adapter, network, AdTypes.rewarded, AdState.Click, placementName);

    /// <summary>Reported: the player earned a rewarded ad's reward at a placement.</summary>
    public void OnRewarded(AdAdapter adapter, string network, string placementName) => Report(adapter, network, AdTypes.rewarded, AdState.Completed, placementName);

    private void Report(AdAdapter adapter, string network, AdTypes adFormat, AdState state, string placementName = NoPlacement) =>
        TrackingAdEvent(adapter.GetNetworkType(), network, adFormat, state, placementName);

    /// <summary>Sends the "ads" event with its ten parameters in order.</summary>
    private static void TrackingAdEvent(AdNetworkType mediation, string adNetwork, AdTypes adFormat, AdState state, string placementName) =>
        TrackingManager.LogEvent(TrackingEvent.ads,
        [
            (TrackingParam.play_mode, TrackingManager.PlayMode),
            (TrackingParam.ad_format, TrackingManager.GetAdFormat(adFormat)),
            (TrackingParam.level, TrackingManager.Level),
            (TrackingParam.ad_network, adNetwork),
            ("ad_state", state.ToString()),
            ("ad_button", TrackingManager.ButtonName),
            (TrackingParam.location, TrackingManager.Location),
            (TrackingParam.mediation, mediation.ToString()),
            ("time_event", (int)Time.RealtimeSinceStartup),
            (TrackingParam.placement, placementName),
        ]);
}
