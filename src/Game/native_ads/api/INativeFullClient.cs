namespace Game.NativeAds.Api;

/// <summary>A platform's native ad over the whole game, with a countdown before it can be closed; one client serves a series of loads.</summary>
public interface INativeFullClient
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
    event EventHandler<AdErrorClientEventArgs>? OnAdFailedToPresentFullScreenContent;
    event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    event EventHandler<EventArgs>? OnAdDidRecordImpression;
    event Action? OnAdClicked;
    event Action<AdValue>? OnPaidEvent;

    /// <summary>Called once right after the factory built the client.</summary>
    void CreateNativeFull();

    /// <summary>Whether a loaded ad can be shown.</summary>
    bool IsAdAvailable();

    /// <summary>Starts a load; it ends with OnAdLoaded or OnAdFailedToLoad; may be called again for a further ad.</summary>
    void LoadAd(string adUnitId, AdRequest request);

    /// <summary>Shows the ad over the game.</summary>
    void Show();

    /// <summary>Shows it after the delay.</summary>
    void ShowDelay(long delay);

    /// <summary>Takes it off the screen.</summary>
    void Hide();

    /// <summary>Whether it is on the screen.</summary>
    bool IsVisible();

    /// <summary>The unit of the current ad.</summary>
    string? GetAdUnitID();

    /// <summary>How it was served.</summary>
    IResponseInfoClient? GetResponseInfoClient();

    /// <summary>Releases the platform ad.</summary>
    void DestroyNativeFull();

    /// <summary>Starts the ad's countdown.</summary>
    void StartCountdown();
}
