namespace Engine.Core;

/// <summary>How the device reaches the internet.</summary>
public enum NetworkReachability
{
    /// <summary>No network at all.</summary>
    NotReachable,
    /// <summary>Through the carrier's data network.</summary>
    ReachableViaCarrierDataNetwork,
    /// <summary>Through a local network (Wi-Fi or cable).</summary>
    ReachableViaLocalAreaNetwork,
}
