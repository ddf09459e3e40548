using System.Numerics;
using Engine.Objects;
using Game.Foundation.Events;
using Game.Match;
using Game.Match.Characters;
using Game.Match.Monsters;
using Game.Tests.Match;

namespace Game.Tests.Hunt;

/// <summary>The orange line runner, the purple traps, the red guide and the green skin-taker.</summary>
public class RouteMonsterTests
{
    // A lap: 5 s at the start point, the line, 2 s, then along it; at the end back at the start
    // and a new line; a win stops it and clears the line, more time starts a lap again.
    [Fact]
    public void TheOrangeRunnerRunsLapsOfItsLines()
    {
        using var rig = MatchRig.Open(night: 2, waiting: 1, seed: 11);
        rig.ToMatch();
        var orange = rig.Level.listMonsterAI.OfType<BossOrangeController>().Single();
        foreach (var other in rig.Level.listMonsterAI.Where(m => m != orange)) other.gameObject.SetActive(false);
        foreach (var bot in rig.Level.listCharacter) bot.gameObject.SetActive(false);
        rig.World.Step();
        var lines = LineOrangeManager.I!;
        var start = lines.startPoint!.Position;
        Assert.Equal(BossState.Idle, orange.state);
        Assert.Equal(new Vector2(start.X, start.Y), new Vector2(orange.transform.Position.X, orange.transform.Position.Y));
        rig.Wait(4.8);
        Assert.Empty(lines.listRandomTargetPoint);
        rig.Wait(0.4);
        Assert.Equal(lines.lines[lines.lineId].listPoints.Count + 1, lines.listRandomTargetPoint.Count);
        Assert.Same(lines.startPoint, lines.listRandomTargetPoint[0]);
        Assert.Equal(BossState.Idle, orange.state);
        rig.Wait(2.1);
        Assert.Equal(BossState.Patrol, orange.state);
        // The lap ends at the last point: the line goes and the runner waits at the start again.
        Assert.True(rig.World.StepUntil(() => lines.listRandomTargetPoint.Count == 0, 600), "the runner never reached the end of its line");
        Assert.Equal(BossState.Idle, orange.state);
        Assert.True(lines.startPoint.gameObject.ActiveSelf);
        Assert.True(rig.World.StepUntil(() => lines.listRandomTargetPoint.Count > 0, 80));

        orange.PostEvent(EventID.Victory);
        rig.World.Step();
        Assert.Equal(BossState.None, orange.state);
        Assert.Empty(lines.listRandomTargetPoint);
        orange.PostEvent(EventID.MoreTime);
        rig.Wait(7.2);
        Assert.Equal(BossState.Patrol, orange.state);
        Assert.NotEmpty(lines.listRandomTargetPoint);
    }

    // The runner catches a visible crewmate in its box while it waits at the start; one hidden under its box beside it is spared.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheOrangeRunnerCatchesTheVisibleInItsBox(bool hidden, bool caught)
    {
        using var rig = MatchRig.Open(night: 2, waiting: 1, seed: 11);
        rig.ToMatch();
        var orange = rig.Level.listMonsterAI.OfType<BossOrangeController>().Single();
        foreach (var other in rig.Level.listMonsterAI.Where(m => m != orange)) other.gameObject.SetActive(false);
        var bot = rig.Level.listCharacter.OfType<CharAI>().First();
        foreach (var other in rig.Level.listCharacter.Where(c => c != bot)) other.gameObject.SetActive(false);
        rig.World.Step();
        bot.isHide = hidden;
        Held.At(bot, orange.transform.Position + new Vector3(1.3f, 0f, 0f));
        rig.Wait(2);
        Assert.Equal(caught, bot.isDead);
    }

