using Engine.Objects;
using Game.Foundation.Data;
using Game.Tests.Match;
using Game.UI.Results;

namespace Game.Tests.Results;

public sealed class LosePopupTests
{
    // Caught with time to spare: the offer counts 5 to 0 a second each, no thanks shows at 3 s,
    // and when the count runs out the lose view credits the night's diamonds once and counts the loss.
    [Fact]
    public void TheReviveOfferRunsOutIntoTheLoseViewWhichCreditsTheDiamondsOnce()
    {
        using var rig = MatchRig.Open(night: 1, probes: false, waiting: 1);
        rig.ToMatch();
        rig.Wait(1);
        rig.Controller.DiamondCollect = 3;
        int diamonds = GameData.Instance!.Diamond;
        rig.Catch();
        Assert.True(rig.World.StepUntil(() => Popup() is not null, 60));
        var popup = Popup()!;
        var seen = new List<(string Text, bool NoThanks, bool Replay)>();
        for (int i = 0; i < 7; i++)
        {
            seen.Add((popup.waitTimeReviveText!.Value, popup.btnNoThanks!.gameObject.ActiveSelf, popup.btnReplay!.gameObject.ActiveSelf));
            rig.Wait(1);
        }
        rig.Wait(3);

        Assert.Equal([("5", false, false), ("4", false, false), ("3", false, false), ("2", true, false), ("1", true, false), ("0", true, false), ("", false, false)], seen);
        Assert.True(popup.btnReplay!.gameObject.ActiveSelf);
        Assert.Equal(diamonds + 3, GameData.Instance.Diamond);
        Assert.Equal(1, rig.Record.CountLoseNights);
        Assert.Equal(1, GameData.Instance.GetNightGamePlayData(ModeGameType.Night2).CountLoseNights);
    }

    private static LosePopup? Popup() => EngineObject.FindObjectsOfType<LosePopup>().FirstOrDefault(p => p.gameObject.ActiveInHierarchy);
}
