/*
 * Runs the pursuing monster and the obstacles on a stepped clock and checks where they end up,
 * when they do harm and what a revive leaves of them. Each test opens its own strip through
 * RunRig, which adds the ground row. It then either calls Play so that the level scrolls, or uses
 * PlaceAhead to put a flame under a runner who is standing still. Until fails the test when its
 * limit in game seconds runs out, so a condition that is not met in time shows up there and not in
 * the later asserts.
 */
using Engine.Objects;
using Game.Modes.Run;

namespace Game.Tests.Run;

public sealed class ChaseTests
{
    // The monster's line far behind the runner (x −20) and a wall two and a half units ahead.
    private static readonly string[] FarWall =
    [
        "..............................",
        "..............................",
        "s...m...................r..W..",
    ];

    /// <summary>
    /// The gain is measured only once the wall holds the runner: 3 seconds at 4 units a second is
    /// the 12 units asserted below. The monster starts about 20 units behind, so it is still some 8
    /// units short at the end and the run is still Playing.
    /// </summary>
    [Fact]
    public void TheMonsterGainsFourUnitsASecondOnAHeldRunnerAndNeverFallsBehindItsLine()
    {
        using var rig = RunRig.Open(FarWall);
        rig.Play();
        float line = rig.Level.bossStartPosMove!.Position.X;
        // Starts at the largest float so that the first sampled position replaces it.
        float least = float.MaxValue;
        rig.Until(() =>
        {
            least = MathF.Min(least, rig.Boss.transform.Position.X);
            return rig.Runner.isFacingWall;
        }, 3);
        // One more frame lets the monster react to the runner being held before its starting x is
        // read.
        rig.World.Step();
        float from = rig.Boss.transform.Position.X;

        rig.Wait(3);

        Assert.Equal(line, least, 3);
        Assert.True(rig.Boss.moveRight);
        Assert.Equal(from + 12f, rig.Boss.transform.Position.X, 1);
        Assert.Equal(TypeGamePlayStatus.Playing, rig.Manager.typeGamePlayStatus);
    }

    /// <summary>
    /// Follows one catch from touch to bite and back to idle, checking the time, the height and the
    /// landing place of the leap.
    /// </summary>
    [Fact]
    public void TheMonsterLeapsOnATouchingRunnerStunningItBitesItOnLandingAndIgnoresASecondTouch()
    {
        using var rig = RunRig.Open(FarWall);
        rig.Play();
        rig.Until(() => rig.Boss.isAttackingCharacter, 10);
        // The leap began in this frame's physics step: the monster stands on the ground, a little way up already.
        float runnerX = rig.Runner.transform.Position.X, startY = 0f;
        Assert.Equal((true, "caught", false), (rig.Runner.isStun, rig.RunnerClip, rig.Boss.canCheckMove));
        var leap = rig.Boss.animationControl!.characterSkeleton!.AnimationState!.GetCurrent(0)!;
        Assert.Equal(("jump", 2f), (leap.Animation.Name, leap.TimeScale));

        float top = startY;
        double from = rig.Now;
        rig.Until(() =>
        {
            top = MathF.Max(top, rig.Boss.transform.Position.Y);
            // Touches the runner again on each frame of the leap. If a second touch restarted the
            // attack, the duration, landing x and peak height checked below would no longer hold.
            rig.Boss.AttackCharacter(rig.Runner);
            return rig.Runner.isDead;
        }, 1);

        // Counted from the first frame in which the attack was seen, so the leap takes about a
        // fifth of a second.
        Assert.InRange(rig.Now - from, 0.18, 0.23);
        // The monster lands LeapShort units to the left of where the runner stood when caught, not
        // on top of it.
        Assert.Equal(runnerX - BossRunModeBase.LeapShort, rig.Boss.transform.Position.X, 3);
        Assert.InRange(top - startY, 0.95f, 1.01f);
        Assert.Equal("attack", RunRig.Clip(rig.Boss.animationControl.characterSkeleton));
        Assert.Equal("battle_die_blue", rig.RunnerClip);
        rig.Until(() => !rig.Boss.isAttackingCharacter, 2);
        Assert.Equal("idle", RunRig.Clip(rig.Boss.animationControl.characterSkeleton));
    }

