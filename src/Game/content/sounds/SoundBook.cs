using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>Collects named clips while the recipes make them; a name may get several variants.</summary>
public sealed class SoundBook
{
    private readonly List<(string Name, List<AudioClip> Clips)> _entries = new();

    /// <summary>The entries in the order they were first added.</summary>
    public IReadOnlyList<(string Name, List<AudioClip> Clips)> Entries => _entries;

    /// <summary>Adds one clip of a sound, drawn by <paramref name="draw"/> into a buffer of a length in seconds.</summary>
    public void Add(string name, float seconds, Action<Synth> draw, float peak = 0.6f)
    {
        var entry = _entries.FirstOrDefault(e => e.Name == name);
        if (entry.Clips is null)
        {
            entry = (name, new List<AudioClip>());
            _entries.Add(entry);
        }
        var synth = new Synth(seconds, seed: Seed(name) + (uint)entry.Clips.Count);
        draw(synth);
        string clipName = entry.Clips.Count == 0 ? name : $"{name}_{entry.Clips.Count + 1}";
        entry.Clips.Add(synth.ToClip(clipName, peak));
    }

    // A stable seed per name, so every run makes the same noise.
    private static uint Seed(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return h | 1;
    }
}
