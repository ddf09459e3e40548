/*
 * Plays the shipped level from the first tap to the real result popups. One test steers with a
 * small pilot that presses the on-screen buttons, and the other gives no input and goes through
 * death, rewarded ad, revive and second death. Both open RunRig without probes, so the popups and
 * their buttons are the game's own. Fly decides on the pilot's next press, and Open finds a popup
 * that is showing.
 */
using Engine.Objects;
using Engine.UI;
using Game.Modes.Run;
using Game.Services.Ads;
using Game.Services.Mediation;
using Game.Tests.AdNetworks;
using Game.Tests.UI;
using Game.UI.Results;

namespace Game.Tests.Run;

/// <summary>The real run scene and level, played through its buttons and the real result popups.</summary>
public sealed class RunSceneTests
{
    [Fact]
    public void APilotThatJumpsAndSlidesByWhatLiesAheadRunsTheWholeLevelToTheWinPopup()
    {
        using var rig = RunRig.Open(probes: false);
        rig.Play();
        var pressed = new HashSet<ObstacleRunModeBase>();
        bool won = rig.World.StepUntil(() =>
        {
            Fly(rig, pressed);
            // Stops at a death too, so the assert below needs both the result and a living runner.
            // The limit of 90 seconds leaves room over the level's length.
            return rig.Manager.typeGamePlayStatus == TypeGamePlayStatus.Victory || rig.Runner.isDead;
        }, 90 * 60);

        Assert.True(won && !rig.Runner.isDead, $"the pilot died at x {-rig.Carrier.Position.X:0.#} (status {rig.Manager.typeGamePlayStatus})");
        rig.Wait(RunModeGameManager.WinPopupDelay + 0.5);
        Assert.NotNull(Open<WinPopup>());
    }

    [Fact]
    public void ARunWithoutInputDiesIsRevivedByTheLosePopupsRewardedAdAndDiesAgainWithNoOffer()
    {
        using var rig = RunRig.Open(probes: false);
        var mediation = (IronScrManager)API.Instance!.adsManager!;
        rig.Play();
        rig.Until(() => rig.Runner.isDead, 20);
        rig.Wait(RunModeGameManager.LosePopupDelay + 0.5);
        var popup = Open<LosePopup>()!;
        Assert.True(popup.btnRevive!.gameObject.ActiveInHierarchy);

        // The ad may still be loading when the popup opens, and a tap before it is ready would not
        // show it.
        rig.Until(mediation.IsRewardAdReady, 10);
        rig.Tap(popup.btnRevive);
        Assert.True(AdNetworksRig.Overlay.IsOpen, "no rewarded ad opened");
        rig.Wait(8.2);
        // The overlay's button is tapped by its place on the screen, after the ad has been open
        // for 8.2 seconds.
        rig.Input.Tap(((RectTransform)AdNetworksRig.Overlay.CloseButton.transform).ScreenRect.Center);
        rig.World.StepFrames(5);
        Assert.Null(Open<LosePopup>());
        Assert.Equal(CharacterActionType.WaitRevive, rig.Runner.currentAction);
        rig.Until(() => rig.Manager.typeGamePlayStatus == TypeGamePlayStatus.Playing, 6);

        rig.Until(() => rig.Runner.isDead, 30);
        rig.Wait(RunModeGameManager.LosePopupDelay + 0.5);
        popup = Open<LosePopup>()!;
        Assert.False(popup.btnRevive!.gameObject.ActiveInHierarchy);
    }

    // One press per obstacle, as a player would: a vault as soon as a wall is in reach, a jump two
    // units before knives and flames (high over a flame's burst when the runner is over it), a slide just before a bar.
    private static void Fly(RunRig rig, HashSet<ObstacleRunModeBase> pressed)
    {
        var runner = rig.Runner;
        // A press in the air or during another move does nothing, yet the obstacle would be marked
        // as handled and then be run into.
        if (runner.currentAction != CharacterActionType.Moving || !runner.isGround) return;
        float front = runner.myCollider!.Bounds.Max.X;
        // Takes the nearest active obstacle not yet pressed for. The 0.3 units of slack keep one
        // in view whose edge has just passed the runner's front.
        var next = EngineObject.FindObjectsOfType<ObstacleRunModeBase>()
            .Where(o => o.gameObject.ActiveInHierarchy && !pressed.Contains(o) && o.transform.Position.X > front - 0.3f)
            .MinBy(o => o.transform.Position.X);
        if (next is null) return;
        float ahead = next.transform.Position.X - front;
        var (button, when) = next switch
        {
            WallObstacleRunModeController => (rig.Menu.jumpButton!, runner.isCanParkure),
            WoodBarObstacleRunModeController => (rig.Menu.slideButton!, ahead < 1.2f),
            _ => (rig.Menu.jumpButton!, ahead < 2f),
        };
        if (!when) return;
        // Marked only when the press is really made, so an obstacle still too far off is looked at
        // again on the next frame.
        pressed.Add(next);
        // Only queues the tap. RunRig.Tap would step frames, and this already runs inside the
        // condition of StepUntil.
        rig.Input.Tap(ScreenWorld.CentreOf(button));
    }

    /// <summary>
    /// Skips popups that exist but are hidden, and gives null when none is showing.
    /// </summary>
    private static T? Open<T>() where T : Component =>
        EngineObject.FindObjectsOfType<T>().FirstOrDefault(c => c.gameObject.ActiveInHierarchy);
}
