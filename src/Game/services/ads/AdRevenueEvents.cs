using Platform.Analytics;

namespace Game.Services.Ads;

/// <summary>
/// The three revenue events of a paid ad, logged straight to Firebase Analytics, in order:
/// "ad_impression" and "ad_impression_" + the platform (each with the platform, the format, "USD"
/// and the value), then "ad_revenue_sdk" with the level first (as the caller sends it: a number or
/// a text) and the currency of the source.
/// </summary>
public static class AdRevenueEvents
{
    /// <summary>Sends the three events of one paid impression worth <paramref name="value"/> US dollars.</summary>
    public static void Send(string platform, string format, double value, Parameter level, string revenueCurrency)
    {
        foreach (var name in new[] { "ad_impression", "ad_impression_" + platform })
        {
            FirebaseAnalyticsClient.LogEvent(name,
                new Parameter("ad_platform", platform),
                new Parameter("ad_format", format),
                new Parameter("currency", "USD"),
                new Parameter("value", value));
        }
        FirebaseAnalyticsClient.LogEvent("ad_revenue_sdk",
            level,
            new Parameter("ad_platform", platform),
            new Parameter("ad_format", format),
            new Parameter("currency", revenueCurrency),
            new Parameter("value", value));
    }
}
