using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Paths;
using Engine.Physics;
using Engine.Skeletons;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match.Level;
using Game.Match.Monsters;

namespace Game.Match.Characters;

/// <summary>
/// A bot crewmate. It walks the level's path grid through its agent, whose destination is a
/// movable target node. Before the match it roams the waiting room; in the match it roams the free
/// points, fetches the items it sees, carries them to the delivery target, flees from or hides
/// under its box from the monsters it sees, and talks in speech bubbles. Its choices follow the
/// ratios of the bot intelligence row the remote level names, looked up at every test.
/// Order: the level sets its identity and boosters → start-up (skins, <see cref="Init"/>, its target
/// node, the waiting room) → <see cref="ChangeStateMoveAI"/> when the match starts → the match
/// until it is caught, wins or loses.
/// </summary>
public partial class CharAI : CharacterManager, ICollisionHandler
{
    /// <summary>The bot's decision states.</summary>
    public enum STATES_MACHINE
    {
        idle = 0,
        moveAI = 1,
        idleWatingRoom = 2,
        moveRandomWatingRoom = 3,
    }

    /// <summary>Distance to its target within which a bot chooses where to go next.</summary>
    public const float ReachDistance = 1.2f;

    /// <summary>Distance to its target within which a bot pauses in the waiting room.</summary>
    public const float WaitingRoomReach = 0.5f;

    /// <summary>Seconds left from which a bot may fetch a second item on the first night.</summary>
    public const float FirstNightTwoKeySeconds = 30f;

    /// <summary>Moves the bot on the grid.</summary>
    public PathAgent? aiPath;

    /// <summary>The node the agent walks to (a pooled "TargetAI_player").</summary>
    public Transform? target;

    /// <summary>Centre of the sight circle.</summary>
    public Transform? posCenterPhysic;

    /// <summary>The monster last seen.</summary>
    public BossBase? bossTarget;

    /// <summary>The speech bubble over the bot; its clips are the bubble texts.</summary>
    public SkeletonAnimation? textSkeleton;

    /// <summary>Result of the last sight scan.</summary>
    public List<Collider2D> targetInViewRadius = new();

    /// <summary>Layers the sight scan sees in the match.</summary>
    public LayerMask layer;

    /// <summary>Wait of the last hide, in seconds.</summary>
    public float time_dellayEscape;

    /// <summary>Not used.</summary>
    public float timeMoveRan;

    /// <summary>The decision state.</summary>
    public STATES_MACHINE state_machine;

    /// <summary>Game time after which a waiting-room pause ends.</summary>
    public float timeHoldIdle = 2f;

    /// <summary>Game time after which the bot may talk again.</summary>
    public float timeTalk = 2f;

    /// <summary>Fleeing or hiding from a monster.</summary>
    public bool runEscape;

    /// <summary>Subtracted from the walking speed.</summary>
    public float balanceSpeed = 2.5f;

    /// <summary>Seconds left of the current escape.</summary>
    public float timeEscape;

    /// <summary>Seconds left from which a bot may fetch a second item.</summary>
    public float timeMoveToTarget;

    /// <summary>The item noticed by the sight scan.</summary>
    public KeyLevel? keylvTarget;

    public string blueName = "blue";
    public string[] funName = ["fun1", "fun2", "fun3"];
    public string greenName = "green";
    public string hereName = "here";
    public string hurryName = "hurry";
    public string idleName = "idle";
    public string orangeName = "orange";
    public string runName = "run";
    public string[] sadName = ["sad1", "sad2", "sad3"];

    /// <summary>Completed loops of the current bubble.</summary>
    public int countShowText;

    /// <summary>The bubble clip to show.</summary>
    public string nameAnimText = "";

    /// <summary>The random value of the last talk to the player.</summary>
    public float ranDisplayText;

    /// <summary>The object of the collider being examined.</summary>
    public GameObject? objectRaycast;

    /// <summary>The race night's goal point.</summary>
    public Vector2 posEndRandom;

    /// <summary>Length of the hidden run of an escape.</summary>
    public float timeRan;

    /// <summary>Game time at which that run ends.</summary>
    public float timeWhile;

    // The extra-carry booster was given before start-up, so Init keeps its total.
    [NonSerialized] private bool _carryBoosted;

    private bool Finished => isDead || isWin || isLose;

    private static LevelController? Level => LevelController.Instance;

    private static float SecondsLeft => Controller?.currentTimeCountdown ?? 0f;

    /// <summary>Start-up: the skins, the bot's numbers, its target node, and the waiting room.</summary>
    protected override void Start()
    {
        base.Start();
        Init();
        SetTarget(null);
        state_machine = STATES_MACHINE.idleWatingRoom;
        MoveTarget(Level?.GetPosRoamingWatingRoom());
    }

