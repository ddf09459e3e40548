/*
 * Builds the pet shop's popup as a template in code and wires its parts into a PetPopup component.
 * Register hands Build to the resource store under the popup's path, and the store supplies the
 * root object that Build fills. Build lays out the window and preview, calls Buttons for the
 * controls under the figures, then fills the scrolling list through Caption, Row and Card. The
 * helpers share no state: they write their results into the PetPopup passed to them or return them
 * to Build. The root is left inactive, so whoever uses the template has to activate it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Rigs;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.UI.Shops;
using Color = Engine.Rendering.Color;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Shops;

/// <summary>
/// The pet shop's screen: the crewmate with the previewed pet in a well at the left, the buy, ad
/// and coin-ad buttons under them with the ad-progress bar; at the right a scrolling list with the
/// no-pet card and the ads pets (each with an ad mark), then the diamond pets in blue frames with a
/// diamond mark. The window opens and closes through the popup animator.
/// </summary>
internal static class PetShopScreen
{
    private static readonly Vector2 CardSize = new(220, 260);

    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + PetPopup.Path, Build);

    /// <summary>
    /// The sibling order matters: parts added later are drawn over earlier ones, so the blocker
    /// comes after the window and its contents.
    /// </summary>
    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        var popup = LookKit.Popup(rt, "PETS", new Vector2(1700, 880), ButtonStyle.Green);
        popup.Window.Center(new Vector2(1700, 880), new Vector2(0, -80));
        ShopLook.HeaderLeft(popup);
        ShopLook.Counters(rt);
        // The root goes inactive before PetPopup is added, so the component gets its references
        // while its object is off, as ShopLook.Figure does with its skeleton. Nothing below
        // switches it back on.
        root.SetActive(false);
        var shop = root.AddComponent<PetPopup>();
        shop._UILayer = eUILayer.Popup;
        shop.closeButton = popup.Close;
        popup.Close.gameObject.AddComponent<AndroidBackButton>();

        var body = popup.Body;
        var well = LookKit.Well(body, "PreviewWell", new Vector2(600, 720), Palette.CreamShade, 44f);
        well.RectTransform!.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(600, 720));
        var stage = UiBuilder.Panel(well.transform, "Stage", Palette.Night, null, 36f);
        stage.RectTransform!.Stretch(16, 16, 16, 16);
        stage.RaycastTarget = false;
        var s = stage.RectTransform!;
        shop.character = ShopLook.Figure(s, "Character", RigLibrary.Crewmate, "Char/B0", "idle", new Vector2(0.5f, 0f), new Vector2(-90, 330), 210f, 220f);
        // The pet and its shadow both sit under this node, so switching petShow off hides the two
        // together and leaves the crewmate standing.
        var petShow = UiBuilder.Node(s, "petShow").Stretch();
        shop.petShow = petShow.gameObject;
        shop.pet = ShopLook.Figure(petShow, "Pet", RigLibrary.Pet(0), "default", "idle", new Vector2(0.5f, 0f), new Vector2(150, 330), 260f, 170f);
        Buttons(s, shop);

        var list = UiBuilder.ScrollView(body, "scrollView", new Vector2(1000, 720), vertical: true, spacing: 10f);
        ((RectTransform)list.transform).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(1000, 720));
        list.GetComponent<Image>()!.Color = Palette.CreamShade;
        shop.scrollView = list;
        var content = list.Content!;
        // The number of cards is settled here, from the lengths of the default PetConfig lists at
        // the time the template is built.
        var config = RemoteDefaults.Create<PetConfig>();
        var cards = new List<ItemPetPopup>();
        Caption(content, "Watch ads to adopt");
        var row = Row(content);
        // The first row is spaced for four cards: the no-pet card in place 0 and the ad pets from
        // place 1, hence 1 + i. More than three ad pets would run past the row's 960 width.
        cards.Add(Card(row, 0, 0, 0, 4));
        for (int i = 0; i < config.ListSkinProgress.Length; i++) cards.Add(Card(row, 1 + i, 1, i, 4));
        Caption(content, "Adopt with diamonds");
        row = Row(content);
        // Here the row is spaced by the list's own length, so the diamond cards stay centred
        // whatever their number. Four of them take 3 * 240 + 220 = 940 of the 960 available.
        for (int i = 0; i < config.ListSkinUnlockWithDiamond.Length; i++) cards.Add(Card(row, i, 2, i, config.ListSkinUnlockWithDiamond.Length));
        // The array keeps the order of building: no pet, then the ad pets, then the diamond pets.
        shop.itemPets = cards.ToArray();

        // Fully transparent and switched off. It is a child of the root, not of the window.
        var blocker = UiBuilder.Blocker(rt, "che", new Color(0f, 0f, 0f, 0f));
        blocker.gameObject.SetActive(false);
        shop.che = blocker.gameObject;
        shop.popupAnimatorController = PopupAnimatorLook.Add(rt, popup);
        // Over home's native slot, which steps aside while the popup is up.
        Services.NativeSlotContent.AddCover(root);
    }

    /// <summary>
    /// Fills the lower part of the stage. The rows sit at 16, 150 and 296 above the bottom, steps
    /// larger than the button heights of 120 and 130, so they don't overlap.
    /// </summary>
    private static void Buttons(RectTransform stage, PetPopup shop)
    {
        var bottom = new Vector2(0.5f, 0f);
        var (diamond, price) = ShopLook.Button(stage, "diamondButton", "3", ButtonStyle.Blue, new Vector2(400, 130), bottom, new Vector2(0, 150), GameIcons.Diamond);
        shop.diamondButton = diamond;
        shop.txtDiamondUnlock = price;
        // Shares its place and size with the diamond button, so only one of the two should be
        // visible at a time. Neither is hidden here.
        var (adsGet, _) = ShopLook.Button(stage, "adsGetButton", "ADOPT", ButtonStyle.Purple, new Vector2(400, 130), bottom, new Vector2(0, 150), GameIcons.Ads);
        // The listener is bound by method name, and nameof makes a rename of the method show up
        // when compiling.
        adsGet.OnClick.AddPersistentListener(shop, nameof(PetPopup.UnlockWithAds));
        shop.adsGetButton = adsGet;
        var bar = ShopLook.ProgressBar(stage, "progressObject", bottom, new Vector2(30, 296), 239f, 34f);
        shop.progressObject = bar.Root;
        shop.progressText = bar.Text;
        shop.progressValue = bar.Fill;
        // ProgressBar returns a fill of zero width. Here it gets its full width and a horizontal
        // Filled type instead, so progress is shown through the image's fill amount, not by
        // resizing the rectangle.
        bar.Fill.SizeDelta = new Vector2(239f, 34f);
        bar.FillImage.Type = ImageType.Filled;
        bar.FillImage.FillMethod = FillMethod.Horizontal;
        shop.progressValueFillImage = bar.FillImage;
        var (coinAds, reward) = ShopLook.Button(stage, "coinAdsButton", "+100", ButtonStyle.Orange, new Vector2(400, 120), bottom, new Vector2(0, 16), GameIcons.Coin);
        ShopLook.AdBadge(coinAds);
        coinAds.OnClick.AddPersistentListener(shop, nameof(PetPopup.CoinAdsClick));
        shop.txtcoinreward = reward;
        // Replaces the "+100" the button was built with by the reward amount from the GameRemote
        // defaults.
        reward.Value = "+" + RemoteDefaults.Create<GameRemote>().CoinGetInReward;
    }

    private static void Caption(RectTransform content, string text)
    {
        var label = LookKit.Label(content, "Caption", text, FontSizes.Small, Palette.InkSoft, TextAnchor.MiddleCenter, new Vector2(960, 50));
        // The preferred height tells the list's layout how much room to give the caption.
        label.gameObject.AddComponent<LayoutElement>().PreferredHeight = 50f;
    }

    private static RectTransform Row(RectTransform content)
    {
        // 260 + 30 = 290 leaves 15 above and below the cards, enough for the gold frame that
        // reaches 10 beyond a card.
        var row = UiBuilder.Node(content, "Row", new Vector2(960, CardSize.Y + 30));
        row.gameObject.AddComponent<LayoutElement>().PreferredHeight = CardSize.Y + 30;
        return row;
    }

    /// <summary>
    /// Makes one card. petTab is 0 for no pet, 1 for an ad pet and 2 for a diamond pet; idItem is
    /// the index within that group, while place and inRow only affect the position.
    /// </summary>
    private static ItemPetPopup Card(RectTransform row, int place, int petTab, int idItem, int inRow)
    {
        // Centres inRow cards on the row, 240 apart. With four cards, places 0 to 3 give x = -360,
        // -120, 120 and 360; a single card gives 0.
        var at = new Vector2((place - (inRow - 1) / 2f) * 240f, 0f);
        bool diamond = petTab == 2;
        // Pet cards start with the icon of pet 0 whatever their idItem; the component holds the
        // image, so it can be changed later.
        var parts = ShopLook.Card(row, "Card" + petTab + idItem, CardSize, at, petTab == 0 ? GameIcons.Cross : GameIcons.Pet(0), 200f, diamond ? Palette.GemLight : Palette.Cream);
        var card = parts.Root.gameObject.AddComponent<ItemPetPopup>();
        card.clickBtn = parts.Button;
        card.icon = parts.Icon;
        // The face is looked up by child name, so renaming "Body" where the card is built would
        // make this line throw.
        card.bgIcon = parts.Root.Find("Body")!.GetComponent<Image>();
        card.iconLock = parts.Lock;
        card.selet = parts.Looked;
        card.selected = parts.Worn;
        card.petTab = petTab;
        card.idItem = idItem;
        card.iconNull = GameIcons.Get(GameIcons.Cross);
        var worn = UiBuilder.Panel(parts.Root, "iconSelected", new Color(0f, 0f, 0f, 0f), null, 36f);
        worn.RectTransform!.Stretch(-4, -4, -4, -4);
        worn.OutlineWidth = 8f;
        worn.OutlineColor = Palette.Green;
        worn.RaycastTarget = false;
        card.iconSelected = worn.gameObject;
        // Made for all three kinds of card, not just the diamond ones, and handed to the
        // component.
        var frame = UiBuilder.Panel(parts.Root, "frame", new Color(0f, 0f, 0f, 0f), null, 36f);
        frame.RectTransform!.Stretch(2, 2, 2, 2);
        frame.OutlineWidth = 8f;
        frame.OutlineColor = Palette.GemDeep;
        frame.RaycastTarget = false;
        // The gem is a child of the frame and shows or hides with it. The ad mark below hangs on
        // the card itself; both use the same corner, but no card gets both.
        if (diamond) LookKit.Icon(frame.transform, "Gem", GameIcons.Diamond, 64f).RectTransform!.Place(new Vector2(0, 1), new Vector2(8, -8), new Vector2(64, 64));
        card.frame = frame.gameObject;
        if (petTab == 1) LookKit.Icon(parts.Root, "Ad", GameIcons.Ads, 60f).RectTransform!.Place(new Vector2(0, 1), new Vector2(8, -8), new Vector2(60, 60));
        return card;
    }
}
