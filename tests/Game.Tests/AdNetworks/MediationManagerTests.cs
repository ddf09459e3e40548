/*
 * Runs the mediation manager through the services' Api against the scripted mediation client:
 * rewarded ads, interstitials, load retries, the banner and revenue reports. Revenue and reward
 * order are set on the client before Start, since loading begins during start-up. A show test
 * waits for a ready ad, shows it, steps past its countdown and taps the close button. Callers'
 * answers are collected in lists, so a check covers their values, their order and how often a
 * callback ran.
 */
using Game.Foundation.Events;
using Game.Tests.Services;
using Platform.AdOverlay;
using Platform.Analytics;
using Platform.Mediation;
using static Game.Tests.AdNetworks.AdNetworksRig;

namespace Game.Tests.AdNetworks;

public sealed class MediationManagerTests
{
    [Fact]
    public void FailedRewardedLoadsEndTheirSeriesAndTheNextRequestStartsANewOneThatCanStillServeAnAd()
    {
        using var t = new TestWorld();
        MediationAgent.Rewarded.FillRate = 0f;
        var rig = Start(t);
        var m = rig.Mediation;
        t.World.StepSeconds(5);
        // The series stops after five loads. The retry count returns to 0 and the loading flag
        // goes off, which leaves the manager able to start another series on the next request.
        Assert.Equal((5, 0, false), (MediationAgent.Rewarded.LoadCount, m.retryAttemptReward, m.rewardedAdsLoading));
        Assert.Equal(5, AdsEvents().Count(e => e.Type == "rewarded" && e.State == "load_failed" && e.Map["error"] == "No fill (code 3)"));

        var answers = new List<bool>();
        var toasts = ServicesRig.RecordEvents(EventID.ShowToast);
        // Fill is restored before the request, yet the caller still gets false and a toast,
        // because no ad is loaded at that moment. The request does start a new load, which is the
        // sixth counted below.
        MediationAgent.Rewarded.FillRate = 1f;
        rig.Api.ShowReward(answers.Add);
        Assert.Equal([false], answers);
        Assert.Equal([(EventID.ShowToast, (object?)IronScrManagerToast)], toasts);

        rig.Until(m.IsRewardAdReady);
        Assert.Equal(6, MediationAgent.Rewarded.LoadCount);
        rig.Api.ShowReward(answers.Add);
        // The client answers in later frames only: nothing is reported inside the show call.
        Assert.True(Overlay.IsOpen);
        Assert.DoesNotContain(AdsEvents(), e => e.State == "show_success");
        t.World.StepFrames(2);
        Assert.Contains(AdsEvents(), e => e.Type == "rewarded" && e.State == "show_success" && e.Map["ad_network"] == Platform.Mediation.MediationClient.SimulatedNetwork);

        t.World.StepSeconds(8.1);
        rig.Tap(Overlay.CloseButton);
        // The first answer is the earlier refusal and the second the watched ad, so each of the
        // two requests was answered exactly once.
        Assert.Equal([false, true], answers);
    }

    private const string IronScrManagerToast = Game.Services.Mediation.IronScrManager.NoVideoToast;

    /// <summary>
    /// Closing after 2 seconds is too early and gives no reward, while 8.1 seconds is long enough.
    /// In the third row the client reports the reward only after the close, and the caller must
    /// still get true.
    /// </summary>
    [Theory]
    [InlineData(2.0, false, false)]
    [InlineData(8.1, false, true)]
    [InlineData(8.1, true, true)]
    public void ARewardedAdGivesTheRewardOnlyWhenWatchedEvenWhenTheRewardComesAfterTheClose(double watched, bool rewardAfterClose, bool rewarded)
    {
        using var t = new TestWorld();
        MediationAgent.Rewarded.RewardAfterClose = rewardAfterClose;
        var rig = Start(t);
        rig.Until(rig.Mediation.IsRewardAdReady);
        var answers = new List<bool>();
        var posts = ServicesRig.RecordEvents(EventID.UpdateData);

        rig.Api.ShowReward(answers.Add);
        Assert.True(rig.Mediation.rewardAdShowing);
        t.World.StepSeconds(watched);
        rig.Tap(Overlay.CloseButton);
        Assert.False(Overlay.IsOpen);
        // The manager can hold its answer after the close while it waits for a late reward. These
        // two seconds let that wait end, so that the answer and the cleared flags can be checked
        // in all rows.
        t.World.StepSeconds(2);

        Assert.Equal([rewarded], answers);
        Assert.Equal(rewarded ? 1 : 0, posts.Count);
        Assert.Equal(rewarded ? 1 : 0, AdsEvents().Count(e => e.Type == "rewarded" && e.State == "completed"));
        Assert.False(rig.Mediation.rewardAdShowing || rig.Mediation.IsWaitingForLateReward);
    }

    [Fact]
    public void AnInterstitialClosesOnlyAfterItsCountdownAndTheIntervalHoldsTheNextOneBack()
    {
        using var t = new TestWorld();
        var rig = Start(t);
        rig.Until(MediationAgent.IsInterstitialReady);
        var answers = new List<bool>();

        rig.Api.ShowFull(answers.Add);
        Assert.Equal((true, Platform.AdOverlay.FullScreenAdKind.Interstitial, false), (Overlay.IsOpen, Overlay.Kind, Overlay.CanClose));
        Assert.True(rig.Api.HaveInterOrRewardShowing);
        // The ad opens with CanClose false, so a tap on the close button counts only once the
        // countdown has run.
        t.World.StepSeconds(5.1);
        rig.Tap(Overlay.CloseButton);
        Assert.Equal([true], answers);
        Assert.False(rig.Api.HaveInterOrRewardShowing);

        rig.Until(MediationAgent.IsInterstitialReady);
        rig.Api.ShowFull(answers.Add);
        // The second request is refused although an ad is ready, so it is the interval that blocks
        // it. The same call succeeds 30 seconds later.
        Assert.Equal([true, false], answers);
        Assert.False(Overlay.IsOpen);

        t.World.StepSeconds(30);
        rig.Api.ShowFull(answers.Add);
        Assert.True(Overlay.IsOpen);
    }

