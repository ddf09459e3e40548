using Engine.Core;

namespace Game.Foundation.UI;

/// <summary>Small device questions shared by the screens and the services.</summary>
public static class Utilities
{
    /// <summary>Whether the internet is reachable through a local network or the carrier's data.</summary>
    public static bool IsInternetAvailable() => Reachability.InternetReachability
        is NetworkReachability.ReachableViaLocalAreaNetwork or NetworkReachability.ReachableViaCarrierDataNetwork;
}
