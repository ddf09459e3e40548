/*
 * Turns the callbacks of an ad network into state changes for banner, interstitial and rewarded
 * ads. Each handler reports first, using the placement and extra tracking held in the shared
 * fields, and then updates the flags and counters that the load and show steps read. A failed load
 * goes back to the retry step, while a close or show failure of a full-screen ad ends the request
 * through CallOnce and asks for the next load. An earned reward is only remembered until the
 * close, so the reward callback has to arrive before the close callback.
 */
using Game.Foundation.Events;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

// The shared event handlers that subclasses call from their networks' callbacks, and the
// tracking maps of the "ads" events they report.
public abstract partial class AdsManager
{
    public void BannerAdLoadedEvent(string adNetwork)
    {
        ReportBanner(MonetizationState.loaded, adNetwork, "");
        // A success ends the failure series, so the next failed load has the full number of
        // attempts again.
        retryAttemptBanner = 0;
        isBannerLoading = false;
        bannerAdShowing = true;
        bannerLoaded = true;
        // CanvasDetechBanner listens for this and makes room for the banner; it ignores the event
        // unless the first argument is a bool.
        this.PostEvent(EventID.BannerShowing, new object[] { true });
    }

    public void BannerAdLoadFailEvent(string error)
    {
        ReportBanner(MonetizationState.load_failed, "", error);
        // Must be cleared before LoadBannerAd, which returns at once while it is set. The counter
        // is left alone: with a maximum of 5, a failure at count 2 starts attempt 3, and a failure
        // at count 5 resets it to 0 and loads nothing.
        isBannerLoading = false;
        bannerLoaded = false;
        LoadBannerAd(mBannerPosition);
    }

    public void BannerAdImpressionEvent(string adNetwork)
    {
        ReportBanner(MonetizationState.show_success, adNetwork, "");
        Tracker?.TrackEvent("Banner_Impression");
        Tracker?.TrackLimitedEvent("Banner_Impression");
    }

    public void BannerAdCloseEvent(string adNetwork)
    {
        ReportBanner(MonetizationState.close, adNetwork, "");
        retryAttemptBanner = 0;
        isBannerLoading = false;
    }

    public void BannerAdShowFailEvent(string error)
    {
        ReportBanner(MonetizationState.show_failed, "", error);
        isBannerLoading = false;
        LoadBannerAd(mBannerPosition);
    }

    public void BannerAdClickEvent(string adNetwork) => ReportBanner(MonetizationState.click, adNetwork, "");

    public void InterAdLoadedEvent(string adNetwork)
    {
        ReportInter(MonetizationState.loaded, adNetwork, "");
        retryAttemptInter = 0;
        interAdsLoading = false;
    }

    public void InterAdLoadFailEvent(string error)
    {
        ReportInter(MonetizationState.load_failed, "", error);
        // LoadInterstitial does nothing while this flag is set, so clearing it later would stop
        // the retries.
        interAdsLoading = false;
        LoadInterstitial();
    }

    public void InterAdImpressionEvent(string adNetwork)
    {
        ReportInter(MonetizationState.show_success, adNetwork, "");
        Tracker?.TrackEvent("Inter_Impression");
        // Rewarded impressions send this name too, so it counts both full-screen formats together;
        // banners send only their own.
        Tracker?.TrackEvent("Ads_Impression");
        Tracker?.TrackLimitedEvent("Inter_Impression");
        Tracker?.TrackLimitedEvent("Ads_Impression");
    }

    public void InterAdClickEvent(string adNetwork)
    {
        Tracker?.TrackLimitedEvent("Inter_Click");
        Tracker?.TrackLimitedEvent("Ads_Click");
        Tracker?.TrackEvent("Inter_Click");
        Tracker?.TrackEvent("Ads_Click");
        ReportInter(MonetizationState.click, adNetwork, "");
    }

    /// <summary>A shown interstitial failed: the request still ends as "closed" (true).</summary>
    public void InterAdShowFailEvent(string adNetwork, string error)
    {
        ReportInter(MonetizationState.show_failed, adNetwork, error);
        Tracker?.CloseAdsEvent();
        // Cleared before the callbacks run, so a callback that asks for another interstitial is
        // not refused as overlapping.
        InterstitialOnScreen = false;
        // RequestInterstitial normally used this callback up with true before the show, and then
        // this false reaches nobody.
        CallOnce(ref mInterstitialAdDisplayedCallback, false);
        CallOnce(ref mInterstitialAdCallback, true);
        interstitialAdShowing = false;
        interAdsLoading = false;
        LoadInterstitial();
    }

