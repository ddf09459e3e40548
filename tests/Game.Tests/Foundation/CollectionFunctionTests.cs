/*
 * Covers the collection helpers: random choice, two shuffles and AddRange. The shuffles give
 * different guarantees, so they are not interchangeable: one leaves no element in place, while the
 * other may return the list unchanged. Random results are checked by properties that hold for each
 * draw, or by counts over many draws.
 */
using Game.Foundation.Collections;

namespace Game.Tests.Foundation;

public sealed class CollectionFunctionTests
{
    private const int Draws = 1000;

    [Fact]
    public void GetRandomAnswersTheOnlyElementOrDefaultForEmptyAndNull()
    {
        using var t = new TestWorld();

        Assert.Equal("only", Utils.GetRandom(new List<string> { "only" }));
        Assert.Null(Utils.GetRandom(new List<string>()));
        Assert.Null(Utils.GetRandom<string>(null));
        // For a value type the default is 0, so an empty source looks the same as one holding 0.
        Assert.Equal(0, Utils.GetRandom(Array.Empty<int>()));
    }

    [Fact]
    public void GetRandomReachesEveryElementIncludingTheLast()
    {
        using var t = new TestWorld();
        var seen = new HashSet<int>();
        IEnumerable<int> items = new SortedSet<int> { 1, 2, 3 }; // walked in order, not indexed

        // If the three values are equally likely, missing one in 200 draws is practically
        // impossible.
        for (int i = 0; i < 200; i++) seen.Add(Utils.GetRandom(items));

        Assert.Equal([1, 2, 3], seen.Order());
    }

    [Fact]
    public void CyclicShuffleAlwaysMovesEveryElement()
    {
        using var t = new TestWorld();
        for (int i = 0; i < Draws; i++)
        {
            var pair = new List<int> { 0, 1 };
            // Called through the class name, because pair.Shuffle() selects the Fisher-Yates
            // version tested below.
            APIExtention.Shuffle(pair);
            Assert.Equal([1, 0], pair);

            var five = new List<int> { 0, 1, 2, 3, 4 };
            APIExtention.Shuffle(five);
            // A cycle of length 5 visits each index, so none maps to itself. The order [1, 0, 3,
            // 4, 2] would give 2 and fail.
            Assert.Equal(5, CycleLength(five));
        }
    }

    [Fact]
    public void FisherYatesLeavesTwoElementsInPlaceAboutHalfTheTime()
    {
        // The fixed seed makes the count repeatable. Around 500 of 1000 pairs should stay put, and
        // the bounds leave wide room on both sides.
        using var t = new TestWorld(seed: 12345);
        int inPlace = 0;
        for (int i = 0; i < Draws; i++)
        {
            var pair = new List<int> { 0, 1 };
            pair.Shuffle();
            if (pair[0] == 0) inPlace++;
        }

        Assert.InRange(inPlace, 400, 600);
    }

    [Fact]
    public void FisherYatesKeepsTheElements()
    {
        using var t = new TestWorld();
        var list = Enumerable.Range(0, 20).ToList();

        list.Shuffle();

        Assert.Equal(Enumerable.Range(0, 20), list.Order());
    }

    [Fact]
    public void AddRangeAppendsInOrderAndAMapRefusesAKeyItHolds()
    {
        var list = new LinkedList<int>([1]);
        list.AddRange([2, 3]);
        Assert.Equal([1, 2, 3], list);

        var map = new Dictionary<string, object> { ["level"] = 1 };
        map.AddRange(new Dictionary<string, object> { ["mode"] = 2 });
        Assert.Equal(2, map.Count);
        Assert.Throws<ArgumentException>(() => map.AddRange(new Dictionary<string, object> { ["level"] = 3 }));
    }

    // Length of the cycle that starts at index 0 of a permutation of 0..n-1.
    private static int CycleLength(IReadOnlyList<int> permutation)
    {
        // The loop ends only for a true permutation; a repeated value, as in [1, 1], would never
        // lead back to 0.
        int length = 0, at = 0;
        do
        {
            at = permutation[at];
            length++;
        } while (at != 0);
        return length;
    }
}
