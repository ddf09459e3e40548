namespace Engine.Core;

/// <summary>The default random source over <see cref="System.Random"/>, seeded or time-seeded.</summary>
public sealed class RandomSource : IRandomSource
{
    private readonly System.Random _random;

    /// <summary>A source with a fixed seed, or a time-seeded one when the seed is null.</summary>
    public RandomSource(int? seed = null) => _random = seed is int s ? new System.Random(s) : new System.Random();

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <inheritdoc />
    public float Range(float minInclusive, float maxInclusive) => minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    /// <inheritdoc />
    public float Value => (float)_random.NextDouble();
}
