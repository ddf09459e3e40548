using System.Globalization;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Remote;
using Game.Modes.Run;

namespace Game.Modes.Battle;

/// <summary>
/// A coin: dropped by a dead fighter in the battle (only the player's fighter is credited, with the
/// remote coin value; a bot just takes it away), or lying on the run level (collected for its look,
/// credited nowhere). Collected, it rises 2 units in 0.5 s with its value shown and goes back to its
/// pool; every time the pool hands it out again its shadow, collider and hidden value come back.
/// </summary>
public class CoinIngameController : Component, ITriggerHandler
{
    /// <summary>How far and how long a collected coin rises.</summary>
    public const float RiseHeight = 2f, RiseSeconds = 0.5f;

    public SpriteRenderer? spriteRender;
    public GameObject? shadowFakeObj;
    public CircleCollider2D? myCollider;
    public Text? valueText;

    /// <summary>Coins the pickup is worth in the battle.</summary>
    public int CoinValue { get; set; }

    private bool _collected;

    /// <inheritdoc />
    protected override void Start()
    {
        CoinValue = FirebaseRemote.Exists ? FirebaseRemote.I!.GetGameRemote().GetCoinCollectBattle() : 0;
        if (valueText is not null) valueText.Value = "+" + CoinValue.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _collected = false;
        shadowFakeObj?.SetActive(true);
        valueText?.gameObject.SetActive(false);
        if (myCollider is not null) myCollider.Enabled = true;
    }

    /// <summary>The same jump away from the body as a bean's.</summary>
    public void EffectMoveItem(float x, float y) => BeanItemBattleController.JumpAway(transform, x, y);

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (_collected) return;
        if (other.CompareTag(BattleTags.Wall))
        {
            Tween.Kill(transform);
            return;
        }
        if (BattleModeManager.Exists)
        {
            if (!BattleTags.IsFighter(other)) return;
            if (other.GetComponent<CharacterBattle>() is { characterType: CharacterType.Player })
            {
                if (AudioManager.Exists) AudioManager.I!.Shot("CollectCoin");
                BattleModeManager.I!.CollectCoin(CoinValue);
                ActiveDisplayValueText();
            }
            Collect();
        }
        else if (RunModeGameManager.Exists && other.CompareTag(BattleTags.Player))
        {
            if (AudioManager.Exists) AudioManager.I!.Shot("CollectCoin");
            ActiveDisplayValueText();
            Collect();
        }
    }

    /// <summary>Shows the coin's value over it.</summary>
    public void ActiveDisplayValueText() => valueText?.gameObject.SetActive(true);

    /// <summary>The shadow and collider off, the coin rises 2 units in 0.5 s, then its value hides and it goes back to its pool.</summary>
    public void Collect()
    {
        _collected = true;
        shadowFakeObj?.SetActive(false);
        if (myCollider is not null) myCollider.Enabled = false;
        Tween.Kill(transform);
        transform.TweenMoveY(transform.Position.Y + RiseHeight, RiseSeconds).SetEase(Ease.InOutQuad).OnComplete(_rose ??= Rose);
    }

    private Action? _rose;

    private void Rose()
    {
        valueText?.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>Sets the sprite's and the value text's sorting order; nothing calls it.</summary>
    public void SetOrderLayer(int order)
    {
        if (spriteRender is not null) spriteRender.SortingOrder = order;
    }
}
