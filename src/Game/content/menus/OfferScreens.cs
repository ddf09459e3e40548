/*
 * Builds three offer popups as templates whose roots are left inactive. Each builder gets its
 * frame, screen component and animator from MenuParts.Popup, adds the content with the helpers
 * below, and stores the controls in the screen's fields, through which the popup's own code
 * reaches them. Purchase buttons also get a BuyIAP component, while the reward buttons of the
 * not-enough popup are bound to methods of their screen. A control missing from its field would
 * still be drawn, but the popup would have no reference to it.
 */
using Game.Content.Services;
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.UI;
using Game.Services.Purchases;
using Game.UI.Offers;

namespace Game.Content.Menus;

/// <summary>
/// The three offer popups: the free-diamonds gift, the limited offer with its two purchase buttons
/// against a crossed-out amount, and the not-enough-currency popup with its coin and diamond panels.
/// </summary>
public static class OfferScreens
{
    /// <summary>
    /// Shared by the two popups with a single column; the limited offer sets 1240 by 760 to fit two
    /// cards side by side.
    /// </summary>
    private static readonly Vector2 Window = new(1040, 820);

    /// <summary>Registers the three popups.</summary>
    public static void Register(ResourceStore store)
    {
        // The key is the default UI path joined with the popup's name, so a load has to use the
        // same join. The builder is passed as a delegate for the store to run.
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.MoreDiamondPopup, BuildMoreDiamond);
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.BlackFridayPopup, BuildBlackFriday);
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.NotEnoughCoinPopup, BuildNotEnough);
    }

    private static void BuildMoreDiamond(GameObject root)
    {
        var (popup, parts, animator) = MenuParts.Popup<MoreDiamondPopup>(root, "FREE DIAMONDS", Window, ButtonStyle.Purple);
        var body = parts.Body;
        popup.popupAnimatorController = animator;
        parts.Close.gameObject.Name = "closeButton";
        popup.closeButton = parts.Close;
        var line = LookKit.Label(body, "Line", "A gift from the crew!\nWatch an ad to collect it.", FontSizes.Body, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(860, 120));
        line.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(860, 120));
        popup.valueRewardText = Prize(body, GameIcons.Diamond, "+10");
        popup.getAdsButton = AdButton(body, "getAdsButton", "FREE", ButtonStyle.Green, bottom: 10f);
        // Zero alpha makes the blocker invisible. It is made after the window's content, so it
        // lies above the buttons, and it starts switched off to leave them open to taps.
        var blocker = UiBuilder.Blocker((RectTransform)root.transform, "blockClickObj", Palette.Dim with { A = 0f });
        blocker.gameObject.SetActive(false);
        popup.blockClickObj = blocker.gameObject;
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }

    private static void BuildBlackFriday(GameObject root)
    {
        var (popup, parts, animator) = MenuParts.Popup<BlackFridayPopup>(root, "LIMITED OFFER", new Vector2(1240, 760), ButtonStyle.Red);
        var body = parts.Body;
        popup.popupAnimatorController = animator;
        parts.Close.gameObject.Name = "closeButton";
        popup.closeButton = parts.Close;

        // Cards 500 wide at x -280 and 280 leave 60 between them.
        var ads = Offer(body, "AdsOffer", new Vector2(-280, 40), "WATCH AD");
        popup.adsDiamondText = ads.Amount;
        var adButton = AdButton(ads.Card, "adsButton", "FREE", ButtonStyle.Green, new Vector2(340, 130), 30f);
        // This button is not stored in a popup field here; the item type on its BuyIAP component
        // tells it apart from the paid one.
        Buy(adButton, BuyIAP.ItemType.diamondFreeBlackFriday);

        var pack = Offer(body, "IapOffer", new Vector2(280, 40), "BEST DEAL");
        popup.iapDiamondText = pack.Amount;
        var old = MenuParts.CrossedOut(pack.Card, "oldIapDiamondText", "+5", FontSizes.Body, new Vector2(180, 60));
        // The amount ends 315 below the card's top and the button starts at 400, so the struck-out
        // texts fit between, from 320 to 380. Being 180 wide at x -90 and 90, they meet in the
        // middle without overlapping.
        old.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(-90, -320), new Vector2(180, 60));
        popup.oldIapDiamondText = old;
        var price = MenuParts.CrossedOut(pack.Card, "oldPrice", "$9.99", FontSizes.Body, new Vector2(180, 60));
        price.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(90, -320), new Vector2(180, 60));
        popup.oldPrice = price;
        var iap = LookKit.BigButton(pack.Card, "iapButton", "$4.99", ButtonStyle.Gold, new Vector2(340, 130));
        iap.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(340, 130));
        Buy(iap, BuyIAP.ItemType.buyDiamondBlackFriday);
        popup.iapButton = iap;
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }

    private static void BuildNotEnough(GameObject root)
    {
        var (popup, parts, animator) = MenuParts.Popup<NotEnughtCoinPopup>(root, "NOT ENOUGH", Window, ButtonStyle.Orange);
        var body = parts.Body;
        popup.popupAnimatorController = animator;
        parts.Close.gameObject.Name = "closeButton";
        popup.closeButton = parts.Close;
        // A tap on the dimmer outside the window closes too.
        var dim = root.transform.Find("Dim")!.gameObject;
        var outside = dim.AddComponent<Button>();
        outside.Transition = Transition.None;
        // The rename must follow the lookup above, which finds the dimmer by the name "Dim". Done
        // earlier, it would make Find come back empty and the build fail there.
        dim.Name = "outsideCloseButton";
        popup.outsideCloseButton = outside;

        // The amount text is built once, from the value the screen component holds at this moment;
        // a later change of coinGetInReward needs txtcoin written again. Both panels stretch over
        // the same body, so they cover each other unless the popup hides one.
        popup.moneyContent = Panel(body, "moneyContent", GameIcons.Coin, "+" + popup.coinGetInReward, "Not enough coins!\nWatch an ad to get some.", "getMoneyBtn", out var coinText, out var coinButton);
        popup.txtcoin = coinText;
        popup.getMoneyBtn = coinButton;
        // The listener is bound by method name; with nameof, renaming the method without changing
        // this line fails at compile time instead of leaving a dead button.
        coinButton.OnClick.AddPersistentListener(popup, nameof(NotEnughtCoinPopup.GetMoneyRewardClick));
        popup.diamondContent = Panel(body, "diamondContent", GameIcons.Diamond, "+" + popup.diamondGetInReward, "Not enough diamonds!\nWatch an ad to get some.", "getDiamondBtn", out var diamondText, out var diamondButton);
        popup.txtDiamond = diamondText;
        popup.getDiamondBtn = diamondButton;
        diamondButton.OnClick.AddPersistentListener(popup, nameof(NotEnughtCoinPopup.GetDiamondRewardClick));
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }

    private static GameObject Panel(RectTransform body, string name, string icon, string amount, string line, string button, out Text amountText, out Button adButton)
    {
        // Everything hangs under this one node, so switching the returned object shows or hides
        // the whole panel. The label and button go out separately for the caller to store.
        var panel = UiBuilder.Node(body, name).Stretch();
        var text = LookKit.Label(panel, "Line", line, FontSizes.Body, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(860, 120));
        text.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(860, 120));
        amountText = Prize(panel, icon, amount);
        adButton = AdButton(panel, button, "FREE", ButtonStyle.Green, bottom: 10f);
        return panel.gameObject;
    }

    // A big prize icon in a glowing well with its amount under it.
    private static Text Prize(RectTransform parent, string icon, string amount)
    {
        // A radius of 120 on a 240 square gives a disc. The icon is its child and so stays centred
        // on it, while the amount belongs to the parent and is placed on its own.
        var glow = UiBuilder.Panel(parent, "Glow", Palette.GoldLight with { A = 0.45f }, new Vector2(240, 240), 120f);
        glow.RaycastTarget = false;
        glow.RectTransform!.Center(new Vector2(240, 240), new Vector2(0, 50));
        LookKit.Icon(glow.transform, "Icon", icon, 180f).RectTransform!.Center(new Vector2(180, 180));
        var label = LookKit.Title(parent, "Amount", amount, FontSizes.Header + 6f, new Vector2(400, 100));
        label.RectTransform!.Center(new Vector2(400, 100), new Vector2(0, -110));
        return label;
    }

    private static Button AdButton(Transform parent, string name, string label, ButtonStyle style, Vector2? size = null, float bottom = 70f)
    {
        // Without a size the button is 420 by 140, and the same value goes to both the button and
        // its placement, so the two cannot differ.
        var s = size ?? new Vector2(420, 140);
        var button = LookKit.BigButton(parent, name, label, style, s, GameIcons.Ads);
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, bottom), s);
        return button;
    }

    private static (RectTransform Card, Text Amount) Offer(RectTransform body, string name, Vector2 at, string caption)
    {
        var card = LookKit.Card(body, name, new Vector2(500, 560));
        card.Center(new Vector2(500, 560), at);
        var head = LookKit.Label(card, "Caption", caption, FontSizes.Body, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(440, 60));
        head.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(440, 60));
        // Offsets count down from the card's top: caption 30 to 90, icon 90 to 230, amount 235 to
        // 315. Making one taller means moving those below it, including the struck-out texts added
        // by BuildBlackFriday.
        LookKit.Icon(card, "Icon", GameIcons.Diamond, 140f).RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(140, 140));
        var amount = LookKit.Title(card, "Amount", "+0", FontSizes.Header, new Vector2(400, 80));
        amount.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -235), new Vector2(400, 80));
        return (card, amount);
    }

    // The popup shows the amounts itself, so the purchase button gets no amount label.
    private static void Buy(Button button, BuyIAP.ItemType kind)
    {
        // The component sits on the button's own object and also needs the explicit reference set
        // below.
        var buy = button.gameObject.AddComponent<BuyIAP>();
        buy.itemType = kind;
        buy.button = button;
    }
}
