namespace Engine.Core;

/// <summary>Static view of the running world's random source.</summary>
public static class Rng
{
    /// <summary>An integer in [min, max).</summary>
    public static int Range(int minInclusive, int maxExclusive) => World.Current.Random.Range(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive) => World.Current.Random.Range(minInclusive, maxInclusive);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => World.Current.Random.Value;
}
