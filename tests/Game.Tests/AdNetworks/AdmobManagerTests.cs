/*
 * Runs the AdMob manager against the scripted AdMob client: load retries, app open ads on return
 * to the foreground, paid reports, banners and the play-day counter. Fill rates, currency and
 * revenues are set before Start, because the managers begin loading during start-up. Results are
 * read back from the overlay, the client's load log, the recorded analytics events and the
 * manager's own fields. The client and the overlay are reached through static members, so a test
 * creates its TestWorld before touching them. The play-day test needs no services and puts the
 * manager on a bare object.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Objects;
using Game.Foundation.Events;
using Game.Services.Ads;
using Game.Tests.Services;
using Platform.AdMob;
using Platform.AdOverlay;
using Platform.Analytics;
using static Game.Tests.AdNetworks.AdNetworksRig;

namespace Game.Tests.AdNetworks;

public sealed class AdmobManagerTests
{
    private static void InGameInterstitials(TolvexSettings s, params string[] ids) =>
        s.admobInterstitialID = [new AdsInterIdsGroup { placement = InterPlace.inter_in_game, adsIds = ids.ToList() }];

    /// <summary>
    /// Keeps the order of the client's log and any repeated ids, so a result such as A, B, C, A, B
    /// shows both the rotation and the number of tries.
    /// </summary>
    private static List<string> Loaded(AdMobFormat format) => AdMobAgent.Loads.Where(l => l.Format == format).Select(l => l.AdUnitId).ToList();

    /// <summary>
    /// Frames run between the two focus changes so that the loss is seen before the return. The
    /// three frames after it leave time for an app open ad to reach the overlay.
    /// </summary>
    private static void ReturnToForeground(TestWorld t)
    {
        t.World.Input.Scripted.SetFocus(false);
        t.World.StepFrames(2);
        t.World.Input.Scripted.SetFocus(true);
        t.World.StepFrames(3);
    }

    [Fact]
    public void FailedInterstitialLoadsRotateThroughTheGroupAndTheNextSeriesStartsWhereTheLastEnded()
    {
        using var t = new TestWorld();
        AdMobAgent.Interstitial.FillRate = 0f;
        var rig = Start(t, settings: s => InGameInterstitials(s, "A", "B", "C"));
        t.World.StepSeconds(5);

        // Five failed loads over three ids use indexes 0, 1, 2, 0, 1, which leaves the index at 2.
        // A finished series also has its retry count back at 0 and its loading flag off; otherwise
        // the next request could not start a new one.
        Assert.Equal(["A", "B", "C", "A", "B"], Loaded(AdMobFormat.Interstitial));
        Assert.Equal((2, 0, false), (rig.Admob.currentInterIndexID, rig.Admob.retryAttemptInter, rig.Admob.interAdsLoading));

        var answers = new List<bool>();
        rig.Api.ShowFullAdmob(answers.Add);
        Assert.Equal([false], answers);
        // The refused show starts a new series. Its first load is the sixth overall and uses C,
        // the id at the index left behind, not A.
        Assert.Equal("C", Loaded(AdMobFormat.Interstitial)[5]);
    }

    [Fact]
    public void AnAppOpenAdOnReturnPausesTheGameRestoresItOnCloseAndTheIntervalHoldsTheNextOneBack()
    {
        using var t = new TestWorld();
        var rig = Start(t);
        rig.Until(rig.Admob.IsAppOpenAdAvailable);
        // A scale other than 1 shows that closing the ad restores the earlier value instead of
        // just writing 1.
        Time.TimeScale = 0.5f;

        ReturnToForeground(t);

        Assert.Equal((true, FullScreenAdKind.AppOpen), (Overlay.IsOpen, Overlay.Kind));
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        var names = EventNames();
        Assert.Equal(["app_open_resume", "app_open_resume_d0"], names.Where(n => n.StartsWith("app_open_resume", StringComparison.Ordinal)));
        Assert.Contains(AdsEvents(), e => e.Type == "app_open" && e.State == "show_success" && e.Map["ad_network"] == "admob");

        t.World.StepSeconds(3.1);
        rig.Tap(Overlay.CloseButton);
        Assert.Equal((0.5f, 1f, false), (Time.TimeScale, AudioListener.Volume, Overlay.IsOpen));

        // Waiting for a fresh ad first means that the interval, not a missing ad, keeps the
        // overlay closed on this second return. Thirty seconds later the same return shows the ad.
        rig.Until(rig.Admob.IsAppOpenAdAvailable);
        ReturnToForeground(t);
        Assert.False(Overlay.IsOpen);
        t.World.StepSeconds(30);
        ReturnToForeground(t);
        Assert.True(Overlay.IsOpen);
    }

    [Fact]
    public void AnAppOpenAdStaysOnScreenAndKeepsTheGamePausedAcrossASceneSwitch()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register("Other", _ => new GameObject("OtherRoot"));
        var rig = Start(t);
        // These objects belong to the first scene. Without this step, loading "Other" would
        // destroy the services while the ad is still open.
        foreach (var kept in new Component[] { rig.Api, rig.Services.Data, rig.Services.Remote }) EngineObject.DontDestroyOnLoad(kept.gameObject);
        rig.Until(rig.Admob.IsAppOpenAdAvailable);

        rig.Admob.ShowAdIfAvailable(false);
        t.World.StepFrames(2);
        t.World.Scenes.LoadAsync("Other");
        rig.Until(() => t.World.Scenes.ActiveScene.Name == "Other");
        t.World.StepFrames(2);

        Assert.True(Overlay.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        // The close must still work after the switch: the time scale goes from 0 back to 1 even
        // though the scene that was paused is gone.
        t.World.StepSeconds(3.1);
        rig.Tap(Overlay.CloseButton);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnExpiredOrFailedAppOpenAdIsDroppedSoANewOneLoads(bool failToShow)
    {
        using var t = new TestWorld();
        var rig = Start(t);
        rig.Until(rig.Admob.IsAppOpenAdAvailable);
        // The first ad is kept so that the wait below can tell a replacement from the same ad
        // still being available, and so that its destruction can be checked.
        var first = rig.Admob.appOpenAd;
        if (failToShow) AdMobAgent.AppOpen.FailToShow = true;
        else
        {
            // One long frame carries the clock a minute past the ad's lifetime, which avoids
            // stepping through all the frames in between.
            t.Clock.NextFrame(AdmobManager.AppOpenLifetime.TotalSeconds + 60);
            t.World.Step();
        }

        ReturnToForeground(t);
        rig.Until(() => rig.Admob.IsAppOpenAdAvailable() && !ReferenceEquals(rig.Admob.appOpenAd, first));

        Assert.False(Overlay.IsOpen);
        Assert.True(first!.IsDestroyed);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        // An expired ad is dropped without a show attempt and so sends no show_failed event. An ad
        // that fails to show sends exactly one.
        Assert.Equal(failToShow ? 1 : 0, AdsEvents().Count(e => e.Type == "app_open" && e.State == "show_failed"));
    }

    [Fact]
    public void AppOpenLoadsWithoutAnErrorObjectMoveThroughTheGroupAndStopAfterFive()
    {
        using var t = new TestWorld();
        AdMobAgent.AppOpen.FillRate = 0f;
        // The load then fails with no error object, and the manager must still report it and go on
        // to the next id.
        AdMobAgent.AppOpen.FailWithoutError = true;
        var rig = Start(t, settings: s => s.admobAppOpenID = [new AdsIdsGroup { placement = AdmobManager.AppOpenPlacement.app_open_resume, adsIds = ["R1", "R2"] }]);
        t.World.StepSeconds(5);

        // With two ids the five tries are R1, R2, R1, R2, R1: the series ends by its number of
        // tries, not at the end of the group.
        Assert.Equal(["R1", "R2", "R1", "R2", "R1"], Loaded(AdMobFormat.AppOpen));
        var failed = AdsEvents().Where(e => e.Type == "app_open" && e.State == "load_failed").ToList();
        Assert.Equal(5, failed.Count);
        Assert.All(failed, e => Assert.Equal("app_open_resume", e.Map["placement"]));
        Assert.Equal((0, false), (rig.Admob.retryAttemptAppOpen, rig.Admob.appOpenAdsLoading));
    }

    [Fact]
    public void PaidReportsFollowTheShownAdWithTheCurrencyOfTheirSource()
    {
        using var t = new TestWorld();
        AdMobAgent.CurrencyCode = "EUR";
        AdMobAgent.Interstitial.Revenue = 0.0042;
        AdMobAgent.AppOpen.Revenue = 0.0015;
        var rig = Start(t);
        rig.Services.Data.CurrentLevel = 3;
        rig.Until(() => rig.Admob.interstitial is not null && rig.Admob.IsAppOpenAdAvailable());
        // Events from start-up and loading are skipped by this count, so only those caused by the
        // two shows are compared.
        int before = FirebaseAnalyticsClient.Recorded.Count;

        rig.Api.ShowFullAdmob(null, showWithInterval: false);
        t.World.StepSeconds(5.1);
        rig.Tap(Overlay.CloseButton);
        t.World.StepSeconds(1);
        rig.Admob.ShowAdIfAvailable(false);
        t.World.StepFrames(2);

        var paid = FirebaseAnalyticsClient.Recorded.Skip(before).Where(r => r.Name.StartsWith("ad_", StringComparison.Ordinal))
            .Select(r => r.Name + " " + string.Join(' ', r.Parameters)).ToList();
        // Each shown ad gives three reports, in the order the ads were shown. The client's EUR
        // appears only in the interstitial's ad_revenue_sdk; both impression events say USD, and
        // the app open ad says USD throughout. Level 3 is the CurrentLevel set above.
        Assert.Equal([
            "ad_impression ad_platform=admob ad_format=interstitial currency=USD value=0.0042",
            "ad_impression_admob ad_platform=admob ad_format=interstitial currency=USD value=0.0042",
            "ad_revenue_sdk level=3 ad_platform=admob ad_format=interstitial currency=EUR value=0.0042",
            "ad_impression ad_platform=admob ad_format=app_open currency=USD value=0.0015",
            "ad_impression_admob ad_platform=admob ad_format=app_open currency=USD value=0.0015",
            "ad_revenue_sdk level=3 ad_platform=admob ad_format=app_open currency=USD value=0.0015",
        ], paid);
    }

    [Fact]
    public void WithOnlyAdmobBannersTheBannerLoadsAShowElsewhereReplacesItAndTheBannerOnScreenReportsWhatItEarned()
    {
        using var t = new TestWorld();
        AdMobAgent.Banner.Revenue = 0.0005;
        var rig = Start(t, """{ "BannerConfig": { "ShowOnlyAdmobBanner": true } }""");
        rig.Until(() => rig.Admob.bannerLoaded);
        var first = rig.Admob.bannerView!;
        Assert.Equal((AdMobAdPosition.Bottom, true), (first.Position, first.IsOnScreen));
        int before = FirebaseAnalyticsClient.Recorded.Count;
        var posts = ServicesRig.RecordEvents(EventID.BannerShowing);

        // Moved before the first banner was up long enough to earn: only the new one reports.
        rig.Api.ShowBanner(false, BannerPosition.Top);
        Assert.True(first.IsDestroyed);
        rig.Until(() => rig.Admob.bannerView is { IsLoaded: true });
        // Half a second beyond the viewable time lets the new banner earn, and the three reports
        // expected below show that it did so once.
        t.World.StepSeconds(AdSimulation.BannerViewableSeconds + 0.5);

        var second = rig.Admob.bannerView!;
        Assert.Equal((AdMobAdPosition.Top, true), (second.Position, second.IsOnScreen));
        Assert.Same(second, AdMobAgent.BannerOnScreen);
        // The id appears twice because moving the banner destroys the old view and loads a second
        // one, instead of repositioning the first.
        Assert.Equal(["standin-banner-1", "standin-banner-1"], Loaded(AdMobFormat.Banner));
        Assert.Equal((EventID.BannerShowing, (object?)true), posts[^1]);
        var paid = FirebaseAnalyticsClient.Recorded.Skip(before).Where(r => r.Name.StartsWith("ad_", StringComparison.Ordinal))
            .Select(r => r.Name + " " + string.Join(' ', r.Parameters)).ToList();
        Assert.Equal([
            "ad_impression ad_platform=admob ad_format=banner currency=USD value=0.0005",
            "ad_impression_admob ad_platform=admob ad_format=banner currency=USD value=0.0005",
            "ad_revenue_sdk level=0 ad_platform=admob ad_format=banner currency=USD value=0.0005",
        ], paid);
    }

    [Fact]
    public void ABannerThatFinishesLoadingAfterTheAdsWereRemovedIsHiddenAtOnce()
    {
        using var t = new TestWorld();
        var rig = Start(t, """{ "BannerConfig": { "ShowOnlyAdmobBanner": true } }""");
        rig.Until(() => rig.Admob.bannerView is not null);
        // The view exists but its load has not finished. RemoveAds has to be set inside this gap,
        // or the test would cover an already visible banner instead.
        Assert.False(rig.Admob.bannerLoaded);
        Game.Foundation.Data.GameData.Instance!.RemoveAds = true;

        rig.Until(() => rig.Admob.bannerLoaded);

        Assert.False(rig.Admob.bannerView!.IsOnScreen);
        Assert.False(rig.Admob.bannerAdShowing);
        Assert.False(AdOverlayHost.Existing!.Banner(AdMobClient.DisplayName).IsShowing);
    }

    /// <summary>
    /// The clock starts at 23:59. 120 seconds later it is past midnight and into the new year, so
    /// the cohort day goes from 0 to 1; 30 seconds later it is still the same day, so it stays 0.
    /// Three days later it is also 1, because days played are counted, not days elapsed.
    /// </summary>
    [Theory]
    [InlineData(2028, 12, 31, 120, 1)]
    [InlineData(2026, 6, 15, 30, 0)]
    [InlineData(2026, 6, 15, 3 * 86400, 1)]
    public void ThePlayDayCounterCountsEachNewDayOnceAcrossNewYear(int year, int month, int day, int secondsLater, int cohortAfter)
    {
        using var t = new TestWorld();
        t.Clock.StartLocal = new DateTime(year, month, day, 23, 59, 0, DateTimeKind.Local);
        var admob = new GameObject("Admob").AddComponent<AdmobManager>();
        t.World.Step();
        Assert.Equal((0, AdmobManager.DayKey(t.Clock.StartLocal)), (AdmobManager.CurrentCohortDay, AdmobManager.CurrentPlayDay));

        t.Clock.NextFrame(secondsLater);
        t.World.Step();
        // The second call falls on the same day as the first and must not count that day again.
        admob.InitStart();
        admob.InitStart();

        Assert.Equal(cohortAfter, AdmobManager.CurrentCohortDay);
        Assert.Equal(AdmobManager.DayKey(Time.Now), AdmobManager.CurrentPlayDay);
    }
}
