using Game.Sdk.Core;

namespace Game.Sdk.Ads;

/// <summary>
/// Interstitials: shown at most once per the configuration's interstitial interval, and, when the
/// native full-screen record asks for it, followed by a native full-screen ad on the first show and
/// then every (N + 1)-th (N = 0 or less: every show). The interstitial does not pause the game, but
/// its close sets the time scale and volume to 1 and 1. Its request answers at the close, or leaves
/// the answer to the chained native full-screen ad when that one is on screen by then.
/// </summary>
public sealed class InterstitialBehavior : AdFullScreenBehavior
{
    /// <summary>The native full-screen configuration.</summary>
    public NativeFullScreenConfig NativeFullScreenConfig;

    /// <summary>Interstitials between two chained native full-screen ads (a whole count).</summary>
    public float ShowIntervalTime;

    /// <summary>Interstitials counted since the last chained one (a whole count).</summary>
    public float CurrentShowIntervalTime;

    /// <summary>Builds the interstitial behaviour with its interval and the chain's count.</summary>
    public InterstitialBehavior(AdsConfig adsConfig, NativeFullScreenConfig nativeFullScreenConfig) : base(adsConfig)
    {
        NativeFullScreenConfig = nativeFullScreenConfig;
        ShowInterval = adsConfig.interstitialInterval;
        ShowIntervalTime = nativeFullScreenConfig.nativeFullscreenAfterInterstitialIntervalTime;
    }

    /// <inheritdoc />
    public override void OnShowStart()
    {
        base.OnShowStart();
        if (!NativeFullScreenConfig.useNativeFullscreenAfterInterstitial) return;
        if (CurrentShowIntervalTime == 0)
        {
            Line("Show Native Fullscreen after interstitial");
            // The chained ad shares this request's answer; its own failure is not the interstitial's.
            AdManager.Instance.ShowNativeFullscreen(AdCloseAnswer.FollowUp(OnClosedAction));
        }
        TolvexLogger.Log(Format("Behavior {0}: Counting Native Fullscreen after interstitial {1}", Name, CurrentShowIntervalTime));
        CurrentShowIntervalTime += 1;
        if (CurrentShowIntervalTime > ShowIntervalTime) CurrentShowIntervalTime = 0;
    }

    /// <summary>The interstitial is on screen; unlike the other full-screen formats it does not pause the game.</summary>
    public override void OnShowSuccess()
    {
        State = AdState.ShowSuccess;
        LastShowTime = Now;
        IsShowing = true;
        IsLoaded = false;
        Line(NativeFullscreenShowing ? "Ad show success and showing native fullscreen" : "Ad show success");
    }

    /// <inheritdoc />
    public override void OnShowFailed(string error)
    {
        State = AdState.ShowFailed;
        if (NativeFullscreenShowing) Line("Ad show failed and showing native fullscreen");
        else
        {
            Line("Ad show failed and invoke on closed action");
            Answer(false);
        }
        Error("Behavior " + Name + ": Ad show failed: " + error);
    }

    /// <inheritdoc />
    protected override void AnswerAtClose()
    {
        if (NativeFullscreenShowing)
        {
            Line("Ad closed and showing native fullscreen");
            return;
        }
        Line("Ad closed and invoke on closed action");
        Answer(true);
    }

    // Asked without making a manager: behaviours live without one in tools and tests.
    private static bool NativeFullscreenShowing => AdManager.IsInstanceValid && AdManager.Instance.IsAdShowing(AdTypes.native_fullscreen);
}
