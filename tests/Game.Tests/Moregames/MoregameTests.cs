/*
 * Follows the list of promoted games from the remote record to the screen: filtering by installed
 * package, icon download, the scrolling row, the link behind a tap and the full-screen panel. A
 * test fills a FixtureServer, then calls MoregameRig.Start, which installs the server as the HTTP
 * handler and waits until the remote record is fetched. Files, held answers and installed packages
 * must therefore be in place before Start. Downloads finish on worker threads, so a test waits
 * with Until or Downloaded before it reads the manager. The sheet parser is tested by itself,
 * without a world.
 */
using System.Net;
using System.Numerics;
using Engine.Objects;
using Engine.Storage;
using Engine.UI;
using Game.Content.Services;
using Game.Services.Moregames;
using Platform;
using Platform.Analytics;
using Platform.Firebase;
using Platform.JavaBridge.Android;
using static Game.Tests.Moregames.MoregameRig;

namespace Game.Tests.Moregames;

public sealed class MoregameTests
{
    /// <summary>
    /// Looked up on each use because every world has its own manager; it can be used only after
    /// Start.
    /// </summary>
    private static MoregameManager Manager => MoregameManager.Instance!;

    /// <summary>
    /// Sorted by name, so a comparison does not depend on the order in which the manager keeps its
    /// games.
    /// </summary>
    private static List<string> Names(IEnumerable<MoregameInfor> games) => games.Select(g => g.GameName).OrderBy(n => n).ToList();

    /// <summary>
    /// Lists the GameName of each recorded event with this name, in the order of recording.
    /// </summary>
    private static List<string> Sent(string eventName) =>
        FirebaseAnalyticsClient.EventsNamed(eventName).Select(r => r["GameName"]!.StringValue).ToList();

    /// <summary>
    /// With a installed, B and C are offered and two icons are fetched. With all three installed
    /// the filter would leave nothing, so the whole list is kept, but no icon is asked for, and the
    /// manager still reports itself as loaded.
    /// </summary>
    [Theory]
    [InlineData(new[] { "com.maker.a" }, new[] { "B", "C" }, 2)]
    [InlineData(new[] { "com.maker.a", "com.maker.b", "com.maker.c" }, new[] { "A", "B", "C" }, 0)]
    public void InstalledGamesAreLeftOutUnlessAllAreThenEveryGameStaysWithoutIcons(string[] installed, string[] offered, int iconsAsked)
    {
        Game.NativeAds.Android.NativeAdBuildSettings.InstallStandIn();
        // The platform is chosen before the world exists. Since using declarations are disposed in
        // reverse order, the world also ends before the platform is put back.
        using var android = PlatformSettings.Use(TargetPlatform.Android);
        using var t = new TestWorld();
        // Must be filled before Start, which is when the list arrives and is filtered.
        foreach (var package in installed) AndroidStandIn.InstalledPackages.Add(package);
        var server = new FixtureServer();
        foreach (var p in new[] { "a", "b", "c" }) server.Serve($"http://cdn.test/com.maker.{p}.png", TestPng.Make(8, 8));
        Start(t, server, Listing(true, Entry("A", "com.maker.a"), Entry("B", "com.maker.b"), Entry("C", "com.maker.c")));
        Downloaded(t);

        Assert.Equal(offered, Names(Manager._moregameCanUse));
        Assert.Equal(iconsAsked, server.Asked.Count);
        Assert.Equal(iconsAsked, Manager.MoregameLoaded.Count);
        Assert.True(MoregameManager.IsMoregameLoaded);
    }

