using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// Builds a rig in code: bones (parents first), slots (back to front), skins and clips. Names that do
/// not resolve fail the build with a message that names them, so a broken rig is found at once.
/// </summary>
public sealed class SkeletonDataBuilder
{
    private readonly string _name;
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly Dictionary<string, List<(string Slot, string Name, Attachment Attachment)>> _skins = new(StringComparer.Ordinal);
    private readonly List<string> _skinOrder = new();
    private readonly List<AnimationBuilder> _animations = new();

    /// <summary>Starts a rig of a name.</summary>
    public SkeletonDataBuilder(string name) => _name = name;

    /// <summary>Adds a bone under a parent (null for the root) with its setup pose.</summary>
    public SkeletonDataBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        if (_bones.Exists(b => b.Name == name)) throw new InvalidOperationException($"Rig '{_name}' already has a bone '{name}'.");
        BoneData? p = null;
        if (parent is not null)
            p = _bones.Find(b => b.Name == parent) ?? throw new InvalidOperationException($"Rig '{_name}': bone '{name}' names a missing parent '{parent}'.");
        _bones.Add(new BoneData(_bones.Count, name, p) { X = x, Y = y, Rotation = rotation, ScaleX = scaleX, ScaleY = scaleY });
        return this;
    }

    /// <summary>Adds a slot on a bone, in front of the slots added before it.</summary>
    public SkeletonDataBuilder Slot(string name, string bone, string? attachment = null, Color? color = null)
    {
        if (_slots.Exists(s => s.Name == name)) throw new InvalidOperationException($"Rig '{_name}' already has a slot '{name}'.");
        var b = _bones.Find(x => x.Name == bone) ?? throw new InvalidOperationException($"Rig '{_name}': slot '{name}' names a missing bone '{bone}'.");
        _slots.Add(new SlotData(_slots.Count, name, b) { AttachmentName = attachment, Color = color ?? Color.White });
        return this;
    }

    /// <summary>Puts an attachment into a skin (made on first use) under a slot, named after the attachment.</summary>
    public SkeletonDataBuilder Attach(string skin, string slot, Attachment attachment) => Attach(skin, slot, attachment.Name, attachment);

    /// <summary>Puts an attachment into a skin (made on first use) under a slot and name.</summary>
    public SkeletonDataBuilder Attach(string skin, string slot, string name, Attachment attachment)
    {
        if (!_skins.TryGetValue(skin, out var list))
        {
            _skins[skin] = list = new();
            _skinOrder.Add(skin);
        }
        list.Add((slot, name, attachment));
        return this;
    }

    /// <summary>Makes a skin with no attachments of its own when none of that name exists yet.</summary>
    public SkeletonDataBuilder Skin(string skin)
    {
        if (!_skins.ContainsKey(skin))
        {
            _skins[skin] = new();
            _skinOrder.Add(skin);
        }
        return this;
    }

    /// <summary>Starts a clip of a name and duration; keys added to it later replace earlier keys of the same property.</summary>
    public AnimationBuilder Animation(string name, float duration)
    {
        _animations.RemoveAll(a => a.Name == name);
        var a = new AnimationBuilder(name, duration);
        _animations.Add(a);
        return a;
    }

    /// <summary>Builds the rig.</summary>
    public SkeletonData Build()
    {
        var data = new SkeletonData(_name, _bones.ToArray(), _slots.ToArray());
        foreach (var name in _skinOrder)
        {
            var skin = new Skin(name);
            foreach (var (slot, key, attachment) in _skins[name]) skin.SetAttachment(SlotIndex(slot, "skin " + name), key, attachment);
            data.AddSkin(skin);
        }
        foreach (var a in _animations) data.AddAnimation(a.Build(this));
        return data;
    }

    internal int BoneIndex(string name, string where) =>
        _bones.Find(b => b.Name == name)?.Index ?? throw new InvalidOperationException($"Rig '{_name}', {where}: no bone '{name}'.");

    internal int SlotIndex(string name, string where) =>
        _slots.Find(s => s.Name == name)?.Index ?? throw new InvalidOperationException($"Rig '{_name}', {where}: no slot '{name}'.");
}
