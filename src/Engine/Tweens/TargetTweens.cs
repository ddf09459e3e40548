using Engine.Core;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>
/// Tweens of colour, fade, fill and size targets (renderers, screen images, the camera). Each belongs
/// to its target and, when the target is a component, ends silently once it is destroyed.
/// </summary>
public static class TargetTweens
{
    /// <summary>Changes the colour (alpha included) to another.</summary>
    public static ValueTween<Color> TweenColor(this IColorTarget target, Color to, float duration) =>
        new(World.Current, () => target.Color, c => target.Color = c, to, duration, TweenMath.Color, target as EngineObject) { TargetId = target };

    /// <summary>Fades the alpha to a value, leaving red, green and blue free.</summary>
    public static ValueTween<float> TweenFade(this IColorTarget target, float alpha, float duration) =>
        Make(target, () => target.Color.A, a => target.Color = target.Color with { A = a }, alpha, duration);

    /// <summary>Changes the fill amount (0 to 1) to a value.</summary>
    public static ValueTween<float> TweenFill(this IFillTarget target, float amount, float duration) =>
        Make(target, () => target.FillAmount, v => target.FillAmount = v, amount, duration);

    /// <summary>Changes the size (a camera's view size) to a value.</summary>
    public static ValueTween<float> TweenSize(this ISizeTarget target, float size, float duration) =>
        Make(target, () => target.Size, v => target.Size = v, size, duration);

    private static ValueTween<float> Make(object target, Func<float> get, Action<float> set, float to, float duration) =>
        new(World.Current, get, set, to, duration, TweenMath.Float, target as EngineObject) { TargetId = target };
}
