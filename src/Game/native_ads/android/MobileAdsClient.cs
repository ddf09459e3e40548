using Engine.Core;
using Game.NativeAds.Api;
using Platform.JavaBridge;

namespace Game.NativeAds.Android;

/// <summary>
/// The SDK-wide mobile-ads client of Android: static calls on the AdMob SDK's MobileAds entry, with
/// the activity read anew at each call; it is the SDK's initialisation listener itself. When the
/// SDK reports that initialisation is complete, the stored action is called once. Nothing in the
/// game obtains this client. One instance per world.
/// </summary>
public sealed class MobileAdsClient : JavaProxy, IMobileAdsClient
{
    /// <summary>The SDK's static entry.</summary>
    public const string MobileAdsClass = "com.google.android.gms.ads.MobileAds";

    /// <summary>The SDK's initialisation listener interface.</summary>
    public const string ListenerInterface = "com.google.android.gms.ads.initialization.OnInitializationCompleteListener";

    private static MobileAdsClient? _instance;
    private Action<InitializationStatus>? initCompleteAction;

    static MobileAdsClient() => EngineStatics.RegisterReset(() => _instance = null);

    private MobileAdsClient()
        : base(ListenerInterface)
    {
    }

    /// <summary>The one instance, made when first asked for.</summary>
    public static MobileAdsClient instance => LazyInitializer.EnsureInitialized(ref _instance, () => new MobileAdsClient());

    /// <inheritdoc />
    public void Initialize(Action<InitializationStatus>? initCompleteAction)
    {
        this.initCompleteAction = initCompleteAction;
        using var mobileAds = new JavaClass(MobileAdsClass);
        mobileAds.CallStatic("initialize", Utils.GetCurrentActivity(), this);
    }

    /// <inheritdoc />
    public void DisableMediationInitialization()
    {
        using var mobileAds = new JavaClass(MobileAdsClass);
        mobileAds.CallStatic("disableMediationAdapterInitialization", Utils.GetCurrentActivity());
    }

    /// <inheritdoc />
    public void SetApplicationVolume(float volume)
    {
        using var mobileAds = new JavaClass(MobileAdsClass);
        mobileAds.CallStatic("setAppVolume", volume);
    }

    /// <inheritdoc />
    public void SetApplicationMuted(bool muted)
    {
        using var mobileAds = new JavaClass(MobileAdsClass);
        mobileAds.CallStatic("setAppMuted", muted);
    }

    /// <inheritdoc />
    public void SetiOSAppPauseOnBackground(bool pause)
    {
    }

    /// <inheritdoc />
    public void DisableSDKCrashReporting()
    {
    }

    /// <inheritdoc />
    public float GetDeviceScale()
    {
        var activity = Utils.GetCurrentActivity() ?? throw new InvalidOperationException("There is no current activity to read the screen density from.");
        return activity.Call<JavaObject>("getResources")!.Call<JavaObject>("getDisplayMetrics")!.Get<float>("density");
    }

    /// <inheritdoc />
    public int GetDeviceSafeWidth()
    {
        var metrics = new DisplayMetrics();
        return (int)(metrics.WidthPixels / metrics.Density);
    }

    /// <summary>The SDK's listener callback: calls the stored action once, on the SDK's thread.</summary>
    public void onInitializationComplete(JavaObject? status)
    {
        var action = Interlocked.Exchange(ref initCompleteAction, null);
        action?.Invoke(new InitializationStatus(status?.Call<string>("toString") ?? ""));
    }
}

/// <summary>The screen as the window manager's default display reports it, read when made; every Java object made on the way is released.</summary>
public sealed class DisplayMetrics
{
    /// <summary>Reads the current activity's display metrics.</summary>
    public DisplayMetrics()
    {
        using var player = new JavaClass(NativeAdBuildSettings.PlayerActivityClass);
        using var activity = player.GetStatic<JavaObject>("currentActivity") ?? throw new InvalidOperationException("There is no current activity to read the display from.");
        using var windowManager = activity.Call<JavaObject>("getWindowManager")!;
        using var display = windowManager.Call<JavaObject>("getDefaultDisplay")!;
        using var metrics = new JavaObject("android.util.DisplayMetrics");
        display.Call("getMetrics", metrics);
        Density = metrics.Get<float>("density");
        HeightPixels = metrics.Get<int>("heightPixels");
        WidthPixels = metrics.Get<int>("widthPixels");
    }

    /// <summary>The density.</summary>
    public float Density { get; }

    /// <summary>The height in pixels.</summary>
    public int HeightPixels { get; }

    /// <summary>The width in pixels.</summary>
    public int WidthPixels { get; }
}
