/*
 * Lays out the popup that offers a reward for an ad and registers it with the resource store. Two
 * views, a skin and a diamond gift, fill the same stage, and only the skin view starts active. The
 * builder hands both view objects to the popup component, together with the character and the
 * amount text, so that the component can switch and fill them. As with the other result popups,
 * the root is switched off last.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Services;
using Game.Content.Scenes;
using Game.Foundation.UI;
using Game.Services.Analytics;
using Game.UI.Results;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Results;

/// <summary>The new-skin popup's template: the offered skin dancing on a glowing stage, or a pile of diamonds with the gift's amount, and the ad button.</summary>
public static class NewSkinPopupScreen
{
    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.NewSkinPopup, Build);

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        ScreenAnalytics.AddScreen(root, ScreenID.Popup_newskin);
        var parts = LookKit.Popup(rt, "NEW SKIN!", new Vector2(1000, 820), ButtonStyle.Purple);
        // Higher than the default, so the window's bottom clears the banner.
        parts.Window.AnchoredPosition = new Vector2(0, 30);
        var popup = root.AddComponent<NewSkinPopup>();
        popup._UILayer = eUILayer.Popup;
        popup.closeButton = parts.Close;
        ScreenAnalytics.AddButton(parts.Close.gameObject, ScreenID.Popup_newskin, ButtonID.Button_close);
        var body = parts.Body;

        var stage = LookKit.Well(body, "Stage", new Vector2(560, 460), Palette.Lighter(Palette.Purple, 0.55f), 60f);
        // The stage runs from 320 down to -140 and the ad button below starts at -180, so 40 units
        // stay free between them.
        stage.RectTransform!.Center(new Vector2(560, 460), new Vector2(0, 90));
        var skin = UiBuilder.Node(stage.transform, "SkinReward").Stretch();
        // Added before the character so that it is drawn beneath. The character's origin at -180
        // falls inside the shadow's band, -195 to -145.
        LookKit.Shadow(skin, "Shadow", new Vector2(260, 50)).RectTransform!.Center(new Vector2(260, 50), new Vector2(0, -170));
        popup.characterSkeleton = SceneLook.Crewmate(skin, "Character", 0, "idle", new Vector2(0.5f, 0.5f), new Vector2(0, -180), 260f);
        var caption = LookKit.Label(skin, "Caption", "Watch an ad to wear it!", FontSizes.Small, Palette.PurpleEdge, TextAnchor.MiddleCenter, new Vector2(520, 50));
        caption.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(520, 50));
        popup.skinRewardObj = skin.gameObject;

        // Stretched over the same area as the skin view, so the two would overlap if both were
        // active. Whoever turns one on must turn the other off.
        var gift = UiBuilder.Node(stage.transform, "ItemReward").Stretch();
        UiBuilder.Image(gift, "Pile", ResultArt.DiamondPile(), new Vector2(320, 320)).RectTransform!.Center(new Vector2(320, 320), new Vector2(0, 40));
        popup.valueItemText = LookKit.Label(gift, "Value", "+10", 88f, Palette.White, TextAnchor.MiddleCenter, new Vector2(400, 110), 7f);
        // The amount covers -215 to -105. That overlaps the foot of the pile, which ends at -120,
        // and stays inside the stage's lower edge at -230.
        popup.valueItemText.RectTransform!.Center(new Vector2(400, 110), new Vector2(0, -160));
        gift.gameObject.SetActive(false);
        popup.itemRewardObj = gift.gameObject;

        var get = ResultKit.AdButton(body, "GetAdsButton", "GET IT", new Vector2(520, 150), new Vector2(0.5f, 0.5f), new Vector2(0, -255));
        popup.getAdsButton = get;
        ScreenAnalytics.AddButton(get.gameObject, ScreenID.Popup_newskin, ButtonID.Button_get_it);

        // The blocker belongs to the root, not the window, so it covers the whole popup once it is
        // raised.
        popup.blockClickObj = ResultKit.Blocker(rt);
        popup.popupAnimatorController = PopupAnimatorLook.Add(rt, parts);
        // The whole screen lies over any native-ad slot below it while it is open.
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }
}