    /// <summary>The carried total (unless the booster set it), the speed, the skeleton's colours by night, and the second-item time.</summary>
    public void Init()
    {
        var stats = GameData.Instance?.statsCharacter;
        if (!_carryBoosted) totalBox = stats?.totalBoxBot ?? 1;
        currentSpeed = stats?.speedMove ?? 5f;
        SetPremultiplied(currentNight != 3);
        timeMoveToTarget = currentNight == 0 ? FirstNightTwoKeySeconds : GameData.TimeToOpenArrowTarget;
    }

    /// <summary>Gives the agent a target node: the one given, or a pooled "TargetAI_player" under the level's point at a place to go.</summary>
    public void SetTarget(Transform? node)
    {
        if (node is null)
        {
            var copy = MatchPool.Take(NamePrefabPool.TargetAI_player, Level?.targetchar_point);
            node = copy?.transform;
            if (node is not null) node.Position = GetPosMove();
        }
        target = node;
        if (aiPath is not null && node is not null) aiPath.Target = node;
    }

    /// <summary>A place to go: a random free point (on the race night, a point of the room it heads for).</summary>
    public Vector3 GetPosMove()
    {
        var level = Level;
        if (level is null) return transform.Position;
        if (currentNight == 6 && currentRoomTarget >= 0 && currentRoomTarget < level.listRoomcontrol.Count)
            return level.listRoomcontrol[currentRoomTarget].GetPosRoom();
        return level.GetPosRoamingGrid();
    }

    /// <summary>The match starts: the bot sets off for a place to go and starts checking the items it noticed.</summary>
    public virtual void ChangeStateMoveAI()
    {
        timeHoldIdle = Time.GameTime + Rng.Range(0.8f, 1.2f);
        AgentMoves(true);
        MoveTarget(GetPosMove());
        state_machine = STATES_MACHINE.moveAI;
        SetAnimation();
        StopCoroutine(nameof(DelayCheckKey));
        StartCoroutine(nameof(DelayCheckKey));
    }

    /// <summary>Every frame until caught, won or lost: speed and facing, the walk's trail, then the decisions (not while a box clip plays).</summary>
    protected override void Update()
    {
        base.Update();
        if (Finished) return;
        CheckDirFace();
        isMove = aiPath?.CanMove ?? false;
        if (plusSpeed != 0f && ghost is not null)
        {
            if (isMove && stateAnim is STATE_ANIM.RUN or STATE_ANIM.RUNCARRY) ghost.GhostingEnabled = true;
            else if (!isMove) ghost.GhostingEnabled = false;
        }
        if (stateAnim is not (STATE_ANIM.BOXSTATE or STATE_ANIM.BOXREVERT)) MoveAI();
    }

    /// <summary>
    /// The agent's speed (a third of the walking speed less the balance while hidden, else the
    /// walking speed with the booster less the balance) and, while it moves, the facing.
    /// </summary>
    public void CheckDirFace()
    {
        if (aiPath is null) return;
        aiPath.MaxSpeed = isHide ? (currentSpeed - balanceSpeed) / 3f : currentSpeed + plusSpeed - balanceSpeed;
        if (!aiPath.CanMove || ske_animation?.Skeleton is not { } skeleton) return;
        skeleton.ScaleX = aiPath.DesiredVelocity.X > 0f ? 1f : -1f;
    }

    /// <summary>The trigger of the bot's state, with "moving" read from the agent.</summary>
    public override void SetAnimation()
    {
        base.SetAnimation();
        ChooseTrigger(aiPath?.CanMove ?? false);
    }

    /// <summary>The race marks, then the items it touches (without sound or vibration).</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        base.OnTriggerEnter2D(other);
        PickUpKey(other);
    }

    /// <summary>Touching a door leaf that blocks sends the bot somewhere else.</summary>
    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (Finished || !collision.gameObject.CompareTag("Door")) return;
        if (collision.transform.Parent?.gameObject.GetComponent<DoorObject>() is { opened: true }) MoveTarget(GetPosMove());
    }

    /// <summary>The agent may move or is held.</summary>
    protected void AgentMoves(bool move)
    {
        if (aiPath is not null) aiPath.CanMove = move;
    }

    /// <summary>Moves the target node to a point.</summary>
    protected void MoveTarget(Vector3? to)
    {
        if (target is not null && to is { } point) target.Position = new Vector3(point.X, point.Y, 0f);
    }

    /// <summary>Distance in the plane to the target node (0 without one).</summary>
    protected float DistanceToTarget()
    {
        if (target is null) return 0f;
        var a = transform.Position;
        var b = target.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    private void SetPremultiplied(bool on)
    {
        if (ske_animation?.MeshRenderer is { } renderer) renderer.PremultipliedVertexColors = on;
    }
}
