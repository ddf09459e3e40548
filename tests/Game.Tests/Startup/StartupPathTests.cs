/*
 * Plays the start-up from the splash to the home scene and checks its timing, log lines and ad
 * requests when networks are missing, ads are removed, the remote fetch is slow, or the remote
 * file changes between runs. StartupRig loads the game into the current world and steps it. Two
 * tests create a second world over the same data folder, so the later start meets what the earlier
 * one left there. Wire supplies the scripted ad network, here and to the route tests.
 */
using Engine.Core;
using Game.Foundation.Data;
using Game.Services.Ads;
using Game.Tests.Save;
using Platform.Firebase;

namespace Game.Tests.Startup;

public sealed class StartupPathTests
{
    private static string Remote(int showInterSplash, bool showAppOpenSplash = false, float adWait = 3f, float appOpenWait = 1.5f) =>
        $$"""{ "ApiInfor": { "IsEnableDebug": true, "ShowInterSplash": {{showInterSplash}}, "ShowAppOpenSplash": {{(showAppOpenSplash ? "true" : "false")}}, "MaxTimeWaitLoadAdsSceneStart": {{adWait}}, "MaxTimeWaitLoadAppOpenSceneStart": {{appOpenWait}} } }""";

    /// <summary>
    /// A null choice writes no remote file at all, so that row runs on the defaults. The second
    /// column is the app-open flag as the log prints it.
    /// </summary>
    [Theory]
    // No start ad wanted; an app-open or an interstitial wanted but no ad network to show it.
    [InlineData(null, "False")]
    [InlineData("app-open", "True")]
    [InlineData("admob-first", "False")]
    [InlineData("mediation-first", "False")]
    public void WithoutAdNetworksAFreshDataFolderReachesHomeRightAfterTheFlags(string? wanted, string appOpenText)
    {
        using var t = new TestWorld();
        string? remote = wanted switch
        {
            "app-open" => Remote(0, showAppOpenSplash: true),
            "admob-first" => Remote(1),
            "mediation-first" => Remote(2),
            _ => null,
        };
        // The empty callback matters: it makes Start remove the game's own networks and leave both
        // manager fields null, whereas passing no callback would keep them.
        var api = StartupRig.Start(t, remote, wire: _ => { });
        World.Current.Step();
        Assert.NotNull(Game.Foundation.UI.CanvasManager.IsSpecificUIShown("MainUI/SplMenu"));

        var at = StartupRig.RunUntilHome();
        // The splash menu seen after the first frame must be gone from the menu layer once home is
        // active.
        Assert.Equal(0, Game.Foundation.UI.CanvasManager.GetUIStackCount(Game.Foundation.UI.eUILayer.Menu));

        // The flags are in after the remote fetch (0.6 s); the bar then fills in 0.5 s and the scene loads.
        Assert.NotNull(at);
        // 0.6 + 0.5 gives 1.1 s, with no ad wait added although three of the rows ask for an ad.
        Assert.InRange(at!.Value, 1.0, 1.4);
        // Lines are matched whole, not by prefix, so the bare "AppOpen:LoadSceneStart" is a line
        // of its own. Other messages may come between them.
        StartupRig.AssertInOrder(t, "All Data Loaded!!!", "AppOpen:LoadSceneStart", "AppOpen:LoadSceneStart: fiebaseLoadTrue",
            "AppOpen:LoadSceneStart:" + appOpenText, "AppOpen:LoadSceneStart:GoToStart", "Scene HomeScene is loading...");
        Assert.True(File.Exists(SaveFiles.MainFile(t)));
        // The music loop starts with the splash and goes on into the home scene.
        var music = ((Engine.Audio.HeadlessAudioBackend)World.Current.Audio.Backend).Plays.Where(p => p.Name == "BGGameplay").ToArray();
        // A single play over the whole run shows that the scene switch did not start the loop a
        // second time.
        Assert.Single(music);
        Assert.True(music[0].Loop);
        Assert.Equal("Music", music[0].Group);
        Assert.True(api.isShowAppOpenOrInterStartGame);
        Assert.True(ATT.attTrackingDone);
        // The switch finishes in the frame after the scene loaded: the start-up state closes both overlays.
        World.Current.Step();
        Assert.Equal(Game.Foundation.Scenes.LoadingTransitionFX.StateSplashOff, StartupRig.Overlay.animator!.CurrentState);
        // The overlay state changes in one frame, but its two objects are checked only after 0.6
        // s, when both must be inactive.
        World.Current.StepSeconds(0.6);
        Assert.False(StartupRig.Overlay.transform.Find("Transition")!.gameObject.ActiveSelf);
        Assert.False(StartupRig.Overlay.transform.Find("SPL")!.gameObject.ActiveSelf);
    }

