using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Engine.Physics;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Match.Level;

namespace Game.Tests.Match;

// The race night is dormant (no level has rooms or a finish marker), so its pieces are held to fixtures.
public sealed class RacePiecesTests
{
    private static RoomControl Room(Vector3 at, int coins, float viewRadius = 0.5f)
    {
        var go = new GameObject("Room");
        go.SetActive(false);
        go.transform.Position = at;
        var room = go.AddComponent<RoomControl>();
        room.viewRadius = viewRadius;
        room.totalCoinRoom = coins;
        go.SetActive(true);
        return room;
    }

    private static void Obstacle(string tag, Vector2 at)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
    }

    private static void CoinPool(TestWorld t)
    {
        t.World.Resources.RegisterTemplate("Fixtures/Coin", root => root.SetActive(false));
        var pool = new GameObject("PoolingManager").AddComponent<PoolingManager>();
        pool.objectPoolingInfo = [new PoolingInfo { namePrefab = NamePrefabPool.CoinIngamePrefab, listPrefabs = [t.World.Resources.Load("Fixtures/Coin")!] }];
    }

    // A 15 × 15 room of cell 2 has 7 × 7 points: (2i − 7.5, 2j − 7.5) at the origin (the halves are real numbers);
    // at (10, 4) the formula shifts them by the room's position once more: ((10 + i) · 2 − 17.5, (4 + j) · 2 − 11.5).
    [Theory]
    [InlineData(0f, 0f, -7.5f, -7.5f)]
    [InlineData(10f, 4f, 2.5f, -3.5f)]
    public void ARoomsFreePointsKeepClearOfWallsAndCabinets(float x, float y, float firstX, float firstY)
    {
        using var t = new TestWorld();
        Obstacle("Wall", new Vector2(firstX, firstY));
        Obstacle("Cabinet", new Vector2(firstX + 2, firstY));
        Obstacle("Untagged", new Vector2(firstX + 4, firstY));
        var room = Room(new Vector3(x, y, 0), coins: 0);
        t.World.Step();

        Assert.Equal(7 * 7 - 2, room.listPosRoom.Count);
        Assert.DoesNotContain(new Vector3(firstX, firstY, 0), room.listPosRoom);
        Assert.DoesNotContain(new Vector3(firstX + 2, firstY, 0), room.listPosRoom);
        Assert.Contains(new Vector3(firstX + 4, firstY, 0), room.listPosRoom);
        Assert.Contains(new Vector3(firstX + 12, firstY + 12, 0), room.listPosRoom);
        Assert.Equal((15, 15), (room.gridArray.GetLength(0), room.gridArray.GetLength(1)));
        Assert.Contains(room.GetPosRoom(), room.listPosRoom);
    }

    // Three coins find places 2 units apart; thirty cannot be found among seven points: the draw
    // relaxes the spacing, gives up after a bounded number of draws and keeps what it found.
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(30, 7, true)]
    public void ARoomsCoinsLieApartAndTheDrawIsBounded(int coins, int placed, bool warned)
    {
        using var t = new TestWorld();
        CoinPool(t);
        for (int j = 0; j < 7; j++)
            if (j != 3) for (int i = 0; i < 7; i++) Obstacle("Wall", new Vector2(2 * i - 7.5f, 2 * j - 7.5f));
        var room = Room(Vector3.Zero, coins);
        t.World.Step();

        Assert.Equal(7, room.listPosRoom.Count);
        Assert.Equal(placed, room.listPosCoin.Count);
        Assert.Equal(placed, room.listPosCoin.Distinct().Count());
        if (!warned) Assert.All(room.listPosCoin, p => Assert.All(room.listPosCoin.Where(q => q != p), q => Assert.True(Vector3.Distance(p, q) >= 2f)));
        var coinObjects = room.transform.Children.Select(c => c.gameObject).Where(g => g.ActiveSelf).ToList();
        Assert.Equal(placed, coinObjects.Count);
        Assert.Same(coinObjects[^1], room.coin);
        Assert.Equal(room.listPosCoin[^1], room.coin!.transform.Position);
        Assert.Equal(warned, t.LogSink.Lines.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("coins", StringComparison.Ordinal)));
    }

    // The finish marker's arrow: a Lose posted while the match is undecided shows a hidden arrow, the
    // Victory of a decided match hides it, leaving the view with the arrow hidden checks it again, and a
    // destroyed marker no longer listens.
    [Fact]
    public void TheFinishMarkersArrowFollowsTheEndOfTheMatch()
    {
        using var rig = MatchRig.Open(night: 1);
        var marker = new GameObject("TargetMoveEnd").AddComponent<TargetMoveEndLevel>();
        var arrow = new GameObject("Arrow");
        arrow.transform.SetParent(marker.transform, false);
        arrow.SetActive(false);
        marker.wayarrow = arrow;
        rig.World.Step();

        EventDispatcher.PostEvent(EventID.Lose, marker, null);
        Assert.True(arrow.ActiveSelf);
        rig.Controller.isWin = true;
        EventDispatcher.PostEvent(EventID.Victory, marker, null);
        Assert.False(arrow.ActiveSelf);

        rig.Controller.isWin = false;
        marker.OnBecameInvisible();
        Assert.True(arrow.ActiveSelf);

        int errors = rig.T.LogSink.Lines.Count(e => e.Level == LogLevel.Error);
        EngineObject.DestroyImmediate(marker.gameObject);
        rig.Controller.isWin = true;
        EventDispatcher.PostEvent(EventID.Victory, rig.Controller, null);
        Assert.Equal(errors, rig.T.LogSink.Lines.Count(e => e.Level == LogLevel.Error));
    }
}
