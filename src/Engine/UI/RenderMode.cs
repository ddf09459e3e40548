namespace Engine.UI;

/// <summary>How a canvas is drawn: the screen modes draw it over the world in window pixels, the world mode in the world.</summary>
public enum RenderMode
{
    /// <summary>Drawn on top of everything, scaled to the window.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn like an overlay; the camera is kept for code that asks for it.</summary>
    ScreenSpaceCamera,

    /// <summary>Drawn in the world where its rectangle stands, by a <see cref="WorldSpace.WorldSpaceCanvas"/> on its object; it takes no pointer events.</summary>
    WorldSpace,
}
