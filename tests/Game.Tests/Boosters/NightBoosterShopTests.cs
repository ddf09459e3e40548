using Engine.Objects;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.Match;
using Game.Services.Mediation;
using Game.Tests.AdNetworks;
using Game.Tests.Match;
using Game.Tests.UI;
using Game.UI;
using Platform.Mediation;
using static Game.Foundation.Data.SkillNameType;

namespace Game.Tests.Boosters;

public sealed class NightBoosterShopTests
{
    private static ShopBoosterPopup Shop() => Assert.IsType<ShopBoosterPopup>(CanvasManager.IsSpecificUIShown(GlobalUIInfo.SkillPopup));

    private static void Tap(MatchRig rig, Component c)
    {
        rig.World.Input.SimulateTap(ScreenWorld.CentreOf(c));
        rig.World.StepFrames(2);
    }

    // Each showing forgets the boosters of an earlier showing; the last crewmate card is the night's
    // own booster, a monster gets three cards with its own speed icon; only the try buttons show;
    // the match controller closes the shop when the waiting room ends.
    [Theory]
    [InlineData(0, TypeCharacter.Crewlet, new[] { BoostSpeed, ShowMap, MoreTime, MoreBox })]
    [InlineData(1, TypeCharacter.Crewlet, new[] { BoostSpeed, ShowMap, MoreTime, MoreFood })]
    [InlineData(2, TypeCharacter.Crewlet, new[] { BoostSpeed, ShowMap, MoreTime, MoreFuse })]
    [InlineData(3, TypeCharacter.Crewlet, new[] { BoostSpeed, ShowMap, MoreTime, MorePin })]
    [InlineData(1, TypeCharacter.Cyravok, new[] { BoostSpeed, ShowMap, MoreTime })]
    [InlineData(2, TypeCharacter.OrangeMonster, new[] { BoostSpeed, ShowMap, MoreTime })]
    public void TheShopDealsTheRolesCardsAndClosesWhenTheWaitingRoomEnds(int night, TypeCharacter role, SkillNameType[] cards)
    {
        using var rig = MatchRig.Open(night, role: role, fixtures: role != TypeCharacter.Crewlet, waiting: 3,
            real: [GlobalUIInfo.SkillPopup], stands: () => GameController.listSkillAdded.Add(ShowMap));
        rig.World.StepFrames(2);

        var shown = Shop().listItem.Where(c => c.gameObject.ActiveSelf).ToArray();
        Assert.Equal(cards, shown.Select(c => c.itemInfo));
        Assert.All(shown, c => Assert.Equal((false, false, true), (c.equipButton!.gameObject.ActiveSelf, c.buyWithDiamondButton!.gameObject.ActiveSelf, c.tryButton!.gameObject.ActiveSelf)));
        Assert.Equal(GameIcons.Skill(BoostSpeed, (int)role), shown[0].skillIconImage!.Sprite!.Name);
        Assert.Equal(["", "", "+30s"], shown.Take(3).Select(c => c.valueItemText!.Value));
        Assert.Empty(GameController.listSkillAdded);

        rig.ToMatch();
        rig.World.StepFrames(2);
        Assert.Null(CanvasManager.IsSpecificUIShown(GlobalUIInfo.SkillPopup));
    }

    // The waiting room stands still while the try's ad is up and goes on after it, watched or not;
    // a watched ad adds its diamond and the booster once, and its try button goes, so a second try
    // of it cannot be made; with no ad to show nothing changes and the countdown runs on.
    [Theory]
    [InlineData("no ad", 0f, 0.0, false)]
    [InlineData("closed early", 1f, 2.0, false)]
    [InlineData("watched", 1f, 8.2, true)]
    public void ATryPausesTheWaitingRoomAndAWatchedAdAddsTheBoosterOnce(string path, float fill, double watched, bool rewarded)
    {
        _ = path;
        using var rig = MatchRig.Open(night: 2, waiting: 60, real: [GlobalUIInfo.SkillPopup],
            stands: () => MediationClient.Agent.Rewarded.FillRate = fill);
        var mediation = (IronScrManager)Game.Services.Ads.API.Instance!.adsManager!;
        if (fill > 0f) Assert.True(rig.World.StepUntil(mediation.IsRewardAdReady, 600));
        rig.World.StepSeconds(1.5);
        var card = Shop().listItem[3];
        int diamonds = GameData.Instance!.Diamond;

        Tap(rig, card.tryButton!);
        float atTap = rig.Controller.currentTimeCountdownWatingRoom;
        Assert.True(atTap < 60f);
        if (AdNetworksRig.Overlay.IsOpen)
        {
            rig.World.StepSeconds(watched);
            Assert.Equal((atTap, true), (rig.Controller.currentTimeCountdownWatingRoom, rig.Controller.stopCountDownWating));
            rig.World.Input.SimulateTap(ScreenWorld.CentreOf(AdNetworksRig.Overlay.CloseButton));
            rig.World.StepFrames(5);
            Assert.Contains(AdNetworksRig.AdsEvents(), e => e.Type == "rewarded" && e.Map["location"] == "TrySkill");
        }

        Assert.Equal(diamonds + (rewarded ? 1 : 0), GameData.Instance.Diamond);
        Assert.Equal(rewarded ? [MoreFuse] : [], GameController.listSkillAdded);
        Assert.Equal(!rewarded, card.tryButton!.gameObject.ActiveSelf);
        Assert.Equal(rewarded ? 1 : 0, rig.ModeAnalytics.Count(n => n == "Get_Normal_Booster_MoreFuse"));
        // The network answers a moment after the close; from then on the waiting room counts again.
        Assert.True(rig.World.StepUntil(() => !rig.Controller.stopCountDownWating, 30));
        float before = rig.Controller.currentTimeCountdownWatingRoom;
        rig.World.StepSeconds(2.05);
        Assert.Equal(before - 2f, rig.Controller.currentTimeCountdownWatingRoom);
    }
}
