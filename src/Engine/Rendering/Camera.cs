using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis at its transform's position. It shows
/// <see cref="OrthographicSize"/> world units from the centre to the top edge of its viewport.
/// Screen points are window pixels with the origin at the top left (as the pointer reports them).
/// The world pass is drawn through <see cref="Main"/>.
/// </summary>
public sealed class Camera : Objects.Component, Tweens.ISizeTarget
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour the viewport is cleared to before the world is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.05f, 0.07f, 0.16f);

    /// <summary>The part of the screen drawn in, as fractions of its width and height from the top left.</summary>
    public ViewRect Rect { get; set; } = ViewRect.Full;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, or null.</summary>
    public static Camera? Main => World.HasCurrent ? World.Current.Renderer.MainCamera : null;

    /// <summary>Size of the screen in pixels, as the backend reports it.</summary>
    public Vector2 ScreenSize => gameObject.World.Renderer.ScreenSize;

    /// <summary>The viewport in pixels.</summary>
    public ViewRect PixelRect
    {
        get
        {
            var s = ScreenSize;
            return new ViewRect(Rect.X * s.X, Rect.Y * s.Y, Rect.Width * s.X, Rect.Height * s.Y);
        }
    }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>Pixels per world unit at the current size and screen.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * Math.Max(OrthographicSize, 1e-4f));

    /// <summary>The matrix from world space (y up) to screen pixels (y down).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            float ppu = PixelsPerUnit;
            var centre = PixelRect.Center;
            var eye = transform.Position;
            return Matrix3x2.CreateTranslation(-eye.X, -eye.Y) * Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(centre);
        }
    }

    /// <summary>The world-space rectangle the camera sees: (left, bottom, width, height).</summary>
    public ViewRect WorldBounds
    {
        get
        {
            float h = OrthographicSize, w = h * Aspect;
            var eye = transform.Position;
            return new ViewRect(eye.X - w, eye.Y - h, 2f * w, 2f * h);
        }
    }

    /// <summary>A world point in screen pixels; z is the point's depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenMatrix);
        return new Vector3(p, world.Z - transform.Position.Z);
    }

    /// <summary>A world point in screen pixels.</summary>
    public Vector2 WorldToScreenPoint(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    /// <summary>A screen point in world space; z is the camera's z plus the given z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = ScreenToWorldPoint(new Vector2(screen.X, screen.Y));
        return new Vector3(p, transform.Position.Z + screen.Z);
    }

    /// <summary>A screen point in world space.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        Matrix3x2.Invert(WorldToScreenMatrix, out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    /// <inheritdoc />
    protected override void OnEnable() => gameObject.World.Renderer.AddCamera(this);

    /// <inheritdoc />
    protected override void OnDisable() => gameObject.World.Renderer.RemoveCamera(this);

    /// <summary>The orthographic size, for size tweens.</summary>
    float Tweens.ISizeTarget.Size
    {
        get => OrthographicSize;
        set => OrthographicSize = value;
    }
}
