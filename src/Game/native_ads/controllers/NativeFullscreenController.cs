using Engine.Logging;
using Engine.Objects;
using Game.NativeAds.Api;

namespace Game.NativeAds;

/// <summary>
/// A stand-alone scene component that drives one native full-screen ad: loads with the rotating id
/// (one at a time; retries after 1, 3 and 5 seconds of game time, then one failure callback),
/// passes the ad's events on, and gives each show a closing callback. Nothing in the game uses it.
/// </summary>
public sealed class NativeFullscreenController : Component
{
    private NativeFull? _nativeFull;

    /// <summary>Bound of load retries.</summary>
    public int MaxRetries = 3;

    /// <summary>After each load.</summary>
    public Action<NativeFull>? OnAdLoaded;

    /// <summary>When the retries are spent, with the error.</summary>
    public Action<string>? OnNativeAdLoadFailed;

    /// <summary>The ad opened.</summary>
    public Action? OnAdShow;

    /// <summary>The ad closed.</summary>
    public Action? OnAdHide;

    /// <summary>The ad was clicked.</summary>
    public Action? OnAdClicked;

    /// <summary>The ad failed to show.</summary>
    public Action? OnAdShowFailed;

    /// <summary>The ad earned revenue.</summary>
    public Action<AdValue>? OnAdPaid;

    private List<string>? _adUnitIds;
    private int _currentAdUnitId;
    private bool _isAdLoading;
    private Action<AdValue>? _paid;
    private Action? _clicked, _opened, _closed;
    private Action<AdError>? _failed;

    /// <summary>The last ad loaded, or none.</summary>
    public NativeFull? Ad => _nativeFull;

    /// <summary>Sets the ids.</summary>
    public void Init(List<string> ids) => _adUnitIds = ids;

    /// <summary>Loads an ad with the next id, unless one is loading.</summary>
    public void Load() => Load(0);

    private void Load(int retryCount)
    {
        if (_isAdLoading) return;
        if (_adUnitIds is not { Count: > 0 })
        {
            Log.Error("AdUnitIds is not set");
            return;
        }
        _isAdLoading = true;
        string id = RotatingIds.Next(_adUnitIds, ref _currentAdUnitId);
        Log.Info("Loading fullscreen ad: " + id);
        NativeFull.Load(id, new AdRequest(), (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                _isAdLoading = false;
                ControllerRetry.Failed(this, retryCount, MaxRetries, Load, OnNativeAdLoadFailed, error?.ToString() ?? "Fullscreen is null");
                return;
            }
            if (_nativeFull is not null) Unbind(_nativeFull);
            _nativeFull = ad;
            Bind(ad);
            OnAdLoaded?.Invoke(ad);
            _isAdLoading = false;
        });
    }

    /// <summary>
    /// Shows the ad when there is one (loading one when none is available); onClosed hears true
    /// when the ad closes and false when it fails to show, once: both of its handlers leave together.
    /// </summary>
    public void Show(Action<bool>? onClosed)
    {
        if (_nativeFull is null || !_nativeFull.IsAdAvailable()) Load(0);
        Action? closed = null, failed = null;
        void Done(bool result)
        {
            OnAdHide -= closed;
            OnAdShowFailed -= failed;
            onClosed?.Invoke(result);
        }
        closed = () => Done(true);
        failed = () => Done(false);
        OnAdShowFailed += failed;
        OnAdHide += closed;
        if (_nativeFull is not null) _nativeFull.Show();
        else Load(0);
    }

    /// <summary>Starts the ad's countdown.</summary>
    public void StartCountdown() => _nativeFull?.StartCountdown();

    /// <summary>Takes the ad off the screen.</summary>
    public void Hide() => _nativeFull?.Hide();

    /// <summary>Destroys the ad; the controller keeps the object.</summary>
    public void Destroy() => _nativeFull?.Destroy();

    private void Bind(NativeFull ad)
    {
        // The controller's callbacks are read when the event comes, so they may change after the load.
        _paid ??= value => OnAdPaid?.Invoke(value);
        _clicked ??= () => OnAdClicked?.Invoke();
        _opened ??= () => OnAdShow?.Invoke();
        _closed ??= () => OnAdHide?.Invoke();
        _failed ??= _ => OnAdShowFailed?.Invoke();
        ad.OnAdPaid += _paid;
        ad.OnAdClicked += _clicked;
        ad.OnAdFullScreenContentOpened += _opened;
        ad.OnAdFullScreenContentClosed += _closed;
        ad.OnAdFullScreenContentFailed += _failed;
    }

    private void Unbind(NativeFull ad)
    {
        ad.OnAdPaid -= _paid;
        ad.OnAdClicked -= _clicked;
        ad.OnAdFullScreenContentOpened -= _opened;
        ad.OnAdFullScreenContentClosed -= _closed;
        ad.OnAdFullScreenContentFailed -= _failed;
    }
}
