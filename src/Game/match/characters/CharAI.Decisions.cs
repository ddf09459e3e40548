using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Physics;
using Game.Foundation.Collections;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Match.Level;
using Game.Match.Monsters;

namespace Game.Match.Characters;

// What a bot decides each frame: where to go next, what its sight scan makes of what it sees, and
// how it escapes from a monster.
public partial class CharAI
{
    /// <summary>Seconds left at or below which a monster no longer makes a bot escape.</summary>
    public const float NoEscapeSeconds = 6f;

    /// <summary>Seconds left at or below which a bot that delivers may go straight to another item.</summary>
    public const float DropAndFetchSeconds = 30f;

    /// <summary>Draws of a point on the far side of a monster before the last one drawn is taken.</summary>
    public const int EscapeDraws = 30;

    /// <summary>Seconds a bot pushes against something off the grid (another body, a shut leaf) before it picks another place to go.</summary>
    public const float StuckSeconds = 1.5f;

    /// <summary>Chance that a noticed item or an escape shows a bubble.</summary>
    public const float BubbleChance = 0.65f;

    [NonSerialized] private readonly List<Collider2D> _seen = new();

    /// <summary>The ratios of the bot intelligence row the remote level names (looked up at every test).</summary>
    protected static AIStats Ratios
    {
        get
        {
            var rows = GameData.Instance?.aIIntelligenceData?.aIIntelligenceInfos;
            if (rows is not { Length: > 0 }) return DefaultRatios;
            return rows[GameController.Remote.GetAIIntelligenceIndex(rows.Length)].stats;
        }
    }

    private static readonly AIStats DefaultRatios = new();

    /// <summary>
    /// The decisions of a frame: the escape's time runs out; in the waiting room the bot pauses and
    /// roams; in the match it picks its next target (an item, the delivery target, a free point),
    /// scans what it sees unless escaping, and drops a stale warning sign.
    /// </summary>
    public virtual void MoveAI()
    {
        if (timeEscape > 0f)
        {
            timeEscape -= Time.DeltaTime;
            if (timeEscape <= 0f && runEscape) runEscape = false;
        }
        switch (state_machine)
        {
            case STATES_MACHINE.idleWatingRoom:
                if (Time.GameTime > timeHoldIdle)
                {
                    timeHoldIdle = Time.GameTime + Rng.Range(0.8f, 1.2f);
                    AgentMoves(true);
                    MoveTarget(Level?.GetPosRoamingWatingRoom());
                    state_machine = STATES_MACHINE.moveRandomWatingRoom;
                    SetAnimation();
                }
                break;
            case STATES_MACHINE.moveRandomWatingRoom:
                if (Stuck()) Retarget(Level?.GetPosRoamingWatingRoom());
                if (DistanceToTarget() <= WaitingRoomReach)
                {
                    MoveTarget(Level?.GetPosRoamingWatingRoom());
                    AgentMoves(false);
                    SetAnimation();
                    state_machine = STATES_MACHINE.idleWatingRoom;
                }
                if (!runEscape) FindTargetWatingRoom();
                break;
            case STATES_MACHINE.moveAI:
                MatchStep();
                break;
        }
    }

    /// <summary>
    /// The sight scan of the match, in the order the colliders come: a monster (when no escape is
    /// cooling down and more than 6 s are left) makes the bot escape unless it is catching; an item,
    /// while the bot has room, is noticed; the player may be talked to; the scan ends at an escape
    /// or at the player.
    /// </summary>
    public virtual void FindTarget()
    {
        ForgetGoneItem();
        var centre = posCenterPhysic ?? transform;
        Physics2D.OverlapCircle(new Vector2(centre.Position.X, centre.Position.Y), viewRadius, targetInViewRadius, layer);
        for (int i = 0; i < targetInViewRadius.Count; i++)
        {
            var seen = targetInViewRadius[i];
            objectRaycast = seen.gameObject;
            if (seen.CompareTag("Boss"))
            {
                if (timeEscape > 0f || SecondsLeft <= NoEscapeSeconds) continue;
                if (seen.GetComponentInParent<BossBase>() is not { } monster) continue;
                bossTarget = monster;
                if (runEscape || monster.GetBossState == BossState.Attack) continue;
                Escape(monster);
                return;
            }
            if (seen.CompareTag("KeyLevel"))
            {
                if (currentBox >= totalBox) continue;
                if (keylvTarget is null && seen.GetComponentInParent<KeyLevel>() is { } key)
                {
                    keylvTarget = key;
                    if (Rng.Value <= BubbleChance) ShowText(Rng.Value <= 0.5f ? Pick(funName) : hereName);
                }
                continue;
            }
            if (objectRaycast.Name == PlayerObjectName)
            {
                TalkToPlayer(bubbles: true);
                return;
            }
        }
    }

    /// <summary>A point to flee to on the far side of a monster: free points are drawn until one lies beyond it (at most <see cref="EscapeDraws"/>, then the last).</summary>
    public Vector3 GetPosEscape(Vector3 monster)
    {
        bool monsterRight = monster.X > transform.Position.X;
        var point = GetPosMove();
        for (int draw = 1; draw < EscapeDraws; draw++)
        {
            if (monsterRight ? point.X < monster.X : point.X > monster.X) break;
            point = GetPosMove();
        }
        return point;
    }

