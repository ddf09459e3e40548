namespace Engine.UI;

/// <summary>Hears the pointer going down on the element.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Called in the frame the pointer goes down on the element.</summary>
    void OnPointerDown(PointerEventData eventData);
}
