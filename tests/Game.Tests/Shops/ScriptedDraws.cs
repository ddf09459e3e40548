using Engine.Core;

namespace Game.Tests.Shops;

/// <summary>
/// A random source that answers chosen draws and leaves the rest to a seeded source: integer
/// draws whose range a rule answers, and value draws from a queue while it lasts.
/// </summary>
internal sealed class ScriptedDraws(IRandomSource rest) : IRandomSource
{
    public Func<int, int, int?> Ints { get; set; } = (_, _) => null;
    public Queue<float> Values { get; } = new();

    public int Range(int minInclusive, int maxExclusive) => Ints(minInclusive, maxExclusive) ?? rest.Range(minInclusive, maxExclusive);
    public float Range(float minInclusive, float maxInclusive) => rest.Range(minInclusive, maxInclusive);
    public float Value => Values.Count > 0 ? Values.Dequeue() : rest.Value;
}
