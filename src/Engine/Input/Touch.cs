using System.Numerics;

namespace Engine.Input;

/// <summary>One touch of this frame; on the desktop the pointer is the only finger.</summary>
public readonly record struct Touch
{
    /// <summary>Which finger this is (always 0 for the pointer).</summary>
    public int FingerId { get; init; }

    /// <summary>Position in window pixels, origin at the top left.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Movement since the last frame in window pixels (zero in the frame the touch began).</summary>
    public Vector2 DeltaPosition { get; init; }

    /// <summary>What the touch did this frame.</summary>
    public TouchPhase Phase { get; init; }
}
