using System.Numerics;
using Engine.Core;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>
/// Moves a transform in world space from where it is when the tween starts to an end position in
/// a number of hops: the straight move follows the ease, and on top of it each hop rises to the
/// height (world y) and comes down again as a parabola, landing exactly on the line at the end of
/// each hop. A hop count below one is taken as one.
/// </summary>
public sealed class JumpTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _end;
    private readonly float _height;
    private readonly int _jumps;
    private Vector3 _start;

    internal JumpTween(World world, Transform transform, Vector3 end, float height, int jumps, float duration) : base(world)
    {
        _transform = transform;
        _end = end;
        _height = height;
        _jumps = Math.Max(jumps, 1);
        Duration = Math.Max(duration, 0f);
        Owner = transform;
    }

    /// <summary>The position the jump started from (known once it started).</summary>
    public Vector3 StartValue => _start;

    private protected override void Begin() => _start = _transform.Position;

    private protected override void Render(float loopTime, bool reversed)
    {
        if (TargetGone()) return;
        float f = Duration > 0f ? loopTime / Duration : 1f;
        if (reversed) f = 1f - f;
        float e = Curve(f);
        if (e >= 1f)
        {
            _transform.Position = _end;
            return;
        }
        // Where in its hop the move is, 0 at a take-off and 1 at a landing.
        float hop = e * _jumps;
        hop -= MathF.Floor(hop);
        var at = Vector3.Lerp(_start, _end, e);
        at.Y += _height * 4f * hop * (1f - hop);
        _transform.Position = at;
    }
}
