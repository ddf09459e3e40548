namespace Engine.Audio;

/// <summary>
/// Where sound goes: the desktop's sound device, or a recorder for tests and headless runs. The
/// audio system tells it when voices start and stop and, once a frame, lets it catch up.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Whether sound can be heard (false when the machine has no sound device).</summary>
    bool HasDevice { get; }

    /// <summary>A voice starts now, from the beginning of its clip.</summary>
    void Play(AudioVoice voice);

    /// <summary>A voice stops now (stopped by its source, or its clip ended).</summary>
    void Stop(AudioVoice voice);

    /// <summary>Once a frame, after every voice's gain and loop flag are current.</summary>
    void Update();
}
