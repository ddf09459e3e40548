namespace Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> turns reference units into window pixels.</summary>
public enum ScaleMode
{
    /// <summary>One reference unit is <see cref="CanvasScaler.ConstantScale"/> pixels whatever the window size.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is scaled to the window, matching width or height (or a blend).</summary>
    ScaleWithScreenSize,
}
