namespace Game.NativeAds.Api;

/// <summary>
/// What the one-unit and the two-unit native banner share: the eleven handler lists that their
/// relays raise on the main thread (each relay makes its payload on the raising thread first), and
/// the show gate, which lets a show reach the client only once until the banner is hidden.
/// </summary>
public abstract class BannerAd
{
    private bool _canShowAd;

    private protected BannerAd()
    {
    }

    /// <summary>Revenue of the banner.</summary>
    public event Action<AdValue>? OnAdPaid;

    /// <summary>The banner was clicked.</summary>
    public event Action? OnAdClicked;

    /// <summary>An impression was counted.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>The banner's content came on the screen.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>The banner's content left the screen.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>The banner's view changed.</summary>
    public event Action? OnViewUpdated;

    /// <summary>The banner was opened.</summary>
    public event Action? OnAdOpened;

    /// <summary>The banner was closed.</summary>
    public event Action? OnAdClosed;

    /// <summary>A refresh failed.</summary>
    public event Action<LoadAdErrorClientEventArgs>? OnAdRefreshFailed;

    /// <summary>A refresh brought a new ad (the ad unit id).</summary>
    public event Action<string>? OnAdRefreshed;

    /// <summary>Presenting the banner failed.</summary>
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>Whether the banner has a client (every call answers nothing without one).</summary>
    private protected abstract bool HasClient { get; }

    /// <summary>Whether a show would reach the client now.</summary>
    public bool CanShowAd() => HasClient && _canShowAd;

    // A show that may reach the client closes the gate.
    private protected bool PassGate()
    {
        if (!CanShowAd()) return false;
        _canShowAd = false;
        return true;
    }

    private protected void SetGate(bool open) => _canShowAd = open;

    // One relay per client event but the two load events, which only the load hears.
    private protected void RelayFrom(INativeBannerEvents client)
    {
        client.OnAdClicked += () => AdEventRelay.Raise(() => OnAdClicked);
        client.OnAdDidDismissFullScreenContent += (_, _) => AdEventRelay.Raise(() => OnAdFullScreenContentClosed);
        client.OnAdDidPresentFullScreenContent += (_, _) => AdEventRelay.Raise(() => OnAdFullScreenContentOpened);
        client.OnAdDidRecordImpression += (_, _) => AdEventRelay.Raise(() => OnAdImpressionRecorded);
        client.OnAdFailedToPresentFullScreenContent += (_, args) => AdEventRelay.Raise(() => OnAdFullScreenContentFailed, new AdError(args.AdErrorClient));
        client.OnPaidEvent += value => AdEventRelay.Raise(() => OnAdPaid, value);
        client.OnViewUpdated += (_, _) => AdEventRelay.Raise(() => OnViewUpdated);
        client.OnAdOpened += (_, _) => AdEventRelay.Raise(() => OnAdOpened);
        client.OnAdClosed += (_, _) => AdEventRelay.Raise(() => OnAdClosed);
        client.OnAdRefreshed += (_, adUnitId) => AdEventRelay.Raise(() => OnAdRefreshed, adUnitId);
        client.OnAdRefreshFailed += (_, args) => AdEventRelay.Raise(() => OnAdRefreshFailed, args);
    }
}
