namespace Engine.UI;

/// <summary>Hears the start of a drag: the pointer held down moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>Called once when a drag that went down on the element starts.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
