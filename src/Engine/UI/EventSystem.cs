using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Sends the pointer to the screen elements, once a frame before any update. The element hit is
/// the topmost active graphic with <see cref="Graphic.RaycastTarget"/> under the pointer, across
/// every canvas: higher sorting layer first, then higher sorting order, then later in the
/// hierarchy (drawn later). Masks hide what they clip, and a canvas group with blocks-pointer off
/// lets the pointer through its branch. Handlers are looked up on the hit object, then its parents.
///
/// Order within a frame: enter/exit; down (and selection) when the pointer goes down; begin drag
/// once it moves <see cref="DragThreshold"/> pixels while held, then drag on each move; up, then
/// click (when it is lifted over the element that took the press and no drag of another object
/// took the press over), then end drag when it is lifted; scroll when the wheel turns.
/// </summary>
public sealed class EventSystem
{
    private readonly UiSystem _ui;
    private readonly World _world;
    private PointerEventData? _press;
    private GameObject? _hovered;
    private readonly List<Canvas> _hitOrder = new();

    internal EventSystem(UiSystem ui, World world)
    {
        _ui = ui;
        _world = world;
    }

    /// <summary>The event system of the running world.</summary>
    public static EventSystem Current => UiSystem.Current.Events;

    /// <summary>Pixels the held pointer must move before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The selected object (the input field being typed in), or null.</summary>
    public GameObject? CurrentSelectedGameObject { get; private set; }

    /// <summary>The topmost element under the pointer in the last frame, or null.</summary>
    public GameObject? Hovered => _hovered;

    /// <summary>Whether the pointer was over an element that catches it in the last frame.</summary>
    public bool IsPointerOverGameObject() => _hovered is not null && !_hovered.IsDestroyed;

    /// <summary>The topmost element that catches the pointer at a point in window pixels, or null.</summary>
    public GameObject? RaycastTopmost(Vector2 screen)
    {
        var visitor = new HitVisitor(screen);
        _ui.CollectRootCanvases(_hitOrder);
        foreach (var canvas in _hitOrder) UiWalker.Walk(canvas, ref visitor);
        _hitOrder.Clear();
        return visitor.Best?.gameObject;
    }

    // Keeps the topmost graphic under a point: the highest layer, then order, then the latest in the walk.
    private struct HitVisitor(Vector2 screen) : IUiVisitor
    {
        private (int Layer, int Order, int Seq) _bestKey;
        private int _sequence;

        public Graphic? Best { get; private set; }

        public void Graphic(Graphic graphic, in UiWalkState state)
        {
            int seq = _sequence++;
            if (!graphic.RaycastTarget || !state.BlocksRaycasts) return;
            if (state.Clip is { } clip && !clip.Contains(screen)) return;
            if (!graphic.Raycast(screen)) return;
            var key = (state.Layer, state.Order, seq);
            if (Best is null || key.CompareTo(_bestKey) > 0)
            {
                Best = graphic;
                _bestKey = key;
            }
        }

        public readonly void Drawable(ICanvasDrawable drawable, in UiWalkState state)
        {
        }
    }

    /// <summary>Makes an object the selected one (null clears it), telling the old one it lost the selection.</summary>
    public void SetSelectedGameObject(GameObject? selected)
    {
        if (selected == CurrentSelectedGameObject) return;
        var old = CurrentSelectedGameObject;
        CurrentSelectedGameObject = selected;
        var data = NewData(_world.Input.PointerPosition);
        if (old is not null && !old.IsDestroyed) Send<IDeselectHandler>(old, data, (h, d) => h.OnDeselect(d));
        if (selected is not null) Send<ISelectHandler>(selected, data, (h, d) => h.OnSelect(d));
    }