    [Fact]
    public void TwoGamesOfOnePackageShareTheIconThatArrivedFirst()
    {
        using var t = new TestWorld();
        var server = new FixtureServer();
        server.Serve("http://cdn.test/first.png", TestPng.Make(4, 4, r: 10));
        server.Serve("http://cdn.test/second.png", TestPng.Make(6, 6, r: 250));
        // Holding back the second answer fixes the order of arrival, which the worker threads
        // would otherwise decide. The entry must exist before the request comes in, as the server
        // looks it up only then.
        var held = server.Held["http://cdn.test/second.png"] = new TaskCompletionSource();
        Start(t, server, Listing(true, Entry("One", "com.maker.same", icon: "http://cdn.test/first.png"), Entry("Two", "com.maker.same", icon: "http://cdn.test/second.png")));
        // Waits for the first icon alone; Downloaded would not return here, because the held
        // request is still pending.
        Until(t, () => Manager.MoregameLoaded.Count == 1);
        held.SetResult();
        Downloaded(t);

        var icons = Manager._moregameCanUse.Select(Manager.GetTextureWithMoreGameInfor).ToList();
        Assert.Same(icons[0], icons[1]);
        // The sizes tell the icons apart: 4 by 4 is the first one, so the 6 by 6 icon, though
        // whole and valid, did not replace it under the shared package.
        Assert.Equal(new Vector2(4, 4), icons[0]!.PixelSize);
    }

