/*
 * Ties the unit to its placement's events and turns them into log lines, a close time and
 * analytics. LoadOdeeoAdUnit calls SubscribePlacement after it has created and placed the ad, and
 * OnDestroy calls Unsubscribe; disabling the unit detaches nothing, so events that arrive while it
 * is disabled are still handled. Each row holds a handler with the code that adds it to and
 * removes it from one listener, so joining and leaving both run over the same array.
 */
using System.Globalization;
using Engine.Logging;
using Game.Foundation.Events;
using Game.Services.Ads;
using Game.Foundation.Data;
using Game.Services.Analytics;
using Platform.Analytics;
using Platform.AudioAds;

namespace Game.Services.Slots;

// The placement's twelve callbacks: one log line each; a close notes the time first; an impression
// reports itself, then its revenue, then its details.
public sealed partial class OdeeoAudioAdAUnit
{
    private AudioAdListener? _listener;
    /// <summary>
    /// Rows built for _listener; the two fields are set and cleared together, and both are null
    /// while nothing is joined.
    /// </summary>
    private EventRow[]? _callbacks;

    /// <summary>Joins the placement's callbacks, once per placement (a second load of the same placement joins nothing).</summary>
    public void SubscribePlacement()
    {
        var listener = AudioAdClient.GetListener(placementID);
        if (ReferenceEquals(listener, _listener)) return;
        // A changed placementID can bring another listener. The old rows must be detached before
        // the fields are overwritten, or the former placement would keep calling this unit with no
        // rows left to detach it.
        Unsubscribe();
        _listener = listener;
        _callbacks = Callbacks(listener);
        _callbacks.SubscribeAll();
    }

    // A unit that goes away leaves its placement's callbacks, which outlive it in the client.
    private void Unsubscribe()
    {
        _callbacks?.UnsubscribeAll();
        _callbacks = null;
        // Forgetting the listener lets a later SubscribePlacement join the same one again instead
        // of returning early.
        _listener = null;
    }

    // The twelve callbacks with their handlers, one row each.
    private EventRow[] Callbacks(AudioAdListener l) =>
    [
        EventRow.Of<Action<bool, AudioAdData>>((available, _) => Log.Info("OdeeoAd:AdOnAvailabilityChanged callback isAvailable: " + Bool(available)),
            h => l.OnAvailabilityChanged += h, h => l.OnAvailabilityChanged -= h),
        EventRow.Of<Action>(() => Log.Info("OdeeoAd:AdOnShow callback"), h => l.OnShow += h, h => l.OnShow -= h),
        EventRow.Of<Action<string, AudioShowFailReason, string>>((_, reason, description) => Log.Info("OdeeoAd:AdOnShowFailed with reason: " + reason + ", and description: " + description),
            h => l.OnShowFailed += h, h => l.OnShowFailed -= h),
        EventRow.Of<Action<AudioCloseReason>>(OnClose, h => l.OnClose += h, h => l.OnClose -= h),
        EventRow.Of<Action>(() => Log.Info("OdeeoAd:AdOnClick callback"), h => l.OnClick += h, h => l.OnClick -= h),
        EventRow.Of<Action<AudioPauseReason>>(reason => Log.Info("OdeeoAd:AdOnPause callback with reason: " + reason), h => l.OnPause += h, h => l.OnPause -= h),
        EventRow.Of<Action<AudioResumeReason>>(reason => Log.Info("OdeeoAd:AdOnResume callback with reason: " + reason), h => l.OnResume += h, h => l.OnResume -= h),
        EventRow.Of<Action>(() => Log.Info("OdeeoAd:AdOnMute callback"), h => l.OnMute += h, h => l.OnMute -= h),
        EventRow.Of<Action<float>>(amount => Log.Info("OdeeoAd:AdOnReward callback with amount: " + amount.ToString(CultureInfo.InvariantCulture)),
            h => l.OnReward += h, h => l.OnReward -= h),
        EventRow.Of<Action>(() => Log.Info("OdeeoAd:AdOnRewardedPopupAppear callback"), h => l.OnRewardedPopupAppear += h, h => l.OnRewardedPopupAppear -= h),
        EventRow.Of<Action<AudioCloseReason>>(reason => Log.Info("OdeeoAd:AdOnRewardedPopupClosed callback with reason: " + reason),
            h => l.OnRewardedPopupClosed += h, h => l.OnRewardedPopupClosed -= h),
        EventRow.Of<Action<AudioImpressionData>>(OnImpression, h => l.OnImpression += h, h => l.OnImpression -= h),
    ];

    private void OnClose(AudioCloseReason reason)
    {
        // Without a manager the time is not noted, but the log line is still written.
        OdeeoAudioAdManager.Instance?.SetLastTimeShowAudio();
        Log.Info("OdeeoAd:AdOnClose callback with reason: " + reason);
    }

    private void OnImpression(AudioImpressionData data)
    {
        var tracking = TrackingManager.Instance;
        // Without a tracking manager both events are skipped, while the revenue below is still
        // sent.
        tracking?.TrackEvent("Audio_Impression");
        tracking?.TrackLimitedEvent("Audio_Impression");
        double value = data.PayableAmount;
        // The level is the current night, or 0 when there is no game data.
        int level = GameData.Instance?.CurrentNight ?? 0;
        AdRevenueEvents.Send("odeeo", "audio", value, new Parameter("level", level.ToString(CultureInfo.InvariantCulture)), "USD");
        // Invariant formatting keeps the decimal point on every device: 0.0125 is logged as
        // 0.0125, not 0,0125.
        Log.Info("OdeeoAd:AdOnImpression callback ->\n SessionID: " + data.SessionID + "\n PlacementType: " + data.PlacementType
            + "\n PlacementID: " + data.PlacementID + "\n Country: " + data.Country
            + "\n PayableAmount: " + value.ToString(CultureInfo.InvariantCulture) + "\n TransactionID: " + data.TransactionID
            + "\n CustomTag: " + data.CustomTag);
    }

    private static string Bool(bool value) => value ? "True" : "False";
}
