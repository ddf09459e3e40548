/*
 * Checks fighters one rule at a time: growth from beans, drops, shields, the choice of swing, a
 * bot's sight and wandering, the blue form's bite, and weapon hits. Each arena test opens a
 * BattleRig, puts fighters at exact points with BattleRig.Place, and then either calls the method
 * under test directly or steps the clock until the effect shows. Tests of a bot's mind prepare it
 * with Ready instead of starting the match, while tests of the player's attacks call rig.Play
 * first. The swing choices are plain static functions and need no arena.
 */
using System.Numerics;
using Engine.Objects;
using Game.Foundation.Pool;
using Game.Match.View;
using Game.Modes.Battle;
using Game.Modes.Run;

namespace Game.Tests.Battle;

/// <summary>What every fighter shares, the player's moves and a bot's mind, over a small arena on a stepped clock.</summary>
public sealed class BattleFighterTests
{
    /// <summary>
    /// Beans that were eaten or put away still exist as inactive objects, so only those active in
    /// the scene count as lying in the arena.
    /// </summary>
    private static List<BeanItemBattleController> Beans() =>
        EngineObject.FindObjectsOfType<BeanItemBattleController>().Where(b => b.gameObject.ActiveInHierarchy).ToList();

    private static void PutBeansAway()
    {
        foreach (var b in Beans()) b.gameObject.SetActive(false);
    }

    [Fact]
    public void BeansOfPointOneAndPointTwoGrowThePlayerToPointThreeFourAndThreeEmptyBeansWidenTheCameraToSevenPointOhSix()
    {
        using var rig = BattleRig.Open(bots: 1);
        Assert.Equal(7f, CameraController.I!.mainCamera!.OrthographicSize);
        foreach (float value in new[] { 0f, 0f, 0f })
        {
            // The bean appears right on the player, and its value is set before any frame runs, so
            // the pickup in the following steps already sees it.
            var bean = PoolingManager.I!.GetObject(NamePrefabPool.BeanIngamePrefab, rig.Player.transform.Position, null)!.GetComponent<BeanItemBattleController>()!;
            bean.SetSizeInscrease(value);
            rig.Wait(0.1);
            Assert.False(bean.gameObject.ActiveSelf);
        }
        // Even an empty bean adds 0.02, so three give 0.06, and the camera widens by the same
        // amount from 7.
        Assert.Equal(0.06f, rig.Player.sizeInscrease, 4);
        Assert.Equal(7.06f, CameraController.I.mainCamera.OrthographicSize, 4);
        Assert.Contains("CollectBean", rig.Sounds);

        var bot = rig.Bots[0];
        bot.InscreaseSizeOfAnotherChar(0.1f);
        bot.InscreaseSizeOfAnotherChar(0.2f);
        // Each bean adds its value plus 0.02: 0.1 + 0.02 + 0.2 + 0.02 = 0.34, and the body's scale
        // is 1 plus that growth.
        Assert.Equal((0.34f, 1.34f), (bot.sizeInscrease, bot.transform.LocalScale.X), new FloatPair(4));
    }

