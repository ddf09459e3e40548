using Engine.Rendering;

namespace Engine.UI;

/// <summary>A component that clips the elements below it to an area of the window (masks).</summary>
public interface IClipper
{
    /// <summary>Whether the clipper is on.</summary>
    bool Enabled { get; }

    /// <summary>The area children are clipped to, in window pixels.</summary>
    ViewRect ClipRect { get; }
}