    [Fact]
    public void BelowTheInterstitialLevelNothingIsLoadedSoEvenTheSplashRequestFindsNone()
    {
        using var t = new TestWorld();
        var rig = Start(t, """{ "ApiInfor": { "LevelStartShowInter": 5, "InterstitialInterval": 30 } }""");
        t.World.StepSeconds(3);
        var answers = new List<bool>();

        // Both the interval and the level check are switched off for this call, but the level had
        // already kept the manager from loading, so there is no ad to show.
        rig.Api.ShowFull(answers.Add, showWithInterval: false, checkWithLevel: false);

        Assert.Equal(0, MediationAgent.Interstitial.LoadCount);
        Assert.Equal([false], answers);
        Assert.DoesNotContain(AdsEvents(), e => e.Type == "interstitial" && e.State is "request" or "server_ready");
    }

    [Fact]
    public void TheBannerLoadsHiddenBeforeAnyScreenAsksAndShowsWhereItWasLoaded()
    {
        using var t = new TestWorld();
        var rig = Start(t);
        rig.Until(() => rig.Mediation._bannerLoaded);
        t.World.StepFrames(2);
        Assert.False(MediationAgent.IsBannerOnScreen);

        rig.Api.ShowBanner(false, Game.Services.Ads.BannerPosition.Top, false);
        Assert.True(MediationAgent.IsBannerOnScreen);
        // Top was asked for, but the banner had already been loaded at the bottom and shows there.
        Assert.False(AdOverlayHost.Get().Banner(Platform.Mediation.MediationClient.DisplayName).AtTop);

        rig.Api.HideBanner();
        Assert.False(MediationAgent.IsBannerOnScreen);
        // Hiding takes the banner off the screen but keeps it loaded, so it can be shown again
        // without a new load.
        Assert.True(MediationAgent.IsBannerLoaded);
    }

    [Fact]
    public void EachImpressionWithRevenueIsReportedInOrderAndOneWithoutRevenueIsNot()
    {
        using var t = new TestWorld();
        MediationAgent.Rewarded.Revenue = 0.0125;
        // A null revenue stands for an impression without a value; the interstitial shown at the
        // end uses it to prove that nothing is reported.
        MediationAgent.Interstitial.Revenue = null;
        var rig = Start(t);
        rig.Services.Data.CurrentLevel = 7;
        rig.Until(() => rig.Mediation.IsRewardAdReady() && MediationAgent.IsInterstitialReady());
        // Both baselines are taken after loading, so that only reports caused by the shows below
        // are compared.
        int before = FirebaseAnalyticsClient.Recorded.Count;
        int attributed = Platform.AppsFlyer.AppsFlyerClient.AdRevenueReports.Count;

        rig.Api.ShowReward(null);
        t.World.StepFrames(2);

        var revenue = FirebaseAnalyticsClient.Recorded.Skip(before).Where(r => r.Name.StartsWith("ad_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["ad_impression", "ad_impression_mediation", "ad_revenue_sdk"], revenue.Select(r => r.Name));
        Assert.Equal("ad_platform=ironsource ad_source=simulated_network ad_format=rewarded_video currency=USD value=0.0125",
            string.Join(' ', revenue[0].Parameters));
        Assert.Equal("level=7 ad_format=rewarded_video value=0.0125 currency=USD", string.Join(' ', revenue[2].Parameters));
        var sent = Assert.Single(Platform.AppsFlyer.AppsFlyerClient.AdRevenueReports.Skip(attributed));
        Assert.Equal(new Platform.AppsFlyer.AppsFlyerAdRevenueData("simulated_network", Platform.AppsFlyer.AppsFlyerMediationNetwork.IronSource, "USD", 0.0125), sent.Data);
        Assert.Equal(["country", "ad_unit", "ad_type", "placement"], sent.AdditionalParameters.Select(p => p.Key));

        // The ad is closed directly, without waiting for its countdown. The three seconds let the
        // rewarded show finish before the interstitial is asked for.
        Overlay.Close();
        t.World.StepSeconds(3);
        rig.Api.ShowFull(null, showWithInterval: false);
        t.World.StepFrames(2);
        Assert.True(Overlay.IsOpen);
        // The count is still the three reports of the rewarded ad, so the interstitial on screen
        // added none.
        Assert.Equal(3, FirebaseAnalyticsClient.Recorded.Skip(before).Count(r => r.Name.StartsWith("ad_", StringComparison.Ordinal)));
    }

    [Fact]
    public void ALoadFailureWithoutAnErrorObjectIsReportedWithoutErrorAndRetried()
    {
        using var t = new TestWorld();
        MediationAgent.Interstitial.FillRate = 0f;
        MediationAgent.Interstitial.FailWithoutError = true;
        var rig = Start(t);
        t.World.StepSeconds(5);

        var failed = AdsEvents().Where(e => e.Type == "interstitial" && e.State == "load_failed").ToList();
        Assert.Equal(5, failed.Count);
        // The key is left out of the map altogether, not sent with an empty text.
        Assert.All(failed, e => Assert.False(e.Map.ContainsKey("error")));
        Assert.Equal((0, false), (rig.Mediation.retryAttemptInter, rig.Mediation.interAdsLoading));
    }
}
