using Platform.AdOverlay;

namespace Platform.Mediation;

// Interstitials and rewarded videos: one of each can be loaded; a show uses it up.
public sealed partial class MediationClient
{
    /// <summary>The format name of interstitials in events and impressions.</summary>
    public const string InterstitialUnit = "interstitial";

    /// <summary>The format name of rewarded videos in events and impressions.</summary>
    public const string RewardedUnit = "rewarded_video";

    /// <summary>Real seconds between the close and a late reward (when the rewarded script asks for one).</summary>
    public const double LateRewardSeconds = 0.25;

    private bool _interstitialReady;
    private bool _interstitialLoading;
    private bool _rewardedReady;
    private bool _rewardedLoading;

    /// <summary>Whether an interstitial is loaded.</summary>
    public bool IsInterstitialReady() => _interstitialReady;

    /// <summary>Whether a rewarded video is loaded.</summary>
    public bool IsRewardedVideoAvailable() => _rewardedReady;

    /// <summary>Loads an interstitial; the answer is the ready or load-failed event.</summary>
    public void LoadInterstitial()
    {
        if (_interstitialLoading) return;
        if (!IsInitialized || !Supports(AdUnits, MediationAdUnit.Interstitial))
        {
            AdTimers.Post(() => InterstitialEvents.RaiseLoadFailed(new MediationError(510, "The mediation client is not initialised for interstitials")));
            return;
        }
        _interstitialLoading = true;
        bool fill = Interstitial.DrawFill();
        var error = LoadError(Interstitial);
        AdTimers.After(Interstitial.LoadLatencySeconds, () =>
        {
            _interstitialLoading = false;
            _interstitialReady = fill;
            if (fill) InterstitialEvents.RaiseReady(Info(InterstitialUnit));
            else InterstitialEvents.RaiseLoadFailed(error);
        });
    }

    /// <summary>Loads a rewarded video; the answer is the loaded or load-failed event.</summary>
    public void LoadRewardedVideo()
    {
        if (_rewardedLoading) return;
        if (!IsInitialized || !Supports(AdUnits, MediationAdUnit.RewardedVideo))
        {
            AdTimers.Post(() => RewardedEvents.RaiseLoadFailed(new MediationError(510, "The mediation client is not initialised for rewarded videos")));
            return;
        }
        _rewardedLoading = true;
        bool fill = Rewarded.DrawFill();
        var error = LoadError(Rewarded);
        AdTimers.After(Rewarded.LoadLatencySeconds, () =>
        {
            _rewardedLoading = false;
            _rewardedReady = fill;
            if (fill) RewardedEvents.RaiseLoaded(Info(RewardedUnit));
            else RewardedEvents.RaiseLoadFailed(error);
        });
    }

    /// <summary>Shows the loaded interstitial; every answer comes later through the events.</summary>
    public void ShowInterstitial()
    {
        var info = Info(InterstitialUnit);
        var failure = ShowFailure(_interstitialReady, Interstitial);
        if (failure is not null)
        {
            AdTimers.Post(() => InterstitialEvents.RaiseShowFailed(failure, info));
            return;
        }
        _interstitialReady = false;
        AdOverlayHost.Get().FullScreen.Open(FullScreenAdKind.Interstitial, DisplayName, "Simulated interstitial", Interstitial.WatchSeconds,
            _ => AdTimers.Post(() => InterstitialEvents.RaiseClosed(info)),
            onClicked: () => AdTimers.Post(() => InterstitialEvents.RaiseClicked(info)));
        AdTimers.Post(() => InterstitialEvents.RaiseOpened(info));
        ReportImpression(Interstitial, InterstitialUnit, "DefaultInterstitial");
    }

    /// <summary>Shows the loaded rewarded video; the reward comes when the player watched it to the end.</summary>
    public void ShowRewardedVideo()
    {
        var info = Info(RewardedUnit);
        var failure = ShowFailure(_rewardedReady, Rewarded);
        if (failure is not null)
        {
            AdTimers.Post(() => RewardedEvents.RaiseShowFailed(failure, info));
            return;
        }
        _rewardedReady = false;
        bool late = Rewarded.RewardAfterClose;
        AdOverlayHost.Get().FullScreen.Open(FullScreenAdKind.Rewarded, DisplayName, "Simulated rewarded video", Rewarded.WatchSeconds,
            watched =>
            {
                AdTimers.Post(() => RewardedEvents.RaiseClosed(info));
                if (watched && late) AdTimers.After(LateRewardSeconds, () => RewardedEvents.RaiseRewarded(info));
            },
            onRewardEarned: () =>
            {
                if (!late) AdTimers.Post(() => RewardedEvents.RaiseRewarded(info));
            },
            onClicked: () => AdTimers.Post(() => RewardedEvents.RaiseClicked(info)));
        AdTimers.Post(() => RewardedEvents.RaiseOpened(info));
        ReportImpression(Rewarded, RewardedUnit, "DefaultRewardedVideo");
    }

    private static MediationError? ShowFailure(bool ready, AdSimulation script)
    {
        if (!ready) return new MediationError(509, "No ads to show");
        if (AdOverlayHost.Existing is { IsFullScreenOpen: true }) return new MediationError(520, "Another ad is showing");
        if (script.FailToShow) return new MediationError(520, script.ShowFailureMessage);
        return null;
    }
}
