using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Foundation.UI;

/// <summary>Converts a rectangle's place into another rectangle's space, to start flying icons where a badge stands.</summary>
public static class SwitchRectSpace
{
    /// <summary>
    /// The anchored position in <paramref name="to"/>'s parent space that puts <paramref name="to"/>'s pivot
    /// on <paramref name="from"/>'s centre: <paramref name="from"/>'s world position taken to the screen and
    /// shifted by its pivot offset, brought into <paramref name="to"/>'s local space, added to
    /// <paramref name="to"/>'s anchored position, less <paramref name="to"/>'s own pivot offset.
    /// </summary>
    public static Vector2 SwitchToRectSpace(RectTransform from, RectTransform to)
    {
        var fromRect = from.Rect;
        var fromPivotOffset = new Vector2(fromRect.Width * from.Pivot.X + fromRect.XMin, fromRect.Height * from.Pivot.Y + fromRect.YMin);
        var screen = ToScreen(from) + fromPivotOffset;
        var local = ToLocal(to, screen);
        var toRect = to.Rect;
        var toPivotOffset = new Vector2(toRect.Width * to.Pivot.X + toRect.XMin, toRect.Height * to.Pivot.Y + toRect.YMin);
        return to.AnchoredPosition + local - toPivotOffset;
    }

    // A screen canvas's world space is window pixels; a world canvas is seen through the main camera.
    private static Vector2 ToScreen(RectTransform rt)
    {
        var p = rt.Position;
        return InWorld(rt) && Camera.Main is { } cam ? cam.WorldToScreenPoint(new Vector2(p.X, p.Y)) : new Vector2(p.X, p.Y);
    }

    private static Vector2 ToLocal(RectTransform rt, Vector2 screen)
    {
        if (!InWorld(rt) || Camera.Main is not { } cam) return rt.ScreenToLocal(screen);
        var world = cam.ScreenToWorldPoint(screen);
        return rt.ScreenToLocal(world);
    }

    private static bool InWorld(RectTransform rt) => rt.gameObject.GetComponentInParent<Canvas>()?.RootCanvas.RenderMode == RenderMode.WorldSpace;
}