    /// <summary>
    /// Three sizes with inclusive edges: 0.05 and 0.1 both belong to the middle one, 0.04 falls
    /// below it and 0.11 above.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0.5f)]
    [InlineData(0.05f, 0.7f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(0.11f, 1f)]
    public void ABeanIsDrawnBySize(float value, float scale)
    {
        using var rig = BattleRig.Open(bots: 0);
        var bean = PoolingManager.I!.GetObject(NamePrefabPool.BeanIngamePrefab, new Vector3(10f, 10f, 0f), null)!.GetComponent<BeanItemBattleController>()!;
        bean.SetSizeInscrease(value);
        Assert.Equal(scale, bean.transform.LocalScale.X);
    }

    [Fact]
    public void AFighterThatNeverAteDropsOneEmptyBeanAndOneOfPointThreeDropsOneOrTwoThatAddUp()
    {
        using var rig = BattleRig.Open(bots: 1);
        var bot = rig.Bots[0];
        BattleRig.Place(bot, 15f, 10f);
        bot.SpawnChickenLeg();
        Assert.Equal([0f], Beans().Select(b => b.sizeInscrease));
        PutBeansAway();

        bot.sizeInscrease = 0.3f;
        var counts = new HashSet<int>();
        // How many beans drop is drawn at random, so the drop is repeated until both outcomes have
        // had ample chance to appear. The rig's fixed seed keeps the draws the same from run to
        // run.
        for (int i = 0; i < 24; i++)
        {
            bot.SpawnChickenLeg();
            var values = Beans().Select(b => b.sizeInscrease).ToList();
            counts.Add(values.Count);
            Assert.Equal(0.3f, values.Sum(), 4);
            // The larger of two parts of 0.3 is at least 0.15; more than 0.3 would mean the other
            // part was negative.
            if (values.Count == 2) Assert.InRange(values.Max(), 0.15f, 0.3f);
            // Without this the next round's sum would include the beans of this one.
            PutBeansAway();
        }
        Assert.Equal([1, 2], counts.Order());
    }

    [Fact]
    public void AShieldTakesOneHitAndLeavesTheFighterUntargetableForAFifthOfASecond()
    {
        using var rig = BattleRig.Open(bots: 1);
        var bot = rig.Bots[0];
        bot.shieldActivated = true;
        bot.characterBattleSkill!.ShowFreeShield();

        bot.CheckDead(true, DeadType.Knife);
        // One assertion covers three facts: the fighter lives, the shield is spent, and it cannot
        // be aimed at for now.
        Assert.False(bot.isDead || bot.shieldActivated || bot.canAim);
        Assert.False(bot.characterBattleSkill.skeletonShield!.gameObject.ActiveSelf);
        // The second hit comes at 0.15 s, inside the 0.2 s of grace, and is ignored. The third
        // comes at 0.25 s and kills.
        rig.Wait(0.15);
        bot.CheckDead(true, DeadType.Knife);
        Assert.False(bot.isDead);
        rig.Wait(0.1);
        bot.CheckDead(true, DeadType.Knife);
        Assert.True(bot.isDead);
    }

    /// <summary>
    /// The limits are inclusive: from 0.2 up the player swings attack2, from -0.2 down attack1, and
    /// anything between gives attack3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "battle_attack2")]
    [InlineData(0.2f, "battle_attack2")]
    [InlineData(0.19f, "battle_attack3")]
    [InlineData(0f, "battle_attack3")]
    [InlineData(-0.2f, "battle_attack1")]
    [InlineData(-0.5f, "battle_attack1")]
    public void ThePlayerSwingsByTheJoysticksHeight(float y, string clip) => Assert.Equal(clip, PlayerBattleController.SwingFor(y));

    /// <summary>
    /// The wander rows pass a growth of 0.5 and still change swing at 0.05, so growth does not
    /// widen that band.
    /// </summary>
    [Theory]
    // At a fighter, with growth 0.25: 0.75 below or above the target changes the swing.
    [InlineData(true, 0f, 0.75f, 0.25f, "battle_attack2")]
    [InlineData(true, 0f, 0.74f, 0.25f, "battle_attack3")]
    [InlineData(true, 0.75f, 0f, 0.25f, "battle_attack1")]
    [InlineData(true, 0f, 0f, 0f, "battle_attack3")]
    // At the wander point: 0.05 either way.
    [InlineData(false, 0f, 0.05f, 0.5f, "battle_attack2")]
    [InlineData(false, 0.05f, 0f, 0.5f, "battle_attack1")]
    [InlineData(false, 0f, 0.04f, 0.5f, "battle_attack3")]
    public void ABotSwingsByTheHeightOfWhatItAimsAt(bool atFighter, float botY, float targetY, float growth, string clip) =>
        Assert.Equal(clip, BotBattleController.SwingFor(atFighter, botY, targetY, growth));

    [Fact]
    public void ThePlayersSwingIsPlayedOnceAndASecondPressDuringItDoesNothing()
    {
        using var rig = BattleRig.Open(bots: 0);
        rig.Play();
        rig.Player.directionMoveJoystick = new Vector2(0f, 0.5f);
        rig.Manager.Attack();
        rig.World.Step();
        Assert.Equal("battle_attack2", BattleRig.Clip(rig.Player));
        rig.Manager.Attack();
        Assert.Equal(1, rig.Sounds.Count(s => s == "SwordWhoosh"));
        // The swing has to end by itself within a second and give movement back, or the player
        // would stay locked.
        rig.Until(() => !rig.Player.isAttacking, 1);
        Assert.True(rig.Player.canMove);
    }

    [Theory]
    // Growth 0.5: the sight's circle reaches 3.5 from the point 1 unit above the bot; a swing comes at 1.5.
    [InlineData(3.4f, true)]
    [InlineData(3.6f, false)]
    public void ABotOfGrowthHalfSeesAFighterWhoseBodyIsWithinThreeAndAHalf(float gap, bool sees)
    {
        using var rig = BattleRig.Open(bots: 1);
        var bot = Ready(rig.Bots[0]);
        BattleRig.Place(bot, 0f, 0f);
        // The body's capsule is 0.8 wide and centred 0.65 above the feet: its near edge stands `gap` from the sight's centre.
        BattleRig.Place(rig.Player, gap + 0.4f, 1f - 0.65f);
        // Sight is called directly, without a frame in between, so nobody has moved. At a gap of
        // 3.4 the player stands at x = 3.8 with the body's centre level with the sight's, so the
        // distance is purely horizontal and 3.4 < 3.5 is seen.
        bot.Sight();
        Assert.Equal(sees, bot.characterTargetTrans == rig.Player.transform);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1.6f, false)]
    public void ABotOfGrowthHalfSwingsAtOneAndAHalfAndChasesBeyond(float distance, bool swings)
    {
        using var rig = BattleRig.Open(bots: 1);
        var bot = Ready(rig.Bots[0]);
        BattleRig.Place(bot, 0f, 0f);
        BattleRig.Place(rig.Player, distance, 0f);
        // A single frame is enough for the bot to notice the player and decide. In both rows it
        // either swings or runs, not both.
        rig.World.Step();
        Assert.Equal(swings, bot.isAttacking);
        Assert.Equal(!swings, bot.isRunning);
    }

