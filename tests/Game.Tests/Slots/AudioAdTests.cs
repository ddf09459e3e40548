/*
 * Exercises audio ad units from load to close against a simulated ad client, reading results from
 * the client, the log and the recorded analytics events. A test first builds a world, then a rig
 * whose manager has started, then a unit on the rig's screen, and steps the world by hand until an
 * ad is available before showing it. The client and the manager are reached through statics, and
 * every unit here uses the same placement name, so each test works in its own world.
 */
using System.Numerics;
using Engine.Logging;
using Game.Content.Services;
using Game.Foundation.Events;
using Game.Services.Ads;
using Game.Services.Slots;
using Platform.Analytics;
using Platform.AudioAds;

namespace Game.Tests.Slots;

public sealed class AudioAdTests
{
    private const string Placement = "test-audio";

    /// <summary>
    /// The doubled dollar sign keeps single braces as plain JSON, and only {{interval}} is filled
    /// in, so an interval of 0 gives "TimeIntervalOdeeoAds": 0.
    /// </summary>
    private static string Remote(int interval) =>
        $$"""{ "NewAudioAdsConfig": { "UseOdeeoAudioAds": true, "TimeIntervalOdeeoAds": {{interval}} } }""";

    // Audio ads fill after 1 s and play for 3 s; the client starts at once with the settings' key.
    private static SlotRig Start(TestWorld t, int interval = 15)
    {
        AudioAdClient.Ads.LoadLatencySeconds = 1;
        AudioAdClient.Ads.WatchSeconds = 3;
        var rig = SlotRig.Start(t, remoteConfig: Remote(interval));
        // Waits for both the client's finished start and the switch from the remote config, so a
        // test that uses this helper never makes its unit before the manager is ready. It fails
        // after 120 frames if either stays false.
        Assert.True(t.World.StepUntil(() => OdeeoAudioAdManager.I!.isOdeeoInitDone && OdeeoAudioAdManager.I.useOdeeoAudioAd, 120));
        return rig;
    }

    /// <summary>
    /// AddIconUnit returns a unit that was built before isAutoShowInEnable is set. With autoShow
    /// the object is therefore switched off and on, which runs its enabling again with the flag in
    /// place.
    /// </summary>
    private static OdeeoAudioAdAUnit Unit(SlotRig rig, AudioPlacementType kind = AudioPlacementType.AudioIcon, float showDelay = 0f, bool autoShow = false)
    {
        var unit = AudioAdContent.AddIconUnit(rig.Screen, "Audio", Placement, new Vector2(120, 120), new Vector2(0.5f), Vector2.Zero, showDelay, kind);
        unit.isAutoShowInEnable = autoShow;
        if (autoShow)
        {
            unit.gameObject.SetActive(false);
            unit.gameObject.SetActive(true);
        }
        return unit;
    }

    private static void UntilAvailable(TestWorld t) => Assert.True(t.World.StepUntil(() => AudioAdClient.IsAdAvailable(Placement), 300));

    /// <summary>
    /// The interval counts from 100 s: a show at 110 s comes 10 s later and is refused, one at 115
    /// s comes exactly 15 s later and plays, so the limit itself already allows a show.
    /// </summary>
    [Theory]
    [InlineData(110.0, false)]
    [InlineData(115.0, true)]
    public void AfterAnAudioAdClosedAtOneHundredSecondsTheNextShowWaitsTheFifteenSecondInterval(double showAt, bool shows)
    {
        using var t = new TestWorld(frameSeconds: 0.05);
        var rig = Start(t);
        var unit = Unit(rig);
        UntilAvailable(t);
        var manager = OdeeoAudioAdManager.I!;
        // Steps only what is left to 100 s, because starting the rig and loading the ad have
        // already used some time. SetLastTimeShowAudio then stands in for a real close at that
        // moment.
        t.World.StepSeconds(100 - t.World.Time.RealtimeSinceStartup);
        manager.SetLastTimeShowAudio();
        t.World.StepSeconds(showAt - t.World.Time.RealtimeSinceStartup);

        t.LogSink.Clear();
        unit.ShowOdeeoAdUnit();
        Assert.Equal(shows, AudioAdClient.IsAdPlaying(Placement));
        // The interval check logs its line whether it allows the show or not, and the line ends
        // with the interval, which proves that the 15 came from the remote config.
        Assert.Contains(t.LogSink.Messages, m => m.StartsWith("OdeeoAd: Check Time:", StringComparison.Ordinal) && m.EndsWith(" 15", StringComparison.Ordinal));
    }

