/*
 * Checks the match around the fighters: kill combos, countdowns, coins, analytics events, the
 * result popups, revives and the enemy arrows. Tests open a BattleRig, start the match with
 * rig.Play where the clock or result matters, and cause deaths through CheckDead so that no real
 * fight is needed. Effects are then read from the manager, the menu, the saved data or the pushes
 * the rig recorded. Bots are frozen or made untargetable where their own fighting could change the
 * count of survivors.
 */
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Modes.Battle;
using Game.Modes.Run;
using Game.Tests.Run;
using Game.UI;

namespace Game.Tests.Battle;

/// <summary>The battle controller's rules, the display and the pickups, over a small arena on a stepped clock.</summary>
public sealed class BattleMatchRulesTests
{
    [Fact]
    public void KillCombosShowFirstBloodThenTheStreakAndLegendaryFromTheEighthOn()
    {
        using var rig = BattleRig.Open(bots: 0);
        var menu = rig.Menu;
        var shown = new Dictionary<int, string>();
        for (int kill = 1; kill <= 12; kill++)
        {
            menu.UpdateCharacterAlive(20 - kill, true);
            shown[kill] = menu.comboKillText!.Value;
        }
        Assert.Equal(["First Blood", "Killing spree", "Rampage", "Legendary", "Legendary"], new[] { 1, 2, 3, 8, 12 }.Select(k => shown[k]));
        // A death that is not the player's kill updates the number alive but leaves the kill count
        // at 12.
        menu.UpdateCharacterAlive(3, false);
        Assert.Equal(("ALIVE: 3", 12), (menu.characterAliveText!.Value, menu.playerTotalKilledCount));
        // No frame has run since the last kill, so the text still has its starting size of 3. It
        // shrinks to 1 within 0.25 s, is still opaque at 0.55 s and has faded out by 4.55 s.
        Assert.Equal(3f, Scale(menu), 3);
        rig.Wait(0.25);
        Assert.Equal(1f, Scale(menu), 3);
        rig.Wait(0.3);
        Assert.Equal(1f, menu.comboKillText!.Color.A, 2);
        rig.Wait(4f);
        Assert.Equal(0f, menu.comboKillText.Color.A, 2);

        static float Scale(BattleMenu m) => m.comboKillText!.transform.LocalScale.X;
    }

