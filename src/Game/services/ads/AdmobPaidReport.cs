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
        int level = GameData.Instance?.CurrentLevel ?? 0;
        AdRevenueEvents.Send("admob", adFormat, value.Value / 1000000.0, new Parameter("level", level.ToString(CultureInfo.InvariantCulture)), revenueCurrency ?? "");
    }
}
