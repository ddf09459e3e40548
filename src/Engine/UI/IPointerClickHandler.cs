namespace Engine.UI;

/// <summary>Hears a click: the pointer went down and came up on the element without being taken by a drag.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Called in the frame the pointer is lifted over the element it went down on.</summary>
    void OnPointerClick(PointerEventData eventData);
}
