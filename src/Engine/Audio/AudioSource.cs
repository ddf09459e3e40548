using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Audio;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>, which may loop) and any number of
/// one-shots over it. The sound goes through <see cref="OutputAudioMixerGroup"/> when set. Turning
/// the source or its object off stops everything it plays, as does giving it another clip.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private bool _mute;
    private AudioMixerGroup? _output;
    [NonSerialized] private AudioVoice? _main;
    [NonSerialized] private List<AudioVoice>? _shots;

    /// <summary>The main clip; giving a different clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>Whether the main clip starts again when it ends; switched off, it ends with its current pass.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main is not null) World.Current.Audio.SetLoop(_main, value);
        }
    }

    /// <summary>The source's own volume, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute
    {
        get => _mute;
        set => _mute = value;
    }

    /// <summary>The mixer group the sound goes through, or null for straight out.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => _output;
        set => _output = value;
    }

    /// <summary>Whether the main clip plays now (a clip that does not loop stops at its end, in real time).</summary>
    public bool IsPlaying => _main is not null && !World.Current.Audio.IsOver(_main);

    /// <summary>Plays the main clip from its beginning (restarting it when it plays already).</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        StopMain();
        if (_clip is null) return;
        _main = World.Current.Audio.Start(this, _clip, 1f, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning($"PlayOneShot on '{Name}' was given no clip.");
            return;
        }
        if (!CanPlay()) return;
        var audio = World.Current.Audio;
        _shots ??= new List<AudioVoice>();
        // A loop, not RemoveAll with a method group, so a footstep makes no delegate.
        for (int i = _shots.Count - 1; i >= 0; i--)
            if (audio.IsOver(_shots[i])) _shots.RemoveAt(i);
        _shots.Add(audio.Start(this, clip, Math.Max(0f, volumeScale), oneShot: true));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (_shots is null) return;
        var audio = World.Current.Audio;
        foreach (var v in _shots) audio.Stop(v);
        _shots.Clear();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    private void StopMain()
    {
        if (_main is null) return;
        World.Current.Audio.Stop(_main);
        _main = null;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Debug($"Can not play a disabled audio source on '{Name}'.");
        return false;
    }
}
