using System.Numerics;

namespace Engine.UI;

/// <summary>Short ways to place a rectangle, for code that builds screens.</summary>
public static class RectTransformExtensions
{
    /// <summary>Anchors and pivots the rectangle at one point of its parent ((0, 0) bottom left, (1, 1) top right), offset by a position, at a size.</summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>Centres the rectangle in its parent at an offset and size.</summary>
    public static RectTransform Center(this RectTransform rt, Vector2 size, Vector2 offset = default) => rt.Place(new Vector2(0.5f), offset, size) ;

    /// <summary>Stretches the rectangle over its parent, inset by the given margins.</summary>
    public static RectTransform Stretch(this RectTransform rt, float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f);
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return rt;
    }
}
