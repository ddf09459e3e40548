using Engine.Audio;
using Game.Foundation.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// Every sound and music clip of the game, synthesized once when first asked for and shared from
/// then on (clips never change). The sound manager gets its own copies of the tables.
/// </summary>
public static class SoundLibrary
{
    private static readonly Lazy<IReadOnlyList<(string Name, List<AudioClip> Clips)>> Effects = new(MakeEffects);
    private static readonly Lazy<IReadOnlyList<AudioClip>> Music = new(() => new[] { MusicLoops.Gameplay(), MusicLoops.Night() });

    /// <summary>The menu and match music.</summary>
    public const string GameplayMusic = "BGGameplay";

    /// <summary>The names of every sound effect, in table order.</summary>
    public static IReadOnlyList<string> EffectNames => Effects.Value.Select(e => e.Name).ToArray();

    /// <summary>The names of every music track.</summary>
    public static IReadOnlyList<string> MusicNames => Music.Value.Select(m => m.Name).ToArray();

    /// <summary>The first clip of a sound effect, or null when there is no such sound.</summary>
    public static AudioClip? Clip(string name)
    {
        foreach (var (effect, clips) in Effects.Value)
            if (effect == name && clips.Count > 0) return clips[0];
        return null;
    }

    /// <summary>A new sound table for the sound manager.</summary>
    public static List<Sound> NewSoundTable() =>
        Effects.Value.Select(e => new Sound { name = e.Name, clips = new List<AudioClip>(e.Clips) }).ToList();

    /// <summary>A new track table for the sound manager.</summary>
    public static List<MusicTrack> NewTrackTable() =>
        Music.Value.Select(m => new MusicTrack { name = m.Name, track = m }).ToList();

    private static IReadOnlyList<(string Name, List<AudioClip> Clips)> MakeEffects()
    {
        var book = new SoundBook();
        InterfaceSounds.AddTo(book);
        CharacterSounds.AddTo(book);
        MonsterSounds.AddTo(book);
        MatchSounds.AddTo(book);
        return book.Entries;
    }
}
