using System.Numerics;
using Engine.Core;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>
/// Tweens of a transform: move (world or local, whole or one axis), jump, scale, rotate and paths. Each
/// starts from the value the transform has when the tween starts, belongs to the transform (so
/// killing the transform's or its object's tweens stops it) and ends silently with it. Angles are
/// tweened as plain numbers in degrees, so 0 to 360 is one full turn.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static ValueTween<Vector3> TweenMove(this Transform t, Vector3 to, float duration) =>
        Make(t, () => t.Position, v => t.Position = v, to, duration);

    /// <summary>Moves to a world x, leaving y and z free.</summary>
    public static ValueTween<float> TweenMoveX(this Transform t, float x, float duration) =>
        Make(t, () => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration);

    /// <summary>Moves to a world y, leaving x and z free.</summary>
    public static ValueTween<float> TweenMoveY(this Transform t, float y, float duration) =>
        Make(t, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration);

    /// <summary>Moves to a world z, leaving x and y free.</summary>
    public static ValueTween<float> TweenMoveZ(this Transform t, float z, float duration) =>
        Make(t, () => t.Position.Z, v => t.Position = t.Position with { Z = v }, z, duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static ValueTween<Vector3> TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Make(t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    /// <summary>Moves to a local x, leaving y and z free.</summary>
    public static ValueTween<float> TweenLocalMoveX(this Transform t, float x, float duration) =>
        Make(t, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration);

    /// <summary>Moves to a local y, leaving x and z free.</summary>
    public static ValueTween<float> TweenLocalMoveY(this Transform t, float y, float duration) =>
        Make(t, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration);

    /// <summary>Moves to a local z, leaving x and y free.</summary>
    public static ValueTween<float> TweenLocalMoveZ(this Transform t, float z, float duration) =>
        Make(t, () => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, z, duration);

    /// <summary>Scales to a local scale.</summary>
    public static ValueTween<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        Make(t, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    /// <summary>Scales evenly to the same local scale on every axis.</summary>
    public static ValueTween<Vector3> TweenScale(this Transform t, float to, float duration) =>
        t.TweenScale(new Vector3(to), duration);

    /// <summary>Scales the local x only.</summary>
    public static ValueTween<float> TweenScaleX(this Transform t, float x, float duration) =>
        Make(t, () => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, duration);

    /// <summary>Scales the local y only.</summary>
    public static ValueTween<float> TweenScaleY(this Transform t, float y, float duration) =>
        Make(t, () => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration);

    /// <summary>Turns about z to a world angle in degrees, keeping the x and y angles.</summary>
    public static ValueTween<float> TweenRotate(this Transform t, float zDegrees, float duration) =>
        Make(t, () => t.EulerAngles.Z, v => t.EulerAngles = t.EulerAngles with { Z = v }, zDegrees, duration);

    /// <summary>Turns to world angles in degrees about x, y and z.</summary>
    public static ValueTween<Vector3> TweenRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        Make(t, () => t.EulerAngles, v => t.EulerAngles = v, eulerDegrees, duration);

    /// <summary>Turns about z to a local angle in degrees, keeping the x and y angles.</summary>
    public static ValueTween<float> TweenLocalRotate(this Transform t, float zDegrees, float duration) =>
        Make(t, () => t.LocalEulerAngles.Z, v => t.LocalEulerAngles = t.LocalEulerAngles with { Z = v }, zDegrees, duration);

    /// <summary>Turns to local angles in degrees about x, y and z.</summary>
    public static ValueTween<Vector3> TweenLocalRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        Make(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, eulerDegrees, duration);

    /// <summary>
    /// Jumps to a world position in <paramref name="jumps"/> hops, each rising <paramref name="height"/>
    /// above the straight line from the start; the transform lands on the end position.
    /// </summary>
    public static JumpTween TweenJump(this Transform t, Vector3 to, float height, int jumps, float duration) =>
        new(World.Current, t, to, height, jumps, duration);

    /// <summary>
    /// Moves in world space along a smooth (Catmull-Rom) curve from where the transform is through
    /// each point, back to the start when <paramref name="closed"/>.
    /// </summary>
    public static PathTween TweenPath(this Transform t, IReadOnlyList<Vector3> points, float duration, bool closed = false) =>
        new(World.Current, t, points, duration, closed);

    private static ValueTween<float> Make(Transform t, Func<float> get, Action<float> set, float to, float duration) =>
        new(World.Current, get, set, to, duration, TweenMath.Float, t);

    private static ValueTween<Vector3> Make(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        new(World.Current, get, set, to, duration, TweenMath.Vector3, t);
}
