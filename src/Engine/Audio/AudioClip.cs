using Engine.Objects;

namespace Engine.Audio;

/// <summary>
/// A sound asset: mono float samples in [-1, 1] at <see cref="Frequency"/> samples a second.
/// Clips are shared by every source that plays them and never change once made.
/// </summary>
public sealed class AudioClip : EngineObject
{
    /// <summary>The sample rate of every clip of the game.</summary>
    public const int Frequency = 44100;

    private readonly float[] _samples;

    /// <summary>Makes a clip from mono samples at 44100 Hz; the array is kept, not copied.</summary>
    public AudioClip(string name, float[] samples)
    {
        Name = name;
        _samples = samples ?? throw new ArgumentNullException(nameof(samples), $"Audio clip '{name}' was given no samples.");
    }

    /// <summary>The samples, mono, at 44100 Hz.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Number of samples (one channel, so also the number of frames).</summary>
    public int SampleCount => _samples.Length;

    /// <summary>Channels of the data: always 1.</summary>
    public int Channels => 1;

    /// <summary>Length in seconds.</summary>
    public float Length => _samples.Length / (float)Frequency;

    /// <summary>Clips are assets: they are never destroyed.</summary>
    public override bool IsDestroyed => false;
}
