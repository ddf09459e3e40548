using Game.NativeAds.Api;
using Platform;
using Platform.JavaBridge;

namespace Game.NativeAds.Android;

/// <summary>
/// The Android immersive native ad: the handle of one Java NativeImmersiveAd laid over a rectangle
/// of the screen, and its callback object. It writes no lines. It keeps one thing of its own, the
/// unit of its last load: an ad counts as available once any load was asked for, whatever unit is
/// asked about. Both names of each load callback are answered alike; the paid value is made even
/// when nobody listens.
/// </summary>
public sealed class NativeImmersiveClient : JavaProxy, INativeImmersiveClient
{
    private readonly JavaObject _nativeFloatingAd;
    private readonly JavaObject? _activity;
    private string? _adUnitId;

    /// <summary>Makes the Java options (ad-choices corner, refresh interval as a Java float) and the Java ad; fails off Android.</summary>
    public NativeImmersiveClient(NativeImmersive.Options options)
        : base(NativeAdBuildSettings.NativeAdCallbackInterface)
    {
        if (!PlatformSettings.IsAndroid) throw new InvalidOperationException("Attempting to create NativeFloatingClient on non-Android platform");
        _activity = Utils.GetCurrentActivity();
        var javaOptions = new JavaObject(NativeAdBuildSettings.LibraryClass("NativeImmersiveOptions"), options.AdChoicePosition);
        javaOptions.Call("setRefreshInterval", options.RefreshInterval);
        _nativeFloatingAd = new JavaObject(NativeAdBuildSettings.LibraryClass("NativeImmersiveAd"), _activity, this, javaOptions);
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdFailedToShow;
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidRecordImpression;
    public event EventHandler<EventArgs>? OnViewUpdated;
    public event EventHandler<EventArgs>? OnAdOpened;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnPaidEvent;

    /// <summary>The activity the Java ad was made with.</summary>
    internal JavaObject? Activity => _activity;

    /// <inheritdoc />
    public void CreateNativeImmersive()
    {
    }

    /// <inheritdoc />
    public bool IsAdAvailable(string adUnitId) => !string.IsNullOrEmpty(_adUnitId);

    /// <inheritdoc />
    public void LoadAd(string adUnitId, AdRequest request)
    {
        _adUnitId = adUnitId;
        _nativeFloatingAd.Call("loadAd", adUnitId, Utils.GetAdRequestJavaObject(request, null));
    }

    /// <inheritdoc />
    public void Refresh(string adUnitId, AdRequest request) => _nativeFloatingAd.Call("refreshAd", adUnitId, Utils.GetAdRequestJavaObject(request, null));

    /// <inheritdoc />
    public void Show(string layout) => _nativeFloatingAd.Call("show", layout);

    /// <inheritdoc />
    public void Hide() => _nativeFloatingAd.Call("hide");

    /// <inheritdoc />
    public bool IsShowing() => _nativeFloatingAd.Call<bool>("isShowing");

    /// <inheritdoc />
    public void UpdatePosition(int x, int y) => _nativeFloatingAd.Call("updatePosition", x, y);

    /// <inheritdoc />
    public void UpdatePosition(int x, int y, int width, int height) => _nativeFloatingAd.Call("updatePosition", x, y, width, height);

    /// <inheritdoc />
    public void UpdatePositionAndShow(string layout, int x, int y, int width, int height) =>
        _nativeFloatingAd.Call("updatePositionAndShow", layout, x, y, width, height);

    /// <inheritdoc />
    public void PauseRefresh() => _nativeFloatingAd.Call("pauseRefresh");

    /// <inheritdoc />
    public void ResumeRefresh() => _nativeFloatingAd.Call("resumeRefresh");

    /// <inheritdoc />
    public void DestroyNativeFloating() => _nativeFloatingAd.Call("destroy");

    /// <inheritdoc />
    public string? GetAdUnitID() => _adUnitId;

    /// <inheritdoc />
    public string? GetLayout() => _nativeFloatingAd.Call<string>("getLayout");

    /// <summary>Not answered on Android: fails with a not-implemented error.</summary>
    public IResponseInfoClient? GetResponseInfoClient() => throw new NotImplementedException("The immersive client gives no response information.");

    public void onNativeAdLoaded() => RaiseLoaded();

    public void onAdLoaded() => RaiseLoaded();

    public void onNativeAdFailedToLoad(JavaObject error) => RaiseFailed(error);

    public void onAdFailedToLoad(JavaObject error) => RaiseFailed(error);

    public void onAdFailedToShow() => OnAdFailedToShow?.Invoke(this, EventArgs.Empty);

    public void onAdShowedFullScreenContent() => OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty);

    public void onAdDismissedFullScreenContent() => OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty);

    public void onAdImpression() => OnAdDidRecordImpression?.Invoke(this, EventArgs.Empty);

    public void onAdClicked() => OnAdClicked?.Invoke();

    public void onPaidEvent(int precision, long valueInMicros, string currencyCode)
    {
        var value = AndroidPayloads.Paid(precision, valueInMicros, currencyCode);
        OnPaidEvent?.Invoke(value);
    }

    public void onViewUpdated() => OnViewUpdated?.Invoke(this, EventArgs.Empty);

    public void onAdOpened() => OnAdOpened?.Invoke(this, EventArgs.Empty);

    public void onAdClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);

    public void onAdDestroyed()
    {
    }

    private void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    private void RaiseFailed(JavaObject error)
    {
        var args = AndroidPayloads.LoadError(error);
        OnAdFailedToLoad?.Invoke(this, args);
    }
}
