using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.Tests.AdNetworks;
using Game.UI;

namespace Game.Tests.Challenge;

public sealed class ChallengeTests
{
    // A whole challenge on the first play list: each won day knocks out the first two bots in slot
    // order (8, 6, 4, 2, then the player alone), the player's slot is drawn on the first won day
    // only and never knocked out, the coins read 500 to 2000, NEXT opens the roulette on the next
    // day's night after its interstitial, and a double tap on CLAIM pays 2500 once.
    [Fact]
    public void AChallengeIsPlayedFromPlayToClaim()
    {
        using var rig = ChallengeRig.Open();
        int coins = rig.Data.Coin;
        rig.Play();
        Assert.Equal(8, rig.Data.GetListSlotChallenge().Distinct().Count());
        Assert.True(rig.Data.GetListSlotChallenge().All(s => s is >= 0 and < ChallengePopup.SlotCount));
        Assert.True(ChallengePopup.playingChallenge);

        var boards = new List<int>();
        var texts = new List<string>();
        int player = -1;
        for (int day = 0; day < 4; day++)
        {
            var popup = (ChallengeWinPopup)CanvasManager.Push(GlobalUIInfo.ChallengeWinPopup, null)!;
            boards.Add(ChallengeRig.Occupied(popup).Length);
            texts.Add(popup._dayTxt!.Value + " " + popup._currentCoinTxt!.Value);
            if (day == 0) player = rig.Data.PlayerChallengeId;
            Assert.Equal(player, rig.Data.PlayerChallengeId);
            Assert.Equal(rig.Data.GetListSlotChallenge().Count, rig.Data.GetListBotChallengeId().Count);
            rig.World.StepSeconds(6.2);
            Assert.Contains(player, rig.Data.GetListSlotChallenge());
            if (day == 3) break;
            Assert.True(popup._nextButton!.gameObject.ActiveSelf);
            rig.Tap(popup._nextButton!);
            Assert.True(AdNetworksRig.Overlay.IsOpen);
            rig.Tap(popup._nextButton!);
            rig.World.StepSeconds(5.1);
            rig.Tap(AdNetworksRig.Overlay.CloseButton);
            rig.World.StepSeconds(1);
            Assert.Equal(day + 1, rig.Data.ChallengePlayDay);
            Assert.Equal(ChallengePopup.playModeList[0][day + 1], Assert.Single(ChallengeRig.Roulettes().Skip(day + 1))![0]);
            Assert.True(rig.World.StepUntil(() => Platform.Mediation.MediationClient.Agent.IsInterstitialReady(), 600));
        }

        var final = Game.UI.ChallengeWinPopup.I;
        Assert.Equal([8, 6, 4, 2], boards);
        Assert.Equal([player], rig.Data.GetListSlotChallenge());
        Assert.Equal(["Day 1 500", "Day 2 1000", "Day 3 1500", "Day 4 2000"], texts);
        Assert.True(final._finishedContent!.ActiveSelf);
        Assert.Equal("2000", final._finishCoinTxt!.Value);
        Assert.Equal(1, rig.Data.ChallengePlayStep);
        rig.World.StepSeconds(1.1);
        Assert.All(final._confettiObjects, c => Assert.True(c.ActiveSelf));

        rig.Tap(final._claimButton!);
        rig.Tap(final._claimButton!);
        rig.World.StepSeconds(5.1);
        rig.Tap(AdNetworksRig.Overlay.CloseButton);
        rig.World.StepSeconds(1);
        Assert.Equal(coins + 2500, rig.Data.Coin);
        Assert.Equal(
        [
            "open_challenge", "play_challenge", "win_challenge_0_0", "start_challenge_0_1", "win_challenge_0_1", "start_challenge_0_2",
            "win_challenge_0_2", "start_challenge_0_3", "win_challenge_0_3", "finished_challenge",
        ], ChallengeRig.Events());
    }

