using System.Numerics;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Match;
using Game.Match.Monsters;

namespace Game.Tests.Hunt;

/// <summary>The monster base's search, its chase-or-attack rule, its events, its warning and its facing.</summary>
public class MonsterBaseTests
{
    // Distances from the search centre (attack range 1.5, chase range 6): the edges count as inside.
    [Theory]
    [InlineData(1.5f, false, BossState.Attack)]
    [InlineData(1.0f, true, BossState.Idle)]
    [InlineData(6.0f, false, BossState.Chase)]
    [InlineData(6.5f, false, BossState.Idle)]
    public void TheBaseRuleChasesOrAttacksByDistanceAndAWallHolds(float distance, bool wall, BossState expected)
    {
        using var f = new HuntFixture();
        var m = f.Plain();
        f.Put(f.A, distance);
        if (wall) f.Wall(distance / 2f);
        m.ChangeState(BossState.Idle);
        f.Rig.World.Step();

        Assert.True(expected == m.state, $"{m.state} at {m.transform.Position} check {m.checkRangePoint!.Position} crew {f.A.transform.Position} {m.charTarget?.Name}");
        Assert.Equal(distance <= 6f ? f.A : null, m.charTarget);
    }

    // Under the box or in a locker, a crewmate is never a candidate; a target that dies while chased
    // drops the monster to Idle once, and a later state is left alone while no target turns up.
    [Fact]
    public void HiddenCrewmatesAreNotChosenAndALostTargetDropsToIdleOnce()
    {
        using var f = new HuntFixture();
        var m = f.Plain();
        f.Put(f.A, 3f);
        f.Put(f.B, 4f);
        f.A.isHide = true;
        f.B.shadow!.SetActive(false);
        m.ChangeState(BossState.Idle);
        f.Rig.World.Step();
        Assert.Empty(m.listCharCanTarget);
        Assert.Null(m.charTarget);

        f.B.shadow.SetActive(true);
        f.Rig.World.Step();
        Assert.Equal(BossState.Chase, m.state);
        Assert.Same(f.B, m.charTarget);
        f.B.isDead = true;
        f.Rig.World.Step();
        Assert.Equal(BossState.Idle, m.state);
        m.ChangeState(BossState.Patrol);
        f.Rig.World.StepFrames(3);
        Assert.Equal(BossState.Patrol, m.state);
    }

    // A change to the state in force runs no entry action: the roaming marker stays and the
    // previous state is kept.
    [Fact]
    public void ChangingToTheSameStateDoesNothing()
    {
        using var f = new HuntFixture();
        var h = f.Hunter;
        h.ChangeState(BossState.Patrol);
        h.ChangeState(BossState.Chase);
        h.ChangeState(BossState.Patrol);
        var marker = h.movement!.targetTrans!.Position;
        f.Audio.ClearPlays();
        h.ChangeState(BossState.Patrol);

        Assert.Equal(BossState.Chase, h.previousState);
        Assert.Equal(marker, h.movement.targetTrans.Position);
    }

    // Victory stops the hunters in the crewmate role, changes nothing on the race night and wins in a
    // monster role; more time and the end of time reach only monsters that are active.
    [Fact]
    public void TheMatchEventsReachActiveMonstersByRoleAndNight()
    {
        using var f = new HuntFixture();
        var h = f.Hunter;
        var data = GameData.Instance!;
        var sender = f.Rig.Controller;
        h.ChangeState(BossState.Patrol);
        data.CurrentNight = 6;
        sender.PostEvent(EventID.Victory);
        Assert.Equal(BossState.Patrol, h.state);
        data.CurrentNight = 1;
        sender.PostEvent(EventID.Victory);
        Assert.Equal(BossState.None, h.state);
        sender.PostEvent(EventID.MoreTime);
        Assert.Equal(BossState.Idle, h.state);
        sender.PostEvent(EventID.EndTimeCountdown);
        Assert.Equal(BossState.None, h.state);

        h.gameObject.SetActive(false);
        sender.PostEvent(EventID.MoreTime);
        Assert.Equal(BossState.None, h.state);
        h.gameObject.SetActive(true);
        f.Rig.Controller.typeCharacter = TypeCharacter.Cyravok;
        sender.PostEvent(EventID.Victory);
        Assert.True(h.isWin);
        h.LoseState();
        Assert.False(h.isLose);
    }

    // The player standing 10 units off for a minute hears one warning of the monster's kind; out
    // and back in after the 20 s it hears a second; the purple and red monsters never warn.
    [Theory]
    [InlineData(BossType.Blue, "BossBlueWarning")]
    [InlineData(BossType.Green, "BossGreenWarning")]
    [InlineData(BossType.Druvane, "BossBlueWarning")]
    [InlineData(BossType.Purple, null)]
    [InlineData(BossType.Red, null)]
    public void TheWarningPlaysOnceAMinuteUntilThePlayerLeaves(BossType kind, string? sound)
    {
        using var f = new HuntFixture();
        var m = f.Plain(chase: 0.1f);
        m.bossStats.BossType = kind;
        var player = f.Rig.Player;
        player.Enabled = false;
        f.Put(player, 10f);
        f.Audio.ClearPlays();
        f.Rig.Wait(60);
        Assert.Equal(sound is null ? 0 : 1, f.Sounds("Boss").Count(s => s.EndsWith("Warning", StringComparison.Ordinal)));

        f.Put(player, 14f);
        f.Rig.Wait(1);
        f.Put(player, 10f);
        f.Rig.Wait(1);
        var warnings = f.Sounds("Boss").Where(s => s.EndsWith("Warning", StringComparison.Ordinal)).ToArray();
        Assert.Equal(sound is null ? [] : [sound, sound], warnings);
    }

    // Facing follows the sign of the way: right above 0, left at 0 and below.
    [Theory]
    [InlineData(2f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void AMonsterFacesRightOnlyForAWayToTheRight(float way, bool right)
    {
        using var f = new HuntFixture();
        var move = f.Hunter.movement!;
        move.SetFlip(way);
        Assert.Equal(right, move.isFacingRight);
        Assert.Equal(right ? move.defaultScale : -move.defaultScale, move.childTrans!.LocalScale.X);
        Assert.Equal(f.Hunter.transform.Position.X, new Vector2(f.Hunter.PosCharTarget().X, 0).X);
    }
}
