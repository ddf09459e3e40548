using Engine.Audio;
using Engine.Logging;
using Engine.Objects;

namespace Game.Foundation.Audio;

/// <summary>
/// Sets the volumes of the master, music and effects groups of the mixer from linear levels:
/// a level is kept at most 1, a level of 0 or below counts as 0.0001, and the group gets
/// 20 × log10(level) decibels, so silence is −80 dB and full volume 0 dB.
/// </summary>
public class MixerAudioManager : Component
{
    /// <summary>The mixer.</summary>
    public AudioMixer? masterMixer;

    /// <summary>Exposed parameter of the master volume.</summary>
    public string masterMixerGroupName = "MasterVolume";

    /// <summary>Exposed parameter of the music volume.</summary>
    public string musicMixerGroupName = "MusicVolume";

    /// <summary>Exposed parameter of the effects volume.</summary>
    public string soundFXMixerGroupName = "SFXVolume";

    [NonSerialized] private bool _noMixerReported;

    /// <summary>Sets the master volume from a linear level.</summary>
    public void ChangeMasterVolume(float volume) => Set(masterMixerGroupName, volume);

    /// <summary>Sets the music volume from a linear level.</summary>
    public void ChangeMusicVolume(float volume) => Set(musicMixerGroupName, volume);

    /// <summary>Sets the effects volume from a linear level.</summary>
    public void ChangeSFXVolume(float volume) => Set(soundFXMixerGroupName, volume);

    /// <summary>The music parameter, logged, mapped from −80..0 dB to 0..1.</summary>
    public float GetMusicVolumn() => Read(musicMixerGroupName);

    /// <summary>The effects parameter, logged, mapped from −80..0 dB to 0..1.</summary>
    public float GetSoundFXVolumn() => Read(soundFXMixerGroupName);

    /// <summary>Maps a level in decibels from −80..0 to 0..1.</summary>
    public static float Remap(float db) => (db + 80f) / 80f;

    /// <summary>The decibels a linear level is set as.</summary>
    public static float ToDecibels(float volume)
    {
        if (float.IsNaN(volume) || volume <= 0f) volume = 0.0001f;
        volume = MathF.Min(volume, 1f);
        return 20f * MathF.Log10(volume);
    }

    private void Set(string parameter, float volume)
    {
        if (!HasMixer()) return;
        masterMixer!.SetFloat(parameter, ToDecibels(volume));
    }

    private float Read(string parameter)
    {
        if (!HasMixer()) return 0f;
        masterMixer!.GetFloat(parameter, out var db);
        Log.Info($"{parameter}: {db} dB");
        return Remap(db);
    }

    private bool HasMixer()
    {
        if (masterMixer is not null) return true;
        if (!_noMixerReported) Log.Warning("MixerAudioManager has no mixer; volumes are not applied.");
        _noMixerReported = true;
        return false;
    }
}
