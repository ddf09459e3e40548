/*
 * Checks the life of a rewarded ad request: who is answered, with what, in which order, and what
 * the close sets off. ShowReward hands the request to the scripted mediation manager, and the
 * tests then raise its rewarded, failed and closed events by hand. RewardReady decides whether the
 * request is accepted. An earned reward needs the rewarded event before the close; a close without
 * it counts as unearned.
 */
using Engine.Core;
using Game.Foundation.UI;
using Game.Foundation.Events;
using Game.Services.Ads;
using Platform;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Services;

public sealed class RewardTests
{
    [Fact]
    public void AnEarnedRewardReachesTheCallerThenUpdateDataThenTheToast()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        var order = new List<string>();
        EventDispatcher.RegisterListener(EventID.UpdateData, (_, _) => order.Add("UpdateData"));
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, args) => order.Add("toast " + args![0]));
        rig.Mediation.RewardReady = true;

        rig.Api.ShowReward(ok => order.Add("reward " + ok), LocationTracking.GetCoinAds);
        Assert.Empty(order);
        // The earned event comes before the close, as the opposite order would look like an ad
        // closed early. The caller is served first, so listeners to UpdateData already see
        // whatever the caller granted.
        rig.Mediation.RewardAdRewardedEvent("test");
        rig.Mediation.RewardAdCloseEvent("test");

        Assert.Equal(["reward True", "UpdateData", "toast Success Reward"], order);
    }

    [Theory]
    [InlineData(TargetPlatform.Desktop)]
    [InlineData(TargetPlatform.Editor)]
    public void TheFacadeReadsTheDevicesReachabilityAndAReadyRewardIsNotLoadedOffline(TargetPlatform platform)
    {
        using var use = PlatformSettings.Use(platform);
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        rig.Mediation.RewardReady = true;
        var seen = new List<(bool Off, bool Loaded)>();
        // Goes offline and back again, so a reachability value read once and kept would fail on
        // the second or third round. RewardReady stays true throughout, which makes the connection
        // the only reason for IsRewardLoaded to change.
        foreach (bool offline in new[] { false, true, false })
        {
            Reachability.SetOffline(offline);
            Assert.Equal(InternetChecker.HasTurnOffInternet(), rig.Api.HasTurnOffInternet());
            seen.Add((rig.Api.HasTurnOffInternet(), rig.Api.IsRewardLoaded()));
        }
        Assert.Equal([(false, true), (true, false), (false, true)], seen);
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("show failed")]
    [InlineData("not ready")]
    public void AnUnearnedRewardIsAnsweredFalseOnceWithoutPosts(string path)
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        var posts = ServicesRig.RecordEvents(EventID.UpdateData, EventID.ShowToast);
        var answers = new List<bool>();
        // "not ready" is refused within ShowReward itself; the other two paths start an ad and end
        // it without a reward.
        rig.Mediation.RewardReady = path != "not ready";

        rig.Api.ShowReward(answers.Add);
        if (path == "closed early") rig.Mediation.RewardAdCloseEvent("test");
        if (path == "show failed") rig.Mediation.RewardAdShowFailedEvent("test", "no fill");
        // An extra close follows on each path. In "closed early" it is the second one, and it must
        // find no request left to answer, so the list keeps its single false.
        rig.Mediation.RewardAdCloseEvent("test");

        Assert.Equal([false], answers);
        Assert.Empty(posts);
        Assert.False(rig.Api.HaveRewardInFlight);
    }

    [Fact]
    public void ASecondRequestWhileARewardedAdShowsIsRefusedAndTheLateAnswerReachesOnlyTheFirstCaller()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        rig.Mediation.RewardReady = true;
        var first = new List<bool>();
        var second = new List<bool>();
        var third = new List<bool>();

        rig.Api.ShowReward(first.Add);
        rig.Api.ShowReward(second.Add);
        // The refusal comes inside the call and must not overwrite the first caller's callback,
        // which is still waiting for the ad.
        Assert.Equal([false], second);

        rig.Mediation.RewardAdRewardedEvent("test");
        rig.Mediation.RewardAdCloseEvent("test");
        // The first request is finished, so a third is accepted. It has no answer yet because its
        // own ad has not closed, and HaveRewardInFlight is true on its account.
        rig.Api.ShowReward(third.Add);

        Assert.Equal([true], first);
        Assert.Equal([false], second);
        Assert.Empty(third);
        Assert.True(rig.Api.HaveRewardInFlight);
    }

    [Fact]
    public void ARewardedCloseRestartsTheIntervalAndStartsTheNextLoad()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        var m = rig.Mediation;
        m.RewardReady = true;
        // The interval starts out open, so the false after the close can only come from the
        // rewarded ad.
        Assert.True(m.isIntervalShowInter());

        rig.Api.ShowReward(null);
        // Marks the ad as used up before the close, so that the manager has a reason to load: one
        // load is counted and the loading flag stays on.
        m.RewardReady = false;
        m.RewardAdCloseEvent("test");

        Assert.False(m.isIntervalShowInter());
        Assert.Equal((1, true), (m.RewardLoads, m.rewardedAdsLoading));
    }
}
