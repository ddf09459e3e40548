using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Events;
using Platform.AdMob;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

// AdMob rewarded ads, loaded from the rewarded ids in turn. No screen of the game shows them:
// the facade sends every rewarded request to the mediation manager.
public partial class AdmobManager
{
    /// <summary>The toast when no rewarded ad is ready.</summary>
    public const string NoVideoToast = "Video Ads is unavailable at the moment";

    /// <summary>Loads a rewarded ad from the id in turn unless one is ready.</summary>
    public override void LoadRewardAdInit()
    {
        if (IsRewardAdReady())
        {
            retryAttemptReward = 0;
            rewardedAdsLoading = false;
            return;
        }
        if (rewardVideoIDs.Count == 0)
        {
            retryAttemptReward = 0;
            rewardedAdsLoading = false;
            Log.Error("Admob RewardVideoIDs is EMPTY!!!");
            return;
        }
        if (currentRewardIndexID >= rewardVideoIDs.Count) currentRewardIndexID = 0;
        Client.LoadRewarded(rewardVideoIDs[currentRewardIndexID], new AdMobRequest(), OnRewardedLoaded);
    }

    /// <summary>Whether a rewarded ad is held and can show.</summary>
    public override bool IsRewardAdReady() => rewardedAd is not null && rewardedAd.CanShowAd();

    /// <summary>Shows the held rewarded ad, or ends the request at once with false and the toast.</summary>
    public override void ShowAdsReward(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking location,
        Dictionary<string, object>? addingTracking) =>
        RequestRewarded(callback, displayedCallBack, location, addingTracking, reported: false, NoVideoToast,
            () => rewardedAd!.Show(_ => RewardAdRewardedEvent("admob")));

    /// <summary>Moves the rewarded index on as a failure does.</summary>
    public void HandleRewardAdsId() => currentRewardIndexID = currentRewardIndexID < rewardVideoIDs.Count - 1 ? currentRewardIndexID + 1 : 0;

    /// <summary>Reports the reward of an AdMob rewarded ad.</summary>
    public void HandleUserEarnedReward(object? sender, EventArgs args) => RewardAdRewardedEvent("admob");

    private void OnRewardedLoaded(AdMobRewardedAd? ad, AdMobError? error)
    {
        if (!this.IsAlive()) return;
        if (ad is null || error is not null)
        {
            HandleRewardAdsId();
            RewardAdLoadFailedEvent(LoadErrorText(error));
            return;
        }
        RewardAdLoadedEvent("");
        rewardedAd = ad;
        ad.OnAdFullScreenContentOpened += () => RewardAdImpressionEvent("admob");
        ad.OnAdFullScreenContentFailed += e => RewardAdShowFailedEvent("admob", e?.ToString() ?? "");
        ad.OnAdFullScreenContentClosed += () => RewardAdCloseEvent("admob");
        ad.OnAdPaid += value => SendPaid(value, "reward");
    }
}
