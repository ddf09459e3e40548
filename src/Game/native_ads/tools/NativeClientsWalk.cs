using System.Globalization;
using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Game.NativeAds.Api;

namespace Game.NativeAds.Tools;

/// <summary>
/// The walk of the native-clients tool scene, on the real-time clock. It switches
/// <see cref="NativeMobileAds.RaiseAdEventsOnMainThread"/> on and handles every client event
/// through <see cref="NativeMobileAds.RaiseAction"/>, so nothing touches the scene from the
/// library's thread. It builds, creates and loads the four clients at once; shows the banner
/// collapsed, then at 3 s with Show(true) and collapses it again at 5.5 s; shows the two-unit
/// banner; shows the full-screen ad with StartCountdown at 6 s and takes it away at 13 s when the
/// player has not closed it; and shows the immersive ad on its panel at 13.5 s.
/// </summary>
public sealed class NativeClientsWalk : Component
{
    /// <summary>Real seconds at which the banner is shown expanded.</summary>
    public const float ExpandAt = 3f;

    /// <summary>Real seconds at which the banner collapses again.</summary>
    public const float CollapseAt = 5.5f;

    /// <summary>Real seconds at which the full-screen ad is shown.</summary>
    public const float FullScreenAt = 6f;

    /// <summary>Real seconds at which a full-screen ad still open is taken away.</summary>
    public const float FullScreenEndAt = 13f;

    /// <summary>Real seconds at which the immersive ad is shown on its panel.</summary>
    public const float ImmersiveAt = 13.5f;

    public Text? stageText;
    public Text? eventsText;
    public RectTransform? immersivePanel;

    private readonly List<string> _events = new();
    private readonly HashSet<string> _done = new();
    private INativeBannerClient? _banner;
    private INativeMultiIdBannerClient? _double;
    private INativeFullClient? _full;
    private INativeImmersiveClient? _immersive;
    private double _startedAt = -1;
    private bool _bannerLoaded, _doubleLoaded, _fullLoaded, _immersiveLoaded;
    private int _shownCount = -1;

    /// <summary>The steps taken so far, in order ("built", "banner collapsed", ...).</summary>
    public List<string> Steps { get; } = new();

    /// <summary>The client events handled so far, as "client: event".</summary>
    public IReadOnlyList<string> Events => _events;

    protected override void Update()
    {
        if (_startedAt < 0)
        {
            _startedAt = Time.RealtimeSinceStartup;
            Begin();
        }
        double t = Time.RealtimeSinceStartup - _startedAt;
        if (_bannerLoaded && Due("banner collapsed")) _banner!.Show(false);
        if (_doubleLoaded && Due("two-unit banner shown")) _double!.Show(false);
        if (t >= ExpandAt && _bannerLoaded && Due("banner expanded")) _banner!.Show(true);
        if (t >= CollapseAt && _bannerLoaded && Due("banner collapsed again")) _banner!.SetExpanded(false);
        if (t >= FullScreenAt && _fullLoaded && !_done.Contains("full-screen shown") && _full!.IsAdAvailable() && Due("full-screen shown"))
        {
            _full.Show();
            _full.StartCountdown();
        }
        if (t >= FullScreenEndAt && _done.Contains("full-screen shown") && !_done.Contains("full-screen taken away") && _full!.IsVisible() && Due("full-screen taken away")) _full.Hide();
        if (t >= ImmersiveAt && _immersiveLoaded && Due("immersive shown")) ShowImmersive();
        if (t >= ImmersiveAt + 1) Due("walk done");
        Refresh();
    }

