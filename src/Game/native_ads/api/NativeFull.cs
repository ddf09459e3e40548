using Engine.Logging;

namespace Game.NativeAds.Api;

/// <summary>
/// The game-facing handle of one native full-screen ad. Unlike the banners it loads again on the
/// same client (<see cref="Reload"/>): the new ad arrives as a new object through the callback of
/// the <see cref="Load"/> that made the first. A lock of its own guards the client and the loading
/// flag (re-entrant: <see cref="CanShowAd"/> holds it while <see cref="IsAdAvailable"/> takes it
/// again); a reload never holds it while the client loads, a destroy holds it across the client's
/// destroy. Every failure the client throws is caught and logged.
/// </summary>
public class NativeFull
{
    /// <summary>The error of a reload without a client.</summary>
    public const string NoClient = "Client is null. Cannot reload ad.";

    /// <summary>The warning of a reload while another is inside the client's load.</summary>
    public const string AlreadyLoading = "Ad is already loading. Skipping reload request.";

    private readonly object _lockObject = new();
    private INativeFullClient? _client;
    private volatile bool _isLoading;

    /// <summary>Wraps a client; made only by <see cref="Load"/>.</summary>
    protected NativeFull(INativeFullClient? client)
    {
        _client = client;
        RegisterAdEvents();
    }

    /// <summary>Revenue of the ad.</summary>
    public event Action<AdValue>? OnAdPaid;

    /// <summary>The ad was clicked.</summary>
    public event Action? OnAdClicked;

    /// <summary>An impression was counted.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>The ad came on the screen.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>The ad left the screen.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>Showing the ad failed (the error may carry nothing: Android gives no details).</summary>
    public event Action<AdError>? OnAdFullScreenContentFailed;

    // The loading flag, fenced on both sides of every read and write.
    private bool Loading
    {
        get
        {
            Interlocked.MemoryBarrier();
            bool value = _isLoading;
            Interlocked.MemoryBarrier();
            return value;
        }
        set
        {
            Interlocked.MemoryBarrier();
            _isLoading = value;
            Interlocked.MemoryBarrier();
        }
    }

    /// <summary>Loads an ad; every later load or reload on the same client calls this callback again.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<NativeFull?, LoadAdError?>? adLoadCallback) =>
        ClientLoad.Load(adLoadCallback,
            () =>
            {
                var client = NativeMobileAds.GetClientFactory().BuildNativeFullClient();
                client.CreateNativeFull();
                return client;
            },
            client => new NativeFull(client),
            (client, handler) => client.OnAdLoaded += handler,
            (client, handler) => client.OnAdFailedToLoad += handler,
            client => client.LoadAd(adUnitId, request));

    /// <summary>Loads a further ad on the same client; skipped with a warning while another reload is inside the client's load.</summary>
    public void Reload(string adUnitId, AdRequest request)
    {
        INativeFullClient? client;
        lock (_lockObject) client = _client;
        if (client is null)
        {
            Log.Error(NoClient);
            return;
        }
        lock (_lockObject)
        {
            if (Loading)
            {
                Log.Warning(AlreadyLoading);
                return;
            }
            Loading = true;
        }
        try
        {
            client.LoadAd(adUnitId, request);
        }
        catch (Exception e)
        {
            Log.Error("Error reloading ad: " + e.Message);
        }
        finally
        {
            lock (_lockObject) Loading = false;
        }
    }

    /// <summary>Whether an ad can be shown: a client that has one, and no reload inside its load.</summary>
    public bool IsAdAvailable()
    {
        lock (_lockObject) return _client is not null && _client.IsAdAvailable() && !Loading;
    }

    /// <summary>Whether a show would reach the client.</summary>
    public bool CanShowAd()
    {
        lock (_lockObject) return _client is not null && IsAdAvailable();
    }

    /// <summary>Shows the ad when it can.</summary>
    public void Show()
    {
        if (!CanShowAd()) return;
        Guarded(c => c.Show(), "Error showing ad: ");
    }

    /// <summary>Shows the ad after a delay (the library's unit) when it can.</summary>
    public void ShowDelay(long delay)
    {
        if (!CanShowAd()) return;
        Guarded(c => c.ShowDelay(delay), "Error showing delayed ad: ");
    }

    /// <summary>Starts the ad's countdown.</summary>
    public void StartCountdown() => Guarded(c => c.StartCountdown(), "Error starting countdown: ");

    /// <summary>Takes the ad off the screen.</summary>
    public void Hide() => Guarded(c => c.Hide(), "Error hiding ad: ");

    /// <summary>Whether the ad is on the screen.</summary>
    public bool IsVisible()
    {
        lock (_lockObject) return _client is not null && _client.IsVisible();
    }

    /// <summary>Destroys the platform ad and drops the client, also when the client's destroy fails.</summary>
    public void Destroy()
    {
        lock (_lockObject)
        {
            if (_client is null) return;
            try
            {
                _client.DestroyNativeFull();
            }
            catch (Exception e)
            {
                Log.Error("Error destroying ad: " + e.Message);
            }
            finally
            {
                _client = null;
                Loading = false;
            }
        }
    }

    /// <summary>The unit of the current ad; none without a client.</summary>
    public string? GetAdUnitID() => _client?.GetAdUnitID();

    /// <summary>How the current ad was served; none without a client.</summary>
    public ResponseInfo? GetResponseInfo() => _client is { } client ? new ResponseInfo(client.GetResponseInfoClient()) : null;

    /// <summary>Subscribes the relays; nothing without a client. The constructor calls it.</summary>
    protected virtual void RegisterAdEvents()
    {
        if (_client is null) return;
        _client.OnAdClicked += () => AdEventRelay.Raise(() => OnAdClicked);
        _client.OnAdDidDismissFullScreenContent += (_, _) => AdEventRelay.Raise(() => OnAdFullScreenContentClosed);
        _client.OnAdDidPresentFullScreenContent += (_, _) => AdEventRelay.Raise(() => OnAdFullScreenContentOpened);
        _client.OnAdDidRecordImpression += (_, _) => AdEventRelay.Raise(() => OnAdImpressionRecorded);
        _client.OnAdFailedToPresentFullScreenContent += (_, args) => AdEventRelay.Raise(() => OnAdFullScreenContentFailed, new AdError(args.AdErrorClient));
        _client.OnPaidEvent += value => AdEventRelay.Raise(() => OnAdPaid, value);
    }

    // A call on the client (read once, without the lock), its failure logged with the prefix.
    private void Guarded(Action<INativeFullClient> call, string failure)
    {
        var client = _client;
        if (client is null) return;
        try
        {
            call(client);
        }
        catch (Exception e)
        {
            Log.Error(failure + e.Message);
        }
    }
}
