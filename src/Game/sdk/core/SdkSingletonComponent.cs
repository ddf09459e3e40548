using Engine.Core;
using Engine.Objects;

namespace Game.Sdk.Core;

/// <summary>
/// The SDK's base of single-instance scene components: <see cref="Instance"/> answers the registered
/// component, else the first active one found in the loaded scenes, else a new one on a new object
/// named after the type. The creation step (<see cref="Awake"/>) registers the component or, when
/// another is registered, destroys this one's whole object; either way the object is kept across
/// scene loads. A destroyed component counts as absent, so the next access finds or makes another.
/// </summary>
public abstract class SdkSingletonComponent<T> : Component where T : SdkSingletonComponent<T>, new()
{
    private static T? _instance;

    static SdkSingletonComponent() => EngineStatics.RegisterReset(() => _instance = null);

    /// <summary>The registered component, found or made when there is none.</summary>
    public static T Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            var found = EngineObject.FindFirstObjectOfType<T>();
            if (found is not null)
            {
                _instance = found;
                return found;
            }
            // Adding the component runs its creation step at once, which registers it.
            var made = new GameObject(typeof(T).Name).AddComponent<T>();
            _instance = made;
            return made;
        }
    }

    /// <summary>The same as <see cref="Instance"/>.</summary>
    public static T I => Instance;

    /// <summary>Whether a live component is registered; never finds or makes one.</summary>
    public static bool IsInstanceValid => _instance.IsAlive();

    /// <summary>Does nothing: reading <see cref="Instance"/> is what makes one.</summary>
    public void EnsureInstance()
    {
    }

    /// <summary>Registers this component, or destroys its object when another is registered; keeps the object across scene loads. Overrides call this first.</summary>
    protected override void Awake()
    {
        if (_instance.IsAlive() && !ReferenceEquals(_instance, this)) Destroy(gameObject);
        else _instance = (T)this;
        DontDestroyOnLoad(gameObject);
    }
}
