using System.Collections;
using Engine.Core;
using Engine.Objects;
using Engine.Routines;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// The red guide placed in every level: it walks its points in order (wrapping round), pausing at
/// each for a random time between 3 s and <see cref="BossBase.timeIdle"/> (so 1 to 3 s), and the
/// pause's end always sends it on. It searches only while it pauses, then chases and catches as the
/// base monster does; in a monster role it walks and talks but catches no one (its catches would
/// not count, and with a bot gone ten catches could never come). At the start it shows the night's
/// first item in its bubble for 15 seconds.
/// </summary>
public class BossRedController : BossBase
{
    /// <summary>Seconds the opening bubble stays.</summary>
    public const float OpeningBubbleSeconds = 15f;

    /// <summary>The far end of the pause's draw (the near end is <see cref="BossBase.timeIdle"/>).</summary>
    public const float PauseBound = 3f;

    /// <summary>The guide's points, in walking order.</summary>
    public List<Transform> listPosPatrol = new();

    /// <summary>The next point.</summary>
    public int lastPosIndex;

    [NonSerialized] private RoutineSteps? _pause;

    /// <summary>Creation: the base's wiring, then the first pause.</summary>
    protected override void Awake()
    {
        base.Awake();
        ChangeState(BossState.Idle);
    }

    /// <summary>None and Idle as the base; Patrol heads for the next point (wrapping) and moves; Chase moves; Attack clears the move's flag.</summary>
    protected override void InitChangeState(BossState bossState)
    {
        switch (bossState)
        {
            case BossState.Patrol:
                charTarget = null;
                isPatrol = false;
                haveTarget = false;
                if (listPosPatrol.Count > 0)
                {
                    if (lastPosIndex >= listPosPatrol.Count) lastPosIndex = 0;
                    movement?.SetTarget(listPosPatrol[lastPosIndex]);
                    lastPosIndex = (lastPosIndex + 1) % listPosPatrol.Count;
                }
                movement?.CanMove(true);
                break;
            case BossState.Chase:
                movement?.CanMove(true);
                break;
            default:
                base.InitChangeState(bossState);
                break;
        }
    }

    /// <summary>Walking between its points it does not search.</summary>
    protected override void PatrolState() => Patrolling();

    /// <summary>The idle clip once per entry, and a new pause.</summary>
    protected override void Idling()
    {
        if (isIdle) return;
        isIdle = true;
        animator?.SetAnimation(CharacterState.Idle, true, 1f);
        StopCoroutine(nameof(WaitIdleDone));
        StartCoroutine(nameof(WaitIdleDone));
    }

    /// <summary>In a monster role the guide catches no one; otherwise the base's search.</summary>
    public override void GetPlayerTarget()
    {
        if (GameController.Exists && GameController.I!.typeCharacter != TypeCharacter.Crewlet) return;
        base.GetPlayerTarget();
    }

    // The pause: then on to the next point, whatever the state is by then.
    private IEnumerator WaitIdleDone() => (_pause ??= new RoutineSteps().Wait(() => Rng.Range(PauseBound, timeIdle)).Then(() =>
    {
        isIdle = false;
        ChangeState(BossState.Patrol);
    })).Restart();

    /// <summary>Starts the opening bubble.</summary>
    public void ShowBoxChatStart() => StartCoroutine(nameof(DelayShowBoxChatStart));

    private IEnumerator DelayShowBoxChatStart()
    {
        int night = GameData.Instance?.CurrentNight ?? 0;
        var chapters = GameData.Instance?.assetRef?.iconKeychapter;
        if (canvasController is not null && chapters is not null && night >= 0 && night < chapters.Length && chapters[night].iconKey is { Length: > 0 } icons)
            canvasController.SetIconItemBoxChatImage(GameIcons.Get(icons[0]));
        ShowBoxChat(true);
        yield return new WaitForSeconds(OpeningBubbleSeconds);
        ShowBoxChat(false);
    }
}
