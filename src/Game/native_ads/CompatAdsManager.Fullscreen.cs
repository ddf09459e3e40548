using System.Globalization;
using Engine.Logging;
using Engine.Routines;
using Game.NativeAds.Api;

namespace Game.NativeAds;

// The native full-screen ad: loads and reloads, the completion and its retries, the five handlers,
// shows (at once, delayed, or when the next ad arrives), the countdown and destroying the ad object.
// In the editor none of it runs.
public sealed partial class CompatAdsManager
{
    /// <summary>The text of a completion with neither an ad nor an error.</summary>
    public const string NullFullscreen = "NativeFull is null";

    private NativeFull? _nativeFullscreen;
    private int _currentNativeFullscreenId;
    private readonly OneShotList<NativeFull?> _onNativeFullscreenLoadedOnceEvent = new();
    private readonly OneShotList<bool> _onNativeFullscreenClosedOnceEvent = new();
    private bool _isNativeFullscreenLoading;
#pragma warning disable CS0414 // Kept as the ad's state says; nothing reads it.
    private bool _isNativeFullscreenAvailable;
#pragma warning restore CS0414
    private Routine? _fullscreenRetry;
    private FullscreenHandlers? _fullscreenHandlers;

    /// <summary>
    /// Loads the full-screen ad with the next id (the all-prices id in high-floor mode), or reloads
    /// it on the ad object that exists. Nothing without ids.
    /// </summary>
    public void LoadNativeFullscreen()
    {
        if (IsEditor) return;
        Log.Info("Ads::LoadFullscreenBanner");
        if (_nativeFullscreenIds.Count == 0) return;
        string id = _nativeFullscreenIds.Count > 1 && _useHighFloorFullscreen ? _nativeFullscreenIds[1] : GetNativeFullscreenAdUnitId();
        if (_nativeFullscreen is null) LoadNativeFullscreen(id, 0);
        else _nativeFullscreen.Reload(id, new AdRequest());
    }

    /// <summary>The full-screen id at the rotating index, which then moves on.</summary>
    public string GetNativeFullscreenAdUnitId() => RotatingIds.Next(_nativeFullscreenIds, ref _currentNativeFullscreenId);

    private void LoadNativeFullscreen(string id, int loadCount)
    {
        if (IsEditor || _isNativeFullscreenLoading) return;
        _isNativeFullscreenLoading = true;
        _isNativeFullscreenAvailable = false;
        try
        {
            NativeFull.Load(id, new AdRequest(), (ad, error) => OnNativeFullscreenLoadCompleted(id, loadCount, ad, error));
        }
        catch (Exception e)
        {
            _isNativeFullscreenLoading = false;
            Log.Error("Ads::CreateFullScreenBanner: Exception - " + e.Message);
            OnNativeFullscreenLoadedFailed?.Invoke();
            _onNativeFullscreenClosedOnceEvent.Fire(false);
        }
    }

    private void OnNativeFullscreenLoadCompleted(string id, int loadCount, NativeFull? ad, LoadAdError? error)
    {
        _isNativeFullscreenLoading = false;
        if (error is not null || ad is null)
        {
            NativeFullscreenFailed(id, loadCount, error is not null ? error.GetMessage() : NullFullscreen);
            return;
        }
        if (_nativeFullscreen is not null) Unbind(_nativeFullscreen);
        _nativeFullscreen = ad;
        _isNativeFullscreenAvailable = true;
        Bind(ad);
        _onNativeFullscreenLoadedOnceEvent.Fire(ad);
        OnNativeFullscreenLoaded?.Invoke();
    }

    // A failed load (a reload reports with the id and count of the load that made the ad object):
    // waiting show callbacks hear false, waiting shows stay for a later load, and a retry follows.
    private void NativeFullscreenFailed(string id, int loadCount, string error)
    {
        _isNativeFullscreenLoading = false;
        Log.Error("Ads::CreateFullScreenBanner: OnAdFailedToLoad - " + error);
        OnNativeFullscreenLoadedFailed?.Invoke();
        _onNativeFullscreenClosedOnceEvent.Fire(false);
        if (FullscreenSettings.MaxRetries < loadCount) return;
        Retry(ref _fullscreenRetry, 2f * loadCount + 2f,
            () => LoadNativeFullscreen(CanUseHighFloorFullscreen ? _nativeFullscreenIds[0] : id, loadCount + 1));
    }

