/*
 * Tests the delivery target, the items players carry to it and the draw that places those items.
 * Each test opens a match through MatchRig, lets it run until the level's objects exist, then
 * either sets state directly and calls one method, or moves the player and lets contact do the
 * work. Progress lives in the controller's currentCollectObject, which the target turns into
 * slots, a frame and bars. Items are drawn as places in lstPosKey first, and LoadKeyLevel then
 * spawns them into lstKey, so the two lists share one order.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Logging;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match;
using Game.Match.Level;

namespace Game.Tests.Match;

public sealed class TargetAndItemTests
{
    // Slot i shows while i is below the count delivered, the frame at the next free slot, the bars
    // at min + count / target of the way to max; after a win all slots and full bars, no frame.
    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(4, false, 4, 4)]
    [InlineData(9, false, 9, 9)]
    [InlineData(10, false, 10, -1)]
    [InlineData(0, true, 10, -1)]
    public void TheTargetShowsItsProgress(int delivered, bool won, int slots, int frame)
    {
        using var rig = MatchRig.Open(night: 1);
        rig.Wait(0.2);
        var target = rig.Level.targetkeylevel!;
        // Count and outcome are written straight into the controller, so SetSpriteBox is checked
        // for counts that would otherwise take many deliveries.
        rig.Controller.currentCollectObject = delivered;
        rig.Controller.isWin = won;

        target.SetSpriteBox();

        Assert.Equal(slots, target.listSpriteRenderItem.Count(s => s.gameObject.ActiveSelf));
        // The count alone would allow gaps; this demands that the shown slots are the first ones.
        Assert.All(target.listSpriteRenderItem.Take(slots), s => Assert.True(s.gameObject.ActiveSelf));
        // A frame of -1 stands for no frame at all. With 4 delivered, slots 0 to 3 are filled and
        // the only active frame is number 4.
        Assert.Equal(frame < 0 ? [] : new[] { frame }, target.listFrameRenderItem.Select((f, i) => (f, i)).Where(x => x.f.gameObject.ActiveSelf).Select(x => x.i));
        // Held as a float so that delivered / t is not an integer division, which would give 0 for
        // 4 of 10 instead of 0.4.
        float t = GameData.NightTargetObjects[1];
        float height = won ? target.maxFillValue : target.minFillValue + delivered / t * (target.maxFillValue - target.minFillValue);
        Assert.All(target.listSpriteFill, bar =>
        {
            Assert.Equal(height, bar.Size!.Value.Y, 4);
            // The bar is placed by its centre, so it must rise by half its height for its lower
            // edge to stay at fillBottom while it grows.
            Assert.Equal(target.fillBottom + height / 2f, bar.transform.LocalPosition.Y, 4);
        });
    }

    // A delivery counts and empties the carrier; the player hears the night's sound ("Battery" on
    // index 2, the fuse night), a bot makes no sound; the target turns solid again after it.
    [Theory]
    [InlineData(0, true, "Block")]
    [InlineData(1, true, "FoodBag")]
    [InlineData(2, true, "Battery")]
    [InlineData(3, true, "Fuse")]
    [InlineData(2, false, null)]
    public void ADeliveryCountsTheItemsAndThePlayerHearsTheNightsSound(int night, bool byPlayer, string? sound)
    {
        using var rig = MatchRig.Open(night: night, waiting: 1);
        rig.ToMatch();
        rig.Wait(0.6);
        var target = rig.Level.targetkeylevel!;
        // The target must be a trigger before the delivery, or the check that it is solid
        // afterwards would prove nothing.
        Assert.True(target.myCollider!.IsTrigger);
        var backend = (HeadlessAudioBackend)rig.World.Audio.Backend;
        // Sounds from the opening and the waiting room are dropped here, so only what the delivery
        // plays is counted.
        backend.ClearPlays();

        rig.Deliver(2, byPlayer);

        Assert.Equal(2, rig.Controller.currentCollectObject);
        Assert.DoesNotContain(rig.Level.listCharacter, c => c.isCarry);
        // Other sounds may play in the same moment, so only names that begin with a delivery sound
        // are kept. Assert.Single then also fails if the sound plays twice.
        var played = backend.Plays.Select(p => p.Name).Where(n => TargetKeyLevel.DeliverySounds.Any(s => n.StartsWith(s, StringComparison.Ordinal))).ToArray();
        if (sound is null) Assert.Empty(played);
        else Assert.StartsWith(sound, Assert.Single(played));
        Assert.False(target.myCollider.IsTrigger);
        // The fuse backgrounds belong to index 2 alone, one for each item that night needs; on the
        // other nights none is active.
        Assert.Equal(night == 2 ? GameData.NightTargetObjects[2] : 0, target.listbgFuseInit.Count(s => s.gameObject.ActiveSelf));
    }

    // An item's arrow: undecided, at 30 s or less a hidden arrow shows (never in a monster role),
    // above 30 s a shown one hides; once decided it hides.
    [Theory]
    [InlineData(31f, TypeCharacter.Crewlet, "", false, false)]
    [InlineData(30f, TypeCharacter.Crewlet, "", false, true)]
    [InlineData(30f, TypeCharacter.Cyravok, "", false, false)]
    [InlineData(31f, TypeCharacter.Crewlet, "", true, false)]
    [InlineData(12f, TypeCharacter.Crewlet, "win", true, false)]
    [InlineData(12f, TypeCharacter.Crewlet, "lose", true, false)]
    public void AnItemsArrowShowsInTheLastThirtySecondsOfTheCrewmateRole(float left, TypeCharacter role, string decided, bool shown, bool expected)
    {
        using var rig = MatchRig.Open(night: 1, role: role, waiting: 1);
        rig.ToMatch();
        var key = rig.Level.lstKey[0];
        // The arrow's starting state is set before the clock and the outcome, so each row tests a
        // change or the lack of one. At 31 s a shown arrow must hide, while at exactly 30 s a
        // hidden one must appear.
        key.ShowWaypoint(shown);
        rig.Controller.currentTimeCountdown = left;
        rig.Controller.isWin = decided == "win";
        rig.Controller.isLose = decided == "lose";

        key.CheckWaypoint();

        Assert.Equal(expected, key.waypoint!.gameObject.ActiveSelf);
    }

    [Fact]
    public void BelowFifteenSecondsTheItemsArrowsShowWithoutLeavingTheView()
    {
        // The match starts at 16 s, just above the limit of 15, so the clock crosses it during the
        // test.
        using var rig = MatchRig.Open(night: 1, waiting: 1, match: 16);
        rig.ToMatch();
        // At 16 s the clock is already under the 30 s limit of CheckWaypoint, yet the arrows are
        // hidden. What shows them later is therefore the crossing of 15 s, with no call from the
        // test.
        Assert.DoesNotContain(rig.Level.lstKey, k => k.waypoint!.gameObject.ActiveSelf);
        rig.ToClock(14f);

        Assert.All(rig.Level.lstKey, k => Assert.True(k.waypoint!.gameObject.ActiveSelf));
        Assert.All(rig.Level.lstKey, k => Assert.Equal(Game.Content.Look.GameIcons.Get(GameData.Instance!.assetRef!.iconDisplaywaypoint[1]), k.waypoint!.OffScreenSprite));
    }

    [Fact]
    public void TheTargetsArrowShowsOutOfViewWhileThePlayerCarriesItems()
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1);
        rig.ToMatch();
        var target = rig.Level.targetkeylevel!;

        // Leaving the view with empty hands must not show the arrow. The carry flag is read when
        // the callback runs, so the callback is called again after the flag changes.
        target.OnBecameInvisible();
        Assert.False(target.waystartpoint!.ActiveSelf);
        rig.Player.isCarry = true;
        target.OnBecameInvisible();
        Assert.True(target.waystartpoint.ActiveSelf);
        target.OnBecameVisible();
        Assert.False(target.waystartpoint.ActiveSelf);
    }

    // The target's effects stand half a unit below its spawn point and go back to the pool after their seconds.
    [Theory]
    [InlineData("plus", "PlusKeyItemVFX:3")]
    [InlineData("win", "ChargeWinVFX:3 FireworkCluster:5 FireworkCluster:5")]
    [InlineData("lose", "GrenadeFire:3")]
    public void TheTargetsEffectsPlayAtItsFootForTheirSeconds(string which, string expected)
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1);
        rig.ToMatch();
        var spawn = rig.Level.spawnStartPointControl!;
        var at = new Vector3(spawn.transform.Position.X, spawn.transform.Position.Y - 0.5f, 0f);
        // Each entry reads as kind:seconds. The firework is listed twice for a win because two of
        // them must be live at the same time.
        var kinds = expected.Split(' ').Select(e => (Kind: Enum.Parse<NamePrefabPool>(e.Split(':')[0]), Seconds: float.Parse(e.Split(':')[1]))).ToArray();
        // The slots are all filled first, so that the loss has something to clear; the other two
        // effects must leave them filled.
        rig.Level.targetkeylevel!.ShowAllSpriteTutorial();

        switch (which)
        {
            case "plus": spawn.ActivePlusItemVFX(); break;
            case "win": spawn.SpawnVFXWin(); break;
            default: spawn.SpawnVFXLose(); break;
        }

        foreach (var group in kinds.GroupBy(k => k.Kind))
        {
            // Grouping by kind turns the repeated firework entry into an expected count of 2.
            var live = FixtureTemplates.Active(group.Key);
            Assert.Equal(group.Count(), live.Count);
            Assert.All(live, e => Assert.Equal(at, e.transform.Position));
        }
        Assert.Equal(which == "lose" ? 0 : GameData.NightTargetObjects[1], rig.Level.targetkeylevel.listSpriteRenderItem.Count(s => s.gameObject.ActiveSelf));
        // Stops 0.15 s before the shortest effect ends, when all of them must still be live. For a
        // win that is 2.85 s.
        rig.Wait(kinds.Min(k => k.Seconds) - 0.15);
        Assert.All(kinds, k => Assert.NotEmpty(FixtureTemplates.Active(k.Kind)));
        // Carries on to 0.15 s past the longest effect. For a win this adds 5 - 3 + 0.3 = 2.3 s
        // and ends at 5.15 s.
        rig.Wait(kinds.Max(k => k.Seconds) - kinds.Min(k => k.Seconds) + 0.3);
        Assert.All(kinds, k => Assert.Empty(FixtureTemplates.Active(k.Kind)));
    }

    // The item draw: the target and its spare items far from the target and apart; a spare count
    // below 0 counts as 0; when too few places exist it relaxes the spacing, then keeps what it
    // found with a warning, and the night spawns only those.
    [Theory]
    [InlineData(3, 13, 5f)]
    [InlineData(-4, 10, 5f)]
    public void TheItemDrawFindsTheTargetAndTheSpareItems(int spare, int expected, float spacing)
    {
        // The spare count comes from remote settings and is added to the night's 10 items: 3 gives
        // 13, and -4 is raised to 0 and gives 10.
        using var rig = MatchRig.Open(night: 1, remote: r => r.MoreTargetToWin = spare, waiting: 1);
        rig.ToMatch();

        Assert.Equal(Math.Max(0, spare), rig.Level.addingTargetToWin);
        var places = rig.Level.lstPosKey;
        Assert.Equal(expected, places.Count);
        Assert.Equal(expected, rig.Level.lstKey.Count);
        var target = new Vector3(rig.Level.posKeyPoint, 0);
        Assert.All(places, p => Assert.True(Vector3.Distance(p, target) > 12f));
        Assert.All(places, p => Assert.All(places.Where(q => q != p), q => Assert.True(Vector3.Distance(p, q) >= spacing)));
        // Item i stands on place i and has the ID i; the pick-up test relies on this when it
        // expects ID 3 from lstKey[3].
        Assert.Equal(rig.Level.lstKey.Select(k => k.transform.Position), places);
        Assert.Equal(Enumerable.Range(0, expected), rig.Level.lstKey.Select(k => k.GetID));
    }

    [Fact]
    public void WithTooFewFreePlacesTheItemDrawRelaxesThenKeepsWhatItFound()
    {
        using var rig = MatchRig.Open(night: 1);
        rig.Wait(0.2);
        var target = new Vector3(rig.Level.posKeyPoint, 0);
        // Three places far from the target: two 3 apart, one far from both.
        rig.Level.listPosGrid = [target + new Vector3(20, 0, 0), target + new Vector3(23, 0, 0), target + new Vector3(-20, 0, 0), target + new Vector3(1, 0, 0)];

        // The two places 3 apart can both be taken only after the spacing has been relaxed. The
        // place 1 unit from the target stays out even then, because the distance to the target is
        // not given up.
        rig.Level.GetPosInstanceKey();

        Assert.Equal(3, rig.Level.lstPosKey.Count);
        Assert.DoesNotContain(target + new Vector3(1, 0, 0), rig.Level.lstPosKey);
        Assert.True(rig.T.LogSink.Contains(LogLevel.Warning, $"Only 3 of {GameData.NightTargetObjects[1]} item places were found; the night places 3 items."));
        // Spawning follows the places found and not the night's target, so three items appear
        // although ten were wanted.
        rig.Level.LoadKeyLevel();
        Assert.Equal(3, rig.Level.lstKey.Count);
    }

    [Fact]
    public void ThePlayerPicksAnItemUpByTouchingItAndDeliversItAtTheTarget()
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1);
        rig.ToMatch();
        var key = rig.Level.lstKey[3];
        var collected = new List<object[]?>();
        // Registered before the player moves, so the list holds the posts of the pick-up and of
        // the delivery in order.
        Game.Foundation.Events.EventDispatcher.RegisterListener(Game.Foundation.Events.EventID.PrivateCollectObject, (_, args) => collected.Add(args));

        // The player is put on the item and time runs, so the pick-up comes from contact and not
        // from a direct call.
        rig.Player.transform.Position = key.transform.Position;
        rig.Wait(0.3);

        Assert.True(rig.Player.isCarry);
        Assert.Equal(1, rig.Player.currentBox);
        Assert.Equal([3], rig.Player.collectedKeyIDs);
        Assert.False(key.gameObject.ActiveSelf);
        // The item loses its tag and leaves the list of items bots head for, as well as being
        // hidden, so nothing goes after an item that is already carried.
        Assert.Equal("Untagged", key.gameObject.Tag);
        Assert.DoesNotContain(key, rig.Level.lstCurrentKeyAIMove);
        // Single also proves that one pick-up posts one event. It has to be read here, before the
        // delivery adds more posts.
        Assert.Equal([0, 1], (List<int>)collected.Single()![0]);

        rig.Player.transform.Position = rig.Level.targetkeylevel!.transform.Position + new Vector3(0, -1.6f, 0);
        rig.Wait(0.3);

        Assert.Equal(1, rig.Controller.currentCollectObject);
        Assert.False(rig.Player.isCarry);
        // The second number follows what the player carries: 1 after the pick-up and 0 again once
        // the item is delivered.
        Assert.Equal([0, 0], (List<int>)collected[^1]![0]);
        Assert.Equal("Find:\n1/10", rig.Menu.collectObjectProgressTxt!.Value);
    }

    [Fact]
    public void WithNoFreePointsRoamingAnswersTheTargetsPlace()
    {
        using var rig = MatchRig.Open(night: 1);
        rig.Wait(0.2);
        // Both lists are emptied because the two roaming methods are checked together, and each
        // must fall back to the target's place instead of drawing from an empty list.
        rig.Level.listPosGrid.Clear();
        rig.Level.listPosCanMoveWatingRoom.Clear();

        var target = new Vector3(rig.Level.posKeyPoint, 0);
        Assert.Equal(target, rig.Level.GetPosRoamingGrid());
        Assert.Equal(target, rig.Level.GetPosRoamingWatingRoom());
    }
}
