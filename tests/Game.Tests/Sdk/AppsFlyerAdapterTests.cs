/*
 * Tests the AppsFlyer attribution adapter against a simulated client that records its calls,
 * events and revenue reports. One path goes through AppsFlyerInitializer: a component is added to
 * the world, a step runs it, and it registers an adapter with TrackingManager and starts the
 * client. The other path builds the adapter directly and sends events or revenue through it.
 * Settings must be put in place before the initializer runs, and the developer key must not turn
 * up in the log or in recorded calls.
 */
using Engine.Logging;
using Engine.Objects;
using Game.Sdk.Ads;
using Game.Sdk.Analytics;
using Platform.AppsFlyer;

namespace Game.Tests.Sdk;

public sealed class AppsFlyerAdapterTests
{
    /// <summary>
    /// A distinctive text, so that searching for it in log lines and client calls cannot match by
    /// chance.
    /// </summary>
    private const string DevKey = "Xq4QviBjd2Hyfoah";

    private static TvxAnalyticsSettings Settings(string devKey = DevKey, string appId = "com.test.game") =>
        new() { appsFlyerSettings = new AppsFlyerSettings { devKey = devKey, appId = appId } };

    private static void StartInitializer(TestWorld t)
    {
        // Adding the component is not enough; the world step that follows lets it run.
        new GameObject("AppsFlyerInitializer").AddComponent<AppsFlyerInitializer>();
        t.World.Step();
    }

    private static bool Outcome(AppsFlyerAdapter adapter)
    {
        var outcome = adapter.WaitForInitialization();
        // Checked before Result is read: the start must already have finished after one step, so a
        // pending outcome fails the test instead of being waited for.
        Assert.True(outcome.IsCompletedSuccessfully);
        return outcome.Result;
    }

