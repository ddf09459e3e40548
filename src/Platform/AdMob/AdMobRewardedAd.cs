using Platform.AdOverlay;

namespace Platform.AdMob;

/// <summary>A loaded AdMob rewarded ad.</summary>
public sealed class AdMobRewardedAd : AdMobFullScreenAd
{
    internal AdMobRewardedAd(AdMobClient client, string adUnitId, AdSimulation script)
        : base(client, AdMobFormat.Rewarded, adUnitId, script)
    {
    }

    /// <summary>Shows the rewarded ad; <paramref name="onReward"/> runs once it was watched to the end.</summary>
    public void Show(Action<AdMobReward> onReward) => ShowAd(FullScreenAdKind.Rewarded, "AdMob rewarded", onReward);
}
