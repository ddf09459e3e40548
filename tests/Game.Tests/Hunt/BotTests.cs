using System.Numerics;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Match.Characters;
using Game.Match.Level;
using Game.Match.Monsters;
using Game.Tests.Crew;

namespace Game.Tests.Hunt;

/// <summary>The bots: what their sight makes of a monster, an item and the player; hiding and fleeing; delivering; the mends.</summary>
public class BotTests
{
    /// <summary>Sets a ratio on every row of the bot intelligence table (whichever the remote level names).</summary>
    private static void Ratios(Action<AIStats> set)
    {
        foreach (var row in GameData.Instance!.aIIntelligenceData!.aIIntelligenceInfos) set(row.stats);
    }

    // A bot 3 units from a patrolling hunter escapes unless the hunter is catching, 6 s or less are
    // left, or its last escape still runs; a monster it did not flee from is still remembered.
    [Theory]
    [InlineData(BossState.Patrol, 100f, 0f, true)]
    [InlineData(BossState.Chase, 6.5f, 0f, true)]
    [InlineData(BossState.Attack, 100f, 0f, false)]
    [InlineData(BossState.Patrol, 6f, 0f, false)]
    [InlineData(BossState.Patrol, 100f, 0.5f, false)]
    public void AMonsterInSightMakesABotEscapeUnlessItCatchesOrTimeIsShort(BossState hunterState, float secondsLeft, float escapeLeft, bool escapes)
    {
        using var f = new HuntFixture();
        var h = f.Hunter;
        h.Enabled = false;
        h.state = hunterState;
        f.Put(f.A, 3f);
        f.A.viewRadius = 4f;
        f.A.timeEscape = escapeLeft;
        f.Rig.World.Step();
        f.Rig.Controller.currentTimeCountdown = secondsLeft;

        f.A.FindTarget();

        Assert.Equal(escapes, f.A.runEscape);
        Assert.Equal(escapeLeft > 0f || secondsLeft <= 6f ? null : h, f.A.bossTarget);
    }

