using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// One animated property of one object of a clip: the object is found by a path of child names
/// from the animator's object ("" for the object itself); keys are (time in seconds, value) and
/// each stretch between two keys is eased by the track's curve (linear when none is given).
/// </summary>
public sealed class UIAnimationTrack
{
    internal UIAnimationTrack(string path, UIAnimatedProperty property, EaseFunction? ease, (float Time, float Value)[] keys)
    {
        Path = path;
        Property = property;
        Ease = ease ?? Tweens.Ease.Linear;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>Child path from the animator's object.</summary>
    public string Path { get; }

    /// <summary>The property driven.</summary>
    public UIAnimatedProperty Property { get; }

    /// <summary>The curve between keys.</summary>
    public EaseFunction Ease { get; }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<(float Time, float Value)> Keys { get; }

    /// <summary>The value at a time: the first key before it, the last after it, eased in between.</summary>
    public float Evaluate(float time)
    {
        if (Keys.Count == 0) return 0f;
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (int i = 1; i < Keys.Count; i++)
        {
            var (t1, v1) = Keys[i];
            if (time > t1) continue;
            var (t0, v0) = Keys[i - 1];
            if (Property == UIAnimatedProperty.Active) return time >= t1 ? v1 : v0;
            float span = t1 - t0;
            float p = span <= 0 ? 1f : (time - t0) / span;
            return v0 + (v1 - v0) * Ease(p);
        }
        return Keys[^1].Value;
    }

    internal void Apply(Transform target, float time) => Write(target, Property, Evaluate(time));

    internal static float Read(Transform t, UIAnimatedProperty property) => property switch
    {
        UIAnimatedProperty.Scale or UIAnimatedProperty.ScaleX => t.LocalScale.X,
        UIAnimatedProperty.ScaleY => t.LocalScale.Y,
        UIAnimatedProperty.PositionX => t is RectTransform r ? r.AnchoredPosition.X : t.LocalPosition.X,
        UIAnimatedProperty.PositionY => t is RectTransform r ? r.AnchoredPosition.Y : t.LocalPosition.Y,
        UIAnimatedProperty.RotationZ => t.LocalEulerAngles.Z,
        UIAnimatedProperty.Alpha => t.gameObject.GetComponent<CanvasGroup>()?.Alpha ?? t.gameObject.GetComponent<Graphic>()?.Color.A ?? 1f,
        UIAnimatedProperty.FillAmount => t.gameObject.GetComponent<Image>()?.FillAmount ?? 0f,
        UIAnimatedProperty.Width => t is RectTransform r ? r.Size.X : 0f,
        UIAnimatedProperty.Height => t is RectTransform r ? r.Size.Y : 0f,
        UIAnimatedProperty.Active => t.gameObject.ActiveSelf ? 1f : 0f,
        _ => 0f,
    };

    internal static void Write(Transform t, UIAnimatedProperty property, float v)
    {
        switch (property)
        {
            case UIAnimatedProperty.Scale: t.LocalScale = new Vector3(v, v, t.LocalScale.Z); break;
            case UIAnimatedProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case UIAnimatedProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case UIAnimatedProperty.PositionX when t is RectTransform r: r.AnchoredPosition = r.AnchoredPosition with { X = v }; break;
            case UIAnimatedProperty.PositionY when t is RectTransform r: r.AnchoredPosition = r.AnchoredPosition with { Y = v }; break;
            case UIAnimatedProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case UIAnimatedProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case UIAnimatedProperty.RotationZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = v }; break;
            case UIAnimatedProperty.Alpha:
                if (t.gameObject.GetComponent<CanvasGroup>() is { } g) g.Alpha = v;
                else if (t.gameObject.GetComponent<Graphic>() is { } gr) gr.Color = gr.Color with { A = v };
                break;
            case UIAnimatedProperty.FillAmount when t.gameObject.GetComponent<Image>() is { } img: img.FillAmount = v; break;
            case UIAnimatedProperty.Width when t is RectTransform r: r.SetSizeWithCurrentAnchors(0, v); break;
            case UIAnimatedProperty.Height when t is RectTransform r: r.SetSizeWithCurrentAnchors(1, v); break;
            case UIAnimatedProperty.Active: t.gameObject.SetActive(v > 0.5f); break;
        }
    }
}
