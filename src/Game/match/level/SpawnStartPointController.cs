using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Pool;

namespace Game.Match.Level;

/// <summary>
/// The delivery target's spawn point: it creates the night's target and plays the target's effects
/// (all half a unit below the point): the plus-item burst, the win's charge and fireworks, the loss's fire.
/// </summary>
public sealed class SpawnStartPointController : Component
{
    /// <summary>The target templates, by night index.</summary>
    public TargetKeyLevel?[] targetKeyLevelPrefab = [];

    /// <summary>The spawned target.</summary>
    public TargetKeyLevel? targetKey;

    private static int Night => GameData.Instance?.CurrentNight ?? 0;

    private Vector3 EffectAt => new(transform.Position.X, transform.Position.Y - 0.5f, 0f);

    /// <summary>Creates the night's target under the point (the race night has its own) and moves it onto the point.</summary>
    public void SpawnTargetKey()
    {
        int night = Night;
        if (night != 6)
        {
            if (night >= 0 && night < targetKeyLevelPrefab.Length && targetKeyLevelPrefab[night] is { } template)
                targetKey = Instantiate(template, transform);
            else
                Log.Error($"The level has no delivery target for night {night}.");
        }
        if (targetKey is not null) targetKey.transform.Position = transform.Position;
    }

    /// <summary>The burst of a delivered item, back to the pool after 3 s.</summary>
    public void ActivePlusItemVFX() => Effect(NamePrefabPool.PlusKeyItemVFX, 3f);

    /// <summary>The win's charge (3 s) and two fireworks (5 s each).</summary>
    public void SpawnVFXWin()
    {
        Effect(NamePrefabPool.ChargeWinVFX, 3f);
        Effect(NamePrefabPool.FireworkCluster, 5f);
        Effect(NamePrefabPool.FireworkCluster, 5f);
    }

    /// <summary>The loss: the target's slots hidden and a fire (3 s).</summary>
    public void SpawnVFXLose()
    {
        targetKey?.HideBox();
        Effect(NamePrefabPool.GrenadeFire, 3f);
    }

    private void Effect(NamePrefabPool kind, float seconds)
    {
        var copy = MatchPool.Take(kind, EffectAt, null);
        if (copy is not null) MatchPool.Release(copy, seconds);
    }
}
