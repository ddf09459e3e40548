using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The placement of a screen element: a rectangle laid out inside its parent's rectangle by
/// anchors (fractions of the parent, (0, 0) bottom left to (1, 1) top right), a pivot (the point of
/// the rectangle that sits at its position, as fractions of its own size), an anchored position
/// (the pivot's offset from the anchor point) and a size delta (how much bigger the rectangle is
/// than the span between its anchors). Units are the canvas's reference units, y up.
///
/// The anchored position is what is kept: when the parent's rectangle changes, or the element is
/// moved under another parent without keeping its world place, the element's local position follows.
/// Moving the transform directly (a tween of <see cref="Transform.Position"/>) moves the anchored
/// position with it. Children are drawn in sibling order, so the last child is on top.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    // The local position this rectangle last wrote; a different one means someone moved the transform.
    private Vector2 _written;
    private bool _syncing;

    /// <summary>Lower-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            Sync();
            _anchorMin = value;
            Changed();
        }
    }

    /// <summary>Upper-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            Sync();
            _anchorMax = value;
            Changed();
        }
    }

    /// <summary>The point of the rectangle placed at its position, as fractions of its size ((0.5, 0.5) is the centre).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            Sync();
            _pivot = value;
            Changed();
        }
    }

    /// <summary>Size of the rectangle minus the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            Sync();
            _sizeDelta = value;
            Changed();
        }
    }

    /// <summary>Position of the pivot relative to the anchor point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            Sync();
            _anchoredPosition = value;
            Changed();
        }
    }

    /// <summary>The anchored position with the local depth as z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            LocalPosition = LocalPosition with { Z = value.Z };
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - OffsetMin;
            var ap = AnchoredPosition;
            Sync();
            _sizeDelta -= shift;
            _anchoredPosition = ap + shift * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - OffsetMax;
            var ap = AnchoredPosition;
            Sync();
            _sizeDelta += shift;
            _anchoredPosition = ap + shift * _pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in its own local space: the pivot is the origin.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in reference units.</summary>
    public Vector2 Size => ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Sets the width (axis 0) or height (axis 1) without moving the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize();
        Sync();
        if (axis == 0) _sizeDelta.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else _sizeDelta.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        Changed();
    }

    /// <summary>Stretches the rectangle over its whole parent: anchors (0, 0)–(1, 1), no offsets, scale 1.</summary>
    public void SetFullScreen()
    {
        LocalScale = Vector3.One;
        Sync();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Changed();
    }

    /// <summary>The four corners in world space (window pixels on a screen canvas): bottom left, top left, top right, bottom right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = Rect;
        return
        [
            TransformPoint(new Vector3(r.XMin, r.YMin, 0)),
            TransformPoint(new Vector3(r.XMin, r.YMax, 0)),
            TransformPoint(new Vector3(r.XMax, r.YMax, 0)),
            TransformPoint(new Vector3(r.XMax, r.YMin, 0)),
        ];
    }

    /// <summary>Writes the four world corners (as <see cref="GetWorldCorners()"/> orders them) into the first four places of a caller's array, so a measurement made every frame makes no garbage.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4) throw new ArgumentException("GetWorldCorners needs an array of at least four corners.", nameof(corners));
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The axis-aligned box around the rectangle in window pixels (origin top left).</summary>
    public ViewRect ScreenRect
    {
        get
        {
            // The corners as GetWorldCorners gives them, without making an array.
            var r = Rect;
            var m = WorldMatrix;
            ReadOnlySpan<Vector3> c =
            [
                Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m),
                Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m),
                Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
                Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m),
            ];
            float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new ViewRect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>Whether a point in window pixels lies on the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!Matrix4x4.Invert(WorldMatrix, out var inverse)) return false;
        var local = Vector3.Transform(new Vector3(screen, 0), inverse);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>A point in window pixels in this rectangle's local space (pivot at the origin, y up).</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        if (!Matrix4x4.Invert(WorldMatrix, out var inverse)) return Vector2.Zero;
        var local = Vector3.Transform(new Vector3(screen, 0), inverse);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Brings the local position in line with the layout, and then the children's; the canvas does this every frame.</summary>
    public void ForceUpdateRectTransforms()
    {
        Sync();
        var children = ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform rt) rt.ForceUpdateRectTransforms();
    }

    // Ends a change of the layout fields (each setter syncs first): places the transform and the child rectangles.
    private void Changed()
    {
        WriteLocal();
        var children = ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform rt) rt.ForceUpdateRectTransforms();
    }

    // Takes in a direct move of the transform, else re-derives the local position from the layout.
    private void Sync()
    {
        if (_syncing) return;
        var local = LocalPosition;
        if (local.X != _written.X || local.Y != _written.Y)
        {
            _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
            _written = new Vector2(local.X, local.Y);
            return;
        }
        WriteLocal();
    }

    private void WriteLocal()
    {
        var target = AnchorReference() + _anchoredPosition;
        _written = target;
        var local = LocalPosition;
        if (local.X == target.X && local.Y == target.Y) return;
        _syncing = true;
        try
        {
            LocalPosition = new Vector3(target, local.Z);
        }
        finally
        {
            _syncing = false;
        }
    }

    // The anchor point in the parent's local space: between the anchors, interpolated by the pivot.
    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parent) return Vector2.Zero;
        var r = parent.Rect;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(r.XMin + r.Width * anchor.X, r.YMin + r.Height * anchor.Y);
    }

    private Vector2 ParentSize() => Parent is RectTransform parent ? parent.Size : Vector2.Zero;
}
