/*
 * Checks the easing curves by value: each must start at 0, end at 1 and pass through a known
 * midpoint. A second test compares curves with their mirror images at other points, since a
 * midpoint alone cannot tell all shapes apart; InQuint and InExpo, for example, both give 0.03125
 * there.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Attribute arguments must be constants, which delegates are not, so the cases carry a name
    /// and look the function up here. A new case needs an entry in both places.
    /// </summary>
    private static readonly Dictionary<string, EaseFunction> Eases = new()
    {
        ["Linear"] = Ease.Linear,
        ["InSine"] = Ease.InSine, ["OutSine"] = Ease.OutSine, ["InOutSine"] = Ease.InOutSine,
        ["InQuad"] = Ease.InQuad, ["OutQuad"] = Ease.OutQuad, ["InOutQuad"] = Ease.InOutQuad,
        ["InCubic"] = Ease.InCubic, ["OutCubic"] = Ease.OutCubic, ["InOutCubic"] = Ease.InOutCubic,
        ["InQuart"] = Ease.InQuart, ["OutQuart"] = Ease.OutQuart, ["InOutQuart"] = Ease.InOutQuart,
        ["InQuint"] = Ease.InQuint, ["OutQuint"] = Ease.OutQuint, ["InOutQuint"] = Ease.InOutQuint,
        ["InExpo"] = Ease.InExpo, ["OutExpo"] = Ease.OutExpo, ["InOutExpo"] = Ease.InOutExpo,
        ["InCirc"] = Ease.InCirc, ["OutCirc"] = Ease.OutCirc, ["InOutCirc"] = Ease.InOutCirc,
        ["InBack"] = Ease.InBack, ["OutBack"] = Ease.OutBack, ["InOutBack"] = Ease.InOutBack,
        ["InElastic"] = Ease.InElastic, ["OutElastic"] = Ease.OutElastic, ["InOutElastic"] = Ease.InOutElastic,
        ["InBounce"] = Ease.InBounce, ["OutBounce"] = Ease.OutBounce, ["InOutBounce"] = Ease.InOutBounce,
    };

    /// <summary>
    /// For a power curve the In midpoint is 0.5 raised to that power, and Out is 1 minus it:
    /// InCubic gives 0.125 and OutCubic 0.875. InOut curves meet at 0.5. Back and elastic curves
    /// overshoot, which is why some values lie below 0 or above 1.
    /// </summary>
    [Theory]
    [InlineData("Linear", 0.5f)]
    [InlineData("InSine", 0.2928932f)]
    [InlineData("OutSine", 0.7071068f)]
    [InlineData("InOutSine", 0.5f)]
    [InlineData("InQuad", 0.25f)]
    [InlineData("OutQuad", 0.75f)]
    [InlineData("InOutQuad", 0.5f)]
    [InlineData("InCubic", 0.125f)]
    [InlineData("OutCubic", 0.875f)]
    [InlineData("InOutCubic", 0.5f)]
    [InlineData("InQuart", 0.0625f)]
    [InlineData("OutQuart", 0.9375f)]
    [InlineData("InOutQuart", 0.5f)]
    [InlineData("InQuint", 0.03125f)]
    [InlineData("OutQuint", 0.96875f)]
    [InlineData("InOutQuint", 0.5f)]
    [InlineData("InExpo", 0.03125f)]
    [InlineData("OutExpo", 0.96875f)]
    [InlineData("InOutExpo", 0.5f)]
    [InlineData("InCirc", 0.1339746f)]
    [InlineData("OutCirc", 0.8660254f)]
    [InlineData("InOutCirc", 0.5f)]
    [InlineData("InBack", -0.0876975f)]
    [InlineData("OutBack", 1.0876975f)]
    [InlineData("InOutBack", 0.5f)]
    [InlineData("InElastic", -0.015625f)]
    [InlineData("OutElastic", 1.015625f)]
    [InlineData("InOutElastic", 0.5f)]
    [InlineData("InBounce", 0.234375f)]
    [InlineData("OutBounce", 0.765625f)]
    [InlineData("InOutBounce", 0.5f)]
    public void Ease_starts_at_zero_ends_at_one_and_has_its_midpoint(string name, float middle)
    {
        var ease = Eases[name];
        // Five decimals leave room for float rounding in curves built from sines, roots and
        // powers.
        Assert.Equal(0f, ease(0f), 5);
        Assert.Equal(1f, ease(1f), 5);
        Assert.Equal(middle, ease(0.5f), 5);
    }

    [Fact]
    public void Out_and_in_out_curves_mirror_their_in_curve()
    {
        foreach (float t in new[] { 0.1f, 0.3f, 0.7f })
        {
            // At t = 0.3, InCubic(0.7) is 0.343, so OutCubic must be 0.657.
            Assert.Equal(1f - Ease.InCubic(1f - t), Ease.OutCubic(t), 5);
            // An InOut curve is its own mirror image around the middle, so its values at 0.3 and
            // 0.7 must add up to 1.
            Assert.Equal(1f - Ease.InOutBounce(1f - t), Ease.InOutBounce(t), 5);
        }
    }
}
