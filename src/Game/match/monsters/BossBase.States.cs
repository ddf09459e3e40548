using Game.Match.Look;

namespace Game.Match.Monsters;

// The entry actions and the per-frame entries of the five states, and the catch.
public partial class BossBase
{
    /// <summary>Distance to the roaming point within which a patrol is over.</summary>
    public const float ArrivalDistance = 0.2f;

    /// <summary>
    /// The entry action of a new state: None and Idle stop the agent and drop the target (None also
    /// stops every waiting routine); Patrol sends the agent to a new random free point with the
    /// movement sound; Chase lets the agent move (the chase decision set its destination); Attack
    /// clears the move's flag so a move cut off earlier cannot block the new one.
    /// </summary>
    protected virtual void InitChangeState(BossState bossState)
    {
        switch (bossState)
        {
            case BossState.None:
                Rest();
                StopAllCoroutines();
                break;
            case BossState.Idle:
                Rest();
                break;
            case BossState.Patrol:
                isPatrol = false;
                charTarget = null;
                haveTarget = false;
                SetMoveSound();
                movement?.RandomPosTarget();
                movement?.SetDefaultTarget();
                movement?.CanMove(true);
                break;
            case BossState.Chase:
                SetMoveSound();
                movement?.CanMove(true);
                break;
            case BossState.Attack:
                attackController?.SetAttacking(false);
                break;
        }
    }

    /// <summary>Per frame in None: the idle clip, once per entry.</summary>
    protected virtual void NoneState()
    {
        if (isIdle) return;
        isIdle = true;
        animator?.SetAnimation(CharacterState.Idle, true, 1f);
    }

    /// <summary>Per frame in Idle: the pause, then the search.</summary>
    protected virtual void IdleState()
    {
        Idling();
        GetPlayerTarget();
    }

    /// <summary>Per frame in Patrol: the walk to the roaming point, then the search.</summary>
    protected virtual void PatrolState()
    {
        Patrolling();
        GetPlayerTarget();
    }

    /// <summary>Per frame in Chase: the run after the target, then the search.</summary>
    protected virtual void ChaseState()
    {
        Chasing();
        GetPlayerTarget();
    }

    /// <summary>Per frame in Attack: the move, then the search (which does nothing in Attack).</summary>
    protected virtual void AttackState()
    {
        Attacking();
        GetPlayerTarget();
    }

    /// <summary>The idle clip, once per entry.</summary>
    protected virtual void Idling()
    {
        if (isIdle) return;
        isIdle = true;
        animator?.SetAnimation(CharacterState.Idle, true, 1f);
    }

    /// <summary>At the roaming point the monster goes idle; it walks there with the walk clip.</summary>
    protected virtual void Patrolling()
    {
        if (movement is null) return;
        if (movement.DistanceToTarget() <= ArrivalDistance) ChangeState(BossState.Idle);
        else movement.UnstickPatrol();
        movement.MoveToTarget(false, "");
        isPatrol = true;
    }

    /// <summary>The run clip; the agent follows the target.</summary>
    protected virtual void Chasing() => movement?.MoveToTarget(true, "");

    /// <summary>Runs the attack move every frame (it ignores the calls while it runs).</summary>
    protected virtual void Attacking() => attackController?.Attack(AttackStart, AttackEnd);

    /// <summary>The movement sound of the state (none in the base).</summary>
    public virtual void SetMoveSound() { }

    /// <summary>The sound of a catch (none in the base).</summary>
    public virtual void SetAttackSound() { }

    // The moment of the catch: the sound, the monster stops and the crewmate dies; without a target the monster patrols again.
    private void OnAttackStart()
    {
        SetAttackSound();
        movement?.CanMove(false);
        if (charTarget is { } target) target.Dead(bossStats.BossType);
        else ChangeState(BossState.Patrol);
    }

    private void OnAttackEnd() => ChangeState(BossState.Patrol);

    private void Rest()
    {
        charTarget = null;
        isIdle = false;
        haveTarget = false;
        movement?.CanMove(false);
    }
}
