/*
 * Checks which ad manager the facade picks for a banner and what happens to the other one. The
 * choice depends on the remote BannerConfig record, the caller's argument and which managers
 * WithManagers put in place. The scripted managers count their shows and hides, and the tests
 * compare those counts or the HaveBannerAdsShowing flags. The last test follows the removal of ads
 * through banners, gates and rewarded ads.
 */
using Game.Foundation.Events;
using Game.Services.Ads;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Services;

public sealed class RoutingTests
{
    /// <summary>
    /// AdMob wins only when the record asks for it and the caller does not insist on mediation:
    /// (true, false). Either a caller's request or a record without the setting gives the banner to
    /// mediation.
    /// </summary>
    [Theory]
    // only AdMob banners, the caller asks for the mediation banner: which one shows, which one is hidden
    [InlineData(true, false, "admob", "mediation")]
    [InlineData(true, true, "mediation", "admob")]
    [InlineData(false, false, "mediation", "admob")]
    public void BothManagersShareTheBannerAsTheRemoteRecordAndTheCallerChoose(bool onlyAdmob, bool userMediation, string shown, string hidden)
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers(mediation: true, admob: true),
            $$"""{ "BannerConfig": { "ShowOnlyAdmobBanner": {{(onlyAdmob ? "true" : "false")}} } }""");

        rig.Api.ShowBanner(false, BannerPosition.Top, userMediation, LocationTracking.main_menu, null);

        var counts = new Dictionary<string, (int Shows, int Hides)>
        {
            ["mediation"] = (rig.Mediation.BannerShows.Count, rig.Mediation.BannerHides),
            ["admob"] = (rig.Admob.BannerShows.Count, rig.Admob.BannerHides),
        };
        // The chosen manager shows once and is not hidden, while the other is hidden once without
        // showing, so two banners cannot overlap.
        Assert.Equal((1, 0), counts[shown]);
        Assert.Equal((0, 1), counts[hidden]);
    }

    [Fact]
    public void CollapsibleBannersAndAnAdmobOnlySetUpShowNothing()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers(mediation: false, admob: true));
        // The record does not ask for AdMob banners here, and a missing mediation manager does not
        // make AdMob a fallback, so both calls show nothing.
        rig.Api.ShowBanner(isCollapsibleBanner: true);
        rig.Api.ShowBanner();
        Assert.Empty(rig.Admob.BannerShows);
    }

    [Fact]
    public void HideBannerHidesTheAdmobBannerTooWhenTheFacadeShowedIt()
    {
        using var t = new TestWorld();
        // Both managers are present but the record sends the banner to AdMob, so HideBanner has to
        // reach beyond mediation to take it down.
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers(mediation: true, admob: true), """{ "BannerConfig": { "ShowOnlyAdmobBanner": true } }""");
        var posts = ServicesRig.RecordEvents(EventID.BannerShowing);
        rig.Api.ShowBanner();
        Assert.True(rig.Admob.HaveBannerAdsShowing);

        rig.Api.HideBanner();

        Assert.False(rig.Admob.HaveBannerAdsShowing);
        Assert.False(rig.Mediation.HaveBannerAdsShowing);
        Assert.Contains((EventID.BannerShowing, (object?)false), posts);
    }

    [Fact]
    public void BuyingAdsOffHidesTheBannersAndClosesEveryGateButTheRewardedOne()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        rig.Api.ShowBanner();
        Assert.True(rig.Mediation.HaveBannerAdsShowing);

        // Setting the flag and posting the event are separate steps. The gates follow the flag, as
        // GateTests shows by setting it alone, while the event tells listeners that ads were just
        // bought.
        API.IsRemoveAds = true;
        EventDispatcher.PostEvent(EventID.BuyRemoveAds, rig.Data, null);

        Assert.False(rig.Mediation.HaveBannerAdsShowing);
        Assert.False(API.CanShowBanner || API.CanShowInterNotCheckLevel);
        // A rewarded ad is asked for by the player, and ShowReward still starts one after ads are
        // removed. A null callback is accepted here.
        rig.Mediation.RewardReady = true;
        rig.Api.ShowReward(null);
        Assert.True(rig.Mediation.rewardAdShowing);
    }
}
