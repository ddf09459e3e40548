using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class SmoothDampTests
{
    // A critically damped spring toward a fixed goal from a gap c0 and a velocity v0 follows
    // x(t) = goal + (c0 + (v0 + w c0) t) e^(-w t) with w = 2 / smoothing time; the steps follow it closely.
    [Theory]
    [InlineData(1f, 0f, 1f / 60f)]
    [InlineData(0.5f, 2f, 1f / 60f)]
    [InlineData(2f, -1f, 0.1f)]
    public void StepsFollowTheCriticallyDampedSpring(float smoothTime, float v0, float dt)
    {
        var goal = new Vector2(3f, -2f);
        var x = new Vector2(-1f, 1f);
        var c0 = x - goal;
        var velocity = new Vector2(v0, 0f);
        var start = velocity;
        float w = 2f / smoothTime;
        for (int i = 1; i <= (int)(3f / dt); i++)
        {
            x = SmoothDamp.Step(x, goal, ref velocity, smoothTime, dt);
            float t = i * dt;
            var exact = goal + (c0 + (start + w * c0) * t) * MathF.Exp(-w * t);
            Assert.True(Vector2.Distance(exact, x) < 0.01f, $"t = {t}: {x} against {exact}");
        }
    }

    // Without a speed limit the step is linear in the gap: a gap 1000 times larger closes in the same proportion.
    [Fact]
    public void AFarGoalClosesInTheSameProportionAsANearOne()
    {
        Vector2 near = new(1f, 0f), far = new(1000f, 0f), vNear = Vector2.Zero, vFar = Vector2.Zero;
        for (int i = 0; i < 60; i++)
        {
            near = SmoothDamp.Step(near, Vector2.Zero, ref vNear, 0.5f, 1f / 60f);
            far = SmoothDamp.Step(far, Vector2.Zero, ref vFar, 0.5f, 1f / 60f);
        }
        Assert.Equal(near.X * 1000f, far.X, 2f);
        Assert.InRange(near.X, 0f, 0.2f);
    }
}