    /// <summary>The object on or above <paramref name="start"/> that has an active handler of a kind, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.transform; t is not null; t = t.Parent)
            foreach (var c in t.gameObject.GetComponents<T>())
                if (c is Component { IsActiveAndEnabled: true }) return t.gameObject;
        return null;
    }

    internal void Step()
    {
        var input = _world.Input;
        var pos = input.PointerPosition;
        var hit = RaycastTopmost(pos);
        UpdateHover(hit, pos);

        if (input.PointerPressed) PressDown(hit, pos);
        if (_press is not null)
        {
            UpdateData(_press, pos, input.PointerDelta);
            _press.PointerEnter = hit;
            if (input.PointerHeld || input.PointerReleased) StepDrag(input.PointerDelta);
            if (input.PointerReleased || !input.PointerHeld) Release(hit);
        }
        if (input.ScrollWheel != 0f && hit is not null)
        {
            var data = NewData(pos);
            data.ScrollDelta = new Vector2(0, input.ScrollWheel);
            Send<IScrollHandler>(GetEventHandler<IScrollHandler>(hit), data, (h, d) => h.OnScroll(d));
        }
    }

    private void UpdateHover(GameObject? hit, Vector2 pos)
    {
        if (hit == _hovered) return;
        var data = NewData(pos);
        data.PointerEnter = hit;
        if (_hovered is not null && !_hovered.IsDestroyed) Send<IPointerExitHandler>(GetEventHandler<IPointerExitHandler>(_hovered), data, (h, d) => h.OnPointerExit(d));
        _hovered = hit;
        if (hit is not null) Send<IPointerEnterHandler>(GetEventHandler<IPointerEnterHandler>(hit), data, (h, d) => h.OnPointerEnter(d));
    }

    private void PressDown(GameObject? hit, Vector2 pos)
    {
        var data = NewData(pos);
        data.PressPosition = pos;
        data.PressWorldPosition = data.WorldPosition;
        data.PointerPressRaycast = hit;
        data.PointerEnter = hit;
        data.EligibleForClick = true;
        var down = GetEventHandler<IPointerDownHandler>(hit);
        Send<IPointerDownHandler>(down, data, (h, d) => h.OnPointerDown(d));
        data.PointerPress = down ?? GetEventHandler<IPointerClickHandler>(hit);
        data.PointerDrag = GetEventHandler<IDragHandler>(hit);
        _press = data;
        var select = GetEventHandler<ISelectHandler>(hit);
        SetSelectedGameObject(select);
    }

    private void StepDrag(Vector2 delta)
    {
        var data = _press!;
        if (data.PointerDrag is null || data.PointerDrag.IsDestroyed) return;
        if (!data.Dragging && (data.Position - data.PressPosition).Length() >= DragThreshold)
        {
            data.Dragging = true;
            Send<IBeginDragHandler>(GetEventHandler<IBeginDragHandler>(data.PointerDrag), data, (h, d) => h.OnBeginDrag(d));
            // A drag of something else (a scroll view under a button) takes the press over: no click follows.
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                Send<IPointerUpHandler>(GetEventHandler<IPointerUpHandler>(data.PointerPress), data, (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
                data.EligibleForClick = false;
            }
        }
        if (data.Dragging && delta != Vector2.Zero)
            Send<IDragHandler>(data.PointerDrag, data, (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hit)
    {
        var data = _press!;
        _press = null;
        if (data.PointerPress is { } press && !press.IsDestroyed)
        {
            Send<IPointerUpHandler>(GetEventHandler<IPointerUpHandler>(press), data, (h, d) => h.OnPointerUp(d));
            var clickHere = GetEventHandler<IPointerClickHandler>(hit);
            if (data.EligibleForClick && clickHere is not null && clickHere == GetEventHandler<IPointerClickHandler>(press))
                Send<IPointerClickHandler>(clickHere, data, (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging && data.PointerDrag is { } drag && !drag.IsDestroyed)
            Send<IEndDragHandler>(GetEventHandler<IEndDragHandler>(drag), data, (h, d) => h.OnEndDrag(d));
        data.Dragging = false;
    }

    private PointerEventData NewData(Vector2 pos)
    {
        var data = new PointerEventData();
        UpdateData(data, pos, Vector2.Zero);
        return data;
    }

    private void UpdateData(PointerEventData data, Vector2 pos, Vector2 delta)
    {
        data.Position = pos;
        data.Delta = delta;
        var camera = _world.Renderer.MainCamera;
        data.WorldPosition = camera is not null ? new Vector3(camera.ScreenToWorldPoint(pos), 0f) : new Vector3(pos, 0f);
    }

    // Every enabled handler of the kind on the object hears it; one that throws is logged and the rest go on.
    private static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed) return;
        foreach (var handler in target.GetComponents<T>())
        {
            if (handler is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Error($"{handler} failed to handle a pointer event: {e}");
            }
        }
    }
}
