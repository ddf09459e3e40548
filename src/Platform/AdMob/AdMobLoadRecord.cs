namespace Platform.AdMob;

/// <summary>One load asked of the AdMob client, for tests: the format and the ad unit id.</summary>
/// <param name="Format">The ad format.</param>
/// <param name="AdUnitId">The ad unit id.</param>
public sealed record AdMobLoadRecord(AdMobFormat Format, string AdUnitId);
