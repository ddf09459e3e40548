using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Engine.Physics;
using Game.Content.Match;
using Game.Match.Monsters;

namespace Game.Tests.Hunt;

/// <summary>The monsters' mends: a stray collider among the crewmates, a clip the rig lacks, the purple pull without a victim.</summary>
public class MonsterMendTests
{
    // A collider on the crewmates' layer that belongs to no crewmate is passed over: the search
    // neither fails nor takes it, and the crewmate behind it is still found.
    [Fact]
    public void TheSearchPassesOverAColliderThatIsNoCrewmate()
    {
        using var f = new HuntFixture();
        var m = f.Plain();
        int logged = f.Rig.T.LogSink.Lines.Count;
        var stray = new GameObject("Stray") { Layer = MatchLayers.CharacterLayer };
        stray.AddComponent<CircleCollider2D>().Radius = 0.5f;
        f.Put(stray.transform, 2f);
        f.Put(f.A, 4f);
        m.ChangeState(BossState.Idle);
        f.Rig.World.Step();

        Assert.Equal([f.A], m.listCharCanTarget);
        Assert.Equal(BossState.Chase, m.state);
        Assert.DoesNotContain(f.Rig.T.LogSink.Lines.Skip(logged), l => l.Level >= LogLevel.Error);
    }

    // A bite whose last clip the rig lacks goes on at once: the end follows the catch in the same
    // frame, the monster is not held in its move, and the missing clip is logged once however often
    // the move runs.
    [Fact]
    public void AMoveWhoseClipTheRigLacksGoesOnAtOnceAndIsLoggedOnce()
    {
        using var f = new HuntFixture();
        var h = f.Hunter;
        h.Enabled = false;
        var own = (BossBlueAttackController)h.attackController!;
        var move = h.gameObject.AddComponent<BiteWithoutClip>();
        move.Init(h, own.animationControl);
        move.posAttackEnemy = own.posAttackEnemy;
        f.Put(f.A, 1.25f);
        int logged = f.Rig.T.LogSink.Lines.Count;
        var calls = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            h.charTarget = f.A;
            move.Attack(() => calls.Add("start"), () => calls.Add(move.isAttacking ? "end while attacking" : "end"));
            Assert.True(f.Rig.World.StepUntil(() => calls.Count == 2 * (i + 1), 30), string.Join(", ", calls));
            Assert.False(move.isAttacking);
        }

        Assert.Equal(["start", "end", "start", "end", "start", "end"], calls);
        var missing = f.Rig.T.LogSink.Lines.Skip(logged).Where(l => l.Message.Contains("has no clip", StringComparison.Ordinal)).ToList();
        Assert.Single(missing);
        Assert.Contains("\"no_such_bite\"", missing[0].Message, StringComparison.Ordinal);
    }

    // The purple pull with nobody to pull: no crewmate moves, the traps' countdown pauses and runs
    // again, the marker comes back, and both callbacks run, the flag down before the end.
    [Fact]
    public void ThePurplePullWithoutAVictimStillRunsItsCallbacks()
    {
        using var f = new HuntFixture();
        var m = f.Plain();
        var move = m.gameObject.AddComponent<BossPurpleAttackController>();
        move.Init(m, null);
        var hand = new GameObject("Hand");
        hand.transform.Position = m.transform.Position + new Vector3(1f, 0f, 0f);
        move.hand = hand.transform;
        var marker = new GameObject("Marker");
        marker.transform.Position = new Vector3(5f, 5f, 0f);
        move.target = marker.transform;
        var purple = BossPurpleManager.Exists ? BossPurpleManager.I! : new GameObject("Purple").AddComponent<BossPurpleManager>();
        f.Put(f.A, 2f);
        var crewmate = f.A.transform.Position;
        bool? countdownAtStart = null, attackingAtEnd = null;

        move.Attack(() => countdownAtStart = purple.canCountdown, () => attackingAtEnd = move.isAttacking);
        f.Rig.Wait(0.5);

        Assert.False(countdownAtStart);
        Assert.False(attackingAtEnd);
        Assert.True(purple.canCountdown);
        Assert.Equal(new Vector3(5f, 5f, 0f), marker.transform.Position);
        Assert.Equal(crewmate, f.A.transform.Position);
    }
}

/// <summary>The blue bite with a last clip no rig has.</summary>
internal sealed class BiteWithoutClip : BossBlueAttackController
{
    protected override string BiteClip => "no_such_bite";
}
