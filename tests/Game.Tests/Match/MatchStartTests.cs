/*
 * Checks how a night begins, from the frame it opens to the frame the match starts. The path runs
 * from the role choice, by chooser, tool option or automatically, through the level's setup a
 * tenth of a second later, to the waiting room's countdown and the opening of its doors. Tests
 * that pass a null role leave the choice to the game; the others let the rig's tool option answer
 * it while the night opens. The rig has already run one frame when a test gets it, so the first
 * checks read the state after that frame.
 */
using System.Numerics;
using Engine.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Match;
using Game.Match.Characters;

namespace Game.Tests.Match;

public sealed class MatchStartTests
{
    // The first-ever night skips the chooser and the booster shop and waits 15 s; a challenge night
    // skips the chooser but opens the shop; a later night shows the chooser and waits for it.
    [Theory]
    [InlineData("first ever", 0, true, false, 15f, false, false)]
    [InlineData("later", 1, false, false, 10f, true, false)]
    [InlineData("challenge", 2, false, true, 10f, false, true)]
    public void TheNightOpensOnItsPath(string path, int night, bool firstEver, bool challenge, float waiting, bool chooser, bool shop)
    {
        // The path only labels the case in the test results.
        _ = path;
        using var rig = MatchRig.Open(night, firstEver, challenge, role: null);

        Assert.Equal(waiting, rig.Controller.timeWatingRoom);
        Assert.Equal(chooser, rig.Menu.chooseCharacterPopup!.ActiveSelf);
        Assert.Equal(shop ? 1 : 0, rig.PushesOf(GlobalUIInfo.SkillPopup).Count);
        Assert.Equal(7f, Engine.Rendering.Camera.Main!.OrthographicSize);
        // Analytics use the 0-based index, so night 1 sends Play_Mode_1 although its scene is
        // Level_2 and its banner reads DAY 2.
        string n = night.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(["Play_Mode_" + n, "F_Play_Mode_" + n], rig.ModeAnalytics);
        Assert.True(rig.Record.FirstPlayNights);
        // Without a choice nothing counts down; with one the level sets up 0.1 s later.
        rig.Wait(0.2);
        Assert.Equal(chooser ? 0 : 10, rig.Level.listCharacter.Count);
    }

    // The --role tool option answers the chooser as its buttons do (a monster name fixes the draw),
    // and where no chooser shows it takes the automatic choice's place.
    [Theory]
    [InlineData(1, false, false, TypeCharacter.Crewlet, true)]
    [InlineData(1, false, false, TypeCharacter.GreenMonster, true)]
    [InlineData(0, true, false, TypeCharacter.Crewlet, false)]
    [InlineData(0, true, false, TypeCharacter.OrangeMonster, true)]
    [InlineData(2, false, true, TypeCharacter.Cyravok, true)]
    public void TheRoleToolOptionAnswersTheChooserOrTakesTheAutomaticChoicesPlace(int night, bool firstEver, bool challenge, TypeCharacter role, bool shop)
    {
        using var rig = MatchRig.Open(night, firstEver, challenge, role: role);

        Assert.Equal(role, rig.Controller.typeCharacter);
        Assert.False(rig.Menu.chooseCharacterPopup!.ActiveSelf);
        Assert.Equal(shop ? 1 : 0, rig.PushesOf(GlobalUIInfo.SkillPopup).Count);
        // This is the running counter, not the configured length; it still reads full because no
        // whole second has passed.
        Assert.Equal(firstEver ? 15f : 10f, rig.Controller.currentTimeCountdownWatingRoom);
        // Role values start at 1 and the sprites at index 0, so the sprite list must keep the
        // order of the roles.
        Assert.Same(rig.Menu.listMainActionSprite[(int)role - 1], rig.Menu.iconMainActionImg!.Sprite);
    }

