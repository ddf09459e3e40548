using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Pool;
using Game.Foundation.Singletons;

namespace Game.Match.Monsters;

/// <summary>
/// The purple traps of a level: it spawns one on each of its places and keeps one open at a time;
/// every 15 seconds of its countdown another opens and the rest close. The countdown pauses while
/// a trap pulls a crewmate in, so no trap closes during a catch, and it goes on after the match.
/// The pick never takes the trap opened last; as that starts at 0, the first pick never takes the
/// first trap. With one trap the pick opens it each time; with none it does nothing.
/// </summary>
public sealed class BossPurpleManager : SingletonComponent<BossPurpleManager>
{
    /// <summary>The traps spawned.</summary>
    public List<BossPurple> listBossPurple = new();

    /// <summary>The traps' places.</summary>
    public List<Transform> listPosSpawn = new();

    /// <summary>Seconds between two openings.</summary>
    public float timeReSpawn = 15f;

    /// <summary>Countdown to the next opening.</summary>
    public float currTime;

    /// <summary>Index of the trap opened last.</summary>
    public int lastBossRand;

    /// <summary>The traps are spawned.</summary>
    public bool bossActived;

    /// <summary>The openings' countdown runs; false while a purple attack runs.</summary>
    public bool canCountdown = true;

    /// <summary>Whether the openings' countdown runs.</summary>
    public bool CanCountDown => canCountdown;

    /// <summary>Spawns a trap on every place, in order, then opens one.</summary>
    public void SpawnBossPurple()
    {
        foreach (var place in listPosSpawn)
        {
            var copy = MatchPool.Take(NamePrefabPool.BossPurple, place.Position, null);
            if (copy?.GetComponent<BossPurple>() is { } trap) listBossPurple.Add(trap);
        }
        if (listPosSpawn.Count < 2) Log.Warning($"The level has {listPosSpawn.Count} purple trap place(s); a trap needs another to take turns with.");
        currTime = timeReSpawn;
        PickBoss();
        bossActived = true;
    }

    /// <summary>Each frame while spawned and not paused: the countdown, and at its end another opening.</summary>
    protected override void Update()
    {
        if (!bossActived || !canCountdown) return;
        currTime -= Time.DeltaTime;
        if (currTime >= 0f) return;
        currTime = timeReSpawn;
        PickBoss();
    }

    /// <summary>Opens a random trap other than the one opened last and closes the rest.</summary>
    public void PickBoss()
    {
        int count = listBossPurple.Count;
        if (count == 0) return;
        int drawn = 0;
        if (count > 1)
        {
            // A draw among the others, the same odds as drawing again until it differs.
            drawn = Rng.Range(0, count - 1);
            if (drawn >= lastBossRand) drawn++;
        }
        lastBossRand = drawn;
        for (int i = 0; i < count; i++) listBossPurple[i].SetActiveBoss(i == drawn);
    }
}
