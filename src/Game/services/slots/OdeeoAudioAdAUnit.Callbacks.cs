using System.Globalization;
using Engine.Logging;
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
    private Action<bool, AudioAdData>? _onAvailability;
    private Action? _onShow, _onClick, _onMute, _onPopupAppear;
    private Action<string, AudioShowFailReason, string>? _onShowFailed;
    private Action<AudioCloseReason>? _onClose, _onPopupClosed;
    private Action<AudioPauseReason>? _onPause;
    private Action<AudioResumeReason>? _onResume;
    private Action<float>? _onReward;
    private Action<AudioImpressionData>? _onImpression;

    /// <summary>Joins the placement's callbacks, once per placement (a second load of the same placement joins nothing).</summary>
    public void SubscribePlacement()
    {
        var listener = AudioAdClient.GetListener(placementID);
        if (ReferenceEquals(listener, _listener)) return;
        Unsubscribe();
        _listener = listener;
        _onAvailability ??= (available, _) => Log.Info("OdeeoAd:AdOnAvailabilityChanged callback isAvailable: " + Bool(available));
        _onShow ??= () => Log.Info("OdeeoAd:AdOnShow callback");
        _onShowFailed ??= (_, reason, description) => Log.Info("OdeeoAd:AdOnShowFailed with reason: " + reason + ", and description: " + description);
        _onClose ??= OnClose;
        _onClick ??= () => Log.Info("OdeeoAd:AdOnClick callback");
        _onPause ??= reason => Log.Info("OdeeoAd:AdOnPause callback with reason: " + reason);
        _onResume ??= reason => Log.Info("OdeeoAd:AdOnResume callback with reason: " + reason);
        _onMute ??= () => Log.Info("OdeeoAd:AdOnMute callback");
        _onReward ??= amount => Log.Info("OdeeoAd:AdOnReward callback with amount: " + amount.ToString(CultureInfo.InvariantCulture));
        _onPopupAppear ??= () => Log.Info("OdeeoAd:AdOnRewardedPopupAppear callback");
        _onPopupClosed ??= reason => Log.Info("OdeeoAd:AdOnRewardedPopupClosed callback with reason: " + reason);
        _onImpression ??= OnImpression;
        listener.OnAvailabilityChanged += _onAvailability;
        listener.OnShow += _onShow;
        listener.OnShowFailed += _onShowFailed;
        listener.OnClose += _onClose;
        listener.OnClick += _onClick;
        listener.OnPause += _onPause;
        listener.OnResume += _onResume;
        listener.OnMute += _onMute;
        listener.OnReward += _onReward;
        listener.OnRewardedPopupAppear += _onPopupAppear;
        listener.OnRewardedPopupClosed += _onPopupClosed;
        listener.OnImpression += _onImpression;
    }

    // A unit that goes away leaves its placement's callbacks, which outlive it in the client.
    private void Unsubscribe()
    {
        if (_listener is not { } listener) return;
        listener.OnAvailabilityChanged -= _onAvailability;
        listener.OnShow -= _onShow;
        listener.OnShowFailed -= _onShowFailed;
        listener.OnClose -= _onClose;
        listener.OnClick -= _onClick;
        listener.OnPause -= _onPause;
        listener.OnResume -= _onResume;
        listener.OnMute -= _onMute;
        listener.OnReward -= _onReward;
        listener.OnRewardedPopupAppear -= _onPopupAppear;
        listener.OnRewardedPopupClosed -= _onPopupClosed;
        listener.OnImpression -= _onImpression;
        _listener = null;
    }

    private void OnClose(AudioCloseReason reason)
    {
        OdeeoAudioAdManager.Instance?.SetLastTimeShowAudio();
        Log.Info("OdeeoAd:AdOnClose callback with reason: " + reason);
    }

    private void OnImpression(AudioImpressionData data)
    {
        var tracking = TrackingManager.Instance;
        tracking?.TrackEvent("Audio_Impression");
        tracking?.TrackLimitedEvent("Audio_Impression");
        double value = data.PayableAmount;
        foreach (var name in new[] { "ad_impression", "ad_impression_odeeo" })
        {
            FirebaseAnalyticsClient.LogEvent(name,
                new Parameter("ad_platform", "odeeo"),
                new Parameter("ad_format", "audio"),
                new Parameter("currency", "USD"),
                new Parameter("value", value));
        }
        int level = GameData.Instance?.CurrentNight ?? 0;
        FirebaseAnalyticsClient.LogEvent("ad_revenue_sdk",
            new Parameter("level", level.ToString(CultureInfo.InvariantCulture)),
            new Parameter("ad_platform", "odeeo"),
            new Parameter("ad_format", "audio"),
            new Parameter("currency", "USD"),
            new Parameter("value", value));
        Log.Info("OdeeoAd:AdOnImpression callback ->\n SessionID: " + data.SessionID + "\n PlacementType: " + data.PlacementType
            + "\n PlacementID: " + data.PlacementID + "\n Country: " + data.Country
            + "\n PayableAmount: " + value.ToString(CultureInfo.InvariantCulture) + "\n TransactionID: " + data.TransactionID
            + "\n CustomTag: " + data.CustomTag);
    }

    private static string Bool(bool value) => value ? "True" : "False";
}
