using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// The purple trap's pull: the traps' countdown pauses, the marker <see cref="target"/> goes onto
/// the crewmate, the crewmate is pulled into <see cref="hand"/> (0.1 s after 0.3 s), the catch
/// follows at once and "attack" plays; at its end the countdown runs again and the marker returns.
/// Without a target nobody is pulled, but both callbacks still run.
/// </summary>
public class BossPurpleAttackController : BossAttackController
{
    /// <summary>Seconds before the pull starts.</summary>
    public const float PullDelay = 0.3f;

    /// <summary>Seconds the pull takes.</summary>
    public const float PullSeconds = 0.1f;

    /// <summary>A marker moved onto the victim during the move.</summary>
    public Transform? target;

    /// <summary>Where the victim is pulled.</summary>
    public Transform? hand;

    /// <summary>The marker's saved position.</summary>
    public Vector2 startPos;

    /// <inheritdoc />
    public override void Attack(Action? callBackStart, Action? callBackEnd)
    {
        if (isAttacking) return;
        isAttacking = true;
        var manager = BossPurpleManager.Exists ? BossPurpleManager.I : null;
        if (manager is not null) manager.canCountdown = false;
        if (target is not null)
        {
            startPos = new Vector2(target.Position.X, target.Position.Y);
            target.Position = new Vector3(bossControl?.PosCharTarget() ?? startPos, 0f);
        }
        if (bossControl?.charTarget is { } victim && hand is not null)
        {
            Tween.Kill(victim.transform);
            victim.transform.TweenMove(hand.Position, PullSeconds).SetDelay(PullDelay);
        }
        callBackStart?.Invoke();
        PlayClip(BossAnimState.Attack, 1f, () =>
        {
            isAttacking = false;
            if (manager.IsAlive()) manager!.canCountdown = true;
            if (target is not null) target.Position = new Vector3(startPos, 0f);
            callBackEnd?.Invoke();
        });
    }
}
