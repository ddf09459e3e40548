using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Clips everything below its object to the object's rectangle, and shows or hides the object's
/// own graphic. The clip is the rectangle's box on the screen, whatever the graphic's shape
/// (a rounded panel clips at its square corners).
/// </summary>
public sealed class Mask : Objects.Component, IClipper
{
    /// <summary>Whether the object's own graphic is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    /// <inheritdoc />
    public ViewRect ClipRect => transform is RectTransform rt ? rt.ScreenRect : default;
}
