using Engine.Objects;
using Engine.UI;
using Game.Foundation.Data;

namespace Game.UI;

/// <summary>
/// A coin or diamond icon of the reward fly-in, drawn by a screen image and taken from the pool:
/// it shows the icon of its kind and, when it lands, grows a little and fades out on real time,
/// then goes back to the pool (deactivated, at scale 1 and opaque white).
/// </summary>
public class ItemShowUIController : Component
{
    /// <summary>The reward kind shown.</summary>
    public ItemResourceType itemResourceType = ItemResourceType.Coin;

    /// <summary>The image that shows the icon.</summary>
    public Image? displayImage;

    /// <summary>Shows the icon of a kind.</summary>
    public void SetItemType(ItemResourceType type)
    {
        itemResourceType = type;
        if (displayImage is not null) displayImage.Sprite = ItemIcons.Of(type);
    }

    /// <summary>
    /// The landing: with <paramref name="effectMoveDone"/>, grows to <paramref name="endScale"/> +
    /// <paramref name="plusValue"/> while it fades out over 0.5 real seconds, then <see cref="MoveDone"/>;
    /// without it, <see cref="MoveDone"/> at once.
    /// </summary>
    public void SetEffectMoveDone(float endScale, float plusValue, bool effectMoveDone)
    {
        if (effectMoveDone) ItemIcons.Land(this, displayImage, endScale + plusValue);
        else MoveDone();
    }

    /// <summary>Stops the scale, puts scale 1 and opaque white back and returns the icon to the pool.</summary>
    public void MoveDone() => ItemIcons.ReturnToPool(this, displayImage);
}
