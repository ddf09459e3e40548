using System.Globalization;
using Game.Foundation.Remote;
using Game.UI.Results;
using Game.Services.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Shops;

/// <summary>
/// The small calls the shops and the wheel share beside <see cref="ResultServices"/>: an analytics
/// event with its pairs when the analytics front exists, the "skin_tracking" pair sent when a skin is
/// won or bought, and the remote records (the editor defaults when the remote client is missing).
/// </summary>
public static class ShopCalls
{
    /// <summary>Sends an event with pairs of name and value, in order.</summary>
    public static void Track(string name, params (string Key, object Value)[] pairs)
    {
        if (!TrackingManager.Exists) return;
        var map = new Dictionary<string, object>();
        foreach (var (k, v) in pairs) map[k] = v;
        TrackingManager.I!.TrackEvent(name, map);
    }

    /// <summary>"skin_tracking" with the skin got, its way and placement, then "skin_tracking" with the skin worn.</summary>
    public static void TrackSkinGot(int id, string type, string placement)
    {
        string text = Id(id);
        Track("skin_tracking", ("get_skin", text), ("type", type), ("placement", placement));
        Track("skin_tracking", ("use_skin", text));
    }

    /// <summary>An id or amount as decimal text.</summary>
    public static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The live remote record, or its editor default without a remote client.</summary>
    public static T Remote<T>(Func<FirebaseRemote, T> get) where T : class, new() =>
        FirebaseRemote.Exists ? get(FirebaseRemote.I!) : RemoteDefaults.Create<T>();

    /// <summary>
    /// The close of a shop: when the remote flag asks for it, an AdMob interstitial at the placement
    /// (interval and level checks on) and the close in its callback whatever its result; else the close at once.
    /// </summary>
    public static void CloseWithInterstitial(LocationTracking location, Action close)
    {
        if (Remote(r => r.GetGameRemote()).UseInterOnClosePopup) ResultServices.ShowFullAdmob(location, _ => close());
        else close();
    }
}
