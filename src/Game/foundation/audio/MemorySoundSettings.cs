namespace Game.Foundation.Audio;

/// <summary>Sound settings held in memory, with every switch on and every volume at 1.</summary>
public sealed class MemorySoundSettings : ISoundSettings
{
    /// <inheritdoc />
    public bool Music { get; set; } = true;

    /// <inheritdoc />
    public float MusicVolume { get; set; } = 1f;

    /// <inheritdoc />
    public bool SoundFX { get; set; } = true;

    /// <inheritdoc />
    public float SoundFXVolume { get; set; } = 1f;

    /// <inheritdoc />
    public bool MuteAll { get; set; }

    /// <inheritdoc />
    public float MasterVolume { get; set; } = 1f;

    /// <inheritdoc />
    public bool Vibrate { get; set; } = true;
}
