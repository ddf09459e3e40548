using Game.Foundation.Singletons;
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;

namespace Game.Foundation.Pool;

/// <summary>
/// Hands out copies of pooled objects by kind instead of creating and destroying them. A request
/// answers the oldest free (inactive) copy of the kind, activated, or a new copy of a random
/// template of the kind. Callers release a copy by deactivating it; every scene switch
/// deactivates all of them through <see cref="DisableAllObject"/>.
/// </summary>
public class PoolingManager : SingletonComponent<PoolingManager>
{
    /// <summary>The table of kinds, templates and counts made in advance.</summary>
    public PoolingInfo[] objectPoolingInfo = Array.Empty<PoolingInfo>();

    /// <summary>The pools, in the order of the table.</summary>
    public List<ParrentPoolInfo> listParrentPool = new();

    /// <inheritdoc />
    protected override void Start()
    {
        foreach (var info in objectPoolingInfo)
            listParrentPool.Add(CreatePool(info, makeCopies: true));
    }

    /// <summary>A copy of the kind, active, under <paramref name="parent"/> when given; null when the kind has no pool or no template.</summary>
    public GameObject? GetObject(NamePrefabPool name, Transform? parent)
    {
        if (listParrentPool.Count > 0)
        {
            foreach (var pool in listParrentPool)
            {
                if (pool.namePool != name) continue;
                foreach (var copy in pool.listObjectPool)
                {
                    if (!copy.IsAlive() || copy.ActiveSelf) continue;
                    if (parent.IsAlive()) copy.transform.SetParent(parent, true);
                    copy.SetActive(true);
                    return copy;
                }
                var info = FindInfo(name);
                if (info is null) continue;
                var made = NewCopy(info, parent.IsAlive() ? parent : pool.parrentSpawnObj?.transform);
                if (made is null) continue;
                pool.listObjectPool.Add(made);
                return made;
            }
            return null;
        }

        // A request before the manager started: build just this kind's pool, with no copies in advance.
        var entry = FindInfo(name);
        if (entry is null) return null;
        var newPool = CreatePool(entry, makeCopies: false);
        var first = NewCopy(entry, parent.IsAlive() ? parent : newPool.parrentSpawnObj?.transform);
        if (first is not null) newPool.listObjectPool.Add(first);
        listParrentPool.Add(newPool);
        return first;
    }

    /// <summary>The same as <see cref="GetObject(NamePrefabPool, Transform?)"/>, then the copy is moved to a world position.</summary>
    public GameObject? GetObject(NamePrefabPool name, Vector3 position, Transform? parent)
    {
        var copy = GetObject(name, parent);
        if (copy is not null) copy.transform.Position = position;
        return copy;
    }

    /// <summary>Deactivates a copy after <paramref name="time"/> seconds of game time, when it still exists then.</summary>
    public void DisableObject(GameObject obj, float time) => StartCoroutine(DisableAfter(obj, time));

    /// <summary>Drops every pending <see cref="DisableObject"/>, deactivates every copy and forgets the destroyed ones.</summary>
    public void DisableAllObject()
    {
        StopAllCoroutines();
        foreach (var pool in listParrentPool)
        {
            var list = pool.listObjectPool;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].IsAlive()) list[i].SetActive(false);
                else list.RemoveAt(i);
            }
        }
    }

    /// <summary>Numbers the table's kinds by position, the first entry being <see cref="NamePrefabPool.ItemShowSpritePrefab"/>.</summary>
    public void SetNamePrefabBool()
    {
        for (int i = 0; i < objectPoolingInfo.Length; i++)
            objectPoolingInfo[i].namePrefab = (NamePrefabPool)(i + 1);
    }

    private IEnumerator DisableAfter(GameObject obj, float time)
    {
        yield return new WaitForSeconds(time);
        if (obj.IsAlive()) obj.SetActive(false);
    }

    private PoolingInfo? FindInfo(NamePrefabPool name) =>
        objectPoolingInfo.FirstOrDefault(i => i is not null && i.namePrefab == name);

    private ParrentPoolInfo CreatePool(PoolingInfo info, bool makeCopies)
    {
        string poolName = info.namePrefab + " Pool";
        var holder = new GameObject(poolName);
        holder.transform.SetParent(transform, false);
        holder.transform.LocalPosition = Vector3.Zero;
        var pool = new ParrentPoolInfo { name = poolName, namePool = info.namePrefab, parrentSpawnObj = holder };
        if (!makeCopies) return pool;
        if (info.listPrefabs.Count == 0)
        {
            Log.Warning(poolName + " prefab is null");
            return pool;
        }
        foreach (var template in info.listPrefabs)
        {
            if (template is null) continue;
            for (int i = 0; i < info.countStartSpawn; i++)
            {
                var copy = Instantiate(template, holder.transform);
                copy.Name = info.namePrefab.ToString();
                copy.SetActive(false);
                pool.listObjectPool.Add(copy);
            }
        }
        return pool;
    }

    private static GameObject? NewCopy(PoolingInfo info, Transform? under)
    {
        if (info.listPrefabs.Count == 0) return null;
        var template = info.listPrefabs[Rng.Range(0, info.listPrefabs.Count)];
        if (template is null)
        {
            Log.Warning($"{info.namePrefab} Pool has an empty template slot.");
            return null;
        }
        var copy = Instantiate(template, template.transform.Position, template.transform.Rotation, under);
        copy.Name = info.namePrefab.ToString();
        // A template saved inactive would otherwise be handed out inactive, and so count as free for the next caller.
        copy.SetActive(true);
        return copy;
    }
}
