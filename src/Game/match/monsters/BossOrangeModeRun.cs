using Engine.Routines;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// The race night's orange hunter (night index 6 only, spawn point 2): a roaming hunter that idles
/// with "idle", patrols with the run clip, faces its victim during its attack, and has the orange
/// steps in both patrol and chase and one roar at a catch.
/// </summary>
public class BossOrangeModeRun : BossHuelingBlueController
{
    /// <summary>Seconds between the two orange steps.</summary>
    public const float OrangeStepSeconds = 0.6f;

    /// <inheritdoc />
    protected override string IdleClip => CharacterState.Idle;

    /// <inheritdoc />
    protected override (string First, string Second) MoveClips => ("BossOrangeMove1", "BossOrangeMove2");

    /// <inheritdoc />
    protected override (float Patrol, float Chase) StepSeconds => (OrangeStepSeconds, OrangeStepSeconds);

    /// <summary>The orange steps, in the patrol and in the chase alike.</summary>
    public override void SetMoveSound() => StartCoroutine(nameof(MoveSound));

    /// <inheritdoc />
    protected override RoutineSteps AttackSteps() => new RoutineSteps().Then(() => Shot("BossOrangeAttack"));

    /// <summary>The base's arrival test, with the run clip instead of the walk.</summary>
    protected override void Patrolling()
    {
        if (movement is null) return;
        if (movement.DistanceToTarget() <= ArrivalDistance) ChangeState(BossState.Idle);
        else movement.UnstickPatrol();
        animator?.SetAnimation(BossAnimState.Run, true, 1f);
        isPatrol = true;
    }

    /// <summary>The base's move, then it faces its victim every frame.</summary>
    protected override void Attacking()
    {
        base.Attacking();
        movement?.SetFlip(transform.Position.X - PosCharTarget().X > 0f ? -1f : 1f);
    }
}
