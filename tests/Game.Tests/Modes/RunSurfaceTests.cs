/*
 * Tests the run mode's on-screen controls together with the run and battle managers behind them.
 * RunRig builds a screen world, a RunModeGameManager, its input relay and a spy runner, and hands
 * out the resulting RunModeMenu. Taps enter through the screen and pass the menu and the relay
 * before they reach the runner, while the managers are also called directly to force a state. The
 * lose, win and settings popups are replaced by ProbeScreen templates that keep the arguments of
 * each opening, so the tests can read what a manager asked for.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Foundation.UI;
using Game.Modes.Battle;
using Game.Modes.Run;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Modes;

public sealed class RunSurfaceTests
{
    /// <summary>
    /// Stands at the end of the input path. Both overrides skip the base method, so a call leaves a
    /// word in the list and moves nothing.
    /// </summary>
    private sealed class SpyRunner : CharacterRunModeBase
    {
        public readonly List<string> Actions = new();
        public override void Jump() => Actions.Add("jump");
        public override void Slide() => Actions.Add("slide");
    }

    // The run display over a run manager and its input relay, with a runner that records its actions.
    private sealed class RunRig : IDisposable
    {
        public RunRig()
        {
            // The world has to come first, because RegisterProbe puts its templates into the
            // resources of World.Current.
            Screen = new ScreenWorld();
            RegisterProbe(GlobalUIInfo.LosePopup);
            RegisterProbe(GlobalUIInfo.WinPopup);
            RegisterProbe(GlobalUIInfo.SettingPopup);
            var run = new GameObject("RunMode");
            Manager = run.AddComponent<RunModeGameManager>();
            Relay = run.AddComponent<RunModeGameControlCharacter>();
            Runner = new GameObject("Runner").AddComponent<SpyRunner>();
            Relay.SetCharacter(Runner);
            // Two frames let the new components start before the menu is read from RunModeMenu.I;
            // nothing in this constructor builds the menu directly.
            Screen.World.StepFrames(2);
            Menu = RunModeMenu.I;
        }

        public ScreenWorld Screen { get; }
        public RunModeGameManager Manager { get; }
        public RunModeGameControlCharacter Relay { get; }
        public SpyRunner Runner { get; }
        public RunModeMenu Menu { get; }

        /// <summary>
        /// Touches the screen at the component's centre instead of calling its handler, so the way
        /// from the input to the button is tested too.
        /// </summary>
        public void Tap(Component c) => Screen.Tap(ScreenWorld.CentreOf(c));

        public void Dispose() => Screen.Dispose();
    }

    /// <summary>
    /// Registers an empty full-screen popup under the default UI folder plus the path.
    /// CanvasManager is later given the short path alone, so the prefix must be added here for the
    /// template to be found.
    /// </summary>
    private static void RegisterProbe(string path) =>
        Engine.Core.World.Current.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + path, root =>
        {
            root.AddComponent<RectTransform>().SetFullScreen();
            root.AddComponent<ProbeScreen>()._UILayer = eUILayer.Popup;
        });

    /// <summary>
    /// Gives the open probe for a path. A popup that is not open comes back as null in spite of the
    /// operator, and the caller then fails on its first use of it.
    /// </summary>
    private static ProbeScreen Shown(string path) => (ProbeScreen)CanvasManager.IsSpecificUIShown(path)!;

    [Theory]
    [InlineData(TypeGamePlayStatus.None, "")]
    [InlineData(TypeGamePlayStatus.Wait, "")]
    [InlineData(TypeGamePlayStatus.Lose, "")]
    [InlineData(TypeGamePlayStatus.Victory, "")]
    [InlineData(TypeGamePlayStatus.Playing, "jump slide")]
    public void JumpAndSlideReachTheRunnerOnlyWhilePlaying(TypeGamePlayStatus status, string actions)
    {
        using var rig = new RunRig();
        // Shows the controls whatever the status, so that the status alone decides whether a tap
        // gets through.
        rig.Menu.SetActiveControl(true);
        rig.Manager.ChangeGamePlayStatus(status);

        rig.Tap(rig.Menu.jumpButton!);
        rig.Tap(rig.Menu.slideButton!);

        Assert.Equal(actions, string.Join(" ", rig.Runner.Actions));
    }

    [Fact]
    public void TapToPlayStartsTheRunOnceAndCountsWholeSecondsFromTheTap()
    {
        using var rig = new RunRig();
        Assert.False(rig.Menu.gameplayContent!.ActiveSelf);
        // Idle time before the tap must not count: after 3.5 more seconds the timer shows 3, where
        // a count from the start of the world would show 5.
        rig.Screen.World.StepSeconds(2);

        rig.Tap(rig.Menu.tapToPlayButton!);
        Assert.Equal(TypeGamePlayStatus.Wait, rig.Manager.typeGamePlayStatus);
        Assert.False(rig.Menu.tapToPlayButton!.gameObject.ActiveSelf);
        Assert.False(rig.Menu.openSkillShopButton!.gameObject.ActiveSelf);
        Assert.True(rig.Menu.gameplayContent.ActiveSelf);
        rig.Screen.World.StepSeconds(3.5);
        Assert.Equal(3, rig.Manager.timePlayGame);

        // A tap while playing is ignored; after a death a new start counts from 0 again.
        rig.Manager.ChangeGamePlayStatus(TypeGamePlayStatus.Playing);
        rig.Menu.PlayButtonClick();
        Assert.Equal(TypeGamePlayStatus.Playing, rig.Manager.typeGamePlayStatus);
        rig.Manager.ChangeGamePlayStatus(TypeGamePlayStatus.Lose);
        rig.Manager.PlayGame();
        // Stepping 1.1 seconds gives 1, which shows that the timer began again from 0 and did not
        // go on from the earlier 3.
        rig.Screen.World.StepSeconds(1.1);
        Assert.Equal((TypeGamePlayStatus.Wait, 1), (rig.Manager.typeGamePlayStatus, rig.Manager.timePlayGame));
        Assert.Equal((0, Game.Foundation.Data.BossType.Blue), (rig.Manager.DiamondCollect, rig.Manager.bossPlayerDieType));
    }

    [Fact]
    public void TheRunsLosePopupOffersTheReviveOnTheFirstDeathOnly()
    {
        using var rig = new RunRig();
        rig.Manager.ShowLose();
        var popup = Shown(GlobalUIInfo.LosePopup);
        // Closes the popup so that the second ShowLose opens it again. The same probe then holds
        // both openings, and its Inits read true for the first death and false for the second.
        popup.Pop();
        rig.Manager.ShowLose();

        Assert.Equal(new object?[] { true, false }, popup.Inits.Select(args => args![0]));
        Assert.True(rig.Manager.isFirstDead);
        rig.Manager.ShowVictory();
        // The win popup is opened without arguments, which the probe records as null.
        Assert.Null(Shown(GlobalUIInfo.WinPopup).Inits.Single());
    }

    /// <summary>
    /// Ten seconds is the inclusive limit for the revive, hence the cases 10 and 9. The time played
    /// is what is missing from 60: with 9 left it is 60 - 9 = 51.
    /// </summary>
    [Theory]
    [InlineData(60, true, 0)]
    [InlineData(10, true, 50)]
    [InlineData(9, false, 51)]
    [InlineData(0, false, 60)]
    public void TheBattlesLosePopupOffersTheReviveWhileTenSecondsOrMoreAreLeft(int left, bool revive, int played)
    {
        using var rig = new RunRig();
        var battle = new GameObject("Battle").AddComponent<BattleModeManager>();
        // Leaves the settings open on purpose, because ShowLose has to close them before the
        // result is shown.
        CanvasManager.Push(GlobalUIInfo.SettingPopup, [false]);
        battle.timeCountDown = left;

        battle.ShowLose();

        Assert.Null(CanvasManager.IsSpecificUIShown(GlobalUIInfo.SettingPopup));
        Assert.Equal(revive, Shown(GlobalUIInfo.LosePopup).Inits.Single()![0]);
        Assert.Equal(played, battle.GetTimePlayGame());
    }

    [Fact]
    public void TheBattleKeepsItsSkillAndCoinsAndARevivesClearsItsResult()
    {
        using var rig = new RunRig();
        var battle = new GameObject("Battle").AddComponent<BattleModeManager>();
        battle.SetSkillPlayerGame(Game.Foundation.Data.SkillNameType.Thor);
        battle.CollectCoin(30);
        battle.CollectCoin(12);
        // Sets the loss by hand and lets ShowWin follow, so Revive has both results to clear. The
        // skill and the 30 + 12 = 42 coins must survive it.
        battle.isLose = true;
        battle.ShowWin();
        battle.Revive();

        Assert.Equal((Game.Foundation.Data.SkillNameType.Thor, 42, false, false), (battle.currentItemGame, battle.coinCollect, battle.isWin, battle.isLose));
        Assert.Null(Shown(GlobalUIInfo.WinPopup).Inits.Single());
    }

    [Fact]
    public void TheSettingsButtonOpensTheMatchSettingsAndTheCountdownPopsThenFadesAway()
    {
        using var rig = new RunRig();
        rig.Tap(rig.Menu.settingButton!);
        // False asks for the in-match form of the settings, the one SettingsTests opens with the
        // same argument.
        Assert.Equal(false, Shown(GlobalUIInfo.SettingPopup).Inits.Single()![0]);
        Shown(GlobalUIInfo.SettingPopup).Pop();

        var text = rig.Menu.countdownText!;
        rig.Menu.SetCountdownText("3");
        rig.Menu.ShowCountdownTextEffect();
        // One step is enough to catch the number while it is still enlarged; 0.6 seconds later it
        // must have settled at its normal size.
        rig.Screen.World.Step();
        Assert.True(text.transform.LocalScale.X > 1.5f, "the number did not pop in from big");
        rig.Screen.World.StepSeconds(0.6);
        Assert.Equal(1f, text.transform.LocalScale.X, 3);

        rig.Menu.EffectCountdownTextEnd();
        rig.Screen.World.StepSeconds(0.25);
        // After 0.25 seconds the text is about half faded. The range is wide because the exact
        // alpha depends on the frame steps.
        Assert.InRange(text.Color.A, 0.3f, 0.7f);
        rig.Screen.World.StepSeconds(0.35);
        // At the end the text is emptied and the colour is white with full alpha again; if it
        // stayed transparent, the next countdown number could not be seen.
        Assert.Equal(("", Color.White), (text.Value, text.Color));
    }
}
