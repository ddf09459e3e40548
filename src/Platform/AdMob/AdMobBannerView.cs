using Platform.AdOverlay;

namespace Platform.AdMob;

/// <summary>
/// An AdMob banner view made for an ad unit id, a size and a position. A load answers loaded or
/// load failed in a later frame; a loaded banner is on screen unless hidden. The first display
/// reports what it earned; a tap opens the advertiser's page (opened, then closed).
/// </summary>
public sealed class AdMobBannerView
{
    private readonly AdMobClient _client;
    private int _loadId;
    private bool _hidden;
    private bool _paidSent;

    internal AdMobBannerView(AdMobClient client, string adUnitId, AdMobAdSize size, AdMobAdPosition position)
    {
        _client = client;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    /// <summary>The ad unit id.</summary>
    public string AdUnitId { get; }

    /// <summary>The banner's size.</summary>
    public AdMobAdSize Size { get; }

    /// <summary>Where the banner sits.</summary>
    public AdMobAdPosition Position { get; }

    /// <summary>Whether a banner is loaded into the view.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Whether the view was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the banner strip is on screen.</summary>
    public bool IsOnScreen => !IsDestroyed && IsLoaded && !_hidden && (AdOverlayHost.Existing?.Banner(AdMobClient.DisplayName).IsShowing ?? false);

    /// <summary>Raised when a banner loaded.</summary>
    public event Action? OnBannerAdLoaded;

    /// <summary>Raised when a load failed; the error may be missing.</summary>
    public event Action<AdMobError?>? OnBannerAdLoadFailed;

    /// <summary>Raised when a tap opened the advertiser's page.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>Raised when the advertiser's page was closed.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>Raised with what the banner earned.</summary>
    public event Action<AdMobAdValue>? OnAdPaid;

    /// <summary>Loads a banner into the view.</summary>
    public void LoadAd(AdMobRequest request)
    {
        _ = request;
        if (IsDestroyed) return;
        int id = ++_loadId;
        var script = _client.ScriptFor(AdMobFormat.Banner, AdUnitId);
        _client.Record(AdMobFormat.Banner, AdUnitId);
        bool fill = _client.IsInitialized && script.DrawFill();
        var error = script.FailWithoutError ? null : new AdMobError(script.FailureCode, script.FailureMessage);
        AdTimers.After(script.LoadLatencySeconds, () =>
        {
            if (IsDestroyed || id != _loadId) return;
            if (!fill)
            {
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }
            IsLoaded = true;
            if (!_hidden) PutOnScreen(script);
            OnBannerAdLoaded?.Invoke();
        });
    }

    /// <summary>Shows the banner.</summary>
    public void Show()
    {
        _hidden = false;
        if (IsLoaded && !IsDestroyed) PutOnScreen(_client.ScriptFor(AdMobFormat.Banner, AdUnitId));
    }

    /// <summary>Hides the banner; it stays loaded.</summary>
    public void Hide()
    {
        _hidden = true;
        if (_client.BannerOnScreen == this) AdOverlayHost.Existing?.Banner(AdMobClient.DisplayName).Hide();
    }

    /// <summary>Takes the banner away for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        Hide();
        IsDestroyed = true;
        if (_client.BannerOnScreen == this) _client.BannerOnScreen = null;
    }

    private void PutOnScreen(AdSimulation script)
    {
        _client.BannerOnScreen = this;
        AdOverlayHost.Get().Banner(AdMobClient.DisplayName).Show(Position == AdMobAdPosition.Top, AdMobClient.DisplayName, "AdMob banner  ·  " + AdUnitId, () =>
        {
            AdTimers.Post(() => OnAdFullScreenContentOpened?.Invoke());
            AdTimers.After(0.5, () => OnAdFullScreenContentClosed?.Invoke());
        });
        if (_paidSent || script.Revenue is not { } revenue) return;
        // A banner earns once it has stayed on screen for a moment.
        int id = _loadId;
        AdTimers.After(AdSimulation.BannerViewableSeconds, () =>
        {
            if (_paidSent || id != _loadId || _hidden || IsDestroyed) return;
            _paidSent = true;
            OnAdPaid?.Invoke(new AdMobAdValue((long)Math.Round(revenue * 1_000_000), _client.CurrencyCode));
        });
    }
}
