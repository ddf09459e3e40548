using Engine.Core;
using Engine.Logging;

namespace Platform.Mediation;

/// <summary>
/// Stand-in for the attribution client's ad-revenue call, as far as the ad managers use it: every
/// report is kept in order (for tests) and written as a debug line without any key of a service.
/// </summary>
public static class AttributionAdRevenue
{
    private static readonly List<AttributionAdRevenueRecord> Records = new();

    static AttributionAdRevenue() => EngineStatics.RegisterReset(Records.Clear);

    /// <summary>The reports received since the world was made, in order.</summary>
    public static IReadOnlyList<AttributionAdRevenueRecord> Recorded => Records.ToArray();

    /// <summary>Reports the revenue of one ad impression.</summary>
    public static void LogAdRevenue(AttributionAdRevenueRecord record)
    {
        Records.Add(record);
        Log.Debug($"Attribution ad revenue: {record.MonetizationNetwork} via {record.MediationNetwork}, {record.Revenue} {record.Currency}");
    }
}