    [Theory]
    // case, started, the line that tells
    [InlineData("no asset", false, "Failed to initialize AppsFlyer")]
    [InlineData("no dev key", false, "AppsFlyer devKey is empty")]
    [InlineData("no app id", true, "TOLVEX SDK: AppsFlyer appID is empty")]
    [InlineData("app id", true, "TOLVEX SDK: AppsFlyer appID: com.test.game")]
    [InlineData("client fails", false, "Error initializing AppsFlyer: System.InvalidOperationException: the key [dev key] is refused")]
    public void TheInitializerStartsTheClientThroughTheAdapterAndNoLineHoldsTheDevKey(string @case, bool started, string line)
    {
        using var t = new TestWorld();
        // A null asset, an empty key and an empty app ID are separate cases: the first two prevent
        // the start, the last is only logged.
        RecordingAdapter.UseSettings(@case switch
        {
            "no asset" => null,
            "no dev key" => Settings(devKey: ""),
            "no app id" => Settings(appId: ""),
            _ => Settings(),
        });
        // The failure message contains the key on purpose; the expected line shows it replaced by
        // "[dev key]".
        if (@case == "client fails") AppsFlyerClient.InitFailure = "the key " + DevKey + " is refused";

        StartInitializer(t);

        // The adapter is registered in every row, even where the client does not start.
        var adapter = Assert.IsType<AppsFlyerAdapter>(Assert.Single(TrackingManager.MmpAdapters));
        Assert.Equal(started, Outcome(adapter));
        Assert.Equal(started, AppsFlyerClient.IsStarted);
        // Without an asset or a key the client is not called at all; a client that fails has been
        // called once.
        Assert.Equal(@case is "no asset" or "no dev key" ? 0 : 1, AppsFlyerClient.Calls.Count(c => c.Name == "initSDK"));
        Assert.NotNull(EngineObject.FindFirstObjectOfType<Game.Services.Startup.AppsFlyerBootstrap>());
        Assert.Contains(t.LogSink.Messages, m => m.StartsWith(line, StringComparison.Ordinal));
        Assert.Equal(!started, t.LogSink.Contains(LogLevel.Error, "Failed to initialize AppsFlyer"));
        Assert.DoesNotContain(t.LogSink.Messages, m => m.Contains(DevKey, StringComparison.Ordinal));
        Assert.DoesNotContain(AppsFlyerClient.Calls, c => c.ToString().Contains(DevKey, StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondInitializerStartsTheClientAgainAndIsRefusedByTheRouter()
    {
        using var t = new TestWorld();
        RecordingAdapter.UseSettings(Settings());
        StartInitializer(t);
        // The client is started a second time before TrackingManager refuses the duplicate
        // adapter. The refusal is an exception in a task nobody awaits, so it appears only as an
        // error line, and the second bootstrap object exists all the same.
        StartInitializer(t);

        Assert.Equal(2, AppsFlyerClient.Starts);
        Assert.Single(TrackingManager.MmpAdapters);
        Assert.Contains(t.LogSink.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Unhandled error in a task nobody awaits: System.InvalidOperationException: Adapter already added", StringComparison.Ordinal));
        Assert.Equal(2, EngineObject.FindObjectsOfType<Game.Services.Startup.AppsFlyerBootstrap>().Count);
    }

    /// <summary>
    /// Pubscale is reported as GoogleAdMob, like admob itself; None and a number without a name,
    /// such as 9, become Custom.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkType.admob, AppsFlyerMediationNetwork.GoogleAdMob)]
    [InlineData(AdNetworkType.ironSource, AppsFlyerMediationNetwork.IronSource)]
    [InlineData(AdNetworkType.max, AppsFlyerMediationNetwork.ApplovinMax)]
    [InlineData(AdNetworkType.pubscale, AppsFlyerMediationNetwork.GoogleAdMob)]
    [InlineData(AdNetworkType.None, AppsFlyerMediationNetwork.Custom)]
    [InlineData((AdNetworkType)9, AppsFlyerMediationNetwork.Custom)]
    public void RevenueGoesToTheClientWithItsMediationNetworkUnitAndFormat(AdNetworkType network, AppsFlyerMediationNetwork mediation)
    {
        using var t = new TestWorld();
        var adapter = new AppsFlyerAdapter(Settings());
        TrackingManager.AddMmpAdapter(adapter);
        // Lines of the simulated client are left out, so an equal count afterwards shows that
        // reporting revenue logs nothing else.
        int lines = t.LogSink.Lines.Count(l => !l.Message.StartsWith("AppsFlyer (simulated)", StringComparison.Ordinal));

        TrackingManager.TrackAdRevenue(network, AdTypes.native_banner, 0.02, "meta", "EUR", "unit-7", "home");

        var report = Assert.Single(AppsFlyerClient.AdRevenueReports);
        Assert.Equal(new AppsFlyerAdRevenueData("meta", mediation, "EUR", 0.02), report.Data);
        // The native banner is sent as "banner", and the unit comes before the type. The placement
        // "home" is not part of the report.
        Assert.Equal([new("ad_unit", "unit-7"), new KeyValuePair<string, string>("ad_type", "banner")], report.AdditionalParameters);
        Assert.Equal(lines, t.LogSink.Lines.Count(l => !l.Message.StartsWith("AppsFlyer (simulated)", StringComparison.Ordinal)));
    }

    [Fact]
    public void EventsGoOutWithTextValuesAndWhatAttributionDoesNotTakeIsOnlyWarnedOf()
    {
        using var t = new TestWorld();
        var adapter = new AppsFlyerAdapter(Settings());

        // An empty and a null name are each warned of and not sent, so only "install" and
        // "purchase" reach the client.
        adapter.LogEvent("");
        adapter.LogEvent(null!, new Dictionary<string, object?>());
        adapter.LogEvent("install");
        // Values become text: 1.5 is sent as "1.5", and a null value keeps its key with an empty
        // text.
        adapter.LogEvent("purchase", new Dictionary<string, object?> { ["sku"] = "coins", ["amount"] = 1.5, ["coupon"] = null });
        // The tuple overload and user properties are not forwarded; each call only logs that it is
        // not used here.
        adapter.LogEvent("level", [("n", (object?)1)]);
        adapter.SetUserProperty("k", "v");

        Assert.Equal(["install", "purchase"], AppsFlyerClient.Events.Select(e => e.Name));
        Assert.Empty(AppsFlyerClient.Events[0].Values);
        Assert.Equal("sku=coins amount=1.5 coupon=", string.Join(' ', AppsFlyerClient.Events[1].Values.Select(v => v.Key + "=" + v.Value)));
        // Start-up lines are filtered out, which leaves six: two refused names, two sent events
        // and two unused functions.
        var said = t.LogSink.Messages.Where(m => m.StartsWith("TOLVEX SDK: ", StringComparison.Ordinal) && !m.Contains("Initializing") && !m.Contains("appID")).ToArray();
        Assert.Equal(
        [
            "TOLVEX SDK: AppsFlyer LogEvent: eventName is null or empty",
            "TOLVEX SDK: AppsFlyer LogEvent: eventName is null or empty",
            "TOLVEX SDK: [AppsFlyer] LogEvent: install (no parameters)",
            "TOLVEX SDK: [AppsFlyer] LogEvent: purchase",
            "TOLVEX SDK: This function is not used for mmp",
            "TOLVEX SDK: This function is not used for mmp",
        ], said);
    }
}
