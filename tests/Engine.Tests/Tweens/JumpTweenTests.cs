/*
 * Checks the jump tween, which moves a transform along a straight line while adding hops in y. The
 * first test samples the position on each update and looks up the samples nearest to the expected
 * landings and tops. The second kills the tween halfway and checks that movement stops.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class JumpTweenTests
{
    [Theory]
    // Hops, and the fractions of the time at which the mover is on the line (take-offs and landings).
    [InlineData(1, new[] { 0.0, 1.0 }, new[] { 0.5 })]
    [InlineData(3, new[] { 0.0, 1.0 / 3, 2.0 / 3, 1.0 }, new[] { 1.0 / 6, 0.5, 5.0 / 6 })]
    public void Each_hop_rises_to_the_height_and_lands_on_the_line_and_the_last_on_the_end(int jumps, double[] landings, double[] tops)
    {
        // At 600 steps per second the 0.6 s jump takes 360 frames, so the 400 stepped below
        // include spare ones after the end. A third of the way falls on frame 120.
        using var w = new TestWorld(1.0 / 600.0);
        var t = new GameObject("hopper").transform;
        t.Position = new Vector3(1, 2, 5);
        var samples = new List<(float F, Vector3 At)>();
        // Linear easing keeps the fraction of time equal to the fraction of the path, which the
        // lookups below depend on.
        var tween = t.TweenJump(new Vector3(7, 2, 5), 1.5f, jumps, 0.6f).SetEase(Ease.Linear);
        tween.OnUpdate(() => samples.Add(((float)(w.World.Time.GameTime / 0.6), t.Position)));

        w.World.StepFrames(400);

        // This comparison is exact: the tween must finish on the end point itself, not merely
        // close to it.
        Assert.Equal(new Vector3(7, 2, 5), t.Position);
        Assert.False(tween.IsActive);
        // x runs straight from 1 to 7; y is 2 on the line and 3.5 at the top of each hop.
        foreach (double f in landings.Concat(tops))
        {
            var near = samples.MinBy(s => Math.Abs(s.F - f)).At;
            Assert.Equal(1 + 6 * (float)f, near.X, 1);
        }
        foreach (double f in landings) Assert.Equal(2f, samples.MinBy(s => Math.Abs(s.F - f)).At.Y, 1);
        foreach (double f in tops) Assert.Equal(3.5f, samples.MinBy(s => Math.Abs(s.F - f)).At.Y, 1);
        // No sample may dip below the line or rise above the hop height, including those between
        // the points checked above.
        Assert.All(samples, s => Assert.InRange(s.At.Y, 2f, 3.5f));
    }

    [Fact]
    public void A_jump_dies_with_its_transform_and_is_killed_with_it()
    {
        using var w = new TestWorld();
        var t = new GameObject("hopper").transform;
        var tween = t.TweenJump(new Vector3(4, 0, 0), 1f, 1, 1f);
        w.World.StepFrames(10);
        // The transform serves as the key for Kill, and the result counts the tweens that were
        // stopped.
        Assert.Equal(1, Tween.Kill(t));
        var at = t.Position;
        w.World.StepFrames(10);
        // A killed jump stays where it was, in mid-air, and does not skip to its end point.
        Assert.Equal(at, t.Position);
        Assert.False(tween.IsActive);
    }
}
