using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws nothing; keeps the last sorted draw list so tests can read what would be drawn and in which order.</summary>
public sealed class HeadlessBackend : IRenderBackend
{
    /// <summary>The pretend window size the cameras map onto (1280 × 720 unless set).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The last frame handed over, or null before the first.</summary>
    public DrawList? LastFrame { get; private set; }

    /// <summary>How many frames were handed over.</summary>
    public int FramesRendered { get; private set; }

    /// <inheritdoc />
    public void Render(DrawList frame)
    {
        LastFrame = frame;
        FramesRendered++;
    }
}
