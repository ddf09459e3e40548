using Game.Sdk.Ads;
using Game.Sdk.Core;

namespace Game.Sdk.Analytics;

// Ad revenue and bare events for the attribution adapters.
public static partial class TrackingManager
{
    /// <summary>One impression's revenue to every attribution adapter (a failing one is only warned of), then to the cost-centre report when the settings ask for it.</summary>
    public static void TrackAdRevenue(AdNetworkType adMediation, AdTypes adFormat, double revenue, string adNetwork, string currency, string adUnit, string placementName)
    {
        string format = GetAdFormat(adFormat);
        foreach (var adapter in MmpAdapters.ToArray())
        {
            try
            {
                adapter.TrackAdRevenue(adMediation, format, revenue, adNetwork, currency, adUnit);
            }
            catch (Exception e)
            {
                TolvexLogger.LogWarning("Send tracking ad revenue error: " + e.Message);
            }
        }
        if (_settings is { UseCostCenter: true }) TrackingAdRevenueCostcenter(adMediation, format, revenue, adNetwork, currency, placementName);
    }

    /// <summary>The format's text for analytics: "rewarded_inter" for native full-screen ads, "banner" for native banners, else the format's name.</summary>
    public static string GetAdFormat(AdTypes adFormat)
    {
        SetUp();
        return adFormat switch
        {
            AdTypes.native_fullscreen => "rewarded_inter",
            AdTypes.native_banner => "banner",
            _ => adFormat.ToString(),
        };
    }

    /// <summary>A bare event, its name unchanged, to every attribution adapter; the first failing adapter ends the loop and the failure reaches the caller.</summary>
    public static void LogMmpEvent(string eventName)
    {
        foreach (var adapter in MmpAdapters.ToArray()) adapter.LogEvent(eventName);
    }

    /// <summary>The cost-centre impression report; does nothing.</summary>
    public static void TrackingAdImpressionCostCenter(AdImpressionCostCenterType adImpressionCostCenterType, AdNetworkType adMediation, string adFormat, string adNetwork, string currency, double revenue) => SetUp();

    /// <summary>The cost-centre revenue report; does nothing.</summary>
    public static void TrackingAdRevenueCostcenter(AdNetworkType adMediation, string adFormat, double revenue, string adNetwork, string currency, string placementName) => SetUp();
}
