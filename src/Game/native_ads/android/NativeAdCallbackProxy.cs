using Engine.Logging;
using Game.NativeAds.Api;
using Platform.JavaBridge;

namespace Game.NativeAds.Android;

/// <summary>
/// The callback object of a native ad on Android: a proxy of the library's callback interface whose
/// callbacks each become one event. A callback writes its information line first (the class's
/// prefix and the event's words), then makes its payload, then reads the handler list once and
/// calls the handlers in order on the calling thread, the library's; an empty list ends it. The
/// mapping is fixed and uneven: onAdClosed is the content leaving the screen
/// (<see cref="OnAdDidDismissFullScreenContent"/>), onAdDismissed the banner's close
/// (<see cref="OnAdClosed"/>). Refreshes and paid events write no line, and a paid value is made
/// only when someone listens. Field-like events subscribe with a compare-and-swap loop, so a
/// callback sees either the old or the new list. <see cref="BaseClient"/>, the unused
/// <see cref="BaseNativeAdClient"/> and the one-unit banner client are this with their prefixes.
/// </summary>
public abstract class NativeAdCallbackProxy : JavaProxy
{
    private readonly string _prefix;

    private protected NativeAdCallbackProxy(string prefix, string interfaceName)
        : base(interfaceName) => _prefix = prefix;

    private protected NativeAdCallbackProxy(string prefix, JavaClass javaInterface)
        : base(javaInterface) => _prefix = prefix;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
    public event EventHandler<AdErrorClientEventArgs>? OnAdFailedToPresentFullScreenContent;
#pragma warning disable CS0067 // The client interfaces have it; the library's banner callbacks never raise it.
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
#pragma warning restore CS0067
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidRecordImpression;
    public event EventHandler<EventArgs>? OnViewUpdated;
    public event EventHandler<EventArgs>? OnAdOpened;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<string>? OnAdRefreshed;
    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdRefreshFailed;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnPaidEvent;

    public void onNativeAdLoaded()
    {
        Log.Info(_prefix + "Ad Loaded.");
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    public void onNativeAdFailedToLoad(JavaObject error)
    {
        Log.Info(_prefix + "Failed to load ad.");
        var args = AndroidPayloads.LoadError(error);
        OnAdFailedToLoad?.Invoke(this, args);
    }

    public void onAdClicked()
    {
        Log.Info(_prefix + "Ad Clicked.");
        OnAdClicked?.Invoke();
    }

    public void onAdImpression()
    {
        Log.Info(_prefix + "Ad Impression recorded.");
        OnAdDidRecordImpression?.Invoke(this, EventArgs.Empty);
    }

    public void onAdClosed()
    {
        Log.Info(_prefix + "Ad closed full-screen content.");
        OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty);
    }

    public void onAdFailedToShow()
    {
        Log.Info(_prefix + "Ad failed to show.");
        var args = new AdErrorClientEventArgs();
        OnAdFailedToPresentFullScreenContent?.Invoke(this, args);
    }

    public void onAdDismissed()
    {
        Log.Info(_prefix + "onAdDismissed.");
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    public void onViewUpdated()
    {
        Log.Info(_prefix + "onViewUpdated.");
        OnViewUpdated?.Invoke(this, EventArgs.Empty);
    }

    public void onAdOpened()
    {
        Log.Info(_prefix + "onAdOpened.");
        OnAdOpened?.Invoke(this, EventArgs.Empty);
    }

    public void onRefresh(string adUnitId) => OnAdRefreshed?.Invoke(this, adUnitId);

    public void onRefreshFailed(JavaObject error)
    {
        var args = AndroidPayloads.LoadError(error);
        OnAdRefreshFailed?.Invoke(this, args);
    }

    public void onPaidEvent(int precision, long valueInMicros, string currencyCode)
    {
        var handlers = OnPaidEvent;
        if (handlers is null) return;
        handlers(AndroidPayloads.Paid(precision, valueInMicros, currencyCode));
    }
}

/// <summary>The payloads the Android callbacks make: the paid value and the load-error record.</summary>
internal static class AndroidPayloads
{
    /// <summary>A paid callback's value: the precision as its enumeration (unknown numbers pass through), the micro-units and the currency unchanged.</summary>
    public static AdValue Paid(int precision, long valueInMicros, string currencyCode) => new()
    {
        Precision = (AdValue.PrecisionType)precision,
        Value = valueInMicros,
        CurrencyCode = currencyCode,
    };

    /// <summary>A failed load's or refresh's payload over the Java error object.</summary>
    public static LoadAdErrorClientEventArgs LoadError(JavaObject error) => new() { LoadAdErrorClient = new LoadAdErrorClient(error) };
}
