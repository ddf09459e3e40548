namespace Engine.UI;

/// <summary>
/// A component that draws on a canvas without being a <see cref="Graphic"/> (a screen skeleton):
/// the canvas calls it in draw order with the sorting place, alpha and clip of its spot. It never
/// catches the pointer.
/// </summary>
public interface ICanvasDrawable
{
    /// <summary>Whether the component is switched on.</summary>
    bool Enabled { get; }

    /// <summary>Adds this frame's shapes through the drawer.</summary>
    void PopulateCanvas(UiDrawer drawer);
}
