/*
 * Tests SceneLoadManager and the transition overlay by switching scenes in the running game. Most
 * tests begin with HomeReached, which plays the start-up through to home, then ask for a scene and
 * step the world until its name becomes the active one. They check the way into each mode and
 * back, what happens to requests that overlap or name an unknown scene, and what a switch does to
 * pooled objects and the loading bars. The last test builds a bare world with two empty scenes,
 * since it needs a loader without the overlay.
 */
using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Foundation.Scenes;
using Game.Foundation.UI;
using Engine.Logging;

namespace Game.Tests.Startup;

public sealed class SceneSwitchTests
{
    /// <summary>
    /// The extra second lets the start-up switch finish. A request made while a switch is running
    /// is ignored, so a test that asked sooner could wait for a scene that never comes.
    /// </summary>
    private static World HomeReached(TestWorld t)
    {
        StartupRig.Start(t);
        Assert.NotNull(StartupRig.RunUntilHome());
        World.Current.StepSeconds(1);
        return World.Current;
    }

    /// <summary>
    /// Pairs a card's button with the scene it must open. The scene name then decides how the mode
    /// is ended: a win for a night, a death for the run and the battle.
    /// </summary>
    [Theory]
    [InlineData("Night1", "Level_1")]
    [InlineData("Night5", "GameBattle")]
    [InlineData("Night6", "RunModeScene")]
    public void EveryOpenCardOfHomeOpensItsSceneWhichLeadsBackHome(string button, string scene)
    {
        using var t = new TestWorld();
        var world = HomeReached(t);

        StartupRig.Press(button);
        Assert.True(world.StepUntil(() => world.Scenes.ActiveScene.Name == scene, 120));
        world.Step();
        // Every switch after the first closes with the ordinary out state.
        Assert.Equal(LoadingTransitionFX.StateOut, StartupRig.Overlay.animator!.CurrentState);
        Assert.NotNull(EngineObject.FindFirstObjectOfType<Canvas>());

        // Gives the new scene time to set itself up before the helpers look for its buttons and
        // controllers.
        world.StepSeconds(1);
        if (scene.StartsWith("Level_", StringComparison.Ordinal)) WinTheNight(world);
        if (scene == "RunModeScene") LoseTheRun(world);
        if (scene == "GameBattle") LoseTheBattle(world);
        // The result popup's way home may show an interstitial first (closed at once here).
        Assert.True(world.StepUntil(() =>
        {
            // Runs on each frame of the wait, so an ad that opens late is closed too. Its close
            // button is pressed only once it is showing.
            var ad = Platform.AdOverlay.AdOverlayHost.Get().FullScreen;
            if (ad.IsOpen && ad.CloseButton.gameObject.ActiveInHierarchy) ad.CloseButton.OnClick.Invoke();
            return world.Scenes.ActiveScene.Name == "HomeScene";
        }, 60 * 60));
    }

