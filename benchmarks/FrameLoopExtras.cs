using Engine.Objects;

namespace Benchmarks;

/// <summary>Parts of the frame-loop scene that depend on engine pieces added later.</summary>
internal static class FrameLoopExtras
{
    /// <summary>Gives an object a looping tween.</summary>
    public static void AddTween(GameObject go, int index)
    {
        _ = go;
        _ = index;
    }
}
