namespace Platform.AudioAds;

/// <summary>
/// The callbacks of one placement of the audio-ad client, each an event that any number of
/// handlers may join (a handler added twice hears each callback twice). The client raises them on
/// the main thread; tests may raise them too.
/// </summary>
public sealed class AudioAdListener
{
    /// <summary>An ad became available (true) or stopped being available (false).</summary>
    public event Action<bool, AudioAdData>? OnAvailabilityChanged;

    /// <summary>The ad started.</summary>
    public event Action? OnShow;

    /// <summary>A show failed: the placement, why, and a description.</summary>
    public event Action<string, AudioShowFailReason, string>? OnShowFailed;

    /// <summary>The ad closed.</summary>
    public event Action<AudioCloseReason>? OnClose;

    /// <summary>The player tapped the ad.</summary>
    public event Action? OnClick;

    /// <summary>The ad paused.</summary>
    public event Action<AudioPauseReason>? OnPause;

    /// <summary>The ad went on after a pause.</summary>
    public event Action<AudioResumeReason>? OnResume;

    /// <summary>The ad plays with the game's sound off.</summary>
    public event Action? OnMute;

    /// <summary>A rewarded ad earned its reward.</summary>
    public event Action<float>? OnReward;

    /// <summary>A rewarded ad's offer appeared.</summary>
    public event Action? OnRewardedPopupAppear;

    /// <summary>A rewarded ad's offer closed.</summary>
    public event Action<AudioCloseReason>? OnRewardedPopupClosed;

    /// <summary>The ad was heard: what it earns.</summary>
    public event Action<AudioImpressionData>? OnImpression;

    /// <summary>Handlers joined to every callback together (each joined handler counts once per callback).</summary>
    public int HandlerCount =>
        Count(OnAvailabilityChanged) + Count(OnShow) + Count(OnShowFailed) + Count(OnClose) + Count(OnClick) + Count(OnPause)
        + Count(OnResume) + Count(OnMute) + Count(OnReward) + Count(OnRewardedPopupAppear) + Count(OnRewardedPopupClosed) + Count(OnImpression);

    /// <summary>Raises <see cref="OnAvailabilityChanged"/>.</summary>
    public void RaiseAvailabilityChanged(bool available, AudioAdData data) => OnAvailabilityChanged?.Invoke(available, data);

    /// <summary>Raises <see cref="OnShow"/>.</summary>
    public void RaiseShow() => OnShow?.Invoke();

    /// <summary>Raises <see cref="OnShowFailed"/>.</summary>
    public void RaiseShowFailed(string placementId, AudioShowFailReason reason, string description) => OnShowFailed?.Invoke(placementId, reason, description);

    /// <summary>Raises <see cref="OnClose"/>.</summary>
    public void RaiseClose(AudioCloseReason reason) => OnClose?.Invoke(reason);

    /// <summary>Raises <see cref="OnClick"/>.</summary>
    public void RaiseClick() => OnClick?.Invoke();

    /// <summary>Raises <see cref="OnPause"/>.</summary>
    public void RaisePause(AudioPauseReason reason) => OnPause?.Invoke(reason);

    /// <summary>Raises <see cref="OnResume"/>.</summary>
    public void RaiseResume(AudioResumeReason reason) => OnResume?.Invoke(reason);

    /// <summary>Raises <see cref="OnMute"/>.</summary>
    public void RaiseMute() => OnMute?.Invoke();

    /// <summary>Raises <see cref="OnReward"/>.</summary>
    public void RaiseReward(float amount) => OnReward?.Invoke(amount);

    /// <summary>Raises <see cref="OnRewardedPopupAppear"/>.</summary>
    public void RaiseRewardedPopupAppear() => OnRewardedPopupAppear?.Invoke();

    /// <summary>Raises <see cref="OnRewardedPopupClosed"/>.</summary>
    public void RaiseRewardedPopupClosed(AudioCloseReason reason) => OnRewardedPopupClosed?.Invoke(reason);

    /// <summary>Raises <see cref="OnImpression"/>.</summary>
    public void RaiseImpression(AudioImpressionData data) => OnImpression?.Invoke(data);

    private static int Count(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;
}
