using Engine.Core;

namespace Game.Foundation.Collections;

/// <summary>Random picks from collections, drawn from the world's random source.</summary>
public static class Utils
{
    /// <summary>An element at a uniformly random index, or the type's default for a null or empty collection.</summary>
    public static T? GetRandom<T>(IEnumerable<T>? collection)
    {
        if (collection is null) return default;
        int count = collection.Count();
        if (count == 0) return default;
        return collection.ElementAt(Rng.Range(0, count));
    }
}
