namespace Engine.UI;

/// <summary>Hears the element stopping being the selected one (a press elsewhere).</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    /// <summary>Called when a press elsewhere, or code, clears the selection.</summary>
    void OnDeselect(PointerEventData eventData);
}
