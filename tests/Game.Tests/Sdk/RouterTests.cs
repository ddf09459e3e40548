using Engine.Logging;
using Game.Sdk.Ads;
using Game.Sdk.Analytics;

namespace Game.Tests.Sdk;

public sealed class RouterTests
{
    private static RecordingAdapter WithAdapter(bool fails = false, string name = "rec")
    {
        RecordingAdapter.UseSettings(new TvxAnalyticsSettings { trackingType = TrackingType.None });
        var adapter = new RecordingAdapter(name, fails);
        TrackingManager.AddAdapter(adapter);
        return adapter;
    }

    [Fact]
    public void WithoutTheAssetTheLoggingStandInWritesEventsAndTheAssetIsAskedForAgainAtEveryRead()
    {
        using var t = new TestWorld();
        TrackingManager.LogEvent("level_start");

        Assert.Equal(
        [
            (LogLevel.Info, "TOLVEX SDK: Init tracking manager"),
            (LogLevel.Warning, "Resource not found: TolvexAnalyticsSettings"),
            (LogLevel.Warning, "TOLVEX SDK: Analytics Settings is not initialized.\nPlease open settings file in menu Tolvex\\Analytics\\Settings..."),
            (LogLevel.Info, "DummyTrackingAdapter LogEvent: <color=#FF00FF>level_start</color>"),
        ], t.LogSink.Lines);
        TrackingManager.LogEvent(TrackingEvent.ads, [(TrackingParam.level, (object?)3), (TrackingParam.button, null)]);
        TrackingManager.SetUserProperty(UserPropertyKey.session, "2");
        // A null value leaves the text after the colon empty, and the parameter is still listed.
        Assert.Equal("DummyTrackingAdapter LogEvent: <color=#FF00FF>ads</color>\n<color=#00FF00>level : 3</color>\n<color=#00FF00>button : </color>", t.LogSink.Messages[^2]);
        Assert.Equal("DummyTrackingAdapter SetUserProperty: <color=#FF00FF>session : 2</color>", t.LogSink.Messages[^1]);
        Assert.Empty(TrackingManager.MmpAdapters);
        Assert.False(t.LogSink.Contains("test devices"));

        // Clearing the log makes sure that the warning found below comes from this read of
        // Settings and not from the start.
        t.LogSink.Clear();
        Assert.Null(TrackingManager.Settings);
        Assert.True(t.LogSink.Contains("Resource not found: TolvexAnalyticsSettings"));
        var late = new TvxAnalyticsSettings();
        RecordingAdapter.UseSettings(late);
        // A failed lookup is not remembered, so an asset registered late is picked up at the next
        // read.
        Assert.Same(late, TrackingManager.Settings);
    }

    [Fact]
    public void WithAnAssetThatNamesNoTrackingEventsReachNoAdapter()
    {
        using var t = new TestWorld();
        RecordingAdapter.UseSettings(new TvxAnalyticsSettings());
        TrackingManager.LogEvent("level_start");
        TrackingManager.SetUserProperty("current_level", "4");
        Assert.Empty(TrackingManager.Adapters);
        // The level is taken from the user property even when no adapter is there to receive it.
        Assert.Equal(4, TrackingManager.Level);
        Assert.Equal(["TOLVEX SDK: Init tracking manager", "Failed to fetch test devices: the test-device spreadsheet is not set up"], t.LogSink.Messages);
    }

