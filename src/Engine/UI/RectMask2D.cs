using Engine.Rendering;

namespace Engine.UI;

/// <summary>Clips everything below its object to the object's rectangle (its own graphic is not clipped).</summary>
public sealed class RectMask2D : Objects.Component, IClipper
{
    /// <inheritdoc />
    public ViewRect ClipRect => transform is RectTransform rt ? rt.ScreenRect : default;
}
