namespace Engine.UI;

/// <summary>Hands the pointer events of its object to callback lists, for areas that react to a press or a drag without being a button.</summary>
public sealed class EventTrigger : Objects.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Run when the pointer goes down on the area.</summary>
    public UiEvent<PointerEventData> OnPointerDownEvent { get; private set; } = new();

    /// <summary>Run when the pointer that went down on the area is lifted.</summary>
    public UiEvent<PointerEventData> OnPointerUpEvent { get; private set; } = new();

    /// <summary>Run on a click of the area.</summary>
    public UiEvent<PointerEventData> OnPointerClickEvent { get; private set; } = new();

    /// <summary>Run when a drag of the area starts.</summary>
    public UiEvent<PointerEventData> OnBeginDragEvent { get; private set; } = new();

    /// <summary>Run on each move of a drag of the area.</summary>
    public UiEvent<PointerEventData> OnDragEvent { get; private set; } = new();

    /// <summary>Run when a drag of the area ends.</summary>
    public UiEvent<PointerEventData> OnEndDragEvent { get; private set; } = new();

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => OnPointerDownEvent.Invoke(eventData);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => OnPointerUpEvent.Invoke(eventData);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => OnPointerClickEvent.Invoke(eventData);

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) => OnBeginDragEvent.Invoke(eventData);

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData) => OnDragEvent.Invoke(eventData);

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => OnEndDragEvent.Invoke(eventData);
}
