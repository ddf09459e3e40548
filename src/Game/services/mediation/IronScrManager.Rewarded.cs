using System.Collections;
using Engine.Objects;
using Engine.Routines;
using Game.Foundation.Events;
using Platform.Mediation;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Mediation;

// Rewarded videos. Every load's outcome is heard, so a failed load is retried (at most five in
// a row) and never leaves loading stuck for the run. The client may report the reward just after
// the close: a close without the reward keeps the request open for a short while, and a reward
// in that time still ends it with true, once.
public sealed partial class IronScrManager
{
    /// <summary>Real seconds a close without the reward waits for a late reward before it ends the request with false.</summary>
    public float lateRewardWaitSeconds = 1f;

    private Action<bool>? _awaitingLateReward;
    private Routine? _lateRewardWait;

    /// <summary>Whether a closed rewarded ad still waits for its reward.</summary>
    public bool IsWaitingForLateReward => _awaitingLateReward is not null;

    /// <summary>Whether the client has a rewarded video and is ready.</summary>
    public override bool IsRewardAdReady() => adsInitializationCompleted && Client.IsRewardedVideoAvailable();

    /// <summary>Loads a rewarded video unless one is available.</summary>
    public override void LoadRewardAdInit()
    {
        if (!IsRewardAdReady())
        {
            Client.LoadRewardedVideo();
            return;
        }
        retryAttemptReward = 0;
        rewardedAdsLoading = false;
    }

    /// <summary>Shows a rewarded video, or ends the request at once with false and the toast.</summary>
    public override void ShowAdsReward(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking location,
        Dictionary<string, object>? addingTracking)
    {
        // A newer request ends any older one still waiting for its reward.
        EndLateRewardWait(false);
        RequestRewarded(callback, displayedCallBack, location, addingTracking, reported: true, NoVideoToast, Client.ShowRewardedVideo);
    }

    private void RewardAdImpressionEvent(MediationAdInfo info) => RewardAdImpressionEvent(info.AdNetwork);

    private void RewardAdCloseEvent(MediationAdInfo info)
    {
        if (!mHaveRewarded && mRewardedAdCallback is not null)
        {
            _awaitingLateReward = mRewardedAdCallback;
            mRewardedAdCallback = null;
            _lateRewardWait = StartCoroutine(WaitLateReward());
        }
        RewardAdCloseEvent(info.AdNetwork);
    }

    private void RewardedVideoAdRewardedEvent(MediationAdInfo info)
    {
        RewardAdRewardedEvent(info.AdNetwork);
        EndLateRewardWait(true);
    }

    private void RewardedVideoAdShowFailedEvent(MediationError? error, MediationAdInfo info) => RewardAdShowFailedEvent(info.AdNetwork, ErrorText(error));

    private void RewardedVideoAdClickedEvent(MediationAdInfo info) => RewardAdClickedEvent(info.AdNetwork);

    private void RewardedVideoAdLoadedEvent(MediationAdInfo info)
    {
        RewardAdLoadedEvent(info.AdNetwork);
        rewardedAdsLoading = false;
    }

    private void RewardedVideoAdLoadFailedEvent(MediationError? error) => RewardAdLoadFailedEvent(ErrorText(error));

    private IEnumerator WaitLateReward()
    {
        yield return new WaitForSecondsRealtime(lateRewardWaitSeconds);
        _lateRewardWait = null;
        EndLateRewardWait(false);
    }

    private void EndLateRewardWait(bool rewarded)
    {
        if (_awaitingLateReward is null) return;
        if (_lateRewardWait is not null) StopCoroutine(_lateRewardWait);
        _lateRewardWait = null;
        CallOnce(ref _awaitingLateReward, rewarded);
    }
}
