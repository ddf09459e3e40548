/*
 * Checks the course of a run as its manager sees it: waiting, playing, lost, revived and won.
 * Tests open a short strip through RunRig, start it with Play and read the status, the menu and
 * the list of popup pushes. The result popups are probes that only record their path, arguments
 * and game time, so a test has to do what a real popup would: clear the popup layer and call
 * Revive. Times are compared within a few frames, as waits end on frame boundaries.
 */
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Modes.Run;

namespace Game.Tests.Run;

public sealed class RunMatchTests
{
    // A knife to die on eight units ahead, then open street.
    private static readonly string[] KnifeStrip =
    [
        "........................................",
        "........................................",
        "s...m....r.......K......................",
    ];

    /// <summary>
    /// The carrier holds the level and moves to the left while the runner keeps its place, so
    /// distance run is the carrier's negative x.
    /// </summary>
    [Fact]
    public void TheLevelScrollsAtEightOnlyWhileTheRunPlaysAndStandsWhileTheRunnerFacesAWall()
    {
        using var rig = RunRig.Open(["....................", "....................", "s...m....r.......W.."]);
        rig.Wait(1);
        Assert.Equal(0f, rig.Carrier.Position.X);

        rig.Play();
        float x = rig.Carrier.Position.X;
        rig.Wait(0.5);
        // Half a second at 8 units a second is 4 units, which leaves the wall, 8 columns ahead,
        // still out of touch.
        Assert.Equal(x - 4f, rig.Carrier.Position.X, 1);
        Assert.False(rig.Boss.moveRight);

        rig.Until(() => rig.Runner.isFacingWall, 2);
        // Lets the frame in which the wall was met finish, so that x is read with the carrier
        // already at rest.
        rig.World.Step();
        x = rig.Carrier.Position.X;
        rig.Wait(0.5);
        // The x must match exactly, not roughly: the level stands still while the monster now
        // moves up.
        Assert.Equal((x, true, false), (rig.Carrier.Position.X, rig.Boss.moveRight, rig.Level.canMove));
        Assert.Equal("battle_idle", rig.RunnerClip);
        Assert.Equal(CharacterActionType.Moving, rig.Runner.currentAction);
    }

    /// <summary>
    /// The first argument of the push tells the popup whether to offer a revive: true for the first
    /// death, false for the one after a revive.
    /// </summary>
    [Fact]
    public void ADeathHidesTheControlsAndOpensTheLosePopupTwoSecondsLaterOfferingTheReviveOnlyTheFirstTime()
    {
        using var rig = RunRig.Open(KnifeStrip);
        rig.Play();
        rig.Until(() => rig.Runner.isDead, 5);
        double died = rig.Now;
        Assert.Equal((TypeGamePlayStatus.Lose, false), (rig.Manager.typeGamePlayStatus, rig.Menu.gameplayContent!.ActiveSelf));

        rig.Until(() => rig.Pushes.Count == 1, 3);
        Assert.Equal((GlobalUIInfo.LosePopup, true), (rig.Pushes[0].Path, rig.Pushes[0].Args![0]));
        Assert.InRange(rig.Pushes[0].At - died, 1.98, 2.04);

        // The probe does not close itself, so the layer is emptied here before the revive.
        CanvasManager.PopAllLayer(eUILayer.Popup);
        rig.Manager.Revive();
        rig.Until(() => rig.Manager.typeGamePlayStatus == TypeGamePlayStatus.Playing, 5);
        // The knife trap was removed by the revive, so the second death is dealt directly.
        rig.Runner.Dead(DeadType.Knife);
        died = rig.Now;
        rig.Until(() => rig.Pushes.Count == 2, 3);

        Assert.Equal((GlobalUIInfo.LosePopup, false), (rig.Pushes[1].Path, rig.Pushes[1].Args![0]));
        Assert.InRange(rig.Pushes[1].At - died, 1.98, 2.04);
        Assert.Equal((0, BossType.Blue), (rig.Manager.DiamondCollect, rig.Manager.bossPlayerDieType));
    }

