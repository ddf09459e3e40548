using System.Numerics;
using Engine.Camera2D;
using Engine.Objects;
using Engine.Tweens;
using Game.Foundation.Singletons;

namespace Game.Match.View;

/// <summary>
/// The night's camera over the follow rig: it follows the player, keeps to the level's bounds,
/// moves to a point at a speed keeping its depth, and shakes by preset.
/// </summary>
public sealed class CameraController : SingletonComponent<CameraController>
{
    /// <summary>The scene camera.</summary>
    public Engine.Rendering.Camera? mainCamera;

    /// <summary>The follow rig: targets, axes, update mode.</summary>
    public CameraRig? followCamera;

    /// <summary>The rig's shake presets.</summary>
    public CameraShake? shakePresets;

    /// <summary>The bounds in force (the level's, from its set-up).</summary>
    public CameraBoundaries? viewBoundaries;

    /// <summary>Follows exactly one new target.</summary>
    public void SetFollow(Transform target)
    {
        if (followCamera is null) return;
        followCamera.RemoveAllCameraTargets();
        followCamera.AddCameraTarget(target);
    }

    /// <summary>Stops following anything.</summary>
    public void ClearFollow() => followCamera?.RemoveAllCameraTargets();

    /// <summary>Stores the bounds and hands them to the rig.</summary>
    public void SetCameraBoundaries(CameraBoundaries? boundaries)
    {
        viewBoundaries = boundaries;
        if (followCamera is not null) followCamera.Boundaries = boundaries;
    }

    /// <summary>Switches the bounds on or off.</summary>
    public void SetEnableCameraBoundaries(bool value)
    {
        if (viewBoundaries is not null) viewBoundaries.UseNumericBoundaries = value;
    }

    /// <summary>Orthographic size now.</summary>
    public void ChangeSizeCamera(float value)
    {
        if (mainCamera is not null) mainCamera.OrthographicSize = value;
    }

    /// <summary>Plays a shake preset.</summary>
    public void ShakeCamera(int index) => shakePresets?.Shake(index);

    /// <summary>
    /// Moves the camera's object to (x, y) at a speed in units a second with an ease, keeping its
    /// own depth whatever z is given, after killing its running tweens; calls back on arrival.
    /// </summary>
    public void MoveCameraToPos(float x, float y, float z, float speed, EaseFunction easeMove, Action? callback = null)
    {
        _ = z;
        Tween.Kill(transform);
        var to = new Vector3(x, y, transform.Position.Z);
        var tween = transform.TweenMove(to, 1f).SetSpeed(speed).SetEase(easeMove);
        if (callback is not null) tween.OnComplete(callback);
    }
}