    /// <summary>
    /// The name is compared with the revenue events first and loses its spaces afterwards. So "ad_
    /// impression" matches nothing, gets no suffix and arrives as "ad_impression", while the exact
    /// "ad_impression" becomes "ad_impression_test".
    /// </summary>
    [Theory]
    [InlineData(true, "ad_impression", "ad_impression_test")]
    [InlineData(true, "ad_revenue_sdk", "ad_revenue_sdk_test")]
    [InlineData(true, "ad_ impression", "ad_impression")]
    [InlineData(true, "level_start", "level_start")]
    [InlineData(true, "level start", "levelstart")]
    [InlineData(false, "ad_revenue_sdk", "ad_revenue_sdk")]
    public void TestDevicesRenameTheFourRevenueEventsBeforeSpacesGo(bool testDevice, string sent, string heard)
    {
        using var t = new TestWorld();
        var adapter = WithAdapter();
        TrackingManager.IsTestDevice = testDevice;
        TrackingManager.LogEvent(sent);
        TrackingManager.LogEvent(sent, [("a", (object?)1)]);
        // Both forms of LogEvent must apply the same renaming, so the adapter hears the name
        // twice, the second time with its parameter.
        Assert.Equal([heard, heard + " a=Int32:1"], adapter.Heard);
    }

