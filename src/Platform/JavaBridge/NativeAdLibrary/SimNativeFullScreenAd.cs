using Platform.JavaBridge.Android;
using Platform.JavaBridge.NativeAdLibrary.Views;

namespace Platform.JavaBridge.NativeAdLibrary;

/// <summary>
/// The library's NativeFullScreenAd: a native ad over the whole game, loaded again and again on the
/// same object. A show takes the loaded ad (onAdOpened and an impression; with no ad loaded, or a
/// script that fails, only onAdFailedToShow). Its countdown runs in real time from
/// startCountdown(), or at the latest from the moment nothing covers it, and ends in a close
/// button; closing it, or hide(), reports onAdClosed, then onAdDismissed. showDelay takes milliseconds.
/// </summary>
public sealed class SimNativeFullScreenAd : LibraryAd
{
    private NativeFullScreenView? _view;
    private NativeCreative? _ready;

    public SimNativeFullScreenAd(JavaInstance? activity, JavaProxyInstance callback)
        : base(activity, callback, SimulatedNativeAdLibrary.FullScreen)
    {
    }

    /// <summary>The unit of the last load that filled.</summary>
    public string? AdUnitId { get; private set; }

    /// <summary>The ad on screen, or the last one shown.</summary>
    public NativeCreative? ShownCreative { get; private set; }

    /// <summary>Whether it is on screen.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Whether startCountdown() was called for the ad on screen.</summary>
    public bool CountdownRequested { get; private set; }

    /// <summary>The view, once it was first shown.</summary>
    public NativeFullScreenView? View => _view;

    private SimResponseInfo? ResponseInfo { get; set; }

    public bool isAdAvailable()
    {
        lock (Gate) return _ready is not null && !IsShowing && !IsDestroyed;
    }

    public void loadAd(string adUnitId, AdRequestFake? request) => Answer(request, filled =>
    {
        if (!filled)
        {
            Raise("onNativeAdFailedToLoad", NoFill(adUnitId));
            return;
        }
        lock (Gate)
        {
            _ready = NativeCreative.Pick();
            AdUnitId = adUnitId;
            ResponseInfo = SimResponseInfo.Loaded(adUnitId);
        }
        Raise("onNativeAdLoaded");
    });

    public void show()
    {
        lock (Gate)
        {
            if (IsDestroyed) return;
            if (_ready is null || IsShowing || Script.FailToShow)
            {
                Raise("onAdFailedToShow");
                return;
            }
            ShownCreative = _ready;
            _ready = null;
            IsShowing = true;
            CountdownRequested = false;
        }
        Raise("onAdOpened");
        RaiseImpression();
        ViewChanged();
    }

    public void showDelay(long delay) => JavaMainThread.After(Math.Max(0, delay) / 1000.0, show);

    public void hide()
    {
        lock (Gate)
        {
            if (!IsShowing) return;
            IsShowing = false;
        }
        Raise("onAdClosed");
        Raise("onAdDismissed");
        ViewChanged();
    }

    public bool isShow() => IsShowing;

    public string? getAdUnitId() => AdUnitId;

    public SimResponseInfo? getResponseInfo() => ResponseInfo;

    public void destroy()
    {
        lock (Gate)
        {
            if (IsDestroyed) return;
            IsDestroyed = true;
            IsShowing = false;
            _ready = null;
        }
        Raise("onAdDestroyed");
        ViewChanged();
    }

    public void startCountdown()
    {
        lock (Gate)
        {
            if (!IsShowing) return;
            CountdownRequested = true;
        }
        ViewChanged();
    }

    /// <summary>The player closed the ad with its close button or the back key (main thread).</summary>
    internal void CloseFromView() => hide();

    /// <summary>The player tapped the ad (main thread).</summary>
    internal void Click()
    {
        if (IsShowing) Raise("onAdClicked");
    }

    internal override void ApplyView()
    {
        if (!IsShowing)
        {
            _view?.Close();
            return;
        }
        _view = NativeFullScreenView.Ensure(_view, this);
        _view.Follow(ShownCreative!, Script.WatchSeconds, CountdownRequested);
    }
}