    /// <summary>
    /// The obstacles stand between the monster's spawn in column 0 and its line in column 14, so
    /// its opening walk passes the wall, bar, knife and flame in half a second. The runner, in
    /// column 28, plays no part.
    /// </summary>
    [Fact]
    public void TheMonsterRemovesWhatItRunsIntoButOnlySilencesAFlame()
    {
        using var rig = RunRig.Open(
        [
            "......B...............................",
            "......B...............................",
            "s....W..K.F...m.............r.........",
        ]);
        var wall = EngineObject.FindFirstObjectOfType<WallObstacleRunModeController>()!;
        var bar = EngineObject.FindFirstObjectOfType<WoodBarObstacleRunModeController>()!;
        var knife = EngineObject.FindFirstObjectOfType<KnifeTrapRunModeController>()!;
        var flame = EngineObject.FindFirstObjectOfType<FlameSewerModeRunController>()!;

        // The walk to the line runs into all four.
        rig.Play();
        rig.Wait(0.5);

        Assert.Equal((false, false, false, false), (wall.gameObject.ActiveSelf, bar.gameObject.ActiveSelf, knife.gameObject.ActiveSelf, knife.knifeObj!.ActiveSelf));
        Assert.True(flame.gameObject.ActiveSelf);
        // Four more seconds is longer than the two-second wait between attacks, so a flame that
        // was still running would have had time to start again.
        rig.Wait(4);
        Assert.Equal((false, "idle"), (flame.colliderDamage!.Enabled, RunRig.Clip(flame.mainSkeleton)));
    }

    /// <summary>
    /// Samples the damage box once a frame for seven seconds, turns the samples into on and off
    /// times, and compares them with the times the flame's clip gives.
    /// </summary>
    [Fact]
    public void AFlameHarmsOnlyBetweenItsAttackAndAttackEndEventsEveryTwoSecondsAndItsBurst()
    {
        using var rig = RunRig.Open(
        [
            "....................",
            "....................",
            "s...m....rF.........",
        ]);
        var flame = EngineObject.FindFirstObjectOfType<FlameSewerModeRunController>()!;
        // Puts the flame's left edge 0.8 units behind the runner's front, so the runner stands
        // over it. The level is not started, so nothing moves away.
        rig.PlaceAhead(flame, -0.8f);
        var on = new List<(double From, double To)>();
        // Open steps two frames after loading the scene, so the flame's own timing began two
        // frames before now.
        double start = rig.Now - 2.0 / 60.0;
        for (int frame = 0; frame < 60 * 7; frame++)
        {
            bool enabled = flame.colliderDamage!.Enabled;
            // A To of -1 marks a burst that has not ended. A new entry is opened only when the
            // last one is closed, and the next line closes it on the first frame with the box off.
            if (enabled && (on.Count == 0 || on[^1].To >= 0)) on.Add((rig.Now - start, -1));
            if (!enabled && on.Count > 0 && on[^1].To < 0) on[^1] = (on[^1].From, rig.Now - start);
            rig.World.Step();
        }

        double burst = Content.Rigs.RunTrapRigs.FlameBurst, up = Content.Rigs.RunTrapRigs.FlameUpAt, down = Content.Rigs.RunTrapRigs.FlameDownAt;
        Assert.Equal(2, on.Count);
        for (int i = 0; i < 2; i++)
        {
            // The wait comes before the burst: with a wait of 2 seconds, the first clip starts at
            // 2 and the second at 4 plus the burst's length.
            double cycle = i * (flame.timeBetweenAttack + burst) + flame.timeBetweenAttack;
            // Each wait and each clip end on a frame, so a cycle may run a few frames long.
            Assert.InRange(on[i].From, cycle + up - 0.03, cycle + up + 0.1);
            Assert.InRange(on[i].To, cycle + down - 0.03, cycle + down + 0.1);
        }
        // The runner standing on the grate was burnt by the first burst, not before it.
        Assert.Equal((true, false), (rig.Runner.isDead, rig.Runner.animationControl!.meshSkeleton!.Enabled));
    }

    [Theory]
    // The runner runs onto the knives; it stands on the grate until the flame bursts.
    [InlineData("s...m....r......K.............", false)]
    [InlineData("s...m....rF...................", true)]
    public void AReviveRemovesTheObstacleThatTouchedTheRunnerLastAndSilencesAFlame(string ground, bool stays)
    {
        using var rig = RunRig.Open(["..............................", "..............................", ground]);
        var obstacle = EngineObject.FindFirstObjectOfType<ObstacleRunModeBase>()!;
        // The flame case leaves the level standing with the runner on the grate, while the knife
        // case has to scroll the trap to the runner.
        if (obstacle is FlameSewerModeRunController) rig.PlaceAhead(obstacle, -0.8f);
        else rig.Play();
        rig.Until(() => rig.Runner.isDead, 8);
        Assert.Same(obstacle, rig.Level.obstaclePlayerCollider);

        rig.Manager.Revive();
        // Outlasts the four-second countdown of a revive, so the run is playing again when the
        // obstacle is checked.
        rig.Wait(5);

        Assert.Equal(stays, obstacle.gameObject.ActiveSelf);
        if (obstacle is KnifeTrapRunModeController knife) Assert.False(knife.knifeObj!.ActiveSelf);
        if (obstacle is FlameSewerModeRunController flame) Assert.False(flame.colliderDamage!.Enabled);
        Assert.Equal((false, TypeGamePlayStatus.Playing), (rig.Runner.isDead, rig.Manager.typeGamePlayStatus));
    }
}
