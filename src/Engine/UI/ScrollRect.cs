using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A scroll view: the player drags <see cref="Content"/> inside <see cref="Viewport"/> (the scroll
/// view's own rectangle when not set) along the allowed axes, or turns the wheel over it; with
/// <see cref="MovementType.Clamped"/> the content never leaves a gap at an edge. Put a mask on the
/// viewport to hide what lies outside it.
/// </summary>
public class ScrollRect : Objects.Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [NonSerialized] private Vector2 _contentStart;
    [NonSerialized] private Vector2 _pointerStart;
    [NonSerialized] private bool _dragging;

    /// <summary>The moving rectangle holding the items.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window (the scroll view's own rectangle when null).</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content is kept inside.</summary>
    public MovementType MovementType { get; set; } = MovementType.Clamped;

    /// <summary>Reference units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Run with the normalized position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Whether a drag is under way.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Horizontal place of the content: 0 shows its left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>Vertical place of the content: 1 shows its top edge, 0 its bottom edge.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Both normalized places.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    private RectTransform? View => Viewport ?? transform as RectTransform;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || View is null || !IsActiveAndEnabled) return;
        _dragging = true;
        _contentStart = Content.AnchoredPosition;
        _pointerStart = View.ScreenToLocal(eventData.PressPosition);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || View is null) return;
        var delta = View.ScreenToLocal(eventData.Position) - _pointerStart;
        MoveTo(_contentStart + delta);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        float step = eventData.ScrollDelta.Y * ScrollSensitivity;
        // The wheel scrolls up and down when the view can, else sideways.
        var shift = Vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        MoveTo(Content.AnchoredPosition + shift);
    }

    private void MoveTo(Vector2 target)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) target.X = current.X;
        if (!Vertical) target.Y = current.Y;
        content.AnchoredPosition = target;
        if (MovementType == MovementType.Clamped) content.AnchoredPosition += ClampOffset();
        if (content.AnchoredPosition != current) OnValueChanged.Invoke(NormalizedPosition);
    }

    // How far the content must move so that no gap shows at an edge, in the viewport's units.
    private Vector2 ClampOffset()
    {
        var (cMin, cMax, vMin, vMax) = Bounds();
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float c0 = axis == 0 ? cMin.X : cMin.Y, c1 = axis == 0 ? cMax.X : cMax.Y;
            float v0 = axis == 0 ? vMin.X : vMin.Y, v1 = axis == 0 ? vMax.X : vMax.Y;
            float o;
            if (c1 - c0 <= v1 - v0) o = axis == 0 ? v0 - c0 : v1 - c1;
            else if (c0 > v0) o = v0 - c0;
            else if (c1 < v1) o = v1 - c1;
            else o = 0f;
            if (axis == 0) offset.X = o; else offset.Y = o;
        }
        return offset;
    }

    private (Vector2 CMin, Vector2 CMax, Vector2 VMin, Vector2 VMax) Bounds()
    {
        var view = View!;
        var r = view.Rect;
        var corners = Content!.GetWorldCorners();
        var a = view.ScreenToLocal(new Vector2(corners[0].X, corners[0].Y));
        var b = view.ScreenToLocal(new Vector2(corners[2].X, corners[2].Y));
        return (Vector2.Min(a, b), Vector2.Max(a, b), r.Min, r.Max);
    }

    private float Normalized(int axis)
    {
        if (Content is null || View is null) return 0f;
        var (cMin, cMax, vMin, vMax) = Bounds();
        float room = axis == 0 ? (cMax.X - cMin.X) - (vMax.X - vMin.X) : (cMax.Y - cMin.Y) - (vMax.Y - vMin.Y);
        if (room <= 0f) return axis == 0 ? 0f : 1f;
        return axis == 0 ? (vMin.X - cMin.X) / room : (vMin.Y - cMin.Y) / room;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || View is null) return;
        var (cMin, cMax, vMin, vMax) = Bounds();
        float room = axis == 0 ? (cMax.X - cMin.X) - (vMax.X - vMin.X) : (cMax.Y - cMin.Y) - (vMax.Y - vMin.Y);
        if (room <= 0f) return;
        float now = axis == 0 ? (vMin.X - cMin.X) / room : (vMin.Y - cMin.Y) / room;
        float shift = (now - Math.Clamp(value, 0f, 1f)) * room;
        var ap = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? ap with { X = ap.X + shift } : ap with { Y = ap.Y + shift };
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
