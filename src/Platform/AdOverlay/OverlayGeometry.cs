using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Platform.AdOverlay;

/// <summary>
/// Window pixels and the ad overlay's reference units: the overlay's canvas scales its 1920 × 1080
/// reference by the geometric mean of the window's two ratios, so a view that must lie over a
/// rectangle of the game (a phone's native view over the screen it belongs to) is placed by that rectangle's pixels.
/// </summary>
public static class OverlayGeometry
{
    /// <summary>Pixels per reference unit of the ad overlay for the window's size.</summary>
    public static float Scale()
    {
        var size = World.Current.Renderer.ScreenSize;
        return size.X <= 0 || size.Y <= 0 ? 1f : MathF.Sqrt(size.X / 1920f * (size.Y / 1080f));
    }

    /// <summary>Places a node on the overlay over a rectangle in window pixels (origin top left); answers its size in reference units.</summary>
    public static Vector2 PlaceOver(RectTransform node, ViewRect pixels)
    {
        float s = Scale();
        var size = new Vector2(pixels.Width / s, pixels.Height / s);
        node.Place(new Vector2(0f, 1f), new Vector2(pixels.X / s, -pixels.Y / s), size);
        return size;
    }
}
