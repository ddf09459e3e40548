namespace Platform.Mediation;

/// <summary>One ad-revenue report to the attribution client.</summary>
/// <param name="MonetizationNetwork">The network that served the ad.</param>
/// <param name="MediationNetwork">The mediation that chose it.</param>
/// <param name="Currency">The currency code of the revenue.</param>
/// <param name="Revenue">What the impression earned.</param>
/// <param name="AdditionalParameters">Further values, in the order they were given.</param>
public sealed record AttributionAdRevenueRecord(string MonetizationNetwork, string MediationNetwork, string Currency, double Revenue,
    IReadOnlyList<KeyValuePair<string, string>> AdditionalParameters);
