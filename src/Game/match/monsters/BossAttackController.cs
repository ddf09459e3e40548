using Engine.Objects;

namespace Game.Match.Monsters;

/// <summary>A monster's attack move; the moves themselves come with the monsters.</summary>
public class BossAttackController : Component
{
    /// <summary>The monster that attacks.</summary>
    public BossBase? bossControl;

    /// <summary>A move is running.</summary>
    public bool isAttacking;
}
