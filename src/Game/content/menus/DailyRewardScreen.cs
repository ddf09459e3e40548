/*
 * Assembles the daily reward popup as a template whose root is left inactive. Build makes the
 * frame through MenuParts.Popup, then goes through the days: Card lays down highlight, card and
 * day label; Face, SkinDay or Day7 adds the rewards and ends with Claimed for the cover and tick.
 * The parts are stored in fields of the PopDailyRewardManager component, through which the popup's
 * logic reaches them. Per-day fields are indexed from zero, so day 3 is index 2, and need room for
 * seven entries before Build writes to them.
 */
using Game.Content.Services;
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.UI;
using Game.UI.Daily;

namespace Game.Content.Menus;

/// <summary>
/// The seven-day reward popup: six day cards in two rows and the big seventh card; each card has
/// its day, its face (diamonds, coins, or for days 3, 5 and 7 a coin face and a skin face), a gold
/// highlight for the day that can be claimed, and a dark cover with a tick once claimed. Under the
/// cards the button row: the doubled claim, the plain claim and the skin claim.
/// </summary>
public static class DailyRewardScreen
{
    private static readonly Vector2 CardSize = new(290, 285);

    /// <summary>Registers the popup.</summary>
    public static void Register(ResourceStore store) =>
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.DailyRewardPopup, Build);

    private static void Build(GameObject root)
    {
        var (popup, parts, _) = MenuParts.Popup<PopDailyRewardManager>(root, "DAILY REWARD", new Vector2(1640, 940), ButtonStyle.Gold, animated: false);
        parts.Close.gameObject.SetActive(false);
        var body = parts.Body;
        // The 170 is kept free for the button row, which is 150 tall and raised by 10.
        var cards = UiBuilder.Node(body, "content").Stretch(0, 0, 10, 170);
        popup.content = cards;
        // Looked up by zero-based day: days 1 and 6 show diamonds, days 2 and 4 coins. Days 3 and
        // 5 go to SkinDay, which draws its own coin face.
        string[] icons = [GameIcons.Diamond, GameIcons.Coin, GameIcons.Coin, GameIcons.Coin, GameIcons.Coin, GameIcons.Diamond];
        for (int i = 0; i < 6; i++)
        {
            // Columns stand at x -520, -200 and 120. Index 4 gives 4 % 3 = 1 and the lower row, so
            // (-200, -150). Cards of 290 by 285 leave gaps of 30 across and 15 down.
            var at = new Vector2(-520 + (i % 3) * 320, i < 3 ? 150 : -150);
            var card = Card(cards, popup, i, at, CardSize);
            if (i is 2 or 4) SkinDay(card, popup, i);
            else Face(card, popup, i, icons[i]);
        }
        // The height matches both rows and their gap, 285 + 15 + 285 = 585. The left edge, 500 -
        // 210 = 290, stays 25 clear of the third column, which ends at 265.
        Day7(Card(cards, popup, 6, new Vector2(500, 0), new Vector2(420, 585)), popup);

        var row = UiBuilder.Node(body, "listBtn").Place(new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(1200, 150));
        popup.listBtn = row.gameObject;
        popup.claimX2Button = Button(row, "claimX2Button", "CLAIM x2", ButtonStyle.Green, new Vector2(-240, 0), GameIcons.Ads);
        popup.claimButton = Button(row, "claimButton", "CLAIM", ButtonStyle.Blue, new Vector2(240, 0), null);
        // Sits in the middle of the row, from -210 to 210, and so overlaps both claim buttons,
        // which reach inwards to -30 and 30. Showing it goes with hiding those two.
        popup.getstkinBtn = Button(row, "getstkinBtn", "GET SKIN", ButtonStyle.Purple, Vector2.Zero, GameIcons.SkinItem);
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }

    private static RectTransform Card(RectTransform parent, PopDailyRewardManager popup, int i, Vector2 at, Vector2 size)
    {
        // Made before the card and as its sibling, so it lies behind and shows as a rim of 15 on
        // each side, and can be switched without touching the card.
        var glow = UiBuilder.Panel(parent, "canGetObj" + (i + 1), Palette.GoldLight, size + new Vector2(30, 30), 60f);
        glow.RaycastTarget = false;
        glow.RectTransform!.Center(size + new Vector2(30, 30), at);
        popup.canGetObj[i] = glow.gameObject;
        var card = LookKit.Card(parent, "Day" + (i + 1), size);
        card.Center(size, at);
        var day = LookKit.Label(card, "dayTxt", "Day " + (i + 1), FontSizes.Body, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(size.X - 40, 60));
        day.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(size.X - 40, 60));
        popup.dayTxt[i] = day;
        return card;
    }

    // Cover and tick go over the card once every face is built, so they draw on top.
    private static void Claimed(RectTransform card, PopDailyRewardManager popup, int i)
    {
        var size = card.SizeDelta;
        var cover = UiBuilder.Panel(card, "blackObject", Palette.Ink with { A = 0.55f }, null, 42f);
        cover.RectTransform!.Stretch(6, 6, 6, 6);
        cover.RaycastTarget = false;
        popup.blackObject[i] = cover.gameObject;
        // The cap keeps the tick similar on both card sizes: 290 * 0.55 = 159.5 on a small card,
        // 300 * 0.55 = 165 on the seventh.
        var tick = LookKit.Icon(card, "receivedObj", GameIcons.Check, MathF.Min(size.X, 300f) * 0.55f);
        tick.RectTransform!.Center(tick.RectTransform!.SizeDelta);
        popup.receivedObj[i] = tick.gameObject;
    }

    private static void Face(RectTransform card, PopDailyRewardManager popup, int i, string icon)
    {
        var face = UiBuilder.Node(card, "Face").Stretch();
        LookKit.Icon(face, "Icon", icon, 120f).RectTransform!.Center(new Vector2(120, 120), new Vector2(0, 0));
        popup.giftTxt[i] = Amount(card, "giftTxt", new Vector2(0, -90));
        Claimed(card, popup, i);
    }

    private static void SkinDay(RectTransform card, PopDailyRewardManager popup, int i)
    {
        var coin = UiBuilder.Node(card, "coinDay" + (i + 1)).Stretch();
        LookKit.Icon(coin, "Icon", GameIcons.Coin, 120f).RectTransform!.Center(new Vector2(120, 120), new Vector2(0, 0));
        var skin = UiBuilder.Node(card, "skinDay" + (i + 1)).Stretch();
        Shine(skin, new Vector2(0, -5), 160f);
        var icon = LookKit.Icon(skin, "iconskinday" + (i + 1), GameIcons.Skin(0), 150f);
        icon.RectTransform!.Center(new Vector2(150, 150), new Vector2(0, -5));
        var badge = LookKit.Label(skin, "SkinLabel", "NEW SKIN", FontSizes.Small, Palette.Purple, TextAnchor.MiddleCenter, new Vector2(260, 50));
        badge.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(260, 50));
        // The amount hangs on the card and not on a face, so it stays visible whichever face is
        // shown.
        popup.giftTxt[i] = Amount(card, "giftTxt", new Vector2(0, -90));
        // Until the cards are first set, a skin day shows its skin.
        coin.gameObject.SetActive(false);
        // The index must be 2 or 4, as Build ensures; the else branch takes anything but 2 as day
        // 5.
        if (i == 2)
        {
            popup.coinDay3 = coin.gameObject;
            popup.skinDay3 = skin.gameObject;
            popup.iconskinday3 = icon;
        }
        else
        {
            popup.coinDay5 = coin.gameObject;
            popup.skinDay5 = skin.gameObject;
            popup.iconskinday5 = icon;
        }
        Claimed(card, popup, i);
    }

    private static void Day7(RectTransform card, PopDailyRewardManager popup)
    {
        // Unlike days 3 and 5, each face holds its own amounts: giftTxcoinday7 and giftTxtDiamon7
        // here, giftTxt[6] and giftTxtDiamonDay7 on the skin face. An update has to write the pair
        // of the face being shown.
        var coin = UiBuilder.Node(card, "coinDay7").Stretch();
        LookKit.Icon(coin, "Coins", GameIcons.Coin, 170f).RectTransform!.Center(new Vector2(170, 170), new Vector2(0, 150));
        popup.giftTxcoinday7 = Amount(coin, "giftTxcoinday7", new Vector2(0, 30));
        LookKit.Icon(coin, "Diamonds", GameIcons.Diamond, 150f).RectTransform!.Center(new Vector2(150, 150), new Vector2(0, -110));
        popup.giftTxtDiamon7 = Amount(coin, "giftTxtDiamon7", new Vector2(0, -220));

        var skin = UiBuilder.Node(card, "skinDay7").Stretch();
        Shine(skin, new Vector2(0, 110), 240f);
        var icon = LookKit.Icon(skin, "iconskinday7", GameIcons.Skin(0), 230f);
        icon.RectTransform!.Center(new Vector2(230, 230), new Vector2(0, 110));
        popup.iconskinday7 = icon;
        LookKit.Icon(skin, "Coins", GameIcons.Coin, 80f).RectTransform!.Center(new Vector2(80, 80), new Vector2(-110, -70));
        popup.giftTxt[6] = Amount(skin, "giftTxt", new Vector2(40, -70));
        LookKit.Icon(skin, "Diamonds", GameIcons.Diamond, 80f).RectTransform!.Center(new Vector2(80, 80), new Vector2(-110, -180));
        popup.giftTxtDiamonDay7 = Amount(skin, "giftTxtDiamonDay7", new Vector2(40, -180));
        popup.coinDay7 = coin.gameObject;
        popup.skinDay7 = skin.gameObject;
        // Day 7 starts on its coin face, the reverse of days 3 and 5.
        popup.skinDay7.SetActive(false);
        Claimed(card, popup, 6);
    }

    private static void Shine(RectTransform parent, Vector2 at, float size)
    {
        // A corner radius of half the side turns the square into a disc. Callers add it before the
        // skin icon, so that the icon draws over it.
        var shine = UiBuilder.Panel(parent, "Shine", Palette.GemLight with { A = 0.5f }, new Vector2(size, size), size / 2f);
        shine.RaycastTarget = false;
        shine.RectTransform!.Center(new Vector2(size, size), at);
    }

    private static Text Amount(RectTransform parent, string name, Vector2 at)
    {
        var label = LookKit.Title(parent, name, "+0", FontSizes.Header - 10f, new Vector2(260, 80));
        label.RectTransform!.Center(new Vector2(260, 80), at);
        return label;
    }

    private static Button Button(RectTransform row, string name, string label, ButtonStyle style, Vector2 at, string? icon)
    {
        var size = new Vector2(420, 140);
        var button = LookKit.BigButton(row, name, label, style, size, icon);
        button.GetComponent<RectTransform>()!.Center(size, at);
        return button;
    }
}