    [Fact]
    public void WithAdsRemovedNoAdIsAskedForEvenWhenTheRemoteWantsOne()
    {
        using var t = new TestWorld();
        StartupRig.Start(t);
        // The flag can be set only once the saved data is loaded; the limit of 10 is in frames,
        // not seconds.
        World.Current.StepUntil(() => GameData.allDataLoaded, 10);
        GameData.Instance!.RemoveAds = true;
        // The rig works on the current world, so the next start runs in this one. It keeps the
        // data folder of the first.
        World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = t.DataDir, Seed = 1, SortingLayers = TestWorld.SortingLayers });
        StartupRig.Start(t, Remote(2), api => api.adsManager = Wire(api));

        // As fast as a start with no ad wanted: the flags, then the bar.
        Assert.InRange(StartupRig.RunUntilHome() ?? -1, 1.0, 1.4);
        // The wired network would have been ready at once, so zero requests come from the removed
        // ads and not from a refusal.
        Assert.Equal(0, ((StartAdNetwork)Engine.Objects.EngineObject.FindFirstObjectOfType<API>()!.adsManager!).Shows);
        StartupRig.AssertInOrder(t, "AppOpen:LoadSceneStart", "AppOpen:LoadSceneStart:GoToStart");
        Assert.False(t.LogSink.Contains("fiebaseLoad"));
    }

    [Fact]
    public void ARemoteFetchSlowerThanFiveSecondsLeavesAfterFiveSecondsWithTheDefaultChoice()
    {
        using var t = new TestWorld();
        // Twelve seconds is past the five-second limit yet within the 20 s the rig steps, so
        // reaching home proves that the limit ended the wait.
        FirebaseStandIn.FetchDelaySeconds = 12;
        // The file would ask for a start ad; it arrives too late to count.
        var api = StartupRig.Start(t, Remote(2), a => a.adsManager = Wire(a));

        var at = StartupRig.RunUntilHome();

        Assert.NotNull(at);
        // 5 s of waiting and the 0.5 s bar give 5.5 s.
        Assert.InRange(at!.Value, 5.4, 5.8);
        StartupRig.AssertInOrder(t, "AppOpen:LoadSceneStart", "AppOpen:LoadSceneStart: fiebaseLoadFalse", "AppOpen:LoadSceneStart:False",
            "AppOpen:LoadSceneStart:GoToStart", "Scene HomeScene is loading...");
        Assert.Equal(0, ((StartAdNetwork)api.adsManager!).Shows);
    }

    [Fact]
    public void TheRemoteFileOfThisRunChoosesTheStartAd()
    {
        using var t = new TestWorld();
        // No remote file is given here, so the defaults decide, and they ask for no ad.
        var first = StartupRig.Start(t, wire: a => a.adsManager = Wire(a));
        Assert.NotNull(StartupRig.RunUntilHome());
        Assert.Equal(0, ((StartAdNetwork)first.adsManager!).Shows);

        World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = t.DataDir, Seed = 1, SortingLayers = TestWorld.SortingLayers });
        // The same folder now holds a file that asks for an ad. The single request shows that this
        // start follows the new file and not the choice of the run before.
        var second = StartupRig.Start(t, Remote(2), a => a.adsManager = Wire(a));
        Assert.NotNull(StartupRig.RunUntilHome());
        Assert.Equal(1, ((StartAdNetwork)second.adsManager!).Shows);
    }

    /// <summary>
    /// Adds the network to the API object but does not register it: the caller assigns the result
    /// to adsManager or admobAdsManager, which decides the role it plays. Times are seconds of the
    /// world's real time, and the defaults give an ad that is ready from the start.
    /// </summary>
    internal static StartAdNetwork Wire(API api, double readyAt = 0, float adSeconds = 2f)
    {
        var network = api.gameObject.AddComponent<StartAdNetwork>();
        network.ReadyAt = readyAt;
        network.AdSeconds = adSeconds;
        return network;
    }
}
