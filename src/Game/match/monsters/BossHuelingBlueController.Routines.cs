using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Game.Match.Monsters;

// The hunter's routines: the idle pause, the hide timer and the sounds. Each is a body of steps
// built once, so starting and stopping them by name as the states change makes no garbage.
public partial class BossHuelingBlueController
{
    /// <summary>Seconds between the two movement clips while patrolling.</summary>
    public const float PatrolStepSeconds = 0.55f;

    /// <summary>Seconds between the two movement clips while chasing.</summary>
    public const float ChaseStepSeconds = 0.4f;

    /// <summary>Seconds between the two clips of a catch.</summary>
    public const float AttackSoundSeconds = 2f;

    /// <summary>Shortest idle pause.</summary>
    public const float ShortestPause = 0.1f;

    [NonSerialized] private RoutineSteps? _pause, _hide, _move, _chase, _attack;

    /// <summary>The two movement clips of the patrol.</summary>
    protected virtual (string First, string Second) MoveClips => ("BossBlueMove1", "BossBlueMove2");

    /// <summary>Seconds between them while patrolling and while chasing.</summary>
    protected virtual (float Patrol, float Chase) StepSeconds => (PatrolStepSeconds, ChaseStepSeconds);

    /// <summary>The movement sound of the state: the patrol's steps in Patrol, the chase's otherwise.</summary>
    public override void SetMoveSound()
    {
        if (state == BossState.Patrol) StartCoroutine(nameof(MoveSound));
        else StartCoroutine(nameof(ChaseSound));
    }

    /// <summary>The two clips of the catch.</summary>
    public override void SetAttackSound() => StartCoroutine(nameof(AttackSound));

    private RoutineSteps PauseSteps => _pause ??= new RoutineSteps().Wait(() => Rng.Range(ShortestPause, timeIdle)).Then(EndPause);

    private RoutineSteps HideSteps => _hide ??= new RoutineSteps().Then(() => canAttackCharHide = false).Wait(() => timeCanAttackCharHide).Then(() => canAttackCharHide = true);

    /// <summary>The patrol's footsteps, repeated.</summary>
    protected IEnumerator MoveSound() => (_move ??= Steps(StepSeconds.Patrol)).Restart();

    /// <summary>The chase's footsteps, repeated.</summary>
    protected IEnumerator ChaseSound() => (_chase ??= Steps(StepSeconds.Chase)).Restart();

    /// <summary>The catch's sound.</summary>
    protected IEnumerator AttackSound() => (_attack ??= AttackSteps()).Restart();

    /// <summary>The clips of the catch's sound ("BossBlueAttack1", 2 s, "BossBlueAttack2").</summary>
    protected virtual RoutineSteps AttackSteps() =>
        new RoutineSteps().Then(() => Shot("BossBlueAttack1")).Wait(AttackSoundSeconds).Then(() => Shot("BossBlueAttack2"));

    /// <summary>Plays a clip of the monster's sound table on its own source.</summary>
    protected void Shot(string clip) => audioControl?.ShotAudioClip(clip);

    private RoutineSteps Steps(float seconds)
    {
        var (first, second) = MoveClips;
        return new RoutineSteps().Then(() => Shot(first)).Wait(seconds).Then(() => Shot(second)).Wait(seconds).Repeat();
    }

    private void EndPause()
    {
        if (state == BossState.Attack) return;
        isIdle = false;
        ChangeState(BossState.Patrol);
    }
}
