using System.Globalization;
using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.Save;

namespace Game.UI.Spin;

/// <summary>The view of one wheel piece: its background, its icon (a coin, a diamond or the skin offered) and its amount.</summary>
public sealed class PieceController : Component
{
    /// <summary>Size of a currency icon on its piece.</summary>
    public static readonly Vector2 CurrencyIconSize = new(70, 100);

    /// <summary>Size of a skin icon on its piece.</summary>
    public static readonly Vector2 SkinIconSize = new(120, 120);

    public Image? iconImage;
    public Image? bgImage;
    public Text? amountText;
    public RewardConfig? itemSpin;

    /// <summary>Takes the piece's prize.</summary>
    public void Setup(RewardConfig item) => itemSpin = item;

    /// <summary>Shows the prize: a currency's icon and amount, or the skin's icon and "SKIN".</summary>
    public void UpdateDisplay()
    {
        if (itemSpin is null) return;
        int v = itemSpin.listRewardValue.Count > 0 ? itemSpin.listRewardValue[0] : 0;
        var data = GameData.Instance;
        if (itemSpin.rewardType == RewardType.Skin)
        {
            Log.Error("SKIN: " + v);
            SetIcon(data?.skinResourceData?.GetSkinResourceInfo(v)?.icon, SkinIconSize);
            if (amountText is not null) amountText.Value = "SKIN";
            return;
        }
        SetIcon(data?.itemResourceData?.GetItemResourceInfo(itemSpin.itemResourceType)?.icon, CurrencyIconSize);
        if (amountText is not null) amountText.Value = v.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sets the piece's background.</summary>
    public void SetBGSprite(Sprite sprite)
    {
        if (bgImage is not null) bgImage.Sprite = sprite;
    }

    private void SetIcon(string? icon, Vector2 size)
    {
        if (iconImage is null) return;
        if (icon is not null && GameIcons.Get(icon) is { } sprite) iconImage.Sprite = sprite;
        iconImage.RectTransform!.SizeDelta = size;
    }
}
