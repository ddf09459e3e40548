using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.Services.Slots;

/// <summary>
/// Whether an interface rect covers a native-ad slot. Each rectangle is taken from its world
/// corners: x and y of the first (bottom-left) corner, width and height to the third (top-right)
/// one; on a screen canvas, whose world space runs down the window, the height comes out negative,
/// and any size may be negative when a rect is mirrored, so each axis is put in order before it is
/// compared. A rect covers the slot when the two rectangles overlap at all: one that encloses the
/// slot covers it as surely as one that lies across a corner; touching edges do not cover. The
/// corners are measured into one array kept for every measurement, so a frame of tracking makes no garbage.
/// </summary>
public static class NativeSlotCover
{
    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>Whether any live rect of the list overlaps the slot's rect.</summary>
    public static bool AnyCovers(List<RectTransform> covers, RectTransform slot)
    {
        var slotRect = WorldRect(slot);
        for (int i = 0; i < covers.Count; i++)
        {
            var cover = covers[i];
            if (cover.IsAlive() && Overlap(WorldRect(cover), slotRect)) return true;
        }
        return false;
    }

    /// <summary>The world rectangle of a rect: the first corner and the sizes to the third, which may be negative.</summary>
    public static (float X, float Y, float Width, float Height) WorldRect(RectTransform rect)
    {
        rect.GetWorldCorners(Corners);
        return (Corners[0].X, Corners[0].Y, Corners[2].X - Corners[0].X, Corners[2].Y - Corners[0].Y);
    }

    /// <summary>Whether two world rectangles share any area, whatever the signs of their sizes.</summary>
    public static bool Overlap((float X, float Y, float Width, float Height) a, (float X, float Y, float Width, float Height) b) =>
        Shares(a.X, a.Width, b.X, b.Width) && Shares(a.Y, a.Height, b.Y, b.Height);

    private static bool Shares(float aStart, float aSize, float bStart, float bSize)
    {
        float aMin = MathF.Min(aStart, aStart + aSize), aMax = MathF.Max(aStart, aStart + aSize);
        float bMin = MathF.Min(bStart, bStart + bSize), bMax = MathF.Max(bStart, bStart + bSize);
        return MathF.Max(aMin, bMin) < MathF.Min(aMax, bMax);
    }
}
