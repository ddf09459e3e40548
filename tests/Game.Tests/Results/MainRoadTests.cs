/*
 * Plays one long road through the real game on a stepped clock: start-up, home, a won Night 1, the
 * claim, home again, then the unlock and start of Night 2. Button presses and StepUntil waits
 * alternate, so each stage must be reached before the next press. The stages depend on each other,
 * because the diamonds won in the first night pay for the second.
 */
using Engine.Core;
using Engine.Objects;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.Foundation.Remote;
using Game.Services.Ads;
using Game.Tests.Startup;
using Game.UI.Results;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Results;

public sealed class MainRoadTests
{
    // Start-up, home, the Night 1 card, the night won through --result's path, the claim paid in
    // full before home loads (through the BackHome interstitial), home; then Night 2 unlocks on a
    // tap with the win's diamonds and opens on the next.
    [Fact]
    public void AFreshPlayerWinsNightOneAndUnlocksNightTwoWithTheWinsDiamonds()
    {
        using var t = new TestWorld();
        // The tool options are static and outlive the test world, so the old value is kept here
        // and put back in the finally block even when an assertion fails.
        var previous = ToolOptions.Current;
        ToolOptions.Current = new ToolOptions { Result = ToolResult.Win };
        try
        {
            RoadNetwork? network = null;
            // The wiring callback puts in RoadNetwork, whose interstitials close by themselves
            // after a second and whose placements can be read back later.
            StartupRig.Start(t, wire: api => api.adsManager = network = api.gameObject.AddComponent<RoadNetwork>());
            ToolResultPlayer.Install(ToolOptions.Current.Result);
            var world = World.Current;
            Assert.NotNull(StartupRig.RunUntilHome());
            world.StepSeconds(1);
            var data = GameData.Instance!;
            // Sets the win's diamonds to exactly what Night 2 costs, so the unlock further down
            // leaves 0.
            FirebaseRemote.I!.GetGameRemote().DiamondWinMode = 5;
            float music = Music();
            // Stays -1 unless HomeScene loads again. The handler is added after the first home
            // load, so it captures the coins at the moment of return, and 100 there proves that
            // the claim was paid before the scene changed.
            int coinsAtHome = -1;
            world.Scenes.SceneLoaded += s => { if (s.Name == "HomeScene") coinsAtHome = data.Coin; };

            StartupRig.Press("Night1");
            Assert.True(world.StepUntil(() => world.Scenes.ActiveScene.Name == "Level_1", 120));
            // Steps count as sixtieths of a second, so this allows the night 40 seconds to end in
            // the win popup.
            Assert.True(world.StepUntil(() => Live<WinPopup>() is not null, 60 * 40));
            var win = Live<WinPopup>()!;
            Assert.Equal(0f, Music());
            Assert.True(world.StepUntil(() => win.claimButton!.gameObject.ActiveInHierarchy, 60));
            Assert.False(win.slider!.ActiveSelf);
            Assert.Equal(("100", "100", "5"), (win.valueClaimCoinText!.Value, win.valueCoinCollectedValueText!.Value, win.valueDiamondCollectedValueText!.Value));
            world.StepSeconds(1);
            StartupRig.Press("ClaimButton");
            Assert.True(world.StepUntil(() => world.Scenes.ActiveScene.Name == "HomeScene", 60 * 20));
            world.StepSeconds(1);

            Assert.Contains(LocationTracking.BackHome, network!.Shown);
            Assert.Equal(100, coinsAtHome);
            var night = data.GetNightGamePlayData(ModeGameType.Night1);
            // The balances equal one win's reward, 100 coins and 5 diamonds, so the claim was
            // credited once and not again on the way home.
            Assert.Equal((100, 5, 1, 1, 1, 1, 2), (data.Coin, data.Diamond, data.CountGamePlay, data.CurrentWinCount, data.CountWinShowMoreDiamond, data.ProgressSkinVictoryCurrentCount, data.CountGoBackHome));
            Assert.Equal((1, true), (night.CountWinNights, night.FirstWinNights));
            Assert.Equal(music, Music());
            Assert.Equal(["100", "5"], Counters());

            StartupRig.Press("Night2");
            // The first tap only buys: half a second later the scene is still home, with Night 2
            // unlocked and the diamonds spent. The second tap starts the level.
            world.StepSeconds(0.5);
            Assert.Equal(("HomeScene", true, 0), (world.Scenes.ActiveScene.Name, data.Night2, data.Diamond));
            StartupRig.Press("Night2");
            Assert.True(world.StepUntil(() => world.Scenes.ActiveScene.Name == "Level_2", 120));
        }
        finally
        {
            ToolOptions.Current = previous;
        }
    }

    // The coin and diamond counters of the scene's top bar.
    private static string[] Counters() =>
        EngineObject.FindObjectsOfType<TextData>().OrderBy(t => t.textType).Select(t => t.txtOut!.Value).ToArray();

    private static float Music() => AudioManager.I!.mixerAudioManager!.GetMusicVolumn();

    /// <summary>
    /// Hidden objects are skipped, so waiting on a popup means waiting until it is shown, not
    /// merely created.
    /// </summary>
    private static T? Live<T>() where T : Component => EngineObject.FindObjectsOfType<T>().FirstOrDefault(c => c.gameObject.ActiveInHierarchy);
}