    private void Begin()
    {
        NativeMobileAds.RaiseAdEventsOnMainThread = true;
        var factory = NativeMobileAds.GetClientFactory();
        var request = new AdRequest();

        _banner = factory.BuildNativeBannerClient(new NativeBanner.Options { DelayCollapseButton = 2 });
        _banner.CreateNativeBanner();
        _banner.OnAdLoaded += (_, _) => OnMain("banner", "loaded", () => _bannerLoaded = true);
        _banner.OnAdFailedToLoad += (_, e) => Failed("banner", e);
        _banner.OnAdOpened += (_, _) => OnMain("banner", "opened");
        _banner.OnAdClosed += (_, _) => OnMain("banner", "closed");
        _banner.OnAdClicked += () => OnMain("banner", "clicked");
        _banner.OnPaidEvent += v => OnMain("banner", Paid(v));
        _banner.SetCloseButtonEnabled(true);
        _banner.LoadAd("standin-native-banner", request);

        _double = factory.BuildNativeMultiIdBannerClient(new NativeMultiIdBanner.Options { Position = NativeBanner.Position.Top });
        _double!.CreateNativeBannerDouble();
        _double.OnAdLoaded += (_, _) => OnMain("two-unit", "loaded", () => _doubleLoaded = true);
        _double.OnAdFailedToLoad += (_, e) => Failed("two-unit", e);
        _double.OnAdOpened += (_, _) => OnMain("two-unit", "opened");
        _double.OnPaidEvent += v => OnMain("two-unit", Paid(v));
        _double.LoadAds("standin-native-double-1", "standin-native-double-2", request);

        _full = factory.BuildNativeFullClient();
        _full.CreateNativeFull();
        _full.OnAdLoaded += (_, _) => OnMain("full-screen", "loaded", () => _fullLoaded = true);
        _full.OnAdFailedToLoad += (_, e) => Failed("full-screen", e);
        _full.OnAdDidPresentFullScreenContent += (_, _) => OnMain("full-screen", "opened");
        _full.OnAdDidDismissFullScreenContent += (_, _) => OnMain("full-screen", "closed");
        _full.OnAdClicked += () => OnMain("full-screen", "clicked");
        _full.OnPaidEvent += v => OnMain("full-screen", Paid(v));
        _full.LoadAd("standin-native-fullscreen", request);

        var rect = immersivePanel!.ScreenRect;
        var options = new NativeImmersive.Options
        {
            PosX = (int)rect.Center.X,
            PosY = (int)rect.Center.Y,
            Width = (int)(rect.Width * 0.92f),
            Height = (int)(rect.Height * 0.88f),
            CanvasWidth = (int)World.Current.Renderer.ScreenSize.X,
            CanvasHeight = (int)World.Current.Renderer.ScreenSize.Y,
            RefreshInterval = 4f,
        };
        _immersive = factory.BuildNativeImmersiveClient(options);
        _immersive.CreateNativeImmersive();
        _immersive.OnAdLoaded += (_, _) => OnMain("immersive", "loaded", () => _immersiveLoaded = true);
        _immersive.OnAdFailedToLoad += (_, e) => Failed("immersive", e);
        _immersive.OnAdOpened += (_, _) => OnMain("immersive", "opened");
        _immersive.OnPaidEvent += v => OnMain("immersive", Paid(v));
        _immersive.LoadAd("standin-native-immersive", request);
        Due("built");
    }

    private void ShowImmersive()
    {
        var rect = immersivePanel!.ScreenRect;
        _immersive!.UpdatePositionAndShow("immersive", (int)rect.Center.X, (int)rect.Center.Y, (int)(rect.Width * 0.92f), (int)(rect.Height * 0.88f));
    }

    // Client events arrive on the library's thread; the scene is only touched on the main thread.
    private void OnMain(string client, string what, Action? then = null) => NativeMobileAds.RaiseAction(() =>
    {
        if (!this.IsAlive()) return;
        _events.Add(client + ": " + what);
        then?.Invoke();
    });

    private void Failed(string client, LoadAdErrorClientEventArgs e)
    {
        string message = new LoadAdError(e.LoadAdErrorClient).GetMessage();
        OnMain(client, "failed to load (" + message + ")");
    }

    private static string Paid(AdValue value) =>
        string.Format(CultureInfo.InvariantCulture, "paid {0} micro-{1}", value.Value, value.CurrencyCode);

    // Whether a step is due for the first time; it is then recorded.
    private bool Due(string step)
    {
        if (!_done.Add(step)) return false;
        Steps.Add(step);
        return true;
    }

    private void Refresh()
    {
        // Texts change only when a step or an event was added, so a steady frame makes no new string.
        if (Steps.Count + _events.Count == _shownCount) return;
        _shownCount = Steps.Count + _events.Count;
        if (stageText is not null) stageText.Value = Steps.Count == 0 ? "Starting" : Steps[^1];
        if (eventsText is not null) eventsText.Value = string.Join("\n", _events.Skip(Math.Max(0, _events.Count - 10)));
    }
}
