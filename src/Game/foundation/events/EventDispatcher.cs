using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Game.Foundation.Events;

/// <summary>
/// The global event bus: one table from event to listeners, shared by the whole program and left
/// alone by scene loads. Posting is synchronous and calls the listeners in registration order; a
/// listener that throws is logged and dropped for good. Main thread only.
/// </summary>
public static class EventDispatcher
{
    // A list is present only while it holds at least one listener.
    internal static readonly Dictionary<EventID, List<Listener>> _listenersDict = new();

    static EventDispatcher() => EngineStatics.RegisterReset(ClearAllListener);

    /// <summary>Adds a listener to an event; the same callback added twice is called twice per post.</summary>
    public static void RegisterListener(EventID id, Action<Component, object[]?> callback)
    {
        if (!_listenersDict.TryGetValue(id, out var list))
        {
            list = new List<Listener>();
            _listenersDict.Add(id, list);
        }
        list.Add(new Listener(callback));
    }

    /// <summary>Removes the first registration of a callback; warns when the event has no listeners at all.</summary>
    public static void RemoveListener(EventID id, Action<Component, object[]?> callback)
    {
        if (!_listenersDict.TryGetValue(id, out var list))
        {
            WarnNoListener(id);
            return;
        }
        int index = list.FindIndex(l => l.Callback == callback);
        if (index < 0) return;
        RemoveAt(id, list, index);
    }

    /// <summary>Removes every listener of an event, whoever registered it; warns when there are none.</summary>
    public static void RemoveListener(EventID id)
    {
        if (!_listenersDict.Remove(id, out var list))
        {
            WarnNoListener(id);
            return;
        }
        foreach (var l in list) l.Removed = true;
    }

    /// <summary>Calls every listener of an event with the sender and the arguments; nothing happens when it has none.</summary>
    public static void PostEvent(EventID id, Component sender, object[]? param)
    {
        if (!_listenersDict.TryGetValue(id, out var list)) return;
        // Listeners may add or remove listeners of this event while it is posted, so the post walks
        // the listeners as they stood when it began: one added meanwhile waits for the next post, and
        // one removed meanwhile (by itself or by another listener) is not called any more, since a
        // listener usually removes itself because its component was disabled or destroyed.
        var snapshot = list.ToArray();
        foreach (var listener in snapshot)
        {
            if (listener.Removed) continue;
            try
            {
                listener.Callback(sender, param);
            }
            catch (Exception e)
            {
                Log.Error(string.Format("Error when PostEvent : {0}, message : {1}", id, e.Message));
                Drop(id, listener);
            }
        }
    }

    /// <summary>Removes listeners whose callback is missing or whose target component was destroyed.</summary>
    public static void RemoveRedundancies()
    {
        foreach (var id in _listenersDict.Keys.ToArray())
        {
            var list = _listenersDict[id];
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var callback = list[i].Callback;
                if (callback is null || (callback.Target is Component c && c.IsDestroyed)) RemoveAt(id, list, i);
            }
        }
    }

    /// <summary>Empties the whole table.</summary>
    public static void ClearAllListener()
    {
        foreach (var list in _listenersDict.Values)
            foreach (var l in list) l.Removed = true;
        _listenersDict.Clear();
    }

    // A failing listener loses its own registration; it is the first one of its callback still listed,
    // because every earlier registration of the same callback was called before it in this post.
    private static void Drop(EventID id, Listener listener)
    {
        if (!_listenersDict.TryGetValue(id, out var list)) return;
        int index = list.IndexOf(listener);
        if (index >= 0) RemoveAt(id, list, index);
    }

    private static void RemoveAt(EventID id, List<Listener> list, int index)
    {
        list[index].Removed = true;
        list.RemoveAt(index);
        if (list.Count == 0) _listenersDict.Remove(id);
    }

    private static void WarnNoListener(EventID id) =>
        Log.Warning(string.Format("RemoveListener, event : {0}, no listener found", id));

    /// <summary>One registration of a callback; marked when removed so a post under way skips it.</summary>
    internal sealed class Listener(Action<Component, object[]?> callback)
    {
        public Action<Component, object[]?> Callback { get; } = callback;
        public bool Removed { get; set; }
    }
}
