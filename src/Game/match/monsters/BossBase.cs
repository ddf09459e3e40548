using Engine.Objects;
using Engine.Physics;
using Game.Match.Characters;

namespace Game.Match.Monsters;

/// <summary>
/// Base of every monster of a night. This is the part the match and the level call; the state
/// machine, the search and the catch come with the monsters themselves.
/// </summary>
public class BossBase : Component
{
    /// <summary>The current state.</summary>
    public BossState state;

    /// <summary>The state before the last change.</summary>
    public BossState previousState;

    /// <summary>The stats in force.</summary>
    public BossStats bossStats = new();

    /// <summary>The monster's body.</summary>
    public Rigidbody2D? myBody;

    /// <summary>Path following and facing.</summary>
    public BossMovementController? movement;

    /// <summary>The attack move.</summary>
    public BossAttackController? attackController;

    /// <summary>The speech bubble over the monster.</summary>
    public CharacterCanvasController? canvasController;

    /// <summary>The monster is held still.</summary>
    public bool isStopMove;

    /// <summary>The last more-time or loss cleared these.</summary>
    public bool isLose, isAttack;

    /// <summary>The monster's kind.</summary>
    public Foundation.Data.BossType BossType => bossStats.BossType;

    /// <summary>Changes state (the entry actions come with the monsters).</summary>
    public virtual void ChangeState(BossState newState)
    {
        if (newState == state) return;
        previousState = state;
        state = newState;
    }

    /// <summary>Puts the monster in its idle state at once.</summary>
    public virtual void SetupStart() => ChangeState(BossState.Idle);

    /// <summary>More time: back in the hunt.</summary>
    public virtual void MoreTime()
    {
        isLose = false;
        isAttack = false;
        isStopMove = false;
    }

    /// <summary>The light booster of a steered monster.</summary>
    public virtual void GlobalLight_Skill() { }

    /// <summary>Shows or hides the speech bubble.</summary>
    public virtual void ShowBoxChat(bool value) => canvasController?.ShowBoxChat(value);
}
