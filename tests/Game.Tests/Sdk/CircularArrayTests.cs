/*
 * Checks a cursor that walks an array in a circle, one step at a time or by searching for a value
 * that meets a condition, and the exceptions that an empty array or a null condition gives.
 */
using Game.Sdk.Core;

namespace Game.Tests.Sdk;

public sealed class CircularArrayTests
{
    [Theory]
    // steps: "n" = GetNextValue(), "=x" = GetNextValue(is x), "-" = with a condition nothing meets
    [InlineData("n n n n", "a b c a")]
    [InlineData("n n =a", "a b a")]
    [InlineData("n n - n", "a b b c")]
    [InlineData("=c n", "c a")]
    [InlineData("- n", "_ a")]
    public void TheCursorWalksInACircleAndNeverLoops(string steps, string expected)
    {
        var cursor = new CircularArray<string>(["a", "b", "c"]);
        // The steps share one cursor, so their order matters. In "n n - n" the failed search
        // returns b again and stays there, so the next step gives c. In "- n" no value has been
        // reached yet, so null shows as "_".
        var got = steps.Split(' ').Select(step => step switch
        {
            "n" => cursor.GetNextValue(),
            "-" => cursor.GetNextValue(_ => false),
            _ => cursor.GetNextValue(v => v == step[1..]),
        } ?? "_");
        Assert.Equal(expected, string.Join(' ', got));
    }

    [Fact]
    public void AnEmptyArrayOrAMissingConditionFails()
    {
        var empty = new CircularArray<int>([]);
        Assert.False(empty.IsValid);
        Assert.Equal("CircularArray is empty", Assert.Throws<InvalidOperationException>(() => empty.GetNextValue()).Message);
        Assert.Throws<InvalidOperationException>(() => empty.GetNextValue(_ => true));
        Assert.Throws<ArgumentNullException>(() => new CircularArray<int>([1]).GetNextValue(null!));
    }
}
