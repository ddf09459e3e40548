/*
 * Lays out the popup that offers extra time for an ad and registers it with the resource store.
 * The builder creates the window first, then the popup component, and fills that component's
 * fields with the controls it has to drive. The screen and both buttons are tagged for analytics
 * under one screen id. The root is switched off last, so the popup appears only when activated.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Services;
using Game.Foundation.UI;
using Game.Services.Analytics;
using Game.UI.Results;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Results;

/// <summary>The more-time popup's template: an alarm clock, the seconds offered and the ad button.</summary>
public static class MoreTimePopupScreen
{
    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.MoreTimePopup, Build);

    private static void Build(GameObject root)
    {
        // Comes first because the window and the click blocker are both parented to this
        // transform.
        var rt = root.AddComponent<RectTransform>();
        ScreenAnalytics.AddScreen(root, ScreenID.Popup_more_time);
        var parts = LookKit.Popup(rt, "MORE TIME?", new Vector2(940, 720), ButtonStyle.Orange);
        var popup = root.AddComponent<MoreTimePopup>();
        popup._UILayer = eUILayer.Popup;
        popup.closeButton = parts.Close;
        ScreenAnalytics.AddButton(parts.Close.gameObject, ScreenID.Popup_more_time, ButtonID.Button_close);
        var body = parts.Body;
        // The column is stacked with gaps of 15: the clock's bottom is at 90 - 140 = -50, the text
        // line runs from -65 to -125, and the button starts at -140. Moving or resizing one means
        // shifting the others.
        UiBuilder.Image(body, "Clock", ResultArt.Clock(), new Vector2(280, 280)).RectTransform!.Center(new Vector2(280, 280), new Vector2(-150, 90));
        popup.valueRewardText = LookKit.Label(body, "Value", "+30s", 120f, Palette.Orange, TextAnchor.MiddleCenter, new Vector2(380, 160), 8f);
        popup.valueRewardText.RectTransform!.Center(new Vector2(380, 160), new Vector2(170, 90));
        var line = LookKit.Label(body, "Line", "The clock ran out! Keep going?", FontSizes.Body, Palette.InkSoft, TextAnchor.MiddleCenter, new Vector2(800, 60));
        line.RectTransform!.Center(new Vector2(800, 60), new Vector2(0, -95));
        popup.getAdsButton = ResultKit.AdButton(body, "GetAdsButton", "GET TIME", new Vector2(520, 150), new Vector2(0.5f, 0.5f), new Vector2(0, -215));
        ScreenAnalytics.AddButton(popup.getAdsButton.gameObject, ScreenID.Popup_more_time, ButtonID.Button_get_it);
        // Starts inactive and is a child of the root, added after the window, so once raised it
        // lies over the window's buttons and catches clicks.
        popup.blockClickObj = ResultKit.Blocker(rt);
        popup.popupAnimatorController = PopupAnimatorLook.Add(rt, parts);
        // The whole screen lies over any native-ad slot below it while it is open.
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }
}
