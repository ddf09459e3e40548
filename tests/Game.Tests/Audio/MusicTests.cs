/*
 * Checks how the audio manager swaps, fades and ends the music, by stepping a world and reading
 * levels after chosen frames. Two volumes are kept apart: PlayMusic dips the mixer's MusicVolume,
 * read in decibels, around a change of track, while FadeVolumnMusic moves the music source's own
 * Volume between 0 and 1.
 */
using Engine.Core;
using Game.Foundation.Audio;

namespace Game.Tests.Audio;

public class MusicTests
{
    [Fact]
    public void Switching_tracks_dips_the_music_for_three_tenths_out_and_three_tenths_in()
    {
        using var f = new AudioFixture(frameSeconds: 0.02);
        f.Manager.PlayMusic("BGGameplay");
        f.T.World.Step();
        Assert.True(f.Manager.music!.IsPlaying);
        Assert.Equal(0f, f.Db("MusicVolume"));

        f.Manager.PlayMusic("BGNight");
        var levels = new List<float>();
        var startedAt = -1;
        // Forty frames of 0.02 s make 0.8 s, longer than the 0.6 s dip. A volume of 0.3 is
        // 20·log10(0.3), about -10.46 dB, hence the limit of -10.4 below.
        for (int frame = 1; frame <= 40; frame++)
        {
            f.T.World.Step();
            levels.Add(f.Db("MusicVolume"));
            if (startedAt < 0 && f.PlaysOf("BGNight").Length > 0) startedAt = frame;
        }

        // At most 0.3 of the saved volume while the fade runs, then back to the saved volume.
        Assert.All(levels.Take(29), db => Assert.True(db <= -10.4f, $"{db} dB during the dip"));
        // The new track starts at the bottom of the dip: 0.3 s is frame 15, with a frame or two of
        // tolerance.
        Assert.InRange(startedAt, 14, 17);
        Assert.Equal(0f, levels[^1]);
        Assert.Equal("BGNight", f.Manager.music.Clip!.Name);
        Assert.True(f.Manager.music.Loop);
        Assert.Equal("Music", f.PlaysOf("BGNight").Single().Group);
    }

    [Fact]
    public void Asking_for_the_track_already_playing_does_nothing_and_an_unknown_one_fades_the_music_out()
    {
        using var f = new AudioFixture(frameSeconds: 0.02);
        f.Manager.PlayMusic("BGGameplay");
        f.T.World.StepSeconds(0.5);
        f.Manager.PlayMusic("BGGameplay");
        f.T.World.Step();
        // A restarted dip would already show here as a level below 0 dB.
        Assert.Equal(0f, f.Db("MusicVolume"));
        Assert.Single(f.PlaysOf("BGGameplay"));

        f.Manager.PlayMusic("NoSuchTrack");
        f.T.World.StepSeconds(0.5);
        Assert.False(f.Manager.music!.IsPlaying);
        // The requested name is kept although no clip was found for it.
        Assert.Equal("NoSuchTrack", f.Manager.currentTrack);
    }

    [Fact]
    public void The_music_source_fades_out_over_one_second_with_smooth_steps()
    {
        using var f = new AudioFixture(frameSeconds: 0.02);
        f.Manager.PlayMusic("BGGameplay");
        f.Manager.FadeVolumnMusic(false);
        f.T.World.StepSeconds(0.5);
        Assert.InRange(f.Manager.music!.Volume, 0.4f, 0.6f);
        // Together 1.02 s, one frame past the full second, so the fade must have landed on exactly
        // 0.
        f.T.World.StepSeconds(0.52);
        Assert.Equal(0f, f.Manager.music.Volume);

        f.Manager.FadeVolumnMusic(true);
        f.T.World.StepSeconds(1.02);
        Assert.Equal(1f, f.Manager.music.Volume);
    }

    [Fact]
    public void Fades_finish_even_when_frames_take_no_time_at_all()
    {
        using var f = new AudioFixture();
        f.Manager.PlayMusic("BGGameplay");
        f.T.Clock.FrameSeconds = 0;
        f.Manager.FadeVolumnMusic(false);
        f.Manager.PlayMusic("BGNight");
        // No time passes in these frames, so a fade waiting on elapsed time alone would never end.
        f.T.World.StepFrames(80);
        Assert.Equal(0f, f.Manager.music!.Volume);
        Assert.Equal("BGNight", f.Manager.music.Clip!.Name);
        Assert.Equal(0f, f.Db("MusicVolume"));
    }

    [Fact]
    public void The_fade_guards_against_a_paused_game()
    {
        using var f = new AudioFixture();
        f.Manager.PlayMusic("BGGameplay");
        Time.TimeScale = 0f;
        f.Manager.FadeVolumnMusic(false);
        // At scale 0 scaled time stands still; a fade that added it up would stay at full volume.
        f.T.World.StepSeconds(1.05);
        Assert.Equal(0f, f.Manager.music!.Volume);
    }
}
