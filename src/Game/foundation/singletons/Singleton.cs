using Engine.Core;

namespace Game.Foundation.Singletons;

/// <summary>
/// A plain single object (not a component), made once by its default constructor when first used.
/// A new world starts with a fresh one, so nothing carries over between runs of the game loop.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? singleton;

    static Singleton() => EngineStatics.RegisterReset(() => singleton = null);

    /// <summary>The one instance, made on first use.</summary>
    public static T I => singleton ??= new T();
}
