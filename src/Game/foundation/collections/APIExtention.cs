using Engine.Core;

namespace Game.Foundation.Collections;

/// <summary>Helpers of the game services for their lists and texts.</summary>
public static class APIExtention
{
    /// <summary>Null for an absent or empty text, else the text without carriage returns.</summary>
    public static string? CorrectString(string? input) => string.IsNullOrEmpty(input) ? null : input.Replace("\r", "");

    /// <summary>
    /// Puts the list in a random cyclic order: every element leaves its place. A plain static call
    /// rather than an extension, so it never clashes with <see cref="IListExtensions.Shuffle{T}"/>.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            // Never i itself: that is what makes one single cycle of the whole list.
            int k = Rng.Range(0, i);
            (list[k], list[i]) = (list[i], list[k]);
        }
    }
}
