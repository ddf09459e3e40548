using Engine.Logging;
using Engine.Objects;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// A monster's attack move. What callers rely on: a call while a move runs is ignored; the start
/// callback runs exactly once per move, at the moment the crewmate is caught; the flag
/// <see cref="isAttacking"/> is false again before the end callback runs. The base move plays
/// "attack" and catches at once; the subclasses add their approach and their clips. Each clip plays
/// once and its completion starts the next step; a clip the rig lacks counts as completed at once
/// (logged once per rig and clip), so a missing clip cannot hold the monster in its attack.
/// </summary>
public class BossAttackController : Component
{
    private static readonly HashSet<string> ReportedMissing = new();

    static BossAttackController() => Engine.Core.EngineStatics.RegisterReset(ReportedMissing.Clear);

    /// <summary>The monster.</summary>
    public BossBase? bossControl;

    /// <summary>The monster's clips.</summary>
    public CharacterAnimationController? animationControl;

    /// <summary>A move is running.</summary>
    public bool isAttacking;

    /// <summary>Stores the monster and its clips.</summary>
    public void Init(BossBase bossBase, CharacterAnimationController? animation)
    {
        bossControl = bossBase;
        animationControl = animation;
    }

    /// <summary>Sets the move's flag.</summary>
    public void SetAttacking(bool value) => isAttacking = value;

    /// <summary>The base move: "attack" once, the catch at once.</summary>
    public virtual void Attack(Action? callBackStart, Action? callBackEnd)
    {
        if (isAttacking) return;
        isAttacking = true;
        PlayClip(BossAnimState.Attack, 1f, () => Finish(callBackEnd));
        callBackStart?.Invoke();
    }

    /// <summary>The last step of a move: the flag goes down, then the end callback runs.</summary>
    protected void Finish(Action? callBackEnd)
    {
        isAttacking = false;
        callBackEnd?.Invoke();
    }

    /// <summary>Plays a clip once; its completion runs <paramref name="next"/> (at once when the rig lacks the clip).</summary>
    protected void PlayClip(string name, float timeScale, Action next)
    {
        if (animationControl is null || !animationControl.HasAnimation(name))
        {
            string rig = animationControl?.characterSkeleton?.skeletonDataAsset?.Name ?? "(no skeleton)";
            if (ReportedMissing.Add(rig + "/" + name))
                Log.Warning($"{gameObject.Name}'s rig {rig} has no clip \"{name}\"; its attack goes on without it.");
            next();
            return;
        }
        bool done = false;
        animationControl.SetAnimationWithLoopCount(name, false, timeScale, () =>
        {
            // A clip that completes again (played on past its end) starts its next step only once.
            if (done) return;
            done = true;
            next();
        });
    }
}
