/*
 * Checks how a sequence places child tweens, callbacks and pauses on one timeline and plays them
 * as a single tween. Tests build a sequence, step the world by frames of 1/64 s and compare
 * positions, call counts or a log of time-stamped events. They also cover looping, killing through
 * a child's target, a child whose target is destroyed, and the refusal of a tween that is already
 * running. A child must therefore be added before the world has stepped it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenSequenceTests
{
    private const double Frame = 1.0 / 64.0;

    /// <summary>
    /// Stamps an event with the game time to three decimals. The invariant culture keeps the
    /// decimal point on machines that would print a comma, and the first frame of 0.015625 s reads
    /// as 0.016.
    /// </summary>
    private static string At(string what) => what + "@" + Time.GameTime.ToString("0.###", CultureInfo.InvariantCulture);

    [Fact]
    public void Append_join_insert_and_callbacks_play_in_timeline_order()
    {
        using var w = new TestWorld(Frame);
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var c = new GameObject("c").transform;
        var log = new List<string>();
        void Note(string what) => log.Add(At(what));

        // Append starts at the present end of the timeline and Join at the start of the last
        // appended tween. So a runs 0 to 1, b 0 to 0.5, and c is placed at 1 but starts at 1.25
        // after its delay. The inserted items take absolute times and lie before the end, so they
        // do not lengthen it: 1 + 1.25 + 0.5 = 2.75.
        var seq = Tween.Sequence()
            .Append(a.TweenMoveX(1f, 1f).OnStart(() => Note("a start")).OnComplete(() => Note("a done")))
            .Join(b.TweenMoveX(1f, 0.5f).OnStart(() => Note("b start")).OnComplete(() => Note("b done")))
            .AppendCallback(() => Note("call"))
            .Append(c.TweenMoveX(1f, 1f).SetDelay(0.25f).OnStart(() => Note("c start")).OnComplete(() => Note("c done")))
            .Insert(0.25f, Tween.To(() => 0f, _ => { }, 1f, 0.5f).OnStart(() => Note("inserted start")))
            .InsertCallback(0.75f, () => Note("inserted call"))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("last call"))
            .OnComplete(() => Note("sequence done"));

        w.World.StepSeconds(4);

        Assert.Equal(2.75f, seq.LoopDuration, 4);
        // Order matters at equal times too: at 1 s the tween that ends comes before the callback
        // appended after it, and the sequence completes after its last callback.
        Assert.Equal(new[]
        {
            "a start@0.016", "b start@0.016", "inserted start@0.25", "b done@0.5", "inserted call@0.75",
            "a done@1", "call@1", "c start@1.25", "c done@2.25", "last call@2.75", "sequence done@2.75",
        }, log);
        Assert.Equal(Vector3.UnitX, c.Position);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_to_the_start_values()
    {
        using var w = new TestWorld(Frame);
        var t = new GameObject("box").transform;
        int calls = 0;
        var seq = Tween.Sequence()
            .Append(t.TweenMoveX(4f, 0.5f))
            .AppendCallback(() => calls++)
            .Append(t.TweenMoveY(2f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);

        // One leg is 0.5 + 0.5 = 1 s, or 64 frames. On the second leg the children run backwards,
        // y first and then x.
        w.World.StepFrames(64);
        Assert.Equal(new Vector3(4, 2, 0), t.Position);
        w.World.StepFrames(64);

        Assert.Equal(Vector3.Zero, t.Position);
        // The callback fires on the way out and not again on the way back.
        Assert.Equal(1, calls);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Restart_loops_replay_children_from_their_start_and_fire_calls_each_loop()
    {
        using var w = new TestWorld(Frame);
        var t = new GameObject("box").transform;
        int calls = 0, steps = 0;
        Tween.Sequence()
            .Append(t.TweenMoveX(4f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3)
            .OnStepComplete(() => steps++);

        // 0.75 s is one loop of 0.5 s and half of the next, so x has gone back to 0 and reached 2
        // again.
        w.World.StepFrames(32 + 16);
        Assert.Equal(2f, t.Position.X, 4);
        Assert.Equal((1, 1), (calls, steps));
        // Total time is now 1.75 s, past the three loops of 1.5 s, so the counts are final.
        w.World.StepFrames(64);
        Assert.Equal(4f, t.Position.X);
        Assert.Equal((3, 3), (calls, steps));
    }

    [Fact]
    public void Killing_a_child_target_ends_the_sequence_and_a_destroyed_child_target_is_skipped()
    {
        using var w = new TestWorld(Frame);
        var gone = new GameObject("gone");
        var stay = new GameObject("stay").transform;
        bool done = false;
        var seq = Tween.Sequence()
            .Append(gone.transform.TweenMoveX(1f, 0.25f))
            .Append(stay.TweenMoveX(1f, 0.25f))
            .OnComplete(() => done = true);
        w.World.StepFrames(4);
        // The first child is still running here, at 4 of its 16 frames. The sequence must get past
        // it, play the second child and complete.
        EngineObject.Destroy(gone);
        w.World.StepFrames(40);
        Assert.True(done);
        Assert.Equal(1f, stay.Position.X);

        var other = new GameObject("other").transform;
        var second = Tween.Sequence().Append(other.TweenScale(3f, 1f));
        w.World.StepFrames(2);
        Assert.True(Tween.IsTweening(other));
        // The target belongs to the child, yet the kill ends the whole sequence and counts as one.
        // With complete set, the child is brought to its end scale first.
        Assert.Equal(1, Tween.Kill(other, complete: true));
        Assert.Equal(new Vector3(3f), other.LocalScale);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void A_started_tween_cannot_join_a_sequence()
    {
        using var w = new TestWorld(Frame);
        var t = new GameObject("box").transform;
        var running = t.TweenMoveX(1f, 1f);
        w.World.StepFrames(2);
        // The sequence rejects the running tween with a log line instead of an exception, and the
        // tween goes on alone to its end.
        Tween.Sequence().Append(running);
        Assert.True(w.LogSink.Contains("already started"));
        w.World.StepFrames(80);
        Assert.Equal(1f, t.Position.X);
    }
}