    /// <summary>
    /// The show falls due 0.5 s after the unit is enabled but the load only after 2 s, so the show
    /// finds no placement. The load then needs 1 s more, about 180 frames in all and well inside
    /// the 400 allowed. The missed show is not made up for when the ad arrives.
    /// </summary>
    [Fact]
    public void AShowDueBeforeTheLoadFindsNoAdAndTheLoadStillComes()
    {
        using var t = new TestWorld();
        var rig = Start(t);
        var unit = Unit(rig, showDelay: 0.5f);
        unit.timeDelayLoad = 2f;
        unit.isAutoShowInEnable = true;
        unit.gameObject.SetActive(false);
        unit.gameObject.SetActive(true);

        Assert.True(t.World.StepUntil(() => t.LogSink.Contains("OdeeoAd:ShowOdeeoAdUnit"), 120));
        Assert.False(AudioAdClient.HasPlacement(Placement));
        Assert.True(t.World.StepUntil(() => AudioAdClient.IsAdAvailable(Placement), 400));
        Assert.False(AudioAdClient.IsAdPlaying(Placement));
    }

    [Fact]
    public void ARewardedUnitMarksItsOfferBeforeEveryShowAndNoRewardIsGranted()
    {
        using var t = new TestWorld();
        // With an interval of 0 the second show is not held back by the close of the first.
        var rig = Start(t, interval: 0);
        var unit = Unit(rig, AudioPlacementType.RewardedAudioIcon);
        int coins = rig.Services.Data.Coin, diamonds = rig.Services.Data.Diamond;
        for (int i = 1; i <= 2; i++)
        {
            UntilAvailable(t);
            unit.ShowOdeeoAdUnit();
            // The log is not cleared between rounds, so the count must reach 1 in the first and 2
            // in the second. A callback that came twice in one round would show up in the totals
            // below.
            Assert.True(t.World.StepUntil(() => t.LogSink.Messages.Count(m => m == "OdeeoAd:AdOnReward callback with amount: 1") == i, 400));
        }
        Assert.Equal(2, t.LogSink.Messages.Count(m => m == "OdeeoAd:AdOnRewardedPopupAppear callback"));
        Assert.Equal(2, t.LogSink.Messages.Count(m => m == "OdeeoAd:AdOnRewardedPopupClosed callback with reason: Completed"));
        // The reward callback reaches the log but leaves both balances as they were.
        Assert.Equal((coins, diamonds), (rig.Services.Data.Coin, rig.Services.Data.Diamond));
    }

    [Fact]
    public void AnImpressionIsReportedThenItsRevenueWithTheNightAsTextThenItsDetailsAndTheKeyIsNeverLogged()
    {
        using var t = new TestWorld();
        var rig = Start(t);
        rig.Services.Data.CurrentNight = 4;
        AudioAdClient.Ads.Revenue = 0.004;
        var unit = Unit(rig);
        UntilAvailable(t);
        unit.ShowOdeeoAdUnit();
        // Waits for the event that comes last in the expected order, so the earlier ones are
        // recorded by the time they are compared.
        Assert.True(t.World.StepUntil(() => FirebaseAnalyticsClient.EventsNamed("ad_revenue_sdk").Count == 1, 120));

        string[] order = ["Audio_Impression", "ad_impression", "ad_impression_odeeo", "ad_revenue_sdk"];
        // Other events are filtered out before the comparison, which still fails on a wrong order,
        // a missing event or a duplicate.
        Assert.Equal(order, FirebaseAnalyticsClient.Recorded.Select(r => r.Name).Where(order.Contains));
        var revenue = FirebaseAnalyticsClient.EventsNamed("ad_revenue_sdk")[0];
        Assert.Equal(["level", "ad_platform", "ad_format", "currency", "value"], revenue.ParameterNames);
        // Audio revenue sends the night as the text "4", while native slots send it as a whole
        // number; the kind is checked as well as the value so the two stay distinct.
        Assert.Equal((ParameterKind.String, "4"), (revenue["level"]!.Kind, revenue["level"]!.StringValue));
        Assert.Equal(("odeeo", "audio", 0.004), (revenue["ad_platform"]!.StringValue, revenue["ad_format"]!.StringValue, revenue["value"]!.DoubleValue));
        var details = Assert.Single(t.LogSink.Messages, m => m.StartsWith("OdeeoAd:AdOnImpression callback ->\n SessionID: session-", StringComparison.Ordinal));
        Assert.Contains("\n PlacementType: AudioIcon\n PlacementID: test-audio\n Country: US\n PayableAmount: 0.004\n TransactionID: tx-", details);
        Assert.EndsWith("\n CustomTag: ", details);
        Assert.DoesNotContain(t.LogSink.Messages, m => m.Contains(OdeeoAudioAdManager.I!.APP_KEY, StringComparison.Ordinal));
    }

