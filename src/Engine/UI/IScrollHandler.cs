namespace Engine.UI;

/// <summary>Hears the scroll wheel over the element.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    /// <summary>Called in a frame the wheel turns over the element; the amount is in ScrollDelta.</summary>
    void OnScroll(PointerEventData eventData);
}
