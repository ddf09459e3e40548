/*
 * Checks the number and time formatters of AbbreviationUtility against tables of inputs and exact
 * texts.
 */
using System.Globalization;
using Game.Foundation.UI;

namespace Game.Tests.UI;

public sealed class NumberTextTests
{
    /// <summary>
    /// Further decimals are cut, not rounded: 999999 gives 999.9K, not 1000.0K. long.MinValue is
    /// the edge case whose magnitude does not fit in a long.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1.0K")]
    [InlineData(1550L, "1.5K")]
    [InlineData(999999L, "999.9K")]
    [InlineData(1000000L, "1.0M")]
    [InlineData(12345678L, "12.3M")]
    [InlineData(2500000000L, "2.5B")]
    [InlineData(-999L, "-999")]
    [InlineData(-1550L, "-1.5K")]
    [InlineData(-12345678L, "-12.3M")]
    [InlineData(long.MinValue, "-9223372036.8B")]
    public void Numbers_are_cut_to_one_decimal_with_a_suffix_in_any_culture(long number, string text)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so a formatter using the current culture would give
            // "1,0K".
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(text, AbbrevationUtility.AbbreviateNumber(number));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Fractions of a second are dropped and negatives count as 0. The short form turns to hours
    /// strictly above 3600: 3600 gives 60:00, 3600.5 gives 01:00:00.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05", "01:02:05")]
    [InlineData(59.9f, "00:00:59", "00:59")]
    [InlineData(3600f, "01:00:00", "60:00")]
    [InlineData(3600.5f, "01:00:00", "01:00:00")]
    [InlineData(0f, "00:00:00", "00:00")]
    [InlineData(-3f, "00:00:00", "00:00")]
    public void Times_show_hours_only_above_an_hour_in_the_short_form(float seconds, string hms, string auto)
    {
        Assert.Equal(hms, AbbrevationUtility.AbbrevationTimeHMS(seconds));
        Assert.Equal(auto, AbbrevationUtility.AbbrevationTimeAuto(seconds));
    }
}
