/*
 * Blends a slot's colour between the two keys around the clip time, using the key search and curve
 * of Timeline, and goes back to the setup colour on Reset.
 */
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>Keys a slot's colour.</summary>
public sealed class SlotColorTimeline : Timeline
{
    private readonly Color[] _colors;

    /// <summary>Makes a colour timeline with one colour per key.</summary>
    public SlotColorTimeline(int slotIndex, float[] times, Color[] colors, CurveType curve) : base(times, curve)
    {
        if (colors.Length != times.Length) throw new ArgumentException("Every key needs a colour.");
        SlotIndex = slotIndex;
        _colors = colors;
    }

    /// <summary>The slot keyed.</summary>
    public int SlotIndex { get; }

    internal override void Apply(Skeleton skeleton, float time)
    {
        int i = KeyAt(time);
        // At the last key j equals i, so its colour holds. With key times 0, 1 and 3, time 2 gives
        // i = 1, j = 2 and a linear progress of 0.5.
        int j = Math.Min(i + 1, Times.Length - 1);
        skeleton.Slots[SlotIndex].Color = Color.LerpUnclamped(_colors[i], _colors[j], Progress(i, time));
    }

    internal override void Reset(Skeleton skeleton)
    {
        var slot = skeleton.Slots[SlotIndex];
        slot.Color = slot.Data.Color;
    }
}
