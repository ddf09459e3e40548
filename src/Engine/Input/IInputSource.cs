namespace Engine.Input;

/// <summary>Where the raw state of keys, pointer and window focus comes from (the window, or a test script).</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="state"/> with the state of this frame; called once at the start of every frame.</summary>
    void Poll(RawInput state);
}
