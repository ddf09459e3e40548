using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>Tweens of screen elements: anchored position, size, canvas-group alpha, a shake and a typed text. Each belongs to its target and can be killed by it.</summary>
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

    /// <summary>
    /// Shakes the anchored position around where it is when the tween starts, in reference units up to
    /// <paramref name="strength"/> on each axis, <paramref name="vibrato"/> moves a second, each turned
    /// by up to <paramref name="randomness"/> degrees; whole units with <paramref name="snapping"/>,
    /// smaller and smaller with <paramref name="fadeOut"/>. It ends where it started.
    /// </summary>
    public static ShakeTween TweenShakeAnchorPos(this RectTransform t, float duration, Vector2 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new(World.Current, () => t.AnchoredPosition, v => t.AnchoredPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut, t) { TargetId = t };

    /// <summary>
    /// Types a text away: from the value it has when the tween starts, its characters go one by one
    /// from the end until it is empty. Colour tags are kept whole and do not count as characters.
    /// </summary>
    public static ValueTween<float> TweenTypeAway(this Text text, float duration)
    {
        string start = "";
        int visible = 0, shown = -1;
        float gone = 0f;
        var tween = new ValueTween<float>(World.Current, () => gone, v =>
        {
            gone = v;
            int keep = (int)MathF.Ceiling(visible * (1f - v) - 1e-4f);
            if (keep == shown) return;
            shown = keep;
            text.Value = TypedText.FirstCharacters(start, keep);
        }, 1f, duration, TweenMath.Float, text) { TargetId = text };
        tween.OnStart(() =>
        {
            start = text.Value ?? "";
            visible = TypedText.VisibleLength(start);
        });
        return tween;
    }
}
