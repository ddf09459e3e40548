namespace Engine.UI;

/// <summary>A call of a method by name on the animated object's components at a time of a clip.</summary>
public sealed record UIAnimationEvent(float Time, string MethodName, object? Argument = null);
