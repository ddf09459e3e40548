using Game.Services.Ads;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Startup;

public sealed class StartAdRouteTests
{
    /// <summary>
    /// With the $$ prefix, single braces are plain JSON and only double braces insert a value. The
    /// bool is spelled out because C# would print True, which JSON does not accept.
    /// </summary>
    private static string Remote(int showInterSplash, bool showAppOpenSplash = false) =>
        $$"""{ "ApiInfor": { "IsEnableDebug": true, "ShowInterSplash": {{showInterSplash}}, "ShowAppOpenSplash": {{(showAppOpenSplash ? "true" : "false")}}, "MaxTimeWaitLoadAdsSceneStart": 3, "MaxTimeWaitLoadAppOpenSceneStart": 1.5 } }""";

    /// <summary>
    /// Value 1 prefers admob and 2 prefers mediation, but a missing preferred network gives way to
    /// the one present. Value 7 is shown to reach admob when that is the only one there.
    /// </summary>
    [Theory]
    // ShowInterSplash, which managers are present, which one must show the ad.
    [InlineData(1, true, true, "admob")]
    [InlineData(1, false, true, "mediation")]
    [InlineData(2, true, true, "mediation")]
    [InlineData(2, true, false, "admob")]
    [InlineData(7, true, false, "admob")]
    public void TheStartInterstitialGoesThroughTheNetworkTheRemoteRecordPrefers(int showInterSplash, bool admob, bool mediation, string expected)
    {
        using var t = new TestWorld();
        StartAdNetwork? a = null, m = null;
        // Start runs the callback before it returns, so a and m are set by the time they are read
        // below. One that is not wired stays null.
        StartupRig.Start(t, Remote(showInterSplash), api =>
        {
            if (admob) api.admobAdsManager = a = StartupPathTests.Wire(api);
            if (mediation) api.adsManager = m = StartupPathTests.Wire(api);
        });

        var home = StartupRig.RunUntilHome();

        var shown = expected == "admob" ? a! : m!;
        var other = expected == "admob" ? m : a;
        Assert.Equal(1, shown.Shows);
        // A network that was never wired counts as zero shows.
        Assert.Equal(0, other?.Shows ?? 0);
        Assert.Equal(LocationTracking.splash, shown.mInterPlaceID);
        // Home loads only after the ad closed: the closing starts the switch (bar 0.5 s).
        Assert.NotNull(home);
        Assert.InRange(home!.Value - shown.ClosedAt, 0.45, 0.6);
        StartupRig.AssertInOrder(t, "AppOpen:LoadSceneStart:False", "AppOpen:LoadSceneStart:GoToStart", "Scene HomeScene is loading...");
    }

    [Fact]
    public void AnInterstitialThatIsNotReadyInTimeIsStillAskedForAndItsRefusalLeadsHome()
    {
        using var t = new TestWorld();
        StartAdNetwork? network = null;
        // Ready at 60 s lies beyond the 20 s that RunUntilHome steps at most, so this network
        // refuses for the whole run.
        StartupRig.Start(t, Remote(2), api => api.adsManager = network = StartupPathTests.Wire(api, readyAt: 60));

        var home = StartupRig.RunUntilHome();

        // Flags at 0.6 s, the ad wait of 3 s, then the refused show and the 0.5 s bar.
        Assert.NotNull(home);
        // 0.6 + 3 + 0.5 gives 4.1 s; the rest of the window leaves room for whole frames.
        Assert.InRange(home!.Value, 4.0, 4.4);
        // Shows counts requests, refused ones included, while ClosedAt keeps its -1 because a
        // refusal never starts the closing routine.
        Assert.Equal(1, network!.Shows);
        Assert.Equal(-1, network.ClosedAt);
    }

    [Fact]
    public void AnInterstitialReadyAfterOneSecondIsShownThenAndHomeFollowsItsClosing()
    {
        using var t = new TestWorld();
        StartAdNetwork? network = null;
        StartupRig.Start(t, Remote(1), api => api.admobAdsManager = network = StartupPathTests.Wire(api, readyAt: 1.0, adSeconds: 2f));

        var home = StartupRig.RunUntilHome();

        Assert.NotNull(home);
        // Ready at 1.0 s and on screen for 2 s, the ad closes near 3.0 s, well before the 3 s ad
        // wait would have run out at 3.6 s. The 0.5 s bar then puts home near 3.5 s.
        Assert.InRange(network!.ClosedAt, 2.95, 3.1);
        Assert.InRange(home!.Value, 3.45, 3.7);
    }

    [Fact]
    public void TheAppOpenRouteWaitsItsLimitAsksForTheAdAndLoadsHomeHalfASecondLater()
    {
        using var t = new TestWorld();
        StartupRig.Start(t, Remote(2, showAppOpenSplash: true), api => api.admobAdsManager = StartupPathTests.Wire(api));

        var home = StartupRig.RunUntilHome();

        // No app-open ad arrives: flags at 0.6 s, the wait of 1.5 s, 0.5 s behind the ad, the bar.
        Assert.NotNull(home);
        // 0.6 + 1.5 + 0.5 + 0.5 gives 3.1 s.
        Assert.InRange(home!.Value, 3.0, 3.3);
        StartupRig.AssertInOrder(t, "AppOpen:LoadSceneStart:True", "AppOpen:LoadSceneStart:1", "AppOpen:LoadSceneStart:GoToStart", "Scene HomeScene is loading...");
    }
}
