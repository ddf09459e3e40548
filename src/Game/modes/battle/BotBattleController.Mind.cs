using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Match.Look;

namespace Game.Modes.Battle;

// A bot's frame: sight, then chase, then wander; and its swing.
public partial class BotBattleController
{
    /// <summary>How far above the bot its sight is centred, and its radius beyond the growth.</summary>
    public const float SightUp = 1f, SightRadius = 3f;

    /// <summary>How close to its wander point a bot counts as there.</summary>
    public const float ArriveDistance = 0.1f;

    /// <summary>The longest pause before a bot wanders again, and the longest wait before a swing.</summary>
    public const float MaxPause = 2f, MaxSwingWait = 0.15f;

    private static readonly List<Collider2D> Seen = new();
    private Action? _swingEnd;

    // The bot's two delayed steps (the next wander and the swing after its short wait) are times kept
    // here, NaN when none is due, so a bot's mind allocates nothing; cancelling every delayed call clears them.
    private float _wanderAt = float.NaN, _swingAt = float.NaN;

    /// <summary>Whether a next wander is waiting to start.</summary>
    public bool IsWanderPending => !float.IsNaN(_wanderAt);

    private void CancelDelayed()
    {
        CancelInvoke();
        _wanderAt = float.NaN;
        _swingAt = float.NaN;
    }

    private void RunDue()
    {
        float now = Time.GameTime;
        if (now >= _swingAt)
        {
            _swingAt = float.NaN;
            Swing();
        }
        if (now >= _wanderAt)
        {
            _wanderAt = float.NaN;
            RandomMove();
        }
    }

    private bool Busy => isAttacking || (characterBattleSkill?.isUsingSkill ?? false);

    /// <inheritdoc />
    protected override void Update()
    {
        if (IsOut) return;
        TickShieldWindow();
        RunDue();
        TalkWhenDue();
        Sight();
        Chase();
        Walk();
    }

    /// <summary>The unit vector of a direction, and zero (never NaN) for a length of 0.00001 or less.</summary>
    public static Vector2 Unit(Vector2 v)
    {
        float length = v.Length();
        return length <= 0.00001f ? Vector2.Zero : v / length;
    }

    /// <summary>The first targetable fighter other than the bot among the fighters within growth + 3 of the point 1 unit above it.</summary>
    public void Sight()
    {
        if (Busy) return;
        var here = transform.Position;
        Seen.Clear();
        Physics2D.OverlapCircle(new Vector2(here.X, here.Y + SightUp), sizeInscrease + SightRadius, Seen, characterLayerMask.Value);
        characterTargetTrans = null;
        foreach (var c in Seen)
        {
            if (c.GetComponent<CharacterBattle>() is not { canAim: true } f || f == this) continue;
            characterTargetTrans = f.transform;
            isMoveToTarget = false;
            isMoveToCharacterTarget = true;
            break;
        }
        Seen.Clear();
    }

