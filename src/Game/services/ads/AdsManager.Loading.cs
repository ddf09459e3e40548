namespace Game.Services.Ads;

// The bounded load-retry steps: a failed load starts the next attempt at once, the fifth failure
// in a row ends the series, and the next request from the game begins a new one.
public abstract partial class AdsManager
{
    /// <summary>The banner retry step.</summary>
    public virtual void LoadBannerAd(BannerPosition position)
    {
        if (isBannerLoading) return;
        if (retryAttemptBanner < maxRetryAttemptBanner && adsInitializationCompleted && API.CanShowBanner)
        {
            retryAttemptBanner++;
            isBannerLoading = true;
            LoadBannerAdInit(position);
            return;
        }
        retryAttemptBanner = 0;
        isBannerLoading = false;
    }

    /// <summary>The interstitial retry step.</summary>
    public virtual void LoadInterstitial()
    {
        if (interAdsLoading) return;
        if (retryAttemptInter < maxRetryAttemptInter && CanLoadInter)
        {
            retryAttemptInter++;
            interAdsLoading = true;
            LoadInterstitialInit();
            return;
        }
        retryAttemptInter = 0;
        interAdsLoading = false;
    }

    /// <summary>The rewarded retry step; no level gate applies to rewarded loads.</summary>
    public virtual void LoadRewardAd()
    {
        if (rewardedAdsLoading) return;
        if (retryAttemptReward >= maxRetryAttemptReward)
        {
            retryAttemptReward = 0;
            rewardedAdsLoading = false;
            return;
        }
        if (adsInitializationCompleted && !IsRewardAdReady())
        {
            retryAttemptReward++;
            rewardedAdsLoading = true;
            LoadRewardAdInit();
        }
    }
}