    [Fact]
    public void AGameWhoseIconFailsStaysInTheListWithoutAnIconAndTheRowLeavesItOut()
    {
        using var t = new TestWorld();
        var server = new FixtureServer();
        server.Serve("http://cdn.test/com.maker.good.png", TestPng.Make(8, 8));
        // Answers with status 200 and a .png address but a GIF signature, so the content has to be
        // what rejects it.
        server.Serve("http://cdn.test/com.maker.gif.png", "GIF89a"u8.ToArray().Concat(new byte[30]).ToArray());
        // Dropping the last 16 bytes removes the closing IEND chunk (12 bytes) and 4 bytes before
        // it. The PNG signature stays, so this file passes the check of its start and has to fail
        // later.
        server.Serve("http://cdn.test/com.maker.cut.png", TestPng.Make(8, 8)[..^16]);
        server.Serve("http://cdn.test/com.maker.gone.png", [], HttpStatusCode.NotFound);
        var rig = Start(t, server, Listing(true, Entry("Good", "com.maker.good"), Entry("Gif", "com.maker.gif"), Entry("Cut", "com.maker.cut"),
            Entry("Gone", "com.maker.gone"), Entry("Nowhere", "com.maker.nowhere", icon: "file:///etc/passwd")));
        Downloaded(t);

        // A failed icon does not remove its game: all five stay usable and one has a picture. The
        // row below is stricter and shows only Good.
        Assert.Equal(5, Manager._moregameCanUse.Count);
        Assert.Single(Manager.MoregameLoaded);
        Assert.True(t.LogSink.Contains("Moregame: the icon of com.maker.gif is skipped: it does not start as a PNG file."));
        Assert.True(t.LogSink.Contains("Moregame: the icon of com.maker.cut is skipped"));
        Assert.True(t.LogSink.Contains("Moregame: the icon of com.maker.gone did not download (status 404)."));
        Assert.True(t.LogSink.Contains("Moregame: the icon of com.maker.nowhere did not download: only http and https addresses are allowed."));
        Assert.DoesNotContain("http://cdn.test/com.maker.nowhere.png", server.Asked);
        // The cache files are named by a hash, never by the package that came from outside.
        var cached = Directory.GetFiles(Path.Combine(t.DataDir, MoregameManager.CacheFolder)).Select(Path.GetFileName);
        Assert.All(cached, f => Assert.Matches("^icon-[0-9a-f]{20}\\.png$", f!));

        var row = MoregameContent.AddRow(rig.Screen, "Row", new Vector2(1200, 290), new Vector2(0.5f), Vector2.Zero);
        // The row needs these frames to fill its slots before they are read.
        t.World.StepFrames(2);
        Assert.Equal(["Good"], row.listMoregameScrollSlotControl.Select(s => s.info!.GameName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRowShowsTheIconsThatArrivedInListOrderFromTheFirstOnlyWithTheRemoteSwitch(bool switchOn)
    {
        using var t = new TestWorld();
        var server = new FixtureServer();
        foreach (var p in new[] { "a", "b", "c", "d", "e", "f", "g", "h" }) server.Serve($"http://cdn.test/com.maker.{p}.png", TestPng.Make(8, 8));
        var rig = Start(t, server, Listing(switchOn, new[] { "a", "b", "c", "d", "e", "f", "g", "h" }.Select(p => Entry(p.ToUpperInvariant(), "com.maker." + p)).ToArray()));
        Downloaded(t);
        var row = MoregameContent.AddRow(rig.Screen, "Row", new Vector2(1200, 290), new Vector2(0.5f), Vector2.Zero);
        t.World.StepFrames(2);

        // With the remote switch off the row hides itself, builds no slots and reports no
        // impressions, so the layout checks after the early return do not apply.
        Assert.Equal(switchOn, row.gameObject.ActiveSelf);
        if (!switchOn)
        {
            Assert.Empty(row.listMoregameScrollSlotControl);
            Assert.Empty(Sent("Moregame_Icon_Impr"));
            return;
        }
        // Taken from the manager instead of assuming A to H: the row and the impressions must
        // follow whatever order the manager holds.
        var order = Manager._moregameCanUse.Select(g => g.GameName).ToList();
        Assert.Equal(order, row.listMoregameScrollSlotControl.Select(s => s.info!.GameName));
        Assert.Equal(order, Sent("Moregame_Icon_Impr"));
        var first = ((RectTransform)row.listMoregameScrollSlotControl[0].transform).ScreenRect;
        var view = row.scrollRect!.Viewport!.ScreenRect;
        // The left edge of the first slot must meet the left edge of the viewport within half a
        // pixel, which means the row starts scrolled to its beginning.
        Assert.InRange(first.X - view.X, -0.5f, 0.5f);
    }

    /// <summary>
    /// An empty attribution link falls back to the store page. A link that is present but not http
    /// or https opens nothing: it does not fall back to the store page either.
    /// </summary>
    [Theory]
    [InlineData("", Store + "com.maker.b")]
    [InlineData("https://attribution.test/click?game=b", "https://attribution.test/click?game=b")]
    [InlineData("file:///etc/passwd", null)]
    public void ATapOpensTheAttributionLinkWhenThereIsOneElseTheStorePageAndOnlyHttpLinksOpen(string adjust, string? opened)
    {
        using var t = new TestWorld();
        var links = new List<string>();
        // Collects the addresses in a list in place of opening them.
        UrlOpener.Handler = links.Add;
        var server = new FixtureServer();
        server.Serve("http://cdn.test/com.maker.b.png", TestPng.Make(8, 8));
        var rig = Start(t, server, Listing(true, Entry("B", "com.maker.b", adjust: adjust)));
        Downloaded(t);
        var row = MoregameContent.AddRow(rig.Screen, "Row", new Vector2(1200, 290), new Vector2(0.5f), Vector2.Zero);
        t.World.StepFrames(2);

        row.listMoregameScrollSlotControl[0].slotButton!.Press();
        Assert.Equal(opened is null ? [] : [opened], links);
        Assert.Equal(opened is null, t.LogSink.Contains("is not opened: only http and https links are"));
        // The click is reported even when the link was refused, so this event counts taps and not
        // opened pages.
        Assert.Equal(["B"], Sent("Moregame_Icon_Click"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFeaturedPanelWaitsForASecondLaunchUnlessForcedAndForcedItRunsTheGameAndClosesAfterThreeSeconds(bool firstLaunch)
    {
        using var t = new TestWorld();
        // Marks an earlier launch. It is written before Start so that the manager finds it.
        if (!firstLaunch) Prefs.SetInt(MoregameManager.FirstOpenKey, 1);
        var server = new FixtureServer();
        server.Serve("http://cdn.test/com.maker.f.png", TestPng.Make(8, 8));
        server.Serve("http://cdn.test/full.png", TestPng.Make(32, 18));
        // The featured game comes second, so the manager has to pick it by its flag and not by its
        // position.
        Start(t, server, Listing(true, Entry("Other", "com.maker.o", full: "http://cdn.test/none.png"), Entry("Featured", "com.maker.f", full: "http://cdn.test/full.png", feature: true)));
        // Waits for the full image itself, because the panel's sprite is compared with it below.
        Until(t, () => Manager.featureImage is not null);
        Assert.Equal("Featured", Manager.featureItem!.GameName);
        var answers = new List<bool>();

        Manager.ShowMoregameFull(answers.Add, isForce: false);
        var panel = EngineObject.FindFirstObjectOfType<MoreGameFullManager>();
        Assert.Equal(!firstLaunch, panel is not null);
        if (firstLaunch)
        {
            Assert.Empty(Sent("Moregame_Impression"));
            // Freezes the game to show that a forced panel sets the time scale back to 1.
            t.World.Time.TimeScale = 0f;
            Manager.ShowMoregameFull(answers.Add, isForce: true);
            panel = EngineObject.FindFirstObjectOfType<MoreGameFullManager>()!;
            Assert.Equal(1f, t.World.Time.TimeScale);
        }
        Assert.Equal(["Featured"], Sent("Moregame_Impression"));
        // The image is 32 by 18, wider than it is tall, so the landscape panel is the one to show.
        Assert.True(panel!.landscapePanel!.ActiveSelf && !panel.portraitPanel!.ActiveSelf);
        Assert.Same(Manager.featureImage, panel.landscapeImage!.Sprite);

        // The close button is still hidden at 2.9 seconds and can be pressed at 3.1, on either
        // side of the three-second delay.
        t.World.StepSeconds(2.9);
        Assert.False(panel.closeButton!.gameObject.ActiveSelf);
        t.World.StepSeconds(0.2);
        panel.closeButton.Press();
        // The panel is gone only after a further step.
        t.World.Step();
        // A single answer in both cases: closing the panel gives true, and the unforced call
        // turned down on a first launch has added nothing to the list.
        Assert.Equal([true], answers);
        Assert.Null(EngineObject.FindFirstObjectOfType<MoreGameFullManager>());
        // Once shown in a run, it waits for the next run unless forced.
        Manager.ShowMoregameFull(answers.Add, isForce: false);
        Assert.Null(EngineObject.FindFirstObjectOfType<MoreGameFullManager>());
    }

    /// <summary>
    /// Null leaves the key out of the remote record, so the built-in default with its empty list
    /// applies and nothing is logged. The other case is JSON that breaks off in the middle; it is
    /// kept as the raw value but yields no games and an error.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("{ \"Moregames\": [ { \"GameName\": ", true)]
    public void TheDefaultListIsAmongTheRemoteDefaultsAndAMalformedValueLeavesTheListEmpty(string? remoteValue, bool error)
    {
        using var t = new TestWorld();
        // Serialising the broken text turns it into a proper JSON string. The record around it
        // stays readable, and the failure happens only when the manager parses the list inside.
        var remote = remoteValue is null ? "{}" : $$"""{ "moregameInfor": {{System.Text.Json.JsonSerializer.Serialize(remoteValue)}} }""";
        Start(t, new FixtureServer(), remote);
        t.World.StepFrames(2);

        Assert.Equal(remoteValue ?? "{\"Moregames\":[]}", FirebaseRemoteConfig.DefaultInstance.GetValue(MoregameManager.RemoteKey).StringValue);
        Assert.Empty(Manager._moregameCanUse);
        Assert.Equal(error, t.LogSink.Contains(Engine.Logging.LogLevel.Error, "Moregame: the list of games cannot be read"));
    }

    /// <summary>
    /// The lines cover the parser's cases: the header is skipped, a line without a name is dropped,
    /// a line may end in CRLF or LF, a blank last line adds nothing, and a line that stops after
    /// the icon gets no feature flag and an empty full link.
    /// </summary>
    [Fact]
    public void ASheetsLinesBecomeGamesAfterItsHeaderWithItsOwnRules()
    {
        const string csv = "Name,Link,Icon,Feature,Full\r\n"
            + "Rocket,https://store.test/rocket,https://cdn.test/rocket,TRUE,https://cdn.test/rocket-full.png\r\n"
            + ",https://store.test/nameless,https://cdn.test/x.png,false,\r\n"
            + "Farm,https://store.test/farm,https://cdn.test/farm.png\n"
            + "\n";
        var games = MoregameManager.ParseSheet(csv);

        Assert.Equal(["Rocket", "Farm"], games.Select(g => g.GameName));
        // The icon address gains .png when it lacks it, so rocket becomes rocket.png; farm.png
        // below already ends that way and is left alone.
        Assert.Equal(("https://cdn.test/rocket.png", true, "https://cdn.test/rocket-full.png"), (games[0].IconLink, games[0].Feature, games[0].FullLink));
        Assert.Equal(("https://store.test/farm", "https://cdn.test/farm.png", false, ""), (games[1].GameLink, games[1].IconLink, games[1].Feature, games[1].FullLink));
    }
}
