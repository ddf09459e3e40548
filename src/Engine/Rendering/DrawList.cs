using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Everything one frame draws: the background, the world pass seen through the main camera, then
/// the screen pass on top. Filled by the renderers and screen-space submitters, then handed to the backend.
/// </summary>
public sealed class DrawList
{
    /// <summary>An empty frame for a screen of the given size.</summary>
    public DrawList(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        Viewport = new ViewRect(0, 0, screenSize.X, screenSize.Y);
    }

    /// <summary>Size of the screen in pixels when the frame was made.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>The colour the camera's viewport is cleared to.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>The pixel area the world pass is drawn in (the main camera's viewport).</summary>
    public ViewRect Viewport { get; set; }

    /// <summary>The camera that drew the world pass, or null when there was none.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>World-space commands, drawn first.</summary>
    public DrawPass World { get; } = new(yUp: true);

    /// <summary>Screen-space commands in window pixels, drawn after the world.</summary>
    public DrawPass Screen { get; } = new(yUp: false);

    /// <summary>How the world pass is lit (off unless the scene has lights).</summary>
    public LightMap Lights { get; } = new();

    // Empties the list for a new frame, keeping the capacity of its passes.
    internal void Reset(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        Viewport = new ViewRect(0, 0, screenSize.X, screenSize.Y);
        Background = Color.Black;
        Camera = null;
        World.Reset();
        Screen.Reset();
        Lights.Reset();
    }

    internal void Sort()
    {
        World.Sort();
        Screen.Sort();
    }
}
