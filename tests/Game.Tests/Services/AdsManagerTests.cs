/*
 * Drives an ads manager with a scripted mediation network in place of a real one. Each test starts
 * the services rig, requests an ad through rig.Api or the manager, then calls the manager's event
 * methods by hand where a network would call back. Results are read from its counters and flags,
 * the callbacks' answers or the recorded analytics. The rig comes first because it adds the
 * manager before the first frame and waits for the ads configuration.
 */
using Game.Services.Ads;
using Platform.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Services;

public sealed class AdsManagerTests
{
    [Fact]
    public void FiveFailedInterstitialLoadsEndTheSeriesUntilTheNextRequest()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        var m = rig.Mediation;

        m.LoadInterstitial();
        // No frame is stepped, so each retry happens inside the failure call: the first load plus
        // four retries makes 5, and the fifth failure clears the counter and the loading flag
        // instead of loading again.
        for (int i = 0; i < 5; i++) m.InterAdLoadFailEvent("no fill");

        Assert.Equal(5, m.InterLoads);
        Assert.Equal((0, false), (m.retryAttemptInter, m.interAdsLoading));

        rig.Api.ShowFull(null, showWithInterval: false);
        Assert.Equal(6, m.InterLoads);
    }

    [Fact]
    public void RewardedAndBannerSeriesStopAfterFiveLoadsToo()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        var m = rig.Mediation;

        m.LoadRewardAd();
        for (int i = 0; i < 5; i++) m.RewardAdLoadFailedEvent("no fill");
        m.LoadBannerAd(BannerPosition.Bottom);
        for (int i = 0; i < 5; i++) m.BannerAdLoadFailEvent("no fill");

        Assert.Equal((5, 0, false), (m.RewardLoads, m.retryAttemptReward, m.rewardedAdsLoading));
        Assert.Equal((5, 0, false), (m.BannerLoads, m.retryAttemptBanner, m.isBannerLoading));
    }

    [Fact]
    public void OnlyAnInterstitialAskedWithTheIntervalRestartsIt()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        var m = rig.Mediation;
        m.InterReady = true;
        var answers = new List<bool>();

        rig.Api.ShowFull(answers.Add, showWithInterval: false);
        m.InterAdCloseEvent("test");
        Assert.True(m.isIntervalShowInter());

        rig.Api.ShowFull(answers.Add);
        m.InterAdCloseEvent("test");
        rig.Api.ShowFull(answers.Add);
        // The first ad skipped the interval and left it alone, so the second passes and restarts
        // it; the third falls inside that interval and is answered false.
        Assert.Equal([true, true, false], answers);

        t.World.StepSeconds(m.interstitialInterval + 0.1);
        rig.Api.ShowFull(answers.Add);
        Assert.True(m.interstitialAdShowing);
    }

    [Fact]
    public void AnInterstitialThatFailsAfterItWasPutUpEndsAsClosedAndIsNotReportedDisplayedTwice()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        var m = rig.Mediation;
        var displayed = new List<bool>();
        var closed = new List<bool>();

        m.InterReady = true;
        m.ShowAdsInterstitial(closed.Add, displayed.Add, LocationTracking.gameplay, null, false);
        // The failure comes after the ad was reported displayed, so it must end the show through
        // the closed callback; the close event that follows must not answer a second time.
        m.InterAdShowFailEvent("test", "render");
        m.InterAdCloseEvent("test");

        Assert.Equal([true], displayed);
        Assert.Equal([true], closed);
        Assert.False(m.interstitialAdShowing);
    }

    [Fact]
    public void AdsEventsCarryTheRequestsExtraPairsThenTheNetworkAndTheErrorWhenGiven()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        var m = rig.Mediation;
        m.RewardReady = true;
        rig.Api.ShowReward(null, LocationTracking.Revive, new Dictionary<string, object> { ["offer"] = "x2" });

        m.RewardAdImpressionEvent("");
        m.RewardAdShowFailedEvent("ironsource", "timeout");

        // Counting from the end picks the two events raised here, ^2 the impression and ^1 the
        // failure, whatever was sent before them.
        var ads = FirebaseAnalyticsClient.EventsNamed("ads");
        Assert.Equal(["type", "state", "location", "offer"], ads[^2].ParameterNames);
        Assert.Equal(["type", "state", "location", "offer", "ad_network", "error"], ads[^1].ParameterNames);
        Assert.Equal(("rewarded", "show_failed", "Revive", "ironsource", "timeout"),
            (ads[^1]["type"]!.StringValue, ads[^1]["state"]!.StringValue, ads[^1]["location"]!.StringValue,
             ads[^1]["ad_network"]!.StringValue, ads[^1]["error"]!.StringValue));
    }
}
