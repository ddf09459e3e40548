namespace Engine.Skeletons;

/// <summary>The setup pose of one slot: the bone it hangs on, its colour and the attachment it shows. Slots draw in list order, back to front.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Position in the rig's slot list, which is also the setup draw order.</summary>
    public int Index { get; }

    /// <summary>The slot's name, unique in its rig.</summary>
    public string Name { get; }

    /// <summary>The bone that carries the slot.</summary>
    public BoneData Bone { get; }

    /// <summary>Setup colour, multiplied into every shape of the attachment.</summary>
    public Engine.Rendering.Color Color { get; set; } = Engine.Rendering.Color.White;

    /// <summary>Name of the attachment shown in the setup pose (looked up in the skin), or null for none.</summary>
    public string? AttachmentName { get; set; }
}
