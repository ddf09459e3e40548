namespace Engine.Core;

/// <summary>The game's one source of random draws; tests give it a fixed seed.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max) (min when max ≤ min).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [min, max].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
