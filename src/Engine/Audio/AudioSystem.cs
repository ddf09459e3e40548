using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The sound of one world: the voices that play now, the listener volume and the backend. Sources
/// start and stop voices; at the end of every frame the system drops the voices whose clips ended
/// (by real time, so pausing the game does not stretch a sound), brings every gain up to date
/// (source volume and mute, mixer groups, listener) and lets the backend catch up.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioVoice> _voices = new();
    private float _listenerVolume = 1f;

    internal AudioSystem(World world, IAudioBackend backend)
    {
        _world = world;
        Backend = backend;
        world.FrameEnded += Step;
    }

    /// <summary>Where the sound goes.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>The voices playing now, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Volume of everything heard, 0 to 1, applied after the mixer; see <see cref="AudioListener"/>.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            UpdateGains();
        }
    }

    private double Now => _world.Time.RealtimeSinceStartup;

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        var voice = new AudioVoice(source, clip, volumeScale, oneShot, Now) { Loop = !oneShot && source.Loop };
        voice.Gain = GainOf(voice);
        _voices.Add(voice);
        Backend.Play(voice);
        return voice;
    }

    internal void Stop(AudioVoice? voice)
    {
        if (voice is null || voice.Stopped) return;
        voice.Stopped = true;
        _voices.Remove(voice);
        Backend.Stop(voice);
    }

    internal bool IsOver(AudioVoice voice)
    {
        if (voice.Stopped) return true;
        if (voice.Loop) return false;
        double length = voice.Clip.Length;
        return Now - voice.StartedAt >= length * (voice.Laps + 1);
    }

    internal void SetLoop(AudioVoice voice, bool loop)
    {
        if (voice.OneShot || voice.Loop == loop) return;
        double length = voice.Clip.Length;
        if (!loop && length > 0) voice.Laps = (long)Math.Floor((Now - voice.StartedAt) / length);
        voice.Loop = loop;
    }

    /// <summary>Ends finished voices, refreshes every gain and lets the backend catch up; run at the end of each frame.</summary>
    public void Step()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (IsOver(v) || !v.Source.IsActiveAndEnabled) Stop(v);
        }
        UpdateGains();
        Backend.Update();
    }

    private void UpdateGains()
    {
        foreach (var v in _voices) v.Gain = GainOf(v);
    }

    private float GainOf(AudioVoice v)
    {
        var s = v.Source;
        if (s.Mute) return 0f;
        float group = s.OutputAudioMixerGroup is { } g ? Decibels.ToLinear(g.PathDb) : 1f;
        return s.Volume * v.VolumeScale * group * _listenerVolume;
    }
}
