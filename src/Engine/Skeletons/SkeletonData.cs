using Engine.Logging;

namespace Engine.Skeletons;

/// <summary>
/// A rig, shared by every skeleton made from it: bones, slots, skins by name and clips by name.
/// Built once by content code (see <see cref="SkeletonDataBuilder"/>) and not changed afterwards.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, Skin> _skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Animation> _animations = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedClips = new(StringComparer.Ordinal);

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
    }

    /// <summary>The rig's name, used in log lines.</summary>
    public string Name { get; }

    /// <summary>Bones, parents before children.</summary>
    public IReadOnlyList<BoneData> Bones { get; }

    /// <summary>Slots in setup draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>The skin named "default", consulted when the current skin lacks an attachment.</summary>
    public Skin? DefaultSkin => FindSkin("default");

    /// <summary>Every skin, by name.</summary>
    public IReadOnlyCollection<Skin> Skins => _skins.Values;

    /// <summary>Every clip, by name.</summary>
    public IReadOnlyCollection<Animation> Animations => _animations.Values;

    internal void AddSkin(Skin skin) => _skins[skin.Name] = skin;

    internal void AddAnimation(Animation animation) => _animations[animation.Name] = animation;

    /// <summary>The bone of a name, or null.</summary>
    public BoneData? FindBone(string name)
    {
        foreach (var b in Bones) if (b.Name == name) return b;
        return null;
    }

    /// <summary>The slot of a name, or null.</summary>
    public SlotData? FindSlot(string name)
    {
        foreach (var s in Slots) if (s.Name == name) return s;
        return null;
    }

    /// <summary>The skin of a name, or null.</summary>
    public Skin? FindSkin(string name) => _skins.TryGetValue(name, out var s) ? s : null;

    /// <summary>The clip of a name, or null.</summary>
    public Animation? FindAnimation(string? name) => name is not null && _animations.TryGetValue(name, out var a) ? a : null;

    /// <summary>Whether the rig has a clip of that name.</summary>
    public bool HasAnimation(string? name) => name is not null && _animations.ContainsKey(name);

    /// <summary>
    /// The clip of a name; a name the rig lacks answers null and is logged once per rig and name,
    /// so a missing clip is never a silent hang.
    /// </summary>
    public Animation? FindAnimationOrReport(string? name)
    {
        var a = FindAnimation(name);
        if (a is null && _reportedClips.Add(name ?? "")) Log.Error($"Skeleton '{Name}' has no clip '{name}'; nothing plays.");
        return a;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