    [Fact]
    public void GuardedLoopsLogAFailingAdapterAndGoOnWhileUnguardedOnesStopAndFail()
    {
        using var t = new TestWorld();
        // The failing adapter comes first in both lists, so anything the adapters behind it hear
        // proves that the loop went on after the exception.
        var failing = WithAdapter(fails: true, name: "first");
        var second = new RecordingAdapter("second");
        TrackingManager.AddAdapter(second);
        TrackingManager.AddMmpAdapter(failing);
        // A class of its own is needed here, since a second RecordingAdapter would be refused as a
        // duplicate.
        TrackingManager.AddMmpAdapter(new OtherRecordingAdapter());
        var otherMmp = (RecordingAdapter)TrackingManager.MmpAdapters[1];

        TrackingManager.LogEvent("tutorial", new Dictionary<string, object?> { ["step"] = 2 });
        TrackingManager.SetUserProperty(UserPropertyKey.res_coin, "50");
        TrackingManager.TrackAdRevenue(AdNetworkType.admob, AdTypes.native_fullscreen, 0.5, "net", "USD", "unit", "home");
        Assert.Equal(["tutorial step=Int32:2", "property res_coin=50"], second.Heard);
        // Revenue goes to the attribution adapters only: the plain tracking adapter heard just its
        // two lines. The format is sent as "rewarded_inter", and the location "home" is not passed
        // on.
        Assert.Equal(["revenue admob rewarded_inter 0.5 net USD unit"], otherMmp.Heard);
        Assert.True(t.LogSink.Contains(LogLevel.Error, "Error when sending analytic event: first failed"));
        Assert.True(t.LogSink.Contains(LogLevel.Error, "Error when setting user properties: first failed"));
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "TOLVEX SDK: Send tracking ad revenue error: first failed"));

        // The same action is guarded or not depending on the form called: the enumeration key
        // above logs the failure, while the string key lets it through to the caller.
        Assert.Throws<InvalidOperationException>(() => TrackingManager.SetUserProperty("res_gem", "1"));
        Assert.Throws<InvalidOperationException>(() => TrackingManager.LogMmpEvent("install"));
        // The counts have not moved, so an unguarded loop stops at the first failure and later
        // adapters miss the call.
        Assert.Equal(2, second.Heard.Count);
        Assert.Single(otherMmp.Heard);
    }

    [Fact]
    public void RegisteringTwiceIsLoggedForATrackingAdapterAndRefusedForAnAttributionAdapterOfTheSameClass()
    {
        using var t = new TestWorld();
        var adapter = WithAdapter();
        // Adding the same tracking adapter again leaves the list as it was and logs an error, so
        // the caller gets no exception.
        TrackingManager.AddAdapter(adapter);
        Assert.Single(TrackingManager.Adapters);
        Assert.Equal((LogLevel.Error, "Adapter already added"), t.LogSink.Lines[^1]);

        // This is accepted although a RecordingAdapter is already a tracking adapter, because the
        // two lists are checked apart.
        TrackingManager.AddMmpAdapter(new RecordingAdapter());
        TrackingManager.AddMmpAdapter(new AirBridgeAdapter(null));
        // A new object is refused all the same: the rule goes by class, not by instance.
        var refused = Assert.Throws<InvalidOperationException>(() => TrackingManager.AddMmpAdapter(new RecordingAdapter()));
        Assert.Equal("Adapter already added", refused.Message);
        Assert.Equal(2, TrackingManager.MmpAdapters.Count);
    }

    [Fact]
    public void TheLevelAndPlayModeComeFromTheirUserPropertiesAndABadLevelFailsBeforeAnythingIsSent()
    {
        using var t = new TestWorld();
        var adapter = WithAdapter();
        TrackingManager.SetUserProperty(UserPropertyKey.current_level, "12");
        TrackingManager.SetUserProperty(UserPropertyKey.current_play_mode, "battle");
        Assert.Equal((12, "battle"), (TrackingManager.Level, TrackingManager.PlayMode));

        // The number is parsed before the property is sent. A bad text therefore leaves the level
        // at 12 and no line for "twelve" in the adapter.
        Assert.Throws<FormatException>(() => TrackingManager.SetUserProperty(UserPropertyKey.current_level, "twelve"));
        Assert.Equal(12, TrackingManager.Level);
        TrackingManager.SetUserProperty("current_level", null);
        // Null resets the level to 0 and is still sent on, which gives the last line with nothing
        // after the equals sign.
        Assert.Equal(0, TrackingManager.Level);
        Assert.Equal(["property current_level=12", "property current_play_mode=battle", "property current_level="], adapter.Heard);
    }

    [Fact]
    public void EnumerationFormsSendNamesInOrderAndARepeatedKeyFailsBeforeAnythingIsSent()
    {
        using var t = new TestWorld();
        var adapter = WithAdapter();
        TrackingManager.LogEvent(TrackingEvent.user_behaviour, [(TrackingParam.app_open_hour, (object?)23)]);
        // Keys may mix enumeration values and strings; each is sent by name, in the order given.
        TrackingManager.LogEvent(TrackingEvent.ads, [((object)TrackingParam.level, (object?)3), ("ad_button", "shop")]);
        TrackingManager.LogEvent(TrackingEvent.skin, new Dictionary<TrackingParam, object?> { [TrackingParam.skin_id] = 4, [TrackingParam.action] = "buy" });
        Assert.Equal(["user_behaviour app_open_hour=Int32:23", "ads level=Int32:3 ad_button=\"shop\"", "skin skin_id=Int32:4 action=\"buy\""], adapter.Heard);

        // The enumeration key and the string both turn into "level", so they clash only once the
        // names are made. The event fails as a whole, and the count below stays at 3.
        Assert.Throws<ArgumentException>(() => TrackingManager.LogEvent(TrackingEvent.ads, [((object)TrackingParam.level, (object?)1), ("level", 2)]));
        Assert.Equal(3, adapter.Heard.Count);
    }

    [Fact]
    public void ContextValuesAndFormatTexts()
    {
        using var t = new TestWorld();
        TrackingManager.Location = "home";
        // Setting a new location moves the old one to Prelocation, so the order of the two
        // assignments decides the result.
        TrackingManager.Location = "shop";
        TrackingManager.ButtonName = "play";
        Assert.Equal(("shop", "home", "play"), (TrackingManager.Location, TrackingManager.Prelocation, TrackingManager.ButtonName));
        // The two native types are reported under other names, native_fullscreen as
        // "rewarded_inter" and native_banner as "banner"; the other four keep their own.
        Assert.Equal(
            ["rewarded_inter", "banner", "rewarded", "app_open", "interstitial", "collapsible"],
            new[] { AdTypes.native_fullscreen, AdTypes.native_banner, AdTypes.rewarded, AdTypes.app_open, AdTypes.interstitial, AdTypes.collapsible }.Select(TrackingManager.GetAdFormat));
    }
}
