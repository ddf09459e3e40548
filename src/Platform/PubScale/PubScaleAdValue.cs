namespace Platform.PubScale;

/// <summary>What one paid impression of a PubScale native ad earned: an amount in millionths of the currency unit and the currency's code.</summary>
/// <param name="Value">The amount in micro-units (2 500 000 is 2.5 of the currency).</param>
/// <param name="CurrencyCode">The currency, such as "USD".</param>
public sealed record PubScaleAdValue(long Value, string CurrencyCode);
