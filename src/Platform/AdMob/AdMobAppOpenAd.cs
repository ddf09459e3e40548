using Platform.AdOverlay;

namespace Platform.AdMob;

/// <summary>A loaded AdMob app-open ad.</summary>
public sealed class AdMobAppOpenAd : AdMobFullScreenAd
{
    internal AdMobAppOpenAd(AdMobClient client, string adUnitId, AdSimulation script)
        : base(client, AdMobFormat.AppOpen, adUnitId, script)
    {
    }

    /// <summary>Shows the app-open ad; the answers come through the events.</summary>
    public void Show() => ShowAd(FullScreenAdKind.AppOpen, "AdMob app open", null);
}
