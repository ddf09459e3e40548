/*
 * Checks how tweens end early: by Kill on the tween, by Kill on a target, by destruction of the
 * target, or by an exception in a callback. A test starts tweens, steps a TestWorld by frames of
 * 1/64 s, ends some of them and steps on to see that nothing moves afterwards. Calls counts the
 * callbacks, which separates a completed tween from a killed one and from one that ended silently.
 * Some tests also read the world's log and its count of active tweens.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenKillTests
{
    private const double Frame = 1.0 / 64.0;

    /// <summary>
    /// A minimal component with a colour, so that fades have a target that belongs to a GameObject
    /// and can be destroyed separately from it.
    /// </summary>
    private sealed class Tint : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    private sealed class Calls
    {
        public int Updates, Completes, Kills;

        /// <summary>
        /// Generic so that the caller gets its own tween type back and can go on chaining or store
        /// it as a ValueTween.
        /// </summary>
        public T Watch<T>(T tween) where T : Tween =>
            tween.OnUpdate(() => Updates++).OnComplete(() => Completes++).OnKill(() => Kills++);
    }

    [Theory]
    [InlineData(false, 4f, 0)]
    [InlineData(true, 8f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end_value(bool complete, float endX, int completes)
    {
        using var w = new TestWorld(Frame);
        var t = new GameObject("mover").transform;
        var calls = new Calls();
        var tween = calls.Watch(t.TweenMoveX(8f, 0.5f).SetEase(Ease.Linear));
        // 16 frames are 0.25 s, half of the tween, so a plain kill leaves x at 4 of 8. Completing
        // jumps to 8 and fires OnComplete; OnKill fires once in both cases.
        w.World.StepFrames(16);

        tween.Kill(complete);
        w.World.StepFrames(32);

        Assert.Equal(endX, t.Position.X, 4);
        Assert.Equal(completes, calls.Completes);
        Assert.Equal(1, calls.Kills);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_an_endless_yoyo_ends_its_current_leg()
    {
        using var w = new TestWorld(Frame);
        var t = new GameObject("bob").transform;
        var tween = t.TweenMoveY(2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // The first leg takes 32 frames up to y = 2, and the next 8 are spent on the way back
        // down. An endless tween has no last loop to jump to, so completing it goes to the end of
        // the present leg, which is 0.
        w.World.StepFrames(32 + 8);
        tween.Kill(complete: true);
        Assert.Equal(0f, t.Position.Y);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_by_object_covers_its_transform_and_components_but_not_other_targets(bool complete)
    {
        using var w = new TestWorld(Frame);
        var go = new GameObject("card");
        var tint = go.AddComponent<Tint>();
        var other = new GameObject("other").transform;
        float counter = 0f;
        go.transform.TweenScale(2f, 1f);
        tint.TweenFade(0f, 1f);
        // A tween of a plain variable has no object to be found by, so SetTarget gives it a string
        // that Kill and IsTweening can look up.
        var byId = Tween.To(() => counter, v => counter = v, 1f, 1f).SetTarget("score");
        other.TweenMoveX(1f, 1f);
        w.World.StepFrames(8);

        // Both values are kept before the kill, because the 8 frames stepped after it must not
        // change them when complete is false.
        var scaleAtKill = go.transform.LocalScale;
        float alphaAtKill = tint.Color.A;
        // The count of 2 is the scale tween on the transform and the fade on the component; the
        // object itself is the target of neither.
        Assert.Equal(2, Tween.Kill(go, complete));
        w.World.StepFrames(8);

        Assert.False(Tween.IsTweening(go));
        Assert.False(Tween.IsTweening(tint));
        Assert.True(Tween.IsTweening(other));
        Assert.True(Tween.IsTweening("score"));
        Assert.Equal(complete ? new Vector3(2f) : scaleAtKill, go.transform.LocalScale);
        Assert.Equal(complete ? 0f : alphaAtKill, tint.Color.A);
        // Shows that the fade was under way at the kill. Had alpha still been 1 or already 0, the
        // comparison above would prove little.
        Assert.True(alphaAtKill is > 0f and < 1f);
        Assert.Equal(1, Tween.Kill("score", complete: true));
        Assert.Equal(1f, counter);
        Assert.False(byId.IsActive);
    }

    [Fact]
    public void Tween_of_a_destroyed_target_ends_silently()
    {
        using var w = new TestWorld(Frame);
        var go = new GameObject("doomed");
        var tint = go.AddComponent<Tint>();
        var keep = new GameObject("keep").AddComponent<Tint>();
        var moveCalls = new Calls();
        var fadeCalls = new Calls();
        var move = moveCalls.Watch(go.transform.TweenMoveX(5f, 0.5f));
        var fade = fadeCalls.Watch(tint.TweenFade(0f, 0.5f));
        var kept = keep.TweenFade(0f, 0.5f);
        w.World.StepFrames(8);
        int updatesBefore = moveCalls.Updates;

        // The component is destroyed on its own and before its object, so both ways of losing a
        // target are covered. Neither OnComplete nor OnKill fires for these tweens, and nothing is
        // logged.
        EngineObject.Destroy(tint);
        EngineObject.Destroy(go);
        w.World.StepFrames(64);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(updatesBefore, moveCalls.Updates);
        Assert.Equal((0, 0), (moveCalls.Completes, moveCalls.Kills));
        Assert.Equal((0, 0), (fadeCalls.Completes, fadeCalls.Kills));
        // The surviving tween ends by running its full 0.5 s, well inside the 64 frames, so losing
        // the other targets did not disturb it.
        Assert.False(kept.IsActive);
        Assert.Equal(0f, keep.Color.A);
        Assert.Empty(w.LogSink.Lines);
        Assert.Equal(0, w.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Completing_or_killing_from_inside_callbacks_is_safe()
    {
        using var w = new TestWorld(Frame);
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var c = new GameObject("c").transform;
        var callsA = new Calls();
        var callsB = new Calls();
        // Declared before they are assigned because the callbacks capture the variables; the
        // callbacks run during StepFrames, when both hold their tweens.
        ValueTween<float>? tweenB = null;
        // a completes itself from its first update and, on completing, kills b and starts c.
        ValueTween<float>? tweenA = null;
        // Callbacks add up instead of replacing one another: the OnComplete counted by Watch and
        // the one given here both run. Kill is called here while the tween is being updated, and
        // it must still complete and be killed just once.
        tweenA = callsA.Watch(a.TweenMoveX(3f, 1f)).OnUpdate(() => tweenA!.Kill(complete: true))
            .OnComplete(() =>
            {
                tweenB!.Kill();
                // Completing c again from its own OnComplete must not start an endless round of
                // callbacks. Its 0.25 s fit in the 32 frames even though it starts inside another
                // tween's callback.
                c.TweenMoveX(1f, 0.25f).OnComplete(() => Tween.Kill(c, complete: true));
            });
        tweenB = callsB.Watch(b.TweenMoveX(3f, 1f).OnComplete(() => tweenB!.Kill(complete: true)));

        w.World.StepFrames(32);

        Assert.Equal(3f, a.Position.X);
        Assert.Equal((1, 1), (callsA.Completes, callsA.Kills));
        // b was killed without completing, so its own OnComplete, which would kill it again, never
        // ran.
        Assert.Equal((0, 1), (callsB.Completes, callsB.Kills));
        Assert.True(b.Position.X < 3f);
        Assert.Equal(1f, c.Position.X);
        Assert.Equal(0, w.World.Tweens.ActiveCount);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_stops_only_its_tween()
    {
        using var w = new TestWorld(Frame);
        var bad = new GameObject("bad").transform;
        var good = new GameObject("good").transform;
        var broken = bad.TweenMoveX(1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
        good.TweenMoveX(1f, 0.5f);

        // 40 frames outlast the 0.5 s tween, so the good one reaches its end although the other
        // threw on an update.
        w.World.StepFrames(40);

        Assert.False(broken.IsActive);
        Assert.Equal(1f, good.Position.X);
        Assert.True(w.LogSink.Contains(LogLevel.Error, "boom"));
    }
}