    // A night is left through its win popup: take the crewmate's side when the chooser asks,
    // deliver the night's target, wait for the popup and claim, which leads home.
    private static void WinTheNight(World world)
    {
        // Not every night has to ask for a side: with no chooser, or a hidden one, the press is
        // skipped.
        var chooser = EngineObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.gameObject.Name == "ChooseCrewlet");
        if (chooser is not null && chooser.gameObject.ActiveInHierarchy) StartupRig.Press("ChooseCrewlet");
        world.StepSeconds(0.5);
        var controller = Game.Match.GameController.Instance!;
        // Hands the controller the full target for its own night, so the win comes from the game's
        // normal check without playing the night.
        controller.CheckWin(GameData.NightTargetObjects[controller.currentNight], false, true);
        // The button must be active, not merely present, because the popup may exist before it is
        // shown.
        Assert.True(world.StepUntil(() => EngineObject.FindObjectsOfType<Button>().Any(b => b.gameObject.Name == "ClaimButton" && b.gameObject.ActiveInHierarchy), 60 * 10));
        StartupRig.Press("ClaimButton");
    }

    // A run is left through its lose card: the runner is knocked out as on a knife.
    private static void LoseTheRun(World world)
    {
        // Nothing takes the revive offer, so it has to run out first. That is why the wait below
        // is as long as 900 frames.
        Game.Modes.Run.RunModeLevelController.I!.playerRunModeControl!.Dead(Game.Modes.Run.DeadType.Knife);
        // The first death of a run offers the revive for six seconds, then the lose view leads home.
        Assert.True(world.StepUntil(() => EngineObject.FindObjectsOfType<Button>().Any(b => b.gameObject.Name == "BtnReplay" && b.gameObject.ActiveInHierarchy), 60 * 15));
        StartupRig.Press("BtnReplay");
    }

    // A battle is left through its lose card: the opening shop is closed and the player's fighter falls to a knife.
    private static void LoseTheBattle(World world)
    {
        // The shop opens by itself at the start of a battle and is closed before the fighter is
        // struck.
        StartupRig.Press("closeButton");
        world.StepSeconds(0.5);
        Game.Modes.Battle.BattleModeManager.I!.player!.CheckDead(false, Game.Modes.Run.DeadType.Knife);
        Assert.True(world.StepUntil(() => EngineObject.FindObjectsOfType<Button>().Any(b => b.gameObject.Name == "BtnReplay" && b.gameObject.ActiveInHierarchy), 60 * 15));
        StartupRig.Press("BtnReplay");
    }

    [Fact]
    public void TheNightSceneIsNamedAfterTheChosenNightCountedFromOne()
    {
        using var t = new TestWorld();
        var world = HomeReached(t);
        // The stored night counts from zero while scene names count from one, so 3 opens Level_4.
        GameData.Instance!.CurrentNight = 3;

        StartupRig.Loader.LoadSceneGamePlay();

        Assert.True(world.StepUntil(() => world.Scenes.ActiveScene.Name == "Level_4", 120));
    }

    // The --scene tool option with a game scene: the splash runs as usual and opens that scene where
    // it would open home, once; a night scene sets the current night first.
    [Fact]
    public void TheSceneToolOptionOpensAGameSceneOnceInPlaceOfHome()
    {
        using var t = new TestWorld();
        // The options are static and shared by all tests, so the old value is kept and put back in
        // the finally block even when an assertion fails.
        var previous = ToolOptions.Current;
        ToolOptions.Current = new ToolOptions { StartScene = "Level_3" };
        try
        {
            StartupRig.Start(t);
            var world = World.Current;
            Assert.True(world.StepUntil(() => world.Scenes.ActiveScene.Name == "Level_3", StartupRig.FrameLimit));
            // The reverse of the naming rule: Level_3 sets the current night to 2.
            Assert.Equal(2, GameData.Instance!.CurrentNight);
            world.StepSeconds(1);
            StartupRig.Loader.LoadSceneHome();
            Assert.True(world.StepUntil(() => world.Scenes.ActiveScene.Name == "HomeScene", 120));
            // The option is spent after its first use, so asking again for home gives home and not
            // Level_3.
            Assert.Equal("HomeScene", Game.Foundation.Scenes.SplashSceneManager.ToolStartScene("HomeScene"));
        }
        finally
        {
            ToolOptions.Current = previous;
        }
    }

    [Fact]
    public void ASecondSwitchAskedForWhileOneRunsIsIgnored()
    {
        using var t = new TestWorld();
        var world = HomeReached(t);
        var loads = new List<string>();
        // Subscribed after home was reached, so the list holds just the switches this test asks
        // for.
        world.Scenes.SceneLoaded += s => loads.Add(s.Name);

        StartupRig.Loader.LoadSceneBattle();
        // A quarter of a second is about half way through the bar's half second, so the second
        // request falls inside the first switch.
        world.StepSeconds(0.25);
        StartupRig.Loader.LoadSceneRun();
        // Long enough for the run scene to load as well if the request had been queued instead of
        // dropped.
        world.StepSeconds(2);

        Assert.Equal(["GameBattle"], loads);
        Assert.True(t.LogSink.Contains("Scene RunModeScene was asked for while another scene is loading; the request is ignored."));
        // Once the switch is over a new one is taken again.
        StartupRig.Loader.LoadSceneRun();
        world.StepSeconds(1);
        Assert.Equal(["GameBattle", "RunModeScene"], loads);
    }

    [Fact]
    public void ASwitchToASceneTheGameDoesNotHaveIsRefusedAndTheCurrentSceneKeepsItsScreens()
    {
        using var t = new TestWorld();
        var world = HomeReached(t);
        var loads = new List<string>();
        world.Scenes.SceneLoaded += s => loads.Add(s.Name);
        // Counted before the request to show that a refused switch closes no screen and leaves no
        // overlay canvas behind.
        int canvases = EngineObject.FindObjectsOfType<Canvas>().Count;

        StartupRig.Loader.LoadSceneWithName("Level_99");
        world.StepSeconds(2);

        Assert.Empty(loads);
        Assert.Equal("HomeScene", world.Scenes.ActiveScene.Name);
        Assert.Equal(canvases, EngineObject.FindObjectsOfType<Canvas>().Count);
        Assert.False(StartupRig.Loader.IsSwitching);
        Assert.True(t.LogSink.Contains(Engine.Logging.LogLevel.Error, "Scene Level_99 does not exist; the switch is not made."));
        // The refusal must not leave the loader blocked, so a valid request right after it has to
        // work.
        StartupRig.Loader.LoadSceneRun();
        Assert.True(world.StepUntil(() => world.Scenes.ActiveScene.Name == "RunModeScene", 120));
    }

    [Fact]
    public void WithTheGamePausedTheTransitionBarStillFillsInHalfASecondButTheStartUpBarStands()
    {
        using var t = new TestWorld();
        var world = HomeReached(t);
        var fx = StartupRig.Overlay;
        // Stops scaled time. The transition has to go on regardless, or a switch from a paused
        // game would hang.
        world.Time.TimeScale = 0f;

        StartupRig.Loader.LoadSceneBattle();
        world.StepSeconds(0.25);
        // After 0.25 s of a half-second fill the bar should be near 0.5; the wide range leaves
        // room for frame steps and easing.
        Assert.InRange(fx.fillProgressImage!.FillAmount, 0.3f, 0.7f);
        Assert.True(world.StepUntil(() => world.Scenes.ActiveScene.Name == "GameBattle", 40));
        Assert.Equal(1f, fx.fillProgressImage.FillAmount);

        fx.ClearLoadingSPL();
        // This bar follows scaled time, so two seconds of stepping leave it at 0.02, where it
        // stands when the fill begins.
        fx.FillLoadingSPL(1f, 8f, null);
        world.StepSeconds(2);
        Assert.Equal(0.02f, fx.fillProgressImageSPL!.FillAmount, 3);
    }

    [Fact]
    public void PooledObjectsThatWereOnAreOffWhenTheNextSceneStarts()
    {
        using var t = new TestWorld();
        var world = HomeReached(t);
        var pool = EngineObject.FindFirstObjectOfType<PoolingManager>()!;
        var copy = new GameObject("Pooled");
        // Without this the switch would destroy the object along with home, and the test would not
        // show that the pool turned it off.
        EngineObject.DontDestroyOnLoad(copy);
        // Entered in the pool by hand while active, like an item still in use when the player
        // leaves.
        pool.listParrentPool.Add(new ParrentPoolInfo { namePool = NamePrefabPool.ItemShowSpritePrefab, listObjectPool = [copy] });

        StartupRig.Loader.LoadSceneRun();
        Assert.True(world.StepUntil(() => world.Scenes.ActiveScene.Name == "RunModeScene", 120));

        Assert.False(copy.ActiveSelf);
    }

    /// <summary>
    /// Three faults in one run: no overlay, a start-up bar asked for without it, and an open popup
    /// that throws on closing. Each is logged and none may stop the switch.
    /// </summary>
    [Fact]
    public void WithoutTheOverlayASwitchIsStillMadeAndEndsCleanlyTheStartUpBarSetsNothingAndAScreenThatFailsToCloseIsAnError()
    {
        using var t = new TestWorld();
        var world = t.World;
        world.Scenes.Register("First", _ => { });
        world.Scenes.Register("Next", _ => { });
        world.Scenes.Load("First");
        world.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + "Popup/Stuck", root =>
        {
            root.AddComponent<RectTransform>();
            root.AddComponent<StuckPopup>()._UILayer = eUILayer.Popup;
        });
        // Kept across scenes, because the loader has to survive the switch that it carries out.
        var loader = new GameObject("Loader").AddComponent<SceneLoadManager>();
        EngineObject.DontDestroyOnLoad(loader.gameObject);
        CanvasManager.Push("Popup/Stuck");

        loader.LoadAsyncSceneSPL(loader.nameSceneSpl);
        // The start-up call gives up at once and leaves the loading flag clear; a flag left set
        // could block the real switch on the next line.
        Assert.False(loader.isLoading);
        loader.LoadAsyncScene("Next");

        Assert.True(world.StepUntil(() => world.Scenes.ActiveScene.Name == "Next", 10));
        world.Step();
        // Both flags must be down again although closing the popup failed on the way, or later
        // requests would be ignored.
        Assert.Equal((false, false), (loader.isLoading, loader.IsSwitching));
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "The start-up bar cannot run without the transition overlay."));
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "Scene Next is loaded without the transition overlay"));
        Assert.True(t.LogSink.Contains(LogLevel.Error, "Closing the screens before a scene switch failed: System.InvalidOperationException: stuck"));
    }

    /// <summary>
    /// A screen that cannot be closed: the exception's type and text turn up in the logged error.
    /// </summary>
    private sealed class StuckPopup : BaseUIMenu
    {
        public override void Pop() => throw new InvalidOperationException("stuck");
    }
}
