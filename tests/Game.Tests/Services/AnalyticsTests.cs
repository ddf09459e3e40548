/*
 * Follows analytics events from the TrackingManager front through its list of backends to
 * FirebaseAnalyticsClient, which records them in memory and writes them as JSON lines in the
 * test's data directory. Tests of the event contents read the in-memory record right after
 * sending. Tests of the file first step a frame or reset the client, because lines are held until
 * then. The client's state is static and outlives a test's locals, so a test that changes one of
 * its switches has to put it back.
 */
using System.Text.Json;
using Engine.Core;
using Game.Services.Analytics;
using Platform.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Each row is the input, the expected kind and the expected value. Numbers widen to double or
    /// long, while booleans, enums and null are sent as strings. The fractions (0.5, 2.25, 1.5) are
    /// exact in binary, so float and decimal inputs convert without rounding and can be compared
    /// for equality.
    /// </summary>
    public static TheoryData<object?, ParameterKind, object> Conversions => new()
    {
        { "text", ParameterKind.String, "text" },
        { 0.5f, ParameterKind.Double, 0.5 },
        { 2.25, ParameterKind.Double, 2.25 },
        { 1.5m, ParameterKind.Double, 1.5 },
        { 7, ParameterKind.Long, 7L },
        { 9_000_000_000L, ParameterKind.Long, 9_000_000_000L },
        { true, ParameterKind.String, "True" },
        { LocationTracking.GetCoinAds, ParameterKind.String, "GetCoinAds" },
        { AdsType.native, ParameterKind.String, "native" },
        { null, ParameterKind.String, "" },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void ParameterValuesBecomeFirebaseParametersByKind(object? value, ParameterKind kind, object sent)
    {
        var p = FirebaseAnalytics.ToParameter("k", value);
        // Values are compared as boxed objects, so their type counts too: the int 7 has to arrive
        // as the long 7L.
        Assert.Equal((kind, sent), (p.Kind, p.Value));
    }

    /// <summary>
    /// Returns the front only once the rig has stepped to a loaded configuration, so the callers
    /// can send events at once and expect them to be recorded.
    /// </summary>
    private static TrackingManager StartFront(TestWorld t)
    {
        var rig = ServicesRig.Start(t);
        return rig.Tracking;
    }

    [Fact]
    public void TheFrontBuildsItsEventsInOrderAndCleansOnlyBareNames()
    {
        using var t = new TestWorld();
        var front = StartFront(t);

        front.TrackAds(AdsType.native, MonetizationState.click, LocationTracking.none, new Dictionary<string, object> { ["ad_network"] = "admob" });
        front.TrackGameEconomy("Coin", 50, GameEconomyState.earn, LocationTracking.pet_shop, null);
        front.TrackGameSkin("pet", 3, GameItemState.unlock, LocationTracking.pet_shop, null);
        // The same name goes through both overloads: without parameters its spaces are removed,
        // with parameters it is sent unchanged.
        front.TrackEvent("Level Up Now");
        front.TrackEvent("Level Up Now", new Dictionary<string, object> { ["n"] = 1 });

        var sent = FirebaseAnalyticsClient.Recorded;
        // The whole record is compared, so an event sent while the rig starts would fail this
        // check as well.
        Assert.Equal(["ads", "game_economy", "game_skin", "LevelUpNow", "Level Up Now"], sent.Select(r => r.Name));
        Assert.Equal(["type=native", "state=click", "location=none", "ad_network=admob"], sent[0].Parameters.Select(p => p.ToString()));
        Assert.Equal(["currency=Coin", "value=50", "state=earn", "location=pet_shop"], sent[1].Parameters.Select(p => p.ToString()));
        // The amount goes in as the number 50 but is sent as text, so its kind is String and not
        // Long.
        Assert.Equal(ParameterKind.String, sent[1]["value"]!.Kind);
        Assert.Equal(["type=pet", "id=3", "state=unlock", "location=pet_shop"], sent[2].Parameters.Select(p => p.ToString()));
    }

    [Fact]
    public void AnExtraPairRepeatingAKeyOverwritesItAndAFailingBackendIsLoggedNotThrown()
    {
        using var t = new TestWorld();
        var front = StartFront(t);
        // Placed at index 0, the failing backend is reached before the Firebase one, so the event
        // arriving below proves that the loop goes on after an exception.
        front.Analytics.Insert(0, new ThrowingBackend());

        front.TrackAds(AdsType.banner, MonetizationState.loaded, LocationTracking.gameplay, new Dictionary<string, object> { ["location"] = "menu" });

        var ads = Assert.Single(FirebaseAnalyticsClient.EventsNamed("ads"));
        // The overwritten key keeps its third place; only its value changes, from gameplay to
        // menu.
        Assert.Equal(["type=banner", "state=loaded", "location=menu"], ads.Parameters.Select(p => p.ToString()));
        Assert.True(t.LogSink.Contains("Analytics: ThrowingBackend failed on the event ads"));
    }

    [Fact]
    public void FocusEventsNameTheFullScreenAdShownWithinTheLastTwoSeconds()
    {
        using var t = new TestWorld();
        var front = StartFront(t);

        front.ShowAdsEvent((int)AdsType.interstitial);
        t.World.StepSeconds(1);
        t.World.NotifyFocus(false);
        // Focus was lost 1 s after the ad was shown, inside the two-second window, and returns at
        // 3 s, outside it. The first event therefore names inter and the second spl.
        t.World.StepSeconds(2);
        t.World.NotifyFocus(true);

        var focus = FirebaseAnalyticsClient.Recorded.Where(r => r.Name is "app_ignore" or "app_back").ToArray();
        Assert.Equal(["app_ignore screen=inter", "app_back screen=spl"], focus.Select(r => r.Name + " " + r.Parameters[0]));
    }

    [Fact]
    public void EventsSentBeforeTheFrontStartsOrWithoutFirebaseReachNoOne()
    {
        using var t = new TestWorld();
        // Built without the rig so that the two early stages can be seen: before the first frame
        // the front is not initialised, and after it the Firebase backend is still not ready.
        // Events sent in either stage are dropped, not queued, which is why the final list holds
        // only "after".
        var front = new Engine.Objects.GameObject("Front").AddComponent<TrackingManager>();
        front.TrackEvent("early");
        t.World.Step();
        Assert.True(front.IsInited);
        front.TrackEvent("before_firebase");
        Assert.Empty(FirebaseAnalyticsClient.Recorded);
        Assert.True(t.World.StepUntil(() => front.Analytics[0].InitSuccess, 120));
        front.TrackEvent("after");
        Assert.Equal(["after"], FirebaseAnalyticsClient.Recorded.Select(r => r.Name));
    }

    [Fact]
    public void ARunWritesEveryEventAndPropertyAsOneJsonLineThatReadsBack()
    {
        using var t = new TestWorld();
        var front = StartFront(t);
        front.TrackAds(AdsType.rewarded, MonetizationState.show_success, LocationTracking.Revive, null);
        front.TrackEvent("coin_earn", new Dictionary<string, object> { ["value"] = 0.25, ["count"] = 3 });
        FirebaseAnalyticsClient.SetUserProperty("af_status", "Organic");
        // Lines reach the file at the end of the frame.
        t.World.Step();

        var lines = File.ReadAllLines(Path.Combine(t.DataDir, FirebaseAnalyticsClient.FileName));
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        // Every record has its own line, including any made while the rig started; parsing line by
        // line above already fails if a record spans two lines.
        Assert.Equal(FirebaseAnalyticsClient.Recorded.Count, docs.Length);

        var coin = docs.Single(d => d.GetProperty("name").GetString() == "coin_earn");
        Assert.Equal("event", coin.GetProperty("kind").GetString());
        // ToString drops the difference between a JSON number and a JSON string, so the type is
        // checked through the kind field instead.
        var parameters = coin.GetProperty("parameters").EnumerateArray()
            .Select(p => (p.GetProperty("name").GetString(), p.GetProperty("kind").GetString(), p.GetProperty("value").ToString())).ToArray();
        Assert.Equal([("value", "double", "0.25"), ("count", "long", "3")], parameters);
        Assert.StartsWith(Time.Now.ToString("yyyy-MM-dd"), coin.GetProperty("time").GetString());

        var ads = docs.Single(d => d.GetProperty("name").GetString() == "ads");
        Assert.Equal("Revive", ads.GetProperty("parameters")[2].GetProperty("value").GetString());
        // The user property was set after both events, so it has to be the last line; this also
        // checks that the file keeps the sending order.
        var property = docs.Last();
        Assert.Equal(("user_property", "af_status", "Organic"),
            (property.GetProperty("kind").GetString(), property.GetProperty("name").GetString(), property.GetProperty("value").GetString()));
    }

    [Fact]
    public void WithoutATestAskingNothingIsKeptInMemoryAndTheFileIsWrittenAtFrameEndsAndWhenTheWorldGoes()
    {
        using var t = new TestWorld();
        var front = StartFront(t);
        string file = Path.Combine(t.DataDir, FirebaseAnalyticsClient.FileName);
        // Static switch shared with the other tests, which read Recorded; the finally block turns
        // it back on even when an assertion fails.
        FirebaseAnalyticsClient.RecordInMemory = false;
        try
        {
            int before = FirebaseAnalyticsClient.Recorded.Count;
            front.TrackEvent("one");
            front.TrackEvent("two");
            Assert.Equal(before, FirebaseAnalyticsClient.Recorded.Count);
            t.World.Step();
            // Only the last two lines are compared, since the file may already hold lines from the
            // rig's start.
            Assert.Equal(["one", "two"], File.ReadAllLines(file).Select(NameOf).TakeLast(2));

            front.TrackEvent("three");
            // No frame is stepped after "three", so Reset itself has to write the waiting line.
            FirebaseAnalyticsClient.Reset();
            Assert.Equal("three", NameOf(File.ReadAllLines(file).Last()));
        }
        finally
        {
            FirebaseAnalyticsClient.RecordInMemory = true;
        }

        static string? NameOf(string line) => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString();
    }

    [Fact]
    public void AnUnwritableFileIsLoggedAndTheEventStillRecorded()
    {
        using var t = new TestWorld();
        var front = StartFront(t);
        File.Delete(Path.Combine(t.DataDir, FirebaseAnalyticsClient.FileName));
        // A directory under the file's name makes opening it for writing fail. No frame is stepped
        // before the checks, so the failure has to be logged during TrackEvent itself.
        Directory.CreateDirectory(Path.Combine(t.DataDir, FirebaseAnalyticsClient.FileName));

        front.TrackEvent("blocked");

        Assert.Contains(FirebaseAnalyticsClient.Recorded, r => r.Name == "blocked");
        Assert.True(t.LogSink.Contains("Analytics could not write analytics.jsonl"));
    }

    /// <summary>
    /// Throws from both TrackEvent overloads, so the front meets the failure whether or not the
    /// event has parameters; Init and the pause call do nothing.
    /// </summary>
    private sealed class ThrowingBackend : IAnalytic
    {
        public bool InitSuccess { get; set; }
        public void Init(string[] args) { }
        public void TrackEvent(string eventName) => throw new InvalidOperationException("down");
        public void TrackEvent(string eventName, Dictionary<string, object> parameters) => throw new InvalidOperationException("down");
        public void ApplicationOnPause(bool Paused) { }
    }
}
