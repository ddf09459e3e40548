namespace Platform.AppsFlyer;

/// <summary>One ad impression's revenue as the attribution client takes it.</summary>
/// <param name="MonetizationNetwork">The network that served the ad.</param>
/// <param name="MediationNetwork">The mediation that chose it.</param>
/// <param name="CurrencyIso4217Code">The currency of the revenue.</param>
/// <param name="EventRevenue">What the impression earned.</param>
public sealed record AppsFlyerAdRevenueData(string MonetizationNetwork, AppsFlyerMediationNetwork MediationNetwork, string CurrencyIso4217Code, double EventRevenue);

/// <summary>One ad-revenue report the client received, with its further values in the order given.</summary>
/// <param name="Data">The revenue record.</param>
/// <param name="AdditionalParameters">The further values.</param>
public sealed record AppsFlyerAdRevenueReport(AppsFlyerAdRevenueData Data, IReadOnlyList<KeyValuePair<string, string>> AdditionalParameters);
