using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Content.Match;

/// <summary>
/// The look of a sign over a monster (the confused "?", the angry "!"): each time it is switched on
/// it pops up, bobs for a moment and fades out, while the object stays on until the monster switches
/// it off. It runs on its own clock, so showing a sign makes no garbage.
/// </summary>
public sealed class MonsterSign : Component
{
    /// <summary>Seconds of the pop.</summary>
    public const float PopSeconds = 0.25f;

    /// <summary>Seconds the sign stays fully seen after the pop.</summary>
    public const float HoldSeconds = 1.4f;

    /// <summary>Seconds of the fade.</summary>
    public const float FadeSeconds = 0.45f;

    /// <summary>What the sign draws (faded together).</summary>
    public IColorTarget[] parts = [];

    [NonSerialized] private Color[] _colors = [];
    [NonSerialized] private float _age;

    /// <summary>Whether the sign still shows (it has not faded out since it was switched on).</summary>
    public bool Showing => _age < PopSeconds + HoldSeconds + FadeSeconds;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_colors.Length != parts.Length)
        {
            _colors = new Color[parts.Length];
            for (int i = 0; i < parts.Length; i++) _colors[i] = parts[i].Color;
        }
        _age = 0f;
        Apply();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Showing) return;
        _age += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        float scale, alpha = 1f;
        if (_age < PopSeconds)
        {
            // Out of nothing, a little past full size, then back.
            float t = _age / PopSeconds;
            scale = t < 0.7f ? 0.2f + t / 0.7f * 1f : 1.2f - (t - 0.7f) / 0.3f * 0.2f;
        }
        else
        {
            float since = _age - PopSeconds;
            scale = 1f + 0.06f * MathF.Sin(since * 9f);
            if (since > HoldSeconds) alpha = Math.Clamp(1f - (since - HoldSeconds) / FadeSeconds, 0f, 1f);
        }
        transform.LocalScale = new Vector3(scale, scale, 1f);
        for (int i = 0; i < parts.Length; i++) parts[i].Color = _colors[i] with { A = _colors[i].A * alpha };
    }
}
