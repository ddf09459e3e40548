/*
 * Tests the ad manager through fake adapters that record their calls as text. Started builds the
 * usual set-up: configuration store, manager and two adapters, then Init and enough simulated time
 * for it to complete. From there the tests follow a request to the adapter that serves its format,
 * or a report from an adapter back to analytics events and the manager's own events. The last two
 * tests run Init themselves to time its completion and the configuration time-out. A TestWorld
 * comes first in every test, and analytics is recorded before the manager is made.
 */
using Engine.Logging;
using Game.Sdk.Ads;
using Game.Sdk.Analytics;
using Game.Sdk.Core;
using static Game.Tests.Sdk.SdkAdsRig;

namespace Game.Tests.Sdk;

public sealed class AdManagerTests
{
    // A store, a manager and two adapters that start as soon as they are asked: the primary serves
    // banners and interstitials, the secondary rewarded ads.
    private static (AdManager Manager, FakeAdapter Primary, FakeAdapter Secondary) Started(TestWorld t)
    {
        // The store has to be there before Init; without it the manager waits 20 s for its
        // configuration, far longer than the 1.5 s stepped below.
        Store(new AdsConfig());
        var manager = Manager();
        var primary = Adapter(AdNetworkType.admob, AdTypes.banner | AdTypes.interstitial);
        var secondary = Adapter(AdNetworkType.ironSource, AdTypes.rewarded, mediation: true);
        // Both fakes finish their start inside Initialize, so Init does not have to wait for them.
        primary.LoadsAtInitialize = secondary.LoadsAtInitialize = true;
        manager.Init(primary, secondary);
        t.World.StepSeconds(1.5);
        return (manager, primary, secondary);
    }

