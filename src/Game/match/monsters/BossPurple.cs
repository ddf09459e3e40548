using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Game.Match.Characters;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// A purple trap: fixed in the floor at a place of <see cref="BossPurpleManager"/>, closed in
/// <see cref="BossState.Idle"/> and open in <see cref="BossState.Patrol"/>. Only the open trap
/// searches, and only between its opening and closing clips; it takes every present crewmate
/// within its chase range, hidden ones too, and pulls one within its attack range into its hand
/// without a wall test. A random puddle lies under it.
/// </summary>
public class BossPurple : BossBase
{
    /// <summary>The trap is not in an opening or closing clip.</summary>
    public bool canCheckPlayer = true;

    /// <summary>The puddles one of which lies under the trap.</summary>
    public List<Sprite> listWaterSprite = new();

    /// <summary>The puddle under the trap.</summary>
    public SpriteRenderer? water;

    [NonSerialized] private Action? _opened, _closed;

    /// <summary>Creation: the base's wiring, ready to search, and a random puddle.</summary>
    protected override void Awake()
    {
        base.Awake();
        canCheckPlayer = true;
        if (water is not null && listWaterSprite.Count > 0) water.Sprite = listWaterSprite[Rng.Range(0, listWaterSprite.Count)];
    }

    /// <summary>
    /// Opens the trap ("open", then open and searching) or closes it ("close", then closed); a trap
    /// already closed stays closed at once.
    /// </summary>
    public void SetActiveBoss(bool active)
    {
        canCheckPlayer = false;
        if (active)
        {
            PlayOnce("open", _opened ??= () =>
            {
                canCheckPlayer = true;
                ChangeState(BossState.Patrol);
            });
            return;
        }
        if (state == BossState.Idle)
        {
            canCheckPlayer = true;
            return;
        }
        PlayOnce("close", _closed ??= () =>
        {
            canCheckPlayer = true;
            ChangeState(BossState.Idle);
        });
    }

    /// <summary>Spawned, before its first opening or closing ends: the idle clip only once no clip of its own plays (the idle would cut the clip off, and its end never come).</summary>
    protected override void NoneState()
    {
        if (canCheckPlayer) base.NoneState();
    }

    /// <summary>Closed: the closed idle clip, once per entry, while not in a clip of its own.</summary>
    protected override void Idling()
    {
        if (!canCheckPlayer || isIdle) return;
        isIdle = true;
        animator?.SetAnimation(BossAnimState.IdlePurple[0], true, 1f);
    }

    /// <summary>Open: the open idle clip, while not in a clip of its own.</summary>
    protected override void Patrolling()
    {
        if (!canCheckPlayer) return;
        isPatrol = true;
        animator?.SetAnimation(BossAnimState.IdlePurple[1], true, 1f);
    }

    /// <summary>The search of the open trap: every present crewmate within the chase range, hidden ones included.</summary>
    public override void GetPlayerTarget()
    {
        if (state is BossState.Idle or BossState.Attack || !canCheckPlayer) return;
        DrawAnyPresentTarget();
        CheckPlayerDistance();
    }

    /// <summary>A present live target within the chase range is chased beyond the attack range and pulled within it, walls or not; otherwise the trap stays open.</summary>
    public override void CheckPlayerDistance()
    {
        if (charTarget is { } target && haveTarget && target.shadow is not { ActiveSelf: false } && !target.isDead)
        {
            float d = PlaneDistance(RangeCentre, target.transform.Position);
            if (d <= bossStats.ChaseRange)
            {
                if (d > bossStats.AttackRange)
                {
                    if (canChase && !chaseTarget) StartChase(target);
                }
                else
                {
                    chaseTarget = false;
                    changeStateTarget = false;
                    ChangeState(BossState.Attack);
                }
                return;
            }
        }
        if (changeStateTarget) return;
        chaseTarget = false;
        changeStateTarget = true;
        ChangeState(BossState.Patrol);
    }

    /// <summary>The pull's sound.</summary>
    public override void SetAttackSound() => audioControl?.ShotAudioClip("BossPurpleAttack");

    private void PlayOnce(string clip, Action done)
    {
        if (animator is null || !animator.HasAnimation(clip))
        {
            done();
            return;
        }
        animator.SetAnimationWithLoopCount(clip, false, 1f, done);
    }
}
