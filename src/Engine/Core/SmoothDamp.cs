using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Critically damped smoothing toward a moving goal: each step follows a spring that is as stiff
/// as it can be without overshooting, so a follower eases in without oscillating. The exponential
/// decay is approximated by the usual cubic (exact to a few parts in a thousand for a step of a
/// tenth of the smoothing time), and the velocity is carried by the caller between steps.
/// </summary>
public static class SmoothDamp
{
    /// <summary>One step of length <paramref name="deltaTime"/> from current toward target with a smoothing time (seconds to cover most of the gap) and no speed limit; updates the velocity.</summary>
    public static Vector2 Step(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
