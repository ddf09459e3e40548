/*
 * Gives tests a scripted ad network: they set the ready flags, then read the counters and lists to
 * see what was asked of it. A show request first stores its callbacks, place and tracking in the
 * inherited fields, then checks readiness. When an ad is ready, only the displayed callback fires
 * and the end callback stays stored; otherwise both are answered within the call. The AdMob
 * variant scripts banners only and inherits the rest.
 */
using Game.Services.Ads;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Services;

/// <summary>
/// An ad network for tests that follows the show contract of every network: a ready ad is
/// displayed (the display callback with true) and ends later through the shared handlers; without
/// one the request ends at once with false and a load starts.
/// </summary>
internal class ScriptedAdsManager : AdsManager
{
    /// <summary>
    /// The flags change only when a test sets them: showing an ad does not use it up, and a load
    /// does not make one ready.
    /// </summary>
    public bool InterReady;
    public bool RewardReady;
    public int InterLoads;
    public int RewardLoads;
    public int BannerLoads;
    public readonly List<(BannerPosition Position, LocationTracking Location)> BannerShows = new();
    public int BannerHides;

    public override void Init()
    {
        base.Init();
        adsInitializationCompleted = true;
    }

    /// <summary>
    /// The interval is consulted only when asked for, so with InterReady true and withInterval
    /// false the answer is true however recent the last ad was.
    /// </summary>
    public override bool IsInterAdReady(bool withInterval) => InterReady && (!withInterval || isIntervalShowInter());

    public override bool IsRewardAdReady() => RewardReady;

    public override void LoadInterstitialInit() => InterLoads++;

    public override void LoadRewardAdInit() => RewardLoads++;

    public override void LoadBannerAdInit(BannerPosition position) => BannerLoads++;

    public override void ShowAdsBanner(BannerPosition position, LocationTracking bannerPlaceID, Dictionary<string, object>? addingTracking)
    {
        mBannerPlaceID = bannerPlaceID;
        BannerShows.Add((position, bannerPlaceID));
        bannerAdShowing = true;
    }

    public override void HideAdsBanner()
    {
        // Counted before the base call, so a hide with no banner showing is counted too.
        BannerHides++;
        base.HideAdsBanner();
    }

    public override void ShowAdsInterstitial(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking, bool showWithInterval)
    {
        // Stored before the readiness check because CallOnce works on the fields by reference; a
        // new request replaces callbacks still waiting from an earlier one.
        mInterstitialAdCallback = callback;
        mInterstitialAdDisplayedCallback = displayedCallBack;
        mInterPlaceID = interPlaceID;
        interDictTracking = addingTracking;
        showInterWithInterval = showWithInterval;
        if (IsInterAdReady(showWithInterval))
        {
            interstitialAdShowing = true;
            CallOnce(ref mInterstitialAdDisplayedCallback, true);
            return;
        }
        // Displayed is answered before the end callback, and the load is asked for only after both
        // have run.
        CallOnce(ref mInterstitialAdDisplayedCallback, false);
        CallOnce(ref mInterstitialAdCallback, false);
        interstitialAdShowing = false;
        LoadInterstitial();
    }

    public override void ShowAdsReward(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking location,
        Dictionary<string, object>? addingTracking)
    {
        mRewardedAdCallback = callback;
        mRewardedAdDisplayedCallback = displayedCallBack;
        mRewardPlaceID = location;
        rewardDictTracking = addingTracking;
        // Cleared on each request, so a reward earned from an earlier ad cannot count for this
        // one.
        mHaveRewarded = false;
        if (RewardReady)
        {
            rewardAdShowing = true;
            CallOnce(ref mRewardedAdDisplayedCallback, true);
            return;
        }
        CallOnce(ref mRewardedAdDisplayedCallback, false);
        CallOnce(ref mRewardedAdCallback, false);
        rewardAdShowing = false;
        LoadRewardAd();
    }
}

/// <summary>The same scripted network, standing as the AdMob manager.</summary>
internal sealed class ScriptedAdmobManager : AdmobManager
{
    public readonly List<BannerPosition> BannerShows = new();
    public int BannerHides;

    public override void ShowAdsBanner(BannerPosition position, LocationTracking bannerPlaceID, Dictionary<string, object>? addingTracking)
    {
        BannerShows.Add(position);
        bannerAdShowing = true;
    }

    public override void HideAdsBanner()
    {
        BannerHides++;
        base.HideAdsBanner();
    }
}
