/*
 * Checks how ad clients are made, and how the shared mobile-ads client and the installed-app query
 * talk to Java. Without an `AndroidRig` the factory throws from each operation; with one,
 * `NativeMobileAds.GetClientFactory` gives a factory whose clients send their calls over
 * `JavaBridge`. The tests then read the bridge's call list, its handle count and the log to see
 * what crossed. That call list and the `AndroidStandIn` settings are static, so a test opens its
 * rig or world before touching them.
 */
using Engine.Logging;
using Game.NativeAds.Android;
using Game.NativeAds.Api;
using Game.Services.Ads;
using Platform;
using Platform.JavaBridge;
using Platform.JavaBridge.Android;

namespace Game.Tests.NativeAds;

public sealed class FactoryTests
{
    /// <summary>
    /// Each name is both the selector in the test's switch and the word expected in the exception
    /// message, so it must match the factory method's name exactly.
    /// </summary>
    public static TheoryData<string> Operations => new()
    {
        "BuildNativeFullClient", "BuildNativeBannerClient", "BuildNativeMultiIdBannerClient", "BuildNativeImmersiveClient", "MobileAdsInstance",
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Off_Android_every_operation_refuses_with_its_name(string operation)
    {
        using var t = new TestWorld();
        var factory = new AndroidClientFactory();
        // The lambdas delay each call until `Assert.Throws` runs it. A name without its own arm
        // falls through to `MobileAdsInstance`, and the message check then fails because its text
        // is built from the name.
        Action call = operation switch
        {
            "BuildNativeFullClient" => () => factory.BuildNativeFullClient(),
            "BuildNativeBannerClient" => () => factory.BuildNativeBannerClient(new NativeBanner.Options()),
            "BuildNativeMultiIdBannerClient" => () => factory.BuildNativeMultiIdBannerClient(new NativeMultiIdBanner.Options()),
            "BuildNativeImmersiveClient" => () => factory.BuildNativeImmersiveClient(new NativeImmersive.Options()),
            _ => () => factory.MobileAdsInstance(),
        };
        Assert.Equal("Called " + operation + " on non-Android runtime", Assert.Throws<InvalidOperationException>(call).Message);
    }

    [Fact]
    public void On_Android_each_build_makes_a_new_client_with_its_own_Java_ad()
    {
        using var rig = new AndroidRig();
        var factory = NativeMobileAds.GetClientFactory();
        var first = factory.BuildNativeFullClient();
        var second = factory.BuildNativeFullClient();
        Assert.NotSame(first, second);
        Assert.IsType<NativeBannerClient>(factory.BuildNativeBannerClient("bottom", -1, -1, false, "", -1));
        Assert.IsType<NativeMultiIdBannerClient>(factory.BuildNativeMultiIdBannerClient(new NativeMultiIdBanner.Options()));
        Assert.Same(MobileAdsClient.instance, factory.MobileAdsInstance());

        // Drops what building the clients sent to Java, so entries 0 and 1 below are the two
        // `IsAdAvailable` calls.
        JavaBridge.ClearCalls();
        first.IsAdAvailable();
        second.IsAdAvailable();
        var asked = AndroidRig.CallsOn("NativeFullScreenAd");
        Assert.NotEqual(asked[0].ObjectId, asked[1].ObjectId);
    }

    [Fact]
    public void The_safe_width_of_1080_pixels_at_density_2_75_is_392_and_every_Java_object_is_released()
    {
        using var rig = new AndroidRig(1080, 1920);
        var client = MobileAdsClient.instance;
        // The baseline is taken once the client exists, so the client's own handles don't count as
        // a leak of the width query.
        int handles = JavaBridge.LiveHandles;
        // 1080 / 2.75 = 392.7, and the fraction is cut off; rounding would give 393.
        Assert.Equal(392, client.GetDeviceSafeWidth());
        Assert.Equal(handles, JavaBridge.LiveHandles);
        var metrics = new DisplayMetrics();
        Assert.Equal((2.75f, 1080, 1920), (metrics.Density, metrics.WidthPixels, metrics.HeightPixels));

        // Changed while the client is already in use: the next answers must come from a fresh
        // reading of the density, 1080 / 2 = 540, not from a cached 2.75.
        AndroidStandIn.Density = 2f;
        Assert.Equal(2f, client.GetDeviceScale());
        Assert.Equal(540, client.GetDeviceSafeWidth());
    }

    [Fact]
    public void The_mobile_ads_client_initialises_through_the_SDK_and_calls_its_action_once()
    {
        using var rig = new AndroidRig();
        var client = MobileAdsClient.instance;
        var statuses = new List<(string Status, int Thread)>();
        // Stores the thread along with the status, since the action is expected to run on the Java
        // callback thread and not on the caller's.
        client.Initialize(s => statuses.Add((s.Description, Environment.CurrentManagedThreadId)));
        client.SetApplicationVolume(0.5f);
        client.SetApplicationMuted(true);
        client.DisableMediationInitialization();
        Assert.Equal(["initialize(Object, Proxy)", "setAppVolume(float)", "setAppMuted(boolean)", "disableMediationAdapterInitialization(Object)"],
            JavaBridge.CallsOn(MobileAdsClient.MobileAdsClass).Select(c => c.Member + c.Signature));
        Assert.Equal((0.5f, true, true), (AdMobJavaState.Current.AppVolume, AdMobJavaState.Current.AppMuted, AdMobJavaState.Current.MediationInitializationDisabled));

        rig.Settle(0.3);
        // The SDK answering a second time reaches no one.
        client.JavaSide.Invoke("onInitializationComplete", new BundleFake());
        // A list of exactly one entry proves both halves: the first answer arrived, and the second
        // was dropped.
        Assert.Equal([("{AdMob: READY}", JavaCallbackThread.ManagedThreadId)], statuses);
    }

    [Theory]
    [InlineData(TargetPlatform.Desktop, "none", false, "")]
    [InlineData(TargetPlatform.Android, "none", false, " ********LaunchOtherApp com.crewnight.other|********* null com.crewnight.other")]
    [InlineData(TargetPlatform.Android, "installed", true, " ********LaunchOtherApp com.crewnight.other|**** exist com.crewnight.other")]
    [InlineData(TargetPlatform.Android, "no activity", false, "exceptionthere is no current activity|********* null com.crewnight.other")]
    public void Whether_an_app_is_installed_is_asked_of_the_package_manager_on_Android(TargetPlatform platform, string device, bool installed, string lines)
    {
        using var rig = new AndroidRig();
        // Disposed before the rig, as using locals unwind in reverse order, so the platform
        // override ends while the rig still stands.
        using var use = PlatformSettings.Use(platform);
        if (device == "installed") AndroidStandIn.InstalledPackages.Add("com.crewnight.other");
        if (device == "no activity") AndroidStandIn.CurrentActivity = null;
        var api = new Engine.Objects.GameObject("Services").AddComponent<API>();
        rig.T.LogSink.Clear();
        Assert.Equal(installed, api.IsAppInstalled("com.crewnight.other"));
        // Joining with a bar fixes the order as well as the text. On Desktop nothing may be
        // logged; without an activity the exception is logged first and the query still ends in
        // false.
        Assert.Equal(lines, string.Join("|", rig.T.LogSink.Messages.Where(m => m.Contains("com.crewnight.other") || m.StartsWith("exception", StringComparison.Ordinal))));
        if (device == "no activity") Assert.True(rig.T.LogSink.Contains(LogLevel.Warning, "exception"));
    }
}
