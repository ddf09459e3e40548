namespace Game.NativeAds.Api;

/// <summary>A platform's native banner filled from two ad units at once; events as <see cref="INativeBannerClient"/>'s.</summary>
public interface INativeMultiIdBannerClient : INativeBannerEvents
{
    /// <summary>Called once right after the factory built the client.</summary>
    void CreateNativeBannerDouble();

    /// <summary>Starts a load from the two units; it ends with OnAdLoaded or OnAdFailedToLoad.</summary>
    void LoadAds(string adUnitId1, string adUnitId2, AdRequest request);

    /// <summary>Refreshes the banner; it ends with OnAdRefreshed or OnAdRefreshFailed.</summary>
    void Refresh(AdRequest request);

    /// <summary>Shows the banner.</summary>
    void Show();

    /// <summary>Shows it expanded or collapsed.</summary>
    void Show(bool isExpanded);

    /// <summary>Hides it.</summary>
    void Hide();

    /// <summary>Releases it.</summary>
    void DestroyNativeBanner();

    /// <summary>Whether it is shown.</summary>
    bool IsVisible();

    /// <summary>Expands or collapses it.</summary>
    void SetExpand(bool value);

    /// <summary>Whether it is expanded.</summary>
    bool IsExpanded();

    /// <summary>Shows or hides the close button.</summary>
    void SetCloseButtonVisible(bool value);

    /// <summary>Whether the close button is shown.</summary>
    bool IsCloseButtonVisible();

    /// <summary>The library's fake-collapse-button switch.</summary>
    void UseFakeCollapseButton(bool isUse);

    /// <summary>Whether the library says that switch can be used.</summary>
    bool CanUseFakeCollapseButton();

    /// <summary>The library's multiple-expanded switch.</summary>
    void UseMultipleExpanded(bool isUse);

    /// <summary>Whether the banner is ready.</summary>
    bool IsReady();

    /// <summary>Moves it to a <see cref="NativeBanner.Position"/> value.</summary>
    void UpdatePosition(string gravity);
}
