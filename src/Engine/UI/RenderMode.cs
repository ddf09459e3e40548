namespace Engine.UI;

/// <summary>How a canvas is drawn: both modes draw it over the world in window pixels.</summary>
public enum RenderMode
{
    /// <summary>Drawn on top of everything, scaled to the window.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn like an overlay; the camera is kept for code that asks for it.</summary>
    ScreenSpaceCamera,
}
