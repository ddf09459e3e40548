using Engine.Logging;

namespace Game.NativeAds.Api;

/// <summary>
/// The game-facing handle of one loaded native banner served from one ad unit. It wraps one
/// banner client, answers false, 0 or nothing for every call when it has none, lets the banner be
/// shown only once until it is hidden (the show gate), and passes every client event on to its own
/// handler lists on the main thread. Objects are made only by <see cref="Load"/>; every later
/// OnAdLoaded of the same client (the editor's refreshes, a further load) makes another object
/// around it, each with its own gate.
/// </summary>
public partial class NativeBanner : BannerAd
{
    /// <summary>The error of an availability test without an ad unit.</summary>
    public const string NoAdUnitId = "adUnitId cannot be null or empty.";

    /// <summary>The error of a refresh without a client.</summary>
    public const string NoClient = "Client is null. No ad was loaded.";

    private readonly INativeBannerClient? _client;

    /// <summary>Wraps a client and opens the gate; made only by <see cref="Load"/>.</summary>
    protected NativeBanner(INativeBannerClient? client)
    {
        _client = client;
        SetGate(true);
        RegisterAdEvents();
    }

    /// <summary>Whether the banner is shown.</summary>
    public bool IsShow => _client?.IsShow() ?? false;

    /// <summary>Whether it is in the expanded form.</summary>
    public bool IsExpanded => _client?.IsExpanded() ?? false;

    /// <summary>Whether it is ready.</summary>
    public bool IsReady => _client?.IsReady() ?? false;

    /// <summary>
    /// Loads a banner: builds a client of these options, then calls back (on the main thread once
    /// events are carried there) with a new banner and no error, or with no banner and the error.
    /// </summary>
    public static void Load(string adUnitId, AdRequest request, Options options, Action<NativeBanner?, LoadAdError?>? adLoadCallback) =>
        ClientLoad.Load(adLoadCallback,
            () =>
            {
                var client = NativeMobileAds.GetClientFactory().BuildNativeBannerClient(options);
                client.CreateNativeBanner();
                return client;
            },
            client => new NativeBanner(client),
            (client, handler) => client.OnAdLoaded += handler,
            (client, handler) => client.OnAdFailedToLoad += handler,
            client => client.LoadAd(adUnitId, request));

    /// <summary>Whether an ad of this unit can be shown; asks a new client every time.</summary>
    public static bool IsAdAvailable(string? adUnitId)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            Log.Error(NoAdUnitId);
            return false;
        }
        return NativeMobileAds.GetClientFactory().BuildNativeBannerClient(Position.Bottom, -1, -1, false, "", -1).IsAdAvailable(adUnitId);
    }

    /// <summary>Loads a fresh ad into the banner.</summary>
    public void Refresh(string adUnitId, AdRequest request)
    {
        if (_client is null)
        {
            Log.Error(NoClient);
            return;
        }
        _client.Refresh(adUnitId, request);
    }

    /// <summary>Shows the banner, once until it is hidden.</summary>
    public void Show()
    {
        if (PassGate()) _client!.Show();
    }

    /// <summary>Shows it expanded or collapsed, once until it is hidden.</summary>
    public void Show(bool isExpanded)
    {
        if (PassGate()) _client!.Show(isExpanded);
    }

    /// <summary>Expands or collapses it (the gate does not matter).</summary>
    public void SetExpanded(bool expanded) => _client?.SetExpanded(expanded);

    /// <summary>Shows or hides its close button.</summary>
    public void SetCloseButtonEnabled(bool enabled) => _client?.SetCloseButtonEnabled(enabled);

    /// <summary>Whether its close button is shown.</summary>
    public bool GetCloseButtonState() => _client?.GetCloseButtonState() ?? false;

    /// <summary>Hides it and opens the gate again.</summary>
    public void Hide()
    {
        if (_client is null) return;
        _client.Hide();
        SetGate(true);
    }

    /// <summary>Closes the gate and destroys the platform banner; the client stays, so queries still reach it and a later hide reopens the gate.</summary>
    public void Destroy()
    {
        if (_client is null) return;
        SetGate(false);
        _client.DestroyNativeBanner();
    }

    /// <summary>The unit of the current ad.</summary>
    public string? GetAdUnitID() => _client?.GetAdUnitID();

    /// <summary>How the current ad was served.</summary>
    public ResponseInfo? GetResponseInfo() => _client is null ? null : new ResponseInfo(_client.GetResponseInfoClient());

    /// <summary>Its current height.</summary>
    public int GetBannerHeight() => _client?.GetBannerHeight() ?? 0;

    /// <summary>Moves it to a <see cref="Position"/> value.</summary>
    public void UpdatePosition(string gravity) => _client?.UpdatePosition(gravity);

    /// <summary>Subscribes one relay per client event; the constructor calls it.</summary>
    protected virtual void RegisterAdEvents()
    {
        if (_client is not null) RelayFrom(_client);
    }

    private protected override bool HasClient => _client is not null;
}
