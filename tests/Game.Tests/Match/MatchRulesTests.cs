/*
 * Plays a stepped night and checks rules around the match itself: boosters picked before it
 * starts, the in-level booster's cooldown, the target count, the level's canvas and the opening
 * guide. Each test opens a rig, acts on the controller, the menu or static game data, and reads
 * the result back, stepping the clock by hand where time matters. Boosters and target counts sit
 * in static lists, so whether a test writes to them before or after opening the night decides what
 * it proves.
 */
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Match;

namespace Game.Tests.Match;

public sealed class MatchRulesTests
{
    [Fact]
    public void BoostersAreKeptWithTheirDuplicatesAndMoreTimeLengthensTheMatch()
    {
        using var rig = MatchRig.Open(night: 1);
        int updates = 0;
        EventDispatcher.RegisterListener(EventID.UpdateSkill, (_, _) => updates++);

        // The listener is added after the night opens, so the three updates counted come from
        // these calls, the repeated booster included.
        rig.Controller.CheckSkillAdded(SkillNameType.BoostSpeed);
        rig.Controller.CheckSkillAdded(SkillNameType.MoreTime);
        rig.Controller.CheckSkillAdded(SkillNameType.BoostSpeed);

        Assert.Equal([SkillNameType.BoostSpeed, SkillNameType.MoreTime, SkillNameType.BoostSpeed], GameController.listSkillAdded);
        // The scene's 150 s plus 30 s for the booster; the clock is raised with it, so the match
        // later starts at 03:00.
        Assert.Equal(180f, rig.Controller.timeGamePlay);
        Assert.Equal(180f, rig.Controller.currentTimeCountdown);
        Assert.Equal(3, updates);
        Assert.Equal(["Get_Normal_Booster_BoostSpeed", "Get_Normal_Booster_MoreTime", "Get_Normal_Booster_BoostSpeed"], rig.ModeAnalytics.Where(n => n.StartsWith("Get_", StringComparison.Ordinal)));
        rig.ToMatch();
        Assert.Equal("03:00", rig.Menu.timeCountdownGamePlayText!.Value);
    }

    // Only a monster without the speed booster gets the in-level booster's cooldown, the match less 20 s.
    [Theory]
    [InlineData(TypeCharacter.Cyravok, false, 130)]
    [InlineData(TypeCharacter.Cyravok, true, 0)]
    [InlineData(TypeCharacter.Crewlet, false, 0)]
    public void TheInLevelSpeedBoosterIsAMonstersWithoutTheBooster(TypeCharacter role, bool boosted, int cooldown)
    {
        using var rig = MatchRig.Open(night: 1, role: role, waiting: 1);
        if (boosted) GameController.listSkillAdded.Add(SkillNameType.BoostSpeed);
        rig.ToMatch();

        // 150 s less 20 s gives 130, read on the frame the match starts.
        Assert.Equal(cooldown, rig.Menu.currCooldownBoosterTime);
    }

    [Fact]
    public void TheNightsTargetStartsFromItsStartValueAndTheSettingsHideTheLevelsCanvas()
    {
        // Set before the night opens, so opening has to replace the leftover 3 with the start
        // value.
        GameData.NightTargetObjects[1] = 3;
        using var rig = MatchRig.Open(night: 1);

        Assert.Equal(GameData.StartNightTargetObjects[1], GameData.NightTargetObjects[1]);
        // No frame is stepped between the post and the check, so the canvas must change within the
        // event itself.
        rig.Menu.PostEvent(EventID.OpenSetting);
        Assert.False(rig.Controller.canvasGamePlay!.ActiveSelf);
        rig.Menu.PostEvent(EventID.CloseSetting);
        Assert.True(rig.Controller.canvasGamePlay.ActiveSelf);
    }

    // The very first night shows every slot, bursts on the target after 5 s and hides the slots, then
    // the red guide's bubble shows 3 s later for 5 s; a later night has the guide say its line for 15 s.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTutorialRunsOnTheVeryFirstNightAndTheGuidesLineOnTheOthers(bool firstEver)
    {
        using var rig = MatchRig.Open(night: 0, firstEver: firstEver, fixtures: true);
        rig.Wait(0.3);
        var target = rig.Level.targetkeylevel!;
        var bubble = rig.Level.bossRedController!.canvasController!.boxChatImage!.gameObject;
        int slots() => target.listSpriteRenderItem.Count(s => s.gameObject.ActiveSelf);

        if (firstEver)
        {
            Assert.Equal(15, slots());
            // The checks fall 0.3, 5.3, 8.4 and 13.4 s after opening, a few tenths past the
            // changes due at about 5, 8 and 13 s.
            rig.Wait(5);
            Assert.Equal(0, slots());
            Assert.Single(FixtureTemplates.Active(NamePrefabPool.MysticExplosionVFX));
            Assert.False(bubble.ActiveSelf);
            rig.Wait(3.1);
            Assert.True(bubble.ActiveSelf);
            rig.Wait(5);
            Assert.False(bubble.ActiveSelf);
        }
        else
        {
            Assert.Equal(0, slots());
            Assert.True(bubble.ActiveSelf);
            Assert.Equal(Game.Content.Look.GameIcons.Get(GameData.Instance!.assetRef!.iconKeychapter[0].iconKey[0]), rig.Level.bossRedController.canvasController.iconItemBoxChat!.Sprite);
            // At 14.8 s after opening the line still shows and at 15.4 s it is gone, which
            // brackets the 15 s.
            rig.Wait(14.5);
            Assert.True(bubble.ActiveSelf);
            rig.Wait(0.6);
            Assert.False(bubble.ActiveSelf);
        }
        rig.Level.DisableBossRed();
        Assert.False(rig.Level.bossRedController.gameObject.ActiveSelf);
    }
}
