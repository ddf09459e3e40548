using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Camera2D;

public sealed partial class CameraRig
{
    /// <summary>Half the height of the view in world units (the camera's orthographic size).</summary>
    public float OrthographicSize
    {
        get => ViewCamera?.OrthographicSize ?? 5f;
        set
        {
            if (ViewCamera is { } cam) cam.OrthographicSize = value;
        }
    }

    /// <summary>Height of the view in world units (twice the orthographic size).</summary>
    public float ViewHeight => 2f * OrthographicSize;

    /// <summary>Width of the view in world units (the height times the camera's aspect).</summary>
    public float ViewWidth => ViewHeight * (ViewCamera?.Aspect ?? 1f);

    /// <summary>Width and height of the view in world units.</summary>
    public Vector2 ScreenSizeInWorldCoordinates => new(ViewWidth, ViewHeight);

    /// <summary>The centre of the view: x and y of the rig's object.</summary>
    public Vector2 ViewCenter => new(transform.Position.X, transform.Position.Y);

    /// <summary>The lower-left corner of the view in world units.</summary>
    public Vector2 ViewMin => ViewCenter - ScreenSizeInWorldCoordinates / 2f;

    /// <summary>The upper-right corner of the view in world units.</summary>
    public Vector2 ViewMax => ViewCenter + ScreenSizeInWorldCoordinates / 2f;

    private Camera? ViewCamera => Camera ?? Camera.Main;

    /// <summary>
    /// Kills the running tweens of the rig's object, then moves it to a point (keeping its depth) at a
    /// speed in world units a second with an ease, and calls back on arrival. Answers the tween.
    /// </summary>
    public ValueTween<Vector3> MoveTo(Vector2 point, float speed, EaseFunction? ease = null, Action? onArrive = null)
    {
        Tween.Kill(transform);
        Tween.Kill(gameObject);
        var to = new Vector3(point, transform.Position.Z);
        var tween = transform.TweenMove(to, 1f).SetSpeed(speed).SetEase(ease ?? Ease.Linear);
        if (onArrive is not null) tween.OnComplete(onArrive);
        return tween;
    }

    /// <summary>Jumps to a point at once, keeping the depth.</summary>
    public void MoveToPoint(Vector2 point) => transform.Position = new Vector3(point, transform.Position.Z);

    /// <summary>Kills the camera's running tweens, then changes the orthographic size at a speed in units a second, linearly. Answers the tween, or null without a camera.</summary>
    public ValueTween<float>? ChangeSize(float size, float speed)
    {
        if (ViewCamera is not { } cam) return null;
        Tween.Kill(cam);
        return cam.TweenSize(size, 1f).SetSpeed(speed).SetEase(Ease.Linear);
    }
}
