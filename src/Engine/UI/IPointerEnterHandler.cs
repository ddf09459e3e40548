namespace Engine.UI;

/// <summary>Hears the pointer coming over the element.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>Called in the frame the element becomes the topmost one under the pointer.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
