using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Services.Ads;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Startup;

/// <summary>
/// An ad network for the start ad: its interstitial is ready from a moment of real time on, a shown
/// one stays on screen for a while and then closes with true; asked for one that is not ready it
/// answers false at once. It stands as either manager of the facade.
/// </summary>
internal sealed class StartAdNetwork : AdmobManager
{
    public double ReadyAt;
    public float AdSeconds = 2f;
    public int Shows;
    public double ClosedAt = -1;

    // Ready at once and loading nothing: the scripted readiness stands in for the network's loads.
    public override void Init() => adsInitializationCompleted = true;

    public override bool IsInterAdReady(bool withInterval) => adsInitializationCompleted && World.Current.Time.RealtimeSinceStartup >= ReadyAt;

    public override void ShowAdsInterstitial(Action<bool>? callback, Action<bool>? displayedCallBack, LocationTracking interPlaceID,
        Dictionary<string, object>? addingTracking, bool showWithInterval)
    {
        Shows++;
        mInterPlaceID = interPlaceID;
        if (!IsInterAdReady(false))
        {
            displayedCallBack?.Invoke(false);
            callback?.Invoke(false);
            return;
        }
        interstitialAdShowing = true;
        displayedCallBack?.Invoke(true);
        StartCoroutine(CloseLater(callback));
    }

    private IEnumerator CloseLater(Action<bool>? callback)
    {
        yield return new WaitForSecondsRealtime(AdSeconds);
        interstitialAdShowing = false;
        ClosedAt = World.Current.Time.RealtimeSinceStartup;
        callback?.Invoke(true);
    }
}
