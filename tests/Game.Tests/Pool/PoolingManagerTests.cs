/*
 * Checks the order in which PoolingManager hands out copies, where it places them and how it takes
 * them back. A copy is free while it is inactive: tests return one with SetActive(false), and
 * GetObject then hands it out again. Most tests register templates, give a manager its entries and
 * step the world once, which starts the manager and makes the copies in advance. The test of
 * requests before the start leaves that step out.
 */
using System.Numerics;
using Engine.Objects;
using Game.Foundation.Pool;

namespace Game.Tests.Pool;

public class PoolingManagerTests
{
    /// <summary>
    /// Registers a template under the path and loads it back. The position is saved in the
    /// template, so a test can see whether copies keep it.
    /// </summary>
    private static GameObject Template(TestWorld t, string path, bool active = true, Vector3 position = default)
    {
        t.World.Resources.RegisterTemplate(path, root =>
        {
            root.transform.Position = position;
            if (!active) root.SetActive(false);
        });
        return t.World.Resources.Load(path)!;
    }

    private static PoolingInfo Entry(NamePrefabPool kind, int count, params GameObject[] templates) =>
        new() { namePrefab = kind, countStartSpawn = count, listPrefabs = templates.ToList() };

    private static PoolingManager NewManager(TestWorld t, params PoolingInfo[] entries)
    {
        var manager = new GameObject("PoolingManager").AddComponent<PoolingManager>();
        // Set right after the component is added and before the world steps, so the entries are
        // there when the manager starts.
        manager.objectPoolingInfo = entries;
        return manager;
    }

    [Fact]
    public void Copies_made_in_advance_are_reused_oldest_first_and_a_released_copy_comes_back_before_newer_ones()
    {
        using var t = new TestWorld();
        var pool = NewManager(t, Entry(NamePrefabPool.CoinPrefab, 2, Template(t, "Pool/Coin")));
        t.World.Step();

        var list = pool.listParrentPool.Single().listObjectPool;
        Assert.Equal("CoinPrefab Pool", pool.listParrentPool[0].parrentSpawnObj!.Name);
        Assert.All(list, c => Assert.False(c.ActiveSelf));
        Assert.All(list, c => Assert.Equal("CoinPrefab", c.Name));

        var a = pool.GetObject(NamePrefabPool.CoinPrefab, null);
        var b = pool.GetObject(NamePrefabPool.CoinPrefab, null);
        // Both prepared copies are out, so the pool grows by one, added at the end of the list.
        var c = pool.GetObject(NamePrefabPool.CoinPrefab, null);
        Assert.Same(list[0], a);
        Assert.Same(list[1], b);
        Assert.Equal(3, list.Count);
        Assert.Same(list[2], c);
        Assert.True(c!.ActiveSelf);
        Assert.Same(pool.listParrentPool[0].parrentSpawnObj!.transform, c.transform.Parent);

        // Now b is the only free copy, standing between a and c, which are in use.
        b!.SetActive(false);
        Assert.Same(b, pool.GetObject(NamePrefabPool.CoinPrefab, null));
    }

