using Platform.JavaBridge.Android;

namespace Game.NativeAds.Android;

/// <summary>
/// The build's settings of the Android side: the Java package of the native-ad library and its
/// callback interface, the engine's player activity class, the request agent's prefix and the
/// marker the requests carry as coming from an engine plug-in. On the desktop the same names are
/// handed to the Android stand-in (<see cref="InstallStandIn"/>), so the two always agree.
/// </summary>
public static class NativeAdBuildSettings
{
    /// <summary>The Java package of the native-ad library.</summary>
    public const string JavaPackage = "com.tolvex.nativead";

    /// <summary>The fully qualified Java name of the library's callback interface.</summary>
    public const string NativeAdCallbackInterface = JavaPackage + ".NativeAdCallback";

    /// <summary>The engine's player activity class, whose static "currentActivity" is the running activity.</summary>
    public const string PlayerActivityClass = "com.crewnight.engine.PlayerActivity";

    /// <summary>The request agent starts with the engine's name and a dash.</summary>
    public const string RequestAgentPrefix = "crewengine-";

    /// <summary>The key of the engine marker in the AdMob network extras.</summary>
    public const string EngineMarkerKey = "plugin_engine";

    /// <summary>The value of the engine marker.</summary>
    public const string EngineMarkerValue = "crewengine";

    /// <summary>The Java name of a class of the library.</summary>
    public static string LibraryClass(string simpleName) => JavaPackage + "." + simpleName;

    /// <summary>Installs the desktop's Android stand-in under these names (the program does it at start for --platform android).</summary>
    public static void InstallStandIn() => AndroidStandIn.Install(new AndroidStandInSettings(PlayerActivityClass, JavaPackage, NativeAdCallbackInterface));
}
