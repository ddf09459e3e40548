namespace Platform.AdMob;

/// <summary>What an AdMob impression earned: micro-units of a currency.</summary>
/// <param name="Value">The value in micro-units of the currency.</param>
/// <param name="CurrencyCode">The ISO currency code.</param>
/// <param name="Precision">How the value was determined (0 unknown, 1 estimated, 2 publisher provided, 3 precise).</param>
public sealed record AdMobAdValue(long Value, string CurrencyCode, int Precision = 1);
