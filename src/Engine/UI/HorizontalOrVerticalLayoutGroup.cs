using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lines its children up along one axis with <see cref="Spacing"/> between them. Sizes: a child
/// keeps its own size (or its layout element's) unless the group controls it; with force-expand
/// the children share the free room (their sizes grow when controlled, else their slots do).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    // Sizes and slots of the children laid out, kept for the next frame's layout.
    [NonSerialized] private Vector2[] _sizes = [];
    [NonSerialized] private float[] _slots = [];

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

        int n = children.Count;
        if (_sizes.Length < n)
        {
            _sizes = new Vector2[n];
            _slots = new float[n];
        }
        var sizes = _sizes;
        var slots = _slots;
        // Summed in double, as the sizes always were.
        double sum = 0;
        for (int i = 0; i < n; i++)
        {
            sizes[i] = controlMain || controlCross ? PreferredOf(children[i]) : children[i].Size;
            if (!controlMain) sizes[i] = With(sizes[i], m, Axis(children[i].Size, m));
            if (!controlCross) sizes[i] = With(sizes[i], x, Axis(children[i].Size, x));
            else if (expandCross) sizes[i] = With(sizes[i], x, Axis(inner, x));
            slots[i] = Axis(sizes[i], m);
            sum += slots[i];
        }
        float used = (float)sum + Spacing * (children.Count - 1);
        float free = Axis(inner, m) - used;
        if (expandMain && free > 0)
        {
            for (int i = 0; i < n; i++)
            {
                slots[i] += free / n;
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
