using Game.Foundation.Singletons;
using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Game.Foundation;

namespace Game.Foundation.Audio;

/// <summary>
/// All game sound: named effects played once on <see cref="sfx"/>, each name at most once per
/// 0.05-second window of real time, and named music tracks on <see cref="music"/> with a short
/// cross-fade (see the music half of this class). Volumes go to the mixer through
/// <see cref="mixerAudioManager"/>; switches and volumes are kept in <see cref="SoundSettings"/>.
/// </summary>
public partial class AudioManager : SingletonComponent<AudioManager>
{
    /// <summary>The mixer front.</summary>
    public MixerAudioManager? mixerAudioManager;

    /// <summary>Plays the current music track.</summary>
    public AudioSource? music;

    /// <summary>Plays one-shot effects.</summary>
    public AudioSource? sfx;

    /// <summary>The music tracks.</summary>
    public List<MusicTrack> tracks = new();

    /// <summary>The sound effects.</summary>
    public List<Sound> sounds = new();

    /// <summary>Names started in the current 0.05-second window.</summary>
    public static List<string> mixBuffer = new();

    /// <summary>Length of the window in real seconds.</summary>
    public static float mixBufferClearDelay = 0.05f;

    /// <summary>Name of the last requested track.</summary>
    public string currentTrack = "";

    private static readonly HashSet<string> MissingReported = new(StringComparer.Ordinal);

    static AudioManager() => EngineStatics.RegisterReset(() =>
    {
        mixBuffer = new List<string>();
        mixBufferClearDelay = 0.05f;
        MissingReported.Clear();
    });

    private static ISoundSettings Settings => SoundSettings.Current;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        StartCoroutine(ClearMixBuffer());
    }

    /// <summary>Plays the named effect once, unless it started already in this window or has no clip.</summary>
    public void Shot(string clip)
    {
        var sound = GetSoundByName(clip);
        if (sound is null)
        {
            ReportMissing(clip);
            return;
        }
        if (mixBuffer.Contains(clip)) return;
        if (sound.clips.Count == 0) return;
        mixBuffer.Add(clip);
        var chosen = sound.clips[Rng.Range(0, sound.clips.Count)];
        sfx?.PlayOneShot(chosen);
    }

    /// <summary>Stops every effect playing on <see cref="sfx"/>.</summary>
    public void StopShot() => sfx?.Stop();

    /// <summary>The first sound with that name, or null.</summary>
    public Sound? GetSoundByName(string name) => sounds.FirstOrDefault(s => s.name == name);

    /// <summary>A random clip of the named sound, or null when the name is unknown (logged once) or has no clips.</summary>
    public AudioClip? GetAudioClip(string name)
    {
        var sound = GetSoundByName(name);
        if (sound is null)
        {
            ReportMissing(name);
            return null;
        }
        return sound.clips.Count == 0 ? null : sound.clips[Rng.Range(0, sound.clips.Count)];
    }

    /// <summary>Saves the music switch and sets the music volume to full or silent.</summary>
    public void SetMusic(bool value)
    {
        Settings.Music = value;
        SetMusicVolume(value ? 1f : 0f);
    }

    /// <summary>Saves the music volume and applies it to the mixer.</summary>
    public void SetMusicVolume(float value)
    {
        Settings.MusicVolume = value;
        mixerAudioManager?.ChangeMusicVolume(value);
    }

    /// <summary>Saves the effects switch and sets the effects volume to full or silent.</summary>
    public void SetSoundFX(bool value)
    {
        Settings.SoundFX = value;
        SetSoundFXVolume(value ? 1f : 0f);
    }

    /// <summary>Saves the effects volume and applies it to the mixer.</summary>
    public void SetSoundFXVolume(float value)
    {
        Settings.SoundFXVolume = value;
        mixerAudioManager?.ChangeSFXVolume(value);
    }

    /// <summary>Saves the mute flag and sets the master volume to silent or full.</summary>
    public void Mute(bool value)
    {
        Settings.MuteAll = value;
        SetMasterWithVolume(value ? 0f : 1f);
    }

    /// <summary>Saves the master volume and applies it to the mixer.</summary>
    public void SetMasterWithVolume(float value)
    {
        Settings.MasterVolume = value;
        mixerAudioManager?.ChangeMasterVolume(value);
    }

    /// <summary>Sets the mixer's master volume without saving it.</summary>
    public void ChangeMasterVolume(float value) => mixerAudioManager?.ChangeMasterVolume(value);

    /// <summary>Sets the mixer's music volume without saving it.</summary>
    public void ChangeMusicVolume(float value) => mixerAudioManager?.ChangeMusicVolume(value);

    /// <summary>Sets the mixer's effects volume without saving it.</summary>
    public void ChangeSFXVolume(float value) => mixerAudioManager?.ChangeSFXVolume(value);

    // Empties the window every 0.05 s of real time, so the time scale never changes how often a name may start.
    private IEnumerator ClearMixBuffer()
    {
        float counter = 0f;
        while (true)
        {
            if (counter >= mixBufferClearDelay)
            {
                mixBuffer.Clear();
                counter = 0f;
            }
            counter += Time.UnscaledDeltaTime;
            yield return null;
        }
    }

    private static void ReportMissing(string? name)
    {
        if (MissingReported.Add(name ?? "")) Log.Warning($"No sound named \"{name}\"; it plays nothing.");
    }
}
