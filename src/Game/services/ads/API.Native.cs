/*
 * Connects the native-ad manager to the facade in two steps, and keeps the normal banner and the
 * game's pause in line with what that manager shows. Start installs the callbacks first; the ids
 * and first loads follow once the remote records have been copied into the config fields. Without
 * a live manager both steps end early.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.NativeAds.Api;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

// The native-ad manager's set-up and the callbacks the facade installs on it.
public sealed partial class API
{
    private void InitNativeAd()
    {
        if (!compatAdsManager.IsAlive())
        {
            Log.Warning("API: no native-ad manager is wired; native ads are off.");
            return;
        }
        var native = compatAdsManager!;
        native.SetupAdapters();
        native.OnNativeBannerShow = OnNativeBannerShow;
        native.OnNativeBannerLoadedFailed = OnNativeBannerLoadedFailed;
        native.OnNativeBannerPaid = value => AdmobPaidReport.Send(value, "banner", value.CurrencyCode);
        native.OnNativeFullscreenHide = OnNativeFullscreenHide;
        native.OnNativeFullscreenPaid = value => AdmobPaidReport.Send(value, "rewarded_inter", value.CurrencyCode);
    }

    private void InitIdNativeAd()
    {
        if (!compatAdsManager.IsAlive()) return;
        var native = compatAdsManager!;
        // Ids go in before the loads below; a missing record gives an empty list.
        native._nativeBannerAdIds = new List<string>(nativeBannerConfig?.ListIdNativeBanner ?? []);
        native._nativeFullscreenIds = new List<string>(nativeAdFullConfig?.ListIdNativeFull ?? []);
        native.LoadNativeFullscreen();
        native.LoadNativeBanner(false);
        native.SetNativeBannerAutoCollapseTime(nativeBannerConfig?.AutoCollapseTime ?? 0f);
    }

    // The native banner took the banner's place: hide the normal one; otherwise bring the normal one back.
    private void OnNativeBannerShow()
    {
        if (compatAdsManager.IsAlive() && compatAdsManager!.IsNativeBannerShowing()) HideBanner(false);
        else ShowBanner(false, BannerPosition.Bottom, false, LocationTracking.none, null);
    }

    private void OnNativeBannerLoadedFailed(int count, bool reload, string error)
    {
        // Only a failure that is not a reload, with no expanded ad up, falls back to the normal
        // banner.
        if (reload || !compatAdsManager.IsAlive() || compatAdsManager!.IsShowExpanded()) return;
        compatAdsManager.HideNativeBanner();
        ShowBanner(false, BannerPosition.Bottom, false, LocationTracking.none, null);
    }

    private void OnNativeFullscreenHide()
    {
        // While an interstitial or rewarded ad is up, time scale and sound stay untouched.
        // Otherwise the scale saved before PauseForNativeAd returns: 1 saved, 0 during the ad, 1
        // again here.
        if (HaveInterOrRewardShowing) return;
        Time.TimeScale = currentTimeScale;
        AudioListener.Volume = 1f;
    }
}