    /// <summary>Shows the full-screen ad now when one is available; otherwise, unless a load is in flight, loads one and shows it when it arrives. The callback hears true when the ad closed, false when it failed to show or to load.</summary>
    public void ShowNativeFullScreen(Action<bool>? onClosed = null)
    {
        if (IsEditor) return;
        if (onClosed is not null) _onNativeFullscreenClosedOnceEvent.Add(onClosed);
        if (_nativeFullscreen is not null && _nativeFullscreen.IsAdAvailable())
        {
            _nativeFullscreen.Show();
            return;
        }
        if (_isNativeFullscreenLoading) return;
        _onNativeFullscreenLoadedOnceEvent.Add(_ =>
        {
            if (_nativeFullscreen is not null && _nativeFullscreen.IsAdAvailable()) _nativeFullscreen.Show();
        });
        LoadNativeFullscreen();
    }

    /// <summary>Shows the full-screen ad after a delay (the library's unit), or once the next ad arrives; the ad object decides whether it can show.</summary>
    public void ShowNativeFullScreen(long delay, Action<bool>? onClosed)
    {
        if (IsEditor) return;
        if (onClosed is not null) _onNativeFullscreenClosedOnceEvent.Add(onClosed);
        if (_nativeFullscreen is not null)
        {
            _nativeFullscreen.ShowDelay(delay);
            return;
        }
        _onNativeFullscreenLoadedOnceEvent.Add(_ => _nativeFullscreen?.ShowDelay(delay));
        LoadNativeFullscreen();
    }

    /// <summary>Starts the countdown of the full-screen ad.</summary>
    public void StartNativeFullscreenCountdown() => _nativeFullscreen?.StartCountdown();

    /// <summary>Whether the full-screen ad is on screen.</summary>
    public bool IsNativeFullscreenShowing() => _nativeFullscreen?.IsVisible() ?? false;

    /// <summary>Destroys the full-screen ad object and forgets it. Nothing in the editor.</summary>
    public void DestroyNativeFullScreen()
    {
        if (IsEditor || _nativeFullscreen is null) return;
        try
        {
            _nativeFullscreen.Destroy();
        }
        catch (Exception e)
        {
            Log.Error("Error destroying native fullscreen: " + e.Message);
        }
        Unbind(_nativeFullscreen);
        _nativeFullscreen = null;
        _isNativeFullscreenLoading = false;
        _isNativeFullscreenAvailable = false;
    }

    /// <summary>Destroys the full-screen ad object, forgets it, and keeps the template for later.</summary>
    public void ChangeFullscreenTemplate(string template)
    {
        if (_nativeFullscreen is not null)
        {
            _nativeFullscreen.Destroy();
            Unbind(_nativeFullscreen);
            _nativeFullscreen = null;
        }
        FullscreenSettings.Template = template;
    }

    private void Bind(NativeFull ad)
    {
        var h = _fullscreenHandlers ??= new FullscreenHandlers(this);
        ad.OnAdPaid += h.Paid;
        ad.OnAdClicked += h.Clicked;
        ad.OnAdFullScreenContentOpened += h.Opened;
        ad.OnAdFullScreenContentClosed += h.Closed;
        ad.OnAdFullScreenContentFailed += h.Failed;
    }

    private void Unbind(NativeFull ad)
    {
        if (_fullscreenHandlers is not { } h) return;
        ad.OnAdPaid -= h.Paid;
        ad.OnAdClicked -= h.Clicked;
        ad.OnAdFullScreenContentOpened -= h.Opened;
        ad.OnAdFullScreenContentClosed -= h.Closed;
        ad.OnAdFullScreenContentFailed -= h.Failed;
    }

    // The five handlers, made once so they can be taken off an older ad object.
    private sealed class FullscreenHandlers(CompatAdsManager m)
    {
        public readonly Action<AdValue> Paid = value =>
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Ads::CreateFullScreenBanner: OnPaid {0}", value.Value));
            m.OnNativeFullscreenPaid?.Invoke(value);
        };

        public readonly Action Clicked = () => m.OnNativeFullscreenClicked?.Invoke();
        public readonly Action Opened = () => m.OnNativeFullscreenShow?.Invoke();

        // The next ad starts loading before the facade hears of the close.
        public readonly Action Closed = () =>
        {
            Log.Info("Ads::CreateFullScreenBanner: OnAdClosed");
            m.LoadNativeFullscreen();
            m.OnNativeFullscreenHide?.Invoke();
            m._onNativeFullscreenClosedOnceEvent.Fire(true);
        };

        public readonly Action<AdError> Failed = error =>
        {
            Log.Error("Ads::CreateFullScreenBanner: OnAdFailed - " + (error?.GetMessage() ?? ""));
            m.LoadNativeFullscreen();
            m.OnNativeFullscreenShowFailed?.Invoke();
            m._onNativeFullscreenClosedOnceEvent.Fire(false);
        };
    }
}
