using Engine.Logging;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>
/// The fluent settings of every tween; each answers the tween itself so calls chain:
/// <c>transform.TweenMove(to, 0.5f).SetEase(Ease.InOutQuad).SetDelay(0.2f).OnComplete(Done)</c>.
/// Timing settings (ease, delay, loops, time) belong before the tween starts.
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the easing curve (<see cref="Ease.OutQuad"/> by default; <see cref="Ease.Linear"/> for sequences).</summary>
    public static T SetEase<T>(this T tween, EaseFunction ease) where T : Tween
    {
        tween.Curve = ease ?? Ease.Linear;
        return tween;
    }

    /// <summary>Waits this many seconds before starting (start values are read after the wait).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(seconds, 0f);
        return tween;
    }

    /// <summary>Plays a number of loops (-1 for endless); with <see cref="LoopType.Yoyo"/> each leg is one loop.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < -1)
        {
            Log.Warning($"A tween cannot play {loops} loops; it plays once.");
            loops = 1;
        }
        tween.Loops = loops;
        tween.LoopKind = type;
        return tween;
    }

    /// <summary>Runs on real time (going on while the game is paused by a time scale of 0) or on game time (the default).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>
    /// Sets what the tween belongs to, for kill-by-target; any object serves as an id. An engine
    /// object given here also ends the tween silently when it is destroyed.
    /// </summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.TargetId = target;
        if (target is EngineObject obj) tween.Owner ??= obj;
        return tween;
    }

    /// <summary>Calls back once when the tween starts, after its delay.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCall += callback;
        return tween;
    }

    /// <summary>Calls back every time the tween applies its value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCall += callback;
        return tween;
    }

    /// <summary>Calls back at the end of every loop (each leg of a yoyo), the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.StepCall += callback;
        return tween;
    }

    /// <summary>Calls back when the tween reaches its end (also when killed with complete).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCall += callback;
        return tween;
    }

    /// <summary>Calls back when the tween ends for any reason other than losing its target.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.KillCall += callback;
        return tween;
    }
}
