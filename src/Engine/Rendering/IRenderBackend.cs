using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a frame's draw list (the window), or keeps it (headless).</summary>
public interface IRenderBackend
{
    /// <summary>Size of the drawing area in pixels; cameras map the world onto it.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Draws one sorted frame; called once a frame after the late updates.</summary>
    void Render(DrawList frame);
}
