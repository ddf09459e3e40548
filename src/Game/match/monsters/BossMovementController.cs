using System.Numerics;
using Engine.Objects;
using Engine.Paths;
using Game.Match.Level;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// A monster's bridge to its path-following agent: where the agent heads (the monster's own
/// roaming marker, or a crewmate it chases), how fast, whether it may move, the clip of the walk
/// or run (the agent does the moving), and which way the monster faces. The agent holds its
/// destination itself, so there is no separate destination setter. Creation makes the roaming
/// marker ("name" + "Target", under the monster's parent) when the template has none; every frame
/// a moving monster faces the horizontal way the agent wants to go.
/// </summary>
public sealed class BossMovementController : Component
{
    /// <summary>The path-following agent.</summary>
    public PathAgent? aiPath;

    /// <summary>The monster's own roaming marker.</summary>
    public Transform? targetTrans;

    /// <summary>The Druvane variant: its walk and run are one clip.</summary>
    public bool isDruvane;

    /// <summary>The monster.</summary>
    public BossBase? bossController;

    /// <summary>The monster's clips.</summary>
    public CharacterAnimationController? animationControl;

    /// <summary>The monster faces right.</summary>
    public bool isFacingRight = true;

    /// <summary>The child mirrored to face left or right.</summary>
    public Transform? childTrans;

    /// <summary>The child's horizontal scale facing right.</summary>
    public float defaultScale = 1f;

    /// <summary>The last destination given with <see cref="SetTarget"/>.</summary>
    public Transform? newTargetTrans;

    /// <summary>The Druvane's moving clip.</summary>
    public const string DruvaneRun = "transform_run";

    /// <summary>Stores the monster and its clips; the facing scale is the child's present one.</summary>
    public void Init(BossBase bossController, CharacterAnimationController? animationControl)
    {
        this.bossController = bossController;
        this.animationControl = animationControl;
        if (childTrans is not null) defaultScale = childTrans.LocalScale.X;
    }

    /// <summary>The agent's top speed.</summary>
    public void SetMoveSpeed(float value)
    {
        if (aiPath is not null) aiPath.MaxSpeed = value;
    }

    /// <summary>Sets the facing scale.</summary>
    public void SetDefaultScale(float value) => defaultScale = value;

    /// <summary>The agent heads for a transform (and follows it).</summary>
    public void SetTarget(Transform target)
    {
        if (aiPath is not null) aiPath.Target = target;
        newTargetTrans = target;
    }

    /// <summary>The agent heads for the roaming marker again.</summary>
    public void SetDefaultTarget()
    {
        if (targetTrans is not null && aiPath is not null) aiPath.Target = targetTrans;
    }

    /// <summary>Moves the roaming marker to a point.</summary>
    public void SetTargetPos(float x, float y)
    {
        if (targetTrans is not null) targetTrans.Position = new Vector3(x, y, 0f);
    }

    /// <summary>Moves the roaming marker to a random free point of the level.</summary>
    public void RandomPosTarget()
    {
        if (targetTrans is not null && LevelController.Instance is { } level) targetTrans.Position = level.GetPosRoamingGrid();
    }

    /// <summary>Seconds a patrolling monster pushes against something off the grid before it heads for another point.</summary>
    public const float StuckSeconds = 1.5f;

    /// <summary>A patrol held by a body or a leaf the grid does not know goes on to another random free point.</summary>
    public void UnstickPatrol()
    {
        if (aiPath is not { CanMove: true, StuckSeconds: > StuckSeconds }) return;
        RandomPosTarget();
        SetDefaultTarget();
    }

    /// <summary>Lets the agent move or holds it.</summary>
    public void CanMove(bool value)
    {
        if (aiPath is not null) aiPath.CanMove = value;
    }

    /// <summary>Distance in the plane from the monster to the agent's destination.</summary>
    public float DistanceToTarget()
    {
        if (aiPath is null) return 0f;
        var at = transform.Position;
        return Vector2.Distance(new Vector2(at.X, at.Y), aiPath.Destination);
    }

    /// <summary>Whether the agent is at the end of its path.</summary>
    public bool TargetReached() => aiPath?.ReachedEndOfPath ?? false;

    /// <summary>The moving clip, looped (the agent does the moving): the run (with an added name) or the walk; the Druvane's one clip either way.</summary>
    public void MoveToTarget(bool isRun, string addedAnim)
    {
        string clip = isDruvane ? (isRun ? DruvaneRun + addedAnim : DruvaneRun) : isRun ? RunClip(addedAnim) : BossAnimState.Walk;
        animationControl?.SetAnimation(clip, true, 1f);
    }

    /// <summary>Faces right for a direction above 0, else left.</summary>
    public void SetFlip(float direction)
    {
        isFacingRight = direction > 0f;
        if (childTrans is null) return;
        // The depth scale stays 1: the child is drawn flat and a zero depth would leave its matrix without an inverse.
        childTrans.LocalScale = new Vector3(direction > 0f ? defaultScale : -defaultScale, MathF.Abs(defaultScale), 1f);
    }

    /// <summary>Creation: the roaming marker when the template has none.</summary>
    protected override void Awake() => SpawnTargetTrans();

    /// <summary>Every frame: a moving monster faces its way of travel.</summary>
    protected override void Update() => CheckMovement();

    private void SpawnTargetTrans()
    {
        if (targetTrans is not null) return;
        var marker = new GameObject(gameObject.Name + "Target");
        marker.transform.SetParent(transform.Parent, false);
        marker.transform.Position = transform.Position;
        targetTrans = marker.transform;
        SetTarget(targetTrans);
    }

    private void CheckMovement()
    {
        if (aiPath is { CanMove: true } agent) SetFlip(agent.DesiredVelocity.X);
    }

    // "run" plus a name; the common case without one keeps the table's string.
    private static string RunClip(string addedAnim) => addedAnim.Length == 0 ? BossAnimState.Run : BossAnimState.Run + addedAnim;
}
