using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scales a root canvas to the window. With <see cref="ScaleMode.ScaleWithScreenSize"/> the scale
/// is 2 to the power of a blend of log2(window width / reference width) and log2(window height /
/// reference height) by <see cref="MatchWidthOrHeight"/> (0 matches the width, 1 the height); at
/// 0.5 a 1280 × 720 window shows the 1920 × 1080 reference at 2/3 and a 1080 × 1920 window at about 0.75.
/// The canvas's rectangle is then the window size divided by the scale, in reference units.
/// </summary>
public sealed class CanvasScaler : Objects.Component
{
    /// <summary>How the scale is chosen.</summary>
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The size the screens are designed at.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>Blend between matching the width (0) and the height (1).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Pixels per reference unit in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale { get; set; } = 1f;

    /// <summary>The scale for a window of the given size in pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ConstantScale > 0 ? ConstantScale : 1f;
        if (screen.X <= 0 || screen.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        float logW = MathF.Log2(screen.X / ReferenceResolution.X);
        float logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * match);
    }
}