    // With the player in the first slot, the first won day knocks out the second and third slots;
    // their bots leave the bot list too, which stays aligned with the slots.
    [Fact]
    public void ThePlayerInTheFirstSlotLosesTheSecondAndThird()
    {
        using var rig = ChallengeRig.Open();
        int[] slots = [4, 9, 0, 20, 13, 7, 2, 16];
        foreach (int s in slots) rig.Data.SetNewSlotChallenge(s);
        rig.Data.PlayerChallengeId = 4;
        for (int n = 1; n <= 8; n++) rig.Data.SetListBotChallengeId(n);

        var popup = rig.WinDay();

        Assert.Equal([4, 20, 13, 7, 2, 16], rig.Data.GetListSlotChallenge());
        Assert.Equal([1, 4, 5, 6, 7, 8], rig.Data.GetListBotChallengeId());
        Assert.True(popup.listItemChallengeWin[9].offObj!.ActiveSelf);
        Assert.True(popup.listItemChallengeWin[0].offObj!.ActiveSelf);
        Assert.True(popup.listItemChallengeWin[20].onObj!.ActiveSelf);
        Assert.Equal(4, popup.listItemChallengeWin[20].ID);
    }

    // A knocked-out player leaves its pod where it stood and falls straight down at five units a
    // second (a unit is a tenth of the board's height) to its fall mark.
    [Fact]
    public void AKnockedOutPlayerFallsFromWhereItStood()
    {
        using var rig = ChallengeRig.Open();
        foreach (int s in new[] { 3, 5 }) rig.Data.SetNewSlotChallenge(s);
        rig.Data.PlayerChallengeId = 3;
        rig.Data.SetListBotChallengeId(1);
        rig.Data.SetListBotChallengeId(2);
        var popup = (ChallengeWinPopup)CanvasManager.Push(GlobalUIInfo.ChallengeWinPopup, null)!;
        rig.World.StepSeconds(2.9);
        var ske = popup.listItemChallengeWin[5].playerSke!.transform;
        var before = ske.Position;

        rig.World.StepSeconds(0.2);
        Assert.Same(popup.playerFakeContent, ske.Parent);
        Assert.Equal(before.X, ske.Position.X, 2);
        float unit = ((Engine.UI.RectTransform)popup.transform).Rect.Height * MathF.Abs(popup.transform.LossyScale.Y) / 10f;
        float falling = ske.Position.Y;
        Assert.NotEqual(before.Y, falling);
        rig.World.StepSeconds(0.5);
        Assert.Equal(2.5f * unit, MathF.Abs(falling - ske.Position.Y), 1);
        rig.World.StepSeconds(6);
        Assert.Equal(popup.listItemChallengeWin[5].playerFallPos!.Position.Y, ske.Position.Y, 1);
    }

    // The fifth finished challenge (step 4) wraps to the first play list, which the next play uses.
    [Fact]
    public void AfterTheFifthChallengeThePlayListsStartAgain()
    {
        using var rig = ChallengeRig.Open(inter: false);
        rig.Data.ChallengePlayStep = 4;
        rig.Data.ChallengePlayDay = 3;
        foreach (int s in new[] { 3, 5 }) rig.Data.SetNewSlotChallenge(s);
        rig.Data.PlayerChallengeId = 5;

        var popup = rig.WinDay();
        Assert.Equal(0, rig.Data.ChallengePlayStep);
        Assert.True(popup._finishedContent!.ActiveSelf);
        popup.Pop();
        rig.Play();

        Assert.Equal(ChallengePopup.playModeList[0][0], ChallengeRig.Roulettes().Single()![0]);
    }

    // Home mid-way keeps everything saved and pays nothing; the next play starts again at day 0 with
    // eight fresh slots, no player slot and no bots, on the same play list.
    [Fact]
    public void PlayingAgainAfterGoingHomeMidWayStartsAfresh()
    {
        using var rig = ChallengeRig.Open(seed: 11, inter: false);
        rig.Data.ChallengePlayStep = 2;
        rig.Play();
        var first = rig.Data.GetListSlotChallenge().ToArray();
        var popup = rig.WinDay();
        popup.NextOnDayWin();
        var again = rig.WinDay();
        int coins = rig.Data.Coin;
        rig.Tap(again._homeButton2!);
        Assert.Equal((1, 4, coins), (rig.Data.ChallengePlayDay, rig.Data.GetListSlotChallenge().Count, rig.Data.Coin));
        rig.World.StepSeconds(3);

        rig.Play();

        Assert.Equal((0, 8, -1, 0, 2), (rig.Data.ChallengePlayDay, rig.Data.GetListSlotChallenge().Count, rig.Data.PlayerChallengeId,
            rig.Data.GetListBotChallengeId().Count, rig.Data.ChallengePlayStep));
        Assert.NotEqual(first, rig.Data.GetListSlotChallenge());
        Assert.Equal(ChallengePopup.playModeList[2][0], ChallengeRig.Roulettes().Last()![0]);
    }
}
