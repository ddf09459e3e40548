/*
 * Builds the skin shop's popup as a template in code and wires its parts into a SkinShopPopup
 * component. Register hands Build to the resource store, which supplies the root object to fill.
 * Build makes the window and preview, then five pages stacked in one place, with Cards filling
 * each grid, and after them the five tabs that switch between the pages. Buttons adds one set of
 * controls that the pages share. Tabs count from zero, to match the page arrays, while the cards
 * carry a page number that counts from one.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Rigs;
using Palette = Game.Content.Look.Palette;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.UI.AnimToolUI;
using Game.UI.Shops;

namespace Game.Content.Shops;

/// <summary>
/// The skin shop's screen: a wide window with the coin and diamond counters over its top edge, a
/// large dancing crewmate in a well at the left, five page tabs over a grid of skin cards at the
/// right, and under the cards the page's buttons (draw for coins and coins for an ad on the draw
/// pages; one more ad with its progress bar on the unlock pages). The diamond button is laid out
/// hidden. The cards of each page are as many as the page's default list holds.
/// </summary>
internal static class SkinShopScreen
{
    /// <summary>
    /// TabNames and TabStyles are read by page index from 0 to 4, so both need an entry for each of
    /// the five pages.
    /// </summary>
    private static readonly string[] TabNames = ["BASIC", "LUCKY", "SUPER", "RARE", "EPIC"];
    private static readonly ButtonStyle[] TabStyles = [ButtonStyle.Blue, ButtonStyle.Green, ButtonStyle.Orange, ButtonStyle.Purple, ButtonStyle.Red];
    /// <summary>
    /// Cards spaces these by 255 across and 290 down, which leaves gaps of 25 and 20; change the
    /// size and the spacing together.
    /// </summary>
    private static readonly Vector2 CardSize = new(230, 270);

    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + SkinShopPopup.Path, Build);

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        // Content holds the window and the counters so they can be animated as one, while the
        // blocker goes directly on the root and stays out of that animation.
        var content = UiBuilder.Node(rt, "Content").Stretch();
        var popup = LookKit.Popup(content, "SKINS", new Vector2(1760, 880), ButtonStyle.Purple);
        popup.Window.Center(new Vector2(1760, 880), new Vector2(0, -80));
        var shop = root.AddComponent<SkinShopPopup>();
        shop._UILayer = eUILayer.Popup;
        popup.Close.OnClick.AddPersistentListener(shop, nameof(SkinShopPopup.CloseClick));
        popup.Close.gameObject.AddComponent<AndroidBackButton>();
        ShopLook.HeaderLeft(popup);
        ShopLook.Counters(content);

        var body = popup.Body;
        var well = LookKit.Well(body, "PreviewWell", new Vector2(560, 720), Palette.CreamShade, 44f);
        well.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(560, 720));
        var stage = UiBuilder.Panel(well.transform, "Stage", Palette.Night, null, 36f);
        stage.RectTransform!.Stretch(16, 16, 16, 16);
        stage.RaycastTarget = false;
        shop.character = ShopLook.Figure(stage.RectTransform!, "Character", RigLibrary.Crewmate, "Char/B0", "idle", new Vector2(0.5f, 0f), new Vector2(0, 130), 300f, 300f);
        var caption = LookKit.Label(stage.RectTransform!, "Caption", "Tap a skin to try it on", FontSizes.Small, Palette.GoldLight, TextAnchor.MiddleCenter, new Vector2(500, 60));
        caption.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(500, 60));

        var right = UiBuilder.Node(body, "Pages", new Vector2(1060, 720));
        right.Place(new Vector2(1f, 0.5f), new Vector2(0, 0), new Vector2(1060, 720));
        // The tabs are all given these same two arrays. A tab made early therefore also sees the
        // marks that later turns of the loop put in.
        var pages = new GameObject[5];
        var marks = new GameObject[5];
        var cards = new ItemSkinUI[5][];
        // The default lists decide only how many cards each page gets; their contents are not read
        // here.
        var config = RemoteDefaults.Create<SkinConfig>();
        int[][] lists = [config.ListSkinRandompage1, config.ListSkinRandompage2, config.ListSkinRandompage3, config.ListSkinRandompage4, config.ListSkinRandompage5];
        for (int p = 0; p < 5; p++)
        {
            var page = UiBuilder.Node(right, "Page" + (p + 1), new Vector2(1060, 560));
            // Place sets the final height of 420, replacing the 560 given above. The offset of 110
            // clears the tabs, which are 100 high.
            page.Place(new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(1060, 420));
            // p counts from zero, so 1 and 2 are the second and third pages, LUCKY and SUPER.
            var hint = LookKit.Label(page, "Hint", p is 1 or 2 ? "Draw a surprise skin of this page!" : "Watch ads to unlock a skin", FontSizes.Small, Palette.InkSoft, TextAnchor.MiddleCenter, new Vector2(900, 50));
            hint.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(900, 50));
            // An empty list still gives one card, so no page is left with an empty grid and array.
            cards[p] = Cards(page, shop, p + 1, Math.Max(1, lists[p].Length));
            pages[p] = page.gameObject;
            // Only the first page starts active. The gold marks below start with the same test, so
            // the open page and the marked tab agree.
            page.gameObject.SetActive(p == 0);
        }
        for (int p = 0; p < 5; p++)
        {
            // Tabs are 196 wide and 212 apart, leaving gaps of 16. The last starts at 8 + 4 * 212
            // = 856 and ends at 1052, which keeps a margin of 8 on both sides of the 1060 wide
            // area.
            var (tabButton, _) = ShopLook.Button(right, "Tab" + (p + 1), TabNames[p], TabStyles[p], new Vector2(196, 100), new Vector2(0f, 1f), new Vector2(8 + p * 212, 0), null, 40f);
            // A transparent panel with just an outline, stretched 8 beyond the tab. It takes no
            // pointer hits, so it doesn't cover the button under it.
            var mark = UiBuilder.Panel(tabButton.transform, "Open", new Engine.Rendering.Color(0f, 0f, 0f, 0f), null, 34f);
            mark.RectTransform!.Stretch(-8, -8, -8, -8);
            mark.OutlineWidth = 8f;
            mark.OutlineColor = Palette.Gold;
            mark.RaycastTarget = false;
            mark.gameObject.SetActive(p == 0);
            marks[p] = mark.gameObject;
            var tab = tabButton.gameObject.AddComponent<ShopTab>();
            // The zero-based index of this tab's entry in pages and marks, unlike the one-based
            // skinTab of the cards.
            tab.ids = p;
            tab.shop = shop;
            tab.pages = pages;
            tab.marks = marks;
            tabButton.OnClick.AddPersistentListener(tab, nameof(ShopTab.Click));
        }
        (shop.itemSkinRamdomPage1, shop.itemSkinRamdomPage2, shop.itemSkinRamdomPage3, shop.itemSkinRamdomPage4, shop.itemSkinRamdomPage5) = (cards[0], cards[1], cards[2], cards[3], cards[4]);
        // The buttons hang beside the pages, not inside one, so switching pages leaves them in
        // place.
        Buttons(right, shop);

        var blocker = UiBuilder.Blocker(rt, "che", new Engine.Rendering.Color(0f, 0f, 0f, 0f));
        blocker.gameObject.SetActive(false);
        shop.che = blocker.gameObject;
        var anim = root.AddComponent<AnimUIManager>();
        anim.animTypeClose = AnimType.custom;
        // The window is a descendant of Content, so both entries act on it, the second with a
        // short delay.
        anim.animObj =
        [
            new AnimUI { parentObj = content.gameObject, timeDelay = 0f, timeScale = 0.2f },
            new AnimUI { parentObj = popup.Window.gameObject, timeDelay = 0.05f, timeScale = 0.25f },
        ];
        shop.animUIManager = anim;
        // Over home's native slot, which steps aside while the popup is up.
        Services.NativeSlotContent.AddCover(root);
        // The finished template is left inactive; nothing here shows it.
        root.SetActive(false);
    }

    /// <summary>
    /// Lays out count cards in rows of up to four, with a shorter last row centred under the
    /// others. The returned array is in reading order, and each card's idItem equals its index in
    /// it. Build passes at least 1 as count.
    /// </summary>
    private static ItemSkinUI[] Cards(RectTransform page, SkinShopPopup shop, int skinTab, int count)
    {
        var result = new ItemSkinUI[count];
        int columns = Math.Min(count, 4);
        // Rounds up: 4 cards give 7 / 4 = 1 row, 5 cards give 8 / 4 = 2.
        int rows = (count + 3) / 4;
        for (int i = 0; i < count; i++)
        {
            int row = i / 4, col = i % 4;
            // The last row holds what is left over and earlier rows are full. With 6 cards, row 1
            // has 6 - 4 = 2.
            int inRow = row == rows - 1 ? count - row * 4 : columns;
            // Centres each row across and the rows as a block, shifted down by 20. With 6 cards,
            // the first row lies at y = 125 with x from -382.5 to 382.5, and the second at y =
            // -165 with x = -127.5 and 127.5.
            var at = new Vector2((col - (inRow - 1) / 2f) * 255f, -20 - (row - (rows - 1) / 2f) * 290f);
            // Each card starts with the icon of skin 0, whatever its index.
            var parts = ShopLook.Card(page, "Card" + (i + 1), CardSize, at, GameIcons.Skin(0), 200f, Palette.Cream);
            var card = parts.Root.gameObject.AddComponent<ItemSkinUI>();
            card.icon = parts.Icon;
            card.iconLock = parts.Lock;
            card.selet = parts.Looked;
            card.seleted = parts.Worn;
            card.idItem = i;
            card.skinTab = skinTab;
            parts.Button.OnClick.AddPersistentListener(card, nameof(ItemSkinUI.SellectClick));
            result[i] = card;
        }
        return result;
    }

    /// <summary>
    /// Creates the shared controls and stores the buttons, the labels that change and the progress
    /// bar in the popup. The texts "500", "+0" and "0" are only starting values.
    /// </summary>
    private static void Buttons(RectTransform right, SkinShopPopup shop)
    {
        var bottom = new Vector2(0.5f, 0f);
        var (random, price) = ShopLook.Button(right, "randomButton", "500", ButtonStyle.Green, new Vector2(420, 140), bottom, new Vector2(-230, 10), GameIcons.Coin);
        shop.randomButton = random;
        shop.txtrandom = price;
        var (coinAds, reward) = ShopLook.Button(right, "coinAdsButton", "+0", ButtonStyle.Orange, new Vector2(420, 140), bottom, new Vector2(230, 10), GameIcons.Coin);
        ShopLook.AdBadge(coinAds);
        shop.coinAdsButton = coinAds;
        shop.txtcoinreward = reward;
        // Centred, and so overlapping the draw and coin-ad buttons at -230 and 230. It should not
        // be shown together with them, and nothing here hides either set.
        var (adsGet, _) = ShopLook.Button(right, "adsGetButton", "UNLOCK", ButtonStyle.Purple, new Vector2(440, 140), bottom, new Vector2(0, 10), GameIcons.Ads);
        shop.adsGetButton = adsGet;
        var (diamond, diamondPrice) = ShopLook.Button(right, "diamondButton", "0", ButtonStyle.Blue, new Vector2(360, 140), bottom, new Vector2(380, 10), GameIcons.Diamond);
        diamond.gameObject.SetActive(false);
        shop.diamondButton = diamond;
        shop.txtDiamond = diamondPrice;
        // The size comes from the popup's own constants, so the bar's track fits the full width
        // the popup knows. The fill starts at zero width and grows from its left edge when its
        // rectangle is widened.
        var bar = ShopLook.ProgressBar(right, "progressObject", bottom, new Vector2(30, 170), SkinShopPopup.ProgressWidth, SkinShopPopup.ProgressHeight);
        shop.progressObject = bar.Root;
        shop.progressText = bar.Text;
        shop.progressValue = bar.Fill;
    }
}
