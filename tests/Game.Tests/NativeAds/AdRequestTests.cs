/*
 * Checks what an AdRequest becomes on the Java side. Build sends it through
 * Utils.GetAdRequestJavaObject and unwraps the fake request behind the result, whose keywords,
 * agent and bundles the tests then read. An AndroidRig has to exist before a request is built, as
 * it installs the build settings and switches the platform to Android. Some tests also search the
 * recorded bridge calls for a signature, a repeat or a value that must not appear.
 */
using Game.NativeAds.Android;
using Game.NativeAds.Api;
using Platform.JavaBridge;
using Platform.JavaBridge.Android;

namespace Game.Tests.NativeAds;

public sealed class AdRequestTests
{
    /// <summary>
    /// The class name is a parameter so that one test can name a builder that does not exist.
    /// </summary>
    private sealed class Sample(string builderClass = AdMobJavaFakes.SampleExtrasBuilderClass) : MediationExtras
    {
        public override string AndroidMediationExtraBuilderClassName => builderClass;
    }

    private static AdRequestFake Build(AdRequest request, string? version = null) =>
        (AdRequestFake)Utils.GetAdRequestJavaObject(request, version).Instance;

    [Fact]
    public void An_empty_request_carries_the_agent_and_one_AdMob_bundle_with_the_engine_marker()
    {
        using var rig = new AndroidRig();
        var built = Build(new AdRequest());
        Assert.Empty(built.Keywords);
        Assert.Equal("crewengine-" + AdRequest.Version, built.RequestAgent);
        var (adapter, extras) = Assert.Single(built.NetworkExtras);
        Assert.Equal(Utils.AdMobAdapterClass, adapter);
        // Order counts in this comparison: the marker goes in before adw.
        Assert.Equal([new(NativeAdBuildSettings.EngineMarkerKey, NativeAdBuildSettings.EngineMarkerValue), new("adw", "true")], extras.Entries);
        Assert.Empty(built.CustomEventExtras);
        Assert.Equal("(Class, Object)", JavaBridge.CallsOn(Utils.RequestBuilderClass).Single(c => c.Member == "addNetworkExtrasBundle").Signature);
    }

    [Fact]
    public void The_request_own_keywords_and_extras_come_first_and_adw_is_always_true_while_custom_targeting_reaches_nothing()
    {
        using var rig = new AndroidRig();
        var request = new AdRequest();
        request.Keywords.Add("crew");
        // A value set by the game is overwritten, so "false" here comes out as "true".
        request.Extras["adw"] = "false";
        request.Extras["collapsible"] = "bottom";
        request.CustomTargeting["age"] = "teen";
        var built = Build(request);
        Assert.Equal(["crew"], built.Keywords);
        var extras = Assert.Single(built.NetworkExtras).Extras;
        Assert.Equal("true", extras["adw"]);
        Assert.Equal("bottom", extras["collapsible"]);
        // The request's adw keeps its first place although its value is replaced, and the marker
        // is added after the request's own entries.
        Assert.Equal(["adw", "collapsible", NativeAdBuildSettings.EngineMarkerKey], extras.Entries.Select(e => e.Key));
        // Looks for both the key and the value in the arguments of all recorded calls, not just in
        // the finished request.
        Assert.DoesNotContain(JavaBridge.Calls, c => c.Args.Any(a => a.Value is "age" or "teen"));
    }

    /// <summary>
    /// Null and an empty version give the same agent, without a trailing "-native-".
    /// </summary>
    [Theory]
    [InlineData(null, "crewengine-9.2.0")]
    [InlineData("", "crewengine-9.2.0")]
    [InlineData("1.4", "crewengine-9.2.0-native-1.4")]
    public void The_agent_adds_the_native_part_only_for_a_version(string? version, string agent)
    {
        Assert.Equal(agent, Utils.BuildVersionString(version));
        Assert.Equal(agent, AdUtils.BuildVersionString(version));
    }

    [Fact]
    public void A_mediation_builder_that_gives_null_adds_nothing_and_the_next_entries_still_count()
    {
        using var rig = new AndroidRig();
        var request = new AdRequest();
        request.MediationExtras.Add(new Sample()); // an empty map: the sample builder gives null
        var second = new Sample();
        second.Extras["key"] = "value";
        request.MediationExtras.Add(second);
        var built = Build(request);

        // One AdMob bundle and one from the second sample; a bundle from the empty sample would
        // make three.
        Assert.Equal(2, built.NetworkExtras.Count);
        var (adapter, extras) = built.NetworkExtras[1];
        Assert.Equal(AdMobJavaFakes.SampleAdapterClass, adapter);
        Assert.Equal("value", extras["key"]);
        Assert.Equal(AdMobJavaFakes.SampleAdapterClass, Assert.Single(built.CustomEventExtras).AdapterClass);
        // The adapter class is asked for anew for each of the two bundles.
        Assert.Equal(2, JavaBridge.CallsOn(AdMobJavaFakes.SampleExtrasBuilderClass).Count(c => c.Member == "getAdapterClass"));
    }

    [Fact]
    public void A_mediation_builder_class_that_does_not_exist_fails_the_load_before_anything_is_sent()
    {
        using var rig = new AndroidRig();
        var request = new AdRequest();
        request.MediationExtras.Add(new Sample("com.crewnight.mediation.Missing"));
        var client = new NativeBannerClient(new NativeBanner.Options());
        // The request is built before the library's loadAd is called, so the Java exception
        // reaches the caller and no load is recorded.
        Assert.Throws<JavaException>(() => client.LoadAd("standin-native-banner", request));
        Assert.DoesNotContain("loadAd", AndroidRig.MembersOn("NativeBannerAd"));
    }
}
