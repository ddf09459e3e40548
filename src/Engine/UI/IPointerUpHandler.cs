namespace Engine.UI;

/// <summary>Hears the pointer that went down on the element being lifted, wherever it is then.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Called in the frame the pointer is lifted (or when a drag of something else takes the press over).</summary>
    void OnPointerUp(PointerEventData eventData);
}
