using Game.Services.Ads;
using Platform.Mediation;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Mediation;

// Interstitials: loaded only from the interstitial level on; each readiness check reports twice.
public sealed partial class IronScrManager
{
    /// <summary>Loads an interstitial when the client is ready, the level allows it and none is loaded.</summary>
    public override void LoadInterstitialInit()
    {
        if (adsInitializationCompleted && API.CanShowInter && !Client.IsInterstitialReady())
        {
            Report(AdsType.interstitial, MonetizationState.request, mInterPlaceID, null);
            Client.LoadInterstitial();
            return;
        }
        retryAttemptInter = 0;
        interAdsLoading = false;
    }

    /// <summary>Whether an interstitial can show now; reports the client's readiness and the interval on every call.</summary>
    public override bool IsInterAdReady(bool withInterval)
    {
        bool interval = isIntervalShowInter();
        bool ready = Client.IsInterstitialReady();
        Report(AdsType.interstitial, ready ? MonetizationState.server_ready : MonetizationState.server_failed, mInterPlaceID, interDictTracking);
        bool intervalOk = interval || !withInterval;
        Report(AdsType.interstitial, intervalOk ? MonetizationState.interval_ready : MonetizationState.interval_failed, mInterPlaceID, interDictTracking);
        return adsInitializationCompleted && ready && intervalOk;
    }

    /// <summary>Shows an interstitial behind the loading overlay, or ends the request at once with false (also while one is up).</summary>
    public override void ShowAdsInterstitial(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking, bool showWithInterval) =>
        RequestInterstitial(callback, displayedCallBack, interPlaceID, addingTracking, showWithInterval,
            MonetizationState.show_request, raiseShowingFlag: true, Client.ShowInterstitial);

    private void InterAdLoadedEvent(MediationAdInfo info) => InterAdLoadedEvent(info.AdNetwork);

    private void InterstitialAdLoadFailedEvent(MediationError? error) => InterAdLoadFailEvent(ErrorText(error));

    private void InterstitialOnAdClickedEvent(MediationAdInfo info) => InterAdClickEvent(info.AdNetwork);

    private void InterAdImpressionEvent(MediationAdInfo info) => InterAdImpressionEvent(info.AdNetwork);

    private void InterstitialAdShowFailedEvent(MediationError? error, MediationAdInfo info) => InterAdShowFailEvent(info.AdNetwork, ErrorText(error));

    private void InterAdCloseEvent(MediationAdInfo info) => InterAdCloseEvent(info.AdNetwork);
}
