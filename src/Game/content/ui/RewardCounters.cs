using System.Numerics;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.UI;

namespace Game.Content.UI;

/// <summary>
/// The coin and diamond counters of a screen's top bar: two pills whose amounts follow the saved
/// record (they tick up as each reward icon lands) and whose icons are where the fly-in lands.
/// </summary>
public static class RewardCounters
{
    /// <summary>Size of one counter pill in reference units.</summary>
    public static readonly Vector2 PillSize = new(320, 86);

    /// <summary>Builds the two counters, side by side or the diamonds under the coins, centred at a point from an anchor; answers their icons.</summary>
    public static (RectTransform Coin, RectTransform Diamond) Build(RectTransform parent, Vector2 anchor, Vector2 position, bool stacked = false)
    {
        var size = stacked ? new Vector2(PillSize.X + 60, PillSize.Y * 2 + 40) : new Vector2(PillSize.X * 2 + 90, PillSize.Y + 20);
        var bar = UiBuilder.Node(parent, "Counters").Place(anchor, position, size);
        // The pills' icons overlap their left ends, so the pair sits a little right of its centre.
        var (first, second) = stacked
            ? (new Vector2(20, PillSize.Y / 2 + 14), new Vector2(20, -PillSize.Y / 2 - 14))
            : (new Vector2(-PillSize.X / 2 - 25, 0), new Vector2(PillSize.X / 2 + 65, 0));
        var coin = Pill(bar, "CoinCounter", GameIcons.Coin, TextType.Coin, first);
        var diamond = Pill(bar, "DiamondCounter", GameIcons.Diamond, TextType.Diamond, second);
        return (coin, diamond);
    }

    private static RectTransform Pill(RectTransform bar, string name, string icon, TextType kind, Vector2 offset)
    {
        var pill = LookKit.CurrencyPill(bar, name, icon, "0", PillSize);
        pill.Center(PillSize, offset);
        // Nothing to buy from here yet, so the pill shows its amount without a plus button.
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
}
