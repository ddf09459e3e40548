namespace Platform.Mediation;

/// <summary>The interstitial events of the mediation client, raised on the main thread.</summary>
public sealed class MediationInterstitialEvents
{
    /// <summary>An interstitial finished loading and is ready.</summary>
    public event Action<MediationAdInfo>? Ready;

    /// <summary>A load failed; the error may be missing.</summary>
    public event Action<MediationError?>? LoadFailed;

    /// <summary>The interstitial opened.</summary>
    public event Action<MediationAdInfo>? Opened;

    /// <summary>The interstitial could not be shown.</summary>
    public event Action<MediationError?, MediationAdInfo>? ShowFailed;

    /// <summary>The player tapped the interstitial.</summary>
    public event Action<MediationAdInfo>? Clicked;

    /// <summary>The interstitial closed.</summary>
    public event Action<MediationAdInfo>? Closed;

    internal void RaiseReady(MediationAdInfo info) => Ready?.Invoke(info);
    internal void RaiseLoadFailed(MediationError? error) => LoadFailed?.Invoke(error);
    internal void RaiseOpened(MediationAdInfo info) => Opened?.Invoke(info);
    internal void RaiseShowFailed(MediationError? error, MediationAdInfo info) => ShowFailed?.Invoke(error, info);
    internal void RaiseClicked(MediationAdInfo info) => Clicked?.Invoke(info);
    internal void RaiseClosed(MediationAdInfo info) => Closed?.Invoke(info);
}
