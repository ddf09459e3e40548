using System.Numerics;
using Engine.Core;

namespace Engine.Objects;

/// <summary>
/// Base of game objects and components: a name, a destroyed flag, and the static helpers that
/// components call (instantiate, destroy, keep across scene loads, find).
/// </summary>
public abstract class EngineObject
{
    /// <summary>The object's name.</summary>
    public virtual string Name { get; set; } = "";

    /// <summary>True once destruction was asked for; a destroyed object counts as absent everywhere.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target) => World.Current.Destroy(target, 0f);

    /// <summary>Destroys a game object or a component after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? target, float delay) => World.Current.Destroy(target, delay);

    /// <summary>Destroys at once: disable and destroy steps run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? target) => World.Current.DestroyImmediate(target);

    /// <summary>Keeps a root game object (or the root of a component's object) across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target) => World.Current.Scenes.KeepAcrossLoads(target);

    /// <summary>A deep copy of a template or live object, placed in the active scene.</summary>
    public static GameObject Instantiate(GameObject original) => World.Current.Instantiate(original, null, null, null, false);

    /// <summary>A deep copy under a parent (keeping the original's local placement).</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays = false) =>
        World.Current.Instantiate(original, parent, null, null, worldPositionStays);

    /// <summary>A deep copy at a world position and rotation, optionally under a parent.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(original, parent, position, rotation, true);

    /// <summary>A deep copy of a component's object; answers the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = World.Current.Instantiate(original.gameObject, parent, null, null, false);
        return (T)World.Current.Cloner.MapComponent(original, copy);
    }

    /// <summary>A deep copy of a component's object at a position; answers the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var copy = World.Current.Instantiate(original.gameObject, parent, position, rotation, true);
        return (T)World.Current.Cloner.MapComponent(original, copy);
    }

    /// <summary>The first active and enabled component of a type in the loaded scenes, or null.</summary>
    public static T? FindFirstObjectOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.FindFirst<T>(includeInactive);

    /// <summary>Every component of a type in the loaded scenes, in scene and hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.FindAll<T>(includeInactive);

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} '{Name}'";
}

/// <summary>Null-and-destroyed tests for engine objects.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>The object itself when alive, else null (for ?. chains).</summary>
    public static T? OrNull<T>(this T? obj) where T : EngineObject => obj is not null && !obj.IsDestroyed ? obj : null;
}
