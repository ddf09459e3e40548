/*
 * Turns the ad holder's callbacks into the flags by which the slot decides what to show.
 * FetchNativeAd sets isLoadingAd and clears isHaveAdReal; a load or a failure settles both, and
 * UnHideNativeAd reads them to choose between fetching, keeping the loaded ad and switching the
 * holder off. An impression can start a timer that ends in UnHideNativeAd, which closes the
 * refresh loop. Awake subscribes and OnDestroy unsubscribes, so disabling the slot does not detach
 * the handlers.
 */
using Engine.Logging;
using Game.Foundation.Events;
using Game.Services.Ads;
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
    private EventRow[]? _holderEvents;

    // The holder's events with their handlers, one row each, joined when the slot is created and left when it goes.
    private void Subscribe(PubScaleNativeAdHolder holder)
    {
        _holderEvents =
        [
            EventRow.Of<Action>(OnAdRequested, h => holder.AdRequested += h, h => holder.AdRequested -= h),
            EventRow.Of<Action>(OnAdLoaded, h => holder.AdLoaded += h, h => holder.AdLoaded -= h),
            EventRow.Of<Action<PubScaleLoadError>>(OnAdFailed, h => holder.AdFailedToLoad += h, h => holder.AdFailedToLoad -= h),
            EventRow.Of<Action>(OnAdImpression, h => holder.AdImpression += h, h => holder.AdImpression -= h),
            EventRow.Of<Action>(OnAdClicked, h => holder.AdClicked += h, h => holder.AdClicked -= h),
            EventRow.Of<Action<PubScaleAdValue>>(OnAdPaid, h => holder.AdPaid += h, h => holder.AdPaid -= h),
        ];
        _holderEvents.SubscribeAll();
    }

    private void Unsubscribe()
    {
        // Null when Awake found no holder, or after an earlier call.
        _holderEvents?.UnsubscribeAll();
        _holderEvents = null;
    }

    private void OnAdRequested() => Log.Info("PubScale Event: AdRequest");

    private void OnAdLoaded()
    {
        isLoadingAd = false;
        isHaveAdReal = true;
        Log.Info("PubScale Event: Loaded");
        TrackingManager.Instance?.TrackAds(AdsType.native, MonetizationState.loaded, LocationTracking.none, Extra(""));
    }

    /// <summary>
    /// A failure does not retry, and timeLoaded keeps the time of the request: with the 15 s
    /// default, a show 10 s after it switches the holder off, and one at 15 s fetches again.
    /// </summary>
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
        // At the default of -1 no timer runs; the 15 s fallback then counts only when something
        // else shows the slot.
        if (timeRefreshNativeAd > 0f && IsActiveAndEnabled)
        {
            // Keeps a single timer, so an earlier impression's wait cannot fire as well.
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
        // A Value of 2500 is sent as 0.0025.
        AdRevenueEvents.Send("admob", "native", value.Value / 1000000.0, new Parameter("level", GameData.Instance?.CurrentNight ?? 0), "USD");
    }

    // The pairs of every "ads" event of the slot: its own pairs, the network, then the error when there is one.
    private Dictionary<string, object> Extra(string error)
    {
        // Works on a copy, so an error never stays in nativeDictTracking for later events; the
        // indexer replaces an existing ad_network.
        var extra = new Dictionary<string, object>(nativeDictTracking) { ["ad_network"] = "admob" };
        if (!string.IsNullOrEmpty(error)) extra["error"] = error;
        return extra;
    }
}
