using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// While its object is active and its target lies outside the main camera's view, shows an arrow
/// at the edge of the view pointing at the target, with the <see cref="OffScreenSprite"/> in a round
/// badge behind it. The arrow sits where the line from the view's centre to the target crosses the
/// view's edge, moved <see cref="EdgePadding"/> pixels inwards. Drawn over the world and under the
/// screens, unlit.
/// </summary>
public sealed class OffscreenArrow : Component
{
    /// <summary>What the arrow points at (the arrow's own object when null).</summary>
    public Transform? Target { get; set; }

    /// <summary>The icon in the badge behind the arrow, or null for a plain badge.</summary>
    public Sprite? OffScreenSprite { get; set; }

    /// <summary>Colour of the arrow and the badge's rim.</summary>
    public Color ArrowColor { get; set; } = new(1f, 0.85f, 0.2f);

    /// <summary>Colour inside the badge.</summary>
    public Color BadgeColor { get; set; } = new(0.1f, 0.12f, 0.25f, 0.9f);

    /// <summary>Size of the arrow in pixels at a 1080-pixel-high window (scaled with the window's height).</summary>
    public float Size { get; set; } = 56f;

    /// <summary>Distance of the arrow's tip from the edge of the view, in pixels at a 1080-pixel-high window.</summary>
    public float EdgePadding { get; set; } = 40f;

    /// <summary>
    /// Where an arrow towards a target stands and which way it points, for a view in pixels, a target
    /// point in pixels and a padding: the crossing of the centre-to-target line with the view's edge,
    /// pulled in by the padding. Answers false (with the target itself) when the target is inside the view.
    /// </summary>
    public static bool EdgePoint(ViewRect view, Vector2 target, float padding, out Vector2 position, out Vector2 direction)
    {
        var centre = view.Center;
        var d = target - centre;
        direction = d.LengthSquared() > 1e-10f ? Vector2.Normalize(d) : Vector2.UnitX;
        if (view.Contains(target))
        {
            position = target;
            return false;
        }
        float hw = MathF.Max(view.Width / 2f - padding, 0f), hh = MathF.Max(view.Height / 2f - padding, 0f);
        float sx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.PositiveInfinity;
        float sy = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.PositiveInfinity;
        position = centre + d * MathF.Min(sx, sy);
        return true;
    }

    /// <summary>Where the arrow stands now (window pixels) and which way it points; false when the target is in view, there is no main camera, or the arrow is off.</summary>
    public bool TryGetArrow(out Vector2 position, out Vector2 direction)
    {
        position = direction = default;
        var camera = Camera.Main;
        if (camera is null || !IsActiveAndEnabled) return false;
        var target = Target is { } t && !t.gameObject.IsDestroyed ? t : transform;
        var p = target.Position;
        var screen = camera.WorldToScreenPoint(new Vector2(p.X, p.Y));
        return EdgePoint(camera.PixelRect, screen, EdgePadding * PixelScale(camera), out position, out direction);
    }

    internal static float PixelScale(Camera camera) => camera.ScreenSize.Y > 0 ? camera.ScreenSize.Y / 1080f : 1f;

    /// <inheritdoc />
    protected override void OnEnable() => OffscreenArrowLayer.Of(gameObject.World).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => OffscreenArrowLayer.Of(gameObject.World).Remove(this);
}
