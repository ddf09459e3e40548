using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Singletons;

namespace Game.UI;

/// <summary>
/// Pays coins and diamonds with a show: a badge with the amount pops up, icons fly from it to the
/// screen's coin or diamond counter, and each icon adds its share to the saved record when it lands
/// (the icon launched last adds the remainder, so the icons together pay the whole amount). Reward
/// screens call <see cref="ShowItemsUI"/> and never add the amount themselves. Every call runs on
/// its own, on real time, with its badge and icons from the pool; several may run at once.
/// If the manager goes away (the scene is left) while icons are still to land, what they still owe
/// is paid at once, so leaving a reward screen early never loses any of it.
/// </summary>
public class AddItemEffectManager : SingletonComponent<AddItemEffectManager>
{
    /// <summary>Icons of the badge, by reward kind.</summary>
    public ItemResourceData? itemResourceData;

    /// <summary>The canvas the icons fly on.</summary>
    public Canvas? canvasUI;

    /// <summary>Parent and place of the badge.</summary>
    public RectTransform? posRewardUI;

    /// <summary>Where coin icons land: the coin counter.</summary>
    public RectTransform? posCoinUI;

    /// <summary>Where diamond icons land: the diamond counter.</summary>
    public RectTransform? posDiamondUI;

    /// <summary>A second diamond landing point, used by none of the game's screens.</summary>
    public RectTransform? posDiamond_new;

    [NonSerialized] private readonly List<RewardFlyIn> _running = new();

    /// <summary>The fly-ins under way, oldest first.</summary>
    internal IReadOnlyList<RewardFlyIn> Running => _running;

    /// <summary>
    /// Shows <paramref name="valueReward"/> of a kind being paid by up to <paramref name="amountItem"/>
    /// icons launched <paramref name="timeBetween"/> seconds apart, each growing from
    /// <paramref name="startScale"/> to <paramref name="endScale"/> and flying for
    /// <paramref name="timeMove"/> seconds in the shape of <paramref name="typeEffect"/>.
    /// <paramref name="_callBackOne"/> runs at every landing, <paramref name="_callBack"/> once the badge
    /// is gone; <paramref name="effectItemDone"/> gives burst icons their landing effect. Coins and
    /// diamonds are paid; other kinds fly to the world origin and pay nothing. A value of 0 or less
    /// does nothing at all, and neither callback runs.
    /// </summary>
    public void ShowItemsUI(ItemResourceType itemType, int valueReward, int amountItem, float startScale, float endScale,
        float timeBetween, float timeMove, EaseFunction easeMove, TypeEffect typeEffect, Action? _callBackOne, Action? _callBack,
        bool effectItemDone)
    {
        if (valueReward <= 0) return;
        var flyIn = new RewardFlyIn(this, new RewardFlyIn.Settings(itemType, valueReward, amountItem, startScale, endScale,
            timeBetween, timeMove, easeMove ?? Ease.InOutQuad, typeEffect, _callBackOne, _callBack, effectItemDone));
        _running.Add(flyIn);
        flyIn.Begin();
    }

    /// <summary>The badge icon of a kind: the first row of <see cref="itemResourceData"/> with it, or none.</summary>
    public Sprite? SpriteItem(ItemResourceType type) => ItemIcons.Of(itemResourceData, type);

    /// <summary>Forgets a fly-in that has paid everything and run its end.</summary>
    internal void Finished(RewardFlyIn flyIn) => _running.Remove(flyIn);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // The routines stop with this component: whatever is still in the air is paid now.
        foreach (var flyIn in _running.ToArray()) flyIn.Settle();
        _running.Clear();
    }
}
