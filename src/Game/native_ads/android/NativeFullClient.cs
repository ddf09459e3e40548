using System.Globalization;
using Engine.Logging;
using Game.NativeAds.Api;
using Platform.JavaBridge;

namespace Game.NativeAds.Android;

/// <summary>
/// The Android full-screen native ad: the handle of one Java NativeFullScreenAd, made without
/// options, and its callback object (lines start "NativeFullClient: "). One Java ad serves a whole
/// series of loads and shows. Here onAdOpened is the content coming on screen and onAdClosed its
/// leaving; onAdDismissed only logs.
/// </summary>
public sealed class NativeFullClient : JavaProxy, INativeFullClient
{
    private const string Prefix = "NativeFullClient: ";
    private readonly JavaObject nativeFull;
    private readonly JavaObject? _activity;

    /// <summary>Reads the activity and makes the Java ad with it and this callback object.</summary>
    public NativeFullClient()
        : base(NativeAdBuildSettings.NativeAdCallbackInterface)
    {
        _activity = Utils.GetCurrentActivity();
        nativeFull = new JavaObject(NativeAdBuildSettings.LibraryClass("NativeFullScreenAd"), _activity, this);
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
    public event EventHandler<AdErrorClientEventArgs>? OnAdFailedToPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidRecordImpression;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnPaidEvent;

    /// <summary>The Java ad was destroyed (this class alone; nothing subscribes).</summary>
    public event EventHandler<EventArgs>? OnAdDestroyed;

    /// <summary>The Java ad's view changed (this class alone; nothing subscribes).</summary>
    public event EventHandler<EventArgs>? OnViewUpdated;

    /// <summary>The activity the Java ad was made with.</summary>
    internal JavaObject? Activity => _activity;

    /// <inheritdoc />
    public void CreateNativeFull() => Log.Info(Prefix + "CreateNativeFull called.");

    /// <inheritdoc />
    public bool IsAdAvailable() => nativeFull.Call<bool>("isAdAvailable");

    /// <inheritdoc />
    public void LoadAd(string adUnitId, AdRequest request)
    {
        Log.Info(Prefix + "Loading ad with AdUnitId: " + adUnitId);
        nativeFull.Call("loadAd", adUnitId, Utils.GetAdRequestJavaObject(request, null));
    }

    /// <inheritdoc />
    public void Show()
    {
        Log.Info(Prefix + "Showing native ad.");
        nativeFull.Call("show");
    }

    /// <inheritdoc />
    public void ShowDelay(long delay)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, Prefix + "Showing native ad with delay {0}.", delay));
        nativeFull.Call("showDelay", delay);
    }

    /// <inheritdoc />
    public void Hide()
    {
        Log.Info(Prefix + "Hiding native ad.");
        nativeFull.Call("hide");
    }

    /// <inheritdoc />
    public bool IsVisible() => nativeFull.Call<bool>("isShow");

    /// <inheritdoc />
    public string? GetAdUnitID() => nativeFull.Call<string>("getAdUnitId");

    /// <inheritdoc />
    public IResponseInfoClient? GetResponseInfoClient()
    {
        Log.Info(Prefix + "Returning ResponseInfoClient.");
        return new ResponseInfoClient(ResponseInfoClientType.AdLoaded, nativeFull);
    }

    /// <summary>Destroys the Java ad; the reference stays (the ad object drops the client).</summary>
    public void DestroyNativeFull()
    {
        Log.Info(Prefix + "Destroying native ad.");
        nativeFull.Call("destroy");
    }

    /// <inheritdoc />
    public void StartCountdown()
    {
        Log.Info(Prefix + "startCountdown.");
        nativeFull.Call("startCountdown");
    }

    public void onNativeAdLoaded()
    {
        Log.Info(Prefix + "Ad Loaded.");
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    public void onNativeAdFailedToLoad(JavaObject error)
    {
        Log.Info(Prefix + "Failed to load ad.");
        var args = AndroidPayloads.LoadError(error);
        OnAdFailedToLoad?.Invoke(this, args);
    }

    public void onAdClicked()
    {
        Log.Info(Prefix + "Ad Clicked.");
        OnAdClicked?.Invoke();
    }

    public void onAdImpression()
    {
        Log.Info(Prefix + "Ad Impression recorded.");
        OnAdDidRecordImpression?.Invoke(this, EventArgs.Empty);
    }

    public void onAdOpened()
    {
        Log.Info(Prefix + "Ad opened full-screen content.");
        OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty);
    }

    public void onAdClosed()
    {
        Log.Info(Prefix + "Ad closed full-screen content.");
        OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty);
    }

    public void onAdFailedToShow()
    {
        Log.Info(Prefix + "Ad failed to show.");
        var args = new AdErrorClientEventArgs();
        OnAdFailedToPresentFullScreenContent?.Invoke(this, args);
    }

    public void onAdDismissed() => Log.Info(Prefix + "onAdDismissed.");

    public void onAdDestroyed()
    {
        Log.Info(Prefix + "Ad destroyed.");
        OnAdDestroyed?.Invoke(this, EventArgs.Empty);
    }

    public void onViewUpdated()
    {
        Log.Info(Prefix + "View updated.");
        OnViewUpdated?.Invoke(this, EventArgs.Empty);
    }

    public void onPaidEvent(int precision, long valueInMicros, string currencyCode)
    {
        var handlers = OnPaidEvent;
        if (handlers is null) return;
        handlers(AndroidPayloads.Paid(precision, valueInMicros, currencyCode));
    }
}