    /// <summary>
    /// Gives a bot known conditions without starting the match: no skill that could interfere,
    /// growth 0.5, on which the expected distances depend, and leave to move and attack.
    /// </summary>
    private static BotBattleController Ready(BotBattleController bot)
    {
        bot.isCanUseSkill = false;
        bot.sizeInscrease = 0.5f;
        bot.canMove = true;
        bot.canAttack = true;
        return bot;
    }

    [Fact]
    public void AShieldedOrTumblingFighterIsIgnoredByTheSight()
    {
        using var rig = BattleRig.Open(bots: 1);
        var bot = Ready(rig.Bots[0]);
        BattleRig.Place(bot, 0f, 0f);
        BattleRig.Place(rig.Player, 1f, 0f);
        // At 1 unit the player is well within sight, so canAim is the one thing that hides them.
        rig.Player.canAim = false;
        bot.Sight();
        Assert.Null(bot.characterTargetTrans);
    }

    [Fact]
    public void WanderPointsStayInsideTheArenaAndAZeroDirectionIsZero()
    {
        using var rig = BattleRig.Open(bots: 1);
        var bot = rig.Bots[0];
        // The bot stands 1 unit from the right edge and 0.5 from the bottom, so many draws would
        // fall outside. Points lying exactly on 28 and -23 show that these are pulled back to the
        // border.
        BattleRig.Place(bot, 27f, -22.5f);
        var points = Enumerable.Range(0, 40).Select(_ =>
        {
            bot.RandomMove();
            return bot.targetMove!.Position;
        }).ToList();
        Assert.All(points, p => Assert.True(p.X is >= -28f and <= 28f && p.Y is >= -23f and <= 23f, p.ToString()));
        Assert.Contains(points, p => p.X == 28f);
        Assert.Contains(points, p => p.Y == -23f);
        Assert.True(bot.isMoveToTarget);
        Assert.Equal(Vector2.Zero, BotBattleController.Unit(Vector2.Zero));
        // A direction this short counts as zero, so a tiny vector does not become a full-length
        // push.
        Assert.Equal(Vector2.Zero, BotBattleController.Unit(new Vector2(0.000005f, 0f)));
    }

    [Fact]
    public void ABotAtItsWanderPointStandsUpToTwoSecondsBeforeTheNext()
    {
        using var rig = BattleRig.Open(bots: 1);
        var bot = Ready(rig.Bots[0]);
        BattleRig.Place(bot, 0f, 0f);
        BattleRig.Place(rig.Player, 20f, 20f);
        bot.RandomMove();
        // A target 0.05 away counts as reached, so the next frame must stop the bot and start its
        // pause. The player stands far outside its sight, so no chase interrupts it.
        bot.targetMove!.Position = new Vector3(0.05f, 0f, 0f);
        rig.World.Step();
        Assert.False(bot.isMoveToTarget || bot.isRunning);
        Assert.True(bot.IsWanderPending);
        rig.Wait(2.05);
        Assert.True(bot.isMoveToTarget);
    }

