using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Game.Content.Look;
using Game.Foundation.Data;

namespace Game.UI;

/// <summary>What the two reward icons share: the icon of a kind, and the landing that grows, fades and hands the icon back to the pool.</summary>
internal static class ItemIcons
{
    /// <summary>Seconds of the landing's grow and fade.</summary>
    public const float LandingSeconds = 0.5f;

    /// <summary>The icon of the first row of that kind in the player data's table, or null (no row, or no player data).</summary>
    public static Sprite? Of(ItemResourceType type) => Of(GameData.I?.itemResourceData, type);

    /// <summary>The icon of the first row of that kind in a table, or null.</summary>
    public static Sprite? Of(ItemResourceData? table, ItemResourceType type) =>
        table?.GetItemResourceInfo(type) is { icon: { Length: > 0 } icon } ? GameIcons.Get(icon) : null;

    /// <summary>Grows the icon to a scale while it fades out, both linear on real time, then returns it to the pool.</summary>
    public static void Land(Component icon, IColorTarget? look, float scale)
    {
        icon.transform.TweenScale(scale, LandingSeconds).SetEase(Ease.Linear).SetUpdate(true);
        if (look is null)
        {
            ReturnToPool(icon, null);
            return;
        }
        look.TweenFade(0f, LandingSeconds).SetEase(Ease.Linear).SetUpdate(true).OnComplete(() => ReturnToPool(icon, look));
    }

    /// <summary>Stops the icon's scale, puts scale 1 and opaque white back and deactivates it, which returns it to the pool.</summary>
    public static void ReturnToPool(Component icon, IColorTarget? look)
    {
        Tween.Kill(icon.transform);
        icon.transform.LocalScale = Vector3.One;
        if (look is not null) look.Color = Color.White;
        icon.gameObject.SetActive(false);
    }
}