    [Fact]
    public void TheChooserAnswersThroughItsButtonsAndSetsTheLevelUpATenthOfASecondLater()
    {
        using var rig = MatchRig.Open(night: 1, role: null);
        rig.Menu.btnChooseCrewlet!.OnClick.Invoke();
        // The click is handled inside Invoke without a step, so this is the game time of the
        // choice itself.
        double chosen = rig.Now;

        Assert.Single(rig.PushesOf(GlobalUIInfo.SkillPopup));
        Assert.False(rig.Menu.chooseCharacterPopup!.ActiveSelf);
        Assert.True(rig.World.StepUntil(() => rig.Level.listCharacter.Count > 0, 60));
        // Frames last 0.1 s, so the level must appear on the very next frame; one frame later
        // would read 0.2 and fail.
        Assert.InRange(rig.Now - chosen, 0.09, 0.12);

        var target = rig.Level.posKeyPoint;
        var player = rig.Level.listCharacter[0];
        // The player comes first in the list with id 0; the rig finds a bot by looking for an id
        // other than 0.
        Assert.Equal(0, player.id_Player);
        Assert.IsType<CharControl>(player);
        Assert.Equal(new Vector2(target.X, target.Y - 3f), new Vector2(player.transform.Position.X, player.transform.Position.Y));
        // Nine others plus the player make ten.
        Assert.Equal(GameData.CharacterInGame + 1, rig.Level.listCharacter.Count);
        Assert.Equal(GameData.NightTargetObjects[1], rig.Level.lstPosKey.Count);
        Assert.Equal(GameController.listNamePlayer.Count, GameController.listNamePlayer.Distinct().Count());
    }

    [Fact]
    public void TheWaitingRoomCountsDownWarnsFromFiveAndStartsTheNightOnItsTenthTick()
    {
        using var rig = MatchRig.Open(night: 1);
        var backend = (HeadlessAudioBackend)rig.World.Audio.Backend;
        var shown = new List<string>();
        double started = rig.Now;
        while (!rig.Controller.startGame)
        {
            string text = rig.Menu.timeCountdownWatingText!.Value;
            // A text is kept only when it changes, so the ten or so frames of each second leave
            // one entry. The text is read before the step, so whatever shows once the match has
            // started is not recorded.
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
            rig.World.Step();
        }

        // The five characters after the colour tag are the mm:ss part of the label.
        Assert.Equal(["00:10", "00:09", "00:08", "00:07", "00:06", "00:05", "00:04", "00:03", "00:02", "00:01"],
            shown.Select(s => s.Split("<color=yellow>")[1][..5]));
        // Ten one-second ticks, with room for one extra 0.1 s frame.
        Assert.InRange(rig.Now - started, 9.95, 10.15);
        // One warning for each of the seconds 5, 4, 3, 2 and 1.
        Assert.Equal(5, backend.Plays.Count(p => p.Name.StartsWith("WarningTime", StringComparison.Ordinal)));
        Assert.Single(rig.TimesOf(EventID.StartTimeCountdown));
        Assert.Equal("DAY 2", rig.Controller.txtCurrentDay!.Value);
        Assert.True(rig.Controller.txtCurrentDay.gameObject.ActiveSelf);
        Assert.False(rig.Menu.timeCountdownWaitingObj!.ActiveSelf);
        Assert.True(rig.Menu.timeCountdownObj!.ActiveSelf);
        Assert.Equal("02:30", rig.Menu.timeCountdownGamePlayText!.Value);
        Assert.Equal(GameData.NightTargetObjects[1], rig.Level.lstKey.Count);
        // The doors need time to slide, so their end positions are compared only after 3 s.
        rig.Wait(3);
        Assert.All(rig.Level.doorWaitingRoom, d =>
        {
            Assert.False(d.myCollider!.Enabled);
            Assert.False(d.shadowCaster!.Enabled);
            Assert.Equal(d.posDoorMoveEnd!.Position, d.doorTrans!.Position);
        });
    }

    [Fact]
    public void APausedWaitingRoomResumesWithAFullSecondBeforeItsNextStep()
    {
        using var rig = MatchRig.Open(night: 1);
        // Stops partway through a second, so a countdown that kept the elapsed part would step too
        // early after resuming.
        rig.Wait(3.5);
        rig.Controller.StopCountdownWaiting();
        float paused = rig.Controller.currentTimeCountdownWatingRoom;
        rig.Wait(20);
        Assert.Equal(paused, rig.Controller.currentTimeCountdownWatingRoom);

        rig.Controller.ContinueCountdownWaiting();
        // 0.85 s is short of a full second and must change nothing; the next 0.2 s brings the
        // total to 1.05 s and exactly one step.
        rig.Wait(0.85);
        Assert.Equal(paused, rig.Controller.currentTimeCountdownWatingRoom);
        rig.Wait(0.2);
        Assert.Equal(paused - 1f, rig.Controller.currentTimeCountdownWatingRoom);
    }
}
