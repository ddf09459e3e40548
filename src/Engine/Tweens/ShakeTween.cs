using System.Numerics;
using Engine.Core;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>
/// Shakes a 2D value (an anchored position) around the value it has when the tween starts and puts
/// it back there at the end. The shake is a chain of straight moves between offsets drawn when the
/// tween starts, <c>vibrato</c> of them per second: each one points roughly opposite the last,
/// turned by up to <c>randomness</c> degrees, and reaches as far as the strength on each axis (less
/// and less towards the end when fading out). The ease bends the time along the whole chain.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector2> _getter;
    private readonly Action<Vector2> _setter;
    private readonly Vector2 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _snapping;
    private readonly bool _fadeOut;
    private Vector2 _origin;
    private Vector2[] _offsets = [];

    internal ShakeTween(World world, Func<Vector2> getter, Action<Vector2> setter, float duration, Vector2 strength,
        int vibrato, float randomness, bool snapping, bool fadeOut, EngineObject? owner) : base(world)
    {
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _vibrato = Math.Max(vibrato, 1);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _snapping = snapping;
        _fadeOut = fadeOut;
        Duration = Math.Max(duration, 0f);
        Owner = owner;
        Curve = Ease.Linear;
    }

    /// <summary>The value the shake started from and ends at (known once it started).</summary>
    public Vector2 Origin => _origin;

    private protected override void Begin()
    {
        _origin = _getter();
        int count = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        // Start and end at the origin, with the drawn offsets in between.
        _offsets = new Vector2[count + 2];
        float angle = Rng.Range(0f, 360f);
        for (int i = 1; i <= count; i++)
        {
            float reach = _fadeOut ? (count - i + 1) / (float)count : 1f;
            float rad = angle * MathF.PI / 180f;
            _offsets[i] = new Vector2(MathF.Cos(rad) * _strength.X, MathF.Sin(rad) * _strength.Y) * reach;
            angle += 180f + Rng.Range(-_randomness, _randomness);
        }
    }

    private protected override void Render(float loopTime, bool reversed)
    {
        if (TargetGone() || _offsets.Length < 2) return;
        float f = Duration > 0f ? loopTime / Duration : 1f;
        if (reversed) f = 1f - f;
        float along = Math.Clamp(Curve(f), 0f, 1f) * (_offsets.Length - 1);
        int segment = Math.Min((int)along, _offsets.Length - 2);
        var offset = Vector2.Lerp(_offsets[segment], _offsets[segment + 1], along - segment);
        var value = _origin + offset;
        if (_snapping) value = new Vector2(MathF.Round(value.X), MathF.Round(value.Y));
        _setter(value);
    }
}
