using System.Globalization;
using Game.Foundation.Data;
using Platform.Analytics;
using Platform.AppsFlyer;
using Platform.Mediation;

namespace Game.Services.Mediation;

// The revenue of every mediation impression, sent straight to Firebase Analytics and to the
// attribution client. An impression without a revenue value sends nothing.
public sealed partial class IronScrManager
{
    /// <summary>Reports one impression's revenue: two impression events, the revenue event, then attribution.</summary>
    public void ImpressionSuccessEvent(MediationImpressionData? impressionData)
    {
        if (impressionData?.revenue is not { } revenue) return;
        foreach (var name in new[] { "ad_impression", "ad_impression_mediation" })
        {
            FirebaseAnalyticsClient.LogEvent(name,
                new Parameter("ad_platform", "ironsource"),
                new Parameter("ad_source", impressionData.adNetwork ?? ""),
                new Parameter("ad_format", impressionData.adUnit ?? ""),
                new Parameter("currency", "USD"),
                new Parameter("value", revenue));
        }
        int level = GameData.Instance?.CurrentLevel ?? 0;
        FirebaseAnalyticsClient.LogEvent("ad_revenue_sdk",
            new Parameter("level", level.ToString(CultureInfo.InvariantCulture)),
            new Parameter("ad_format", impressionData.adUnit ?? ""),
            new Parameter("value", revenue),
            new Parameter("currency", "USD"));
        AppsFlyerClient.logAdRevenue(new AppsFlyerAdRevenueData(impressionData.adNetwork ?? "", AppsFlyerMediationNetwork.IronSource, "USD", revenue),
            new Dictionary<string, string>
            {
                ["country"] = impressionData.country ?? "",
                ["ad_unit"] = impressionData.instanceName ?? "",
                ["ad_type"] = impressionData.adUnit ?? "",
                ["placement"] = impressionData.placement ?? "",
            });
    }
}
