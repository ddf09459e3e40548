namespace Game.NativeAds;

/// <summary>The rotation through a list of ad unit ids shared by the manager and the controllers.</summary>
internal static class RotatingIds
{
    /// <summary>The id at the index, which then moves on and wraps; an index past the end of a list that got shorter starts again at 0.</summary>
    public static string Next(IReadOnlyList<string> ids, ref int index)
    {
        if (index >= ids.Count || index < 0) index = 0;
        string id = ids[index];
        index = (index + 1) % ids.Count;
        return id;
    }
}
