/*
 * Walks a transform along a list of points and checks where it goes and how long it takes. The
 * first test samples the position in OnUpdate and keeps the nearest approach to each point. The
 * second reads LoopDuration and the position after stepping the world one second.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class PathTweenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Path_passes_through_each_point_and_ends_on_the_last_or_the_start(bool closed)
    {
        using var w = new TestWorld(1.0 / 1000.0);
        var t = new GameObject("walker").transform;
        t.Position = new Vector3(1, 1, 0);
        var points = new[] { new Vector3(4, 1, 0), new Vector3(4, 5, 0), new Vector3(0, 3, 0) };
        var nearest = new float[points.Length];
        Array.Fill(nearest, float.MaxValue);
        var tween = t.TweenPath(points, 1f, closed).SetEase(Ease.Linear).OnUpdate(() =>
        {
            for (int i = 0; i < points.Length; i++) nearest[i] = MathF.Min(nearest[i], Vector3.Distance(points[i], t.Position));
        });

        // The 1100 frames of 1/1000 s outlast the one-second tween, so the position read below is
        // the resting one.
        w.World.StepFrames(1100);

        // A frame moves the walker about 0.02 units along a path some 15 units long.
        Assert.All(nearest, d => Assert.True(d < 0.02f, $"missed a point by {d}"));
        Assert.Equal(closed ? new Vector3(1, 1, 0) : points[^1], t.Position);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Speed_based_path_takes_its_length_over_the_speed()
    {
        using var w = new TestWorld(1.0 / 64.0);
        var t = new GameObject("walker").transform;
        // The path is 10 units long, so a speed of 4 gives 2.5 s and the 99 is not used.
        var tween = t.TweenPath(new[] { new Vector3(5, 0, 0), new Vector3(10, 0, 0) }, 99f).SetSpeed(4f).SetEase(Ease.Linear);
        w.World.StepFrames(64);
        Assert.Equal(2.5f, tween.LoopDuration, 3);
        Assert.Equal(4f, t.Position.X, 2);
    }
}
