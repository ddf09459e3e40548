using Engine.Core;
using Platform.JavaBridge.NativeAdLibrary;

namespace Platform.JavaBridge.Android;

/// <summary>
/// The Android side of the desktop stand-in, installed at start when the game runs as Android:
/// it registers with the Java bridge the engine's player activity class (with its static
/// "currentActivity"), the Android classes the game reaches (display metrics, the package
/// manager, bundles, maps), the AdMob request builder, adapter class, a sample mediation extras
/// builder and the static MobileAds entry, the advertising-identifier client, and the simulated
/// native-ad library. The device it
/// pretends to be (the current activity, the screen density, the installed packages) is kept per
/// world and can be changed by tests.
/// </summary>
public static class AndroidStandIn
{
    /// <summary>The Java name of the class of activities.</summary>
    public const string ActivityClass = "android.app.Activity";

    /// <summary>The density a new world's device reports.</summary>
    public const float DefaultDensity = 2.75f;

    private static readonly object Gate = new();
    private static ActivityFake? _activity;
    private static bool _activityChosen;

    static AndroidStandIn() => EngineStatics.RegisterReset(() =>
    {
        lock (Gate)
        {
            _activity = null;
            _activityChosen = false;
        }
        Density = DefaultDensity;
        InstalledPackages.Clear();
    });

    /// <summary>The names it was installed with, or null before <see cref="Install"/>.</summary>
    public static AndroidStandInSettings? Settings { get; private set; }

    /// <summary>Whether the stand-in is installed.</summary>
    public static bool IsInstalled => Settings is not null;

    /// <summary>The activity the player activity class's "currentActivity" holds (one per world until a test sets another or none).</summary>
    public static ActivityFake? CurrentActivity
    {
        get
        {
            lock (Gate)
            {
                if (!_activityChosen)
                {
                    _activity = new ActivityFake();
                    _activityChosen = true;
                }
                return _activity;
            }
        }
        set
        {
            lock (Gate)
            {
                _activity = value;
                _activityChosen = true;
            }
        }
    }

    /// <summary>The screen density the display metrics report (the pixels are the window's).</summary>
    public static float Density { get; set; } = DefaultDensity;

    /// <summary>Packages the package manager knows as installed (none unless a test adds some).</summary>
    public static HashSet<string> InstalledPackages { get; } = new(StringComparer.Ordinal);

    /// <summary>Registers every class of the stand-in with the Java bridge; installing again with other names registers those too.</summary>
    public static void Install(AndroidStandInSettings settings)
    {
        Settings = settings;
        JavaBridge.Register<PlayerActivityFake>(settings.PlayerActivityClass);
        JavaBridge.Register<ActivityFake>(ActivityClass);
        JavaBridge.Register<ResourcesFake>("android.content.res.Resources");
        JavaBridge.Register<WindowManagerFake>("android.view.WindowManager");
        JavaBridge.Register<DisplayFake>("android.view.Display");
        JavaBridge.Register<DisplayMetricsFake>("android.util.DisplayMetrics");
        JavaBridge.Register<PackageManagerFake>("android.content.pm.PackageManager");
        JavaBridge.Register<IntentFake>("android.content.Intent");
        JavaBridge.Register<BundleFake>("android.os.Bundle");
        JavaBridge.Register<KeySetFake>("java.util.HashMap$KeySet");
        JavaBridge.Register<ListFake>("java.util.ArrayList");
        JavaBridge.Register<HashMapFake>("java.util.HashMap");
        AdMobJavaFakes.Register();
        AdvertisingIdFakes.Register();
        SimulatedNativeAdLibrary.Register(settings.NativeAdPackage, settings.NativeAdCallbackInterface);
    }

    /// <summary>The window's size in pixels (what the display metrics report).</summary>
    internal static (int Width, int Height) WindowPixels()
    {
        var size = World.Current.Renderer.ScreenSize;
        return ((int)size.X, (int)size.Y);
    }
}
