/*
 * Calls IsInterAdReady on either network's manager and checks its answer together with the two
 * "ads" events it sends. The first event says whether an ad can be served and the second whether
 * the interval allows one; the second is sent even when the first has failed. Only events after
 * the count taken just before the call are compared.
 */
using Game.Services.Ads;
using Platform.Mediation;
using static Game.Tests.AdNetworks.AdNetworksRig;

namespace Game.Tests.AdNetworks;

public sealed class ReadinessCheckTests
{
    [Theory]
    // network, the interstitial level, the interval restarted just now, the check with the interval → answer, reports
    [InlineData("mediation", 0, false, true, true, "server_ready", "interval_ready")]
    [InlineData("mediation", 0, true, true, false, "server_ready", "interval_failed")]
    [InlineData("mediation", 0, true, false, true, "server_ready", "interval_ready")]
    [InlineData("mediation", 99, false, true, false, "server_failed", "interval_ready")]
    [InlineData("admob", 0, false, true, true, "server_ready", "interval_ready")]
    [InlineData("admob", 0, true, true, false, "server_ready", "interval_failed")]
    public void AReadinessCheckSendsExactlyItsTwoAdsReports(string network, int level, bool intervalRunning, bool withInterval,
        bool ready, string server, string interval)
    {
        using var t = new TestWorld();
        var rig = Start(t, $$"""{ "ApiInfor": { "LevelStartShowInter": {{level}}, "InterstitialInterval": 30, "AdmobInterstitialInterval": 30 } }""");
        AdsManager manager = network == "admob" ? rig.Admob : rig.Mediation;
        // With the level at 99 no interstitial gets ready and the wait would fail, so that row
        // just runs for two seconds.
        if (level == 0) rig.Until(() => network == "admob" ? rig.Admob.interstitial is not null : MediationClient.Agent.IsInterstitialReady());
        else t.World.StepSeconds(2);
        if (intervalRunning) manager.ResetTimeShowInterstitial();
        int before = AdsEvents().Count;

        bool answer = manager.IsInterAdReady(withInterval);

        var sent = AdsEvents().Skip(before).Select(e => (e.Type, e.State, e.Map["location"], e.Map.Count)).ToArray();
        Assert.Equal(ready, answer);
        // The map size of 3 means type, state and location, with no further parameters.
        Assert.Equal([("interstitial", server, "none", 3), ("interstitial", interval, "none", 3)], sent);
    }
}
