namespace Engine.UI;

/// <summary>Hears the element becoming the selected one (a press on it).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    /// <summary>Called when a press selects the element.</summary>
    void OnSelect(PointerEventData eventData);
}
