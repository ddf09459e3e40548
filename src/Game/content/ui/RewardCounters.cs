using System.Numerics;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.UI;
using Game.UI.Settings;

namespace Game.Content.UI;

/// <summary>
/// The coin and diamond counters of a screen's top bar: two pills whose amounts follow the saved
/// record (they tick up as each reward icon lands) and whose icons are where the fly-in lands.
/// </summary>
public static class RewardCounters
{
    /// <summary>Size of one counter pill in reference units.</summary>
    public static readonly Vector2 PillSize = new(320, 86);

    /// <summary>
    /// Builds the two counters, side by side or the diamonds under the coins, centred at a point from
    /// an anchor; answers their icons. With <paramref name="offers"/> each pill's "+" opens the
    /// not-enough popup on its panel (home and the shops).
    /// </summary>
    public static (RectTransform Coin, RectTransform Diamond) Build(RectTransform parent, Vector2 anchor, Vector2 position, bool stacked = false, bool offers = false)
    {
        var size = stacked ? new Vector2(PillSize.X + 60, PillSize.Y * 2 + 40) : new Vector2(PillSize.X * 2 + 90, PillSize.Y + 20);
        var bar = UiBuilder.Node(parent, "Counters").Place(anchor, position, size);
        // The pills' icons overlap their left ends, so the pair sits a little right of its centre.
        var (first, second) = stacked
            ? (new Vector2(20, PillSize.Y / 2 + 14), new Vector2(20, -PillSize.Y / 2 - 14))
            : (new Vector2(-PillSize.X / 2 - 25, 0), new Vector2(PillSize.X / 2 + 65, 0));
        var coin = Pill(bar, "CoinCounter", GameIcons.Coin, TextType.Coin, first);
        var diamond = Pill(bar, "DiamondCounter", GameIcons.Diamond, TextType.Diamond, second);
        if (offers)
        {
            var currency = bar.gameObject.AddComponent<CurrencyMgr>();
            Plus(coin, "MoneyButton").OnClick.AddPersistentListener(currency, nameof(CurrencyMgr.MoneyClick));
            Plus(diamond, "DiamondButton").OnClick.AddPersistentListener(currency, nameof(CurrencyMgr.DiamondClick));
        }
        return (coin, diamond);
    }

    private static RectTransform Pill(RectTransform bar, string name, string icon, TextType kind, Vector2 offset)
    {
        var pill = LookKit.CurrencyPill(bar, name, icon, "0", PillSize);
        pill.Center(PillSize, offset);
        // The plus button shows only where it opens the offers.
        pill.Find("Plus")?.gameObject.SetActive(false);
        var amount = pill.Find("Amount")!.gameObject;
        amount.GetComponent<RectTransform>()!.Stretch(PillSize.Y * 0.8f, 24f);
        var data = amount.AddComponent<TextData>();
        data.textType = kind;
        data.txtOut = amount.GetComponent<Text>();
        // The label was first filled as it was added, before it knew its kind.
        data.Refresh();
        return (RectTransform)pill.Find("Icon")!;
    }

    // The pill's "+" (the icon's parent is the pill), shown and renamed after what it opens.
    private static Button Plus(RectTransform icon, string name)
    {
        var plus = icon.Parent!.Find("Plus")!;
        plus.gameObject.SetActive(true);
        plus.gameObject.Name = name;
        return plus.GetComponent<Button>()!;
    }
}
