/*
 * Checks a character's own clips, the vibration switch, and the state and click of a sound toggle.
 * Each test opens an AudioFixture before anything else, because VibrationManager.I and
 * SoundSettings.Current are static, and then reads the outcome from the fixture's backend, world
 * or log.
 */
using Engine.Audio;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Audio;

namespace Game.Tests.Audio;

public class CharacterAudioAndVibrationTests
{
    private static CharacterAudioController NewCharacter()
    {
        var go = new GameObject("Crewmate");
        // The source goes on before SetAudioSource is called, so the controller has one on its own
        // object to pick up.
        go.AddComponent<AudioSource>();
        var controller = go.AddComponent<CharacterAudioController>();
        controller.SetAudioSource();
        return controller;
    }

    [Fact]
    public void A_character_plays_clips_of_the_shared_table_on_its_own_source_through_the_effects_group()
    {
        using var f = new AudioFixture();
        var character = NewCharacter();
        character.ShotAudioClip("Jump");
        Assert.True(character.audioSource!.IsPlaying);
        Assert.Equal("Jump", character.audioSource.Clip!.Name);
        character.ShotAudioClipNoAdd("Wee");
        Assert.Equal(new[] { "SFX", "SFX" }, f.Backend.Plays.Select(p => p.Group));

        character.ShotAudioClip("Unknown");
        // Still "Jump": neither "Wee", played through ShotAudioClipNoAdd, nor the unknown name
        // replaced the source's clip.
        Assert.Equal("Jump", character.audioSource.Clip!.Name);
        character.StopAudioClip();
        Assert.Empty(f.T.World.Audio.Voices);
    }

    [Fact]
    public void Vibration_follows_the_switch_and_unknown_kinds_become_none()
    {
        using var f = new AudioFixture();
        var vibration = VibrationManager.I!;
        vibration.Vibrate(HapticType.MediumImpact);
        // 42 is recorded as None rather than dropped. The third call comes with the switch off and
        // adds no entry, which leaves two.
        vibration.Vibrate((HapticType)42);
        SoundSettings.Current.Vibrate = false;
        vibration.Vibrate(HapticType.HeavyImpact);
        Assert.Equal(new[] { HapticType.MediumImpact, HapticType.None }, vibration.haptics.Played);
        Assert.True(f.T.LogSink.Contains(LogLevel.Debug, "Haptic: MediumImpact"));
    }

    /// <summary>
    /// A plain toggle follows SoundFX, a music toggle stays off when only SoundFX is on, and an
    /// "all" toggle stays off when only Music is on.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, false)]
    [InlineData(false, false, false, true, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, true, false, false)]
    [InlineData(false, true, true, true, true)]
    public void A_sound_toggle_shows_the_saved_switch(bool isMusic, bool isAll, bool music, bool soundFx, bool shows)
    {
        using var f = new AudioFixture();
        SoundSettings.Current.Music = music;
        SoundSettings.Current.SoundFX = soundFx;
        var button = new GameObject("Toggle").AddComponent<ButtonSound>();
        button.isMusic = isMusic;
        button.isAll = isAll;
        Assert.Equal(shows, button.ToggleShows());
        button.PlayClick();
        Assert.Single(f.PlaysOf("button"));
    }
}
