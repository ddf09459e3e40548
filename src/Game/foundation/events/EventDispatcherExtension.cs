using Engine.Objects;

namespace Game.Foundation.Events;

/// <summary>The event bus as seen from a component, which is also the sender of what it posts.</summary>
public static class EventDispatcherExtension
{
    /// <summary>Adds a listener to an event.</summary>
    public static void RegisterListener(this Component listener, EventID id, Action<Component, object[]?> callback) =>
        EventDispatcher.RegisterListener(id, callback);

    /// <summary>Removes the first registration of a callback from an event.</summary>
    public static void RemoveListener(this Component listener, EventID id, Action<Component, object[]?> callback) =>
        EventDispatcher.RemoveListener(id, callback);

    /// <summary>Removes every listener of an event.</summary>
    public static void RemoveListener(this Component listener, EventID id) => EventDispatcher.RemoveListener(id);

    /// <summary>Posts an event with an argument array, this component as sender.</summary>
    public static void PostEvent(this Component sender, EventID id, object[]? param) => EventDispatcher.PostEvent(id, sender, param);

    /// <summary>Posts an event without arguments, this component as sender.</summary>
    public static void PostEvent(this Component sender, EventID id) => EventDispatcher.PostEvent(id, sender, null);
}
