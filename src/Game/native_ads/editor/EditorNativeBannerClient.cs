using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.NativeAds.Api;

namespace Game.NativeAds.Editor;

/// <summary>
/// The fake native banner of the editor and desktop players. A load makes a fake from the template
/// "AdmobNative/NativeBanner" (hidden at first, kept across scenes like the phone's banner) and
/// reports it loaded at once; a refresh renews that fake in place and reports it refreshed. Shows
/// and hides switch the fake's main part and report opened and closed. Every event is raised at
/// once, on the main thread. A missing template fails the load with an error, so the caller hears.
/// </summary>
public sealed class EditorNativeBannerClient : INativeBannerClient
{
    /// <summary>The template of the fake banner.</summary>
    public const string TemplatePath = "AdmobNative/NativeBanner";

    /// <summary>The error of a load without the template.</summary>
    public const string MissingTemplate = "Native Ads: the fake banner template \"" + TemplatePath + "\" is missing from the resource store (folder \"AdmobNative\").";

    /// <summary>The error of a refresh with no fake made yet.</summary>
    public const string NothingToRefresh = "Native Ads: there is no fake banner to refresh.";

    private static readonly string[] Headlines =
    [
        "Crew Night: new skins tonight!",
        "Build your crew, beat the night",
        "Race the monsters in Run mode",
        "Spin the wheel for free diamonds",
    ];

    private readonly NativeBanner.Options _options;
    private FakeCollapsibleBanner? _banner;
    private string? _currentAdUnitId;
    private int _renewals;

    /// <summary>A client that keeps the banner's options.</summary>
    public EditorNativeBannerClient(NativeBanner.Options options) => _options = options;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
#pragma warning disable CS0067 // The contract has them; the fake never raises them.
    public event EventHandler<AdErrorClientEventArgs>? OnAdFailedToPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidRecordImpression;
    public event EventHandler<EventArgs>? OnViewUpdated;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnPaidEvent;
#pragma warning restore CS0067
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<EventArgs>? OnAdOpened;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdRefreshFailed;
    public event EventHandler<string>? OnAdRefreshed;

    /// <summary>The options the client was made with.</summary>
    internal NativeBanner.Options Options => _options;

    /// <summary>The newest fake, or none (also once its object is gone).</summary>
    internal FakeCollapsibleBanner? Fake => _banner.OrNull();

    /// <inheritdoc />
    public void CreateNativeBanner()
    {
    }

    /// <inheritdoc />
    public bool IsAdAvailable(string adUnitId) => true;

    /// <summary>Makes a new fake from the template (an earlier one stays where it is), gives it the options and reports it loaded.</summary>
    public void LoadAd(string adUnitId, AdRequest request)
    {
        Log.Info("LoadAd " + adUnitId);
        _currentAdUnitId = adUnitId;
        var template = World.Current.Resources.Load(TemplatePath);
        if (template is null)
        {
            Log.Error(MissingTemplate);
            OnAdFailedToLoad?.Invoke(this, PluginLoadError.Args(0, MissingTemplate));
            return;
        }
        var fake = EngineObject.Instantiate(template);
        EngineObject.DontDestroyOnLoad(fake);
        _banner = fake.GetComponent<FakeCollapsibleBanner>();
        if (_banner is null)
        {
            Log.Error("Native Ads: the fake banner template \"" + TemplatePath + "\" has no FakeCollapsibleBanner.");
            EngineObject.Destroy(fake);
            OnAdFailedToLoad?.Invoke(this, PluginLoadError.Args(0, MissingTemplate));
            return;
        }
        _banner.SetOptions(_options);
        Renew(_banner);
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Renews the fake in place (a new ad of the unit on the same banner, still shown or hidden) and reports it refreshed.</summary>
    public void Refresh(string adUnitId, AdRequest request)
    {
        if (Fake is not { } fake)
        {
            Log.Warning(NothingToRefresh);
            OnAdRefreshFailed?.Invoke(this, PluginLoadError.Args(0, NothingToRefresh));
            return;
        }
        _currentAdUnitId = adUnitId;
        Renew(fake);
        OnAdRefreshed?.Invoke(this, adUnitId);
    }

    /// <inheritdoc />
    public void Show()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Show {0}", Fake));
        if (Fake is not { } fake) return;
        fake.Show();
        OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty);
        OnAdOpened?.Invoke(this, EventArgs.Empty);
    }

    /// <inheritdoc />
    public void Show(bool isExpanded)
    {
        if (Fake is not { } fake) return;
        fake.SetExpanded(isExpanded);
        Show();
    }

    /// <inheritdoc />
    public void Hide()
    {
        if (Fake is not { } fake) return;
        fake.Hide();
        OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty);
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    /// <inheritdoc />
    public string? GetAdUnitID() => _currentAdUnitId;

    /// <inheritdoc />
    public IResponseInfoClient? GetResponseInfoClient() => null;

    /// <inheritdoc />
    public void DestroyNativeBanner()
    {
        if (_banner.IsAlive()) EngineObject.Destroy(_banner!.gameObject);
        _banner = null;
    }

    /// <summary>Whether the fake is on screen (its main part on).</summary>
    public bool IsShow() => Fake is { IsShown: true };

    /// <inheritdoc />
    public bool IsExpanded() => Fake is { } fake && fake.IsExpanded();

    /// <inheritdoc />
    public void SetExpanded(bool expanded) => Fake?.SetExpanded(expanded);

    /// <inheritdoc />
    public void SetCloseButtonEnabled(bool enabled)
    {
    }

    /// <inheritdoc />
    public int GetBannerHeight() => Fake?.GetHeight() ?? 0;

    /// <inheritdoc />
    public bool GetCloseButtonState() => false;

    /// <inheritdoc />
    public bool IsReady() => true;

    /// <inheritdoc />
    public void UpdatePosition(string gravity)
    {
    }

    /// <summary>The library's fake-collapse-button switch; nothing here.</summary>
    public void UseFakeCollapseButton(bool isUse)
    {
    }

    /// <summary>Whether that switch can be used: never here.</summary>
    public bool CanUseFakeCollapseButton() => false;

    // A new "ad" on the fake: the next headline.
    private void Renew(FakeCollapsibleBanner fake) => fake.SetMainContent(Headlines[_renewals++ % Headlines.Length]);
}
