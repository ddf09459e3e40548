using Platform.JavaBridge.Android;
using Platform.JavaBridge.NativeAdLibrary.Views;

namespace Platform.JavaBridge.NativeAdLibrary;

/// <summary>
/// The library's NativeImmersiveAd: an ad view laid over a rectangle of the game's screen, given
/// in screen pixels as its centre (from the top-left corner) and its size. A show with a layout
/// puts the loaded ad there (onAdOpened and an impression); hide() takes it off (onAdClosed);
/// moving or resizing a shown view reports onViewUpdated. While shown it refreshes its ad every
/// refresh interval of its options (a new impression each time) unless the refresh is paused.
/// </summary>
public sealed class SimNativeImmersiveAd : LibraryAd
{
    private NativeImmersiveView? _view;

    public SimNativeImmersiveAd(JavaInstance? activity, JavaProxyInstance callback, SimNativeImmersiveOptions options)
        : base(activity, callback, SimulatedNativeAdLibrary.Immersive) => Options = options;

    /// <summary>The options it was made with.</summary>
    public SimNativeImmersiveOptions Options { get; }

    /// <summary>The unit of the last load that filled.</summary>
    public string? AdUnitId { get; private set; }

    /// <summary>The ad in the view.</summary>
    public NativeCreative? Creative { get; private set; }

    /// <summary>Whether it is shown.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The layout of the last show, or null.</summary>
    public string? Layout { get; private set; }

    /// <summary>The view's centre and size in screen pixels.</summary>
    public (int X, int Y, int Width, int Height) PixelRect { get; private set; }

    /// <summary>Whether the automatic refresh is paused.</summary>
    public bool RefreshPaused { get; private set; }

    /// <summary>The view, once it was first shown.</summary>
    public NativeImmersiveView? View => _view;

    public void loadAd(string adUnitId, AdRequestFake? request) => Answer(request, filled =>
    {
        if (!filled)
        {
            Raise("onNativeAdFailedToLoad", NoFill(adUnitId));
            return;
        }
        bool shown = NewAd(adUnitId);
        Raise("onNativeAdLoaded");
        if (shown) RaiseImpression();
        ApplyView();
    });

    public void refreshAd(string adUnitId, AdRequestFake? request) => Answer(request, filled =>
    {
        if (filled && NewAd(adUnitId)) RaiseImpression();
        ApplyView();
    });

    public void show(string layout)
    {
        bool opened;
        lock (Gate)
        {
            if (IsDestroyed) return;
            if (Creative is null || Script.FailToShow)
            {
                Raise("onAdFailedToShow");
                return;
            }
            Layout = layout;
            opened = !IsShowing;
            IsShowing = true;
        }
        if (opened)
        {
            Raise("onAdOpened");
            RaiseImpression();
        }
        ViewChanged();
    }

    public void hide()
    {
        lock (Gate)
        {
            if (!IsShowing) return;
            IsShowing = false;
        }
        Raise("onAdClosed");
        ViewChanged();
    }

    public bool isShowing() => IsShowing;

    public void updatePosition(int x, int y) => Move(x, y, PixelRect.Width, PixelRect.Height);

    public void updatePosition(int x, int y, int width, int height) => Move(x, y, width, height);

    public void updatePositionAndShow(string layout, int x, int y, int width, int height)
    {
        lock (Gate) PixelRect = (x, y, width, height);
        show(layout);
        ViewChanged();
    }

    public void pauseRefresh() => RefreshPaused = true;

    public void resumeRefresh() => RefreshPaused = false;

    public void destroy()
    {
        lock (Gate)
        {
            if (IsDestroyed) return;
            IsDestroyed = true;
            IsShowing = false;
        }
        Raise("onAdDestroyed");
        ViewChanged();
    }

    public string? getLayout() => Layout;

    /// <summary>The refresh interval has passed on a shown view (main thread): a new ad, when one fills.</summary>
    internal void RefreshDue()
    {
        if (!IsShowing || RefreshPaused || IsDestroyed) return;
        if (Activity is not null && Script.DrawFill() && NewAd(AdUnitId ?? "")) RaiseImpression();
        ApplyView();
    }

    /// <summary>The player tapped the ad (main thread).</summary>
    internal void Click()
    {
        if (IsShowing) Raise("onAdClicked");
    }

    internal override void ApplyView()
    {
        if (!IsShowing || Creative is null)
        {
            _view?.Hide();
            return;
        }
        _view = NativeImmersiveView.Ensure(_view, this);
        _view.Refresh();
    }

    // Takes a new ad into the view; answers whether the view is shown.
    private bool NewAd(string adUnitId)
    {
        lock (Gate)
        {
            Creative = NativeCreative.Pick();
            AdUnitId = adUnitId;
            return IsShowing;
        }
    }

    private void Move(int x, int y, int width, int height)
    {
        bool updated;
        lock (Gate)
        {
            updated = IsShowing && PixelRect != (x, y, width, height);
            PixelRect = (x, y, width, height);
        }
        if (updated) Raise("onViewUpdated");
        ViewChanged();
    }
}