    [Fact]
    public void A_template_saved_inactive_is_handed_out_active_and_never_to_two_callers()
    {
        using var t = new TestWorld();
        // A count of 0 prepares nothing, so both copies are made on request.
        var pool = NewManager(t, Entry(NamePrefabPool.Blood, 0, Template(t, "Pool/Blood", active: false)));
        t.World.Step();

        var first = pool.GetObject(NamePrefabPool.Blood, null);
        var second = pool.GetObject(NamePrefabPool.Blood, null);
        // The copy has to be switched on as it is handed out; left inactive it would still look
        // free, and the second caller would get the same one.
        Assert.True(first!.ActiveSelf);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Before_the_manager_starts_a_request_builds_only_its_own_pool_and_after_that_other_kinds_answer_nothing()
    {
        using var t = new TestWorld();
        var pool = NewManager(t,
            Entry(NamePrefabPool.CoinPrefab, 3, Template(t, "Pool/Coin")),
            Entry(NamePrefabPool.Blood, 3, Template(t, "Pool/Blood")));

        var coin = pool.GetObject(NamePrefabPool.CoinPrefab, null);
        Assert.NotNull(coin);
        // One copy and not the three of the entry: an early request makes just what it needs.
        Assert.Single(pool.listParrentPool[0].listObjectPool);
        // Blood has an entry but its pool is not built yet; Pet has no entry at all.
        Assert.Null(pool.GetObject(NamePrefabPool.Blood, null));
        Assert.Null(pool.GetObject(NamePrefabPool.Pet, null));
    }

    [Fact]
    public void A_kind_without_templates_is_logged_at_start_and_answers_nothing()
    {
        using var t = new TestWorld();
        var pool = NewManager(t, Entry(NamePrefabPool.Pet, 2));
        t.World.Step();

        Assert.True(t.LogSink.Contains("Pet Pool prefab is null"));
        Assert.Null(pool.GetObject(NamePrefabPool.Pet, null));
        // Pet has an entry without templates, KeyLevel has none; both answer null.
        Assert.Null(pool.GetObject(NamePrefabPool.KeyLevel, null));
    }

    [Fact]
    public void A_parent_moves_a_reused_copy_under_it_keeping_its_place_and_no_parent_leaves_it_where_it_was()
    {
        using var t = new TestWorld();
        var pool = NewManager(t, Entry(NamePrefabPool.KeyLevel, 1, Template(t, "Pool/Key", position: new Vector3(4, 5, 0))));
        t.World.Step();
        var room = new GameObject("Room");
        room.transform.Position = new Vector3(10, 0, 0);

        var key = pool.GetObject(NamePrefabPool.KeyLevel, new Vector3(1, 1, 0), room.transform)!;
        Assert.Same(room.transform, key.transform.Parent);
        // The position is in world space: read as local to the room at x = 10, it would come out
        // at (11, 1, 0).
        Assert.Equal(new Vector3(1, 1, 0), key.transform.Position);

        key.SetActive(false);
        Assert.Same(key, pool.GetObject(NamePrefabPool.KeyLevel, null));
        Assert.Same(room.transform, key.transform.Parent);

        // The first key is in use again, so this is a new copy. It keeps the template's world
        // place (4, 5, 0) and is not shifted by the room to (14, 5, 0).
        var fresh = pool.GetObject(NamePrefabPool.KeyLevel, room.transform)!;
        Assert.Same(room.transform, fresh.transform.Parent);
        Assert.Equal(new Vector3(4, 5, 0), fresh.transform.Position);
    }

    [Fact]
    public void DisableObject_waits_game_time_and_a_scene_switch_drops_the_wait_but_still_disables_the_copy()
    {
        using var t = new TestWorld(frameSeconds: 0.1);
        var pool = NewManager(t, Entry(NamePrefabPool.Blood, 2, Template(t, "Pool/Blood")));
        t.World.Step();

        var blood = pool.GetObject(NamePrefabPool.Blood, null)!;
        pool.DisableObject(blood, 1f);
        // 0.85 s is short of the 1 s wait; the next 0.3 s brings it to 1.15 s, past the end.
        t.World.StepSeconds(0.85);
        Assert.True(blood.ActiveSelf);
        t.World.StepSeconds(0.3);
        Assert.False(blood.ActiveSelf);

        var again = pool.GetObject(NamePrefabPool.Blood, null)!;
        var other = pool.GetObject(NamePrefabPool.Blood, null)!;
        pool.DisableObject(again, 1f);
        t.World.StepSeconds(0.5);
        // Comes halfway through the wait, with 0.5 s still to go.
        pool.DisableAllObject();
        Assert.False(again.ActiveSelf);
        Assert.False(other.ActiveSelf);

        Assert.Same(again, pool.GetObject(NamePrefabPool.Blood, null));
        // The old wait would have ended within this time; had it survived, it would switch off a
        // copy that is in use again.
        t.World.StepSeconds(1.5);
        Assert.True(again.ActiveSelf);
    }

    [Fact]
    public void DisableAllObject_forgets_copies_destroyed_with_the_scene_they_were_moved_under()
    {
        using var t = new TestWorld();
        var pool = NewManager(t, Entry(NamePrefabPool.CoinIngamePrefab, 3, Template(t, "Pool/Coin")));
        t.World.Step();
        var level = new GameObject("Level");
        var moved = pool.GetObject(NamePrefabPool.CoinIngamePrefab, level.transform)!;
        EngineObject.Destroy(level);
        // The step lets the destroy take effect, which takes the copy under the level with it.
        t.World.Step();

        pool.DisableAllObject();
        var list = pool.listParrentPool[0].listObjectPool;
        // Three were prepared and one went with the level. The list must drop it, or later
        // requests could come upon a destroyed object.
        Assert.Equal(2, list.Count);
        Assert.DoesNotContain(moved, list);
    }
}
