using System.Globalization;

namespace Game.Foundation.UI;

/// <summary>
/// Number and time texts: 1550 as "1.5K" (the digit cut, never rounded; negative numbers get a
/// leading minus, "-1.5K"), seconds as "01:02:05" or "02:05". Always in the invariant culture.
/// </summary>
public static class AbbrevationUtility
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The suffixes by threshold, smallest first.</summary>
    public static readonly SortedDictionary<long, string> abbrevations = new()
    {
        { 1000, "K" },
        { 1000000, "M" },
        { 1000000000, "B" },
    };

    /// <summary>The number with one cut decimal and the suffix of the largest threshold it reaches; plain below 1000.</summary>
    public static string AbbreviateNumber(long number)
    {
        // Work on the size alone so that the minus goes in front, not before the digit too.
        ulong size = number < 0 ? (ulong)(-(number + 1)) + 1 : (ulong)number;
        string sign = number < 0 ? "-" : "";
        foreach (var (threshold, suffix) in abbrevations.Reverse())
        {
            ulong t = (ulong)threshold;
            if (size < t) continue;
            ulong whole = size / t;
            ulong digit = (size - whole * t) / (t / 10);
            return sign + whole.ToString(Invariant) + "." + digit.ToString(Invariant) + suffix;
        }
        return number.ToString(Invariant);
    }

    /// <summary>Seconds as hours, minutes and seconds, "01:02:05" (negative times show as zero).</summary>
    public static string AbbrevationTimeHMS(float time)
    {
        var (h, m, s) = Parts(time);
        return string.Format(Invariant, "{0:00}:{1:00}:{2:00}", h, m, s);
    }

    /// <summary>Seconds as "mm:ss" up to an hour (3600 gives "60:00"), above it as "hh:mm:ss".</summary>
    public static string AbbrevationTimeAuto(float time)
    {
        if (time > 3600f) return AbbrevationTimeHMS(time);
        var (_, _, s) = Parts(time);
        int minutes = (int)MathF.Floor(MathF.Max(0f, time) / 60f);
        return string.Format(Invariant, "{0:00}:{1:00}", minutes, s);
    }

    /// <summary>The value rounded to a number of decimals.</summary>
    public static float RoundToFloatDecimal(float value, int decimalValue) => (float)Math.Round(value, Math.Clamp(decimalValue, 0, 15));

    private static (int H, int M, int S) Parts(float time)
    {
        time = float.IsNaN(time) ? 0f : MathF.Max(0f, time);
        int hours = (int)MathF.Floor(time / 3600f);
        int minutes = (int)MathF.Floor((time - hours * 3600f) / 60f);
        int seconds = (int)MathF.Floor(time % 60f);
        return (hours, minutes, seconds);
    }
}
