namespace Engine.Skeletons;

/// <summary>Keys which attachment a slot shows (null hides it); each key holds until the next.</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] _names;

    /// <summary>Makes an attachment timeline with one name per key.</summary>
    public AttachmentTimeline(int slotIndex, float[] times, string?[] names) : base(times, CurveType.Stepped)
    {
        if (names.Length != times.Length) throw new ArgumentException("Every key needs a name.");
        SlotIndex = slotIndex;
        _names = names;
    }

    /// <summary>The slot keyed.</summary>
    public int SlotIndex { get; }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var slot = skeleton.Slots[SlotIndex];
        string? name = _names[KeyAt(time)];
        if (!string.Equals(slot.AttachmentName, name, StringComparison.Ordinal)) skeleton.SetAttachment(SlotIndex, name);
    }

    internal override void Reset(Skeleton skeleton) => skeleton.SetAttachment(SlotIndex, skeleton.Slots[SlotIndex].Data.AttachmentName);
}
