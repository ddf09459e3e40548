namespace Game.NativeAds.Api;

/// <summary>
/// A platform's native banner served from one ad unit. Its events (<see cref="INativeBannerEvents"/>)
/// come first, in their slots; they are raised on whatever thread the platform calls back on (the
/// ad objects carry them to the main thread). Operations are called on the main thread.
/// </summary>
public interface INativeBannerClient : INativeBannerEvents
{
    /// <summary>Called once right after the factory built the client, before anything subscribes.</summary>
    void CreateNativeBanner();

    /// <summary>Whether an ad of this unit can be shown.</summary>
    bool IsAdAvailable(string adUnitId);

    /// <summary>Starts a load; it ends with OnAdLoaded or OnAdFailedToLoad, possibly on another thread.</summary>
    void LoadAd(string adUnitId, AdRequest request);

    /// <summary>Loads a fresh ad into the banner; it ends with OnAdRefreshed or OnAdRefreshFailed.</summary>
    void Refresh(string adUnitId, AdRequest request);

    /// <summary>Shows the banner.</summary>
    void Show();

    /// <summary>Shows it in the expanded or the collapsed form.</summary>
    void Show(bool isExpanded);

    /// <summary>Hides it.</summary>
    void Hide();

    /// <summary>The unit of the current ad.</summary>
    string? GetAdUnitID();

    /// <summary>How the current ad was served.</summary>
    IResponseInfoClient? GetResponseInfoClient();

    /// <summary>Releases the platform banner.</summary>
    void DestroyNativeBanner();

    /// <summary>Whether the banner is shown.</summary>
    bool IsShow();

    /// <summary>Whether it is in the expanded form.</summary>
    bool IsExpanded();

    /// <summary>Expands or collapses it.</summary>
    void SetExpanded(bool expanded);

    /// <summary>Shows or hides its close button.</summary>
    void SetCloseButtonEnabled(bool enabled);

    /// <summary>Its current height.</summary>
    int GetBannerHeight();

    /// <summary>Whether the close button is shown.</summary>
    bool GetCloseButtonState();

    /// <summary>Whether the banner is ready.</summary>
    bool IsReady();

    /// <summary>Moves it to a <see cref="NativeBanner.Position"/> value.</summary>
    void UpdatePosition(string gravity);
}
