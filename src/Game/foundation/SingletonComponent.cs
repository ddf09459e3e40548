using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Game.Foundation;

/// <summary>
/// Single-instance base of scene components: the first access finds the component in the loaded
/// scenes (never creates it) and logs an error when there is none; a later duplicate destroys its
/// whole object.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    private static T? _instance;

    static SingletonComponent() => EngineStatics.RegisterReset(() => _instance = null);

    /// <summary>The one instance, found on first access; null (with an error in the log) when none exists.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            _instance = FindFirstObjectOfType<T>();
            if (_instance is null) Log.Error($"No instance of {typeof(T).Name} in the scene.");
            return _instance;
        }
    }

    /// <summary>Short name of <see cref="Instance"/>.</summary>
    public static T? I => Instance;

    /// <summary>Whether an instance exists, without logging when it does not.</summary>
    public static bool Exists
    {
        get
        {
            if (_instance.IsAlive()) return true;
            _instance = FindFirstObjectOfType<T>();
            return _instance is not null;
        }
    }

    /// <summary>Registers this component as the instance, or destroys its object when another one holds the slot.</summary>
    protected override void Awake()
    {
        if (_instance.IsAlive() && !ReferenceEquals(_instance, this))
        {
            Destroy(gameObject);
            return;
        }
        _instance = (T)this;
    }
}
