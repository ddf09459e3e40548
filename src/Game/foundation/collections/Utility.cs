namespace Game.Foundation.Collections;

/// <summary>Filling of collections from other collections.</summary>
public static partial class Utility
{
    /// <summary>
    /// Adds every element of the source to the target in order, through the target's own add, so a
    /// map refuses (throws on) a key it already holds.
    /// </summary>
    public static void AddRange<T>(this ICollection<T> target, IEnumerable<T> source)
    {
        foreach (var item in source) target.Add(item);
    }
}
