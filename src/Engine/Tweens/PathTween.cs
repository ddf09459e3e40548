using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>
/// Moves a transform along a smooth curve that starts where the transform is when the tween starts
/// and passes through each point in turn (back to the start when closed), at an even pace.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3[] _waypoints;
    private readonly bool _closed;
    private CatmullRomPath? _path;

    internal PathTween(World world, Transform transform, IReadOnlyList<Vector3> points, float duration, bool closed) : base(world)
    {
        _transform = transform;
        _waypoints = points?.ToArray() ?? [];
        _closed = closed;
        Duration = Math.Max(duration, 0f);
        Owner = transform;
        if (_waypoints.Length == 0) Log.Warning($"The path tween of '{transform.Name}' has no points; it only waits out its duration.");
    }

    /// <summary>Runs at a speed in units per second along the curve instead of the fixed duration.</summary>
    public PathTween SetSpeed(float unitsPerSecond)
    {
        if (unitsPerSecond > 0f) Speed = unitsPerSecond;
        else Log.Error($"A tween speed must be above zero (got {unitsPerSecond}); the duration stays.");
        return this;
    }

    private CatmullRomPath Build()
    {
        var nodes = new Vector3[_waypoints.Length + 1];
        nodes[0] = _transform.Position;
        _waypoints.CopyTo(nodes, 1);
        return new CatmullRomPath(nodes, _closed);
    }

    private protected override void Begin()
    {
        _path ??= Build();
        if (Speed > 0f && !DurationFixed) Duration = _path.Length / Speed;
    }

    internal override void SettleDuration()
    {
        if (Speed <= 0f || DurationFixed || TargetGone()) return;
        _path = Build();
        Duration = _path.Length / Speed;
        DurationFixed = true;
    }

    private protected override void Render(float loopTime, bool reversed)
    {
        if (_path is null || TargetGone()) return;
        float f = Duration > 0f ? loopTime / Duration : 1f;
        if (reversed) f = 1f - f;
        _transform.Position = _path.PointAtFraction(Curve(f));
    }
}