    public void InterAdCloseEvent(string adNetwork)
    {
        ReportInter(MonetizationState.close, adNetwork, "");
        Tracker?.CloseAdsEvent();
        InterstitialOnScreen = false;
        CallOnce(ref mInterstitialAdCallback, true);
        interstitialAdShowing = false;
        interAdsLoading = false;
        retryAttemptInter = 0;
        LoadInterstitial();
        // Only a request made with the interval restarts it. With an interval of 30, a close at
        // second 100 holds isIntervalShowInter false until second 130.
        if (showInterWithInterval) _lastTimeShowInterstitial = Now;
    }

    public void RewardAdLoadedEvent(string adNetwork)
    {
        retryAttemptReward = 0;
        ReportReward(MonetizationState.loaded, adNetwork, "");
    }

    public void RewardAdLoadFailedEvent(string error)
    {
        ReportReward(MonetizationState.load_failed, "", error);
        rewardedAdsLoading = false;
        LoadRewardAd();
    }

    public void RewardAdImpressionEvent(string adNetwork)
    {
        ReportReward(MonetizationState.show_success, adNetwork, "");
        Tracker?.TrackLimitedEvent("Reward_Impression");
        Tracker?.TrackLimitedEvent("Ads_Impression");
        Tracker?.TrackEvent("Reward_Impression");
        Tracker?.TrackEvent("Ads_Impression");
        API.Instance?.ActiveLoading(false, API.LoadingText);
    }

    public void RewardAdRewardedEvent(string adNetwork)
    {
        ReportReward(MonetizationState.completed, adNetwork, "");
        // The caller hears nothing yet; RewardAdCloseEvent passes this flag on. RequestRewarded
        // clears it, so a reward never carries over to the next request.
        mHaveRewarded = true;
    }

    public void RewardAdClickedEvent(string adNetwork) => ReportReward(MonetizationState.click, adNetwork, "");

    public void RewardAdShowFailedEvent(string adNetwork, string error)
    {
        ReportReward(MonetizationState.show_failed, adNetwork, error);
        Tracker?.CloseAdsEvent();
        CallOnce(ref mRewardedAdDisplayedCallback, false);
        // Ends with false, unlike a failed interstitial, because the caller reads true as a reward
        // earned.
        CallOnce(ref mRewardedAdCallback, false);
        rewardAdShowing = false;
        rewardedAdsLoading = false;
        LoadRewardAd();
    }

    /// <summary>A rewarded ad closed: the request ends with whether the reward was earned; the interval restarts.</summary>
    public void RewardAdCloseEvent(string adNetwork)
    {
        ReportReward(MonetizationState.close, adNetwork, "");
        Tracker?.CloseAdsEvent();
        // Gives false when the ad was closed before the reward callback came.
        CallOnce(ref mRewardedAdCallback, mHaveRewarded);
        rewardAdShowing = false;
        retryAttemptReward = 0;
        rewardedAdsLoading = false;
        LoadRewardAd();
        _lastTimeShowInterstitial = Now;
    }

    /// <summary>The extra tracking of the banner request, then "ad_network" and "error" when not empty.</summary>
    public Dictionary<string, object> DictBannerTracking(string adNetwork, string error) => TrackingMap(bannerDictTracking, adNetwork, error);

    /// <summary>The extra tracking of the interstitial request, then "ad_network" and "error" when not empty.</summary>
    public Dictionary<string, object> DictInterTracking(string adNetwork, string error) => TrackingMap(interDictTracking, adNetwork, error);

    /// <summary>The extra tracking of the rewarded request, then "ad_network" and "error" when not empty.</summary>
    public Dictionary<string, object> DictRewardTracking(string adNetwork, string error) => TrackingMap(rewardDictTracking, adNetwork, error);

    private static Dictionary<string, object> TrackingMap(Dictionary<string, object>? extra, string adNetwork, string error)
    {
        // Copies the request's map, so an error added for one report does not stay in the caller's
        // dictionary or in later reports.
        var map = extra is null ? new Dictionary<string, object>() : new Dictionary<string, object>(extra);
        // Replaces an entry the caller stored under the same key; an empty network leaves that
        // entry as it was.
        if (!string.IsNullOrEmpty(adNetwork)) map["ad_network"] = adNetwork;
        if (!string.IsNullOrEmpty(error)) map["error"] = error;
        return map;
    }

    private void ReportBanner(MonetizationState state, string adNetwork, string error) =>
        Report(AdsType.banner, state, mBannerPlaceID, DictBannerTracking(adNetwork, error));

    /// <summary>
    /// Reads the placement and tracking of the latest request, so handlers call it before the
    /// callbacks, which may start a new request and replace both.
    /// </summary>
    private void ReportInter(MonetizationState state, string adNetwork, string error) =>
        Report(AdsType.interstitial, state, mInterPlaceID, DictInterTracking(adNetwork, error));

    private void ReportReward(MonetizationState state, string adNetwork, string error) =>
        Report(AdsType.rewarded, state, mRewardPlaceID, DictRewardTracking(adNetwork, error));
}
