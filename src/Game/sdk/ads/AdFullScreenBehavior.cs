using Engine.Audio;
using Engine.Core;
using Game.Sdk.Core;

namespace Game.Sdk.Ads;

/// <summary>
/// A full-screen format: while its ad is on screen the game is paused (time scale 0) and silent
/// (the program-wide listener volume 0, never the player's own master setting), and the close puts
/// back the values kept at the show. The show request is answered once: false when the ad cannot
/// be shown, and at the close with <see cref="ClosedAnswer"/> (true for an ad that closes).
/// </summary>
public abstract class AdFullScreenBehavior : AdBehavior
{
    private float _originalTimeScale = 1f;
    private float _originalAudioVolume = 1f;

    /// <summary>Builds a full-screen behaviour over the ad configuration.</summary>
    protected AdFullScreenBehavior(AdsConfig adsConfig) : base(adsConfig)
    {
    }

    /// <summary>What the request hears when its shown ad closes.</summary>
    protected virtual bool ClosedAnswer => true;

    /// <inheritdoc />
    public override void OnShowSuccess()
    {
        base.OnShowSuccess();
        _originalTimeScale = Time.TimeScale;
        _originalAudioVolume = AudioListener.Volume;
        AudioListener.Volume = 0f;
        Time.TimeScale = 0f;
    }

    /// <inheritdoc />
    public override void OnShowFailed(string error)
    {
        base.OnShowFailed(error);
        Answer(false);
    }

    /// <inheritdoc />
    public override void OnClosed()
    {
        base.OnClosed();
        RestoreGame();
        AnswerAtClose();
    }

    /// <summary>Answers the request as its ad closes: with <see cref="ClosedAnswer"/>.</summary>
    protected virtual void AnswerAtClose() => Answer(ClosedAnswer);

    /// <summary>Puts back the time scale and volume kept at the last show (1 and 1 before any).</summary>
    protected void RestoreGame()
    {
        Time.TimeScale = _originalTimeScale;
        AudioListener.Volume = _originalAudioVolume;
    }
}

/// <summary>
/// Rewarded ads: the request answers true only when the network reported the reward for this show
/// (<see cref="OnRewarded"/>) by the time the ad closes; a close without it answers false.
/// </summary>
public sealed class RewardedBehavior : AdFullScreenBehavior
{
    private bool _rewardEarned;

    /// <summary>Builds the rewarded behaviour.</summary>
    public RewardedBehavior(AdsConfig adsConfig) : base(adsConfig)
    {
    }

    /// <summary>Whether the reward of the current show was reported.</summary>
    public bool RewardEarned => _rewardEarned;

    /// <inheritdoc />
    protected override bool ClosedAnswer => _rewardEarned;

    /// <inheritdoc />
    public override void OnShowStart()
    {
        _rewardEarned = false;
        base.OnShowStart();
    }

    /// <summary>The network reported the reward of the ad on screen.</summary>
    public void OnRewarded()
    {
        _rewardEarned = true;
        Line("Ad rewarded");
    }
}

/// <summary>App-open ads: shown at most once per the configuration's app-open interval.</summary>
public sealed class AppOpenBehavior : AdFullScreenBehavior
{
    /// <summary>Builds the app-open behaviour with its interval.</summary>
    public AppOpenBehavior(AdsConfig adsConfig) : base(adsConfig) => ShowInterval = adsConfig.appOpenInterval;
}

/// <summary>Native full-screen ads: a full-screen format with nothing of its own.</summary>
public sealed class NativeFullscreenBehavior : AdFullScreenBehavior
{
    /// <summary>The native full-screen configuration (nothing reads it).</summary>
    public NativeFullScreenConfig NativeFullScreenConfig;

    /// <summary>Builds the native full-screen behaviour.</summary>
    public NativeFullscreenBehavior(AdsConfig adsConfig, NativeFullScreenConfig nativeFullScreenConfig) : base(adsConfig) =>
        NativeFullScreenConfig = nativeFullScreenConfig;
}
