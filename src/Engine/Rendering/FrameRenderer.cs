using Engine.Core;

namespace Engine.Rendering;

/// <summary>Collects the draw list from the renderers each frame and hands it to the backend.</summary>
public sealed class FrameRenderer
{
    internal FrameRenderer(IRenderBackend backend) => Backend = backend;

    /// <summary>The backend that draws.</summary>
    public IRenderBackend Backend { get; }

    internal void Draw(World world) { _ = world; }
}