    [Fact]
    public void RequestsGoToTheAdapterThatServesTheirFormatAndEachShowIsAnsweredOnce()
    {
        using var t = new TestWorld();
        RecordAnalytics();
        var (manager, primary, secondary) = Started(t);
        var heard = new List<bool>();

        // Without a named network the manager picks the adapter by format: rewarded goes to the
        // secondary, interstitial and banner to the primary. App-open is served by neither, so it
        // leaves no entry in either call list.
        manager.ShowRewarded(heard.Add, "anywhere");
        manager.LoadInterstitial(true);
        manager.ShowBanner(AdPosition.Top, true);
        manager.HideBanner(AdPosition.Top);
        manager.ShowAppOpen();
        secondary.Callbacks[0]!(true);
        // The adapter reports twice for one show; the second report is dropped, so heard stays at
        // one true.
        secondary.Callbacks[0]!(false);

        Assert.Equal(["Initialize", "ShowRewardedVideo"], secondary.Calls);
        Assert.Equal(["Initialize", "LoadInterstitial True", "ShowBanner Top True ''", "HideBanner Bottom"], primary.Calls);
        Assert.Equal([true], heard);
        Assert.Contains("TOLVEX SDK: Show banner admob", t.LogSink.Messages);

        // A format nobody serves is refused at once; a network nobody serves fails the request.
        manager.ShowNativeFullscreen(heard.Add);
        Assert.Equal([true, false], heard);
        // Naming a network that has no adapter throws instead of answering, and the callback is
        // not invoked: heard keeps its two entries.
        var error = Assert.Throws<KeyNotFoundException>(() => manager.ShowInterstitial(AdNetworkType.max, heard.Add, "home", true));
        Assert.Equal("No adapter found for network type: max", error.Message);
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void ASecondInitIsRefusedAndNeitherStartsAdaptersNorLoadsAgain()
    {
        using var t = new TestWorld();
        RecordAnalytics();
        var (manager, primary, secondary) = Started(t);
        // The configuration reads are counted by their log line, so that an equal count afterwards
        // proves the refused Init did not read again.
        int reads = t.LogSink.Messages.Count(m => m.Contains("Get remote data: AdsConfig", StringComparison.Ordinal));
        manager.Init(Adapter(AdNetworkType.max), secondary);
        // Gives work that a second Init might have begun time to show up before the counts are
        // compared.
        t.World.StepSeconds(1);

        Assert.Equal((LogLevel.Error, "AdsManager already initialized"), t.LogSink.Lines.First(l => l.Level == LogLevel.Error && l.Message.Contains("already")));
        Assert.Equal(["Initialize"], primary.Calls);
        Assert.Equal(["Initialize"], secondary.Calls);
        Assert.Equal(reads, t.LogSink.Messages.Count(m => m.Contains("Get remote data: AdsConfig", StringComparison.Ordinal)));
        // The max adapter came only with the refused Init, so the failed lookup shows it was not
        // registered.
        Assert.Throws<KeyNotFoundException>(() => manager.ShowRewarded(AdNetworkType.max, null, "home"));
    }

    [Fact]
    public void ANativeBannerThatNoAdapterServesIsAnErrorLineAndOneFailureEvent()
    {
        using var t = new TestWorld();
        RecordAnalytics();
        var (manager, _, _) = Started(t);
        int failures = 0;
        manager.OnNativeBannerShowFailedEvent += () => failures++;
        // Both calls log the missing adapter, but only the show raises the failure event: two
        // error lines, one failure.
        manager.ShowNativeBanner(true, true, false);
        manager.CollapseNativeBanner();
        Assert.Equal(1, failures);
        Assert.Equal(2, t.LogSink.Lines.Count(l => l == (LogLevel.Error, "No Native Banner adapter")));
    }

    [Fact]
    public void EachReportIsOneAdsEventWithItsTenParametersInOrder()
    {
        using var t = new TestWorld();
        var heard = RecordAnalytics();
        // The reports need no Init: the manager takes what it needs from the adapter passed in,
        // the user properties and the TrackingManager fields.
        var manager = Manager();
        var adapter = Adapter(AdNetworkType.admob);
        // The level is set as text and arrives as the number Int32:7.
        TrackingManager.SetUserProperty(UserPropertyKey.current_level, "7");
        TrackingManager.SetUserProperty(UserPropertyKey.current_play_mode, "night");
        TrackingManager.ButtonName = "more_time";
        TrackingManager.Location = "game";
        // The 2.5 s that pass here appear in the first event as the whole number
        // time_event=Int32:2.
        t.World.StepSeconds(2.5);
        int failed = 0;
        manager.OnRewardedVideoShowFailedEvent += () => failed++;

        manager.OnInterstitialShowRequest(adapter, "level_end");
        manager.OnInterstitialLoadRequest(adapter);
        // The reported format is not always the ad's own name: native full-screen goes out as
        // "rewarded_inter", the native banner as "banner". A report without a placement sends
        // "none".
        manager.OnNativeFullscreenAdOpened(adapter);
        manager.OnNativeBannerClick(adapter, "admob");
        manager.OnRewardedVideoShowFailed(adapter, "unity", "broken", "shop");

        // This first event is checked with time_event among its ten parameters; the expected texts
        // of the other four leave it out.
        Assert.Equal(
            "ads play_mode=\"night\" ad_format=\"interstitial\" level=Int32:7 ad_network=\"\" ad_state=\"RequestShow\" ad_button=\"more_time\" "
            + "location=\"game\" mediation=\"admob\" time_event=Int32:2 placement=\"level_end\"",
            heard.Heard.First(l => l.StartsWith("ads ", StringComparison.Ordinal)));
        Assert.Equal(
        [
            "ads play_mode=\"night\" ad_format=\"interstitial\" level=Int32:7 ad_network=\"\" ad_state=\"RequestLoad\" ad_button=\"more_time\" location=\"game\" mediation=\"admob\" placement=\"none\"",
            "ads play_mode=\"night\" ad_format=\"rewarded_inter\" level=Int32:7 ad_network=\"\" ad_state=\"ShowSuccess\" ad_button=\"more_time\" location=\"game\" mediation=\"admob\" placement=\"none\"",
            "ads play_mode=\"night\" ad_format=\"banner\" level=Int32:7 ad_network=\"admob\" ad_state=\"Click\" ad_button=\"more_time\" location=\"game\" mediation=\"admob\" placement=\"none\"",
            "ads play_mode=\"night\" ad_format=\"rewarded\" level=Int32:7 ad_network=\"unity\" ad_state=\"ShowFailed\" ad_button=\"more_time\" location=\"game\" mediation=\"admob\" placement=\"shop\"",
        ], AdsEvents(heard).Skip(1));
        // A rewarded show failure is both an analytics event and one call of the manager's public
        // event.
        Assert.Equal(1, failed);
    }

    [Fact]
    public void ANativeBannerThatShowsOrClosesFirstHidesEveryBanner()
    {
        using var t = new TestWorld();
        RecordAnalytics();
        var (manager, primary, secondary) = Started(t);
        // The secondary now serves native banners but still no ordinary ones, so hiding must reach
        // the primary alone, once for the show and once for the close.
        secondary.Served = AdTypes.rewarded | AdTypes.native_banner;
        manager.OnNativeBannerShowed(secondary, "admob");
        manager.OnNativeBannerClosed(secondary, "admob");
        Assert.Equal(["Initialize", "HideBanner Bottom", "HideBanner Bottom"], primary.Calls);
        Assert.Equal(["Initialize"], secondary.Calls);
    }

    // When: "before" the adapters finished their start before Init; "inside" they finish it inside
    // their Initialize; "never" one never does, so the 20-second time-out completes the initialisation.
    [Theory]
    [InlineData("before", 1.0, 1.2)]
    [InlineData("inside", 0.0, 0.05)]
    [InlineData("never", 21.0, 21.3)]
    public void InitialisationCompletesOnceWhetherTheAdaptersStartBeforeInitInsideItOrNever(string when, double from, double to)
    {
        using var t = new TestWorld();
        RecordAnalytics();
        Store(new AdsConfig());
        var manager = Manager();
        var primary = Adapter(AdNetworkType.admob);
        var secondary = Adapter(AdNetworkType.ironSource, mediation: true);
        // Finishing before Init still leads to completion about a second after it, not at once, as
        // the first row's range of 1.0 to 1.2 s shows.
        if (when == "before")
        {
            primary.FinishStart();
            secondary.FinishStart();
        }
        primary.LoadsAtInitialize = when == "inside";
        secondary.LoadsAtInitialize = when == "inside";
        var completions = new List<double>();
        // Subscribed before Init, because adapters that start inside Initialize can complete it at
        // time 0.
        manager.OnInitSuccessEvent += () => completions.Add(t.World.Time.RealtimeSinceStartup);

        manager.Init(primary, secondary);
        // 25 s runs past the slowest row, which completes between 21.0 and 21.3 s.
        t.World.StepSeconds(25);
        if (when == "never")
        {
            Assert.Equal((LogLevel.Warning, "TOLVEX SDK: Ad initialization was cancelled"), t.LogSink.Lines.Single(l => l.Message.Contains("cancelled")));
            // The adapters finish after the time-out has already completed the initialisation; a
            // second completion would make Assert.Single fail below.
            primary.FinishStart();
            secondary.FinishStart();
            t.World.StepSeconds(1);
        }

        var at = Assert.Single(completions);
        Assert.InRange(at, from, to);
        Assert.True(manager.IsInitialized);
    }

    [Fact]
    public void WithoutAStartedStoreTheConfigurationWaitEndsAtTheTimeOutAndReadsTheStoreDirectly()
    {
        // Short frames let the test stop just before the 20 s limit, at 19.9 s, and just after it,
        // at 20.2 s.
        using var t = new TestWorld(frameSeconds: 0.05);
        RecordAnalytics();
        var manager = Manager();
        var adapter = Adapter(AdNetworkType.admob, AdTypes.interstitial);
        adapter.LoadsAtInitialize = true;
        manager.Init(adapter);
        t.World.StepSeconds(19.9);
        Assert.False(AdManager.AdsConfigLoaded);
        // The adapter has no behaviours until the configuration wait is over, however it ends.
        Assert.Empty(adapter.AdBehaviors);

        t.World.StepSeconds(0.3);
        Assert.Contains((LogLevel.Error, "Failed to load AdsConfig: the configuration store did not load within 20 s"), t.LogSink.Lines);
        // AdsConfigLoaded means that the wait has ended, not that a configuration exists:
        // AdsConfig is null here. Initialisation completes all the same, and the interstitial gets
        // an interval of 0.
        Assert.True(AdManager.AdsConfigLoaded);
        Assert.Null(manager.AdsConfig);
        Assert.Equal(0f, adapter.AdBehaviors[AdTypes.interstitial].ShowInterval);
        Assert.True(manager.IsInitialized);
    }
}
