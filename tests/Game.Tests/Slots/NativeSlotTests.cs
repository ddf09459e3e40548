/*
 * Checks how native ad slots share the screen, fetch and report. The slots form a stack in the
 * manager's listNativeAd, where the last one is on top and shows its card while those below are
 * hidden; registered covers, the remove-ads state and dispatched events can hide a slot as well.
 * Tests build a world and a rig, add slots, step frames until a card shows, then read the slot's
 * flags, its FetchCount, the log and the recorded analytics events. Client settings such as
 * latency, revenue or a scripted failure are made before the slot that should meet them.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;
using Game.Foundation.Events;
using Game.Services.Ads;
using Game.Services.Slots;
using Platform.Analytics;
using Platform.PubScale;

namespace Game.Tests.Slots;

public sealed class NativeSlotTests
{
    /// <summary>
    /// Picks the "ads" events of native type in one state. An event without a type or state
    /// parameter is passed over rather than causing an exception.
    /// </summary>
    private static IReadOnlyList<AnalyticsRecord> Ads(string state) =>
        FirebaseAnalyticsClient.EventsNamed("ads").Where(r => r["type"]?.StringValue == "native" && r["state"]?.StringValue == state).ToArray();

    // A slot shown, then a second one pushed over it, each once its ad showed.
    private static (SlotRig Rig, PubscaleAdItemController Below, PubscaleAdItemController Above) Stacked(TestWorld t)
    {
        var rig = SlotRig.Start(t);
        var below = rig.Slot("below");
        // The lower slot must have its card before the next one is pushed, or there would be no
        // loaded ad for it to take up again later.
        rig.UntilShowing(t, below);
        var above = rig.Slot("above", new Vector2(0, 300));
        rig.UntilShowing(t, above);
        return (rig, below, above);
    }

    [Fact]
    public void ASlotPushedOverAnotherHidesItAndGivesItBackWithoutANewFetchWhenItCloses()
    {
        using var t = new TestWorld();
        var (rig, below, above) = Stacked(t);

        Assert.False(below.nativeAd!.IsCardShowing);
        Assert.False(below.isShowAd);
        // The stack keeps the order of showing, oldest first, so the last entry is the slot on
        // top.
        Assert.Equal([below, above], rig.Manager.listNativeAd);

        t.LogSink.Clear();
        above.gameObject.SetActive(false);
        t.World.Step();
        Assert.True(below.nativeAd.IsCardShowing);
        Assert.False(above.nativeAd!.IsCardShowing);
        Assert.Equal([below], rig.Manager.listNativeAd);
        // Coming back to the top reuses the ad already loaded, as its fetch is still too recent to
        // be repeated; the "Request Old" line marks that path.
        Assert.Equal(1, below.nativeAd.FetchCount);
        Assert.True(t.LogSink.Contains("PubScale: Request Old : below "));
    }

    /// <summary>
    /// The age of the last fetch decides: at 10 s the old ad is reused and the count stays 1, at
    /// exactly 15 s a second fetch starts.
    /// </summary>
    [Theory]
    [InlineData(10.0, false)]
    [InlineData(15.0, true)]
    public void AShownSlotFetchesANewAdOnlyWhenItsLastFetchIsFifteenSecondsOld(double secondsAfterFetch, bool fetches)
    {
        using var t = new TestWorld();
        var rig = SlotRig.Start(t);
        var slot = rig.Slot("s");
        rig.UntilShowing(t, slot);
        slot.HideNativeAd();
        // Waiting for the card has already used part of the time since timeLoaded. If 1 s has gone
        // by, the 10 s case steps only 9 s more.
        t.World.StepSeconds(secondsAfterFetch - (t.World.Time.RealtimeSinceStartup - slot.timeLoaded));

        t.LogSink.Clear();
        slot.UnHideNativeAd();
        Assert.Equal(fetches ? 2 : 1, slot.nativeAd!.FetchCount);
        Assert.True(t.LogSink.Contains(fetches ? "PubScale: Request New : s " : "PubScale: Request Old : s "));
        // The loaded ad shows again at once; a new fetch replaces it when it arrives.
        Assert.True(slot.nativeAd.IsCardShowing);
    }

    [Fact]
    public void ASlotShownAgainWhileItsFirstFetchIsUnderWaySwitchesItsDisplayOff()
    {
        using var t = new TestWorld();
        var rig = SlotRig.Start(t);
        // A load of 5 s keeps the first fetch open while the slot is asked to show again one frame
        // later.
        PubScaleClient.Native.LoadLatencySeconds = 5;
        var slot = rig.Slot("s");
        t.World.Step();

        slot.UnHideNativeAd();
        Assert.Equal("PubScale: No Ad, disable:False True", t.LogSink.Messages[^1]);
        Assert.True(slot.nativeAd!.IsDisplayHidden);
        // The wish to show and the display are kept apart: isShowAd stays true while the display
        // is hidden. The second request does not start another fetch either.
        Assert.True(slot.isShowAd);
        Assert.Equal(1, slot.nativeAd.FetchCount);
    }

    /// <summary>
    /// The slot is 600 by 200 around the centre, so it spans x -300 to 300 and y -100 to 100. The
    /// corner case spans x 200 to 500 and y 50 to 250 and shares a 100 by 50 area. The touching
    /// case starts at x 300 and shares only an edge, which does not count as covering.
    /// </summary>
    [Theory]
    [InlineData("across a corner", 300, 200, 350, 150, false, true)]
    [InlineData("inside", 100, 50, 0, 0, false, true)]
    [InlineData("enclosing the slot", 1000, 600, 0, 0, false, true)]
    [InlineData("apart", 300, 200, 0, 400, false, false)]
    [InlineData("touching an edge", 200, 200, 400, 0, false, false)]
    [InlineData("across a corner of a mirrored slot", 300, 200, -350, -150, true, true)]
    [InlineData("apart from a mirrored slot", 300, 200, 600, 0, true, false)]
    public void ARegisteredRectCoversASlotWhenTheTwoOverlapAtAll(string _, float w, float h, float x, float y, bool mirrored, bool covers)
    {
        using var t = new TestWorld();
        var canvas = UiBuilder.Canvas("Canvas").RectTransform!;
        var slot = UiBuilder.Node(canvas, "Slot").Center(new Vector2(600, 200));
        // A scale of -1 on both axes swaps the slot's opposite corners, so its lower left ends up
        // at the upper right. The overlap test must order the corners itself, or a mirrored slot
        // would have a negative size.
        if (mirrored) slot.LocalScale = new Vector3(-1f, -1f, 1f);
        var cover = UiBuilder.Node(canvas, "Cover").Center(new Vector2(w, h), new Vector2(x, y));
        t.World.Step();

        Assert.Equal(covers, NativeSlotCover.AnyCovers([cover], slot));
    }

    [Fact]
    public void ACoveredSlotHidesAndShowsAgainTheFrameAfterItsLastCoverIsGone()
    {
        using var t = new TestWorld();
        var rig = SlotRig.Start(t);
        var slot = rig.Slot("s");
        rig.UntilShowing(t, slot);
        var first = rig.Cover(new Vector2(400, 300), new Vector2(250, 0));
        var second = rig.Cover(new Vector2(2000, 1200), Vector2.Zero);
        t.World.Step();
        Assert.True(slot.isCover);
        Assert.False(slot.nativeAd!.IsCardShowing);

        // The second cover still encloses the slot, so removing the first must not bring the card
        // back; isCover turns false only when no cover overlaps any more.
        first.SetActive(false);
        t.World.Step();
        Assert.True(slot.isCover);
        second.SetActive(false);
        t.World.Step();
        Assert.False(slot.isCover);
        Assert.True(slot.nativeAd.IsCardShowing);
        // A cover that is switched off also leaves the manager's list, so old covers do not pile
        // up there.
        Assert.Empty(rig.Manager.listUICanDisableNativeAd);
    }

    [Fact]
    public void APaidImpressionSendsTheThreeRevenueEventsWithTheValueInUnitsAndTheNightAsANumber()
    {
        using var t = new TestWorld();
        var rig = SlotRig.Start(t);
        rig.Services.Data.CurrentNight = 3;
        PubScaleClient.Native.Revenue = 2.5;
        var slot = rig.Slot("s");
        rig.UntilShowing(t, slot);
        // The paid event can arrive some frames after the card shows, so the test waits for the
        // revenue event instead of reading at once.
        Assert.True(t.World.StepUntil(() => FirebaseAnalyticsClient.EventsNamed("ad_revenue_sdk").Count > 0, 120));

        string[] common = ["ad_platform", "ad_format", "currency", "value"];
        foreach (var name in new[] { "ad_impression", "ad_impression_admob" })
        {
            var e = Assert.Single(FirebaseAnalyticsClient.EventsNamed(name));
            Assert.Equal(common, e.ParameterNames);
            Assert.Equal(("admob", "native", "USD"), (e["ad_platform"]!.StringValue, e["ad_format"]!.StringValue, e["currency"]!.StringValue));
            // The amount set on the client arrives unchanged as 2.5, with no scaling on the way,
            // and as a double.
            Assert.Equal((ParameterKind.Double, 2.5), (e["value"]!.Kind, e["value"]!.DoubleValue));
        }
        var revenue = Assert.Single(FirebaseAnalyticsClient.EventsNamed("ad_revenue_sdk"));
        // The revenue event puts level in front of the four shared parameters; the comparison
        // includes their order.
        Assert.Equal(["level", .. common], revenue.ParameterNames);
        Assert.Equal((ParameterKind.Long, 3L), (revenue["level"]!.Kind, revenue["level"]!.LongValue));
        Assert.Equal(2.5, revenue["value"]!.DoubleValue);
        var impression = Assert.Single(FirebaseAnalyticsClient.EventsNamed("Native_Impression"));
        Assert.Empty(impression.Parameters);
        Assert.True(t.LogSink.Contains("PubScale Event: Impression"));
        Assert.True(t.LogSink.Contains("PubScale Event: Paid"));
    }

    [Fact]
    public void TheSlotsAdsEventsCarryItsOwnPairsThenTheNetworkThenTheErrorOfAFailedLoad()
    {
        using var t = new TestWorld();
        var rig = SlotRig.Start(t);
        // The queued false makes the first load fail. It must be in the queue before the slot is
        // created, because the slot starts its fetch on its own.
        PubScaleClient.Native.NextLoads.Enqueue(false);
        PubScaleClient.Native.FailureMessage = "No fill";
        var slot = rig.Slot("s", refresh: 2f);
        // Added while the load is still under way, so the slot's own pair is in the event when the
        // failure is reported, after location and before ad_network.
        slot.nativeDictTracking["screen"] = "lose";
        Assert.True(t.World.StepUntil(() => Ads("load_failed").Count == 1, 120));
        var failed = Ads("load_failed")[0];
        Assert.Equal(["type", "state", "location", "screen", "ad_network", "error"], failed.ParameterNames);
        Assert.Equal(("admob", "No fill"), (failed["ad_network"]!.StringValue, failed["error"]!.StringValue));
        Assert.False(slot.isLoadingAd || slot.isHaveAdReal);

        // The next show that finds the refresh due fetches again; the card it loads takes a tap.
        t.World.StepSeconds(2.1);
        slot.UnHideNativeAd();
        rig.UntilShowing(t, slot);
        // The error parameter belongs to the failed event alone and is gone again from the event
        // of the next load.
        Assert.Equal(["type", "state", "location", "screen", "ad_network"], Ads("loaded").Single().ParameterNames);
        slot.nativeAd!.Click();
        t.World.Step();
        Assert.Single(Ads("click"));
        Assert.True(t.LogSink.Contains("PubScale Event: Click"));
    }

    /// <summary>
    /// The refresh time runs from the impression, not from the fetch or the moment the card
    /// appears, so the second fetch is measured against impressionAt. The limit of 1200 frames is
    /// 20 s, twice the refresh time.
    /// </summary>
    [Fact]
    public void EachImpressionRestartsTheRefreshTimerWhichFetchesANewAdWhenItRunsOut()
    {
        using var t = new TestWorld();
        var rig = SlotRig.Start(t);
        var slot = rig.Slot("s", refresh: 10f);
        rig.UntilShowing(t, slot);
        Assert.True(t.World.StepUntil(() => t.LogSink.Contains("PubScaleSDK: Start refresh:s"), 120));
        double impressionAt = t.World.Time.RealtimeSinceStartup;

        Assert.True(t.World.StepUntil(() => slot.nativeAd!.FetchCount == 2, 1200));
        // The margin around 10 s allows for the frame steps in which both moments are seen.
        Assert.InRange(t.World.Time.RealtimeSinceStartup - impressionAt, 9.95, 10.1);
    }

    [Fact]
    public void DisablingAllSlotsHidesEveryOneOfThemAndEmptiesTheStack()
    {
        using var t = new TestWorld();
        var (rig, below, above) = Stacked(t);

        EventDispatcher.PostEvent(EventID.DisableNativeAdPubScale, null!, null);
        t.World.Step();
        // The event clears the list as well as the cards. That is why closing the upper slot
        // afterwards does not bring back the lower one, unlike a normal close.
        Assert.Empty(rig.Manager.listNativeAd);
        Assert.False(above.nativeAd!.IsCardShowing);
        Assert.False(below.nativeAd!.IsCardShowing);

        // A pop now finds nothing to show; a slot still enabled counts as the top at its next show.
        above.gameObject.SetActive(false);
        t.World.Step();
        Assert.False(below.nativeAd.IsCardShowing);
        // Adding the slot again puts it on the emptied stack as its top, and the card returns
        // without the object being switched off and on.
        below.AddNativeAd();
        t.World.Step();
        Assert.True(below.nativeAd.IsCardShowing);
    }

    /// <summary>
    /// Covers both a slot that already had an ad and one created after the purchase. The 20 s wait
    /// is longer than the 15 s after which a show would fetch anew, so the unchanged count of 1
    /// shows that the removal stops the fetch, not the ad's age.
    /// </summary>
    [Fact]
    public void WithAdsRemovedASlotHidesAndNeverFetches()
    {
        using var t = new TestWorld();
        var rig = SlotRig.Start(t);
        var shown = rig.Slot("shown");
        rig.UntilShowing(t, shown);

        API.IsRemoveAds = true;
        EventDispatcher.PostEvent(EventID.BuyRemoveAds, null!, null);
        t.World.Step();
        Assert.False(shown.nativeAd!.IsCardShowing);
        var later = rig.Slot("later", new Vector2(0, 300));
        shown.gameObject.SetActive(false);
        t.World.StepSeconds(20);
        shown.gameObject.SetActive(true);
        t.World.StepSeconds(2);

        Assert.Equal(0, later.nativeAd!.FetchCount);
        Assert.Equal(1, shown.nativeAd.FetchCount);
        Assert.False(later.nativeAd.IsCardShowing || shown.nativeAd.IsCardShowing);
    }

    [Fact]
    public void TheClientStartsOnlyOnceTheAdMobSdkHasStarted()
    {
        using var t = new TestWorld();
        var rig = SlotRig.Start(t, admob: true);
        var admob = rig.Services.Admob;
        // The client is checked before each step, so it is seen to be missing on every frame until
        // the SDK reports that it is done. After that it has 3 frames to start.
        while (!admob.adsInitializationCompleted)
        {
            Assert.Null(PubScaleClient.Running);
            t.World.Step();
        }
        Assert.True(t.World.StepUntil(() => PubScaleClient.Running is not null, 3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSecondStarterCreatesTheClientOnlyWithTheRemoteSwitchAndTheClientRefusesASecondObject(bool switchOn)
    {
        using var t = new TestWorld();
        SlotRig.Start(t, remoteConfig: $$"""{ "GameRemote": { "IsUseNativePubScale": {{(switchOn ? "true" : "false")}} } }""");
        t.World.StepFrames(10);

        Assert.True(t.LogSink.Contains("Init PubScale1"));
        // Messages.Contains compares whole messages, which is needed because "Init PubScale" is
        // also the beginning of the first starter's "Init PubScale1".
        Assert.Equal(switchOn, t.LogSink.Messages.Contains("Init PubScale"));
        // Created counts objects made, including the one that removes itself, so it reads 2 with
        // the switch on although a single client remains below.
        Assert.Equal(switchOn ? 2 : 1, PubScaleClient.Created);
        Assert.Equal(switchOn, t.LogSink.Contains("the second client object removes itself"));
        Assert.Single(EngineObject.FindObjectsOfType<PubScaleClient>());
    }

    [Fact]
    public void ATaggedBodyEnteringTheTriggerAsksTheSlotOnceUntilItLeaves()
    {
        using var t = new TestWorld();
        var rig = SlotRig.Start(t);
        var slot = rig.Slot("s");
        rig.UntilShowing(t, slot);
        var area = new GameObject("Area").AddComponent<RequestAdWithCollision>();
        area.tagName = "Player";
        area.nativeAd = slot;
        var player = new GameObject("Player") { Tag = "Player" }.AddComponent<CircleCollider2D>();
        var bot = new GameObject("Bot") { Tag = "Bot" }.AddComponent<CircleCollider2D>();
        // Counts the slot's log line, spelled as the slot writes it. The starting count is taken
        // after the card shows, so only requests caused by the trigger add to it.
        int Asks() => t.LogSink.Messages.Count(m => m.StartsWith("PubScalse: cover", StringComparison.Ordinal));
        int before = Asks();

        // The trigger methods are called directly, without physics. The bot's tag does not match,
        // and the player's second entry comes while it is already inside, so three calls give one
        // request. The bot's exit below must not end the player's stay.
        area.OnTriggerEnter2D(bot);
        area.OnTriggerEnter2D(player);
        area.OnTriggerEnter2D(player);
        Assert.True(slot.isNativeAdInShowAreaInGame);
        Assert.Equal(before + 1, Asks());
        area.OnTriggerExit2D(bot);
        Assert.True(slot.isNativeAdInShowAreaInGame);
        area.OnTriggerExit2D(player);
        Assert.False(slot.isNativeAdInShowAreaInGame);
    }
}
