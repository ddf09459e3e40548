using Game.Foundation.Data;
using Game.Match;
using Game.Match.Monsters;
using Game.Tests.Match;

namespace Game.Tests.Hunt;

/// <summary>The roaming hunters: easy stats, the hide timer, the give-up signs, the pause, the touch, the sounds and the bite.</summary>
public class HunterTests
{
    // The first night uses the easy stats only until it has been won once.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheFirstNightIsEasyUntilItIsWon(bool firstEver, bool easy)
    {
        using var rig = MatchRig.Open(night: 0, firstEver: firstEver, waiting: 1);
        rig.ToMatch();
        var hunter = rig.Level.listMonsterAI.OfType<BossHuelingBlueController>().Single();
        Assert.Equal(easy, ReferenceEquals(hunter.bossStats, hunter.bossStatsEasy));
        Assert.Equal(hunter.bossStats.MoveSpeed, hunter.movement!.aiPath!.MaxSpeed);
    }

    // Hiding within attack range before 0.5 s: the hunter gives up with the confused sign; after
    // 0.5 s: the warning sign shows and the touch still catches; a locker makes it give up.
    [Theory]
    [InlineData(0.2, "gives up")]
    [InlineData(0.8, "caught")]
    [InlineData(-1, "gives up")]
    public void HidingEscapesOnlyBeforeHalfASecondInRange(double hideAfter, string outcome)
    {
        using var f = new HuntFixture();
        var h = f.Hunter;
        // Within attack range (1.3) yet out of the touch.
        f.Put(f.A, 1.25f);
        h.ChangeState(BossState.Idle);
        f.Rig.World.Step();
        // The idle pause would drop the target to a patrol half-way through.
        h.StopCoroutine("WaitIdleDone");
        Assert.True(h.isCheckCharacterCantarget);
        if (hideAfter < 0) f.A.shadow!.SetActive(false);
        else
        {
            f.Rig.Wait(hideAfter);
            f.A.isHide = true;
        }
        f.Rig.World.Step();
        if (outcome == "gives up")
        {
            Assert.Equal(BossState.Idle, h.state);
            Assert.True(h.confusePrefab!.ActiveSelf);
            Assert.False(f.A.isDead);
            return;
        }
        Assert.True(h.showCharacterWaring);
        Assert.True(f.A.warningObj!.ActiveSelf);
        h.OnTriggerEnter2D(f.A.myCollider!);
        Assert.Equal(BossState.Attack, h.state);
        f.Rig.Wait(2);
        Assert.True(f.A.isDead);
    }

    // Five give-ups show the confused sign, the sixth the angry one, the seventh the confused again.
    [Fact]
    public void EverySixthGiveUpIsAngry()
    {
        using var f = new HuntFixture();
        var h = f.Hunter;
        h.angryStatus = 0;
        var signs = new List<string>();
        for (int i = 0; i < 7; i++)
        {
            h.changeStateTarget = false;
            h.IdleIfChangeStateTarget();
            signs.Add(h.angryPrefab!.ActiveSelf ? "angry" : h.confusePrefab!.ActiveSelf ? "?" : "none");
        }
        Assert.Equal(["?", "?", "?", "?", "?", "angry", "?"], signs);
    }

    // Touching another visible crewmate while chasing one catches the touched one; a hidden one is ignored.
    [Fact]
    public void TouchingAnotherVisibleCrewmateCatchesIt()
    {
        using var f = new HuntFixture();
        var h = f.Hunter;
        f.Put(f.A, 4f);
        h.ChangeState(BossState.Idle);
        f.Rig.World.Step();
        Assert.Same(f.A, h.charTarget);
        f.B.isHide = true;
        h.OnTriggerEnter2D(f.B.myCollider!);
        Assert.NotEqual(BossState.Attack, h.state);
        f.B.isHide = false;
        f.Put(f.B, 0.5f);
        h.OnTriggerEnter2D(f.B.myCollider!);
        Assert.Equal(BossState.Attack, h.state);
        Assert.Same(f.B, h.charTarget);
    }

    // The idle pause is not stopped by a chase: when it ends, the chase is cut to a patrol. After a
    // win, an idle entry starts no pause.
    [Fact]
    public void APauseCutsAChaseAndNoneStartsAfterAWin()
    {
        using var f = new HuntFixture();
        var h = f.Hunter;
        h.timeIdle = 3f;
        h.ChangeState(BossState.Patrol);
        h.ChangeState(BossState.Idle);
        f.Put(f.A, 4f);
        f.Rig.World.Step();
        Assert.Equal(BossState.Chase, h.state);
        f.Put(f.A, 4f);
        Assert.True(f.Rig.World.StepUntil(() => h.state == BossState.Patrol, 40));

        f.Put(f.A, 11f);
        f.Rig.Controller.isWin = true;
        h.ChangeState(BossState.Idle);
        f.Rig.Wait(4);
        Assert.Equal(BossState.Idle, h.state);
    }

    // The footsteps: the blue patrol 0.55 s apart, the blue chase 0.4 s apart, and only one of them at a time.
    [Fact]
    public void TheFootstepsFollowTheState()
    {
        using var f = new HuntFixture();
        var h = f.Hunter;
        f.Audio.ClearPlays();
        h.ChangeState(BossState.Patrol);
        f.Rig.Wait(2.1);
        var patrol = f.Audio.Plays.Where(p => p.Name.StartsWith("BossBlueMove", StringComparison.Ordinal)).ToList();
        f.Audio.ClearPlays();
        h.ChangeState(BossState.Chase);
        f.Rig.Wait(1.5);
        var chase = f.Audio.Plays.Where(p => p.Name.StartsWith("BossBlueMove", StringComparison.Ordinal)).ToList();

        Assert.Equal(["BossBlueMove1", "BossBlueMove2", "BossBlueMove1", "BossBlueMove2"], patrol.Take(4).Select(p => p.Name));
        Assert.InRange(patrol.Count, 4, 5);
        Assert.InRange(chase.Count, 4, 5);
    }

    // The bite: the start callback runs once, at the end of the leap, the victim is held at the
    // monster's mouth, the flag is down before the end callback, and a missing clip does not hold it.
    [Fact]
    public void TheBiteCatchesAtTheEndOfTheLeapAndHoldsTheVictim()
    {
        using var f = new HuntFixture();
        var h = f.Hunter;
        var move = (BossBlueAttackController)h.attackController!;
        // Switched off, the hunter neither searches nor plays its own clips: only the test runs the move.
        h.Enabled = false;
        f.Put(f.A, 1.25f);
        h.charTarget = f.A;
        int starts = 0;
        bool flagAtEnd = true;
        move.Attack(() => starts++, () => flagAtEnd = move.isAttacking);
        move.Attack(() => starts++, null);
        Assert.Equal(0, starts);
        Assert.True(f.Rig.World.StepUntil(() => starts == 1, 30));
        var mouth = move.posAttackEnemy!.Position;
        Assert.Equal(mouth.X, f.A.transform.Position.X, 3);
        Assert.True(f.Rig.World.StepUntil(() => !move.isAttacking, 60));
        Assert.False(flagAtEnd);
        Assert.Equal(1, starts);
    }
}
