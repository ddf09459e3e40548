/*
 * Checks how decibel levels travel from a mixer's exposed parameters through its groups to the
 * level at which a source is heard. NewMixer exposes the root and a Music group below it by name.
 * The tests then read the outcome from the headless backend, which records plays, or from the live
 * voices of the world's audio.
 */
using Engine.Audio;
using Engine.Objects;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    private static (AudioMixer Mixer, AudioMixerGroup Music) NewMixer()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("MasterVolume", mixer.Root);
        mixer.ExposeVolume("MusicVolume", music);
        return (mixer, music);
    }

    private static AudioClip Clip() => new("tone", Enumerable.Repeat(0.1f, AudioClip.Frequency).ToArray());

    /// <summary>
    /// The range runs from -80 to 20 dB, so -200 comes back as -80 and 30 as 20. NaN reads as the
    /// silent end.
    /// </summary>
    [Theory]
    [InlineData(-6f, -6f)]
    [InlineData(-200f, -80f)]
    [InlineData(30f, 20f)]
    [InlineData(float.NaN, -80f)]
    public void Exposed_parameters_keep_decibels_within_the_mixer_range(float set, float expected)
    {
        using var t = new TestWorld();
        var (mixer, _) = NewMixer();
        Assert.True(mixer.SetFloat("MusicVolume", set));
        Assert.True(mixer.GetFloat("MusicVolume", out var value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void An_unknown_parameter_is_refused_and_logged_once()
    {
        using var t = new TestWorld();
        var (mixer, _) = NewMixer();
        Assert.False(mixer.SetFloat("Nope", 0f));
        Assert.False(mixer.GetFloat("Nope", out _));
        Assert.Single(t.LogSink.Messages, m => m.Contains("'Nope'"));
    }

    [Fact]
    public void A_source_is_heard_at_the_sum_of_its_group_levels_and_the_listener_volume_comes_after()
    {
        using var t = new TestWorld();
        var backend = (HeadlessAudioBackend)t.World.Audio.Backend;
        var (mixer, music) = NewMixer();
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = music;
        source.Clip = Clip();
        mixer.SetFloat("MasterVolume", -10f);
        mixer.SetFloat("MusicVolume", -6f);
        source.Play();
        Assert.Equal("Music", backend.Plays[0].Group);
        // The levels add up along the group path: -10 on the root and -6 on Music give -16.
        Assert.Equal(-16f, backend.Plays[0].LevelDb, 3);

        AudioListener.Volume = 0f;
        // The listener acts on the voice alone and without a frame step; the exposed master
        // parameter still reads -10 below.
        Assert.Equal(-80f, t.World.Audio.Voices[0].LevelDb);
        mixer.GetFloat("MasterVolume", out var master);
        Assert.Equal(-10f, master);

        AudioListener.Volume = 1f;
        Assert.Equal(-16f, t.World.Audio.Voices[0].LevelDb, 3);

        mixer.SetFloat("MusicVolume", -80f);
        t.World.Step();
        // The plain sum would be -90, but a voice level stops at the floor of -80.
        Assert.Equal(-80f, t.World.Audio.Voices[0].LevelDb);
    }
}
