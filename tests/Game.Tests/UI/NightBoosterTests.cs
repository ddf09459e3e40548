using Engine.UI;
using Game.Foundation.Data;
using Game.Match;
using Game.Services.Mediation;
using Game.Tests.AdNetworks;
using Game.Tests.Crew;
using Game.Tests.Match;
using Platform.AdOverlay;
using Platform.Mediation;

namespace Game.Tests.UI;

public sealed class NightBoosterTests
{
    // A 150 s match: the booster needs an ad for 130 s while its fill empties and its seconds count
    // down (one behind the fill, then emptied below 0); a match under 20 s makes it free at once.
    [Fact]
    public void TheBoosterNeedsAnAdUntilTwentySecondsBeforeTheEnd()
    {
        using var rig = MatchRig.Open(night: 1, role: TypeCharacter.Cyravok, waiting: 1, fixtures: true);
        rig.ToMatch();
        var menu = rig.Menu;
        var seen = new List<(double At, float Fill, bool Ad, bool Free, string Seconds)>();
        double at = 0;
        foreach (double next in new[] { 0.5, 1.5, 65.5, 129.8, 130.2, 131.5, 132.5 })
        {
            rig.Wait(next - at);
            at = next;
            seen.Add((at, MathF.Round(menu.countdownBoosterImg!.FillAmount, 2), menu.adsBooster!.ActiveSelf, menu.freeBooster, menu.countdownBoosterTxt!.Value));
        }

        Assert.True(menu.boosterBtn!.gameObject.ActiveSelf);
        Assert.Equal(
        [
            (0.5, 1f, true, false, ""), (1.5, 0.99f, true, false, "130"), (65.5, 0.5f, true, false, "66"), (129.8, 0f, true, false, "2"),
            (130.2, 0f, false, true, "1"), (131.5, 0f, false, true, "0"), (132.5, 0f, false, true, ""),
        ], seen);
    }

    // A short match's booster is free at once and a press boosts without an ad.
    [Fact]
    public void AMatchShorterThanTwentySecondsGivesAFreeBoosterAtOnce()
    {
        using var rig = MatchRig.Open(night: 1, role: TypeCharacter.Cyravok, waiting: 1, match: 15, fixtures: true);
        rig.ToMatch();
        rig.World.StepFrames(2);
        var menu = rig.Menu;
        Assert.Equal((0f, false, true), (menu.countdownBoosterImg!.FillAmount, menu.adsBooster!.ActiveSelf, menu.freeBooster));
        int diamonds = GameData.Instance!.Diamond;

        CrewFixture.Tap(rig, "boosterBtn");

        Assert.Equal([SkillNameType.BoostSpeed], GameController.listSkillAdded);
        Assert.False(menu.boosterBtn!.gameObject.ActiveSelf);
        Assert.Equal(diamonds, GameData.Instance.Diamond);
        Assert.False(AdNetworksRig.Overlay.IsOpen);
        rig.Wait(1.5);
        Assert.Equal("", menu.countdownBoosterTxt!.Value);
    }

    // Before the cooldown ends the booster costs a rewarded ad at the boss booster's placement:
    // watched, it adds a diamond, boosts and hides; with no ad to show, or closed early, nothing changes.
    [Theory]
    [InlineData("no ad", 0f, 0.0, false)]
    [InlineData("closed early", 1f, 2.0, false)]
    [InlineData("watched", 1f, 8.2, true)]
    public void TheBoostersAdBoostsOnlyWhenWatched(string path, float fill, double watched, bool rewarded)
    {
        _ = path;
        using var rig = MatchRig.Open(night: 1, role: TypeCharacter.Cyravok, waiting: 1, fixtures: true, stands: () => MediationClient.Agent.Rewarded.FillRate = fill);
        rig.ToMatch();
        var mediation = (IronScrManager)Game.Services.Ads.API.Instance!.adsManager!;
        if (fill > 0f) Assert.True(rig.World.StepUntil(mediation.IsRewardAdReady, 600));
        int diamonds = GameData.Instance!.Diamond;

        CrewFixture.Tap(rig, "boosterBtn");
        Assert.Equal(fill > 0f, AdNetworksRig.Overlay.IsOpen);
        if (AdNetworksRig.Overlay.IsOpen)
        {
            rig.World.StepSeconds(watched);
            rig.World.Input.Scripted.Tap(((RectTransform)AdNetworksRig.Overlay.CloseButton.transform).ScreenRect.Center);
            rig.World.StepFrames(5);
            Assert.Contains(AdNetworksRig.AdsEvents(), e => e.Type == "rewarded" && e.Map["location"] == "BoosterBoss");
        }

        Assert.Equal(diamonds + (rewarded ? 1 : 0), GameData.Instance.Diamond);
        Assert.Equal(rewarded, GameController.listSkillAdded.Contains(SkillNameType.BoostSpeed));
        Assert.Equal(!rewarded, rig.Menu.boosterBtn!.gameObject.ActiveSelf);
        Assert.False(rig.Menu.freeBooster);
    }
}
