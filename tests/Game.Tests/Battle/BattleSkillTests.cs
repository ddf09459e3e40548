/*
 * Drives each battle skill through BattleRig and checks its targets, timing, hits, cooldown and
 * on-screen timers. Most tests start the match, freeze the bots so that nothing but the skill
 * changes the arena, trigger it through the manager or a fighter, and step the clock to just
 * before and just after an expected moment. Bots are given a skill by setting currentSkillInfo and
 * then calling SkillCountdownDone, which has to come before UseSkill. Effects are found by
 * searching the live objects, so inactive pooled ones must be filtered out.
 */
using System.Numerics;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Modes.Battle;
using Game.Modes.Run;

namespace Game.Tests.Battle;

/// <summary>The five skills, their timers and their hit volumes, over a small arena on a stepped clock.</summary>
public sealed class BattleSkillTests
{
    /// <summary>
    /// Matches by name prefix and keeps only active objects sitting directly under ContentMgr,
    /// which leaves out pooled copies at rest and children nested inside an effect.
    /// </summary>
    private static List<GameObject> Active(string name) =>
        EngineObject.FindObjectsOfType<Transform>().Select(t => t.gameObject).Where(g => g.Name.StartsWith(name, StringComparison.Ordinal) && g.ActiveInHierarchy && g.transform.Parent?.gameObject.Name == "ContentMgr").ToList();

    /// <summary>
    /// Keeps bots where they stand and harmless, so recorded target positions stay true and the
    /// kills counted come from the skill under test.
    /// </summary>
    private static void Freeze(BattleRig rig)
    {
        foreach (var bot in rig.Bots)
        {
            bot.canMove = false;
            bot.canAttack = false;
            bot.isCanUseSkill = false;
        }
    }

    /// <summary>
    /// Bounds are inclusive: three others give 1 to 3 targets, six give 2 to 4, and an empty arena
    /// gives 5 to 9 random points.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(6, 2, 4)]
    [InlineData(0, 5, 9)]
    public void ThorTargetsTheNearestOtherFightersOrRandomPointsWithNobodyLeft(int others, int min, int max)
    {
        using var rig = BattleRig.Open(bots: others);
        var skill = rig.Player.characterBattleSkill!;
        var counts = new HashSet<int>();
        // The number of targets is drawn anew on each call; thirty draws give every allowed count
        // a chance to turn up. No time is stepped, so the fighters' positions hold throughout.
        for (int i = 0; i < 30; i++)
        {
            skill.ThunderRandomEnemyCloset();
            var targets = skill.listPosThunderTarget;
            counts.Add(targets.Count);
            if (others == 0)
            {
                Assert.All(targets, p => Assert.True(Math.Abs(p.X) <= 10f && Math.Abs(p.Y) <= 10f));
                continue;
            }
            // Compared as a sequence, so the targets must be the nearest fighters and also be
            // listed nearest first.
            var byNearness = rig.Bots.Select(b => b.transform.Position).OrderBy(p => Vector3.Distance(p, rig.Player.transform.Position)).Take(targets.Count);
            Assert.Equal(byNearness, targets);
        }
        // The whole range must have been seen, not merely respected: for six others, Range(2, 3)
        // is 2, 3, 4.
        Assert.Equal(Enumerable.Range(min, max - min + 1), counts.Order());
    }

    [Fact]
    public void ThorsWarningsComeAFifthOfASecondApartThenItsStrikesAndTheFighterIsFreeAgain()
    {
        // The seed is fixed so the drawn number of targets repeats from run to run.
        using var rig = BattleRig.Open(bots: 3, skill: SkillNameType.Thor, seed: 11);
        rig.Play();
        Freeze(rig);
        rig.Manager.UseSkill();
        var targets = rig.Player.characterBattleSkill!.listPosThunderTarget.ToList();
        Assert.False(rig.Player.canMove || rig.Player.canAttack);
        var seen = new List<double>();
        double start = rig.Now;
        // The condition doubles as a recorder: whenever more warnings are active than times noted,
        // it adds the current time, once per new warning even if two appear in one step.
        rig.Until(() =>
        {
            while (Active("Warning").Count > seen.Count) seen.Add(rig.Now - start);
            return seen.Count == targets.Count;
        }, 2);
        // The third warning, i = 2, must come between 0.38 and 0.44 seconds after the skill was
        // used.
        for (int i = 0; i < seen.Count; i++) Assert.InRange(seen[i], i * 0.2 - 0.02, i * 0.2 + 0.04);
        Assert.Equal(targets, Active("Warning").Select(w => w.transform.Position));
        Assert.Contains("ThunderAccumulation", rig.Sounds);

        rig.Until(() => rig.Player.canMove, 3);
        Assert.True(rig.Player.canAttack);
        Assert.Contains("Thunder", rig.Sounds);
        // Every target was a fighter that stood still: the strikes, landing a quarter second after they come, killed them all as the player's kills.
        rig.Wait(0.5);
        Assert.Equal(targets.Count, rig.Menu.playerTotalKilledCount);
        // By now the warnings must have left the arena, since Active sees only those still
        // showing.
        rig.Wait(5.2);
        Assert.Empty(Active("Warning"));
    }

