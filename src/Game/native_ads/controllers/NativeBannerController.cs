using System.Collections;
using System.Globalization;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Game.NativeAds.Api;

namespace Game.NativeAds;

/// <summary>
/// A stand-alone scene component that drives one one-unit native banner of its own: it loads with
/// the rotating id (retries after 1, 3 and 5 seconds of game time, then one failure callback),
/// shows at once or when the next banner arrives, and refreshes a shown banner every
/// <see cref="RefreshRate"/> seconds of real time with the next id. Nothing in the game uses it.
/// </summary>
public sealed class NativeBannerController : Component
{
    private NativeBanner? _nativeBanner;

    /// <summary>Seconds of real time between refreshes.</summary>
    public float RefreshRate = 20f;

    /// <summary>Bound of load retries.</summary>
    public int MaxRetries = 3;

    /// <summary>After each load.</summary>
    public Action<NativeBanner>? OnNativeBannerLoaded;

    /// <summary>When the retries are spent, with the error.</summary>
    public Action<string>? OnNativeBannerLoadFailed;

    /// <summary>Nothing raises it.</summary>
    public Action? OnNativeBannerShow;

    /// <summary>Nothing raises it.</summary>
    public Action? OnNativeBannerHide;

    /// <summary>Nothing raises it.</summary>
    public Action? OnNativeBannerClicked;

    /// <summary>Nothing raises it.</summary>
    public Action<AdValue>? OnNativeBannerPaid;

    private List<string>? _adUnitIds;
    private int _currentAdUnitId;
    private bool _isRefreshing;
    private NativeBannerOption? _options;
    private Routine? _refreshRoutine;

    /// <summary>The last banner loaded, or none.</summary>
    public NativeBanner? Banner => _nativeBanner;

    /// <summary>Sets the options of every load and the ids.</summary>
    public void Init(NativeBannerOption options, List<string> ids)
    {
        _options = options;
        SetAdUnitIds(ids);
    }

    /// <summary>Sets the ids.</summary>
    public void SetAdUnitIds(List<string> ids) => _adUnitIds = ids;

    /// <summary>Loads a banner with the next id (a second load while one runs starts a second).</summary>
    public void Load() => Load(0);

    private void Load(int retryCount)
    {
        if (_adUnitIds is not { Count: > 0 })
        {
            Log.Error("AdUnitIds is not set");
            return;
        }
        string id = RotatingIds.Next(_adUnitIds, ref _currentAdUnitId);
        NativeBanner.Load(id, new AdRequest(), _options ?? new NativeBannerOption(), (banner, error) =>
        {
            if (error is not null || banner is null)
            {
                ControllerRetry.Failed(this, retryCount, MaxRetries, Load, OnNativeBannerLoadFailed, error?.ToString() ?? "Banner is null");
                return;
            }
            _nativeBanner = banner;
            banner.OnAdRefreshed += unit =>
            {
                Log.Info("Ad Refreshed " + unit);
                StartRefresh();
            };
            banner.OnAdRefreshFailed += e => Log.Info(string.Format(CultureInfo.InvariantCulture, "Ad RefreshFailed {0}", e.LoadAdErrorClient));
            OnNativeBannerLoaded?.Invoke(banner);
        });
    }

    /// <summary>Shows the banner expanded or collapsed, now or when it arrives, and starts the refresh cycle.</summary>
    public void Show(bool isExpanded)
    {
        if (_nativeBanner is not null)
        {
            _nativeBanner.Show(isExpanded);
            StartRefresh();
            return;
        }
        WhenLoaded(banner =>
        {
            banner.Show(isExpanded);
            StartRefresh();
        });
        Load(0);
    }

    /// <summary>Shows the banner now or when it arrives; starts no refresh cycle.</summary>
    public void Show()
    {
        if (_nativeBanner is not null)
        {
            _nativeBanner.Show();
            return;
        }
        WhenLoaded(banner => banner.Show());
        Load(0);
    }

    /// <summary>Hides the banner; nothing before one has loaded.</summary>
    public void Hide() => _nativeBanner?.Hide();

    /// <summary>Expands or collapses the banner; nothing before one has loaded.</summary>
    public void SetExpanded(bool expanded) => _nativeBanner?.SetExpanded(expanded);

    /// <summary>Starts a refresh wait unless one is pending.</summary>
    public void StartRefresh()
    {
        if (_isRefreshing) return;
        StopRefresh();
        _isRefreshing = true;
        _refreshRoutine = StartCoroutine(RefreshAfterWait());
    }

    /// <summary>Ends the pending refresh wait.</summary>
    public void StopRefresh()
    {
        _isRefreshing = false;
        if (_refreshRoutine is null) return;
        StopCoroutine(_refreshRoutine);
        _refreshRoutine = null;
    }

    private IEnumerator RefreshAfterWait()
    {
        yield return new WaitForSecondsRealtime(RefreshRate);
        _isRefreshing = false;
        if (_nativeBanner is not null && _adUnitIds is { Count: > 0 }) _nativeBanner.Refresh(RotatingIds.Next(_adUnitIds, ref _currentAdUnitId), new AdRequest());
    }

    // A handler on the loaded callback that runs once, then takes itself off.
    private void WhenLoaded(Action<NativeBanner> then)
    {
        Action<NativeBanner>? once = null;
        once = banner =>
        {
            OnNativeBannerLoaded -= once;
            then(banner);
        };
        OnNativeBannerLoaded += once;
    }
}
