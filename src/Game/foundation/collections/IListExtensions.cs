using Engine.Core;

namespace Game.Foundation.Collections;

/// <summary>Shuffling of lists in place, drawn from the world's random source.</summary>
public static class IListExtensions
{
    /// <summary>Puts the list in a uniformly random order (every order equally likely, the current one included).</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = Rng.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