    /// <summary>
    /// The height counts in hundredths with its sign flipped, so higher strikes get lower orders. A
    /// half goes to the even neighbour: 12.5 becomes 12 and 13.5 becomes 14, where rounding halves
    /// up would give 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.125f, -12)]
    [InlineData(0.135f, -14)]
    [InlineData(-0.5f, 50)]
    public void AStrikeSortsByItsHeightRoundedHalfToEven(float y, int order) => Assert.Equal(order, ThunderBattleController.OrderAt(y));

    [Fact]
    public void TheHulksShockwaveOfAFighterOfGrowthHalfIsScaledOnePointEightAndItsKillsAreItsOwners()
    {
        using var rig = BattleRig.Open(bots: 2, skill: SkillNameType.Hulk);
        rig.Play();
        Freeze(rig);
        var (near, far) = (rig.Bots[0], rig.Bots[1]);
        BattleRig.Place(rig.Player, 0f, 0f);
        BattleRig.Place(near, 1.2f, 0.3f);
        // Some 21 units away, against about 1.2 for the near bot, so it must outlive the wave.
        BattleRig.Place(far, 15f, 15f);
        rig.Player.sizeInscrease = 0.5f;
        rig.Manager.UseSkill();
        Assert.Contains("HulkScream", rig.Sounds);
        var ring = EngineObject.FindObjectsOfType<ShockwareBattleController>();
        rig.Until(() => EngineObject.FindObjectsOfType<ShockwareBattleController>().Any(s => s.gameObject.ActiveSelf), 1.5);
        // Single also asserts that one use raises exactly one active wave; the reference is kept
        // to inspect the ring again after the bot's turn.
        var wave = EngineObject.FindObjectsOfType<ShockwareBattleController>().Single(s => s.gameObject.ActiveSelf);
        Assert.Equal(1.8f, wave.transform.LocalScale.X, 4);
        rig.Until(() => near.isDead, 1);
        Assert.Equal(1, rig.Menu.playerTotalKilledCount);
        Assert.False(far.isDead);
        rig.Until(() => rig.Player.canMove, 2);

        // The same pooled ring raised by a bot counts nothing for the player.
        rig.Wait(5.5);
        var bot = far;
        BattleRig.Place(rig.Player, 30f, 30f);
        BattleRig.Place(bot, 0f, 0f);
        // With the shield up, a hit shows as the shield dropping, which the wait below uses as its
        // signal.
        rig.Player.shieldActivated = true;
        BattleRig.Place(rig.Player, 0.8f, 0.2f);
        bot.currentSkillInfo = SkillNameType.Hulk;
        // Ends the bot's cooldown by hand so that UseSkill is not refused.
        bot.characterBattleSkill!.SkillCountdownDone();
        bot.UseSkill();
        rig.Until(() => !rig.Player.shieldActivated, 1.5);
        // Ownership must follow the latest user; a value left from the first use would credit the
        // player with the bot's hits.
        Assert.False(wave.dead!.isPlayer);
        Assert.Equal(1, rig.Menu.playerTotalKilledCount);
        _ = ring;
    }