    [Fact]
    public void ACooldownOfSevenAndAHalfCountsDownEachSecondWhileTheCoverEmptiesAndHidesAfterTheEighth()
    {
        using var rig = BattleRig.Open(bots: 0);
        var previous = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so text formatted by the current culture would read
        // "7,5s" and fail.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var menu = rig.Menu;
            menu.StartCountdownSkill(7.5f);
            var texts = new List<string> { menu.timeCountdownSkillText!.Value };
            for (int s = 1; s <= 7; s++)
            {
                rig.Wait(1);
                texts.Add(menu.timeCountdownSkillText.Value);
            }
            Assert.Equal(["7.5s", "6.5s", "5.5s", "4.5s", "3.5s", "2.5s", "1.5s", "0.5s"], texts);
            Assert.True(menu.timeCountdownSkillText.gameObject.ActiveSelf);
            // After 7 of 7.5 seconds, 0.5 / 7.5, about 0.067 of the cover, is left.
            Assert.InRange(menu.fillAmountSkillImage!.FillAmount, 0.05f, 0.08f);
            rig.Wait(1);
            Assert.False(menu.timeCountdownSkillText.gameObject.ActiveSelf || menu.fillAmountSkillImage.gameObject.ActiveSelf);
            Assert.Equal("10s", BattleMenu.SkillSeconds(10f));
        }
        finally
        {
            // The culture outlives this test on its thread, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void PressingThePlayAreaTwiceStartsTheMatchOnceAndTheSkillButtonFollowsTheEquippedSkill()
    {
        using var rig = BattleRig.Open(bots: 1, skill: SkillNameType.Hulk);
        Assert.True(rig.Menu.skillButton!.gameObject.ActiveSelf);
        Assert.False(rig.Menu.playContent!.ActiveSelf);
        rig.Play();
        Assert.True(rig.Menu.playContent.ActiveSelf && !rig.Menu.openSkillShopButton!.gameObject.ActiveSelf);
        rig.Wait(3);
        rig.Menu.PlayButtonClick();
        rig.Manager.PlayGame();
        // A second start would have set the clock back to 60; 60 - 3 = 57 shows that neither call
        // restarted it.
        Assert.Equal(57, rig.Manager.timeCountDown);
        Assert.Equal("00:57", rig.Menu.timeCountdownGamePlayText!.Value);
        rig.Manager.SetSkillPlayerGame(SkillNameType.None);
        Assert.False(rig.Menu.skillButton.gameObject.ActiveSelf);
    }

    [Fact]
    public void CoinsCreditThePlayerOnlyAReusedCoinIsCollectableAgainAndARunnersCoinCreditsNothing()
    {
        using (var rig = BattleRig.Open(bots: 1))
        {
            var bot = rig.Bots[0];
            BattleRig.Place(bot, 10f, 10f);
            var coin = PoolingManager.I!.GetObject(NamePrefabPool.CoinIngamePrefab, bot.transform.Position, null)!.GetComponent<CoinIngameController>()!;
            rig.Wait(0.1);
            // The bot's touch switches the collider off, so the coin cannot be taken twice, but
            // shows no value because nothing is credited.
            Assert.False(coin.myCollider!.Enabled || coin.valueText!.gameObject.ActiveSelf);
            rig.Wait(0.6);
            Assert.False(coin.gameObject.ActiveSelf);
            Assert.Equal(0, rig.Manager.coinCollect);

            // The pool hands the same coin out again, whole, and now the player takes it.
            var again = PoolingManager.I.GetObject(NamePrefabPool.CoinIngamePrefab, rig.Player.transform.Position, null)!.GetComponent<CoinIngameController>()!;
            Assert.Same(coin, again);
            // Collecting switched parts of the coin off, so a reused one has to be restored before
            // it is handed out.
            Assert.True(again.myCollider!.Enabled && again.shadowFakeObj!.ActiveSelf && !again.valueText!.gameObject.ActiveSelf);
            rig.Wait(0.1);
            Assert.True(again.valueText.gameObject.ActiveSelf);
            Assert.Equal(10, rig.Manager.coinCollect);
            Assert.Contains("CollectCoin", rig.Sounds);
        }

        using var run = RunRig.Open();
        run.Play();
        var first = EngineObject.FindObjectsOfType<CoinIngameController>().Where(c => c.gameObject.ActiveInHierarchy).MinBy(c => c.transform.Position.X)!;
        run.Until(() => !first.myCollider!.Enabled, 20);
        Assert.True(first.valueText!.gameObject.ActiveSelf);
        Assert.Contains("CollectCoin", run.Sounds);
        // The runner's coin was collected without a battle manager, so the coin's code must not
        // depend on one.
        Assert.False(BattleModeManager.Exists);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(25, 25)]
    [InlineData(int.MaxValue, RemoteClamp.MaxCoinCollectBattle)]
    public void ABattleCoinsValueIsTheRemoteValueKeptInRangeAndTheTotalNeverOverflows(int remote, int value)
    {
        using var rig = BattleRig.Open(bots: 0);
        // The remote value is set before the coin leaves the pool, so the coin takes its worth
        // from it.
        FirebaseRemote.I!.GetGameRemote().CoinCollectBattle = remote;
        var coin = PoolingManager.I!.GetObject(NamePrefabPool.CoinIngamePrefab, new Vector3(10f, 10f, 0f), null)!.GetComponent<CoinIngameController>()!;
        rig.World.Step();
        Assert.Equal(value, coin.CoinValue);
        // One below the largest int: adding 25 without a guard would wrap round to a negative
        // total.
        rig.Manager.coinCollect = int.MaxValue - 1;
        rig.Manager.CollectCoin(value);
        Assert.True(rig.Manager.coinCollect >= 0);
    }

    [Fact]
    public void TheModesEventsComeInOrderAndEachFirstTimeEventOnceWithItsSavedFlag()
    {
        using (var rig = BattleRig.Open(bots: 1))
        {
            rig.Play();
            rig.Player.CheckDead(false, DeadType.Knife);
            rig.Manager.Revive();
            // With a shield left on, the second death would not happen, and its event would be
            // missing below.
            rig.Player.shieldActivated = false;
            rig.Player.CheckDead(false, DeadType.Knife);
            rig.Manager.Revive();
            rig.Bots[0].CheckDead(true, DeadType.Knife);
            rig.Wait(0.5);
            // The player dies twice, so Dead_Mode_4 appears twice, while F_Dead_Mode_4 follows the
            // first death alone.
            Assert.Equal(["Play_Mode_4", "F_Play_Mode_4", "Dead_Mode_4", "F_Dead_Mode_4", "Dead_Mode_4", "Win_Mode_4", "F_Win_Mode_4"],
                BattleRig.Events.Where(e => e.Contains("_Mode_")));
            var record = GameData.Instance!.GetNightGamePlayData(ModeGameType.Night5);
            Assert.True(record.FirstPlayNights && record.FirstDeadNights && record.FirstWinNights);
            Assert.Equal(1, record.CountWinNights);
        }
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void TheLosePopupOffersTheReviveOnlyWithTenSecondsOrMoreLeftWhenItOpens(int leftAtDeath, bool revive)
    {
        using var rig = BattleRig.Open(bots: 2);
        rig.Play();
        // Keeps the bots from killing the player while the clock runs down. It is undone before
        // CheckDead, which would otherwise have no effect.
        rig.Player.canAim = false;
        rig.Until(() => rig.Manager.timeCountDown == leftAtDeath, 60);
        rig.Player.canAim = true;
        rig.Player.CheckDead(false, DeadType.Knife);
        rig.Until(() => rig.PushesOf(GlobalUIInfo.LosePopup).Count == 1, 2.5);
        var push = rig.PushesOf(GlobalUIInfo.LosePopup)[0];
        Assert.Equal([revive], push.Args!);
        // The popup opens two seconds after the death and the clock keeps running: 12 leaves 10,
        // enough for a revive, while 11 leaves 9.
        Assert.Equal(leftAtDeath - 2, rig.Manager.timeCountDown);
        Assert.Empty(rig.PushesOf(GlobalUIInfo.WinPopup));
    }

    [Fact]
    public void ArrowsComeOnAtTheFirstDeathThatLeavesFiveAliveAndGoOffWithTheResult()
    {
        using var rig = BattleRig.Open(bots: 6);
        rig.Play();
        var bots = rig.Bots;
        foreach (var b in bots)
        {
            b.canMove = false;
            b.canAttack = false;
        }
        bots[0].CheckDead(false, DeadType.Knife);
        Assert.All(rig.Manager.listPlayerAlive, f => Assert.False(f.WaypointIndicatorObj!.ActiveSelf));
        bots[1].CheckDead(false, DeadType.Knife);
        // Six bots and the player make seven, so the second death leaves five. The arrows were
        // still off at six.
        Assert.Equal(5, rig.Manager.listPlayerAlive.Count);
        Assert.All(rig.Manager.listPlayerAlive, f => Assert.True(f.WaypointIndicatorObj!.ActiveSelf));
        foreach (var b in bots.Skip(2)) b.CheckDead(true, DeadType.Knife);
        Assert.False(rig.Player.WaypointIndicatorObj!.ActiveSelf);
    }

    [Fact]
    public void AReviveAfterTimeUpWinsAtOnceAndAReviveWithNobodyElseLeftWinsToo()
    {
        using (var rig = BattleRig.Open(bots: 2))
        {
            rig.Play();
            rig.Player.CheckDead(false, DeadType.Knife);
            // Neither bot can be killed now, so both are still alive when time runs out and the
            // win below cannot come from being the last one standing.
            foreach (var b in rig.Bots) b.canAim = false;
            rig.Until(() => rig.Manager.isTimeUp, 61);
            Assert.Equal(60, rig.Manager.GetTimePlayGame());
            rig.Manager.Revive();
            Assert.True(rig.Player.isWin && rig.Manager.isWin);
            rig.Until(() => rig.PushesOf(GlobalUIInfo.WinPopup).Count == 1, 2.5);
        }

        using var last = BattleRig.Open(bots: 1);
        last.Play();
        last.Player.CheckDead(false, DeadType.Knife);
        last.Bots[0].CheckDead(false, DeadType.Knife);
        // Nobody is left alive, yet a player who is down has not won; the win waits for the
        // revive.
        Assert.False(last.Manager.isWin);
        last.Manager.Revive();
        Assert.True(last.Player.isWin && last.Manager.isWin);
    }

    [Fact]
    public void TheSpinnerTurnsTwoDegreesAFrameOnEachAxisWhateverTheFramesLength()
    {
        using var rig = BattleRig.Open(bots: 0);
        var spin = new GameObject("Spin").AddComponent<rotate>();
        // X and Y are stopped so that the Z angle can be read without being mixed with other
        // turns.
        spin.XSpeed = 0f;
        spin.YSpeed = 0f;
        rig.World.StepFrames(10);
        // Ten frames at 2 degrees each. Were the speed per second, ten frames of 1/60 s would turn
        // it only about 0.33 degrees.
        Assert.Equal(20f, spin.transform.EulerAngles.Z, 2);
    }
}
