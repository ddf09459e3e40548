using Engine.Core;
using Engine.Objects;

namespace Game.Foundation.Singletons;

/// <summary>
/// Marks the object that carries the managers surviving scene switches. The first one is kept
/// across scene loads; a copy made when its scene loads again loses its whole object at once, so
/// the managers on it are never duplicated. Build the carrier from a template (or inactive, then
/// activate it) so its creation steps run after all its components are on it.
/// </summary>
public sealed class PersistentRoot : Component
{
    private static PersistentRoot? instance;

    static PersistentRoot() => EngineStatics.RegisterReset(() => instance = null);

    /// <summary>Keeps the first root across loads and destroys any later copy.</summary>
    protected override void Awake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
