namespace Engine.UI;

/// <summary>Whether a scroll view keeps its content inside the viewport.</summary>
public enum MovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,

    /// <summary>The content's edges never come inside the viewport's (a shorter content sticks to the top left).</summary>
    Clamped,
}
