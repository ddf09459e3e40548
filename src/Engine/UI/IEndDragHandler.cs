namespace Engine.UI;

/// <summary>Hears the end of a drag of the element.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Called in the frame the dragging pointer is lifted.</summary>
    void OnEndDrag(PointerEventData eventData);
}
