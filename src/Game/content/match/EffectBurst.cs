using Engine.Objects;
using Engine.Rendering;

namespace Game.Content.Match;

/// <summary>
/// Replays a pooled effect's particles each time the pool hands it out, in the frame it is handed
/// out but after its taker has put it in place, so the burst starts where the effect stands.
/// </summary>
public sealed class EffectBurst : Component
{
    [NonSerialized] private bool _pending;

    /// <inheritdoc />
    protected override void OnEnable() => _pending = true;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!_pending) return;
        _pending = false;
        GetComponent<ParticleSystem>()?.Play();
    }
}
