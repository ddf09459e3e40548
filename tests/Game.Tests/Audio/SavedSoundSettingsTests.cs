/*
 * Checks that sound settings changed through the audio manager reach GameData and its save file,
 * and are loaded again after a restart on the same test world.
 */
using Engine.Objects;
using Game.Content.Sounds;
using Game.Foundation.Audio;
using Game.Tests.Save;

namespace Game.Tests.Audio;

public sealed class SavedSoundSettingsTests
{
    [Fact]
    public void Sound_switches_and_volumes_live_in_the_saved_record_and_come_back_on_the_next_run()
    {
        using var t = new TestWorld();
        var manager = new GameObject("Managers");
        var audio = AudioContent.AddAudioManager(manager);
        var data = manager.AddComponent<Game.Foundation.Data.GameData>();
        t.World.Step();

        audio.SetMusic(false);
        audio.SetSoundFXVolume(0.4f);
        Assert.False(data.Music);
        // No frame is stepped after the setters, so the change must already be in the saved
        // record.
        Assert.False(SaveFiles.Record(SaveFiles.MainFile(t)).Music);
        Assert.Equal(0.4f, SaveFiles.Record(SaveFiles.MainFile(t)).SoundFXVolume);

        var again = SaveFiles.Restart(t);
        Assert.Same(again, SoundSettings.Current);
        Assert.False(SoundSettings.Current.Music);
        Assert.Equal(0.4f, SoundSettings.Current.SoundFXVolume);
    }
}
