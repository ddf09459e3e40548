namespace Engine.UI;

/// <summary>Hears the pointer leaving the element.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>Called in the frame the element stops being the topmost one under the pointer.</summary>
    void OnPointerExit(PointerEventData eventData);
}
