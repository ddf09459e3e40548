using System.Numerics;
using Engine.Camera2D;
using Engine.Objects;
using Engine.Tweens;
using Game.Foundation.Singletons;

namespace Game.Match.View;

/// <summary>
/// The camera of a night (and of the battle arena) over the follow rig: it follows one target,
/// keeps to the level's bounds, sizes the view at once or smoothly, shakes by preset, and moves to a
/// point at a speed keeping its depth. The rig takes a move made by a tween as its new resting
/// place, so the end of a night (targets cleared, bounds off, then the move) is not pulled back.
/// </summary>
public sealed class CameraController : SingletonComponent<CameraController>
{
    /// <summary>Units a second of <see cref="ChangeSizeCameraSmooth"/>.</summary>
    public const float SizeSpeed = 5f;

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

    /// <summary>Jumps the scene camera to a target's x and y, keeping its depth.</summary>
    public void MoveToTargetPos(Transform target)
    {
        if (mainCamera is null) return;
        var at = mainCamera.transform.Position;
        mainCamera.transform.Position = new Vector3(target.Position.X, target.Position.Y, at.Z);
    }

    /// <summary>Switches following on or off on both axes.</summary>
    public void SetCameraFollow(bool value)
    {
        if (followCamera is null) return;
        followCamera.FollowHorizontal = value;
        followCamera.FollowVertical = value;
    }

    /// <summary>Sets the orthographic size now.</summary>
    public void ChangeSizeCamera(float value)
    {
        if (mainCamera is not null) mainCamera.OrthographicSize = value;
    }

    /// <summary>Kills the camera's running tweens and moves the size to a value at 5 units a second, linearly.</summary>
    public void ChangeSizeCameraSmooth(float value)
    {
        if (mainCamera is null) return;
        Tween.Kill(mainCamera);
        mainCamera.TweenSize(value, 1f).SetSpeed(SizeSpeed).SetEase(Ease.Linear);
    }

    /// <summary>Plays a shake preset by its index (0 is the win shake).</summary>
    public void ShakeCamera(int index) => shakePresets?.Shake(index);

    /// <summary>Stores the bounds and hands them to the rig.</summary>
    public void SetCameraBoundaries(CameraBoundaries? boundaries)
    {
        viewBoundaries = boundaries;
        if (followCamera is not null) followCamera.Boundaries = boundaries;
    }

    /// <summary>Switches the stored bounds on or off.</summary>
    public void SetEnableCameraBoundaries(bool value)
    {
        if (viewBoundaries is not null) viewBoundaries.UseNumericBoundaries = value;
    }

    /// <summary>The orthographic size now (0 without a camera).</summary>
    public float CurrentOrthoSizeCam() => mainCamera?.OrthographicSize ?? 0f;

    /// <summary>Height of the view: twice the size.</summary>
    public float CurrentHeightCam() => 2f * CurrentOrthoSizeCam();

    /// <summary>Width of the view: the height times the camera's aspect.</summary>
    public float CurrentWidthCam() => CurrentHeightCam() * (mainCamera?.Aspect ?? 1f);

    /// <summary>The x and y of the controller's own object.</summary>
    public Vector2 CurrentCamPos() => new(transform.Position.X, transform.Position.Y);

    /// <summary>The right edge of the view.</summary>
    public float CurrentMaxPosXWithScreen() => CurrentCamPos().X + CurrentWidthCam() / 2f;

    /// <summary>The left edge of the view.</summary>
    public float CurrentMinPosXWithScreen() => CurrentCamPos().X - CurrentWidthCam() / 2f;

    /// <summary>The top edge of the view.</summary>
    public float CurrentMaxPosYWithScreen() => CurrentCamPos().Y + CurrentHeightCam() / 2f;

    /// <summary>The bottom edge of the view.</summary>
    public float CurrentMinPosYWithScreen() => CurrentCamPos().Y - CurrentHeightCam() / 2f;

    /// <summary>The top bound (0 with no bounds set).</summary>
    public float TopBoundarie() => viewBoundaries?.TopBoundary ?? 0f;

    /// <summary>The bottom bound (0 with no bounds set).</summary>
    public float BottomBoundarie() => viewBoundaries?.BottomBoundary ?? 0f;

    /// <summary>The left bound (0 with no bounds set).</summary>
    public float LeftBoundarie() => viewBoundaries?.LeftBoundary ?? 0f;

    /// <summary>The right bound (0 with no bounds set).</summary>
    public float RightBoundarie() => viewBoundaries?.RightBoundary ?? 0f;

    /// <summary>The rig moves after every update.</summary>
    public void SetLateUpdateType() => SetUpdateType(CameraUpdateType.LateUpdate);

    /// <summary>The rig moves with the physics step.</summary>
    public void SetFixedUpdateType() => SetUpdateType(CameraUpdateType.FixedUpdate);

    /// <summary>The rig moves only when asked.</summary>
    public void SetManualUpdateType() => SetUpdateType(CameraUpdateType.ManualUpdate);

    /// <summary>
    /// Kills the running tweens of the controller's object and moves it to (x, y) at a speed in
    /// units a second with an ease, keeping its own depth whatever z is given; calls back on arrival.
    /// </summary>
    public void MoveCameraToPos(float x, float y, float z, float speed, EaseFunction easeMove, Action? callback = null)
    {
        _ = z;
        Tween.Kill(transform);
        var to = new Vector3(x, y, transform.Position.Z);
        var tween = transform.TweenMove(to, 1f).SetSpeed(speed).SetEase(easeMove);
        if (callback is not null) tween.OnComplete(callback);
    }

    private void SetUpdateType(CameraUpdateType type)
    {
        if (followCamera is not null) followCamera.UpdateType = type;
    }
}
