using Engine.Core;
using Engine.Objects;

namespace Game.Sdk.Core;

/// <summary>
/// A single-instance scene component that sets itself up whenever it has to be found or made:
/// <see cref="Instance"/> answers the registered component, else finds the first active one or makes
/// one on a new object named after the type, registers it and runs its <see cref="Init"/>. It is
/// not kept across scene loads and does nothing about duplicates.
/// </summary>
public abstract class CustomSingleton<T> : Component where T : CustomSingleton<T>, new()
{
    private static T? _instance;

    static CustomSingleton() => EngineStatics.RegisterReset(() => _instance = null);

    /// <summary>The registered component; a newly found or made one runs <see cref="Init"/> first.</summary>
    public static T Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            _instance = EngineObject.FindFirstObjectOfType<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();
            _instance.Init();
            return _instance;
        }
    }

    /// <summary>The derived component's own set-up.</summary>
    protected abstract void Init();
}
