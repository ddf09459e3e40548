using Game.NativeAds.Api;
using Platform.JavaBridge;

namespace Game.NativeAds.Android;

/// <summary>
/// What every Android client needs of the Android side: the current activity, read anew from the
/// engine's player activity class on every call, and the Java ad request built from an
/// <see cref="AdRequest"/> with the plug-in's request agent and its network extras. Nothing is
/// cached: every build makes new Java objects. A Java failure ends the build and reaches the caller.
/// </summary>
public static class Utils
{
    /// <summary>The AdMob network's adapter class, key of the network extras.</summary>
    public const string AdMobAdapterClass = "com.google.ads.mediation.admob.AdMobAdapter";

    /// <summary>The request builder class.</summary>
    public const string RequestBuilderClass = "com.google.android.gms.ads.AdRequest$Builder";

    /// <summary>The running activity, or none when the field holds null; fails when the player activity class is missing.</summary>
    public static JavaObject? GetCurrentActivity()
    {
        using var player = new JavaClass(NativeAdBuildSettings.PlayerActivityClass);
        return player.GetStatic<JavaObject>("currentActivity");
    }

    /// <summary>The request agent: the prefix, the mobile-ads client's version and "-native-" with the plug-in version when one is given.</summary>
    public static string BuildVersionString(string? nativePluginVersion)
    {
        string agent = NativeAdBuildSettings.RequestAgentPrefix + AdRequest.Version;
        if (!string.IsNullOrEmpty(nativePluginVersion)) agent += "-native-" + nativePluginVersion;
        return agent;
    }

    /// <summary>Builds the Java ad request: keywords, agent, the AdMob extras bundle (request extras, then the engine marker and "adw"), then each mediation entry's extras.</summary>
    public static JavaObject GetAdRequestJavaObject(AdRequest request, string? nativePluginVersion)
    {
        var builder = new JavaObject(RequestBuilderClass);
        foreach (string keyword in request.Keywords) builder.Call("addKeyword", keyword);
        builder.Call("setRequestAgent", BuildVersionString(nativePluginVersion));

        var extras = new JavaObject("android.os.Bundle");
        foreach (var (key, value) in request.Extras) extras.Call("putString", key, value);
        // The plug-in's own entries come last, so a request extra of the same key is replaced.
        extras.Call("putString", NativeAdBuildSettings.EngineMarkerKey, NativeAdBuildSettings.EngineMarkerValue);
        extras.Call("putString", "adw", "true");
        var adapter = new JavaClass(AdMobAdapterClass);
        builder.Call("addNetworkExtrasBundle", adapter, extras);

        foreach (var mediation in request.MediationExtras)
        {
            var extrasBuilder = new JavaObject(mediation.AndroidMediationExtraBuilderClassName);
            var map = new JavaObject("java.util.HashMap");
            foreach (var (key, value) in mediation.Extras) map.Call("put", key, value);
            var bundle = extrasBuilder.Call<JavaObject>("buildExtras", map);
            if (bundle is null) continue;
            builder.Call("addNetworkExtrasBundle", extrasBuilder.Call<JavaObject>("getAdapterClass"), bundle);
            builder.Call("addCustomEventExtrasBundle", extrasBuilder.Call<JavaObject>("getAdapterClass"), bundle);
        }
        return builder.Call<JavaObject>("build")!;
    }
}

/// <summary>A second entry to the request building of <see cref="Utils"/>, with the same steps and names; nothing calls it.</summary>
public static class AdUtils
{
    /// <summary>As <see cref="Utils.BuildVersionString"/>.</summary>
    public static string BuildVersionString(string? nativePluginVersion) => Utils.BuildVersionString(nativePluginVersion);

    /// <summary>As <see cref="Utils.GetAdRequestJavaObject"/>.</summary>
    public static JavaObject GetAdRequestJavaObject(AdRequest request, string? nativePluginVersion) => Utils.GetAdRequestJavaObject(request, nativePluginVersion);
}
