/*
 * Plays whole battles on a stepped clock through BattleRig and checks how they end: time running
 * out, the bots cleared, a revive after a rewarded ad, and a roster short of names. Each test
 * opens its own rig, leaves the shop with Play, then forces fighters into a state and steps time
 * until the outcome shows. Tests that need the concrete popup type open the rig with probes off;
 * the others count the recorded pushes of the popup instead.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Foundation.UI;
using Game.Modes.Battle;
using Game.Services.Ads;
using Game.Services.Mediation;
using Game.Tests.AdNetworks;
using Game.UI;
using Game.UI.Results;

namespace Game.Tests.Battle;

/// <summary>The real arena played headless from the opening shop to its result.</summary>
public sealed class BattleSceneTests
{
    [Fact]
    public void TimeUpWithThePlayerAliveMakesEverySurvivorDanceAndTheWinPopupPaysThePlayersCoins()
    {
        using var rig = BattleRig.Open(probes: false);
        rig.Play();
        // Out of everybody's reach for the whole match; it picks up one coin dropped at its feet.
        rig.Player.canAim = false;
        var coin = PoolingManager.I!.GetObject(NamePrefabPool.CoinIngamePrefab, rig.Player.transform.Position, null)!;
        rig.Wait(0.5);
        // Either outcome counts as collected: the coin has gone inactive, or it is still showing
        // with its collider already off.
        Assert.False(coin.ActiveSelf && coin.GetComponent<CoinIngameController>()!.myCollider!.Enabled);
        Assert.Equal(10, rig.Manager.coinCollect);

        // The limit leaves one second over the sixty that the match is asserted to have lasted
        // below.
        rig.Until(() => rig.Manager.isTimeUp, 61);
        // Copied, so the later checks cover the fighters alive at time-up even if the live list
        // changes.
        var survivors = rig.Manager.listPlayerAlive.ToList();
        Assert.Contains(rig.Player, survivors);
        Assert.All(survivors, f => Assert.True(f.isWin));
        // The allowance grows with the number of dancers: four survivors get 0.1 * 4 + 0.2 = 0.6
        // seconds.
        rig.Wait(0.1 * survivors.Count + 0.2);
        Assert.All(survivors, f => Assert.StartsWith("dance_", BattleRig.Clip(f)));
        Assert.True(rig.Manager.isWin);

        rig.Wait(2.2);
        var win = Assert.IsType<WinPopup>(CanvasManager.IsSpecificUIShown(GlobalUIInfo.WinPopup));
        Assert.Equal(1, GameData.Instance!.GetNightGamePlayData(ModeGameType.Night5).CountWinNights);
        // Ten is only a floor, set by the one coin known to be collected.
        Assert.True(win.valueCoin >= 10, $"the win pays {win.valueCoin}");
        Assert.Equal(60, rig.Manager.GetTimePlayGame());
    }

    [Fact]
    public void ThePlayerWinsByClearingTheBotsAndTheWinPopupFollowsTwoSecondsLater()
    {
        using var rig = BattleRig.Open(bots: 3);
        rig.Play();
        foreach (var bot in rig.Bots) bot.CheckDead(true, Game.Modes.Run.DeadType.Knife);
        // No time passes between the kills, so this is also the moment of the last one, and the
        // win must already be set when CheckDead returns.
        double won = rig.Now;

        Assert.True(rig.Player.isWin && rig.Manager.isWin);
        Assert.Equal("ALIVE: 1", rig.Menu.characterAliveText!.Value);
        rig.Until(() => rig.PushesOf(GlobalUIInfo.WinPopup).Count == 1, 3);
        // Measured from the push's own recorded time, with a small margin for the clock's steps.
        Assert.InRange(rig.PushesOf(GlobalUIInfo.WinPopup)[0].At - won, 1.95, 2.1);
        rig.Wait(1);
        Assert.StartsWith("battle_dance", BattleRig.Clip(rig.Player));
        Assert.Single(rig.PushesOf(GlobalUIInfo.WinPopup));
    }

    [Fact]
    public void AfterADeathARewardedReviveOnTheSimulatedNetworkReturnsThePlayerShielded()
    {
        using var rig = BattleRig.Open(bots: 2, probes: false);
        var mediation = (IronScrManager)API.Instance!.adsManager!;
        rig.Play();
        rig.Player.CheckDead(false, Game.Modes.Run.DeadType.Knife);
        Assert.True(rig.Player.isDead && rig.Manager.isLose);
        rig.Wait(2.3);
        var lose = Assert.IsType<LosePopup>(CanvasManager.IsSpecificUIShown(GlobalUIInfo.LosePopup));
        Assert.True(lose.btnRevive!.gameObject.ActiveInHierarchy);

        // Revive has to find a loaded ad, so the tap waits for the mediation to report one.
        rig.Until(mediation.IsRewardAdReady, 10);
        rig.Tap(lose.btnRevive);
        Assert.True(AdNetworksRig.Overlay.IsOpen, "no rewarded ad opened");
        // The ad must play long enough to earn its reward before the close button is tapped; the
        // revive depends on that reward.
        rig.Wait(8.2);
        rig.Input.Tap(((RectTransform)AdNetworksRig.Overlay.CloseButton.transform).ScreenRect.Center);
        rig.World.StepFrames(5);

        Assert.False(rig.Player.isDead || rig.Manager.isLose);
        Assert.True(rig.Player.shieldActivated && rig.Player.characterBattleSkill!.skeletonShield!.gameObject.ActiveSelf);
        Assert.Contains(rig.Player, rig.Manager.listPlayerAlive);
        // The shield takes the next hit.
        rig.Player.CheckDead(false, Game.Modes.Run.DeadType.Knife);
        Assert.False(rig.Player.isDead);
    }

    /// <summary>
    /// One name, none, and a repeated name with a blank entry between semicolons: at most one
    /// distinct name for four bots.
    /// </summary>
    [Theory]
    [InlineData("Ada")]
    [InlineData("")]
    [InlineData("Ada; ;Ada")]
    public void WithTooFewRemoteNamesEveryBotIsStillNamedAndTheMatchEndsAtTimeUp(string names)
    {
        using var rig = BattleRig.Open(bots: 4, names: names);
        var bots = rig.Bots;
        Assert.Equal(5, rig.Manager.listPlayerAlive.Count);
        var labels = bots.Select(b => b.charCanvas!.characterNameText!.Value).ToList();
        // Catches a repeated remote name reaching two bots, as "Ada; ;Ada" could cause.
        Assert.Equal(labels.Count, labels.Distinct().Count());
        Assert.All(labels, l => Assert.False(string.IsNullOrWhiteSpace(l)));
        if (names.StartsWith("Ada", StringComparison.Ordinal)) Assert.Contains("Ada", rig.Manager.listNamePlayer);
        Assert.Contains(rig.LogSink.Messages, m => m.Contains("usable names"));

        rig.Play();
        rig.Player.canAim = false;
        rig.Until(() => rig.PushesOf(GlobalUIInfo.WinPopup).Count == 1, 64);
    }
}
