/*
 * Creates a test world, puts the game's audio manager on an object of its own and steps one frame
 * before a test uses it. Tests then read mixer levels and recorded plays through it, and disposing
 * it disposes the world.
 */
using Engine.Audio;
using Engine.Objects;
using Game.Content.Sounds;
using Game.Foundation.Audio;

namespace Game.Tests.Audio;

/// <summary>A test world with the game's sound manager on a headless recorder.</summary>
internal sealed class AudioFixture : IDisposable
{
    public AudioFixture(double frameSeconds = 1.0 / 60.0)
    {
        T = new TestWorld(frameSeconds);
        Manager = AudioContent.AddAudioManager(new GameObject("AudioManager"));
        T.World.Step();
    }

    public TestWorld T { get; }
    public AudioManager Manager { get; }
    public AudioMixer Mixer => Manager.mixerAudioManager!.masterMixer!;
    public HeadlessAudioBackend Backend => (HeadlessAudioBackend)T.World.Audio.Backend;

    public float Db(string parameter)
    {
        Mixer.GetFloat(parameter, out var db);
        return db;
    }

    /// <summary>
    /// Accepts the exact name or the name followed by an underscore, so "button_1" counts as
    /// "button" but "buttons" does not.
    /// </summary>
    public AudioPlayRecord[] PlaysOf(string sound) =>
        Backend.Plays.Where(p => p.Name == sound || p.Name.StartsWith(sound + "_", StringComparison.Ordinal)).ToArray();

    public void Dispose() => T.Dispose();
}
