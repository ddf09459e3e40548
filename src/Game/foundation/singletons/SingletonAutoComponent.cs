using Engine.Core;
using Engine.Objects;

namespace Game.Foundation.Singletons;

/// <summary>
/// Base of a component that must always answer: found in the loaded scenes or, when none exists,
/// made on a new empty object named "[@" + type name + "]". It has no creation step of its own.
/// </summary>
public abstract class SingletonAutoComponent<T> : Component where T : SingletonAutoComponent<T>
{
    /// <summary>The registered copy; counts as empty once its object is destroyed.</summary>
    protected static T? singleton;

    static SingletonAutoComponent() => EngineStatics.RegisterReset(() => singleton = null);

    /// <summary>The live copy, found or made on first access and whenever the slot is empty.</summary>
    public static T instance
    {
        get
        {
            if (!singleton.IsAlive()) singleton = SingletonLookup.FindOrCreate<T>();
            return singleton!;
        }
    }

    /// <summary>Short alias of <see cref="instance"/>.</summary>
    public static T I => instance;

    /// <summary>Whether a live copy is registered; never searches the scene.</summary>
    public static bool IsInstanceValid => singleton.IsAlive();
}
