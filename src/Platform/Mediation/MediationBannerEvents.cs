namespace Platform.Mediation;

/// <summary>The banner events of the mediation client, raised on the main thread.</summary>
public sealed class MediationBannerEvents
{
    /// <summary>A banner finished loading (and is displayed unless hidden).</summary>
    public event Action<MediationAdInfo>? Loaded;

    /// <summary>A load failed; the error may be missing.</summary>
    public event Action<MediationError?>? LoadFailed;

    /// <summary>The player tapped the banner.</summary>
    public event Action<MediationAdInfo>? Clicked;

    /// <summary>A tap on the banner opened the advertiser's page over the game.</summary>
    public event Action<MediationAdInfo>? ScreenPresented;

    /// <summary>The advertiser's page was closed.</summary>
    public event Action<MediationAdInfo>? ScreenDismissed;

    internal void RaiseLoaded(MediationAdInfo info) => Loaded?.Invoke(info);
    internal void RaiseLoadFailed(MediationError? error) => LoadFailed?.Invoke(error);
    internal void RaiseClicked(MediationAdInfo info) => Clicked?.Invoke(info);
    internal void RaiseScreenPresented(MediationAdInfo info) => ScreenPresented?.Invoke(info);
    internal void RaiseScreenDismissed(MediationAdInfo info) => ScreenDismissed?.Invoke(info);
}
