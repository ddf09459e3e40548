namespace Engine.Input;

/// <summary>An input source driven by tests.</summary>
public sealed class ScriptedInput : IInputSource
{
    /// <inheritdoc />
    public void Poll(RawInput state) { }
}
