namespace Engine.Core;

/// <summary>
/// Whether the device can reach the internet. A desktop counts as online through its local network
/// unless the settings store holds 1 under <see cref="OfflineKey"/>, which is how a tester (or a
/// test) plays the game offline; the key is read at every question, so a change shows at once.
/// </summary>
public static class Reachability
{
    /// <summary>Settings key that, holding 1, makes the device report no network.</summary>
    public const string OfflineKey = "Device.Offline";

    /// <summary>The reachability of the running world's device (online when no world runs).</summary>
    public static NetworkReachability InternetReachability =>
        World.HasCurrent && World.Current.Settings.GetInt(OfflineKey, 0) == 1
            ? NetworkReachability.NotReachable
            : NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Whether the device has any network.</summary>
    public static bool IsOnline => InternetReachability != NetworkReachability.NotReachable;

    /// <summary>Makes the device report no network (true) or its local network (false), kept in the settings store.</summary>
    public static void SetOffline(bool offline)
    {
        if (offline) World.Current.Settings.SetInt(OfflineKey, 1);
        else World.Current.Settings.DeleteKey(OfflineKey);
    }
}