    // The look of a segment: left, or straight up (or no way at all), is the first; right or down the second.
    [Theory]
    [InlineData(5, 0, 2, 0, 0)]
    [InlineData(5, 0, 2, 9, 0)]
    [InlineData(0, 0, 0, 3, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 0, 3, 0, 1)]
    [InlineData(0, 0, 3, -3, 1)]
    [InlineData(0, 3, 0, 0, 1)]
    public void ASegmentsLookFollowsItsWay(float x1, float y1, float x2, float y2, int look) =>
        Assert.Equal(look, LineOrangeManager.LookIndex(new Vector2(x1, y1), new Vector2(x2, y2)));

    // Three traps: the first pick never opens the first, no pick repeats the last, one every 15 s,
    // and the countdown stands still during a pull. One trap opens each time; none does nothing.
    [Fact]
    public void ThePurpleTrapsTakeTurns()
    {
        using var rig = MatchRig.Open(night: 3, waiting: 1, seed: 5);
        rig.ToMatch();
        var manager = rig.Level.bossPurpleManager!;
        Assert.Equal(3, manager.listBossPurple.Count);
        Assert.NotEqual(0, manager.lastBossRand);
        rig.Wait(1);
        Assert.Equal(BossState.Patrol, manager.listBossPurple[manager.lastBossRand].state);
        Assert.All(manager.listBossPurple.Where((_, i) => i != manager.lastBossRand), t => Assert.Equal(BossState.Idle, t.state));
        var picks = new List<int> { manager.lastBossRand };
        for (int i = 0; i < 6; i++)
        {
            manager.canCountdown = true;
            rig.Wait(15);
            picks.Add(manager.lastBossRand);
        }
        Assert.All(picks.Zip(picks.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        manager.canCountdown = false;
        float left = manager.currTime;
        rig.Wait(20);
        Assert.Equal(left, manager.currTime);

        manager.listBossPurple.RemoveRange(1, 2);
        manager.PickBoss();
        manager.PickBoss();
        Assert.Equal(0, manager.lastBossRand);
        manager.listBossPurple.Clear();
        manager.PickBoss();
    }

    // The open trap pulls a crewmate hidden under its box even with a wall between.
    [Fact]
    public void AnOpenTrapPullsTheHiddenThroughAWall()
    {
        using var rig = MatchRig.Open(night: 3, waiting: 1, seed: 5);
        rig.ToMatch();
        foreach (var m in rig.Level.listMonsterAI) m.gameObject.SetActive(false);
        var manager = rig.Level.bossPurpleManager!;
        rig.Wait(1);
        var trap = manager.listBossPurple[manager.lastBossRand];
        var bot = rig.Level.listCharacter.OfType<CharAI>().First();
        bot.isHide = true;
        Held.At(bot, trap.transform.Position + new Vector3(1.6f, 0.3f, 0f));
        var wall = new GameObject("Wall") { Layer = Game.Content.Match.MatchLayers.ObstacleLayer };
        wall.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(0.2f, 3f);
        wall.transform.Position = trap.transform.Position + new Vector3(0.8f, 0.3f, 0f);
        rig.Wait(1.5);
        Assert.True(bot.isDead);
    }

    // The guide pauses 1 to 3 s, walks its points in order, wrapping; in a monster role it catches nobody.
    [Fact]
    public void TheRedGuideWalksItsPointsInTurn()
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, role: TypeCharacter.Cyravok);
        var guide = rig.Level.bossRedController!;
        var seen = new List<int>();
        var pauses = new List<double>();
        double pausedAt = -1;
        Assert.True(rig.World.StepUntil(() =>
        {
            if (guide.state == BossState.Idle && pausedAt < 0) pausedAt = rig.Now;
            if (guide.state == BossState.Patrol && pausedAt >= 0)
            {
                pauses.Add(rig.Now - pausedAt);
                pausedAt = -1;
            }
            if (guide.state == BossState.Patrol && (seen.Count == 0 || seen[^1] != guide.lastPosIndex)) seen.Add(guide.lastPosIndex);
            return seen.Count > guide.listPosPatrol.Count + 1;
        }, 3000), "the guide stopped walking");
        int n = guide.listPosPatrol.Count;
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.Equal((p.First + 1) % n, p.Second));
        // Each pause lasts 1 to 3 s (a frame is 0.1 s), the first one from its creation included.
        Assert.All(pauses, p => Assert.InRange(p, 1 - 0.15, 3 + 0.15));
        Assert.True(pauses.Max() - pauses.Min() > 0.3, "the pauses are all alike: " + string.Join(", ", pauses));
        guide.charTarget = null;
        guide.ChangeState(BossState.Idle);
        guide.GetPlayerTarget();
        Assert.Null(guide.charTarget);
    }

    // The green monster's names of the skins it takes.
    [Theory]
    [InlineData(0, 7, "7")]
    [InlineData(3, 7, "A7")]
    [InlineData(10, 9, "A9")]
    public void TheGreenMonsterNamesTheSkinsItTakes(int id, int skin, string name) =>
        Assert.Equal(name, BossHuelingGreenController.CharacterName(id, skin));

    // The line's warning plays every 15 to 19 whole seconds while the line lies, and no more once the match is won.
    [Fact]
    public void TheLineWarnsEvery15To19Seconds()
    {
        using var rig = MatchRig.Open(night: 2, waiting: 1, seed: 13);
        rig.ToMatch();
        foreach (var m in rig.Level.listMonsterAI) m.gameObject.SetActive(false);
        var lines = LineOrangeManager.I!;
        lines.ClearCurrentLine();
        lines.SpawnLine();
        var plays = new List<double>();
        var voices = new HashSet<Engine.Audio.AudioVoice>();
        void Listen()
        {
            foreach (var v in rig.World.Audio.Voices)
                if (v.Source == lines.audioSource && voices.Add(v)) plays.Add(rig.Now);
        }
        Listen();
        for (int i = 0; i < 800; i++)
        {
            rig.World.Step();
            Listen();
        }
        Assert.True(plays.Count >= 4, $"{plays.Count} warnings in 80 s");
        var gaps = plays.Zip(plays.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, g =>
        {
            Assert.InRange(g, LineOrangeManager.WarningMin - 0.15, LineOrangeManager.WarningMax + 0.15);
            Assert.Equal(Math.Round(g), g, 1);
        });
        rig.Controller.isWin = true;
        int before = plays.Count;
        for (int i = 0; i < 250; i++)
        {
            rig.World.Step();
            Listen();
        }
        Assert.Equal(before, plays.Count);
    }

    // A pick plays "open" on the trap it opens and "close" on the one open before; a closed trap
    // stays closed without a clip. Each searches again only once its clip is over.
    [Fact]
    public void APickPlaysTheOpeningAndClosingClips()
    {
        using var rig = MatchRig.Open(night: 3, waiting: 1, seed: 5);
        rig.ToMatch();
        var manager = rig.Level.bossPurpleManager!;
        rig.Wait(2);
        int open = manager.lastBossRand;
        manager.PickBoss();
        int next = manager.lastBossRand;
        var traps = manager.listBossPurple;
        var rest = traps.Where((_, i) => i != open && i != next).Single();
        Assert.Equal("open", traps[next].animator!.currentAnimationState);
        Assert.Equal("close", traps[open].animator!.currentAnimationState);
        Assert.False(traps[next].canCheckPlayer);
        Assert.False(traps[open].canCheckPlayer);
        Assert.True(rest.canCheckPlayer);
        Assert.Equal(BossState.Idle, rest.state);
        rig.Wait(2);
        Assert.Equal((BossState.Patrol, "open_idle", true), (traps[next].state, traps[next].animator!.currentAnimationState, traps[next].canCheckPlayer));
        Assert.Equal((BossState.Idle, "idle", true), (traps[open].state, traps[open].animator!.currentAnimationState, traps[open].canCheckPlayer));
    }

    // A pull that starts with the countdown about to run out: no trap opens or closes until the
    // pull's clip is over; then the countdown goes on from where it stood.
    [Fact]
    public void NoTrapTurnsDuringAPull()
    {
        using var rig = MatchRig.Open(night: 3, waiting: 1, seed: 5);
        rig.ToMatch();
        foreach (var m in rig.Level.listMonsterAI) m.gameObject.SetActive(false);
        var manager = rig.Level.bossPurpleManager!;
        rig.Wait(2);
        var trap = manager.listBossPurple[manager.lastBossRand];
        int open = manager.lastBossRand;
        var bot = rig.Level.listCharacter.OfType<CharAI>().First();
        Held.At(bot, trap.transform.Position + new Vector3(1.2f, 0f, 0f));
        manager.currTime = 0.35f;
        Assert.True(rig.World.StepUntil(() => trap.attackController!.isAttacking, 10), "the trap did not pull");
        Assert.Same(bot, trap.charTarget);
        Assert.False(manager.canCountdown);
        float left = manager.currTime;
        Assert.True(left > 0f);
        Assert.True(rig.World.StepUntil(() =>
        {
            Assert.Equal(open, manager.lastBossRand);
            Assert.True(trap.state == BossState.Attack || manager.canCountdown, "the countdown stayed paused after the pull");
            return manager.canCountdown;
        }, 60), "the pull never ended");
        Assert.True(bot.isDead);
        Assert.Equal(left, manager.currTime, 2);
        rig.Wait(left + 0.15);
        Assert.NotEqual(open, manager.lastBossRand);
    }

    // The guide's opening bubble: the night's first item for 15 s.
    [Fact]
    public void TheGuideShowsTheNightsFirstItemFor15Seconds()
    {
        using var rig = MatchRig.Open(night: 2, waiting: 1);
        var guide = rig.Level.bossRedController!;
        var bubble = guide.canvasController!.boxChatImage!.gameObject;
        Assert.True(rig.World.StepUntil(() => bubble.ActiveSelf, 200), "the bubble never showed");
        double shown = rig.Now;
        string first = Game.Foundation.Data.GameData.Instance!.assetRef!.iconKeychapter[2].iconKey[0];
        Assert.Same(Game.Content.Look.GameIcons.Get(first), guide.canvasController.iconItemBoxChat!.Sprite);
        Assert.True(rig.World.StepUntil(() => !bubble.ActiveSelf, 200));
        Assert.Equal(BossRedController.OpeningBubbleSeconds, rig.Now - shown, 1);
    }

    // The green monster's run clip is drawn per leg: one clip the whole leg, "run" and "run1" both in turn.
    [Fact]
    public void TheGreenMonsterDrawsItsRunClipPerLeg()
    {
        // Night index 6 has no level of its own yet: its monsters come out on another night's level,
        // the green route two points either side of its spawn.
        using var rig = MatchRig.Open(night: 1, waiting: 1, seed: 4);
        rig.ToMatch();
        foreach (var m in rig.Level.listMonsterAI) m.gameObject.SetActive(false);
        var spawn = rig.Level.bossSpawnPositions[1].Position;
        BossGreenManager.I!.listPosPatrol = [Point(spawn + new Vector3(3f, 0f, 0f)), Point(spawn - new Vector3(3f, 0f, 0f))];
        rig.Level.InstanceBoss(6);
        var green = rig.Level.listMonsterAI.OfType<BossHuelingGreenController>().Single();
        foreach (var c in rig.Level.listCharacter) c.shadow?.SetActive(false);
        var legs = new List<HashSet<string>>();
        bool walking = false;
        Assert.True(rig.World.StepUntil(() =>
        {
            bool now = green.state == BossState.Patrol && green.isPatrol;
            if (now && !walking) legs.Add(new HashSet<string>());
            if (now) legs[^1].Add(green.animator!.currentAnimationState);
            walking = now;
            return legs.Count > 10;
        }, 1500), $"{legs.Count} legs");
        Assert.All(legs, l => Assert.Single(l));
        var clips = legs.Select(l => l.Single()).ToHashSet();
        Assert.Equal(["run", "run1"], clips.Order());
    }

    private static Transform Point(Vector3 at) => new GameObject("Point") { transform = { Position = at } }.transform;
}
