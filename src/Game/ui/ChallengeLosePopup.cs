using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Scenes;
using Game.Match;
using Game.UI.Results;

namespace Game.UI;

/// <summary>
/// The lose popup of a challenge night in which the player was caught: the lose popup's revive
/// offer and countdown, then a lose view that always plays the killer's scare and keeps no loss
/// statistics nor credits the night's diamonds. Giving up abandons the challenge and goes home;
/// its events carry the play list and the day ("lose_challenge_1_2").
/// </summary>
public sealed class ChallengeLosePopup : LosePopup
{
    /// <summary>Reports the loss of the day, then shows the offer (allowed without an argument) or the lose view.</summary>
    public override void Init(object[]? initParams)
    {
        ResultServices.Track(DayEvent("lose_challenge"));
        base.Init(initParams);
    }

    /// <summary>Dresses the steered monster by role on any night; the Murlow wears the orange look.</summary>
    protected override void DressBoss()
    {
        if (ResultServices.Live<GameController>() is not { } match) return;
        var (data, scale) = match.typeCharacter switch
        {
            TypeCharacter.Cyravok => (bossBlueSkeData, 0.4f),
            TypeCharacter.GreenMonster => (bossGreenSkeData, 0.25f),
            TypeCharacter.OrangeMonster or TypeCharacter.MurlowMonster => (bossOrangeSkeData, 0.4f),
            _ => (null, 0f),
        };
        DressBoss(data, scale);
    }

    /// <summary>The picture and title, the loss counted, the killer's scare in every case, then LoseNoRevive.</summary>
    protected override void ShowLoseView()
    {
        ShowLosePicture("KNOCKED OUT");
        ShowFearBoss();
        this.PostEvent(EventID.LoseNoRevive);
    }

    /// <summary>Reports the revive of the day.</summary>
    protected override void ReportRevive() => ResultServices.Track(DayEvent("revive_challenge"));

    /// <summary>Gives up: the popup goes, the give-up of the day is reported and home loads without its loading screen.</summary>
    protected override void GoHome()
    {
        Pop();
        ResultServices.Track(DayEvent("giveup_challenge"));
        SceneLoadManager.Instance?.LoadSceneHome(false);
    }

    private static string DayEvent(string name) =>
        ChallengePopup.StepDayEvent(name, GameData.Instance?.ChallengePlayStep ?? 0, GameData.Instance?.ChallengePlayDay ?? 0);
}
