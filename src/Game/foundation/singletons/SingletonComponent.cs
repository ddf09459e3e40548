using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Game.Foundation.Singletons;

/// <summary>
/// Base of the game's managers: a scene component of which one copy lives per type. Access finds
/// the component in the loaded scenes and never creates one, so a manager must be placed in a
/// scene; a copy created while another lives loses its whole object in its creation step.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    /// <summary>The registered copy; counts as empty once its object is destroyed.</summary>
    protected static T? singleton;

    static SingletonComponent() => EngineStatics.RegisterReset(() => singleton = null);

    /// <summary>
    /// The live copy, searched for in the loaded scenes when the slot is empty; null (with an error
    /// line on every such access) when the scene has none.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (singleton.IsAlive()) return singleton;
            singleton = EngineObject.FindFirstObjectOfType<T>();
            if (singleton is null) Log.Error(typeof(T).Name + "is Null");
            return singleton;
        }
    }

    /// <summary>Short alias of <see cref="Instance"/>.</summary>
    public static T? I => Instance;

    /// <summary>Whether a live copy is registered; never searches the scene.</summary>
    public static bool Exists => singleton.IsAlive();

    /// <summary>
    /// Registers this copy, or destroys its whole object when another copy already lives.
    /// Overrides call this first and stop when <see cref="EngineObject.IsDestroyed"/> turned true.
    /// </summary>
    protected override void Awake()
    {
        if (singleton.IsAlive() && !ReferenceEquals(singleton, this))
        {
            Destroy(gameObject);
            return;
        }
        singleton = (T)this;
    }
}
