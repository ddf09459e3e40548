namespace Engine.Tweens;

/// <summary>
/// The standard eases by name, for settings kept in a component's fields (a template's tween
/// animation), where a curve itself would not be copied; <see cref="EaseTypes.Function"/> gives the curve.
/// </summary>
public enum EaseType
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The curves of the named eases.</summary>
public static class EaseTypes
{
    /// <summary>The curve of a named ease (linear for a value out of range).</summary>
    public static EaseFunction Function(this EaseType type) => type switch
    {
        EaseType.InSine => Ease.InSine,
        EaseType.OutSine => Ease.OutSine,
        EaseType.InOutSine => Ease.InOutSine,
        EaseType.InQuad => Ease.InQuad,
        EaseType.OutQuad => Ease.OutQuad,
        EaseType.InOutQuad => Ease.InOutQuad,
        EaseType.InCubic => Ease.InCubic,
        EaseType.OutCubic => Ease.OutCubic,
        EaseType.InOutCubic => Ease.InOutCubic,
        EaseType.InBack => Ease.InBack,
        EaseType.OutBack => Ease.OutBack,
        EaseType.InOutBack => Ease.InOutBack,
        EaseType.InElastic => Ease.InElastic,
        EaseType.OutElastic => Ease.OutElastic,
        EaseType.InOutElastic => Ease.InOutElastic,
        EaseType.InBounce => Ease.InBounce,
        EaseType.OutBounce => Ease.OutBounce,
        EaseType.InOutBounce => Ease.InOutBounce,
        _ => Ease.Linear,
    };
}
