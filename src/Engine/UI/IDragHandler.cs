namespace Engine.UI;

/// <summary>Hears the pointer moving while dragging the element.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Called in each frame the dragging pointer moves.</summary>
    void OnDrag(PointerEventData eventData);
}
