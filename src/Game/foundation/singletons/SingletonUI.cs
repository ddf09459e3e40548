using Engine.Core;
using Engine.Objects;
using Game.Foundation.UI;

namespace Game.Foundation.Singletons;

/// <summary>
/// Base of a screen that other code reaches by type. Access always answers a copy: the one in the
/// scene or, failing that, an empty "[@" + type name + "]" stand-in. A second copy of the screen
/// stays alive but is not registered, so the first keeps answering.
/// </summary>
public abstract class SingletonUI<T> : BaseUIMenu where T : SingletonUI<T>
{
    /// <summary>The registered screen; counts as empty once its object is destroyed.</summary>
    protected static T? singleton;

    static SingletonUI() => EngineStatics.RegisterReset(() => singleton = null);

    /// <summary>The live screen, found or made on first access and whenever the slot is empty.</summary>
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

    /// <summary>Whether a live screen is registered; never searches the scene.</summary>
    public static bool IsInstanceValid => singleton.IsAlive();

    /// <summary>Registers this screen unless another copy is already registered; overrides call this first.</summary>
    protected override void Awake()
    {
        if (!singleton.IsAlive()) singleton = (T)this;
    }
}
