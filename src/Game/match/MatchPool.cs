using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Pool;

namespace Game.Match;

/// <summary>
/// The match's way into the object pool: a kind that has no template (a monster or a pet whose
/// template comes later) is logged once and answers null, so its caller skips it.
/// </summary>
public static class MatchPool
{
    private static readonly HashSet<NamePrefabPool> Reported = new();

    static MatchPool() => EngineStatics.RegisterReset(Reported.Clear);

    /// <summary>A pooled copy of the kind under a parent, or null (logged once per kind) when the pool cannot give one.</summary>
    public static GameObject? Take(NamePrefabPool kind, Transform? parent)
    {
        var copy = PoolingManager.Exists ? PoolingManager.I!.GetObject(kind, parent) : null;
        if (copy is null && Reported.Add(kind)) Log.Warning($"The pool has no template for {kind}; it is skipped.");
        return copy;
    }

    /// <summary>A pooled copy of the kind at a world position, or null as above.</summary>
    public static GameObject? Take(NamePrefabPool kind, Vector3 position, Transform? parent)
    {
        var copy = Take(kind, parent);
        if (copy is not null) copy.transform.Position = position;
        return copy;
    }

    /// <summary>Hands a copy back to the pool after some seconds of game time.</summary>
    public static void Release(GameObject copy, float seconds)
    {
        if (PoolingManager.Exists) PoolingManager.I!.DisableObject(copy, seconds);
        else copy.SetActive(false);
    }
}
