namespace Platform.Mediation;

/// <summary>What the mediation client tells about the ad behind an event.</summary>
/// <param name="AdNetwork">The name of the network that served the ad.</param>
/// <param name="AdUnit">The format ("rewarded_video", "interstitial", "banner").</param>
/// <param name="InstanceName">The network's instance that served it.</param>
public sealed record MediationAdInfo(string AdNetwork, string AdUnit, string InstanceName);
