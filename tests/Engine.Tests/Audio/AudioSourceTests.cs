/*
 * Checks when a source starts and stops sounding: by clip length, loop flag, clip change,
 * deactivation, Stop and copying. The tests step a TestWorld whose frames stand for real time,
 * then look at IsPlaying, at the world's live voices and at the plays recorded by the headless
 * backend.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Objects;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    // One second of a quiet tone.
    private static AudioClip Clip(string name, float seconds = 1f) =>
        new(name, Enumerable.Range(0, (int)(seconds * AudioClip.Frequency)).Select(i => 0.2f * MathF.Sin(i * 0.05f)).ToArray());

    private static AudioSource NewSource() => new GameObject("Speaker").AddComponent<AudioSource>();

    [Fact]
    public void A_clip_that_does_not_loop_stops_after_its_length_in_real_time_even_with_the_game_paused()
    {
        using var t = new TestWorld(frameSeconds: 0.1);
        var source = NewSource();
        source.Clip = Clip("tone", 1f);
        // This freezes game time, so the clip can end only by real time: it still sounds after 0.9
        // s and is over after 1.1 s of its 1 s length.
        Time.TimeScale = 0f;
        source.Play();
        t.World.StepSeconds(0.9);
        Assert.True(source.IsPlaying);
        t.World.StepSeconds(0.2);
        Assert.False(source.IsPlaying);
        Assert.Empty(t.World.Audio.Voices);
    }

    [Fact]
    public void A_loop_plays_on_until_its_loop_is_switched_off_then_ends_with_the_current_pass()
    {
        using var t = new TestWorld(frameSeconds: 0.1);
        var source = NewSource();
        source.Clip = Clip("music", 1f);
        source.Loop = true;
        source.Play();
        t.World.StepSeconds(2.5);
        Assert.True(source.IsPlaying);
        // At 2.5 s the third pass is half done and ends at 3.0 s, so the source still plays at 2.9
        // s and is silent at 3.1 s.
        source.Loop = false;
        t.World.StepSeconds(0.4);
        Assert.True(source.IsPlaying);
        t.World.StepSeconds(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Turning_off_the_object_or_changing_the_clip_stops_the_sound()
    {
        using var t = new TestWorld();
        var source = NewSource();
        source.Clip = Clip("a");
        source.Play();
        source.Clip = Clip("b");
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlayOneShot(Clip("shot"));
        source.gameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(t.World.Audio.Voices);

        // The object is still inactive, so this Play must not start a sound.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_play_over_the_main_clip_and_stop_with_it()
    {
        using var t = new TestWorld();
        var backend = (HeadlessAudioBackend)t.World.Audio.Backend;
        var source = NewSource();
        source.Volume = 0.5f;
        source.Clip = Clip("main");
        source.Play();
        source.PlayOneShot(Clip("shot"), 0.5f);
        Assert.Equal(2, backend.Playing.Count);
        Assert.Equal(new[] { "main", "shot" }, backend.Plays.Select(p => p.Name));
        // A volume of 0.5 is 20 · log10(0.5) = -6.02 dB. The one-shot multiplies its own 0.5 by
        // the source's, and 0.25 is -12.04 dB.
        Assert.Equal(-6.02f, backend.Plays[0].LevelDb, 1);
        Assert.Equal(-12.04f, backend.Plays[1].LevelDb, 1);
        Assert.True(backend.Plays[1].OneShot);

        source.Stop();
        Assert.Empty(backend.Playing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_copy_of_a_playing_source_does_not_share_its_sound()
    {
        using var t = new TestWorld();
        var source = NewSource();
        source.Clip = Clip("a");
        source.Play();
        // The copy refers to the same clip but starts silent, and stopping it must leave the voice
        // of the first source alone.
        var copy = EngineObject.Instantiate(source);
        Assert.Same(source.Clip, copy.Clip);
        Assert.False(copy.IsPlaying);
        copy.Stop();
        Assert.True(source.IsPlaying);
    }
}
