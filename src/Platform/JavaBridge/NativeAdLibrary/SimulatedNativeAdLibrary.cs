using Engine.Core;
using Platform.AdOverlay;
using Platform.JavaBridge.Android;

namespace Platform.JavaBridge.NativeAdLibrary;

/// <summary>
/// The simulated native-ad Java library, registered in the Java package the build names. It has
/// the library's seven classes (banner options and banner, two-unit banner config and banner,
/// full-screen ad, immersive options and immersive ad) and its callback interface, and it keeps
/// the library's promises: every load ends in exactly one load callback after a latency on the
/// engine's real-time clock, every banner refresh in onRefresh or onRefreshFailed, every
/// impression is paid for with onPaidEvent, a failed show says nothing more than onAdFailedToShow,
/// and queries answer at once. Its callbacks run on <see cref="JavaCallbackThread"/>; its views,
/// drawn on the ad overlay, change only on the main thread. Each class is scripted like the other
/// stand-ins through its <see cref="AdSimulation"/>; the bridge's records and scripts
/// (<see cref="JavaBridge.ThrowFrom"/>, <see cref="JavaBridge.Hold"/>) serve for the rest.
/// </summary>
public static class SimulatedNativeAdLibrary
{
    /// <summary>The name of the advertiser network on the simulated ads.</summary>
    public const string DisplayName = "Native ads (simulated)";

    private static LibraryState? _state;

    static SimulatedNativeAdLibrary() => EngineStatics.RegisterReset(() => _state = null);

    /// <summary>The Java package of the classes, or null before registration.</summary>
    public static string? Package { get; private set; }

    /// <summary>The Java name of the callback interface.</summary>
    public static string CallbackInterface { get; private set; } = "";

    /// <summary>How native banners behave in this world.</summary>
    public static AdSimulation Banner => State.Banner;

    /// <summary>How two-unit banners behave (each unit draws its own fill).</summary>
    public static AdSimulation MultiIdBanner => State.MultiIdBanner;

    /// <summary>How full-screen ads behave; <see cref="AdSimulation.WatchSeconds"/> is the countdown before the close button.</summary>
    public static AdSimulation FullScreen => State.FullScreen;

    /// <summary>How immersive ads behave.</summary>
    public static AdSimulation Immersive => State.Immersive;

    /// <summary>The currency of paid events.</summary>
    public static string CurrencyCode { get; set; } = "USD";

    /// <summary>The precision paid events report (3: precise).</summary>
    public const int PaidPrecision = 3;

    /// <summary>The requests the library received with its loads and refreshes, in order.</summary>
    public static IReadOnlyList<AdRequestFake?> Requests
    {
        get { lock (State.Gate) return State.Requests.ToArray(); }
    }

    /// <summary>The ad objects made in this world, in order.</summary>
    public static IReadOnlyList<LibraryAd> Ads
    {
        get { lock (State.Gate) return State.Ads.ToArray(); }
    }

    /// <summary>The Java name of a class of the library ("NativeBannerAd" gives the package's class).</summary>
    public static string ClassName(string simpleName) => (Package ?? "") + "." + simpleName;

    /// <summary>Registers the classes and the callback interface with the bridge.</summary>
    public static void Register(string package, string callbackInterface)
    {
        Package = package;
        CallbackInterface = callbackInterface;
        JavaBridge.RegisterInterface(callbackInterface);
        JavaBridge.Register<SimBannerOption>(ClassName("BannerOption"));
        JavaBridge.Register<SimNativeBannerAd>(ClassName("NativeBannerAd"));
        JavaBridge.Register<SimNativeMultiIdBannerConfig>(ClassName("NativeMultiIdBannerConfig"));
        JavaBridge.Register<SimNativeMultiIdBanner>(ClassName("NativeMultiIdBanner"));
        JavaBridge.Register<SimNativeFullScreenAd>(ClassName("NativeFullScreenAd"));
        JavaBridge.Register<SimNativeImmersiveOptions>(ClassName("NativeImmersiveOptions"));
        JavaBridge.Register<SimNativeImmersiveAd>(ClassName("NativeImmersiveAd"));
        JavaBridge.Register<SimAdError>(SimAdError.ClassName);
        JavaBridge.Register<SimLoadAdError>(SimLoadAdError.LoadErrorClassName);
        JavaBridge.Register<SimResponseInfo>(SimResponseInfo.ClassName);
        JavaBridge.Register<SimAdapterResponseInfo>(SimAdapterResponseInfo.ClassName);
    }

    internal static LibraryState State => LazyInitializer.EnsureInitialized(ref _state, () => new LibraryState());

    internal static void Received(AdRequestFake? request)
    {
        lock (State.Gate) State.Requests.Add(request);
    }

    internal static void Made(LibraryAd ad)
    {
        lock (State.Gate) State.Ads.Add(ad);
    }

    /// <summary>The library's state in one world.</summary>
    internal sealed class LibraryState
    {
        public readonly object Gate = new();
        public readonly List<AdRequestFake?> Requests = new();
        public readonly List<LibraryAd> Ads = new();
        public AdSimulation Banner { get; } = new() { Revenue = 0.0004 };
        public AdSimulation MultiIdBanner { get; } = new() { Revenue = 0.0006 };
        public AdSimulation FullScreen { get; } = new() { WatchSeconds = 5f, Revenue = 0.004 };
        public AdSimulation Immersive { get; } = new() { Revenue = 0.0008 };
    }
}
