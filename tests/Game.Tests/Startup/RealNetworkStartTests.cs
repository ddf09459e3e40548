using Engine.Core;
using Engine.Objects;
using Game.Services.Ads;
using Platform.AdOverlay;

namespace Game.Tests.Startup;

public sealed class RealNetworkStartTests
{
    [Theory]
    // The remote choice, the kind of ad the player sees at start-up.
    [InlineData(1, false, FullScreenAdKind.Interstitial)]
    [InlineData(2, false, FullScreenAdKind.Interstitial)]
    [InlineData(0, true, FullScreenAdKind.AppOpen)]
    public void WithTheGamesOwnNetworksTheStartAdIsShownAndHomeFollows(int showInterSplash, bool appOpen, FullScreenAdKind kind)
    {
        using var t = new TestWorld();
        StartupRig.Start(t, $$"""{ "ApiInfor": { "IsEnableDebug": true, "ShowInterSplash": {{showInterSplash}}, "ShowAppOpenSplash": {{(appOpen ? "true" : "false")}}, "MaxTimeWaitLoadAdsSceneStart": 4, "MaxTimeWaitLoadAppOpenSceneStart": 4 } }""");
        var world = World.Current;
        FullScreenAdKind? seen = null;
        double closedAt = -1, askedAt = -1, goneAt = -1;

        // The player closes the ad as soon as it lets them.
        bool home = world.StepUntil(() =>
        {
            double now = world.Time.RealtimeSinceStartup;
            if (askedAt < 0 && t.LogSink.Contains("AppOpen:LoadSceneStart:1")) askedAt = now;
            if (goneAt < 0 && t.LogSink.Contains("AppOpen:LoadSceneStart:GoToStart")) goneAt = now;
            var ad = EngineObject.FindFirstObjectOfType<FullScreenAdView>();
            if (ad is { IsOpen: true })
            {
                seen ??= ad.Kind;
                if (ad.CanClose)
                {
                    ad.Close();
                    closedAt = world.Time.RealtimeSinceStartup;
                }
            }
            return world.Scenes.ActiveScene.Name == "HomeScene" && (appOpen ? closedAt > 0 : true);
        }, StartupRig.FrameLimit);

        Assert.True(home);
        Assert.Equal(kind, seen);
        Assert.True(EngineObject.FindFirstObjectOfType<API>()!.isShowAppOpenOrInterStartGame);
        StartupRig.AssertInOrder(t, "AppOpen:LoadSceneStart", "AppOpen:LoadSceneStart: fiebaseLoadTrue",
            "AppOpen:LoadSceneStart:" + (appOpen ? "True" : "False"), "AppOpen:LoadSceneStart:GoToStart", "Scene HomeScene is loading...");
        // An interstitial holds the game until it closes; the app-open ad opens over the home scene.
        if (!appOpen) Assert.True(closedAt > 0 && world.Time.RealtimeSinceStartup - closedAt < 1.0);
        // The app-open ad is asked for as soon as it is there, well inside the wait, and home is asked for half a second later.
        if (appOpen)
        {
            Assert.InRange(askedAt, 0.6, 4.0);
            Assert.InRange(goneAt - askedAt, 0.45, 0.55);
        }
    }

    [Theory]
    // An ad that can never load (the level gate), waited for "for ever", NaN or not at all.
    [InlineData("\"ShowInterSplash\": 2, \"LevelStartShowInter\": 99, \"MaxTimeWaitLoadAdsSceneStart\": 1e30", 10.0, "MaxTimeWaitLoadAdsSceneStart is 1E+30 s, longer than 10 s; 10 s is used.")]
    [InlineData("\"ShowAppOpenSplash\": true, \"LevelStartShowAppOpen\": 99, \"MaxTimeWaitLoadAppOpenSceneStart\": 1e30", 10.0, "MaxTimeWaitLoadAppOpenSceneStart is 1E+30 s, longer than 10 s; 10 s is used.")]
    [InlineData("\"ShowInterSplash\": 2, \"LevelStartShowInter\": 99, \"MaxTimeWaitLoadAdsSceneStart\": -3", 5.0, "MaxTimeWaitLoadAdsSceneStart is -3, which is no wait; 5 s is used.")]
    [InlineData("\"ShowInterSplash\": 2, \"LevelStartShowInter\": 99, \"MaxTimeWaitLoadAdsSceneStart\": 0", 0.0, null)]
    public void AStartAdThatNeverLoadsIsWaitedForAtMostTheClampedLimitAndHomeFollows(string apiInfor, double wait, string? logged)
    {
        using var t = new TestWorld();
        StartupRig.Start(t, "{ \"ApiInfor\": { \"IsEnableDebug\": true, " + apiInfor + " } }");
        var world = World.Current;
        double waitFrom = -1;
        Assert.True(world.StepUntil(() =>
        {
            if (waitFrom < 0 && t.LogSink.Contains("AppOpen:LoadSceneStart: fiebaseLoadTrue")) waitFrom = world.Time.RealtimeSinceStartup;
            return world.Scenes.ActiveScene.Name == "HomeScene";
        }, StartupRig.FrameLimit));

        // The wait, then the overlay's half second and the switch.
        Assert.InRange(world.Time.RealtimeSinceStartup - waitFrom, wait + 0.4, wait + 1.2);
        Assert.Null(EngineObject.FindFirstObjectOfType<FullScreenAdView>());
        if (logged is not null) Assert.True(t.LogSink.Contains(Engine.Logging.LogLevel.Warning, "ApiInfor." + logged));
    }
}
