using System.Globalization;
using Game.Foundation.Data;
using Game.NativeAds.Api;
using Platform.Analytics;

namespace Game.Services.Ads;

/// <summary>
/// The AdMob paid reports, sent straight to Firebase Analytics: "ad_impression" and
/// "ad_impression_admob" in US dollars, then "ad_revenue_sdk" with the player's level and the
/// currency of the source.
/// </summary>
public static class AdmobPaidReport
{
    /// <summary>Sends the three paid events for an ad value and an ad format.</summary>
    public static void Send(AdValue value, string adFormat, string revenueCurrency)
    {
        if (value is null) return;
        double amount = value.Value / 1000000.0;
        foreach (var name in new[] { "ad_impression", "ad_impression_admob" })
        {
            FirebaseAnalyticsClient.LogEvent(name,
                new Parameter("ad_platform", "admob"),
                new Parameter("ad_format", adFormat),
                new Parameter("currency", "USD"),
                new Parameter("value", amount));
        }
        int level = GameData.Instance?.CurrentLevel ?? 0;
        FirebaseAnalyticsClient.LogEvent("ad_revenue_sdk",
            new Parameter("level", level.ToString(CultureInfo.InvariantCulture)),
            new Parameter("ad_platform", "admob"),
            new Parameter("ad_format", adFormat),
            new Parameter("currency", revenueCurrency ?? ""),
            new Parameter("value", amount));
    }
}
