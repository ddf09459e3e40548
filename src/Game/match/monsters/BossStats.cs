using Game.Foundation.Data;

namespace Game.Match.Monsters;

/// <summary>A monster template's stats: its kind, speed and reach.</summary>
[Serializable]
public sealed class BossStats
{
    public BossType BossType;
    public float MoveSpeed;
    public float SpeedBooster;
    public float ChaseRange;
    public float AttackRange;
}
