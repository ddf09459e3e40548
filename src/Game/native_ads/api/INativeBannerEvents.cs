namespace Game.NativeAds.Api;

/// <summary>
/// The thirteen events of a platform's native banner, one-unit or two-unit, in their slots. They
/// are raised on whatever thread the platform calls back on; handlers of the "sender" kinds receive
/// the client as sender.
/// </summary>
public interface INativeBannerEvents
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
    event EventHandler<AdErrorClientEventArgs>? OnAdFailedToPresentFullScreenContent;
    event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    event EventHandler<EventArgs>? OnAdDidRecordImpression;
    event EventHandler<EventArgs>? OnViewUpdated;
    event EventHandler<EventArgs>? OnAdOpened;
    event EventHandler<EventArgs>? OnAdClosed;
    event EventHandler<LoadAdErrorClientEventArgs>? OnAdRefreshFailed;
    event EventHandler<string>? OnAdRefreshed;
    event Action? OnAdClicked;
    event Action<AdValue>? OnPaidEvent;
}
