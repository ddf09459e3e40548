namespace Platform.Mediation;

/// <summary>The rewarded-video events of the mediation client, raised on the main thread.</summary>
public sealed class MediationRewardedEvents
{
    /// <summary>A rewarded video finished loading and is available.</summary>
    public event Action<MediationAdInfo>? Loaded;

    /// <summary>A load failed; the error may be missing.</summary>
    public event Action<MediationError?>? LoadFailed;

    /// <summary>The rewarded video opened.</summary>
    public event Action<MediationAdInfo>? Opened;

    /// <summary>The player watched enough to earn the reward.</summary>
    public event Action<MediationAdInfo>? Rewarded;

    /// <summary>The rewarded video could not be shown.</summary>
    public event Action<MediationError?, MediationAdInfo>? ShowFailed;

    /// <summary>The player tapped the rewarded video.</summary>
    public event Action<MediationAdInfo>? Clicked;

    /// <summary>The rewarded video closed.</summary>
    public event Action<MediationAdInfo>? Closed;

    internal void RaiseLoaded(MediationAdInfo info) => Loaded?.Invoke(info);
    internal void RaiseLoadFailed(MediationError? error) => LoadFailed?.Invoke(error);
    internal void RaiseOpened(MediationAdInfo info) => Opened?.Invoke(info);
    internal void RaiseRewarded(MediationAdInfo info) => Rewarded?.Invoke(info);
    internal void RaiseShowFailed(MediationError? error, MediationAdInfo info) => ShowFailed?.Invoke(error, info);
    internal void RaiseClicked(MediationAdInfo info) => Clicked?.Invoke(info);
    internal void RaiseClosed(MediationAdInfo info) => Closed?.Invoke(info);
}
