namespace Game.NativeAds.Api;

/// <summary>The six banner events the native-ad manager listens to, the same on the one-unit and the two-unit banner.</summary>
internal interface IBannerAdEvents
{
    event Action<AdValue>? OnAdPaid;
    event Action? OnAdOpened;
    event Action? OnAdClosed;
    event Action? OnAdClicked;
    event Action<string>? OnAdRefreshed;
    event Action<LoadAdErrorClientEventArgs>? OnAdRefreshFailed;
}
