/*
 * Checks when tweens start, move and end, and which values they read at those moments. Each test
 * creates a TestWorld, starts tweens on fresh objects, steps a counted number of frames and
 * compares the result with linear arithmetic or with exact end values. Time.TimeScale is set
 * inside a test to tell game time from real time. Most tests step up to a known moment, look, and
 * then step past the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

// Frames of 1/64 s add up exactly, so tween times land on whole frames.
public class TweenTimingTests
{
    private const double Frame = 1.0 / 64.0;

    private static Transform Thing(float x = 0f)
    {
        var go = new GameObject("thing");
        go.transform.Position = new Vector3(x, 0, 0);
        return go.transform;
    }

    [Fact]
    public void Game_time_tween_waits_under_time_scale_zero_while_real_time_tween_runs()
    {
        using var w = new TestWorld(Frame);
        var game = Thing();
        var real = Thing();
        var gameTween = game.TweenMove(new Vector3(4, 0, 0), 1f);
        // Unscaled time keeps running at time scale 0, so this tween finishes its second in 64
        // frames while the other has not moved.
        var realTween = real.TweenMove(new Vector3(4, 0, 0), 1f).SetUpdate(unscaled: true);
        Time.TimeScale = 0f;

        w.World.StepFrames(64);

        Assert.Equal(Vector3.Zero, game.Position);
        // A tween held back by the time scale still counts as playing, unlike a paused one.
        Assert.True(gameTween.IsPlaying);
        Assert.Equal(new Vector3(4, 0, 0), real.Position);
        Assert.False(realTween.IsActive);
    }

    [Fact]
    public void Time_scale_speeds_up_a_game_time_tween()
    {
        using var w = new TestWorld(Frame);
        var t = Thing();
        t.TweenMoveX(8f, 1f).SetEase(Ease.Linear);
        Time.TimeScale = 2f;
        // 16 frames are 0.25 s of real time and 0.5 s of game time at scale 2, which is half of
        // the 8 units.
        w.World.StepFrames(16);
        Assert.Equal(4f, t.Position.X, 4);
    }

    [Fact]
    public void Speed_based_duration_is_distance_over_speed_measured_when_the_tween_starts()
    {
        using var w = new TestWorld(Frame);
        var t = Thing();
        var tween = t.TweenMove(new Vector3(10, 0, 0), 99f).SetSpeed(5f).SetDelay(0.5f).SetEase(Ease.Linear);
        w.World.StepFrames(16);
        t.Position = new Vector3(4, 0, 0); // moved during the delay: 6 units left, so 1.2 s

        // The delay ends at 0.5 s, after 16 more frames. The other 32 frames move for 0.5 s at 5
        // units a second, from 4 to 6.5.
        w.World.StepFrames(16 + 32);
        Assert.Equal(1.2f, tween.LoopDuration, 4);
        Assert.Equal(4f + 5f * 0.5f, t.Position.X, 3);
        // The end is due at 0.5 + 1.2 = 1.7 s, which is frame 108.8. So the tween is still active
        // after frame 108 and done after frame 109.
        w.World.StepFrames(44);
        Assert.True(tween.IsActive);
        w.World.StepFrames(1);
        Assert.Equal(10f, t.Position.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Delay_holds_the_value_and_start_values_are_read_when_it_ends()
    {
        using var w = new TestWorld(Frame);
        var t = Thing();
        int starts = 0;
        t.TweenMoveX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => starts++);

        // One frame short of the 0.5 s delay, so the position may still be changed from outside
        // and will be taken as the start value.
        w.World.StepFrames(31);
        Assert.Equal(0, starts);
        t.Position = new Vector3(2, 0, 0);
        w.World.StepFrames(1);
        Assert.Equal(1, starts);
        // The frame that ends the delay leaves no time over, so the tween has started but not
        // moved.
        Assert.Equal(2f, t.Position.X);

        // Half of the way from 2 to 10 is 6. Had the start been read when the tween was created, x
        // would be 5.
        w.World.StepFrames(32);
        Assert.Equal(6f, t.Position.X, 4);
        w.World.StepFrames(40);
        Assert.Equal(10f, t.Position.X);
        Assert.Equal(1, starts);
    }

    [Theory]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 8f)]
    [InlineData(2, LoopType.Restart, 8f)]
    public void Loops_fire_a_step_per_loop_and_end_where_their_last_leg_ends(int loops, LoopType type, float endX)
    {
        using var w = new TestWorld(Frame);
        var t = Thing();
        int steps = 0, completes = 0;
        var tween = t.TweenMoveX(8f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);

        w.World.StepFrames(32 + 16);
        // Halfway through the second leg: coming back on a yoyo, going out again on a restart.
        Assert.Equal(4f, t.Position.X, 4);
        Assert.Equal(1, steps);

        // More frames than the remaining loops need, so extra steps or a second completion would
        // show in the counts. Two yoyo legs end back at 0, three end at 8.
        w.World.StepFrames(32 * loops);
        Assert.Equal(endX, t.Position.X);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Relative_tween_goes_by_an_offset_and_from_tween_jumps_then_returns()
    {
        using var w = new TestWorld(Frame);
        var byOffset = Thing(2f);
        var from = Thing(1f);
        byOffset.TweenMoveX(3f, 0.5f).SetRelative();
        from.TweenMoveX(-5f, 0.5f).From();

        // Checked before any frame has run: From applies the given value at once, then the tween
        // leads back to the 1 it had before.
        Assert.Equal(-5f, from.Position.X);
        w.World.StepFrames(32);
        Assert.Equal(5f, byOffset.Position.X);
        Assert.Equal(1f, from.Position.X);
    }

    [Fact]
    public void Paused_tween_holds_until_played()
    {
        using var w = new TestWorld(Frame);
        var t = Thing();
        var tween = t.TweenMoveX(8f, 0.5f).SetEase(Ease.Linear);
        w.World.StepFrames(16);
        tween.Pause();
        // As long as two whole tweens, so a pause that let time build up would show as a jump to
        // the end on Play.
        w.World.StepFrames(64);
        Assert.Equal(4f, t.Position.X, 4);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        tween.Play();
        w.World.StepFrames(16);
        Assert.Equal(8f, t.Position.X);
    }

    /// <summary>
    /// Not a component, which shows that colour and fill tweens need just the interfaces and no
    /// GameObject.
    /// </summary>
    private sealed class Swatch : IColorTarget, IFillTarget
    {
        public Color Color { get; set; } = new(0.2f, 0.4f, 0.6f, 1f);
        public float FillAmount { get; set; }
    }

    [Fact]
    public void Fade_changes_alpha_only_while_colour_and_fill_change_their_whole_value()
    {
        using var w = new TestWorld(Frame);
        var faded = new Swatch();
        var tinted = new Swatch();
        faded.TweenFade(0f, 0.25f);
        tinted.TweenColor(Color.White, 0.25f);
        tinted.TweenFill(1f, 0.25f);
        float value = 0f;
        Tween.To(() => value, v => value = v, 3f, 0.25f);

        w.World.StepFrames(16);
        // Red, green and blue must be untouched, so the fade cannot write a whole colour of its
        // own.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), faded.Color);
        Assert.Equal(Color.White, tinted.Color);
        Assert.Equal(1f, tinted.FillAmount);
        Assert.Equal(3f, value);
    }
}
