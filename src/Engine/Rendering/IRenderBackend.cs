namespace Engine.Rendering;

/// <summary>Draws a frame's draw list (the window), or keeps it (headless).</summary>
public interface IRenderBackend
{
}
