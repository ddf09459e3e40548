/*
 * Checks what the Android ad clients send over the Java bridge while they are being constructed:
 * which objects they make, with which constructor signature and arguments, and in what order. Each
 * test opens an AndroidRig before it makes a client, then reads the calls the bridge recorded, by
 * Java class through CallsOn or whole through JavaBridge.Calls. Failures are provoked by scripting
 * a throwing setter, switching the platform or removing the current activity before the
 * constructor runs.
 */
using Engine.Logging;
using Game.NativeAds.Android;
using Game.NativeAds.Api;
using Platform;
using Platform.JavaBridge;
using Platform.JavaBridge.Android;
using static Game.Tests.NativeAds.AndroidRig;

namespace Game.Tests.NativeAds;

public sealed class ClientConstructionTests
{
    [Fact]
    public void The_banner_client_makes_its_option_with_the_defaults_then_the_banner_with_activity_and_callback()
    {
        using var rig = new AndroidRig();
        var client = new NativeBannerClient(new NativeBanner.Options());

        var option = CallsOn("BannerOption");
        Assert.Equal(["<init>", "setTimeToEnableCollapse", "setCollapseButtonHideBanner"], option.Select(c => c.Member));
        Assert.Equal("(String, int, int, boolean, String, int)", option[0].Signature);
        // The collapse delay and the hide flag are not among the six constructor values; they
        // follow through the two setters checked below, as 0 and false.
        Assert.Equal(["bottom", -1, 150, true, "full", -1], option[0].Args.Select(a => a.Value));
        Assert.Equal(("(int)", (object?)0), (option[1].Signature, option[1].Arg(0)));
        Assert.Equal(("(boolean)", (object?)false), (option[2].Signature, option[2].Arg(0)));

        var banner = CallsOn("NativeBannerAd").Single();
        Assert.Equal("(Object, Proxy, Object)", banner.Signature);
        Assert.Same(AndroidStandIn.CurrentActivity, banner.JavaValues[0]);
        Assert.Same(client.JavaSide, banner.JavaValues[1]);
        Assert.Equal(Lib("BannerOption"), ((JavaObject)banner.Arg(2)!).ClassName);

        // The six-value constructor sends its values flat to the Java ad. Last() is needed because
        // the first client's banner is still in the record.
        new NativeBannerClient("top", 300, 100, false, "compact", 2);
        var six = CallsOn("NativeBannerAd").Last();
        Assert.Equal("(Object, Proxy, String, int, int, boolean, String, int)", six.Signature);
        // The count stays at one, left by the first client, which proves that the six-value path
        // makes no option object.
        Assert.Single(CallsOn("BannerOption"), c => c.Member == JavaBridge.Constructor);
    }

    [Fact]
    public void The_two_unit_client_makes_its_config_sets_it_then_reads_the_activity_and_never_sends_multiple_expanded()
    {
        using var rig = new AndroidRig();
        _ = new NativeMultiIdBannerClient(new NativeMultiIdBanner.Options());

        var config = CallsOn("NativeMultiIdBannerConfig");
        Assert.Equal("(String, int, String, int)", config[0].Signature);
        Assert.Equal(["bottom", 150, "full", -1], config[0].Args.Select(a => a.Value));
        Assert.Equal(["<init>", "setTimeToEnableCollapse", "setCollapseButtonHideBanner"], config.Select(c => c.Member));
        Assert.Equal((object?)0, config[1].Arg(0));
        Assert.Equal((object?)false, config[2].Arg(0));

        // The order runs across several Java classes, so the whole record is searched instead of
        // one class's calls.
        var all = JavaBridge.Calls.ToList();
        int lastSetter = all.FindIndex(c => c.Member == "setCollapseButtonHideBanner");
        int activity = all.FindIndex(c => c.Member == "currentActivity");
        // FindIndex gives -1 for a call that was not made, so a missing activity read fails here
        // too.
        Assert.True(activity > lastSetter, "the activity is read after the config is set");
        Assert.Equal("(Object, Proxy, Object)", CallsOn("NativeMultiIdBanner").Single().Signature);
        Assert.DoesNotContain(all, c => c.Member == "useMultipleExpanded");
    }

