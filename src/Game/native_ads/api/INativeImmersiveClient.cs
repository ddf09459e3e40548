namespace Game.NativeAds.Api;

/// <summary>A platform's ad view laid over a rectangle of the screen, placed in screen pixels (centre from the top-left corner, and size).</summary>
public interface INativeImmersiveClient
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdFailedToShow;
    event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    event EventHandler<EventArgs>? OnAdDidRecordImpression;
    event EventHandler<EventArgs>? OnViewUpdated;
    event EventHandler<EventArgs>? OnAdOpened;
    event EventHandler<EventArgs>? OnAdClosed;
    event Action? OnAdClicked;
    event Action<AdValue>? OnPaidEvent;

    /// <summary>Called once right after the factory built the client.</summary>
    void CreateNativeImmersive();

    /// <summary>Whether an ad can be shown (on Android: once any load was asked for, whatever the unit).</summary>
    bool IsAdAvailable(string adUnitId);

    /// <summary>Starts a load; it ends with OnAdLoaded or OnAdFailedToLoad.</summary>
    void LoadAd(string adUnitId, AdRequest request);

    /// <summary>Loads a fresh ad into the view.</summary>
    void Refresh(string adUnitId, AdRequest request);

    /// <summary>Shows the view with the named layout.</summary>
    void Show(string layout);

    /// <summary>Hides it.</summary>
    void Hide();

    /// <summary>Whether it is shown.</summary>
    bool IsShowing();

    /// <summary>Moves the view's centre to (x, y), screen pixels from the top-left corner.</summary>
    void UpdatePosition(int x, int y);

    /// <summary>Moves it and gives it this size in pixels.</summary>
    void UpdatePosition(int x, int y, int width, int height);

    /// <summary>Places and shows it in one step.</summary>
    void UpdatePositionAndShow(string layout, int x, int y, int width, int height);

    /// <summary>Suspends the automatic refresh.</summary>
    void PauseRefresh();

    /// <summary>Resumes it.</summary>
    void ResumeRefresh();

    /// <summary>Releases the view.</summary>
    void DestroyNativeFloating();

    /// <summary>The unit of the current ad.</summary>
    string? GetAdUnitID();

    /// <summary>The layout last shown.</summary>
    string? GetLayout();

    /// <summary>How it was served (the Android client fails: not implemented).</summary>
    IResponseInfoClient? GetResponseInfoClient();
}
