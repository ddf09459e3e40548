/*
 * Registers and builds the template of the popup where battle skills are bought, equipped or
 * tried. Register hands Build to the resource store under the popup's path, and Build fills the
 * given root: dimmer, framed window, close button and one card for each entry of
 * ContentIds.BattleSkills. BoosterCardLook draws the cards and must have registered its panel
 * sprites under the names used here. Build only wires references into the popup and card
 * controllers, and it leaves the root inactive.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Data;
using Game.Content.Look;
using Game.Content.Services;
using Game.Foundation.UI;
using Game.Services.Analytics;
using Game.UI;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Boosters;

/// <summary>
/// The battle booster shop "Popup/ShopBoosterBattlePopup": five skill cards in a row, each with its
/// state's panel, its diamond price, EQUIP and TRY; a close button leads into the battle.
/// </summary>
public static class BattleBoosterShopScreen
{
    private const float CardHeight = BoosterCardLook.BattleCardHeight;

    /// <summary>Registers the shop's template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.SkillBattlePopup, Build);

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        ScreenAnalytics.AddScreen(root, ScreenID.Popup_skill_battle);
        var shop = root.AddComponent<ShopBoosterBattlePopup>();
        shop._UILayer = eUILayer.Popup;
        // The cards below are counted from this same list, so listSkillInfo and listItem come out
        // equally long and in the same order.
        shop.listSkillInfo = ContentIds.BattleSkills.ToArray();

        LookKit.Dim(rt);
        // Low enough that the coin and diamond counters at the top left stay clear of the frame.
        var size = new Vector2(1840, 780);
        var window = LookKit.Frame(rt, "Window", size, ButtonStyle.Red);
        window.Center(size, new Vector2(0, -100));
        var ribbon = LookKit.Ribbon(window, "Header", "BATTLE SKILLS", new Vector2(720, 120), ButtonStyle.Red);
        ribbon.Place(new Vector2(0.5f, 1f), new Vector2(0, 50), ribbon.SizeDelta);
        var line = LookKit.Label(window, "Line", "Buy a skill once and equip it, or try it for this battle!", 38f, Palette.InkSoft,
            TextAnchor.MiddleCenter, new Vector2(1500, 54));
        line.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -86), new Vector2(1500, 54));
        var close = LookKit.CloseButton(window, "closeButton", 110f);
        ((RectTransform)close.transform).Place(new Vector2(1, 1), new Vector2(30, 30), new Vector2(110, 110));
        ScreenAnalytics.AddButton(close.gameObject, ScreenID.Popup_skill_battle, ButtonID.Button_close);
        shop.closeButton = close;

        // Five cards fit: 5 × 330 wide plus 4 gaps of 22 is 1738, within the row's 1840 - 60 =
        // 1780. A sixth would need 2090 and overflow.
        var row = UiBuilder.Node(window, "listItem").Place(new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(size.X - 60, CardHeight));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 22f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var cards = new List<BoosterItemShopBattleController>();
        for (int i = 0; i < ContentIds.BattleSkills.Count; i++)
        {
            // Passing true for stacked lifts the price button to 132, just clear of TRY, which
            // spans 18 to 122. EQUIP shares TRY's place at the foot, so showing both would overlap
            // them.
            var parts = BoosterCardLook.Build(row, "Item" + i, CardHeight, true, ScreenID.Popup_skill_battle);
            var card = parts.Card.gameObject.AddComponent<BoosterItemShopBattleController>();
            (card.titleText, card.skillIconImage, card.displayPanelImage) = (parts.Title, parts.Icon, parts.Panel);
            (card.equipButton, card.buyWithDiamondButton, card.tryButton, card.valueDiamondText) = (parts.Equip, parts.Buy, parts.Try, parts.Price);
            card.displayPanelNotSelectedSprite = GameIcons.Get(BoosterCardLook.PanelNotSelected);
            card.displayPanelSelectedSprite = GameIcons.Get(BoosterCardLook.PanelSelected);
            card.displayPanelOwnerSprite = GameIcons.Get(BoosterCardLook.PanelOwner);
            // The battle card's controller is not given this label, so it is hidden here.
            parts.Value.gameObject.SetActive(false);
            cards.Add(card);
        }
        shop.listItem = cards.ToArray();
        var animator = root.AddComponent<UIAnimator>();
        // Unscaled time lets the opening animation play even while the game's time scale is zero.
        animator.UnscaledTime = true;
        animator.AddState("Open", LookAnimations.PopupOpen());
        // The whole screen lies over any native-ad slot below it while it is open.
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }
}
