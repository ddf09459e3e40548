using Game.Foundation.Events;
using Game.Services.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

// The show requests both networks make the same way: store the request's callbacks, placement and
// tracking, report it, show a ready ad (an interstitial behind the loading overlay), or else end the
// request at once with false and load the next ad.
public abstract partial class AdsManager
{
    /// <summary>The game's analytics front, when it exists.</summary>
    protected static TrackingManager? Tracker => TrackingManager.Instance;

    /// <summary>Sends one "ads" report.</summary>
    protected static void Report(AdsType type, MonetizationState state, LocationTracking location, Dictionary<string, object>? map) =>
        Tracker?.TrackAds(type, state, location, map);

    /// <summary>
    /// An interstitial request: refused while this manager's interstitial is up; otherwise reported
    /// as <paramref name="requestState"/>, then a ready ad is taken (until it closes or fails) and
    /// <paramref name="show"/> puts it up behind the loading overlay, the display callback hearing
    /// true first; without one the request ends with false and a load starts.
    /// <paramref name="raiseShowingFlag"/> marks the interstitial as showing from the request on.
    /// </summary>
    protected void RequestInterstitial(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking, bool showWithInterval, MonetizationState requestState, bool raiseShowingFlag, Action show)
    {
        if (RefuseWhileInterstitialOnScreen(callback, displayedCallBack)) return;
        mInterstitialAdCallback = callback;
        mInterstitialAdDisplayedCallback = displayedCallBack;
        if (raiseShowingFlag) interstitialAdShowing = true;
        interDictTracking = addingTracking;
        mInterPlaceID = interPlaceID;
        showInterWithInterval = showWithInterval;
        Report(AdsType.interstitial, requestState, interPlaceID, addingTracking);
        if (IsInterAdReady(showWithInterval))
        {
            // Taken from here on, through the loading overlay before the ad, until it closes or fails.
            MarkInterstitialOnScreen();
            void Show()
            {
                Tracker?.ShowAdsEvent((int)AdsType.interstitial);
                CallOnce(ref mInterstitialAdDisplayedCallback, true);
                show();
                API.Instance?.ActiveLoading(false, API.LoadingText);
            }
            var api = API.Instance;
            if (api is null) Show();
            else api.ShowLoading(Show);
            return;
        }
        CallOnce(ref mInterstitialAdDisplayedCallback, false);
        CallOnce(ref mInterstitialAdCallback, false);
        interstitialAdShowing = false;
        LoadInterstitial();
    }

    /// <summary>
    /// A rewarded request: a ready ad is put up by <paramref name="show"/>, the display callback
    /// hearing true first; without one the request ends with false, a load starts and the toast
    /// <paramref name="noVideoToast"/> is posted. With <paramref name="reported"/> the ad counts as
    /// showing from the request on, the request is reported as "show_request" and the show as a shown
    /// rewarded ad.
    /// </summary>
    protected void RequestRewarded(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking location,
        Dictionary<string, object>? addingTracking, bool reported, string noVideoToast, Action show)
    {
        mRewardedAdCallback = callback;
        mHaveRewarded = false;
        if (reported) rewardAdShowing = true;
        mRewardedAdDisplayedCallback = displayedCallBack;
        rewardDictTracking = addingTracking;
        mRewardPlaceID = location;
        if (reported) Report(AdsType.rewarded, MonetizationState.show_request, location, addingTracking);
        if (IsRewardAdReady())
        {
            if (reported) Tracker?.ShowAdsEvent((int)AdsType.rewarded);
            CallOnce(ref mRewardedAdDisplayedCallback, true);
            show();
            return;
        }
        CallOnce(ref mRewardedAdDisplayedCallback, false);
        CallOnce(ref mRewardedAdCallback, false);
        rewardAdShowing = false;
        LoadRewardAd();
        this.PostEvent(EventID.ShowToast, new object[] { noVideoToast });
    }
}
