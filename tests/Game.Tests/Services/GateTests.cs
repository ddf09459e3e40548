/*
 * Checks the static gates on API that decide whether an ad may show, and how the facade answers a
 * caller it turns away. The gates combine the unlocked level, the removed-ads flag, the tracking
 * step and the arrival of the remote configuration. Tests set those inputs directly after the rig
 * has started, since start-up writes some of them itself.
 */
using Game.Services.Ads;

namespace Game.Tests.Services;

public sealed class GateTests
{
    [Fact]
    public void EveryGateIsClosedUntilTheRemoteConfigurationIsIn()
    {
        using var t = new TestWorld();
        ServicesRig.Start(t, configured: false);
        Assert.False(API.adsConfigLoaded);
        Assert.False(API.CanShowInter || API.CanShowInterNotCheckLevel || API.CanShowBanner || API.CanShowCollapsibleBanner
            || API.CanShowNative || API.CanShowPubscaleNative || API.CanShowAppOpen || API.CanShowAppOpenNotCheckLevel);
    }

    /// <summary>
    /// The threshold is inclusive: level 3 against 3 opens the gates, while 2 against 3 closes the
    /// level-checked ones and leaves the two that ignore the level open. Removed ads close all
    /// five. An unfinished tracking step closes just the app-open pair.
    /// </summary>
    [Theory]
    // unlocked, threshold, ads removed, tracking done: interstitial, without level, banner, app-open, app-open without level
    [InlineData(3, 3, false, true, true, true, true, true, true)]
    [InlineData(2, 3, false, true, false, true, false, false, true)]
    [InlineData(5, 0, true, true, false, false, false, false, false)]
    [InlineData(5, 0, false, false, true, true, true, false, false)]
    public void GatesFollowTheLevelThresholdTheRemovedAdsAndTheTrackingStep(int unlocked, int threshold, bool removeAds, bool att,
        bool inter, bool interAnyLevel, bool banner, bool appOpen, bool appOpenAnyLevel)
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t);
        rig.Data.LevelUnlocked = unlocked;
        API.levelStartShowInter = API.levelStartShowBanner = API.levelStartShowAppOpen = threshold;
        API.IsRemoveAds = removeAds;
        ATT.attTrackingDone = att;

        Assert.Equal(unlocked, rig.Data.LevelUnlocked);
        Assert.Equal((inter, interAnyLevel, banner, appOpen, appOpenAnyLevel),
            (API.CanShowInter, API.CanShowInterNotCheckLevel, API.CanShowBanner, API.CanShowAppOpen, API.CanShowAppOpenNotCheckLevel));
    }

    [Fact]
    public void ARefusedInterstitialIsAnsweredFalseWithinTheCallAndTheStartAdIgnoresTheLevel()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        // Level 1 is below the threshold of 4, so the call is refused even though an ad is ready.
        rig.Data.LevelUnlocked = 1;
        API.levelStartShowInter = 4;
        rig.Mediation.InterReady = true;

        var answers = new List<bool>();
        rig.Api.ShowFull(answers.Add);
        Assert.Equal([false], answers);

        // With both checks off the same ready ad shows. The true answer is expected once the ad
        // closes, so the list holds the earlier false followed by true.
        rig.Api.ShowFull(answers.Add, showWithInterval: false, checkWithLevel: false);
        Assert.True(rig.Mediation.interstitialAdShowing);
        rig.Mediation.InterAdCloseEvent("test");
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void WithoutAManagerInterstitialsAndRewardsAreAnsweredFalseAtOnceAndBannersDoNothing()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t);
        // One shared list records the three kinds of request, so the order and the single answer
        // to each are checked together.
        var answers = new List<string>();
        rig.Api.ShowFull(ok => answers.Add("full " + ok));
        rig.Api.ShowFullAdmob(ok => answers.Add("admob " + ok));
        rig.Api.ShowReward(ok => answers.Add("reward " + ok));
        rig.Api.ShowBanner();
        rig.Api.HideBanner();
        Assert.Equal(["full False", "admob False", "reward False"], answers);
        Assert.False(rig.Api.HaveRewardInFlight);
    }
}
