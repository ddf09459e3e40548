using Engine.Objects;

namespace Game.Foundation.Singletons;

/// <summary>The find-or-create step shared by the bases that always answer a copy.</summary>
internal static class SingletonLookup
{
    /// <summary>The first active copy in the loaded scenes, else a new one on an empty "[@Type]" object.</summary>
    public static T FindOrCreate<T>() where T : Component
    {
        var found = EngineObject.FindFirstObjectOfType<T>();
        if (found is not null) return found;
        var holder = new GameObject("[@" + typeof(T).Name + "]");
        return (T)holder.AddComponent(typeof(T));
    }
}
