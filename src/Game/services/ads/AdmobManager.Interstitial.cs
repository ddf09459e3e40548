using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Remote;
using Platform.AdMob;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

// AdMob interstitials from two groups of ad unit ids: the start group until a start ad was
// handled (and only when the splash shows no app-open ad), the in-game group after that. A
// failed load or show moves on to the next id of the group.
public partial class AdmobManager
{
    private AdsInterIdsGroup? _interGroup;

    /// <summary>The interstitial group to load from now, or null; sets <see cref="lengthOfAdId"/>.</summary>
    public AdsInterIdsGroup? FindIdAdInterstitial()
    {
        lengthOfAdId = 0;
        AdsInterIdsGroup? start = null, inGame = null;
        int startIndex = -1, inGameIndex = -1;
        for (int i = 0; i < interstitialIDs.Count; i++)
        {
            var group = interstitialIDs[i];
            bool usable = group.adsIds is { Count: > 0 };
            if (group.placement == InterPlace.inter_start_game)
            {
                if (!usable)
                {
                    Log.Error("Ad Unit Id Interstitial Start Game is Null");
                    continue;
                }
                (start, startIndex) = (group, i);
            }
            else
            {
                if (!usable)
                {
                    Log.Error("Ad Unit Id Interstitial In Game is Null");
                    continue;
                }
                (inGame, inGameIndex) = (group, i);
            }
            lengthOfAdId = group.adsIds.Count;
        }
        bool startHandled = API.Instance?.isShowAppOpenOrInterStartGame ?? false;
        bool appOpenAtSplash = FirebaseRemote.Instance?.GetApiInfor().ShowAppOpenSplash ?? false;
        if (startHandled || appOpenAtSplash)
        {
            Log.Debug(inGame is null ? "Debug InterAds: indexIngame: Null" : "Debug InterAds: indexIngame: " + inGameIndex);
            return inGame;
        }
        if (start is not null)
        {
            Log.Debug("Debug InterAds: indexIdStart: " + startIndex);
            return start;
        }
        if (inGame is not null) Log.Debug("Debug InterAds: indexIdStart: null -> Replace = indexIngame");
        return inGame;
    }

    /// <summary>Loads an interstitial from the group in use when none that can show is held.</summary>
    public override void LoadInterstitialInit()
    {
        if (adsInitializationCompleted && API.CanShowInterNotCheckLevel && (interstitial is null || !interstitial.CanShowAd()))
        {
            var group = FindIdAdInterstitial();
            if (group is null)
            {
                retryAttemptInter = 0;
                interAdsLoading = false;
                Log.Debug("Debug InterAds: Admob InterstitialIDs is EMPTY!!!");
                return;
            }
            if (currentInterIndexID >= group.adsIds.Count) currentInterIndexID = 0;
            _interGroup = group;
            Client.LoadInterstitial(group.adsIds[currentInterIndexID], new AdMobRequest(), (ad, error) => OnInterstitialLoaded(group, ad, error));
            return;
        }
        retryAttemptInter = 0;
        interAdsLoading = false;
    }

    /// <summary>Whether the held interstitial can show now; reports holding and the interval on every call.</summary>
    public override bool IsInterAdReady(bool withInterval)
    {
        bool interval = isIntervalShowInter();
        bool held = interstitial is not null;
        Report(AdsType.interstitial, held ? MonetizationState.server_ready : MonetizationState.server_failed, mInterPlaceID, interDictTracking);
        bool intervalOk = interval || !withInterval;
        Report(AdsType.interstitial, intervalOk ? MonetizationState.interval_ready : MonetizationState.interval_failed, mInterPlaceID, interDictTracking);
        return held && adsInitializationCompleted && intervalOk && interstitial!.CanShowAd();
    }

    /// <summary>Shows the held interstitial behind the loading overlay, or ends the request at once with false (also while one is up).</summary>
    public override void ShowAdsInterstitial(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking, bool showWithInterval) =>
        RequestInterstitial(callback, displayedCallBack, interPlaceID, addingTracking, showWithInterval,
            MonetizationState.request, raiseShowingFlag: false, () => interstitial!.Show());

    /// <summary>Moves the interstitial index on as a failure does.</summary>
    public void HandleInterAdsId() => currentInterIndexID = currentInterIndexID < lengthOfAdId - 1 ? currentInterIndexID + 1 : 0;

    private void OnInterstitialLoaded(AdsInterIdsGroup group, AdMobInterstitialAd? ad, AdMobError? error)
    {
        if (!this.IsAlive()) return;
        if (ad is null || error is not null)
        {
            Log.Debug(string.Format("Debug InterAds: Failed to load the ad {0}. (reason: {1})", group.placement, LoadErrorMessage(error)));
            HandleInterAdsId();
            InterAdLoadFailEvent(LoadErrorText(error));
            return;
        }
        Log.Debug("Debug InterAds: Load ads successfully - placement: " + group.placement);
        if (API.Instance is { } api) api.isShowAppOpenOrInterStartGame = true;
        InterAdLoadedEvent("admob");
        interstitial = ad;
        ad.OnAdFullScreenContentOpened += () => InterAdImpressionEvent("admob");
        ad.OnAdFullScreenContentClosed += () => InterAdCloseEvent("admob");
        ad.OnAdFullScreenContentFailed += e =>
        {
            HandleInterAdsId();
            InterAdShowFailEvent("admob", e?.ToString() ?? "");
        };
        ad.OnAdPaid += value => SendPaid(value, "interstitial");
    }
}
