using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Game.NativeAds.Api;

namespace Game.NativeAds;

/// <summary>
/// The one immersive-ad controller, kept across scenes: it loads and holds the one
/// <see cref="NativeImmersive"/> and lays it over the <see cref="NativeImmersiveView"/> that asked
/// last, placing it at the end of the frame. Loads use the rotating id with fixed options and are
/// retried after 2, 4 and 6 seconds of game time. Found in the scene, or made as
/// "NativeImmersiveController", on first use; a second controller removes itself. Nothing in the
/// game places one.
/// </summary>
public sealed class NativeImmersiveController : Component
{
    private static NativeImmersiveController? _instance;

    private List<string>? _adUnitIds;
    private int _currentAdUnitId;
    private NativeImmersive? _nativeImmersive;
    private bool _isLoading;
    private string? _currentLayout;
    private NativeImmersiveView? _currentView;

    /// <summary>After each load.</summary>
    public Action<NativeImmersive>? OnNativeImmersiveAdLoaded;

    /// <summary>After each failed load, with the message.</summary>
    public Action<string>? OnNativeImmersiveAdLoadFailed;

    /// <summary>The ad reported opened.</summary>
    public Action? OnNativeImmersiveAdShow;

    /// <summary>The ad reported closed.</summary>
    public Action? OnNativeImmersiveAdHide;

    /// <summary>The ad was clicked.</summary>
    public Action? OnNativeImmersiveAdClicked;

    /// <summary>Nothing raises it.</summary>
    public Action? OnNativeImmersiveShowFailed;

    /// <summary>The ad earned revenue.</summary>
    public Action<AdValue>? OnNativeImmersiveAdPaid;

    /// <summary>Whether ids were given.</summary>
    public bool IsReady;

    /// <summary>Bound of load retries.</summary>
    public int MaxRetryCount = 3;

    /// <summary>Seconds between the ad's own refreshes.</summary>
    public float RefreshInterval = 20f;

    private bool _isShow;
    private Action? _opened, _closed, _clicked;
    private Action<AdValue>? _paid;

    static NativeImmersiveController() => EngineStatics.RegisterReset(() => _instance = null);

    /// <summary>The views' show requests (an overlay going away).</summary>
    public event Action? OnNeedShowAd;

    /// <summary>The views' hide requests (an overlay coming up).</summary>
    public event Action? OnNeedHideAd;

