using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;
using Game.NativeAds.Api;

namespace Game.NativeAds.Editor;

/// <summary>
/// The fake immersive ad of the editor and desktop players: a panel made from the template
/// "AdmobNative/ImmersiveAd" when the client is made (hidden, kept across scenes), placed in window
/// pixels and captioned with its layout, its unit and the game clock. While it is shown it
/// refreshes itself every <see cref="NativeImmersive.Options.RefreshInterval"/> seconds of real
/// time (the wait resumes on the main thread and ends at once when the panel is hidden or
/// destroyed). Every event is raised at once, on the main thread.
/// </summary>
public sealed class EditorNativeImmersiveClient : INativeImmersiveClient
{
    /// <summary>The template of the fake panel.</summary>
    public const string TemplatePath = "AdmobNative/ImmersiveAd";

    /// <summary>The error of a client made without the template.</summary>
    public const string MissingTemplate = "Native Ads: the fake immersive template \"" + TemplatePath + "\" is missing from the resource store (folder \"AdmobNative\").";

    private readonly NativeImmersive.Options _options;
    private GameObject? _immersiveAdObject;
#pragma warning disable CS0649 // Nothing assigns it, so the two-coordinate move does nothing.
    private RectTransform? _immersiveAdRect;
#pragma warning restore CS0649
    private bool _isShowing;
    private string? _currentAdUnitId;
    private string? _currentLayout;
    private FakeAdControl? _adControl;
    private CancellationTokenSource? _refreshCancellationToken;

    /// <summary>Builds the hidden panel from the template and places it where the options say.</summary>
    public EditorNativeImmersiveClient(NativeImmersive.Options options)
    {
        Log.Info("Native Ads: Creating NativeImmersiveClient");
        _options = options;
        var template = World.Current.Resources.Load(TemplatePath);
        if (template is null)
        {
            Log.Error(MissingTemplate);
            return;
        }
        var panel = EngineObject.Instantiate(template);
        panel.Name = string.IsNullOrEmpty(options.Template) ? "NativeImmersiveAd" : "NativeImmersiveAd_" + options.Template;
        _immersiveAdObject = panel;
        _adControl = panel.GetComponent<FakeAdControl>();
        _adControl?.SetMainContent("Native Immersive Ad");
        panel.SetActive(false);
        _isShowing = false;
        EngineObject.DontDestroyOnLoad(panel);
        UpdatePosition(options.PosX, options.PosY, options.Width, options.Height);
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
#pragma warning disable CS0067 // The contract has them; the fake never raises them.
    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdFailedToShow;
    public event EventHandler<EventArgs>? OnAdDidRecordImpression;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnPaidEvent;
#pragma warning restore CS0067
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<EventArgs>? OnViewUpdated;
    public event EventHandler<EventArgs>? OnAdOpened;
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>The panel, or none (no template, or destroyed).</summary>
    internal GameObject? Panel => _immersiveAdObject.OrNull();

    /// <summary>The panel's component, or none.</summary>
    internal FakeAdControl? Control => Panel is null ? null : _adControl.OrNull();

    /// <inheritdoc />
    public void CreateNativeImmersive()
    {
    }

    /// <summary>Whether the panel exists and this is its current unit.</summary>
    public bool IsAdAvailable(string adUnitId) => Panel is not null && adUnitId == _currentAdUnitId;

    /// <inheritdoc />
    public void LoadAd(string adUnitId, AdRequest request)
    {
        SetAdUnitId(adUnitId);
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Renews the caption with the unit and starts the refresh wait again; raises nothing.</summary>
    public void Refresh(string adUnitId, AdRequest request) => RefreshContent(adUnitId);

    /// <inheritdoc />
    public void Show(string layout)
    {
        if (Panel is not { } panel) return;
        _currentLayout = layout;
        panel.SetActive(true);
        _isShowing = true;
        OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty);
        OnAdOpened?.Invoke(this, EventArgs.Empty);
        SetupRefresh();
    }

    /// <inheritdoc />
    public void Hide()
    {
        if (Panel is not { } panel) return;
        panel.SetActive(false);
        _isShowing = false;
        OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty);
        OnAdClosed?.Invoke(this, EventArgs.Empty);
        CancelRefresh();
    }

    /// <inheritdoc />
    public bool IsShowing() => _isShowing;

    /// <summary>Moves a rectangle that nothing ever assigns, so this does nothing.</summary>
    public void UpdatePosition(int x, int y)
    {
        if (_immersiveAdRect is null) return;
        _immersiveAdRect.AnchoredPosition = new System.Numerics.Vector2(x, y);
        OnViewUpdated?.Invoke(this, EventArgs.Empty);
    }

    /// <inheritdoc />
    public void UpdatePosition(int x, int y, int width, int height)
    {
        if (Control is not { } control) return;
        control.UpdatePosition(x, y, width, height);
        OnViewUpdated?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Places and shows the panel, captioned with the layout and the clock.</summary>
    public void UpdatePositionAndShow(string layout, int x, int y, int width, int height)
    {
        UpdatePosition(x, y, width, height);
        Show(layout);
        Control?.SetMainContent(layout + "\n" + Clock());
    }

    /// <summary>Only logs: the fake's refresh goes on while it is shown.</summary>
    public void PauseRefresh() => Log.Info("Pause refresh");

    /// <summary>Only logs.</summary>
    public void ResumeRefresh() => Log.Info("Resume refresh");

    /// <inheritdoc />
    public void DestroyNativeFloating()
    {
        if (_immersiveAdObject is null) return;
        if (_immersiveAdObject.IsAlive()) EngineObject.Destroy(_immersiveAdObject);
        _immersiveAdObject = null;
        _immersiveAdRect = null;
        _isShowing = false;
        CancelRefresh();
    }

    /// <inheritdoc />
    public string? GetAdUnitID() => _currentAdUnitId;

    /// <inheritdoc />
    public string? GetLayout() => _currentLayout;

    /// <inheritdoc />
    public IResponseInfoClient? GetResponseInfoClient() => null;

    private void RefreshContent(string? adUnitId)
    {
        _currentAdUnitId = adUnitId;
        SetAdUnitId(adUnitId);
        SetupRefresh();
    }

    // Starts the wait of the periodic refresh again (none with an interval of 0 or less).
    private void SetupRefresh()
    {
        if (_options.RefreshInterval <= 0) return;
        CancelRefresh();
        _refreshCancellationToken = new CancellationTokenSource();
        SetRefreshContent(_refreshCancellationToken.Token).ContinueWith(
            static _ => Log.Error("Native Ads: Refresh content failed"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private void CancelRefresh()
    {
        _refreshCancellationToken?.Cancel();
        _refreshCancellationToken = null;
    }

    // The waiting refresh: after the interval it renews the content, which starts the next wait.
    private async Task SetRefreshContent(CancellationToken token)
    {
        if (_options.RefreshInterval <= 0) return;
        int milliseconds = (int)(_options.RefreshInterval * 1000);
        await RealtimeTasks.Delay(milliseconds / 1000.0, token);
        Log.Info("Native Ads: Setting refresh content");
        RefreshContent(_currentAdUnitId);
    }

    private void SetAdUnitId(string? adUnitId)
    {
        _currentAdUnitId = adUnitId;
        if (Control is not { } control) return;
        string unit = adUnitId ?? "";
        string tail = unit[(unit.LastIndexOf('/') + 1)..];
        control.SetMainContent((_currentLayout ?? "") + "-" + tail + "\n" + Clock());
    }

    private static string Clock() => Time.GameTime.ToString("0.00", CultureInfo.InvariantCulture);
}
