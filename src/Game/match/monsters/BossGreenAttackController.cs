using System.Numerics;
using Engine.Tweens;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// The green monster's lunge: it slides in 0.5 s to 5 units short of the crewmate on its own side
/// (level with it counts as the left side), catching it as the slide starts, and swipes to the
/// side it faces ("attack_left" or "attack_right").
/// </summary>
public class BossGreenAttackController : BossAttackController
{
    /// <summary>Seconds of the slide.</summary>
    public const float LungeSeconds = 0.5f;

    /// <summary>How far short of the crewmate the slide stops.</summary>
    protected virtual float StopShort => 5f;

    /// <inheritdoc />
    public override void Attack(Action? callBackStart, Action? callBackEnd)
    {
        if (isAttacking || bossControl?.charTarget is null) return;
        isAttacking = true;
        var victim = bossControl.PosCharTarget();
        float dx = transform.Position.X - victim.X;
        float x = dx > 0f ? victim.X + StopShort : victim.X - StopShort;
        Tween.Kill(transform);
        transform.TweenMove(new Vector3(x, victim.Y, 0f), LungeSeconds).SetEase(Ease.Linear);
        callBackStart?.Invoke();
        Strike(dx, callBackEnd);
    }

    /// <summary>The clips after the catch.</summary>
    protected virtual void Strike(float dx, Action? callBackEnd)
    {
        float sx = FacingSign();
        string clip = (dx > 0f && sx > 0f) || (dx < 0f && sx < 0f) ? BossAnimState.AttackGreen[0] : BossAnimState.AttackGreen[1];
        PlayClip(clip, 1f, () => Finish(callBackEnd));
    }

    // The skeleton object's horizontal scale over the scale's length (0 for a vanishing scale).
    private float FacingSign()
    {
        if (animationControl?.characterSkeleton is not { } ske) return 0f;
        var scale = ske.transform.LocalScale;
        float length = scale.Length();
        return length <= 1e-5f ? 0f : scale.X / length;
    }
}

/// <summary>The orange monster's lunge: the green one's, 2 units short, with "jump" and then "attack" at 1.2.</summary>
public class BossOrangeAttackController : BossGreenAttackController
{
    /// <inheritdoc />
    protected override float StopShort => 2f;

    /// <inheritdoc />
    protected override void Strike(float dx, Action? callBackEnd) =>
        PlayClip(BossAnimState.Jump, 1f, () => PlayClip(BossAnimState.Attack, 1.2f, () => Finish(callBackEnd)));
}
