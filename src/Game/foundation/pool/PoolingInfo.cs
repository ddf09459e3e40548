using Engine.Objects;

namespace Game.Foundation.Pool;

/// <summary>One entry of the pool's table: a kind, its templates and how many copies of each to make in advance.</summary>
[Serializable]
public sealed class PoolingInfo
{
    /// <summary>A label only.</summary>
    public string name = "";

    /// <summary>The kind.</summary>
    public NamePrefabPool namePrefab;

    /// <summary>The templates of the kind; a new copy is made from one of them at random.</summary>
    public List<GameObject> listPrefabs = new();

    /// <summary>Copies of each template made when the pool starts.</summary>
    public int countStartSpawn;
}
