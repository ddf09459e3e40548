namespace Game.Sdk.Ads;

// Reports of interstitials and rewarded ads, called by the subclass as its network answers: each
// runs the format's behaviour step and the manager's report in the order given. A show request
// hands the caller's close action to the behaviour before its show-start step, so the interstitial's
// show start (which may chain a native full-screen ad) already holds this request's answer.
public abstract partial class AdAdapter
{
    private static AdManager Manager => AdManager.Instance;

    /// <summary>An interstitial load was asked for.</summary>
    public void OnInterstitialLoadRequest()
    {
        OnAdLoadStart(AdTypes.interstitial);
        Manager.OnInterstitialLoadRequest(this);
    }

    /// <summary>An interstitial show was asked for with the caller's close action and placement.</summary>
    public void OnInterstitialShowRequest(Action<bool>? onCloseAction, string placementName)
    {
        SetOnClosedAction(AdTypes.interstitial, onCloseAction);
        OnAdShowStart(AdTypes.interstitial);
        Manager.OnInterstitialShowRequest(this, placementName);
    }

    /// <summary>An interstitial loaded.</summary>
    public void OnInterstitialLoaded(string network)
    {
        Manager.OnInterstitialLoaded(this, network);
        OnAdLoadSuccess(AdTypes.interstitial);
        RaiseInterstitialLoaded();
    }

    /// <summary>An interstitial failed to load; another is asked for at once.</summary>
    public void OnInterstitialLoadFailed(string network, string error)
    {
        OnAdLoadFailed(AdTypes.interstitial, error);
        Manager.OnInterstitialLoadFailed(this, network, error);
        LoadInterstitial(true);
    }

    /// <summary>An interstitial is on screen.</summary>
    public void OnInterstitialShowed(string network, string placementName)
    {
        OnAdShowSuccess(AdTypes.interstitial);
        Manager.OnInterstitialShowed(this, network, placementName);
    }

    /// <summary>An interstitial could not be shown; another is loaded when the network asks for it.</summary>
    public void OnInterstitialShowFailed(string network, string error, bool preloadNextAd, string placementName)
    {
        OnAdShowFailed(AdTypes.interstitial, error);
        Manager.OnInterstitialShowFailed(this, network, error, placementName);
        if (preloadNextAd) LoadInterstitial(true);
    }

    /// <summary>The player followed an interstitial.</summary>
    public void OnInterstitialClick(string network, string placementName) => Manager.OnInterstitialClick(this, network);

    /// <summary>An interstitial closed; another is loaded when the network asks for it.</summary>
    public void OnInterstitialClosed(string network, bool preloadNextAd, string placementName)
    {
        OnAdClosed(AdTypes.interstitial);
        Manager.OnInterstitialClosed(this, network);
        if (preloadNextAd) LoadInterstitial(true);
    }

    /// <summary>An interstitial impression's revenue (currency before network, as networks give it).</summary>
    public void OnInterstitialPaid(double revenue, string currency, string adNetwork, string adUnit) =>
        Manager.OnInterstitialPaid(GetNetworkType(), AdTypes.interstitial, revenue, adNetwork, currency, adUnit);

    /// <summary>A rewarded load was asked for.</summary>
    public void OnRewardedVideoLoadRequest()
    {
        OnAdLoadStart(AdTypes.rewarded);
        Manager.OnRewardedVideoLoadRequest(this);
    }

    /// <summary>A rewarded show was asked for with the caller's callback and placement.</summary>
    public void OnRewardedVideoShowRequest(Action<bool>? callback, string placementName)
    {
        SetOnClosedAction(AdTypes.rewarded, callback);
        OnAdShowStart(AdTypes.rewarded);
        Manager.OnRewardedVideoShowRequest(this, placementName);
    }

    /// <summary>A rewarded ad is on screen.</summary>
    public void OnRewardedVideoImpression(string network, string placementName)
    {
        OnAdShowSuccess(AdTypes.rewarded);
        Manager.OnRewardedVideoOpened(this, network, placementName);
    }

    /// <summary>A rewarded ad loaded.</summary>
    public void OnRewardedVideoLoaded(string network)
    {
        Manager.OnRewardedVideoLoaded(this, network);
        OnAdLoadSuccess(AdTypes.rewarded);
    }

    /// <summary>A rewarded ad closed; its request hears whether the reward was reported; another is loaded.</summary>
    public void OnRewardedVideoClosed(string network, string placementName)
    {
        Manager.OnRewardedVideoClosed(this, network, placementName);
        OnAdClosed(AdTypes.rewarded);
        LoadRewardedVideo();
    }

    /// <summary>The player earned the reward of the rewarded ad on screen.</summary>
    public void OnRewarded(string network, string placementName)
    {
        (GetBehavior(AdTypes.rewarded) as RewardedBehavior)?.OnRewarded();
        Manager.OnRewarded(this, network, placementName);
    }

    /// <summary>The player followed a rewarded ad.</summary>
    public void OnRewardedVideoClick(string network, string placementName) => Manager.OnRewardedVideoClick(this, network, placementName);

    /// <summary>A rewarded ad could not be shown; another is loaded.</summary>
    public void OnRewardedVideoShowFailed(string network, string error, string placementName)
    {
        Manager.OnRewardedVideoShowFailed(this, network, error, placementName);
        OnAdShowFailed(AdTypes.rewarded, error);
        LoadRewardedVideo();
    }

    /// <summary>A rewarded ad failed to load; another is asked for at once.</summary>
    public void OnRewardedVideoLoadFailed(string network, string error)
    {
        Manager.OnRewardedVideoLoadFailed(this, network, error);
        OnAdLoadFailed(AdTypes.rewarded, error);
        LoadRewardedVideo();
    }

    /// <summary>A rewarded impression's revenue.</summary>
    public void OnRewardedVideoPaid(double revenue, string currency, string adNetwork, string adUnit) =>
        Manager.OnRewardedVideoPaid(GetNetworkType(), AdTypes.rewarded, revenue, adNetwork, currency, adUnit);
}
