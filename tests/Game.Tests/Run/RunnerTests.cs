/*
 * Checks the runner by itself: jumping, sliding, vaulting, being hit, dying and reviving. Most
 * tests start with Running, which sets the runner moving while the level stands still, then place
 * a wall at an exact distance and step a frame so the physics tests see it. The vault test plays
 * the run for real, since the wall has to pass by. Moves are called on the runner directly except
 * where the buttons themselves are tested.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Skeletons;
using Game.Foundation.Audio;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Modes.Run;
using Game.Tests.Match;

namespace Game.Tests.Run;

public sealed class RunnerTests
{
    // A short street: the monster's spawn and line, the runner, and a wall a few units ahead.
    private static readonly string[] WallStrip =
    [
        "....................",
        "....................",
        "s...m....r...W......",
    ];

    // Running in place: the level stands still (no tap to play), so the tests place things themselves.
    private static RunRig Running(string[]? rows = null)
    {
        var rig = RunRig.Open(rows ?? WallStrip);
        rig.Runner.StartMovement();
        // Gives the runner time to settle into its run on the ground before a test acts on it.
        rig.Wait(0.2);
        return rig;
    }

    /// <summary>
    /// At 0.5 units the wall counts as both faced and in reach, at 1.2 only as in reach, and at 1.6
    /// as neither, so there the same button makes a plain jump.
    /// </summary>
    [Theory]
    // How far the wall's face is in front of the body, what the wall tests see, and what the jump button does.
    [InlineData(0.5f, true, true, CharacterActionType.Parkuring)]
    [InlineData(1.2f, false, true, CharacterActionType.Parkuring)]
    [InlineData(1.6f, false, false, CharacterActionType.Jumping)]
    public void TheBoxTestsSeeAWallByItsDistanceAndTheJumpButtonVaultsOnlyWithinReach(float ahead, bool facing, bool vault, CharacterActionType action)
    {
        using var rig = Running();
        rig.PlaceAhead(rig.Ahead<WallObstacleRunModeController>(), ahead);
        // The wall tests run during a frame, so their flags are stale until one has passed since
        // the wall was moved.
        rig.World.Step();

        Assert.Equal((true, facing, vault), (rig.Runner.isGround, rig.Runner.isFacingWall, rig.Runner.isCanParkure));
        rig.Runner.Jump();
        Assert.Equal(action, rig.Runner.currentAction);
    }

    public static TheoryData<string> Refusals() => new() { "in the air", "sliding", "vaulting", "without control" };

    /// <summary>
    /// Puts the runner in one state where moves are refused, then calls both moves and compares
    /// what they could change: action, collider size, trigger flag and upward speed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void JumpAndSlideDoNothingUnlessTheRunnerRunsOnTheGroundWithControl(string when)
    {
        using var rig = Running();
        switch (when)
        {
            case "in the air":
                // Lifts the runner off the ground without a jump, so it is the missing ground that
                // refuses the move and not the jumping action.
                rig.Runner.transform.Position += new Vector3(0f, 1.5f, 0f);
                rig.World.Step();
                break;
            case "sliding":
                rig.Runner.Slide();
                break;
            case "vaulting":
                rig.PlaceAhead(rig.Ahead<WallObstacleRunModeController>(), 1f);
                rig.World.Step();
                rig.Runner.Jump();
                break;
            default:
                rig.Runner.SetCanControl(false);
                break;
        }
        // Lets the chosen state take hold before the values to compare with are read.
        rig.World.Step();
        var before = (rig.Runner.currentAction, rig.Runner.myCollider!.Size, rig.Runner.myCollider.IsTrigger);
        float vy = rig.Runner.myRigidbody!.Velocity.Y;

        rig.Runner.Jump();
        rig.Runner.Slide();

        Assert.Equal(before, (rig.Runner.currentAction, rig.Runner.myCollider.Size, rig.Runner.myCollider.IsTrigger));
        Assert.Equal(vy, rig.Runner.myRigidbody.Velocity.Y);
    }

    [Theory]
    [InlineData(TypeGamePlayStatus.None)]
    [InlineData(TypeGamePlayStatus.Wait)]
    [InlineData(TypeGamePlayStatus.Lose)]
    [InlineData(TypeGamePlayStatus.Victory)]
    public void TheButtonsReachTheRunnerOnlyWhileTheRunPlays(TypeGamePlayStatus status)
    {
        using var rig = Running();
        // Shows the controls whatever the status is, so that only the status can keep a tap from
        // the runner.
        rig.Menu.SetActiveControl(true);
        rig.Manager.ChangeGamePlayStatus(status);

        rig.Tap(rig.Menu.jumpButton!);
        rig.Tap(rig.Menu.slideButton!);
        Assert.Equal(CharacterActionType.Moving, rig.Runner.currentAction);

        // The same tap now works, which proves that the earlier ones hit the button and were
        // refused.
        rig.Manager.ChangeGamePlayStatus(TypeGamePlayStatus.Playing);
        rig.Tap(rig.Menu.jumpButton!);
        Assert.Equal(CharacterActionType.Jumping, rig.Runner.currentAction);
    }

    /// <summary>
    /// Checks the jump in three parts: the speed at take-off, the tenth of a second in which
    /// landing is not looked for, and the landing itself.
    /// </summary>
    [Fact]
    public void AJumpRisesAtItsForceIsNotLandedForATenthAndLandsOnALatchedFall()
    {
        using var rig = Running();
        var clips = new List<string>();
        double from = rig.Now;
        rig.Runner.Jump();
        Assert.Equal(rig.Movement.jumpForce, rig.Runner.myRigidbody!.Velocity.Y);
        Assert.Contains("Jump", rig.Sounds.Last());

        // Still on the ground and still "falling" from before, the runner would land at once but for the wait.
        rig.World.StepFrames(5);
        Assert.Equal((false, CharacterActionType.Jumping, "jump_up"), (rig.Runner.canCheckJumpdown, rig.Runner.currentAction, rig.RunnerClip));
        rig.World.StepFrames(2);
        Assert.True(rig.Runner.canCheckJumpdown);

        bool landedResting = false;
        rig.Until(() =>
        {
            // Collected on each frame. Distinct keeps the order of first appearance, so the check
            // below also proves the order of the clips.
            clips.Add(rig.RunnerClip);
            // The solver has stopped the body, yet the fall is still set, so the landing plays.
            landedResting |= rig.RunnerClip == "jump_down" && rig.Runner.myRigidbody.Velocity.Y > -0.02f && rig.Movement.isFalling;
            return rig.Runner.currentAction == CharacterActionType.Moving;
        }, 3);
        Assert.True(landedResting);
        Assert.Equal(["jump_up", "jump_down"], clips.Distinct().Take(2));
        // About 0.93 s in the air at the run's gravity, then the landing clip at double speed.
        Assert.InRange(rig.Now - from, 0.95, 1.2);
    }

    /// <summary>
    /// The collider shrinks at once when the slide starts and must have its old size back when the
    /// runner is moving again.
    /// </summary>
    [Fact]
    public void ASlideLastsHalfASecondThenSlidesOutOnTheGroundAndStandsAgain()
    {
        using var rig = Running();
        var size = rig.Runner.myCollider!.Size;
        // An outAt of -1 means that the closing clip has not been seen yet, so only its first
        // frame is timed.
        double from = rig.Now, outAt = -1;
        rig.Runner.Slide();
        Assert.Equal((Content.Run.RunCharacters.SlideSize, Content.Run.RunCharacters.SlideOffset), (rig.Runner.myCollider.Size, rig.Runner.myCollider.Offset));

        var clips = new List<string>();
        rig.Until(() =>
        {
            clips.Add(rig.RunnerClip);
            if (outAt < 0 && rig.RunnerClip == "slide_out") outAt = rig.Now - from;
            return rig.Runner.currentAction == CharacterActionType.Moving;
        }, 3);

        Assert.Equal(["slide_in", "slide_loop", "slide_out"], clips.Distinct().Take(3));
        Assert.InRange(outAt, 0.5, 0.55);
        Assert.Equal((size, false), (rig.Runner.myCollider.Size, rig.Movement.isSliding));
    }

    /// <summary>
    /// During a vault the collider is a trigger and height is frozen, so the runner passes through
    /// the wall without being pushed back or falling. Both must be undone at the end.
    /// </summary>
    [Fact]
    public void AVaultLiftsTheRunnerThroughTheWallWithNoWallTestsAndLandsItPastTheWall()
    {
        using var rig = RunRig.Open(WallStrip);
        rig.Play();
        var wall = rig.Ahead<WallObstacleRunModeController>();
        // Waits for the distance at which the wall is in reach for a vault but not yet faced, so
        // the runner has not been stopped.
        rig.Until(() => wall.transform.Position.X - rig.Runner.myCollider!.Bounds.Max.X <= 1.2f);
        rig.Runner.Jump();
        Assert.True(rig.Runner.myCollider!.IsTrigger);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation, rig.Runner.myRigidbody!.Constraints);

        rig.Wait(0.25);
        Assert.Equal(CharacterRunModeMovementBase.ParkureLift, rig.Runner.transform.Position.Y, 2);
        bool wallTests = false, inside = false;
        rig.Until(() =>
        {
            // Gathers over the whole vault, so one frame with a wall flag set is enough to fail
            // the test.
            wallTests |= rig.Runner.isFacingWall || rig.Runner.isCanParkure;
            inside |= rig.Runner.isInsideWallParkure;
            return rig.Runner.currentAction == CharacterActionType.Moving;
        }, 3);

        Assert.False(wallTests);
        Assert.True(inside);
        Assert.Equal((false, RigidbodyConstraints2D.FreezeRotation, true), (rig.Runner.myCollider.IsTrigger, rig.Runner.myRigidbody.Constraints, rig.Runner.canCheckJumpdown));
        Assert.InRange(rig.Runner.transform.Position.Y, -0.01f, 0.01f);
        // The wall's x is its left edge, so one unit is added to compare its far side with the
        // runner's back.
        Assert.True(wall.transform.Position.X + 1f < rig.Runner.myCollider.Bounds.Min.X, "the runner is not past the wall");
        Assert.Contains("JumpParkure", string.Join(" ", rig.Sounds));
    }

    /// <summary>
    /// Knife and flame swap the runner for a separate red body with blood, while the monster's bite
    /// plays a clip on the runner's own skeleton.
    /// </summary>
    [Theory]
    [InlineData(DeadType.Knife)]
    [InlineData(DeadType.Flame)]
    [InlineData(DeadType.BossBlue)]
    public void EachDeathShowsItsBodyOnceWithAHapticAndTellsTheRun(DeadType cause)
    {
        using var rig = Running();
        int deaths = 0;
        EventDispatcher.RegisterListener(EventID.DeadRunMode, (_, _) => deaths++);
        var haptics = VibrationManager.I!.haptics.Played;
        // Drops haptics played before the death, so the count below belongs to it alone.
        haptics.Clear();

        rig.Runner.Dead(cause);
        // A second death with another cause must change nothing: one event, one haptic and the
        // first cause's body.
        rig.Runner.Dead(DeadType.Knife);
        rig.World.Step();

        bool red = cause != DeadType.BossBlue;
        // A dead runner also reports that it faces a wall, the same state in which the level
        // stands still.
        Assert.Equal((1, 1, CharacterActionType.None, true), (deaths, haptics.Count, rig.Runner.currentAction, rig.Runner.isFacingWall));
        Assert.Equal((!red, red), (rig.Runner.animationControl!.meshSkeleton!.Enabled, rig.Runner.deadSkeletonMesh!.Enabled));
        Assert.Equal(red ? "die_red" : "battle_die_blue", red ? RunRig.Clip(rig.Runner.deadSkeleton) : rig.RunnerClip);
        var blood = FixtureTemplates.Active(NamePrefabPool.Blood);
        Assert.Equal(red ? 1 : 0, blood.Count);
        // The bite leaves no blood, so the checks on its height and lifetime are for the red
        // deaths only.
        if (!red) return;
        Assert.Equal(rig.Runner.transform.Position.Y + 1f, blood[0].transform.Position.Y, 3);
        rig.Wait(CharacterRunModeBase.DeadBloodSeconds + 0.1);
        Assert.Empty(FixtureTemplates.Active(NamePrefabPool.Blood));
    }

    /// <summary>
    /// Sends the hit event straight to the handler twelve times in a row and notes which ones add a
    /// cry. Hits 1, 6 and 11 should, five apart.
    /// </summary>
    [Fact]
    public void HitsSplashBloodForTwoSecondsAndCryOnTheFirstAndEveryFifthAfter()
    {
        using var rig = Running();
        ((Engine.Audio.HeadlessAudioBackend)rig.World.Audio.Backend).ClearPlays();
        var cries = new List<int>();
        for (int hit = 1; hit <= 12; hit++)
        {
            // Compares the count before and after each hit, because the list of sounds keeps
            // growing.
            int before = rig.Sounds.Count(s => s.StartsWith("BodyHitExpressions", StringComparison.Ordinal));
            rig.Runner.HandleAnimationStateEvent(null!, new SkeletonEvent("hit", 0f));
            if (rig.Sounds.Count(s => s.StartsWith("BodyHitExpressions", StringComparison.Ordinal)) > before) cries.Add(hit);
        }

        Assert.Equal([1, 6, 11], cries);
        Assert.NotEmpty(FixtureTemplates.Active(NamePrefabPool.Blood));
        // Goes just past the lifetime of the blood, so the splashes must have gone back to the
        // pool.
        rig.Wait(CharacterRunModeBase.HitBloodSeconds + 0.1);
        Assert.Empty(FixtureTemplates.Active(NamePrefabPool.Blood));
    }

    /// <summary>
    /// The two skeletons name the same choice differently, so skin 7 has to become B7 under a
    /// different prefix on each.
    /// </summary>
    [Fact]
    public void TheRunnerAndItsKnockedOutBodyWearTheSelectedSkin()
    {
        using var rig = RunRig.Open(WallStrip, skin: 7);
        Assert.Equal("Char/B7", rig.Runner.animationControl!.characterSkeleton!.Skeleton!.Skin!.Name);
        Assert.Equal("skin/B7", rig.Runner.deadSkeleton!.Skeleton!.Skin!.Name);
    }

    /// <summary>
    /// A vault cut short never reaches its own ending, so death has to restore the solid collider,
    /// the free height and the flags, with or without a revive after it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunnerDeadOrRevivedMidVaultIsSolidAgainAndStaysOnTheFloor(bool revive)
    {
        using var rig = Running();
        rig.PlaceAhead(rig.Ahead<WallObstacleRunModeController>(), 1.2f);
        rig.World.Step();
        rig.Runner.Jump();
        rig.Wait(0.15);
        // Set by hand because the level stands still here and the wall never reaches the runner.
        rig.Runner.isInsideWallParkure = true;

        rig.Runner.Dead(DeadType.Flame);
        if (revive) rig.Runner.Revive();
        // Time enough to fall from the vault's height and come to rest, but well short of the
        // revive countdown's end.
        rig.Wait(1.5);

        Assert.Equal((false, true, false), (rig.Runner.myCollider!.IsTrigger, rig.Runner.canCheckJumpdown, rig.Runner.isInsideWallParkure));
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, rig.Runner.myRigidbody!.Constraints);
        Assert.InRange(rig.Runner.transform.Position.Y, -0.02f, 1.3f);
        // The height alone could pass for a body still on its way down, so the speed is checked as
        // well.
        Assert.True(rig.Runner.myRigidbody.Velocity.Y > -0.5f, "the runner is still falling");
    }
}
