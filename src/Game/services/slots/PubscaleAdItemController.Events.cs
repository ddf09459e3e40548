using Engine.Logging;
using Game.Foundation.Data;
using Game.Services.Analytics;
using Platform.Analytics;
using Platform.PubScale;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Slots;

// The holder's six events: the slot's state, its log line and its analytics, and the refresh timer
// that each impression restarts.
public sealed partial class PubscaleAdItemController
{
    private Action? _onRequested, _onLoaded, _onImpression, _onClicked;
    private Action<PubScaleLoadError>? _onFailed;
    private Action<PubScaleAdValue>? _onPaid;

    private void Subscribe(PubScaleNativeAdHolder holder)
    {
        _onRequested ??= OnAdRequested;
        _onLoaded ??= OnAdLoaded;
        _onFailed ??= OnAdFailed;
        _onImpression ??= OnAdImpression;
        _onClicked ??= OnAdClicked;
        _onPaid ??= OnAdPaid;
        holder.AdRequested += _onRequested;
        holder.AdLoaded += _onLoaded;
        holder.AdFailedToLoad += _onFailed;
        holder.AdImpression += _onImpression;
        holder.AdClicked += _onClicked;
        holder.AdPaid += _onPaid;
    }

    private void Unsubscribe(PubScaleNativeAdHolder holder)
    {
        holder.AdRequested -= _onRequested;
        holder.AdLoaded -= _onLoaded;
        holder.AdFailedToLoad -= _onFailed;
        holder.AdImpression -= _onImpression;
        holder.AdClicked -= _onClicked;
        holder.AdPaid -= _onPaid;
    }

    private void OnAdRequested() => Log.Info("PubScale Event: AdRequest");

    private void OnAdLoaded()
    {
        isLoadingAd = false;
        isHaveAdReal = true;
        Log.Info("PubScale Event: Loaded");
        TrackingManager.Instance?.TrackAds(AdsType.native, MonetizationState.loaded, LocationTracking.none, Extra(""));
    }

    private void OnAdFailed(PubScaleLoadError error)
    {
        isHaveAdReal = false;
        isLoadingAd = false;
        Log.Info("PubScale Event: LoadFailed");
        TrackingManager.Instance?.TrackAds(AdsType.native, MonetizationState.load_failed, LocationTracking.none, Extra(error?.ToString() ?? ""));
    }

    private void OnAdClicked()
    {
        Log.Info("PubScale Event: Click");
        TrackingManager.Instance?.TrackAds(AdsType.native, MonetizationState.click, LocationTracking.none, Extra(""));
    }

    private void OnAdImpression()
    {
        if (timeRefreshNativeAd > 0f && IsActiveAndEnabled)
        {
            if (_refreshTimer is not null) StopCoroutine(_refreshTimer);
            Log.Info("PubScaleSDK: Start refresh:" + HolderTag);
            _refreshTimer = StartCoroutine(RefreshTimer());
        }
        Log.Info("PubScale Event: Impression");
        var tracking = TrackingManager.Instance;
        tracking?.TrackEvent("Native_Impression");
        tracking?.TrackLimitedEvent("Native_Impression");
    }

    private void OnAdPaid(PubScaleAdValue value)
    {
        Log.Info("PubScale Event: Paid");
        if (value is null) return;
        double amount = value.Value / 1000000.0;
        foreach (var name in new[] { "ad_impression", "ad_impression_admob" })
        {
            FirebaseAnalyticsClient.LogEvent(name,
                new Parameter("ad_platform", "admob"),
                new Parameter("ad_format", "native"),
                new Parameter("currency", "USD"),
                new Parameter("value", amount));
        }
        FirebaseAnalyticsClient.LogEvent("ad_revenue_sdk",
            new Parameter("level", GameData.Instance?.CurrentNight ?? 0),
            new Parameter("ad_platform", "admob"),
            new Parameter("ad_format", "native"),
            new Parameter("currency", "USD"),
            new Parameter("value", amount));
    }

    // The pairs of every "ads" event of the slot: its own pairs, the network, then the error when there is one.
    private Dictionary<string, object> Extra(string error)
    {
        var extra = new Dictionary<string, object>(nativeDictTracking) { ["ad_network"] = "admob" };
        if (!string.IsNullOrEmpty(error)) extra["error"] = error;
        return extra;
    }
}