    [Fact]
    public void ASkillIsRefusedInUseActiveOrCoolingAndADeathInTheActiveTimeStartsTheFullCooldownAtOnce()
    {
        using var rig = BattleRig.Open(bots: 2, skill: SkillNameType.Blue);
        rig.Play();
        Freeze(rig);
        var skill = rig.Player.characterBattleSkill!;
        Assert.True(skill.skillReady);
        rig.Manager.UseSkill();
        Assert.Equal(CurrentSpine.Blue, rig.Player.currentSpine);
        Assert.True(skill.waitSkillEnd && !skill.skillReady);
        Assert.True(rig.Menu.fillAmountSkillImage!.gameObject.ActiveSelf && !rig.Menu.timeCountdownSkillText!.gameObject.ActiveSelf);
        // A second use during the active time must do nothing; a single active explosion effect
        // proves it.
        rig.Manager.UseSkill();
        Assert.Equal(1, EngineObject.FindObjectsOfType<Transform>().Count(t => t.gameObject.Name == "MysticExplosionBlueVFX" && t.gameObject.ActiveSelf));

        rig.Wait(1);
        rig.Player.CheckDead(false, DeadType.Knife);
        Assert.False(skill.waitSkillEnd || skill.skillReady);
        Assert.Equal(CurrentSpine.Normal, rig.Player.currentSpine);
        // The death comes one second into the eight-second form, yet the countdown starts at its
        // full twelve: the unused seven are neither added nor waited out.
        Assert.Equal("12s", rig.Menu.timeCountdownSkillText.Value);
        // The waits add up to 11.9 and then 12.1 seconds, bracketing the end of the cooldown.
        rig.Wait(11.9);
        Assert.False(skill.skillReady);
        rig.Wait(0.2);
        Assert.True(skill.skillReady);
    }

    [Fact]
    public void TheBlueFormEndsWithItsActiveTimeAndTheCooldownFollows()
    {
        using var rig = BattleRig.Open(bots: 1, skill: SkillNameType.Blue);
        rig.Play();
        Freeze(rig);
        rig.Manager.UseSkill();
        // Checks at 7.9 and 8.1 seconds bracket the eight-second active time.
        rig.Wait(7.9);
        Assert.Equal(CurrentSpine.Blue, rig.Player.currentSpine);
        rig.Wait(0.2);
        Assert.Equal(CurrentSpine.Normal, rig.Player.currentSpine);
        Assert.Equal("12s", rig.Menu.timeCountdownSkillText!.Value);
    }

    [Fact]
    public void AShieldGoesUpAtOnceAndATumbleDashesUntargetableAndEndsIdle()
    {
        using var rig = BattleRig.Open(bots: 1, skill: SkillNameType.Shield);
        rig.Play();
        Freeze(rig);
        rig.Manager.UseSkill();
        // Unlike Thor, the shield leaves its user free to move, though the skill still counts as
        // in use for a moment.
        Assert.True(rig.Player.shieldActivated && rig.Player.canMove);
        Assert.True(rig.Player.characterBattleSkill!.isUsingSkill);
        rig.Wait(0.25);
        Assert.False(rig.Player.characterBattleSkill.isUsingSkill);
        Assert.Contains("ShieldBattle", rig.Sounds);

        var bot = rig.Bots[0];
        bot.currentSkillInfo = SkillNameType.Tumble;
        bot.characterBattleSkill!.SkillCountdownDone();
        // Starts at x = 0, so the later check on X measures the distance dashed to the left.
        BattleRig.Place(bot, 0f, 10f);
        bot.directionMoveJoystick = new Vector2(-1f, 0f);
        bot.UseSkill();
        Assert.False(bot.canAim || bot.isFacingRight);
        Assert.Equal("battle_somersaults", BattleRig.Clip(bot));
        rig.Wait(0.2);
        Assert.True(bot.transform.Position.X < -0.5f, bot.transform.Position.ToString());
        rig.Until(() => bot.canAim, 1);
        Assert.Equal("battle_idle", BattleRig.Clip(bot));
    }

    [Fact]
    public void ABotsSkillTimersShowOnItsLabel()
    {
        using var rig = BattleRig.Open(bots: 1);
        var bot = rig.Bots[0];
        bot.currentSkillInfo = SkillNameType.Shield;
        bot.characterBattleSkill!.SkillCountdownDone();
        bot.UseSkill();
        Assert.Equal(1f, bot.charCanvas!.skillProgress!.FillAmount);
        rig.Wait(0.6);
        Assert.InRange(bot.charCanvas.skillProgress.FillAmount, 0.9f, 1f);
        // About 5.6 seconds after use the bar should be near half, showing that it drains
        // gradually.
        rig.Wait(5);
        Assert.InRange(bot.charCanvas.skillProgress.FillAmount, 0.4f, 0.6f);
    }
}
