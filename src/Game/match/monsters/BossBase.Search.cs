using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Game.Foundation.Collections;
using Game.Match.Characters;

namespace Game.Match.Monsters;

// The search for a crewmate, the base's chase-or-attack rule and the sight line.
public partial class BossBase
{
    [NonSerialized] private readonly List<Collider2D> _found = new();

    /// <summary>
    /// The search (nothing in Attack): without a target, every crewmate on <see cref="playerMask"/>
    /// within <see cref="BossStats.ChaseRange"/> of <see cref="checkRangePoint"/> that is visible
    /// (its shadow active, not under its box) is a candidate, and one is drawn at random. Then the
    /// chase-or-attack rule runs in every case.
    /// </summary>
    public virtual void GetPlayerTarget()
    {
        if (state == BossState.Attack) return;
        if (charTarget is null && !haveTarget)
        {
            FindCandidates();
            if (listCharCanTarget.Count == 0)
            {
                charTarget = null;
                haveTarget = false;
            }
            else if (!haveTarget)
            {
                haveTarget = true;
                charTarget = Utils.GetRandom(listCharCanTarget);
            }
        }
        CheckPlayerDistance();
    }

    /// <summary>
    /// The chase-or-attack rule, measured from <see cref="checkRangePoint"/>: a live target within
    /// the chase range is chased while beyond the attack range, and attacked within it unless a wall
    /// stands between; without a usable target the monster goes idle, once.
    /// </summary>
    public virtual void CheckPlayerDistance()
    {
        if (charTarget is { } target && haveTarget)
        {
            float d = PlaneDistance(RangeCentre, target.transform.Position);
            if (d <= bossStats.ChaseRange && !target.isDead)
            {
                if (d > bossStats.AttackRange)
                {
                    if (canChase && !chaseTarget) StartChase(target);
                }
                else if (!IsPlayerHide())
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
        ChangeState(BossState.Idle);
    }

    /// <summary>Whether a wall stands between the monster and its target (false without one).</summary>
    public virtual bool IsPlayerHide() => charTarget is { } target && IsPlayerHide(target.transform);

    /// <summary>Whether a wall stands between the monster and a transform: one ray against <see cref="wallLayerMask"/>.</summary>
    public virtual bool IsPlayerHide(Transform trans)
    {
        var from = Flat(transform.Position);
        var to = Flat(trans.Position) - from;
        float distance = to.Length();
        var direction = distance <= 1e-5f ? Vector2.Zero : to / distance;
        return Physics2D.Raycast(from, direction, distance, wallLayerMask);
    }

    /// <summary>Fills <see cref="listCharCanTarget"/> with the present crewmates within the chase range, in query order: visible ones, or hidden ones too.</summary>
    protected void FindCandidates(bool includeHidden = false)
    {
        listCharCanTarget.Clear();
        Physics2D.OverlapCircle(Flat(RangeCentre), bossStats.ChaseRange, _found, playerMask);
        foreach (var collider in _found)
        {
            // Every collider on the crewmates' layers is expected to be a crewmate's; anything else is passed over.
            var crewmate = collider.GetComponent<CharacterManager>();
            if (crewmate is null || listCharCanTarget.Contains(crewmate)) continue;
            if (crewmate.shadow is { ActiveSelf: false } || (crewmate.isHide && !includeHidden)) continue;
            listCharCanTarget.Add(crewmate);
        }
    }

    /// <summary>Without a target, a random present crewmate within the chase range (hidden ones too) becomes it; none clears it.</summary>
    protected void DrawAnyPresentTarget()
    {
        if (charTarget is not null || haveTarget) return;
        FindCandidates(includeHidden: true);
        if (listCharCanTarget.Count == 0)
        {
            charTarget = null;
            haveTarget = false;
            return;
        }
        haveTarget = true;
        charTarget = Utils.GetRandom(listCharCanTarget);
    }

    /// <summary>Starts the chase of a target: the agent follows it.</summary>
    protected void StartChase(CharacterManager target)
    {
        chaseTarget = true;
        changeStateTarget = false;
        movement?.SetTarget(target.transform);
        ChangeState(BossState.Chase);
    }

    /// <summary>The centre of the search circle: <see cref="checkRangePoint"/>, or the monster without one.</summary>
    protected Vector3 RangeCentre => (checkRangePoint ?? transform).Position;

    /// <summary>Distance in the plane between two points.</summary>
    protected static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(Flat(a), Flat(b));

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
