namespace Engine.Tweens;

/// <summary>
/// The standard easing curves as values. Each family is written once as its "in" curve; the "out"
/// curve is the in curve turned around, and the "in-out" curve plays the in curve for the first
/// half and the out curve for the second.
/// </summary>
public static class Ease
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>The out curve of an in curve: fast first, slow at the end.</summary>
    public static EaseFunction Out(EaseFunction easeIn) => t => 1f - easeIn(1f - t);

    /// <summary>The in-out curve of an in curve: the in curve for the first half, its out curve for the second.</summary>
    public static EaseFunction InOut(EaseFunction easeIn) =>
        t => t < 0.5f ? easeIn(t * 2f) * 0.5f : 1f - easeIn((1f - t) * 2f) * 0.5f;

    /// <summary>Constant speed.</summary>
    public static readonly EaseFunction Linear = t => t;

    /// <summary>Starts slowly along a quarter sine wave.</summary>
    public static readonly EaseFunction InSine = t => 1f - MathF.Cos(t * MathF.PI * 0.5f);
    /// <summary>Ends slowly along a quarter sine wave.</summary>
    public static readonly EaseFunction OutSine = Out(InSine);
    /// <summary>Starts and ends slowly along a half sine wave.</summary>
    public static readonly EaseFunction InOutSine = InOut(InSine);

    /// <summary>Starts slowly, t squared.</summary>
    public static readonly EaseFunction InQuad = t => t * t;
    /// <summary>Ends slowly, the turned-around square (the default ease of a tween).</summary>
    public static readonly EaseFunction OutQuad = Out(InQuad);
    /// <summary>Starts and ends slowly, squared.</summary>
    public static readonly EaseFunction InOutQuad = InOut(InQuad);

    /// <summary>Starts slowly, t cubed.</summary>
    public static readonly EaseFunction InCubic = t => t * t * t;
    /// <summary>Ends slowly, cubed.</summary>
    public static readonly EaseFunction OutCubic = Out(InCubic);
    /// <summary>Starts and ends slowly, cubed.</summary>
    public static readonly EaseFunction InOutCubic = InOut(InCubic);

    /// <summary>Starts slowly, t to the fourth.</summary>
    public static readonly EaseFunction InQuart = t => t * t * t * t;
    /// <summary>Ends slowly, to the fourth.</summary>
    public static readonly EaseFunction OutQuart = Out(InQuart);
    /// <summary>Starts and ends slowly, to the fourth.</summary>
    public static readonly EaseFunction InOutQuart = InOut(InQuart);

    /// <summary>Starts slowly, t to the fifth.</summary>
    public static readonly EaseFunction InQuint = t => t * t * t * t * t;
    /// <summary>Ends slowly, to the fifth.</summary>
    public static readonly EaseFunction OutQuint = Out(InQuint);
    /// <summary>Starts and ends slowly, to the fifth.</summary>
    public static readonly EaseFunction InOutQuint = InOut(InQuint);

    /// <summary>Starts very slowly, doubling every tenth.</summary>
    public static readonly EaseFunction InExpo = t => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
    /// <summary>Ends very slowly.</summary>
    public static readonly EaseFunction OutExpo = Out(InExpo);
    /// <summary>Starts and ends very slowly.</summary>
    public static readonly EaseFunction InOutExpo = InOut(InExpo);

    /// <summary>Starts slowly along a quarter circle.</summary>
    public static readonly EaseFunction InCirc = t => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
    /// <summary>Ends slowly along a quarter circle.</summary>
    public static readonly EaseFunction OutCirc = Out(InCirc);
    /// <summary>Starts and ends slowly along quarter circles.</summary>
    public static readonly EaseFunction InOutCirc = InOut(InCirc);

    /// <summary>Pulls back a little before going.</summary>
    public static readonly EaseFunction InBack = t => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
    /// <summary>Overshoots a little before settling.</summary>
    public static readonly EaseFunction OutBack = Out(InBack);
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    public static readonly EaseFunction InOutBack = InOut(InBack);

    /// <summary>Winds up with growing wobbles.</summary>
    public static readonly EaseFunction InElastic = t =>
        t <= 0f ? 0f : t >= 1f ? 1f : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod);
    /// <summary>Springs past the end and wobbles to rest.</summary>
    public static readonly EaseFunction OutElastic = Out(InElastic);
    /// <summary>Wobbles at both ends.</summary>
    public static readonly EaseFunction InOutElastic = InOut(InElastic);

    /// <summary>Hops off the start like a ball bouncing in reverse.</summary>
    public static readonly EaseFunction InBounce = t => 1f - Bounce(1f - t);
    /// <summary>Lands like a dropped ball, bouncing to rest.</summary>
    public static readonly EaseFunction OutBounce = Out(InBounce);
    /// <summary>Bounces at both ends.</summary>
    public static readonly EaseFunction InOutBounce = InOut(InBounce);

    // A ball dropped from 1 that lands at t = 1 / 2.75 and bounces three times, each lower.
    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
