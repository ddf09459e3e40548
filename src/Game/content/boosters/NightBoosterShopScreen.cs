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
/// The night booster shop "Popup/ShopBoosterPopup": a wide strip of four booster cards across the
/// lower part of the screen, under the waiting room's countdown and the crew's avatars, which stay
/// clear of the dimmer; each card offers its booster for an ad.
/// </summary>
public static class NightBoosterShopScreen
{
    /// <summary>Top of the dimmed area, below the countdown and the avatar strip.</summary>
    public const float ClearTop = 290f;

    /// <summary>Registers the shop's template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.SkillPopup, Build);

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        ScreenAnalytics.AddScreen(root, ScreenID.Popup_skill);
        var shop = root.AddComponent<ShopBoosterPopup>();
        shop._UILayer = eUILayer.Popup;
        shop.listSkillInfo = ContentIds.NightBoosters.ToArray();

        LookKit.Dim(rt).RectTransform!.Stretch(top: ClearTop);
        var size = new Vector2(1560, 640);
        var window = LookKit.Frame(rt, "Window", size, ButtonStyle.Blue);
        window.Place(new Vector2(0.5f, 0f), new Vector2(0, 30), size);
        var ribbon = LookKit.Ribbon(window, "Header", "BOOSTERS", new Vector2(620, 110), ButtonStyle.Blue);
        ribbon.Place(new Vector2(0.5f, 1f), new Vector2(0, 46), ribbon.SizeDelta);
        var line = LookKit.Label(window, "Line", "Watch an ad to take a booster into tonight's match!", 36f, Palette.InkSoft,
            TextAnchor.MiddleCenter, new Vector2(1300, 50));
        line.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -78), new Vector2(1300, 50));
        var close = LookKit.CloseButton(window, "closeButton", 100f);
        ((RectTransform)close.transform).Place(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(100, 100));
        ScreenAnalytics.AddButton(close.gameObject, ScreenID.Popup_skill, ButtonID.Button_close);
        shop.closeButton = close;

        var row = UiBuilder.Node(window, "listItem").Place(new Vector2(0.5f, 0f), new Vector2(0, 44), new Vector2(size.X - 80, 440));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 34f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var cards = new List<BoosterItemShopController>();
        for (int i = 0; i < 4; i++)
        {
            var parts = BoosterCardLook.Build(row, "Item" + i, 440f, false, ScreenID.Popup_skill);
            var card = parts.Card.gameObject.AddComponent<BoosterItemShopController>();
            (card.titleText, card.valueItemText, card.skillIconImage, card.displayPanelImage) = (parts.Title, parts.Value, parts.Icon, parts.Panel);
            (card.equipButton, card.buyWithDiamondButton, card.tryButton, card.valueDiamondText) = (parts.Equip, parts.Buy, parts.Try, parts.Price);
            card.displayPanelNotSelectedSprite = GameIcons.Get(BoosterCardLook.PanelNotSelected);
            card.displayPanelSelectedSprite = GameIcons.Get(BoosterCardLook.PanelSelected);
            card.displayPanelOwnerSprite = GameIcons.Get(BoosterCardLook.PanelOwner);
            parts.Equip.gameObject.SetActive(false);
            parts.Buy.gameObject.SetActive(false);
            cards.Add(card);
        }
        shop.listItem = cards.ToArray();
        var animator = root.AddComponent<UIAnimator>();
        animator.UnscaledTime = true;
        animator.AddState("Open", LookAnimations.PopupOpen());
        // The whole screen lies over any native-ad slot below it while it is open.
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }
}
