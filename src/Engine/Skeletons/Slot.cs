using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>The live state of one slot: its colour and the attachment it shows.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    /// <summary>The rig's slot.</summary>
    public SlotData Data { get; }

    /// <summary>The bone that carries it.</summary>
    public Bone Bone { get; }

    /// <summary>Colour multiplied into the attachment's shapes.</summary>
    public Color Color { get; set; }

    /// <summary>The name of the attachment asked for, or null.</summary>
    public string? AttachmentName { get; internal set; }

    /// <summary>The attachment shown: the name resolved in the current skin, then the default skin; null when neither has it.</summary>
    public Attachment? Attachment { get; internal set; }

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
