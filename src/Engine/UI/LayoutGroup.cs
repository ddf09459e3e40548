using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Base of the layout groups: places the active children of its rectangle (those without a
/// <see cref="LayoutElement"/> that ignores layout) inside the padding, aligned by
/// <see cref="ChildAlignment"/>. The canvas runs it every frame, so it wins over positions set in code.
/// Placed children are anchored at the group's top left.
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>Room left free inside the edges.</summary>
    public RectOffset Padding { get; set; } = new();

    /// <summary>Where the children sit when they take less room than there is.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The size the children need, padding included.</summary>
    public abstract Vector2 PreferredSize();

    /// <summary>Places the children now.</summary>
    public abstract void Arrange();

    /// <summary>The group's rectangle.</summary>
    protected RectTransform? Rect => transform as RectTransform;

    // Filled again by each call, as the layout runs twice a frame.
    [NonSerialized] private List<RectTransform>? _laidOut;

    /// <summary>The children that take part, in sibling order; the list is the group's own and is filled again by the next call.</summary>
    protected List<RectTransform> LaidOutChildren()
    {
        var list = _laidOut ??= new List<RectTransform>();
        list.Clear();
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rt || !rt.gameObject.ActiveSelf || rt.IsDestroyed) continue;
            if (rt.gameObject.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true }) continue;
            list.Add(rt);
        }
        return list;
    }

    /// <summary>The size a child asks for: its layout element's preferred size, else its current size.</summary>
    protected static Vector2 PreferredOf(RectTransform child)
    {
        var size = child.Size;
        if (child.gameObject.GetComponent<LayoutElement>() is { Enabled: true } e)
        {
            if (e.PreferredWidth >= 0) size.X = e.PreferredWidth;
            if (e.PreferredHeight >= 0) size.Y = e.PreferredHeight;
        }
        return size;
    }

    /// <summary>Fraction of the free room left of (x) and above (y) the children, from <see cref="ChildAlignment"/>.</summary>
    protected Vector2 AlignmentFraction => new((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);

    /// <summary>Gives a child a size and puts its top-left corner at a point measured from the group's top-left corner (x right, y down).</summary>
    protected static void Place(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        var corner = new Vector2(0f, 1f);
        if (child.AnchorMin != corner) child.AnchorMin = corner;
        if (child.AnchorMax != corner) child.AnchorMax = corner;
        if (child.SizeDelta != size) child.SizeDelta = size;
        var pivot = child.Pivot;
        var position = new Vector2(topLeft.X + pivot.X * size.X, -(topLeft.Y + (1f - pivot.Y) * size.Y));
        if (child.AnchoredPosition != position) child.AnchoredPosition = position;
    }
}