    /// <summary>
    /// Revive leaves the status at Lose through the whole countdown. The texts come at 0, 1, 2 and
    /// 3 seconds and play resumes at 4.
    /// </summary>
    [Fact]
    public void AReviveCountsThreeTwoOneReadyASecondApartAndTheRunGoesOnASecondAfterReadyWhileThePlayTimeCounts()
    {
        using var rig = RunRig.Open(KnifeStrip);
        double tapped = rig.Now;
        rig.Play();
        rig.Until(() => rig.Pushes.Count == 1, 8);
        // Spends time under the open popup, so the play time check below can tell whether the
        // clock went on.
        rig.Wait(3);
        CanvasManager.PopAllLayer(eUILayer.Popup);

        var texts = new List<(string Text, double At)>();
        double from = rig.Now;
        rig.Manager.Revive();
        Assert.Equal((TypeGamePlayStatus.Lose, CharacterActionType.WaitRevive), (rig.Manager.typeGamePlayStatus, rig.Runner.currentAction));
        rig.Until(() =>
        {
            string text = rig.Menu.countdownText!.Value;
            // Notes a text only when it differs from the last one and is not blank, so the list
            // holds one entry per step with the time it appeared.
            if (text.Length > 0 && (texts.Count == 0 || texts[^1].Text != text)) texts.Add((text, rig.Now - from));
            return rig.Manager.typeGamePlayStatus == TypeGamePlayStatus.Playing;
        }, 6);

        Assert.Equal(["3", "2", "1", "READY"], texts.Select(t => t.Text));
        for (int i = 0; i < 4; i++) Assert.InRange(texts[i].At, i - 0.01, i + 0.03);
        Assert.InRange(rig.Now - from, 3.99, 4.03);
        Assert.Equal((true, CharacterActionType.Moving, true), (rig.Menu.gameplayContent!.ActiveSelf, rig.Runner.currentAction, rig.Boss.canCheckMove));
        // The revive has taken away the knife that killed the runner, or it would touch it again
        // at once.
        Assert.False(rig.Level.obstaclePlayerCollider!.gameObject.ActiveSelf);
        // The play time kept counting through the popup and the countdown.
        Assert.InRange(rig.Manager.timePlayGame, (int)(rig.Now - tapped) - 1, (int)(rig.Now - tapped));

        // A second revive counts from three again.
        rig.Runner.Dead(DeadType.Knife);
        rig.Wait(2.5);
        rig.Manager.Revive();
        rig.World.Step();
        Assert.Equal("3", rig.Menu.countdownText!.Value);
        // Still short of the four seconds, so the run must not be playing yet. A countdown that
        // carried on from the first revive would end sooner.
        rig.Wait(3.5);
        Assert.Equal(TypeGamePlayStatus.Lose, rig.Manager.typeGamePlayStatus);
    }

    /// <summary>
    /// Follows a win from the line to the popup, and sends in a second touch and a death on the way
    /// to show that neither counts.
    /// </summary>
    [Fact]
    public void TheWinLineRunsTheRunnerOffOnceAndTheWinPopupComesFourSecondsLaterWithTheWinCounted()
    {
        using var rig = RunRig.Open(["....................", "....................", "s...m....r.....G...."]);
        int wins = 0;
        float x = float.NaN;
        EventDispatcher.RegisterListener(EventID.VictoryRunMode, (_, _) =>
        {
            wins++;
            // Taken at the moment of the event, as the start from which the victory run is
            // measured.
            x = rig.Runner.transform.Position.X;
        });
        rig.Play();
        rig.Until(() => rig.Manager.typeGamePlayStatus == TypeGamePlayStatus.Victory, 3);
        double won = rig.Now;
        Assert.False(rig.Menu.gameplayContent!.ActiveSelf);
        // Enters the win trigger a second time by hand. The event must still have come only once.
        EngineObject.FindFirstObjectOfType<RunModeWinCollider>()!.OnTriggerEnter2D(rig.Runner.myCollider!);
        // A death after the win line changes nothing: the win holds to the scene's end.
        rig.Runner.Dead(DeadType.Knife);

        rig.Until(() => rig.Pushes.Count > 0, 6);

        Assert.Equal(1, wins);
        Assert.Equal(TypeGamePlayStatus.Victory, rig.Manager.typeGamePlayStatus);
        Assert.Equal((GlobalUIInfo.WinPopup, (object[]?)null), (rig.Pushes.Single().Path, rig.Pushes.Single().Args));
        Assert.InRange(rig.Pushes[0].At - won, 3.98, 4.04);
        Assert.Equal(x + CharacterRunModeBase.VictoryRunDistance, rig.Runner.transform.Position.X, 2);
        Assert.StartsWith("battle_dance", RunRig.Clip(rig.Runner.animationControl!.characterSkeleton));
        Assert.Contains(rig.Sounds, s => s.StartsWith("Wee", StringComparison.Ordinal));
        // Reads the record back from the save file on disk, which shows that the win was stored
        // and not just counted in memory.
        var stored = Save.SaveFiles.Record(Path.Combine(rig.DataDir, Game.Foundation.Save.SaveGameManager.MANDATORY_SAVE_NAME));
        Assert.Equal(1, stored.ListNightGamePlayData.Single(r => r.modeGameType == ModeGameType.Night6).CountWinNights);
    }

    [Fact]
    public void TheNameOverTheRunnerFollowsTheProfile()
    {
        using var rig = RunRig.Open(KnifeStrip);
        Assert.Equal(GameData.Instance!.PlayerName, rig.Runner.canvasControl!.characterNameText!.Value);
        GameData.Instance.PlayerName = "Zed";
        // The label is checked only after this event, which tells it that the profile has changed.
        EventDispatcher.PostEvent(EventID.UpdatePlayerInfo, rig.Manager, null);
        Assert.Equal("Zed", rig.Runner.canvasControl.characterNameText.Value);
    }
}
