namespace Engine.UI;

/// <summary>
/// Distances written for a camera canvas of about 10 world units in height (a burst of reward icons,
/// a drag threshold), measured on our canvases, which count window pixels: one such unit is a tenth
/// of the canvas's height.
/// </summary>
public static class CanvasUnits
{
    /// <summary>Units in the height of a camera canvas.</summary>
    public const float UnitsHigh = 10f;

    /// <summary>Window pixels in one unit of a canvas (of the window when the canvas is missing or not laid out yet).</summary>
    public static float PixelsPerUnit(Canvas? canvas)
    {
        float height = canvas?.PixelRect.Height ?? 0f;
        if (height <= 0f) height = Core.World.Current.Input.ScreenSize.Y;
        return height / UnitsHigh;
    }
}
