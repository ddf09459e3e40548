using Engine.Objects;
using Engine.Rendering;
using Game.Foundation.Data;

namespace Game.UI;

/// <summary>
/// A coin or diamond icon drawn in the world by a sprite renderer, taken from the pool: it shows the
/// icon of its kind and, when it lands, grows and fades out on real time, then goes back to the pool.
/// </summary>
public class ItemShowSpriteController : Component
{
    /// <summary>The reward kind shown.</summary>
    public ItemResourceType itemResourceType = ItemResourceType.Coin;

    /// <summary>The renderer that shows the icon.</summary>
    public SpriteRenderer? displayImage;

    /// <summary>Shows the icon of a kind.</summary>
    public void SetItemType(ItemResourceType type)
    {
        itemResourceType = type;
        if (displayImage is not null) displayImage.Sprite = ItemIcons.Of(type);
    }

    /// <summary>The landing: grows to <paramref name="endScale"/> + 0.5 while it fades out over 0.5 real seconds, then goes back to the pool at scale 1 and opaque white.</summary>
    public void SetEffectMoveDone(float endScale) => ItemIcons.Land(this, displayImage, endScale + 0.5f);
}
