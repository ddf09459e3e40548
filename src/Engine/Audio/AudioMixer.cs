using Engine.Logging;
using Engine.Objects;

namespace Engine.Audio;

/// <summary>
/// A tree of mixer groups (a root, usually "Master", with child groups) whose volumes are set in
/// decibels through exposed parameters by name, as the game's sound settings do.
/// </summary>
public sealed class AudioMixer : EngineObject
{
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unknownReported = new(StringComparer.Ordinal);

    /// <summary>Makes a mixer with its root group.</summary>
    public AudioMixer(string name, string rootGroup = "Master")
    {
        Name = name;
        Root = new AudioMixerGroup(this, rootGroup, null);
        _groups.Add(Root);
    }

    /// <summary>The root group every other group feeds.</summary>
    public AudioMixerGroup Root { get; }

    /// <summary>Every group, the root first, in the order they were added.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group under a parent (the root when none is given).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent is not null && parent.Mixer != this)
            throw new ArgumentException($"Group '{parent.Name}' belongs to another mixer than '{Name}'.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Root);
        _groups.Add(group);
        return group;
    }

    /// <summary>The first group with this name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => _groups.FirstOrDefault(g => g.Name == name);

    /// <summary>Exposes the volume of a group under a parameter name.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (group.Mixer != this)
            throw new ArgumentException($"Group '{group.Name}' belongs to another mixer than '{Name}'.", nameof(group));
        _exposed[parameter] = group;
    }

    /// <summary>Sets an exposed parameter in decibels; answers false (logged once) for an unknown name.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!Find(parameter, out var group)) return false;
        group.VolumeDb = value;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; answers false (logged once) for an unknown name.</summary>
    public bool GetFloat(string parameter, out float value)
    {
        value = 0f;
        if (!Find(parameter, out var group)) return false;
        value = group.VolumeDb;
        return true;
    }

    private bool Find(string parameter, out AudioMixerGroup group)
    {
        if (_exposed.TryGetValue(parameter ?? "", out group!)) return true;
        if (_unknownReported.Add(parameter ?? ""))
            Log.Warning($"Audio mixer '{Name}' has no exposed parameter '{parameter}'.");
        return false;
    }

    /// <summary>Mixers are assets: they are never destroyed.</summary>
    public override bool IsDestroyed => false;
}
