namespace Engine.Audio;

/// <summary>
/// One clip playing on one source: the main clip of the source or one of its one-shots. The audio
/// system keeps its loop flag and its gain current each frame; the backend reads them.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, double startedAt)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        OneShot = oneShot;
        StartedAt = startedAt;
    }

    /// <summary>The source that plays it.</summary>
    public AudioSource Source { get; }

    /// <summary>The clip being played.</summary>
    public AudioClip Clip { get; }

    /// <summary>Whether it was started by a one-shot (one-shots never loop).</summary>
    public bool OneShot { get; }

    /// <summary>Real seconds since start-up at which it started.</summary>
    public double StartedAt { get; }

    /// <summary>Whether it starts again from the beginning when it reaches the end.</summary>
    public bool Loop { get; internal set; }

    /// <summary>The linear gain it is heard at: source, one-shot scale, mixer groups and listener.</summary>
    public float Gain { get; internal set; }

    /// <summary>The same gain in decibels (−80 for silence).</summary>
    public float LevelDb => Decibels.FromLinear(Gain);

    /// <summary>Name of the mixer group it goes through, or empty when it goes straight out.</summary>
    public string GroupName => Source.OutputAudioMixerGroup?.Name ?? "";

    internal float VolumeScale { get; }

    // Whole passes completed while it looped; a voice whose loop is switched off ends with its current pass.
    internal long Laps { get; set; }

    internal bool Stopped { get; set; }
}