    [Fact]
    public void AUnitEnabledAgainJoinsItsPlacementsCallbacksOnceSoAnImpressionCountsOnce()
    {
        using var t = new TestWorld();
        var rig = Start(t);
        var unit = Unit(rig);
        UntilAvailable(t);
        for (int i = 0; i < 3; i++)
        {
            unit.gameObject.SetActive(false);
            unit.gameObject.SetActive(true);
            t.World.Step();
        }
        Assert.Equal(3, t.LogSink.Messages.Count(m => m.Contains("placement test-audio already exists; the second creation is refused", StringComparison.Ordinal)));
        // The unit has been enabled four times by now. Joining the callbacks anew each time would
        // leave 48 handlers instead of 12 and count one impression four times.
        Assert.Equal(12, AudioAdClient.GetListener(Placement).HandlerCount);

        unit.ShowOdeeoAdUnit();
        // Four seconds outlast the 3 s ad, so its close callback is in the log too.
        t.World.StepSeconds(4);
        Assert.Single(FirebaseAnalyticsClient.EventsNamed("Audio_Impression"));
        Assert.Single(t.LogSink.Messages, m => m == "OdeeoAd:AdOnClose callback with reason: Completed");
    }

    [Fact]
    public void RemoveAudioAdTakesOffOnlyAPlayingAdWhichClosesAsRemovedAndStartsTheInterval()
    {
        using var t = new TestWorld();
        var rig = Start(t);
        var unit = Unit(rig);
        UntilAvailable(t);
        // The ad is loaded but not playing here, so the removal must leave it available and cause
        // no close.
        EventDispatcher.PostEvent(EventID.RemoveAudioAd, null!, null);
        t.World.Step();
        Assert.True(AudioAdClient.IsAdAvailable(Placement));
        Assert.False(t.LogSink.Contains("OdeeoAd:AdOnClose"));

        unit.ShowOdeeoAdUnit();
        t.World.StepSeconds(1);
        Assert.NotNull(AudioAdView.Showing);
        EventDispatcher.PostEvent(EventID.RemoveAudioAd, null!, null);
        t.World.Step();
        Assert.False(AudioAdClient.IsAdPlaying(Placement));
        Assert.Null(AudioAdView.Showing);
        Assert.True(t.LogSink.Contains("OdeeoAd:AdOnClose callback with reason: RemovedByApp"));
        // Closing by removal stamps the time from which the next interval runs. The range leaves
        // room for the frame stepped since then and for rounding just below zero.
        Assert.InRange(t.World.Time.RealtimeSinceStartup - OdeeoAudioAdManager.I!.lastTimeShowAudioAd, -0.01, 0.1);
    }

    [Fact]
    public void LosingTheWindowsFocusPausesThePlayingAdAndItsJingleUntilTheFocusComesBack()
    {
        using var t = new TestWorld();
        var rig = Start(t);
        var unit = Unit(rig);
        UntilAvailable(t);
        unit.ShowOdeeoAdUnit();
        t.World.StepSeconds(1);
        var view = AudioAdView.Showing!;
        Assert.True(view.IsSounding);

        t.World.NotifyFocus(false);
        float held = view.Progress;
        // Five seconds is longer than the whole 3 s ad, so progress that went on without focus
        // could not go unnoticed.
        t.World.StepSeconds(5);
        Assert.Equal(held, view.Progress);
        Assert.False(view.IsSounding);
        Assert.True(t.LogSink.Contains("OdeeoAd:AdOnPause callback with reason: AppInBackground"));

        t.World.NotifyFocus(true);
        t.World.StepSeconds(0.5);
        Assert.True(view.IsSounding && view.Progress > held);
        Assert.True(t.LogSink.Contains("OdeeoAd:AdOnResume callback with reason: AppInForeground"));
    }

    [Fact]
    public void WithAdsRemovedAUnitCreatesAndShowsNothing()
    {
        using var t = new TestWorld();
        var rig = Start(t);
        // Set before the unit is enabled, so neither the automatic show, due after 2 s of the 4 s
        // stepped, nor the direct call below gets a placement.
        API.IsRemoveAds = true;
        var unit = Unit(rig, showDelay: 2f, autoShow: true);
        t.World.StepSeconds(4);
        unit.ShowOdeeoAdUnit();
        t.World.Step();

        Assert.False(AudioAdClient.HasPlacement(Placement));
        Assert.Null(AudioAdView.Showing);
    }

    [Fact]
    public void AClientThatFailsToStartLeavesEveryUnitWaitingWithoutAPlacement()
    {
        using var t = new TestWorld();
        // Start cannot be used here, since it waits for isOdeeoInitDone, which stays false in this
        // test. The wire callback changes the manager before it starts.
        var rig = SlotRig.Start(t, remoteConfig: Remote(15), wire: api => api.GetComponentInChildren<OdeeoAudioAdManager>()!.APP_KEY = "");
        var unit = Unit(rig);
        t.World.StepSeconds(5);

        Assert.False(OdeeoAudioAdManager.I!.isOdeeoInitDone);
        Assert.False(AudioAdClient.HasPlacement(Placement));
        Assert.False(t.LogSink.Contains(LogLevel.Error, "OdeeoAd"));
        _ = unit;
    }
}
