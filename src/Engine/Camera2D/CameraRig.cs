using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Camera2D;

/// <summary>
/// Moves the camera on its object: follows the weighted average of its <see cref="CameraTarget"/>s
/// on the axes that are switched on, eased by the smoothness of each axis, keeps the view inside the
/// <see cref="Boundaries"/>, and adds the <see cref="CameraShake"/> of its object on top. It never
/// touches the camera's depth. A move made by other code (a tween, a jump) is taken as the new
/// resting place, so the rig, tweens and jumps can share the camera.
///
/// Order of one move: fades of targets → follow → boundaries → shake offset added.
/// It moves in the late update, the physics step or on request, as <see cref="UpdateType"/> says.
/// </summary>
public sealed partial class CameraRig : Component
{
    [NonSerialized] private Vector3 _resting;
    [NonSerialized] private Vector3 _applied;
    [NonSerialized] private bool _placed;

    /// <summary>What the camera follows, in the order added.</summary>
    public List<CameraTarget> CameraTargets { get; set; } = new();

    /// <summary>Whether the camera follows its targets left and right.</summary>
    public bool FollowHorizontal { get; set; } = true;

    /// <summary>Whether the camera follows its targets up and down.</summary>
    public bool FollowVertical { get; set; } = true;

    /// <summary>About how many seconds the camera takes to catch up horizontally (0 keeps up at once).</summary>
    public float HorizontalFollowSmoothness { get; set; } = 0.15f;

    /// <summary>About how many seconds the camera takes to catch up vertically (0 keeps up at once).</summary>
    public float VerticalFollowSmoothness { get; set; } = 0.15f;

    /// <summary>Shift of the followed point from the targets' average, in world units.</summary>
    public Vector2 OverallOffset { get; set; }

    /// <summary>When the camera moves.</summary>
    public CameraUpdateType UpdateType { get; set; } = CameraUpdateType.LateUpdate;

    /// <summary>The limits the view stays within, or null for none; a boundaries component on the rig's own object is used until one is set.</summary>
    public CameraBoundaries? Boundaries { get; set; }

    /// <summary>The camera on the rig's object (null when there is none: the measures then use the main camera).</summary>
    public Camera? Camera => GetComponent<Camera>();

    /// <summary>Adds a target; with a duration its weight fades in over that many seconds. Answers the new target.</summary>
    public CameraTarget AddCameraTarget(Transform target, float targetInfluenceH = 1f, float targetInfluenceV = 1f, float duration = 0f, Vector2 targetOffset = default)
    {
        ArgumentNullException.ThrowIfNull(target);
        var t = new CameraTarget
        {
            TargetTransform = target,
            TargetInfluenceH = targetInfluenceH,
            TargetInfluenceV = targetInfluenceV,
            TargetOffset = targetOffset,
            Ramp = duration > 0f ? 0f : 1f,
            RampSpeed = duration > 0f ? 1f / duration : 0f,
        };
        CameraTargets.Add(t);
        return t;
    }

    /// <summary>Removes the targets on a transform; with a duration their weight fades out first.</summary>
    public void RemoveCameraTarget(Transform target, float duration = 0f)
    {
        for (int i = CameraTargets.Count - 1; i >= 0; i--)
        {
            var t = CameraTargets[i];
            if (t.TargetTransform != target) continue;
            if (duration <= 0f)
            {
                CameraTargets.RemoveAt(i);
                continue;
            }
            t.Leaving = true;
            t.RampSpeed = 1f / duration;
        }
    }

    /// <summary>Removes every target at once; the camera stays where it is.</summary>
    public void RemoveAllCameraTargets() => CameraTargets.Clear();

    /// <summary>Moves the camera by one step of the given seconds; what the late update or physics step does, or what code calls in manual mode.</summary>
    public void Move(float deltaTime)
    {
        var now = transform.Position;
        // Someone else moved the camera since our last move: that is where it rests now.
        if (!_placed || now != _applied) _resting = now;
        _placed = true;
        var centre = new Vector2(_resting.X, _resting.Y);

        for (int i = CameraTargets.Count - 1; i >= 0; i--)
        {
            var t = CameraTargets[i];
            if (t.TargetTransform is null || t.TargetTransform.gameObject.IsDestroyed || !t.StepRamp(deltaTime)) CameraTargets.RemoveAt(i);
        }
        if (TargetPoint() is var (goalX, goalY))
        {
            if (FollowHorizontal && goalX is { } gx) centre.X = Approach(centre.X, gx + OverallOffset.X, HorizontalFollowSmoothness, deltaTime);
            if (FollowVertical && goalY is { } gy) centre.Y = Approach(centre.Y, gy + OverallOffset.Y, VerticalFollowSmoothness, deltaTime);
        }
        var bounds = Boundaries ?? GetComponent<CameraBoundaries>();
        if (bounds is not null && !bounds.IsDestroyed && bounds.IsInForce)
        {
            var cam = Camera ?? Camera.Main;
            float halfH = cam?.OrthographicSize ?? 5f;
            float halfW = halfH * (cam?.Aspect ?? 1f);
            centre = bounds.Clamp(centre, halfW, halfH);
        }
        _resting = new Vector3(centre, _resting.Z);

        var shake = GetComponent<CameraShake>();
        var offset = shake?.Step(deltaTime, UpdateType == CameraUpdateType.FixedUpdate ? deltaTime : Time.UnscaledDeltaTime) ?? Vector2.Zero;
        _applied = _resting + new Vector3(offset, 0f);
        transform.Position = _applied;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (UpdateType == CameraUpdateType.LateUpdate) Move(Time.DeltaTime);
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (UpdateType == CameraUpdateType.FixedUpdate) Move(Time.FixedDeltaTime);
    }

    // The weighted average of the targets on each axis, or null on an axis no target pulls.
    private (float? X, float? Y)? TargetPoint()
    {
        if (CameraTargets.Count == 0) return null;
        float sx = 0, sy = 0, wx = 0, wy = 0;
        foreach (var t in CameraTargets)
        {
            var p = t.Point;
            sx += p.X * t.WeightH;
            wx += t.WeightH;
            sy += p.Y * t.WeightV;
            wy += t.WeightV;
        }
        return (wx > 1e-6f ? sx / wx : null, wy > 1e-6f ? sy / wy : null);
    }

    private static float Approach(float from, float to, float smoothness, float dt)
    {
        if (smoothness <= 0f || dt <= 0f) return smoothness <= 0f ? to : from;
        return from + (to - from) * (1f - MathF.Exp(-dt / smoothness));
    }
}