    /// <summary>The controller: the known one, else the one in the scene, else a new one.</summary>
    public static NativeImmersiveController Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            _instance = EngineObject.FindFirstObjectOfType<NativeImmersiveController>(includeInactive: true);
            return _instance ?? new GameObject("NativeImmersiveController").AddComponent<NativeImmersiveController>();
        }
    }

    /// <summary>The controller if there is one, without making one.</summary>
    internal static NativeImmersiveController? Existing => _instance.OrNull();

    /// <summary>Whether a view is active anywhere in the scene.</summary>
    public bool IsShowing => EngineObject.FindFirstObjectOfType<NativeImmersiveView>() is not null;

    /// <summary>Whether a load is in flight.</summary>
    internal bool IsLoading => _isLoading;

    /// <summary>The ad held, or none.</summary>
    internal NativeImmersive? Ad => _nativeImmersive;

    /// <summary>Keeps the ids and marks the controller ready; the rotation starts at the first.</summary>
    public void SetAdUnitIds(List<string> ids)
    {
        Log.Info("Set ad unit ids");
        _adUnitIds = ids;
        _currentAdUnitId = 0;
        IsReady = true;
    }

    /// <summary>Loads an ad with the next id and the fixed options, unless one is loading.</summary>
    public void Load(int retryCount)
    {
        Log.Info("Load native immersive ad");
        if (_isLoading) return;
        if (_adUnitIds is not { Count: > 0 })
        {
            Log.Error("No ad unit IDs set");
            return;
        }
        _isLoading = true;
        string id = RotatingIds.Next(_adUnitIds, ref _currentAdUnitId);
        var options = new NativeImmersiveConfig
        {
            PosX = 0,
            PosY = 0,
            Width = 1080,
            Height = 350,
            CanvasWidth = 1080,
            CanvasHeight = 1920,
            Template = "",
            RefreshInterval = RefreshInterval,
        };
        NativeImmersive.Load(id, new AdRequest(), options, (ad, error) => OnLoaded(id, retryCount, ad, error));
    }

    private void OnLoaded(string id, int retryCount, NativeImmersive? ad, LoadAdError? error)
    {
        _isLoading = false;
        if (error is not null)
        {
            Log.Error("Failed to load native immersive ad " + id + ": " + error.GetMessage());
            Failed(error.GetMessage(), retryCount);
            return;
        }
        if (ad is null)
        {
            Log.Error("Native immersive ad " + id + " is null");
            Failed("Native immersive ad is null", retryCount);
            return;
        }
        if (_nativeImmersive is not null)
        {
            Unbind(_nativeImmersive);
            _nativeImmersive.Hide();
        }
        _nativeImmersive = ad;
        Bind(ad);
        if (_currentView.IsAlive() && _currentView!.gameObject.ActiveInHierarchy) Place(_currentView);
        OnNativeImmersiveAdLoaded?.Invoke(ad);
    }

    private void Failed(string message, int retryCount)
    {
        OnNativeImmersiveAdLoadFailed?.Invoke(message);
        if (retryCount < MaxRetryCount) StartCoroutine(RetryAfter(2f * retryCount + 2f, retryCount + 1));
    }

    private IEnumerator RetryAfter(float seconds, int retryCount)
    {
        yield return new WaitForSeconds(seconds);
        Load(retryCount);
    }

    /// <summary>Lays the ad over a view: now when there is one, else when the load it starts arrives (and the view still wants it).</summary>
    public void Show(NativeImmersiveView view)
    {
        _currentView = view;
        _isShow = true;
        _currentLayout = view.Layout;
        if (_nativeImmersive is not null)
        {
            _nativeImmersive.ResumeRefresh();
            Place(view);
            return;
        }
        Action<NativeImmersive>? once = null;
        once = ad =>
        {
            if (_isShow) Place(view);
            ad.ResumeRefresh();
            OnNativeImmersiveAdLoaded -= once;
        };
        OnNativeImmersiveAdLoaded += once;
        Load(0);
    }

    /// <summary>Takes the ad off, pauses its refresh and forgets the view.</summary>
    public void Hide()
    {
        _isShow = false;
        if (_nativeImmersive is not null)
        {
            _nativeImmersive.Hide();
            _nativeImmersive.PauseRefresh();
        }
        _currentView = null;
    }

    /// <summary>Refreshes the ad; nothing while loading or without one.</summary>
    public void Refresh()
    {
        if (_isLoading || _nativeImmersive is null) return;
        _nativeImmersive.Refresh();
    }

    /// <summary>Whether an overlay is active in the scene.</summary>
    public bool HasOverlayObject() => EngineObject.FindFirstObjectOfType<NativeImmersiveOverlayObject>() is not null;

    /// <summary>Asks every registered view to give the ad back.</summary>
    internal void NeedHide() => OnNeedHideAd?.Invoke();

    /// <summary>Asks every registered view to ask for the ad again.</summary>
    internal void NeedShow() => OnNeedShowAd?.Invoke();

    /// <inheritdoc />
    protected override void Awake()
    {
        if (_instance.IsAlive() && !ReferenceEquals(_instance, this))
        {
            Log.Error("NativeImmersiveController already exists");
            Destroy(this);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_nativeImmersive is not null)
        {
            Unbind(_nativeImmersive);
            _nativeImmersive.Hide();
        }
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    // At the end of the frame, the view's options place and show the ad.
    private void Place(NativeImmersiveView view) => StartCoroutine(PlaceAtEndOfFrame(view));

    private IEnumerator PlaceAtEndOfFrame(NativeImmersiveView view)
    {
        yield return WaitForEndOfFrame.Instance;
        var options = view.IsAlive() ? view.GetOptions() : null;
        if (options is null)
        {
            Log.Error("Failed to get options from view");
            yield break;
        }
        _nativeImmersive?.UpdatePositionAndShow(_currentLayout ?? "", options.PosX, options.PosY, options.Width, options.Height);
    }

    private void Bind(NativeImmersive ad)
    {
        _opened ??= () => OnNativeImmersiveAdShow?.Invoke();
        _closed ??= () =>
        {
            OnNativeImmersiveAdHide?.Invoke();
            _currentView = null;
        };
        _clicked ??= () => OnNativeImmersiveAdClicked?.Invoke();
        _paid ??= value => OnNativeImmersiveAdPaid?.Invoke(value);
        ad.OnAdOpened += _opened;
        ad.OnAdClosed += _closed;
        ad.OnAdClicked += _clicked;
        ad.OnAdPaid += _paid;
    }

    private void Unbind(NativeImmersive ad)
    {
        ad.OnAdOpened -= _opened;
        ad.OnAdClosed -= _closed;
        ad.OnAdClicked -= _clicked;
        ad.OnAdPaid -= _paid;
    }
}
