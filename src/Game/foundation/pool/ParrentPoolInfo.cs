using Engine.Objects;

namespace Game.Foundation.Pool;

/// <summary>One pool built at run time: its kind, its holder object and its copies, oldest first.</summary>
[Serializable]
public sealed class ParrentPoolInfo
{
    /// <summary>The kind's name + " Pool".</summary>
    public string name = "";

    /// <summary>The kind.</summary>
    public NamePrefabPool namePool;

    /// <summary>The holder of the pool's copies, a child of the manager named like the pool.</summary>
    public GameObject? parrentSpawnObj;

    /// <summary>The copies, oldest first.</summary>
    public List<GameObject> listObjectPool = new();
}
