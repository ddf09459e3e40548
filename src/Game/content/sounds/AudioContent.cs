using Engine.Audio;
using Engine.Objects;
using Game.Foundation.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// The sound set-up of the game: the mixer (Master with Music and SFX under it, their volumes
/// exposed as "MasterVolume", "MusicVolume" and "SFXVolume") and the sound manager's object with
/// its two sources and its tables.
/// </summary>
public static class AudioContent
{
    /// <summary>Makes the game's mixer.</summary>
    public static AudioMixer CreateMixer()
    {
        var mixer = new AudioMixer("GameMixer");
        var music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("MasterVolume", mixer.Root);
        mixer.ExposeVolume("MusicVolume", music);
        mixer.ExposeVolume("SFXVolume", sfx);
        return mixer;
    }

    /// <summary>Puts the sound manager, its mixer front, its sources and its tables on an object (and vibration beside them).</summary>
    public static AudioManager AddAudioManager(GameObject go)
    {
        var mixer = CreateMixer();
        var front = go.AddComponent<MixerAudioManager>();
        front.masterMixer = mixer;
        var music = new GameObject("Music");
        music.transform.SetParent(go.transform, false);
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.OutputAudioMixerGroup = mixer.FindGroup("Music");
        musicSource.Loop = true;
        var sfx = new GameObject("SFX");
        sfx.transform.SetParent(go.transform, false);
        var sfxSource = sfx.AddComponent<AudioSource>();
        sfxSource.OutputAudioMixerGroup = mixer.FindGroup("SFX");

        // The sources and tables are set before the manager's creation step runs, as scene data would be.
        bool wasActive = go.ActiveSelf;
        go.SetActive(false);
        var manager = go.AddComponent<AudioManager>();
        manager.mixerAudioManager = front;
        manager.music = musicSource;
        manager.sfx = sfxSource;
        manager.sounds = SoundLibrary.NewSoundTable();
        manager.tracks = SoundLibrary.NewTrackTable();
        go.AddComponent<VibrationManager>();
        go.SetActive(wasActive);
        return manager;
    }
}
