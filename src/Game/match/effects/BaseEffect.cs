using Engine.Objects;

namespace Game.Match.Effects;

/// <summary>
/// An effect that hides itself: each time it is switched on, <see cref="HideText"/> is called
/// <see cref="duration"/> seconds of game time later and switches the object off (back to the pool).
/// </summary>
public class BaseEffect : Component
{
    /// <summary>Seconds the effect stays.</summary>
    public float duration = 1f;

    /// <summary>Schedules the effect's end; a pooled copy shown again starts its time over.</summary>
    protected override void OnEnable()
    {
        CancelInvoke(nameof(HideText));
        Invoke(nameof(HideText), duration);
    }

    /// <summary>Switches the effect's object off.</summary>
    public void HideText() => gameObject.SetActive(false);
}
