using Engine.Audio;
using Engine.Core;
using Engine.Objects;
using Game.Foundation.Remote;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

// Interstitial requests and the native full-screen ad that may follow a displayed interstitial.
// A request while an interstitial is up answers false at once and leaves that ad alone: on a
// device its manager refuses it, in the editor the open placeholder does.
public sealed partial class API
{
    /// <summary>Asks the mediation manager for an interstitial; onClosed is called exactly once.</summary>
    public void ShowFull(Action<bool>? onClosed, LocationTracking location = LocationTracking.none,
        Dictionary<string, object>? addingTracking = null, bool showWithInterval = true, bool checkWithLevel = true) =>
        ShowInterstitial(adsManager, onClosed, location, addingTracking, showWithInterval, checkWithLevel);

    /// <summary>Asks the AdMob manager for an interstitial; onClosed is called exactly once.</summary>
    public void ShowFullAdmob(Action<bool>? onClosed, LocationTracking location = LocationTracking.none,
        Dictionary<string, object>? addingTracking = null, bool showWithInterval = true, bool checkWithLevel = true) =>
        ShowInterstitial(admobAdsManager, onClosed, location, addingTracking, showWithInterval, checkWithLevel);

    private void ShowInterstitial(AdsManager? manager, Action<bool>? onClosed, LocationTracking location,
        Dictionary<string, object>? addingTracking, bool showWithInterval, bool checkWithLevel)
    {
        var chain = Once(success =>
        {
            onClosed?.Invoke(success);
            OnCheckTimeScaleInterClose(success);
            OnInterCloseCallBack(success);
        });
        bool allowed = checkWithLevel ? CanShowInter : CanShowInterNotCheckLevel;
        if (!allowed)
        {
            chain(false);
            return;
        }
        bool present = manager.IsAlive();
        if (IsEditor)
        {
            if (!present || !showWithInterval || manager!.isIntervalShowInter()) ShowAdsFake(AdsType.interstitial, chain);
            else chain(false);
            return;
        }
        if (!present)
        {
            chain(false);
            return;
        }
        manager!.ShowAdsInterstitial(chain, OnShowFullDisplayed, location, addingTracking, showWithInterval);
    }

    private void OnCheckTimeScaleInterClose(bool success) => currentTimeScale = Time.TimeScale;

    private void OnInterCloseCallBack(bool success)
    {
        if (success && compatAdsManager.IsAlive()) compatAdsManager!.StartNativeFullscreenCountdown();
        if (HaveNativeFullShowing) PauseForNativeAd();
    }

    /// <summary>The display callback of every interstitial: a displayed one may be followed by a native full-screen ad.</summary>
    public void OnShowFullDisplayed(bool success)
    {
        if (!success) return;
        currentTimeScale = Time.TimeScale;
        currentCountInterShowNative++;
        ShowNativeFullScreen(() =>
        {
            currentCountInterShowNative = 0;
            if (compatAdsManager.IsAlive()) compatAdsManager!.OnNativeFullscreenShow = null;
        });
    }

    /// <summary>Starts the native full-screen countdown when an interstitial closed well; no chain uses it.</summary>
    public void OnShowFullSetupNative(bool success)
    {
        if (success && compatAdsManager.IsAlive()) compatAdsManager!.StartNativeFullscreenCountdown();
    }

    /// <summary>Shows the native full-screen ad when the remote record allows it now.</summary>
    public void ShowNativeFullScreen(Action? successCallback)
    {
        if (!IsCanShowNativeFullScreen || !compatAdsManager.IsAlive()) return;
        compatAdsManager!.OnNativeFullscreenShow = successCallback;
        compatAdsManager.ShowNativeFullScreen();
    }

    /// <summary>Whether a native full-screen ad may follow now: switched on, enough interstitials since the last one, and a listed weekday.</summary>
    public bool IsCanShowNativeFullScreen
    {
        get
        {
            var config = nativeAdFullConfig ?? FirebaseRemote.Instance?.GetNativeAdFullConfig();
            if (config is null || !config.CanShow) return false;
            if (currentCountInterShowNative < config.CountShowBeforeInter) return false;
            int today = GetCustomDayOfWeek(Time.Now.DayOfWeek);
            return config.ListDayCanShow.Contains(today);
        }
    }

    private static void PauseForNativeAd()
    {
        Time.TimeScale = 0f;
        AudioListener.Volume = 0f;
    }

    // Wraps a closing callback so that whatever calls it, it runs once.
    private static Action<bool> Once(Action<bool> callback)
    {
        bool done = false;
        return success =>
        {
            if (done) return;
            done = true;
            callback(success);
        };
    }
}
