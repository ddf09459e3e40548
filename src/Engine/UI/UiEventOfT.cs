using Engine.Objects;

namespace Engine.UI;

/// <summary>A callback list with one argument (a toggle's new state, a slider's value, an input field's text); see <see cref="UiEvent"/>.</summary>
[Serializable]
public sealed class UiEvent<T>
{
    [NonSerialized] private List<Action<T>>? _listeners;
    private List<PersistentCall>? _persistent;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener) => (_listeners ??= new()).Add(listener);

    /// <summary>Removes a listener added before.</summary>
    public void RemoveListener(Action<T> listener) => _listeners?.Remove(listener);

    /// <summary>Removes every listener added in code (the template's listeners stay).</summary>
    public void RemoveAllListeners() => _listeners?.Clear();

    /// <summary>Adds a call of a method by name (taking the argument, or nothing) that copies of a template keep.</summary>
    public void AddPersistentListener(Component target, string methodName) => (_persistent ??= new()).Add(new PersistentCall(target, methodName));

    /// <summary>Number of listeners, template ones included.</summary>
    public int ListenerCount => (_listeners?.Count ?? 0) + (_persistent?.Count ?? 0);

    /// <summary>Calls every listener with the argument: the template's first, then those added in code.</summary>
    public void Invoke(T value)
    {
        if (_persistent is not null)
            foreach (var call in _persistent.ToArray()) UiEvent.Guard(() => call.Invoke(value, true));
        if (_listeners is not null)
            foreach (var listener in _listeners.ToArray()) UiEvent.Guard(() => listener(value));
    }
}
