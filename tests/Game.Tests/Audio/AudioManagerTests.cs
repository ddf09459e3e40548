/*
 * Checks the audio manager by what reaches the headless recorder, the mixer's decibel values and
 * the saved SoundSettings. Volumes go in as linear values, arrive in the mixer as decibels and
 * show up in the level of a recorded play. The listener volume acts on that level separately and
 * leaves the settings alone.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Game.Foundation.Audio;

namespace Game.Tests.Audio;

public class AudioManagerTests
{
    [Fact]
    public void The_same_sound_starts_once_per_window_of_real_time_even_with_the_game_paused()
    {
        using var f = new AudioFixture();
        Time.TimeScale = 0f;
        f.Manager.Shot("button");
        f.Manager.Shot("button");
        f.Manager.Shot("CollectCoin");
        Assert.Single(f.PlaysOf("button"));
        Assert.Single(f.PlaysOf("CollectCoin"));

        // Game time stands still at scale 0, so only a window measured in real time can have
        // passed when the next shot plays.
        f.T.World.StepSeconds(0.1);
        f.Manager.Shot("button");
        Assert.Equal(2, f.PlaysOf("button").Length);
        Assert.Equal("SFX", f.PlaysOf("button")[1].Group);
    }

    [Fact]
    public void An_unknown_name_plays_nothing_and_is_logged_once()
    {
        using var f = new AudioFixture();
        f.Manager.Shot("NoSuchSound");
        // This passes the repeat window, so the window cannot be what keeps the second call from
        // logging another warning.
        f.T.World.StepSeconds(0.1);
        f.Manager.Shot("NoSuchSound");
        Assert.Null(f.Manager.GetAudioClip("NoSuchSound"));
        Assert.Empty(f.Backend.Plays);
        Assert.Single(f.T.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"NoSuchSound\""));
        Assert.DoesNotContain(f.T.LogSink.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_sound_with_an_empty_clip_list_is_skipped_silently()
    {
        using var f = new AudioFixture();
        f.Manager.sounds.Add(new Sound { name = "Empty" });
        f.Manager.Shot("Empty");
        Assert.Empty(f.Backend.Plays);
        Assert.DoesNotContain(f.T.LogSink.Messages, m => m.Contains("Empty"));
    }

    /// <summary>
    /// The level is 20 * log10(volume): 0.5 gives -6.0206 and 0.0001 gives -80, the floor. Zero and
    /// negative values land on the floor too, and 4 is limited to 0 dB.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-3f, -80f)]
    [InlineData(4f, 0f)]
    public void Linear_volumes_become_decibels_with_silence_at_minus_80(float volume, float db)
    {
        using var f = new AudioFixture();
        f.Manager.ChangeMusicVolume(volume);
        f.Manager.ChangeSFXVolume(volume);
        f.Manager.ChangeMasterVolume(volume);
        Assert.Equal(db, f.Db("MusicVolume"), 3);
        Assert.Equal(db, f.Db("SFXVolume"), 3);
        Assert.Equal(db, f.Db("MasterVolume"), 3);
        // This reading is a share of the decibel range, not the linear volume: 0.5 reads back as
        // (-6.0206 + 80) / 80, about 0.925.
        Assert.Equal((db + 80f) / 80f, f.Manager.mixerAudioManager!.GetMusicVolumn(), 3);
    }

    [Fact]
    public void With_effects_off_a_shot_still_fills_the_window_and_plays_at_minus_80()
    {
        using var f = new AudioFixture();
        f.Manager.SetSoundFX(false);
        Assert.False(SoundSettings.Current.SoundFX);
        Assert.Equal(0f, SoundSettings.Current.SoundFXVolume);
        f.Manager.Shot("Jump");
        // The shot is not dropped when effects are off: it takes its place in the window and is
        // played at the floor level.
        Assert.Contains("Jump", AudioManager.mixBuffer);
        Assert.Equal(-80f, f.PlaysOf("Jump").Single().LevelDb);

        f.Manager.SetSoundFX(true);
        Assert.Equal(1f, SoundSettings.Current.SoundFXVolume);
        Assert.Equal(0f, f.Db("SFXVolume"));
    }

    [Fact]
    public void The_listener_volume_silences_everything_without_touching_the_players_master_setting()
    {
        using var f = new AudioFixture();
        f.Manager.SetMasterWithVolume(0.5f);
        AudioListener.Volume = 0f;
        f.Manager.Shot("Die");
        Assert.Equal(-80f, f.PlaysOf("Die").Single().LevelDb);
        Assert.Equal(0.5f, SoundSettings.Current.MasterVolume);
        Assert.Equal(-6.0206f, f.Db("MasterVolume"), 3);

        AudioListener.Volume = 1f;
        // The voice started in silence is still running, and its level follows the listener back
        // up to the one set by the 0.5 master volume.
        Assert.Equal(-6.0206f, f.T.World.Audio.Voices.Single().LevelDb, 3);
        Assert.Equal(0.5f, SoundSettings.Current.MasterVolume);
    }

    [Fact]
    public void Mute_saves_the_flag_and_silences_the_master_group()
    {
        using var f = new AudioFixture();
        f.Manager.Mute(true);
        Assert.True(SoundSettings.Current.MuteAll);
        Assert.Equal(0f, SoundSettings.Current.MasterVolume);
        Assert.Equal(-80f, f.Db("MasterVolume"));
        f.Manager.Mute(false);
        Assert.Equal(0f, f.Db("MasterVolume"));
    }
}
