using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;

namespace Game.Match.Effects;

/// <summary>
/// The coin or diamond that rises from a delivery (pool kind ItemIngameVFXPrefab): the kind's icon
/// and an amount, rising 2 units over a second, then back to the pool.
/// </summary>
public sealed class ItemIngamePrefabVFXController : Component
{
    /// <summary>How far the reward rises, in units.</summary>
    public const float Rise = 2f;

    /// <summary>Seconds of the rise.</summary>
    public const float RiseSeconds = 1f;

    /// <summary>The reward's icon.</summary>
    public SpriteRenderer? iconSpriterender;

    /// <summary>The amount.</summary>
    public Text? valueText;

    /// <summary>Shows the kind's icon and the amount; a coin plays "CollectCoin", a diamond "CollectDiamond", other kinds nothing.</summary>
    public void SetData(ItemResourceType type, string text)
    {
        if (iconSpriterender is not null) iconSpriterender.Sprite = UI.ItemIcons.Of(type);
        SetValueText(text);
        string? sound = type switch
        {
            ItemResourceType.Diamond => "CollectDiamond",
            ItemResourceType.Coin => "CollectCoin",
            _ => null,
        };
        if (sound is not null && AudioManager.Exists) AudioManager.I!.Shot(sound);
    }

    /// <summary>Sets the amount.</summary>
    public void SetValueText(string text)
    {
        if (valueText is not null) valueText.Value = text;
    }

    /// <summary>Rises 2 units over a second (in-out quad) from where it stands, then switches off.</summary>
    public void ShowEffect()
    {
        Tween.Kill(transform);
        var to = transform.Position + new Vector3(0f, Rise, 0f);
        transform.TweenMove(to, RiseSeconds).SetEase(Ease.InOutQuad).OnComplete(() => gameObject.SetActive(false));
    }
}
