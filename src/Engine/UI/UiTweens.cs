using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>Tweens of screen elements: anchored position, size and canvas-group alpha. Each belongs to its target and can be killed by it.</summary>
public static class UiTweens
{
    /// <summary>Moves the anchored position to a point.</summary>
    public static ValueTween<Vector2> TweenAnchorPos(this RectTransform t, Vector2 to, float duration) =>
        new(World.Current, () => t.AnchoredPosition, v => t.AnchoredPosition = v, to, duration, TweenMath.Vector2, t) { TargetId = t };

    /// <summary>Moves the anchored position's x.</summary>
    public static ValueTween<float> TweenAnchorPosX(this RectTransform t, float x, float duration) =>
        new(World.Current, () => t.AnchoredPosition.X, v => t.AnchoredPosition = t.AnchoredPosition with { X = v }, x, duration, TweenMath.Float, t) { TargetId = t };

    /// <summary>Moves the anchored position's y.</summary>
    public static ValueTween<float> TweenAnchorPosY(this RectTransform t, float y, float duration) =>
        new(World.Current, () => t.AnchoredPosition.Y, v => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, y, duration, TweenMath.Float, t) { TargetId = t };

    /// <summary>Changes the size delta.</summary>
    public static ValueTween<Vector2> TweenSizeDelta(this RectTransform t, Vector2 to, float duration) =>
        new(World.Current, () => t.SizeDelta, v => t.SizeDelta = v, to, duration, TweenMath.Vector2, t) { TargetId = t };

    /// <summary>Fades a canvas group's alpha.</summary>
    public static ValueTween<float> TweenFade(this CanvasGroup g, float alpha, float duration) =>
        new(World.Current, () => g.Alpha, v => g.Alpha = v, alpha, duration, TweenMath.Float, g) { TargetId = g };
}
