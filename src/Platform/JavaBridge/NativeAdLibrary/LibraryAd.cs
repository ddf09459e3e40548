using Engine.Core;
using Platform.AdOverlay;
using Platform.JavaBridge.Android;

namespace Platform.JavaBridge.NativeAdLibrary;

/// <summary>
/// What every ad class of the simulated library shares: it is made with the current activity and
/// one callback object of the library's callback interface; a load is answered after its script's
/// latency, on the main thread, and its callbacks are queued on the callback thread in the order
/// they fell due; an impression is followed by its paid event. Its state is kept under its own
/// lock so queries answer at once from any thread; its view is changed only on the main thread
/// (<see cref="ApplyView"/>), at once when the call came from there and at the next frame otherwise.
/// </summary>
public abstract class LibraryAd : JavaInstance
{
    private protected LibraryAd(JavaInstance? activity, JavaProxyInstance callback, AdSimulation script)
    {
        if (!callback.Implements(SimulatedNativeAdLibrary.CallbackInterface))
            throw new JavaThrowable("java.lang.ClassCastException", callback.InterfaceName + " cannot be cast to " + SimulatedNativeAdLibrary.CallbackInterface);
        Activity = activity;
        Callback = callback;
        Script = script;
        SimulatedNativeAdLibrary.Made(this);
    }

    /// <summary>The activity it was made with (null when there was none: its loads then fail).</summary>
    public JavaInstance? Activity { get; }

    /// <summary>The callback object, the client.</summary>
    public JavaProxyInstance Callback { get; }

    /// <summary>How its loads and shows behave.</summary>
    public AdSimulation Script { get; }

    /// <summary>Whether destroy() was called.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Impressions counted so far.</summary>
    public int Impressions { get; private set; }

    private protected object Gate { get; } = new();

    /// <summary>Brings the view in line with the state; main thread only.</summary>
    internal abstract void ApplyView();

    /// <summary>Queues a callback of the callback object on the callback thread.</summary>
    private protected void Raise(string method, params object?[] args) => JavaCallbackThread.Post(() => Callback.Invoke(method, args));

    /// <summary>Counts an impression: onAdImpression, then onPaidEvent with what it earned.</summary>
    private protected void RaiseImpression()
    {
        lock (Gate) Impressions++;
        Raise("onAdImpression");
        if (Script.Revenue is { } dollars)
            Raise("onPaidEvent", SimulatedNativeAdLibrary.PaidPrecision, (long)Math.Round(dollars * 1_000_000), SimulatedNativeAdLibrary.CurrencyCode);
    }

    /// <summary>Takes a request and answers it on the main thread once the script's latency has passed, with whether it filled.</summary>
    private protected void Answer(AdRequestFake? request, Action<bool> due)
    {
        SimulatedNativeAdLibrary.Received(request);
        JavaMainThread.After(Script.LoadLatencySeconds, () => due(!IsDestroyed && Activity is not null && Script.DrawFill()));
    }

    /// <summary>The error of a load that did not fill.</summary>
    private protected SimLoadAdError NoFill(string? adUnitId)
    {
        if (IsDestroyed) return new SimLoadAdError(0, "The ad was destroyed before it loaded", adUnitId ?? "");
        if (Activity is null) return new SimLoadAdError(0, "The ad has no activity to show in", adUnitId ?? "");
        return new SimLoadAdError(Script.FailureCode, Script.FailureMessage, adUnitId ?? "");
    }

    /// <summary>Asks for the view to follow the state.</summary>
    private protected void ViewChanged() => JavaMainThread.Run(ApplyView);

    /// <summary>Pixels per reference unit of the ad overlay for the window's size.</summary>
    internal static float OverlayScale() => Platform.AdOverlay.OverlayGeometry.Scale();

    /// <summary>Seconds of real time since start (the countdowns' clock).</summary>
    private protected static double Now => World.Current.Time.RealtimeSinceStartup;
}
