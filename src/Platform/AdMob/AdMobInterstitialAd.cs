using Platform.AdOverlay;

namespace Platform.AdMob;

/// <summary>A loaded AdMob interstitial.</summary>
public sealed class AdMobInterstitialAd : AdMobFullScreenAd
{
    internal AdMobInterstitialAd(AdMobClient client, string adUnitId, AdSimulation script)
        : base(client, AdMobFormat.Interstitial, adUnitId, script)
    {
    }

    /// <summary>Shows the interstitial; the answers come through the events.</summary>
    public void Show() => ShowAd(FullScreenAdKind.Interstitial, "AdMob interstitial", null);
}
