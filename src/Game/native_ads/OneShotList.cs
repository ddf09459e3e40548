namespace Game.NativeAds;

/// <summary>
/// Listeners that hear one event once: they run in the order they were added, and the list is
/// empty afterwards. A listener added while the list fires waits for the next time.
/// </summary>
internal sealed class OneShotList<T>
{
    private readonly List<Action<T>> _listeners = new();

    /// <summary>Listeners waiting.</summary>
    public int Count => _listeners.Count;

    /// <summary>Adds a listener at the end.</summary>
    public void Add(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Drops every waiting listener.</summary>
    public void Clear() => _listeners.Clear();

    /// <summary>Calls every waiting listener with the argument, in order, and empties the list.</summary>
    public void Fire(T argument)
    {
        if (_listeners.Count == 0) return;
        var due = _listeners.ToArray();
        _listeners.Clear();
        foreach (var listener in due) listener(argument);
    }
}
