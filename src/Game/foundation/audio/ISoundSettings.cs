namespace Game.Foundation.Audio;

/// <summary>The saved sound switches and volumes that the sound manager reads and writes.</summary>
public interface ISoundSettings
{
    /// <summary>Music switch.</summary>
    bool Music { get; set; }

    /// <summary>Music volume, 0 to 1.</summary>
    float MusicVolume { get; set; }

    /// <summary>Sound-effects switch.</summary>
    bool SoundFX { get; set; }

    /// <summary>Sound-effects volume, 0 to 1.</summary>
    float SoundFXVolume { get; set; }

    /// <summary>Written by the mute operation.</summary>
    bool MuteAll { get; set; }

    /// <summary>Master volume, 0 to 1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Vibration switch.</summary>
    bool Vibrate { get; set; }
}
