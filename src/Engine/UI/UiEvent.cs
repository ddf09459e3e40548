using Engine.Logging;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// A callback list of a widget (a button's click). Listeners added in code belong to this object
/// only; listeners added with <see cref="AddPersistentListener"/> are kept by copies of a template.
/// A listener that throws is logged and the others still run.
/// </summary>
[Serializable]
public sealed class UiEvent
{
    [NonSerialized] private List<Action>? _listeners;
    private List<PersistentCall>? _persistent;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => (_listeners ??= new()).Add(listener);

    /// <summary>Removes a listener added before.</summary>
    public void RemoveListener(Action listener) => _listeners?.Remove(listener);

    /// <summary>Removes every listener added in code (the template's listeners stay).</summary>
    public void RemoveAllListeners() => _listeners?.Clear();

    /// <summary>Adds a call of a method by name that copies of a template keep.</summary>
    public void AddPersistentListener(Component target, string methodName) => (_persistent ??= new()).Add(new PersistentCall(target, methodName));

    /// <summary>Number of listeners, template ones included.</summary>
    public int ListenerCount => (_listeners?.Count ?? 0) + (_persistent?.Count ?? 0);

    /// <summary>Calls every listener: the template's first, then those added in code, in order.</summary>
    public void Invoke()
    {
        if (_persistent is not null)
            foreach (var call in _persistent.ToArray()) Guard(() => call.Invoke(null, false));
        if (_listeners is not null)
            foreach (var listener in _listeners.ToArray()) Guard(listener);
    }

    internal static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"A UI event listener failed: {(e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e)}");
        }
    }
}