    // Hiding: under the box at once, 8.2 to 8.5 s of escape, the agent held, the bubble of the
    // monster's kind or a sad one; fleeing: 1.8 to 2.5 s, on foot. Both head for a point beyond the
    // monster, away from it.
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void ABotHidesOrFleesToTheFarSideOfTheMonster(float hideRatio, bool hides)
    {
        using var f = new HuntFixture();
        Ratios(s => s.hideInBoxRatio = hideRatio);
        var h = f.Hunter;
        h.Enabled = false;
        f.Put(f.A, 3f);
        f.A.viewRadius = 4f;
        f.A.aiPath!.CanMove = true;
        f.Rig.World.Step();
        var bubbles = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            f.A.runEscape = false;
            f.A.timeEscape = 0f;
            f.A.isHide = false;
            f.A.stateAnim = STATE_ANIM.IDLE;
            f.A.nameAnimText = "";
            f.A.FindTarget();
            Assert.True(f.A.runEscape);
            Assert.Equal(hides, f.A.isHide);
            Assert.InRange(f.A.timeEscape, hides ? 8.2f : 1.8f, hides ? 8.5f : 2.5f);
            Assert.Equal(!hides, f.A.aiPath.CanMove);
            // The hunter is on the left of the bot, so the way out lies to its right.
            Assert.True(f.A.target!.Position.X > h.transform.Position.X, $"escape point {f.A.target.Position}");
            bubbles.Add(f.A.nameAnimText);
        }
        string[] allowed = hides ? ["", "blue", "sad1", "sad2", "sad3"] : ["", "run", "sad1", "sad2", "sad3"];
        Assert.Subset(allowed.ToHashSet(), bubbles);
        Assert.True(bubbles.Count > 1, "every escape was silent");
    }

    // Under the box a bot's agent walks at a third of its speed less 2.5; it comes out after 1.5 to
    // 3.2 s (four times in ten) or after a further 2.5 to 4 s walking hidden, and then only walks on
    // foot at its full speed less the balance, its escape over.
    [Fact]
    public void AHiddenBotCrawlsAndComesOutAtOneOfTwoTimes()
    {
        using var f = new HuntFixture(seed: 11);
        Ratios(s => s.hideInBoxRatio = 1f);
        var bot = f.A;
        f.Hunter.Enabled = false;
        f.Put(bot, 3f);
        bot.viewRadius = 4f;
        f.Rig.World.Step();
        var outAfter = new List<(double Seconds, bool Walked)>();
        for (int i = 0; i < 10; i++)
        {
            bot.timeEscape = 0f;
            bot.stateAnim = STATE_ANIM.IDLE;
            f.Rig.Controller.currentTimeCountdown = 100f;
            bot.FindTarget();
            Assert.True(bot.isHide, $"hide {i}: escape {bot.runEscape}, state {bot.stateAnim}");
            double hidAt = f.Rig.Now;
            bool walked = false;
            Assert.True(f.Rig.World.StepUntil(() =>
            {
                if (!bot.runEscape) return true;
                bot.CheckDirFace();
                if (bot.isHide) Assert.Equal((bot.currentSpeed - 2.5f) / 3f, bot.aiPath!.MaxSpeed, 4);
                walked |= bot.isHide && bot.aiPath!.CanMove;
                return false;
            }, 100));
            outAfter.Add((f.Rig.Now - hidAt, walked));
            // The box's revert clip ends the hiding.
            Assert.True(f.Rig.World.StepUntil(() => !bot.isHide, 30));
            bot.CheckDirFace();
            Assert.Equal(bot.currentSpeed - 2.5f, bot.aiPath!.MaxSpeed, 4);
            Assert.InRange(bot.timeEscape, 0.5f, 1.5f);
        }
        foreach (var (seconds, walked) in outAfter)
            Assert.InRange(seconds, walked ? 1.5 + 2.5 : 1.5, walked ? 3.2 + 4.0 + 0.2 : 3.2 + 0.2);
        Assert.Contains(outAfter, o => o.Walked);
        Assert.Contains(outAfter, o => !o.Walked);
    }

    // A delivery with 30 s or less left may send the bot straight to a free item; with more time,
    // or when the ratio fails, it roams to a free point. It forgets the item it had noticed.
    [Theory]
    [InlineData(30f, 1f, true)]
    [InlineData(30.5f, 1f, false)]
    [InlineData(20f, 0f, false)]
    public void ADeliveryNearTheEndMayGoStraightToAnotherItem(float secondsLeft, float dropRatio, bool toItem)
    {
        using var f = new HuntFixture();
        Ratios(s => s.getKeyWhenDropRatio = dropRatio);
        var bot = f.A;
        var items = FreeItems(f);
        Assert.NotEmpty(items);
        bot.keylvTarget = items[0];
        f.Rig.Controller.currentTimeCountdown = secondsLeft;
        bot.isCarry = true;
        bot.currentBox = 1;

        bot.KeyDrop();

        var at = bot.target!.Position;
        Assert.Null(bot.keylvTarget);
        Assert.Equal(toItem, f.Rig.Level.lstCurrentKeyAIMove.Any(k => Vector2.Distance(Flat(k.transform.Position), Flat(at)) < 1e-3f));
        // Items lie on free points, so a roaming target is a free point too.
        Assert.Contains(f.Rig.Level.listPosGrid, p => Vector2.Distance(Flat(p), Flat(at)) < 1e-3f);

        // Carrying nothing, a delivery does nothing at all.
        bot.target.Position = new Vector3(1f, 2f, 0f);
        bot.KeyDrop();
        Assert.Equal(new Vector3(1f, 2f, 0f), bot.target.Position);
    }

    // A bot that sees the player talks one time in two hundred: the sound always, the bubble only
    // with 10 s or less left, never in the waiting room, and then not again for 5 s.
    [Theory]
    [InlineData(11f, false, null)]
    [InlineData(10f, false, "hurry")]
    [InlineData(10f, true, null)]
    public void ATalkToThePlayerIsSilentUntilTheLastTenSeconds(float secondsLeft, bool waitingRoom, string? bubble)
    {
        using var f = new HuntFixture();
        var bot = f.A;
        var player = f.Rig.Player;
        player.Enabled = false;
        f.Hunter.gameObject.SetActive(false);
        f.Put(player, 11.5f);
        f.Put(bot, 11f);
        bot.viewRadius = 2f;
        f.Rig.World.Step();
        f.Rig.Controller.currentTimeCountdown = secondsLeft;
        bot.timeTalk = 0f;
        bot.nameAnimText = "";
        f.Audio.ClearPlays();
        f.Rig.World.Random = new FixedDraws(0.004f, f.Rig.World.Random);

        if (waitingRoom) bot.FindTargetWatingRoom();
        else bot.FindTarget();
        if (waitingRoom) bot.FindTargetWatingRoom();
        else bot.FindTarget();

        Assert.Equal(["CharacterTalk"], f.Sounds("CharacterTalk"));
        Assert.Equal(bubble ?? "", bot.nameAnimText);
        Assert.Equal(f.Rig.Now + 5, bot.timeTalk, 3);
    }

    // A bot that noticed an item fetches no second item when time runs short; one that noticed
    // none may.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ANoticedItemKeepsABotFromFetchingASecond(bool noticed, bool fetches)
    {
        using var f = new HuntFixture();
        Ratios(s => s.getTwoKeyRatio = 1f);
        var bot = f.A;
        var items = FreeItems(f);
        bot.keylvTarget = noticed ? items[0] : null;
        f.Rig.Controller.currentTimeCountdown = bot.timeMoveToTarget;
        bot.state_machine = CharAI.STATES_MACHINE.moveAI;
        bot.currentBox = 0;
        bot.target!.Position = bot.transform.Position;
        bot.viewRadius = 0.1f;

        bot.MoveAI();

        var at = Flat(bot.target.Position);
        Assert.Equal(fetches, items.Any(k => Vector2.Distance(Flat(k.transform.Position), at) < 1e-3f));
    }

    // The mend: an item taken by someone else (its object gone) or handed in (untagged) is
    // forgotten, so the bot notices the next one it sees and the check every second no longer
    // holds it at the empty spot.
    [Theory]
    [InlineData("inactive")]
    [InlineData("untagged")]
    public void ABotForgetsANoticedItemThatIsGone(string how)
    {
        using var f = new HuntFixture();
        Ratios(s => s.getKeyWhenNearRatio = 1f);
        var bot = f.A;
        f.Hunter.gameObject.SetActive(false);
        var items = FreeItems(f);
        KeyLevel gone = items[0], next = items[1];
        bot.keylvTarget = gone;
        if (how == "inactive") gone.gameObject.SetActive(false);
        else gone.gameObject.Tag = "Untagged";
        f.Put(bot, 11f);
        bot.viewRadius = 4f;
        var elsewhere = bot.transform.Position + new Vector3(0f, 1f, 0f);
        bot.target!.Position = elsewhere;
        f.Rig.World.Step();

        // The check every second no longer sends the bot to the empty spot.
        bot.StartCoroutine("DelayCheckKey");
        f.Rig.Wait(1.1);
        Assert.Null(bot.keylvTarget);
        Assert.Equal(elsewhere, bot.target.Position);

        // The next item it sees is noticed, and the check sends the bot to it.
        next.transform.Position = bot.transform.Position + new Vector3(3f, 0f, 0f);
        f.Rig.World.Step();
        bot.FindTarget();
        Assert.Same(next, bot.keylvTarget);
        f.Rig.Wait(1);
        Assert.Equal(Flat(next.transform.Position), Flat(bot.target.Position));
    }

    // The mend: more time for a caught bot runs only the crewmate's own part; its agent stays held,
    // so the body does not slide off to its last target.
    [Fact]
    public void MoreTimeLeavesACaughtBotWhereItFell()
    {
        using var f = new HuntFixture();
        var bot = f.A;
        f.Hunter.gameObject.SetActive(false);
        bot.Enabled = true;
        bot.aiPath!.Enabled = true;
        bot.GetComponent<Engine.Physics.Rigidbody2D>()!.BodyType = Engine.Physics.RigidbodyType2D.Dynamic;
        bot.target!.Position = bot.transform.Position + new Vector3(6f, 0f, 0f);
        bot.Dead(BossType.Blue);
        var fell = bot.transform.Position;

        bot.MoreTime();
        f.Rig.Wait(2);

        Assert.False(bot.aiPath.CanMove);
        Assert.True(Vector2.Distance(Flat(fell), Flat(bot.transform.Position)) < 0.05f, $"moved from {fell} to {bot.transform.Position}");
        Assert.True(bot.isDead);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    // The items lying free, as the first pick-up of a night lists them.
    private static List<KeyLevel> FreeItems(HuntFixture f)
    {
        var level = f.Rig.Level;
        level.lstCurrentKeyAIMove.Clear();
        level.lstCurrentKeyAIMove.AddRange(level.lstKey.Where(k => k.gameObject.ActiveInHierarchy));
        return level.lstCurrentKeyAIMove;
    }
}
