using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// A listener kept by a template: a method of a component called by name. Copies of the template
/// call the method on their own copy of the component.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    /// <summary>Makes a call of a method on a component.</summary>
    public PersistentCall(Component target, string methodName)
    {
        Target = target;
        MethodName = methodName;
    }

    /// <summary>The component whose method is called.</summary>
    public Component Target { get; private set; }

    /// <summary>Name of the method: no parameters, or one that takes the event's argument.</summary>
    public string MethodName { get; private set; }

    internal void Invoke(object? argument, bool hasArgument)
    {
        if (Target is null || Target.IsDestroyed) return;
        var type = Target.GetType();
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.FlattenHierarchy;
        foreach (var m in type.GetMethods(flags))
        {
            if (m.Name != MethodName) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0)
            {
                m.Invoke(Target, null);
                return;
            }
            if (ps.Length == 1 && hasArgument && (argument is null || ps[0].ParameterType.IsInstanceOfType(argument)))
            {
                m.Invoke(Target, [argument]);
                return;
            }
        }
        Logging.Log.Error($"{Target} has no method '{MethodName}' to call from a UI event.");
    }
}
