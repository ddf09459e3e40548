namespace Engine.Tweens;

/// <summary>How a looping tween plays its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate direction: there, back, there...; each leg counts as one loop.</summary>
    Yoyo,
}
