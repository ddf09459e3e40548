using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of the widgets the player presses (buttons, toggles, sliders, input fields): whether it
/// takes input (its own <see cref="Interactable"/> and every canvas group above), and the press
/// feedback on its <see cref="TargetGraphic"/>: a colour tint or a scale while the pointer holds it
/// down over it, and the disabled colour while it is not interactable.
/// </summary>
public abstract class Selectable : Objects.Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [NonSerialized] private bool _pressed;
    [NonSerialized] private bool _over;
    [NonSerialized] private Vector3? _restScale;

    /// <summary>Whether the widget takes input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The kind of press feedback.</summary>
    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic tinted by the feedback (the image on the same object when not set).</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale of the widget while pressed with <see cref="Transition.Scale"/>.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>Whether the pointer holds the widget down right now.</summary>
    public bool IsPressed => _pressed && _over;

    /// <summary>Whether the widget and every canvas group above it allow input.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(transform);

    /// <inheritdoc />
    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _pressed = false;
        _over = false;
        ApplyFeedback();
    }

    /// <inheritdoc />
    protected override void LateUpdate() => ApplyFeedback();

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        _over = true;
        ApplyFeedback();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyFeedback();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData) => _over = true;

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData) => _over = false;

    private void ApplyFeedback()
    {
        bool interactable = IsInteractable();
        bool pressed = IsPressed && interactable;
        var graphic = TargetGraphic;
        if (graphic is not null && !graphic.IsDestroyed)
        {
            graphic.TintMultiplier = Transition == Transition.None ? Color.White
                : !interactable ? DisabledColor
                : pressed && Transition == Transition.ColorTint ? PressedColor
                : Color.White;
        }
        if (Transition != Transition.Scale) return;
        if (pressed)
        {
            _restScale ??= transform.LocalScale;
            transform.LocalScale = _restScale.Value * PressedScale;
        }
        else if (_restScale is { } rest)
        {
            transform.LocalScale = rest;
            _restScale = null;
        }
    }
}