    [Fact]
    public void TheBlueFormsBiteEndsAtOnceOnNobodyEatsAnUnshieldedFighterWithoutDropsAndOnlyBreaksAShield()
    {
        using var rig = BattleRig.Open(bots: 2);
        rig.Play();
        var (a, b) = (rig.Bots[0], rig.Bots[1]);
        // Frozen bots neither walk out of place nor attack, so what happens next comes from the
        // player's bite alone.
        foreach (var bot in rig.Bots)
        {
            bot.canMove = false;
            bot.canAttack = false;
        }
        var player = rig.Player;
        player.ChangeCurrentSpine(CurrentSpine.Blue);
        BattleRig.Place(player, 0f, 0f);
        BattleRig.Place(a, 20f, 10f);
        BattleRig.Place(b, -20f, 10f);

        player.Attack();
        Assert.False(player.canAim);
        rig.Until(() => !player.isAttacking, 1.5);
        Assert.True(player.canAim && player.canMove);

        BattleRig.Place(player, 0f, 0f);
        BattleRig.Place(a, 2.5f, 0f);
        a.shieldActivated = true;
        a.characterBattleSkill!.ShowFreeShield();
        player.Attack();
        rig.Until(() => !player.isAttacking, 1.5);
        Assert.False(a.isDead || a.shieldActivated);

        // Outlasts the 0.2 s in which a fighter that lost its shield cannot be hit; an earlier
        // bite would do nothing.
        rig.Wait(0.3);
        BattleRig.Place(player, 0f, 0f);
        BattleRig.Place(a, 2.5f, 0f);
        player.Attack();
        rig.Until(() => a.isDead, 1.5);
        Assert.Equal("battle_die_blue", BattleRig.Clip(a));
        // A bitten fighter is eaten whole: unlike a normal death it leaves neither beans nor
        // coins, but it still counts as the player's kill.
        Assert.Empty(Beans());
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<CoinIngameController>(), c => c.gameObject.ActiveInHierarchy);
        Assert.Equal("First Blood", rig.Menu.comboKillText!.Value);
    }

    [Fact]
    public void AWeaponSparesItsOwnerAndHarmsOnlyDuringItsOwnersSwing()
    {
        using var rig = BattleRig.Open(bots: 1);
        rig.Play();
        var bot = rig.Bots[0];
        bot.canMove = false;
        bot.canAttack = false;
        BattleRig.Place(rig.Player, 0f, 0f);
        BattleRig.Place(bot, 1f, 0f);
        // Turns the player towards the bot, which stands to the right.
        rig.Player.SetScale(1f);

        // A weapon switched on outside a swing harms nobody.
        rig.Player.weaponVolume!.SetActive(true);
        rig.Wait(0.1);
        rig.Player.weaponVolume.SetActive(false);
        Assert.False(bot.isDead);

        rig.Manager.Attack();
        // The swing itself has to switch the weapon on this time, since it was turned off again
        // above.
        rig.Until(() => bot.isDead, 0.5);
        Assert.False(rig.Player.isDead);
    }

    [Fact]
    public void ASecondDeathAfterARevivePlacesTheBodyFacingTheSameWay()
    {
        using var rig = BattleRig.Open(bots: 2);
        rig.Play();
        var body = rig.Player.deadSkeleton!.transform;
        rig.Player.SetScale(-1f);
        rig.Player.CheckDead(false, DeadType.Knife);
        float first = body.LocalScale.X;
        Assert.True(first < 0f);
        rig.Manager.Revive();
        // A shield would take the next hit in place of the fighter, and there would be no second
        // death to compare.
        rig.Player.shieldActivated = false;
        rig.Player.SetScale(-1f);
        rig.Player.CheckDead(false, DeadType.Knife);
        // Had the facing been multiplied into the scale left by the first death, two negatives
        // would have turned the body around.
        Assert.Equal(first, body.LocalScale.X);
    }
}

/// <summary>
/// Compares two pairs by rounding their differences, because sums of floats such as 0.1 + 0.02 +
/// 0.2 + 0.02 rarely match a literal exactly. With 4 digits a difference of 0.00004 counts as equal
/// and 0.00006 does not.
/// </summary>
internal sealed class FloatPair(int digits) : IEqualityComparer<(float, float)>
{
    public bool Equals((float, float) x, (float, float) y) => Math.Round(x.Item1 - y.Item1, digits) == 0 && Math.Round(x.Item2 - y.Item2, digits) == 0;
    /// <summary>
    /// Nearly equal pairs must share a hash code, and a constant guarantees that.
    /// </summary>
    public int GetHashCode((float, float) obj) => 0;
}
