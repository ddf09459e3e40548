namespace Engine.UI;

/// <summary>Marks a component that takes pointer events; the event system finds handlers on the hit object or its nearest parent that has one.</summary>
public interface IEventSystemHandler
{
}
