using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// One live character made from a rig: posed bones, slots with their attachments, the current
/// skin, a tint (with alpha) and its own scale (a negative x mirrors it).
/// </summary>
public sealed class Skeleton
{
    private readonly Slot[] _slots;

    /// <summary>Makes a skeleton in the rig's setup pose, wearing no skin but the default.</summary>
    public Skeleton(SkeletonData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        var bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones) bones[b.Index] = new Bone(b, b.Parent is null ? null : bones[b.Parent.Index]);
        Bones = bones;
        _slots = new Slot[data.Slots.Count];
        foreach (var s in data.Slots) _slots[s.Index] = new Slot(s, bones[s.Bone.Index]);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    /// <summary>The rig.</summary>
    public SkeletonData Data { get; }

    /// <summary>Bones, parents first.</summary>
    public IReadOnlyList<Bone> Bones { get; }

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The skin worn, or null for the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Tint multiplied into every slot; its alpha is the skeleton's opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The skeleton's opacity (the tint's alpha).</summary>
    public float A
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The skeleton's own horizontal scale; negative mirrors it.</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>The skeleton's own vertical scale.</summary>
    public float ScaleY { get; set; } = 1f;

    /// <summary>Wears a skin; attachments already shown are looked up again in it (null wears the default skin alone).</summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        for (int i = 0; i < _slots.Length; i++) SetAttachment(i, _slots[i].AttachmentName);
    }

    /// <summary>Wears the rig's skin of a name; false (and nothing changes) when the rig has none.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null) return false;
        SetSkin(skin);
        return true;
    }

    /// <summary>An attachment by slot and name from the skin worn, then the default skin; null when neither has it.</summary>
    public Attachment? GetAttachment(int slotIndex, string? name)
    {
        if (name is null) return null;
        return Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);
    }

    /// <summary>Shows the attachment of a name in a slot (null hides the slot).</summary>
    public void SetAttachment(int slotIndex, string? name)
    {
        var slot = _slots[slotIndex];
        slot.AttachmentName = name;
        slot.Attachment = GetAttachment(slotIndex, name);
    }

    /// <summary>The bone of a name, or null.</summary>
    public Bone? FindBone(string name)
    {
        var d = Data.FindBone(name);
        return d is null ? null : Bones[d.Index];
    }

    /// <summary>The slot of a name, or null.</summary>
    public Slot? FindSlot(string name)
    {
        var d = Data.FindSlot(name);
        return d is null ? null : _slots[d.Index];
    }

    /// <summary>Puts bones and slots back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    /// <summary>Puts every bone back to its setup pose.</summary>
    public void SetBonesToSetupPose()
    {
        for (int i = 0; i < Bones.Count; i++) Bones[i].SetToSetupPose();
    }

    /// <summary>Puts every slot back to its setup colour and attachment, resolved in the skin worn.</summary>
    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i].Color = _slots[i].Data.Color;
            SetAttachment(i, _slots[i].Data.AttachmentName);
        }
    }

    /// <summary>Places every bone in the skeleton's space from the local poses and the skeleton's scale.</summary>
    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(ScaleX, ScaleY);
        for (int i = 0; i < Bones.Count; i++)
        {
            var b = Bones[i];
            b.UpdateWorld(b.Parent is null ? root : b.Parent.World);
        }
    }

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
