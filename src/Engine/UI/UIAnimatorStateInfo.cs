namespace Engine.UI;

/// <summary>Where a UI animator is: the state, and how far into its clip (1 is the end; it keeps growing after the end, and counts loops).</summary>
public readonly record struct UIAnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    /// <summary>Whether the state has this name.</summary>
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
