using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lines its children up along one axis with <see cref="Spacing"/> between them. Sizes: a child
/// keeps its own size (or its layout element's) unless the group controls it; with force-expand
/// the children share the free room (their sizes grow when controlled, else their slots do).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Room between neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether the group sets the children's widths.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Whether the group sets the children's heights.</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>Whether the children share the free width.</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>Whether the children share the free height.</summary>
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Whether the last child comes first.</summary>
    public bool ReverseArrangement { get; set; }

    /// <summary>0 to line up along x, 1 along y.</summary>
    protected abstract int MainAxis { get; }

    /// <inheritdoc />
    public override Vector2 PreferredSize()
    {
        var children = LaidOutChildren();
        float main = 0f, cross = 0f;
        foreach (var c in children)
        {
            var p = PreferredOf(c);
            main += Axis(p, MainAxis);
            cross = MathF.Max(cross, Axis(p, 1 - MainAxis));
        }
        main += Spacing * Math.Max(0, children.Count - 1);
        return MainAxis == 0
            ? new Vector2(main + Padding.Horizontal, cross + Padding.Vertical)
            : new Vector2(cross + Padding.Horizontal, main + Padding.Vertical);
    }

    /// <inheritdoc />
    public override void Arrange()
    {
        if (Rect is not { } rect) return;
        var children = LaidOutChildren();
        if (children.Count == 0) return;
        if (ReverseArrangement) children.Reverse();
        int m = MainAxis, x = 1 - m;
        var inner = rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        bool controlMain = m == 0 ? ChildControlWidth : ChildControlHeight;
        bool controlCross = m == 0 ? ChildControlHeight : ChildControlWidth;
        bool expandMain = m == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        bool expandCross = m == 0 ? ChildForceExpandHeight : ChildForceExpandWidth;

        var sizes = children.Select(c => controlMain || controlCross ? PreferredOf(c) : c.Size).ToArray();
        for (int i = 0; i < sizes.Length; i++)
        {
            if (!controlMain) sizes[i] = With(sizes[i], m, Axis(children[i].Size, m));
            if (!controlCross) sizes[i] = With(sizes[i], x, Axis(children[i].Size, x));
            else if (expandCross) sizes[i] = With(sizes[i], x, Axis(inner, x));
        }
        float used = sizes.Sum(s => Axis(s, m)) + Spacing * (children.Count - 1);
        float free = Axis(inner, m) - used;
        var slots = sizes.Select(s => Axis(s, m)).ToArray();
        if (expandMain && free > 0)
        {
            for (int i = 0; i < slots.Length; i++)
            {
                slots[i] += free / slots.Length;
                if (controlMain) sizes[i] = With(sizes[i], m, slots[i]);
            }
            free = 0;
        }
        var align = AlignmentFraction;
        float along = (m == 0 ? Padding.Left : Padding.Top) + MathF.Max(0, free) * Axis(align, m);
        for (int i = 0; i < children.Count; i++)
        {
            var size = sizes[i];
            float inSlot = (slots[i] - Axis(size, m)) * Axis(align, m);
            float across = (x == 0 ? Padding.Left : Padding.Top) + (Axis(inner, x) - Axis(size, x)) * Axis(align, x);
            var topLeft = m == 0 ? new Vector2(along + inSlot, across) : new Vector2(across, along + inSlot);
            Place(children[i], topLeft, size);
            along += slots[i] + Spacing;
        }
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
