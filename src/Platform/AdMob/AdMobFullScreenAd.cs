using Platform.AdOverlay;

namespace Platform.AdMob;

/// <summary>
/// A loaded full-screen AdMob ad (interstitial, rewarded or app-open). It can be shown once; the
/// show puts the simulated ad over the game and every event follows on the main thread in later
/// frames: opened, impression recorded, paid, clicked when tapped, closed; a show that cannot go
/// ahead reports failed to show. Destroying it lets it never show.
/// </summary>
public abstract class AdMobFullScreenAd
{
    private readonly AdMobClient _client;
    private readonly AdSimulation _script;
    private bool _shown;

    private protected AdMobFullScreenAd(AdMobClient client, AdMobFormat format, string adUnitId, AdSimulation script)
    {
        _client = client;
        Format = format;
        AdUnitId = adUnitId;
        _script = script;
    }

    /// <summary>The ad's format.</summary>
    public AdMobFormat Format { get; }

    /// <summary>The ad unit id it was loaded for.</summary>
    public string AdUnitId { get; }

    /// <summary>Whether it was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Raised with what an impression earned.</summary>
    public event Action<AdMobAdValue>? OnAdPaid;

    /// <summary>Raised when the impression was counted.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>Raised when the player tapped the ad.</summary>
    public event Action? OnAdClicked;

    /// <summary>Raised when the ad covers the game.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>Raised when the ad was closed.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>Raised when the ad could not be shown.</summary>
    public event Action<AdMobError>? OnAdFullScreenContentFailed;

    /// <summary>Whether the ad can still be shown.</summary>
    public bool CanShowAd() => !_shown && !IsDestroyed;

    /// <summary>Lets the ad go; it will not show.</summary>
    public void Destroy() => IsDestroyed = true;

    private protected void ShowAd(FullScreenAdKind kind, string adName, Action<AdMobReward>? onReward)
    {
        var failure = !CanShowAd() ? new AdMobError(3, IsDestroyed ? "The ad was destroyed" : "The ad has already been shown")
            : AdOverlayHost.Existing is { IsFullScreenOpen: true } ? new AdMobError(3, "Another ad is showing")
            : _script.FailToShow ? new AdMobError(0, _script.ShowFailureMessage)
            : null;
        _shown = true;
        if (failure is not null)
        {
            AdTimers.Post(() => OnAdFullScreenContentFailed?.Invoke(failure));
            return;
        }
        AdOverlayHost.Get().FullScreen.Open(kind, AdMobClient.DisplayName, adName + "  ·  " + AdUnitId, _script.WatchSeconds,
            _ => AdTimers.Post(() => OnAdFullScreenContentClosed?.Invoke()),
            onRewardEarned: onReward is null ? null : () => AdTimers.Post(() => onReward(new AdMobReward("coins", 1))),
            onClicked: () => AdTimers.Post(() => OnAdClicked?.Invoke()));
        AdTimers.Post(() => OnAdFullScreenContentOpened?.Invoke());
        AdTimers.Post(() => OnAdImpressionRecorded?.Invoke());
        if (_script.Revenue is { } revenue)
        {
            var value = new AdMobAdValue((long)Math.Round(revenue * 1_000_000), _client.CurrencyCode);
            AdTimers.Post(() => OnAdPaid?.Invoke(value));
        }
    }
}
