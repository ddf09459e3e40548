using Engine.Logging;

namespace Game.NativeAds.Api;

/// <summary>
/// The handle of one immersive native ad: an ad view that the platform lays over a rectangle of the
/// game's screen. It loads, shows, hides, moves and refreshes the view through its client, passes
/// six client events on to the main thread, and turns a rectangle of the user interface into the
/// pixel rectangle the clients take (<see cref="GetViewElementInfo"/>, <see cref="GetOptions"/>).
/// Showing, the layout, the refresh timer and the view's place are the client's.
/// </summary>
public sealed partial class NativeImmersive
{
    private readonly INativeImmersiveClient? _client;
#pragma warning disable CS0414 // Set as the other ad objects set theirs; nothing reads it.
    private readonly bool _canShowAd;
#pragma warning restore CS0414

    private NativeImmersive(INativeImmersiveClient? client)
    {
        _client = client;
        _canShowAd = true;
        RegisterAdEvents();
    }

    /// <summary>Revenue of the ad.</summary>
    public event Action<AdValue>? OnAdPaid;

    /// <summary>The ad was clicked.</summary>
    public event Action? OnAdClicked;

    /// <summary>An impression was counted.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>The view changed place or size.</summary>
    public event Action? OnViewUpdated;

    /// <summary>The view was opened.</summary>
    public event Action? OnAdOpened;

    /// <summary>The view was closed.</summary>
    public event Action? OnAdClosed;

    /// <summary>Whether the view is shown.</summary>
    public bool IsShowing => _client?.IsShowing() ?? false;

    /// <summary>Loads an ad into a view set up by the options.</summary>
    public static void Load(string adUnitId, AdRequest request, Options options, Action<NativeImmersive?, LoadAdError?>? adLoadCallback) =>
        ClientLoad.Load(adLoadCallback,
            () =>
            {
                var client = NativeMobileAds.GetClientFactory().BuildNativeImmersiveClient(options);
                client.CreateNativeImmersive();
                return client;
            },
            client => new NativeImmersive(client),
            (client, handler) => client.OnAdLoaded += handler,
            (client, handler) => client.OnAdFailedToLoad += handler,
            client => client.LoadAd(adUnitId, request));

    /// <summary>Whether an ad of this unit can be shown; builds a new client from default options every time.</summary>
    public static bool IsAdAvailable(string? adUnitId)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            Log.Error(NativeBanner.NoAdUnitId);
            return false;
        }
        return NativeMobileAds.GetClientFactory().BuildNativeImmersiveClient(new Options()).IsAdAvailable(adUnitId);
    }

    /// <summary>Loads a fresh ad of a unit into the view.</summary>
    public void Refresh(string adUnitId, AdRequest request) => _client?.Refresh(adUnitId, request);

    /// <summary>Refreshes the view's own unit with a new empty request.</summary>
    public void Refresh()
    {
        if (_client is null) return;
        Refresh(GetAdUnitID() ?? "", new AdRequest());
    }

    /// <summary>The unit of the current ad.</summary>
    public string? GetAdUnitID() => _client?.GetAdUnitID();

    /// <summary>Shows the view with a layout.</summary>
    public void Show(string layout) => _client?.Show(layout);

    /// <summary>Hides the view.</summary>
    public void Hide() => _client?.Hide();

    /// <summary>Moves the view's centre (screen pixels from the top-left corner).</summary>
    public void UpdatePosition(int x, int y) => _client?.UpdatePosition(x, y);

    /// <summary>Moves the view and sizes it, in screen pixels.</summary>
    public void UpdatePosition(int x, int y, int width, int height) => _client?.UpdatePosition(x, y, width, height);

    /// <summary>Places and shows the view in one step.</summary>
    public void UpdatePositionAndShow(string layout, int x, int y, int width, int height) => _client?.UpdatePositionAndShow(layout, x, y, width, height);

    /// <summary>Releases the view; the client stays referenced.</summary>
    public void Destroy() => _client?.DestroyNativeFloating();

    /// <summary>The layout last shown.</summary>
    public string? GetLayout() => _client?.GetLayout();

    /// <summary>Suspends the automatic refresh.</summary>
    public void PauseRefresh() => _client?.PauseRefresh();

    /// <summary>Resumes it.</summary>
    public void ResumeRefresh() => _client?.ResumeRefresh();

    private void RegisterAdEvents()
    {
        if (_client is null) return;
        _client.OnAdClicked += () => AdEventRelay.Raise(() => OnAdClicked);
        _client.OnAdDidRecordImpression += (_, _) => AdEventRelay.Raise(() => OnAdImpressionRecorded);
        _client.OnPaidEvent += value => AdEventRelay.Raise(() => OnAdPaid, value);
        _client.OnViewUpdated += (_, _) => AdEventRelay.Raise(() => OnViewUpdated);
        _client.OnAdOpened += (_, _) => AdEventRelay.Raise(() => OnAdOpened);
        _client.OnAdClosed += (_, _) => AdEventRelay.Raise(() => OnAdClosed);
    }
}
