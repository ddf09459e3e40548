using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// The bite of the blue and Druvane monsters: a 0.1 s dash onto the crewmate, "jump" at double
/// speed (the Druvane variant: "transform"), then the catch (the crewmate held at
/// <see cref="posAttackEnemy"/>) and "attack" (the Druvane variant: "attack1").
/// </summary>
public class BossBlueAttackController : BossAttackController
{
    /// <summary>Seconds of the dash onto the crewmate.</summary>
    public const float DashSeconds = 0.1f;

    /// <summary>The Druvane variant of the template.</summary>
    public bool isDruvane;

    /// <summary>Where the victim is held during the bite.</summary>
    public Transform? posAttackEnemy;

    /// <summary>The clip of the bite after the leap.</summary>
    protected virtual string BiteClip => isDruvane ? "attack1" : BossAnimState.Attack;

    /// <summary>The clip of the leap.</summary>
    protected string LeapClip => isDruvane ? "transform" : BossAnimState.Jump;

    /// <inheritdoc />
    public override void Attack(Action? callBackStart, Action? callBackEnd)
    {
        if (isAttacking || bossControl?.charTarget is null) return;
        isAttacking = true;
        var to = bossControl.PosCharTarget();
        Tween.Kill(transform);
        transform.TweenMove(new Vector3(to, 0f), DashSeconds).SetEase(Ease.Linear);
        PlayClip(LeapClip, 2f, () =>
        {
            callBackStart?.Invoke();
            if (bossControl.charTarget is { } victim && posAttackEnemy is not null) victim.transform.Position = posAttackEnemy.Position;
            PlayClip(BiteClip, 1f, () => Finish(callBackEnd));
        });
    }
}

/// <summary>The Murlow monster's bite: the blue monster's.</summary>
public class BossMurloAttackController : BossBlueAttackController { }

/// <summary>The Brisum monster's bite: the blue monster's with "attack_moderun2" after the leap (the Druvane variant as blue).</summary>
public class BossBrisumAttackController : BossBlueAttackController
{
    /// <inheritdoc />
    protected override string BiteClip => isDruvane ? "attack1" : "attack_moderun2";
}
