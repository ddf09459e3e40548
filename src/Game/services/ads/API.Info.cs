using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.NativeAds.Android;
using Platform;
using Platform.JavaBridge;

namespace Game.Services.Ads;

// Platform answers, store and version information, and the review hook.
public sealed partial class API
{
    /// <summary>Whether the editor branches run (the --platform editor option).</summary>
    public static bool IsEditor => PlatformSettings.IsEditor;

    /// <summary>Whether the Android branches run (the --platform android option).</summary>
    public static bool IsAndroid => PlatformSettings.IsAndroid;

    /// <summary>Always false: no Amazon build.</summary>
    public static bool IsAmazonStore => false;

    /// <summary>Always false: no iOS build.</summary>
    public static bool IsIOS => false;

    /// <summary>Whether the device reports no network, from the same reachability as the offline popup (a desktop is online unless set offline).</summary>
    public bool HasTurnOffInternet() => Reachability.InternetReachability == NetworkReachability.NotReachable;

    /// <summary>Whether a rewarded ad could be shown now.</summary>
    public bool IsRewardLoaded() => !HasTurnOffInternet() && (IsEditor || (adsManager is not null && adsManager.IsRewardAdReady()));

    /// <summary>Whether the consent form may be shown, from the remote record.</summary>
    public bool CanShowGDPR() => FirebaseRemote.Instance?.GetApiInfor().UseGDPR ?? false;

    /// <summary>Store-review hook: reads whether a rating may be asked and does nothing else.</summary>
    public void RequestReview() => _ = GameData.Instance?.CanShowRate;

    /// <summary>The game's store page.</summary>
    public string StoreLinkGame() => FirebaseRemote.Instance?.GetStoreConfig().GooglePlayLinkGame ?? "";

    /// <summary>Whether the store lists versions and this one is not among them.</summary>
    public bool NewVersionAvailable()
    {
        var versions = FirebaseRemote.Instance?.GetStoreConfig().ListVersion ?? [];
        if (versions.Length == 0) return false;
        return !versions.Contains(AppInfo.Version, StringComparer.Ordinal);
    }

    /// <summary>Whether another app is installed; only Android can tell, by asking the package manager of the current activity over the Java bridge for a launch intent.</summary>
    public bool IsAppInstalled(string bundleID)
    {
        if (!IsAndroid) return false;
        try
        {
            using var activity = Utils.GetCurrentActivity() ?? throw new InvalidOperationException("there is no current activity");
            using var packageManager = activity.Call<JavaObject>("getPackageManager")!;
            Log.Info(" ********LaunchOtherApp " + bundleID);
            using var intent = packageManager.Call<JavaObject>("getLaunchIntentForPackage", bundleID);
            if (intent is not null)
            {
                Log.Info("**** exist " + bundleID);
                return true;
            }
        }
        catch (Exception e)
        {
            Log.Warning("exception" + e.Message);
        }
        Log.Info("********* null " + bundleID);
        return false;
    }

    /// <summary>Writes a tagged debug line.</summary>
    public static void ApiDebug(string content) => Log.Debug(string.Format("Tag Tolvex log {0}", content));

    /// <summary>The weekday numbering of the native full-screen days: Monday 2 to Saturday 7, Sunday 8.</summary>
    public static int GetCustomDayOfWeek(DayOfWeek day) => day switch
    {
        DayOfWeek.Sunday => 8,
        DayOfWeek.Monday => 2,
        DayOfWeek.Tuesday => 3,
        DayOfWeek.Wednesday => 4,
        DayOfWeek.Thursday => 5,
        DayOfWeek.Friday => 6,
        DayOfWeek.Saturday => 7,
        _ => 0,
    };
}
