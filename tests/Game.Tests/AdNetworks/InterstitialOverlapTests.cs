/*
 * Asks for a second interstitial while the first is still on screen, once for each network, and
 * checks that the two callers are answered separately. The first callback waits for the close; the
 * second is answered false at once and must replace neither the first callback nor its recorded
 * location. A delegate for the show call and the shared AdsManager type let one body serve both
 * networks.
 */
using Game.Services.Ads;
using Platform.AdOverlay;
using static Game.Services.Analytics.AnalyticID;
using static Game.Tests.AdNetworks.AdNetworksRig;

namespace Game.Tests.AdNetworks;

public sealed class InterstitialOverlapTests
{
    [Theory]
    [InlineData("mediation")]
    [InlineData("admob")]
    public void ASecondInterstitialRequestWhileOneShowsIsRefusedAtOnceAndTheFirstCallerStillHearsOnClose(string network)
    {
        using var t = new TestWorld();
        var rig = Start(t);
        bool mediation = network == "mediation";
        AdsManager manager = mediation ? rig.Mediation : rig.Admob;
        Action<Action<bool>, LocationTracking> show = mediation
            ? (answer, location) => rig.Api.ShowFull(answer, location)
            : (answer, location) => rig.Api.ShowFullAdmob(answer, location);
        rig.Until(() => mediation ? MediationAgent.IsInterstitialReady() : rig.Admob.interstitial is not null);
        var first = new List<bool>();
        var second = new List<bool>();

        show(first.Add, LocationTracking.gameplay);
        Assert.True(Overlay.IsOpen);
        show(second.Add, LocationTracking.victory_popup);

        Assert.Equal([false], second);
        Assert.Empty(first);
        // The mediation manager raises its showing flag for a shown interstitial; AdMob never does.
        Assert.Equal((true, mediation, LocationTracking.gameplay), (manager.InterstitialOnScreen, manager.interstitialAdShowing, manager.mInterPlaceID));
        Assert.Equal(mediation, rig.Api.HaveInterOrRewardShowing);
        Assert.True(Overlay.IsOpen);

        t.World.StepSeconds(5.1);
        rig.Tap(Overlay.CloseButton);
        t.World.StepSeconds(1);

        Assert.Equal([true], first);
        Assert.Equal([false], second);
        Assert.Equal((false, false), (manager.InterstitialOnScreen, manager.interstitialAdShowing));
        // The close event carries the first caller's location. Had the refused request overwritten
        // mInterPlaceID, victory_popup would be reported here instead.
        Assert.Contains(AdsEvents(), e => e.Type == "interstitial" && e.State == "close" && e.Map["location"] == "gameplay");
    }
}
