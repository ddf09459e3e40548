using Engine.Objects;
using Game.Foundation.UI;

namespace Game.UI.Settings;

/// <summary>The buttons of the coin and diamond counters: each opens the not-enough popup on its panel.</summary>
public sealed class CurrencyMgr : Component
{
    /// <summary>Opens the coin offer.</summary>
    public void MoneyClick() => CanvasManager.Push(GlobalUIInfo.NotEnoughCoinPopup, [true]);

    /// <summary>Opens the diamond offer.</summary>
    public void DiamondClick() => CanvasManager.Push(GlobalUIInfo.NotEnoughCoinPopup, [false]);
}