    /// <summary>The waiting room's scan: only the talk to the player, without a bubble.</summary>
    public void FindTargetWatingRoom()
    {
        var centre = posCenterPhysic ?? transform;
        Physics2D.OverlapCircle(new Vector2(centre.Position.X, centre.Position.Y), viewRadius, _seen, Physics2D.AllLayers);
        foreach (var seen in _seen)
        {
            if (seen.gameObject.Name != PlayerObjectName) continue;
            TalkToPlayer(bubbles: false);
            return;
        }
    }

    // Every second: a noticed item may draw the bot to it.
    private IEnumerator DelayCheckKey() => CheckKeySteps.Restart();

    // After hiding: out of the box at once, or after a walk hidden under it.
    private IEnumerator DelayTimeEscape() => EscapeSteps.Restart();

    private void MatchStep()
    {
        if (stateAnim == STATE_ANIM.IDLE) SetAnimation();
        if (Stuck()) Retarget(runEscape && bossTarget is { } monster ? GetPosEscape(monster.transform.Position) : GetPosMove());
        if (currentNight == 6)
        {
            RaceStep();
        }
        else if (currentBox < totalBox)
        {
            if (DistanceToTarget() <= ReachDistance) MoveTarget(NextTargetWithRoom());
        }
        else
        {
            var delivery = DeliveryPoint();
            if (!runEscape && delivery is { } at && !AtPoint(at) && Rng.Value <= Ratios.moveToTargetKeyRatio) MoveTarget(at);
            else if (DistanceToTarget() <= ReachDistance) MoveTarget(GetPosMove());
        }
        if (!runEscape) FindTarget();
        if (!isHide && warningObj is { ActiveSelf: true }) warningObj.SetActive(false);
    }

    // Not full: perhaps a second item when time runs short, the delivery when nothing lies free, else a free point.
    private Vector3 NextTargetWithRoom()
    {
        var free = Level?.lstCurrentKeyAIMove;
        bool anyFree = free is { Count: > 0 };
        if (SecondsLeft <= timeMoveToTarget && anyFree && keylvTarget is null && Rng.Value <= Ratios.getTwoKeyRatio)
            return Utils.GetRandom(free)!.transform.Position;
        if (!anyFree && isCarry && DeliveryPoint() is { } delivery) return delivery;
        return GetPosMove();
    }

    // The race night: at its target the bot heads for the room it has reached when the room's door lets it through, else near the finish.
    private void RaceStep()
    {
        if (DistanceToTarget() > ReachDistance) return;
        var level = Level;
        if (level is null) return;
        bool roomOpen = currentRoomTarget >= 0 && currentRoomTarget < level.listRoomcontrol.Count
            && level.listRoomcontrol[currentRoomTarget].doorRoom is not { opened: true };
        if (roomOpen) MoveTarget(level.listRoomcontrol[currentRoomTarget].transform.Position);
        else if (level.targetMoveEnd is { } end) MoveTarget(end.transform.Position + new Vector3(Rng.Range(-1.6f, 1.6f), 0f, 0f));
    }

    private void Escape(BossBase monster)
    {
        runEscape = true;
        float r = Rng.Value;
        var from = monster.transform.Position;
        if (Ratios.hideInBoxRatio >= r)
        {
            timeEscape = Rng.Range(8.2f, 8.5f);
            AgentMoves(false);
            isMove = false;
            HideInBox();
            MoveTarget(GetPosEscape(from));
            StopCoroutine(nameof(DelayTimeEscape));
            StartCoroutine(nameof(DelayTimeEscape));
            if (Rng.Value <= BubbleChance) ShowText(Rng.Value <= 0.5f ? KindName(monster.BossType) : Pick(sadName));
        }
        else
        {
            timeEscape = Rng.Range(1.8f, 2.5f);
            MoveTarget(GetPosEscape(from));
            if (Rng.Value <= BubbleChance) ShowText(Rng.Value <= 0.5f ? Pick(sadName) : runName);
        }
    }

    // Held by a body or a leaf that the grid does not know: the bot goes somewhere else.
    private bool Stuck() => aiPath is { CanMove: true } agent && agent.StuckSeconds > StuckSeconds;

    private void Retarget(Vector3? to)
    {
        MoveTarget(to);
        // Giving the node again searches at once and starts the watch afresh.
        if (aiPath is not null && target is not null) aiPath.Target = target;
    }

    private string KindName(BossType type) => type switch
    {
        BossType.Green => greenName,
        BossType.Orange => orangeName,
        _ => blueName,
    };

    // A noticed item that was taken or handed in is forgotten, so the bot notices others again.
    private void ForgetGoneItem()
    {
        if (keylvTarget is { } key && (!key.IsAlive() || !key.gameObject.ActiveInHierarchy || !key.gameObject.CompareTag("KeyLevel"))) keylvTarget = null;
    }

    private Vector3? DeliveryPoint() => Level?.targetkeylevel is { } delivery ? delivery.transform.Position : null;

    private bool AtPoint(Vector3 point) => target is not null && Vector2.Distance(new Vector2(target.Position.X, target.Position.Y), new Vector2(point.X, point.Y)) < 1e-4f;

    private static string Pick(string[] names) => names.Length == 0 ? "" : names[Rng.Range(0, names.Length)];
}