    [Theory]
    [InlineData("BannerOption", "NativeBannerAd")]
    [InlineData("NativeMultiIdBannerConfig", "NativeMultiIdBanner")]
    public void A_failing_first_setter_skips_the_second_and_the_banner_is_still_made(string optionClass, string adClass)
    {
        using var rig = new AndroidRig();
        // Only the first setter is scripted to throw; the constructor must survive it, log the
        // error and go on to make the ad.
        JavaBridge.ThrowFrom(Lib(optionClass), "setTimeToEnableCollapse", "collapse is locked");
        if (adClass == "NativeBannerAd") _ = new NativeBannerClient(new NativeBanner.Options());
        else _ = new NativeMultiIdBannerClient(new NativeMultiIdBanner.Options());

        // One failure ends the whole settings step, so the hide flag is never sent either.
        Assert.DoesNotContain("setCollapseButtonHideBanner", MembersOn(optionClass));
        Assert.True(rig.T.LogSink.Contains(LogLevel.Error, "Error when settings config: java.lang.IllegalStateException: collapse is locked"));
        Assert.Single(CallsOn(adClass));
    }

    [Fact]
    public void The_full_screen_and_immersive_clients_make_their_Java_ads_and_the_immersive_one_refuses_off_Android()
    {
        using var rig = new AndroidRig();
        var full = new NativeFullClient();
        Assert.Equal("(Object, Proxy)", CallsOn("NativeFullScreenAd").Single().Signature);
        Assert.Same(full.JavaSide, CallsOn("NativeFullScreenAd").Single().JavaValues[1]);

        // The interval is not a constructor value: the options object is made with -1 and then
        // receives 2.5 through its own float setter.
        _ = new NativeImmersiveClient(new NativeImmersive.Options { RefreshInterval = 2.5f });
        var options = CallsOn("NativeImmersiveOptions");
        Assert.Equal(("(int)", (object?)-1), (options[0].Signature, options[0].Arg(0)));
        Assert.Equal(("setRefreshInterval", "(float)", (object?)2.5f), (options[1].Member, options[1].Signature, options[1].Arg(0)));
        Assert.Equal("(Object, Proxy, Object)", CallsOn("NativeImmersiveAd").Single().Signature);

        // Declared after the rig, so it is disposed first, while the rig still exists.
        using var desktop = PlatformSettings.Use(TargetPlatform.Desktop);
        var refused = Assert.Throws<InvalidOperationException>(() => new NativeImmersiveClient(new NativeImmersive.Options()));
        Assert.Equal("Attempting to create NativeFloatingClient on non-Android platform", refused.Message);
    }

    [Fact]
    public void With_no_current_activity_the_Java_ads_are_made_with_none_and_their_loads_fail()
    {
        using var rig = new AndroidRig();
        // Must be cleared before the client is made, because the constructor is what passes the
        // activity to Java.
        AndroidStandIn.CurrentActivity = null;
        var client = new NativeFullClient();
        // A missing activity does not stop construction; it is passed as a Java null and shows up
        // only as a load failure.
        Assert.Equal(JavaKind.Null, CallsOn("NativeFullScreenAd").Single().Kinds[0]);
        string? message = null;
        client.OnAdFailedToLoad += (_, e) => message = e.LoadAdErrorClient!.GetMessage();
        client.LoadAd("standin-native-fullscreen", new AdRequest());
        // The failure arrives through a callback, so the rig has to settle before the message is
        // read.
        rig.Settle();
        Assert.Equal("The ad has no activity to show in", message);
    }

    [Fact]
    public void Options_give_their_text_form()
    {
        // Most values differ from one another, so a swapped pair, such as width and height, would
        // change the text.
        var options = new NativeImmersive.Options { PosX = 10, PosY = 20, Width = 300, Height = 200, CanvasWidth = 1280, CanvasHeight = 720, Template = "wide" };
        Assert.Equal("Pos: (10, 20), Size: 300x200, Canvas: 1280x720, Template: wide", options.ToString());
    }
}
