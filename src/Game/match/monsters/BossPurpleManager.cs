using Engine.Objects;
using Game.Foundation.Pool;
using Game.Foundation.Singletons;

namespace Game.Match.Monsters;

/// <summary>
/// The purple traps' spawner of a level: it holds their places, and its countdown pauses while a
/// trap pulls a crewmate in. The traps' template and their openings come later; until then the
/// spawn is logged and skipped.
/// </summary>
public sealed class BossPurpleManager : SingletonComponent<BossPurpleManager>
{
    /// <summary>The traps spawned.</summary>
    public List<BossBase> listBossPurple = new();

    /// <summary>The traps' places.</summary>
    public List<Transform> listPosSpawn = new();

    /// <summary>Seconds between two openings.</summary>
    public float timeReSpawn = 15f;

    /// <summary>The traps are spawned.</summary>
    public bool bossActived;

    /// <summary>The openings' countdown runs; false while a purple attack runs.</summary>
    public bool canCountdown = true;

    /// <summary>Whether the openings' countdown runs.</summary>
    public bool CanCountDown => canCountdown;

    /// <summary>Spawns a trap on every place.</summary>
    public void SpawnBossPurple()
    {
        foreach (var place in listPosSpawn)
        {
            var copy = MatchPool.Take(NamePrefabPool.BossPurple, place.Position, null);
            if (copy?.GetComponent<BossBase>() is { } trap) listBossPurple.Add(trap);
        }
        bossActived = listBossPurple.Count > 0;
    }
}
