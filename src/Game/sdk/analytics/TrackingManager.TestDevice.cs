namespace Game.Sdk.Analytics;

// The test-device check, started by the set-up and awaited by nobody: a failure (a Java call that
// fails) ends it in the log as an unhandled error, and the device counts as an ordinary one.
public static partial class TrackingManager
{
    private static async Task SetTestDevice()
    {
        _googleAdvertisingId = TvxUtils.GetGoogleAdvertisingId();
        string[] listed = await TvxUtils.GetTestDevices();
        // An empty id is never listed: an empty cell would otherwise make every desktop a test device.
        if (string.IsNullOrEmpty(_googleAdvertisingId)) return;
        foreach (string id in listed)
        {
            if (!string.Equals(id, _googleAdvertisingId, StringComparison.Ordinal)) continue;
            _isTestDevice = true;
            return;
        }
    }
}
