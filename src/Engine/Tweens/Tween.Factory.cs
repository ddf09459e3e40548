using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Tweens any float from its current value (read when the tween starts) to an end value.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(World.Current, getter, setter, end, duration, TweenMath.Float, null);

    /// <summary>Tweens any 2D vector from its current value to an end value.</summary>
    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(World.Current, getter, setter, end, duration, TweenMath.Vector2, null);

    /// <summary>Tweens any 3D vector from its current value to an end value.</summary>
    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(World.Current, getter, setter, end, duration, TweenMath.Vector3, null);

    /// <summary>Tweens any colour (all four channels) from its current value to an end value.</summary>
    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(World.Current, getter, setter, end, duration, TweenMath.Color, null);

    /// <summary>An empty sequence, to fill with Append, Join and Insert; it starts playing at the next tween step.</summary>
    public static TweenSequence Sequence() => new(World.Current);

    /// <summary>
    /// Ends every tween of a target (or sequence moving it), completing them first when asked;
    /// a game object also covers tweens of its components. Answers how many were ended.
    /// </summary>
    public static int Kill(object target, bool complete = false) => World.Current.Tweens.Kill(target, complete);

    /// <summary>Whether any active tween (paused ones included) belongs to the target.</summary>
    public static bool IsTweening(object target) => World.Current.Tweens.IsTweening(target);

    /// <summary>Whether this tween, or one inside it, belongs to the target.</summary>
    internal virtual bool BelongsTo(object target) => Matches(TargetId, target) || Matches(Owner, target);

    private static bool Matches(object? own, object target)
    {
        if (own is null) return false;
        if (ReferenceEquals(own, target) || own.Equals(target)) return true;
        // A game object stands for everything on it.
        return target is Objects.GameObject go && own is Objects.Component c && !c.IsDestroyed && ReferenceEquals(c.gameObject, go);
    }
}