    private void Chase()
    {
        if (!canMove || !isMoveToCharacterTarget || Busy) return;
        if (characterTargetTrans is null)
        {
            isRunning = false;
            isMoveToTarget = false;
            isMoveToCharacterTarget = false;
            SetVelocity(Vector2.Zero);
            Idle();
            WanderAgainLater();
            CheckTalk();
            return;
        }
        var to = characterTargetTrans.Position - transform.Position;
        float distance = new Vector2(to.X, to.Y).Length();
        direction = Unit(new Vector2(to.X, to.Y));
        if (isCanUseSkill && characterBattleSkill is { skillReady: true, isUsingSkill: false })
        {
            isMoveToCharacterTarget = false;
            attackWithCharacter = false;
            isRunning = false;
            CancelDelayed();
            directionMoveJoystick = Unit(new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)));
            UseSkill();
        }
        else if (distance <= sizeInscrease + 1f)
        {
            isMoveToCharacterTarget = false;
            attackWithCharacter = true;
            isRunning = false;
            SetVelocity(Vector2.Zero);
            Attack();
        }
        else RunAlong();
        CheckTalk();
    }

    /// <summary>
    /// A new wander point up to 10 units away on each axis, kept inside the arena, and the walk
    /// towards it (the direction is taken once; the bot does not steer on the way).
    /// </summary>
    public void RandomMove()
    {
        minXRandom = -10f;
        maxXRandom = 10f;
        minYRandom = -10f;
        maxYRandom = 10f;
        var here = transform.Position;
        var point = new Vector3(
            Math.Clamp(here.X + Rng.Range(minXRandom, maxXRandom), -MaxX, MaxX),
            Math.Clamp(here.Y + Rng.Range(minYRandom, maxYRandom), -MaxY, MaxY), 0f);
        if (targetMove is not null) targetMove.Position = point;
        direction = Unit(new Vector2(point.X - here.X, point.Y - here.Y));
        characterAnimationControl?.SetAnimation(RandomRun(), true, TimeScaleRunAnimWithMoveSpeed());
        isMoveToTarget = true;
    }

    // A bot that was pushed past its point (the point now lies behind it) counts as there too, so it
    // never walks on into the wall.
    private void Walk()
    {
        if (!canMove || !isMoveToTarget || Busy || targetMove is null) return;
        var to = targetMove.Position - transform.Position;
        var flat = new Vector2(to.X, to.Y);
        if (flat.Length() <= ArriveDistance || Vector2.Dot(flat, direction) < 0f)
        {
            isMoveToTarget = false;
            isRunning = false;
            attackWithCharacter = false;
            SetVelocity(Vector2.Zero);
            Idle();
            WanderAgainLater();
        }
        else RunAlong();
        CheckTalk();
    }

    private void RunAlong()
    {
        SetVelocity(moveSpeed * direction);
        if (!isRunning)
        {
            isRunning = true;
            characterAnimationControl?.SetAnimation(currentSpine == CurrentSpine.Blue ? BossAnimState.Run : RandomRun(), true, TimeScaleRunAnimWithMoveSpeed());
        }
        SetScale(direction.X);
    }

    private void WanderAgainLater() => _wanderAt = Time.GameTime + Rng.Range(0f, MaxPause);

    /// <summary>After 0–0.15 s, one swing chosen by the height of the fighter (or the wander point) aimed at.</summary>
    public override void Attack()
    {
        if (!canAttack || isAttacking) return;
        CancelDelayed();
        isRunning = false;
        isAttacking = true;
        Idle();
        _swingAt = Time.GameTime + Rng.Range(0f, MaxSwingWait);
    }

    /// <summary>
    /// The swing by height, with s the growth: at a fighter, "battle_attack2" when the bot is at least
    /// 0.5 + s below it, "battle_attack1" when that much above, else "battle_attack3"; at the wander
    /// point the same with 0.05 either way.
    /// </summary>
    public static string SwingFor(bool atFighter, float botY, float targetY, float s)
    {
        if (atFighter)
            return botY <= targetY - 0.5f - s ? CharacterState.BattleAttack2 : botY >= targetY + 0.5f + s ? CharacterState.BattleAttack1 : CharacterState.BattleAttack3;
        return targetY - 0.05f >= botY ? CharacterState.BattleAttack2 : botY >= targetY + 0.05f ? CharacterState.BattleAttack1 : CharacterState.BattleAttack3;
    }

    private void Swing()
    {
        bool atFighter = attackWithCharacter && characterTargetTrans is not null;
        float targetY = atFighter ? characterTargetTrans!.Position.Y : targetMove?.Position.Y ?? transform.Position.Y;
        characterAnimationControl?.SetAnimationWithLoopCount(SwingFor(atFighter, transform.Position.Y, targetY, sizeInscrease), false, 1f, _swingEnd ??= SwingEnd);
        weaponVolume?.SetActive(true);
    }

    private void SwingEnd()
    {
        weaponVolume?.SetActive(false);
        isAttacking = false;
        Idle();
        WanderAgainLater();
    }
}
