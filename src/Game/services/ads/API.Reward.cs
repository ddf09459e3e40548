using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Events;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

// Rewarded requests. Each request keeps its own callback, so an answer that comes late reaches
// only its own caller, and only one request is in flight at a time: a second one while a rewarded
// ad is up answers false at once. A successful reward is followed by UpdateData and the toast.
public sealed partial class API
{
    /// <summary>The toast posted after a reward was earned.</summary>
    public const string RewardToast = "Success Reward";

    private RewardRequest? _rewardInFlight;

    /// <summary>Whether a rewarded request is waiting for its ad to close.</summary>
    public bool HaveRewardInFlight => _rewardInFlight is not null;

    /// <summary>Shows a rewarded ad; onClosed gets true only when the reward was earned, exactly once.</summary>
    public void ShowReward(Action<bool>? onClosed, LocationTracking location = LocationTracking.none, Dictionary<string, object>? addingTracking = null)
    {
        if (_rewardInFlight is { } running && !running.ManagerLost)
        {
            Log.Warning("ShowReward: a rewarded ad is already showing; the new request is refused.");
            onClosed?.Invoke(false);
            return;
        }
        var request = new RewardRequest(this, onClosed, IsEditor ? null : adsManager);
        _rewardInFlight = request;
        if (IsEditor)
        {
            ShowAdsFake(AdsType.rewarded, request.Answer);
            return;
        }
        if (!adsManager.IsAlive())
        {
            request.Answer(false);
            return;
        }
        adsManager!.ShowAdsReward(request.Answer, OnShowRewardDisplayed, location, addingTracking);
    }

    private void CallbackRewardVideo(RewardRequest request, bool success)
    {
        if (ReferenceEquals(_rewardInFlight, request)) _rewardInFlight = null;
        ActiveLoading(false, LoadingText);
        request.OnClosed?.Invoke(success);
        OnCheckTimeScaleRewardClose(success);
        OnRewardCloseCallBack(success);
        if (!success) return;
        this.PostEvent(EventID.UpdateData);
        this.PostEvent(EventID.ShowToast, new object[] { RewardToast });
    }

    private void OnCheckTimeScaleRewardClose(bool success) => currentTimeScale = Time.TimeScale;

    private void OnRewardCloseCallBack(bool success)
    {
        if (HaveNativeFullShowing) PauseForNativeAd();
    }

    private void OnShowRewardDisplayed(bool success)
    {
        if (success) currentTimeScale = Time.TimeScale;
    }

    private sealed class RewardRequest(API api, Action<bool>? onClosed, AdsManager? manager)
    {
        private bool _answered;

        public Action<bool>? OnClosed { get; } = onClosed;

        // A manager destroyed before it answered can never answer; its request must not block new ones.
        public bool ManagerLost => manager is not null && !manager.IsAlive();

        public void Answer(bool success)
        {
            if (_answered) return;
            _answered = true;
            api.CallbackRewardVideo(this, success);
        }
    }
}
