/*
 * Tests the lobby before a match: bots joining under names, the countdown that opens the night,
 * the player's box and movement, the booster shop and the way back home. Open builds the world,
 * waits for saved and remote data, sets the night and the name list, and only then loads the
 * scene. Joined names are kept in the static WaitingRoomManager.listNamePlayer, which most
 * countdown tests watch to know when the lobby is full. Time moves only when a test steps the
 * world, in frames of a tenth of a second.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Content.Lobby;
using Game.Content.Scenes;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Match.Lobby;
using Game.UI.Lobby;

namespace Game.Tests.Menus;

public sealed class LobbyTests
{
    // The lobby scene with the kept managers on frames of 1/10 s and a fixed seed; names null means the remote list has not arrived.
    private static (TestWorld T, WaitingRoomManager Manager) Open(string[]? names, int seed = 3, bool noInterstitials = false, int night = 1)
    {
        var t = new TestWorld(frameSeconds: 0.1, seed: seed);
        // With a fill rate of 0 no interstitial is available, so none can come between a tap and
        // the change of scene.
        if (noInterstitials) Platform.Mediation.MediationClient.Agent.Interstitial.FillRate = 0;
        GameScenes.RegisterAll(t.World);
        PersistentManagers.Build();
        // Night and names are written after loading has finished and before the scene loads, so
        // that loading cannot replace them and the lobby opens with them.
        Assert.True(t.World.StepUntil(() => GameData.allDataLoaded && FirebaseRemote.IsFirebaseGetDataCompleted, 600));
        GameData.Instance!.CurrentNight = night;
        GameData.ListNamePlayerRandom = names;
        t.World.Scenes.Load(WaitingRoomScene.Name);
        t.World.Step();
        return (t, WaitingRoomManager.I!);
    }

    // The lobby's shop has no match behind it: a night past the last one with its own booster shows that last booster.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 3)]
    public void TheLobbysShopShowsTheBoosterOfTheNearestNightThatHasOne(int night, int shownNight)
    {
        var (t, _) = Open(null, night: night);
        // A tuple is not disposed by itself, so the world gets its own using variable.
        using var _t = t;
        var shop = Engine.Objects.EngineObject.FindObjectsOfType<Game.UI.ShopBoosterPopup>().Single(p => p.gameObject.ActiveInHierarchy);
        var shown = shop.listItem.Where(c => c.gameObject.ActiveSelf).ToArray();
        Assert.Equal(4, shown.Length);
        // The night's booster comes last of the four items. Night 9 has none of its own, so the
        // entry for night 3 is expected.
        Assert.Equal(shop.listSkillInfo[Game.UI.ShopBoosterPopup.NightBoosterStart + shownNight], shown[^1].itemInfo);
    }

    public static TheoryData<string[]?> NameLists => new()
    {
        { ["Ann", "Bo", "Cy", "Di", "Ed", "Flo", "Gus", "Hal", "Ivy", "Jo", "Kai"] },
        { ["Ann", " ", "Ann", "Bo"] },
        { null },
    };

    [Theory]
    [MemberData(nameof(NameLists))]
    public void NineBotsJoinOneByOneUnderDistinctNames(string[]? names)
    {
        var (t, manager) = Open(names);
        using var _ = t;
        var counts = new List<string> { WatingRoomMenu.I.playerJoinText!.Value };
        // The condition runs on every step and notes each new text. If two bots joined between two
        // looks, a number would be missing and the comparison with 1/10 to 10/10 would fail.
        Assert.True(t.World.StepUntil(() =>
        {
            string now = WatingRoomMenu.I.playerJoinText!.Value;
            if (counts[^1] != now) counts.Add(now);
            return WaitingRoomManager.listNamePlayer.Count == 9;
        }, 300));

        Assert.Equal(Enumerable.Range(1, 10).Select(n => n + "/10"), counts);
        var joined = WaitingRoomManager.listNamePlayer;
        Assert.Equal(9, joined.Distinct().Count());
        Assert.All(joined, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        // Only the list of eleven can supply nine different names. The short list, with its blank
        // and its duplicate, and the missing list must be filled up from elsewhere, so there only
        // distinct and non-blank names are required.
        if (names is { Length: > 4 }) Assert.All(joined, n => Assert.Contains(n, names));
        Assert.Equal(9, Engine.Objects.EngineObject.FindObjectsOfType<CharacterAIWatingRoomController>().Count);
        // characterJoin counts the player too, hence one less for the bots.
        Assert.Equal(9, manager.characterJoin - 1);
    }

    [Theory]
    [InlineData(10f, 4f)]
    [InlineData(3f, 3f)]
    public void TheLastJoinCutsTheCountdownToFourOnlyWhenMoreIsLeft(float left, float after)
    {
        var (t, manager) = Open(null);
        using var _ = t;
        Assert.True(t.World.StepUntil(() => WaitingRoomManager.listNamePlayer.Count == 8, 300));
        // The clock is stopped just before the ninth bot, so any change to the time left comes
        // from that join and not from ticking.
        manager.StopCountdown();
        manager.currentTimeWaitRoom = left;
        Assert.True(t.World.StepUntil(() => WaitingRoomManager.listNamePlayer.Count == 9, 300));
        Assert.Equal(after, manager.currentTimeWaitRoom);
        manager.ResumeCountdown();
        // Half a second before the end the lobby must still be open; the night may load only after
        // the full time.
        t.World.StepSeconds(after - 0.5);
        Assert.Equal(WaitingRoomScene.Name, t.World.Scenes.ActiveScene.Name);
        Assert.True(t.World.StepUntil(() => t.World.Scenes.ActiveScene.Name == "Level_2", 100));
    }

    [Fact]
    public void TheCountdownTicksWarnsFromFiveAndOpensTheNightAtZero()
    {
        var (t, manager) = Open(null);
        using var _ = t;
        var backend = (HeadlessAudioBackend)t.World.Audio.Backend;
        // Once everybody is in, 7 s are left: the ticks read 6, then 5 to 1 with the warning, then 0.
        Assert.True(t.World.StepUntil(() => WaitingRoomManager.listNamePlayer.Count == 9, 300));
        // Set after the last join, because that join would cut 7 s down to 4.
        manager.currentTimeWaitRoom = 7f;
        var ticks = new List<(float Left, bool Warned)>();
        int warnings = 0;
        float last = manager.currentTimeWaitRoom;
        Assert.True(t.World.StepUntil(() =>
        {
            if (manager.currentTimeWaitRoom != last)
            {
                last = manager.currentTimeWaitRoom;
                // The count of warnings played only grows, so a rise since the previous tick means
                // that this tick gave one.
                int now = backend.Plays.Count(p => p.Name.StartsWith("WarningTime", StringComparison.Ordinal));
                ticks.Add((last, now > warnings));
                warnings = now;
            }
            return last <= 0f;
        }, 400));

        Assert.Equal("Game will start in <color=yellow>00:00</color> seconds", WatingRoomMenu.I.timeCountdownGamePlayText!.Value);
        Assert.All(ticks, tick => Assert.Equal(tick.Left is <= 5f and > 0f, tick.Warned));
        Assert.Equal([6f, 5f, 4f, 3f, 2f, 1f, 0f], ticks.Select(tick => tick.Left));
        Assert.True(t.World.StepUntil(() => t.World.Scenes.ActiveScene.Name == "Level_2", 200));
    }

    [Fact]
    public void ASecondBoxPressIsIgnoredAndTheToggleHalvesTheSpeed()
    {
        var (t, _) = Open(null);
        using var __ = t;
        var player = (CharacterWatingRoomBase)WatingRoomCharacterControl.I!.characterWatingRoom!;
        float speed = player.movement!.moveSpeed;
        WatingRoomCharacterControl.I.BoxCharacter();
        // If the second press counted, it would toggle the box off again and isBox would be false.
        WatingRoomCharacterControl.I.BoxCharacter();
        Assert.Equal((true, true, speed * 0.5f), (player.isBox, player.wattingBox, player.movement.currentMoveSpeed));
        // After a second the toggle is over: the player is still in the box, but back at full
        // speed and free to press again.
        t.World.StepSeconds(1);
        Assert.Equal((true, false, speed), (player.isBox, player.wattingBox, player.movement.currentMoveSpeed));
    }

    [Fact]
    public void AnyDeflectionMovesAtFullSpeedAndStraightUpOrDownFacesRight()
    {
        var (t, _) = Open(null);
        using var __ = t;
        var movement = (CharacterWatingRoomMovement)WatingRoomCharacterControl.I!.characterWatingRoom!.movement!;
        var faces = new List<bool>();
        // A move to the left comes before each vertical one, so facing right afterwards is a real
        // turn and not left over from earlier.
        foreach (var d in new[] { new Vector2(-1, 0), new Vector2(0, 1), new Vector2(-1, 0), new Vector2(0, -1) })
        {
            movement.MoveWithDirection(d);
            faces.Add(movement.isFacingRight);
            Assert.Equal(movement.currentMoveSpeed, movement.myBody!.Velocity.Length(), 3);
        }
        Assert.Equal([false, true, false, true], faces);
        Assert.True(movement.childTrans!.LocalScale.X > 0);
    }

    [Fact]
    public void TheSettingsHomeButtonStopsTheCountdownAndLeavesForHome()
    {
        var (t, manager) = Open(null, noInterstitials: true);
        using var _ = t;
        t.World.StepSeconds(3.5);
        // Another popup covers the lobby after the wait, so it is closed before the settings
        // button is tapped.
        foreach (var button in new[] { "closeButton", "settingButton" }) Tap(t, button);
        Assert.True(Engine.Objects.EngineObject.FindFirstObjectOfType<Game.UI.Settings.SettingPopup>() is { isSelectModeSetting: false });
        Tap(t, "homeButton");

        Assert.True(manager.stopCountDown);
        Assert.True(t.World.StepUntil(() => t.World.Scenes.ActiveScene.Name == "HomeScene", 200));
    }

    private static void Tap(TestWorld t, string button)
    {
        t.World.StepSeconds(0.5);
        // The tap goes through real input at the button's place on screen. A button that takes no
        // tap gives no position, and the assertion then names it.
        var at = Game.ToolPresser.FindTarget(button);
        Assert.True(at.HasValue, button + " takes no tap");
        t.World.Input.SimulateTap(at!.Value);
        t.World.StepFrames(2);
    }
}
