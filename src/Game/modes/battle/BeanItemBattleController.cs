using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Game.Foundation.Audio;

namespace Game.Modes.Battle;

/// <summary>
/// A bean dropped by a dead fighter: it jumps away from the body, stops at a wall, and makes the
/// first fighter that touches it grow by its value (the player hears "CollectBean"); then it goes
/// back to its pool.
/// </summary>
public class BeanItemBattleController : Component, ITriggerHandler
{
    /// <summary>How high and how long a pickup's jump away from the body is.</summary>
    public const float JumpHeight = 0.5f, JumpSeconds = 0.2f;

    public Rigidbody2D? myBody;
    public SpriteRenderer? spriteRender;
    public float sizeInscrease;

    private bool _collected;

    /// <inheritdoc />
    protected override void OnEnable() => _collected = false;

    /// <summary>Stores the value and sizes the bean by it: 0.5 up to 0.04, 0.7 up to 0.1, full above.</summary>
    public void SetSizeInscrease(float value)
    {
        sizeInscrease = value;
        float s = value <= 0.04f ? 0.5f : value <= 0.1f ? 0.7f : 1f;
        transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>One low jump of 0.2 s from the body to a point near (x, y).</summary>
    public void EffectMoveItem(float x, float y) => JumpAway(transform, x, y);

    /// <summary>The pickups' jump: height 0.5 over 0.2 s, linear, to (x ± 2, y ± 0.5).</summary>
    public static void JumpAway(Transform t, float x, float y)
    {
        var to = new Vector3(x + Rng.Range(-2f, 2f), y + Rng.Range(-0.5f, 0.5f), t.Position.Z);
        t.TweenJump(to, JumpHeight, 1, JumpSeconds).SetEase(Ease.Linear);
    }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (_collected) return;
        if (other.CompareTag(BattleTags.Wall))
        {
            Tween.Kill(transform);
            return;
        }
        if (!BattleTags.IsFighter(other) || other.GetComponent<CharacterBattle>() is not { } fighter) return;
        fighter.InscreaseSizeOfAnotherChar(sizeInscrease);
        if (fighter.characterType == CharacterType.Player && AudioManager.Exists) AudioManager.I!.Shot("CollectBean");
        Collect();
    }

    /// <summary>Stops the bean's tweens and puts it back in its pool.</summary>
    public void Collect()
    {
        _collected = true;
        Tween.Kill(transform);
        gameObject.SetActive(false);
    }

    /// <summary>Sets the sprite's sorting order; nothing calls it.</summary>
    public void SetOrderLayer(int order)
    {
        if (spriteRender is not null) spriteRender.SortingOrder = order;
    }
}

/// <summary>The tags the battle's pickups and volumes look for.</summary>
public static class BattleTags
{
    public const string Player = "Player", Bot = "Bot", Wall = "Wall";

    /// <summary>Whether a collider is a fighter's ("Player" or "Bot").</summary>
    public static bool IsFighter(Collider2D c) => c.CompareTag(Player) || c.CompareTag(Bot);
}
