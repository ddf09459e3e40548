using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;

namespace Game.Foundation.Audio;

public partial class AudioManager
{
    private const float CrossFadeLength = 0.3f;
    private const float MusicFadeLength = 1f;

    // A frame that took no measurable time still moves a fade on, as if it took a 60th of a second,
    // so a stalled clock can neither freeze the music at a dip nor divide a fade by zero.
    private const float StalledFrame = 1f / 60f;

    [NonSerialized] private Routine? _crossFade;
    [NonSerialized] private Routine? _musicFade;

    /// <summary>Switches the music with a 0.3 s fade out and in; an empty or unknown name fades it out and stops it.</summary>
    public void PlayMusic(string trackName)
    {
        trackName ??= "";
        if (trackName == currentTrack) return;
        if (trackName.Length > 0) currentTrack = trackName;
        var target = tracks.LastOrDefault(t => t.name == trackName)?.track;
        if (target is null && trackName.Length > 0) ReportMissing(trackName);
        StopCoroutine(_crossFade);
        _crossFade = StartCoroutine(CrossFade(target));
    }

    /// <summary>Fades the music source's own volume in (to 1) or out (to 0) over 1 second.</summary>
    public void FadeVolumnMusic(bool isEnable)
    {
        if (music is null) return;
        StopCoroutine(_musicFade);
        _musicFade = StartCoroutine(FadeMusic(isEnable ? 1f : 0f, MusicFadeLength));
    }

    private static float FrameTime => Time.UnscaledDeltaTime > 0f ? Time.UnscaledDeltaTime : StalledFrame;

    private IEnumerator CrossFade(AudioClip? target)
    {
        if (music is null) yield break;
        float fade = CrossFadeLength;
        if (music.Clip is not null)
        {
            while (fade > 0f)
            {
                ChangeMusicVolume(fade * Settings.MusicVolume);
                fade -= FrameTime;
                yield return null;
            }
        }
        music.Clip = target;
        if (target is null)
        {
            music.Stop();
            yield break;
        }
        if (!music.IsPlaying) music.Play();
        while (fade < CrossFadeLength)
        {
            ChangeMusicVolume(fade * Settings.MusicVolume);
            fade += FrameTime;
            yield return null;
        }
        ChangeMusicVolume(Settings.MusicVolume);
        music.Loop = true;
    }

    private IEnumerator FadeMusic(float target, float duration)
    {
        // The number of steps is fixed at the start from the frame time of that moment.
        int steps = Math.Max(1, (int)(duration / FrameTime));
        float start = music!.Volume;
        for (int step = 1; step < steps; step++)
        {
            music.Volume = SmoothStep(start, target, step / (float)steps);
            yield return null;
        }
        music.Volume = target;
    }

    private static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }
}
