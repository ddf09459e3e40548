/*
 * Lays out the victory popup and registers it with the resource store. The main builder creates
 * the window and the popup component, then passes the window's body and that component to four
 * helpers, each of which adds one section and fills its own fields of the component. The sections
 * form two alternative views in the same place: the multiplier slider with its ad button, and a
 * hint with a claim button, which starts hidden. Slot bounds, slot colours and the multipliers are
 * matched by index. Confetti and the click blocker are added to the root after the window so that
 * they lie over it.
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

/// <summary>
/// The win popup's template: the VICTORY ribbon, the player's name, the coins and diamonds won, the
/// skin bar with the locked skin, the x2 x3 x5 x3 x2 slider with its arrow above the ad button, the
/// claim view's hint and button, "No, thanks" under the window, the more-games row at the window's
/// left and a native-ad slot at its right, and confetti over it all.
/// </summary>
public static class WinPopupScreen
{
    /// <summary>The six bounds of the slider's five slots, in the slider's own units.</summary>
    public static readonly float[] SlotBounds = [-450f, -270f, -90f, 90f, 270f, 450f];

    /// <summary>
    /// One style per slot, mirrored around the orange middle; only the face colour is used. It
    /// needs at least as many entries as there are multipliers, or the slot loop runs past its end.
    /// </summary>
    private static readonly ButtonStyle[] SlotStyles = [ButtonStyle.Blue, ButtonStyle.Purple, ButtonStyle.Orange, ButtonStyle.Purple, ButtonStyle.Blue];

    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.WinPopup, Build);

    /// <summary>
    /// The component must exist before the section helpers run, because each one writes into it.
    /// The root goes off only after everything is attached.
    /// </summary>
    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        ScreenAnalytics.AddScreen(root, ScreenID.Popup_win);
        var parts = LookKit.Popup(rt, "VICTORY", new Vector2(1010, 720), ButtonStyle.Gold);
        // Centred at 70 and 720 high, the window ends at -290. The "No, thanks" button, centred at
        // -340 and 80 high, starts at -300, just under it. Change the height or position of one
        // and the other has to follow.
        parts.Window.AnchoredPosition = new Vector2(0, 70);
        parts.Close.gameObject.SetActive(false);
        var popup = root.AddComponent<WinPopup>();
        popup._UILayer = eUILayer.Popup;
        var body = parts.Body;

        popup.playerNameText = LookKit.Label(body, "PlayerName", "Player 0", FontSizes.Body, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(700, 60));
        popup.playerNameText.RectTransform!.Center(new Vector2(700, 60), new Vector2(0, 250));
        // The size sets the inner proportions too: a height of 90 gives an icon of 90 * 1.15 =
        // 103.5 and a font of 55.8. The returned text is what the popup later fills.
        popup.valueCoinCollectedValueText = ResultKit.Amount(body, "CoinCollected", GameIcons.Coin, new Vector2(340, 90), new Vector2(-220, 175));
        popup.valueDiamondCollectedValueText = ResultKit.Amount(body, "DiamondCollected", GameIcons.Diamond, new Vector2(340, 90), new Vector2(220, 175));
        SkinBar(body, popup);
        Slider(body, popup);
        AdButton(body, popup);
        Claim(body, popup);
        // Beside the window, opening and closing with it: the maker's other games at the left, a native ad at the right.
        MoregameContent.AddRow(parts.Window, "MoreGames", new Vector2(424, 290), new Vector2(0, 0.5f), new Vector2(-438, 0));
        // Low at the window's right: above it the night's counters take the reward fly-in.
        NativeSlotContent.AddSlot(parts.Window, "NativeAd", new Vector2(424, 540), new Vector2(1, 0.5f), new Vector2(438, -183), new NativeSlotOptions("win"));

        // A child of the root, not of the window, so its offset is in the root's space and it
        // neither moves nor hides with the window.
        var (noThanks, noThanksText) = ResultKit.TextButton(rt, "NoThanksButton", "No, thanks", new Vector2(420, 80), new Vector2(0.5f, 0.5f), new Vector2(0, -340));
        popup.noThanksButton = noThanks;
        popup.noThanksText = noThanksText;
        popup.iconRewardNoThanks = LookKit.Icon(noThanks.transform, "Icon", GameIcons.Coin, 60f);
        popup.iconRewardNoThanks.RectTransform!.Place(new Vector2(1, 0.5f), new Vector2(10, 0), new Vector2(60, 60));
        popup.noThanksValueText = LookKit.Label(noThanks.transform, "Value", "", FontSizes.Small, Palette.White, TextAnchor.MiddleLeft, new Vector2(160, 60), 3f);
        popup.noThanksValueText.RectTransform!.Place(new Vector2(1, 0.5f), new Vector2(120, 0), new Vector2(160, 60));
        ScreenAnalytics.AddButton(noThanks.gameObject, ScreenID.Popup_win, ButtonID.Button_no_thanks);

        // One burst of the default 60 pieces over a 1920 by 1080 area. The pieces are inactive
        // until it plays and ignore raycasts, so they do not take clicks from the buttons beneath.
        popup.listEffectWin = [ResultKit.Confetti(rt, "Confetti", new Vector2(1920, 1080))];
        popup.blockClickObj = ResultKit.Blocker(rt);
        popup.popupAnimatorController = PopupAnimatorLook.Add(rt, parts);
        root.SetActive(false);
    }

    /// <summary>
    /// Builds the progress towards the next skin: the silhouette at the left, the caption and the
    /// bar beside it. The bar's offset of 140 plus its width of 620 equals the row's 760.
    /// </summary>
    private static void SkinBar(RectTransform body, WinPopup popup)
    {
        var bar = UiBuilder.Node(body, "SkinProgress", new Vector2(760, 100));
        bar.Center(new Vector2(760, 100), new Vector2(0, 70));
        var silhouette = UiBuilder.Image(bar, "LockedSkin", ResultArt.LockedSkin(), new Vector2(110, 110));
        silhouette.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(110, 110));
        var caption = LookKit.Label(bar, "Caption", "NEW SKIN", FontSizes.Small, Palette.Purple, TextAnchor.MiddleLeft, new Vector2(400, 40));
        caption.RectTransform!.Place(new Vector2(0, 1), new Vector2(140, 0), new Vector2(400, 40));
        var fill = LookKit.ProgressBar(bar, "Bar", new Vector2(620, 56), 0f, Palette.Purple);
        // The progress bar call answers the fill, while placing and the background image belong to
        // the track, its parent. This relies on the fill being a direct child of the track;
        // another layer between them would make the wrong object move.
        var track = (RectTransform)fill.transform.Parent!;
        track.Place(new Vector2(0, 0f), new Vector2(140, 4), new Vector2(620, 56));
        popup.skinCompleteProgress = track.GetComponent<Image>();
        popup.skinCompleteFillProgress = fill;
        // Parented to the track and not to the fill, so the percentage stays put while the fill
        // changes. It is added after the fill and is drawn over it.
        popup.progressValueText = LookKit.Label(track, "Percent", "0%", 40f, Palette.White, TextAnchor.MiddleCenter, null, 3f);
    }

    /// <summary>
    /// Draws the slots from the same bounds that the popup receives, so what the player sees and
    /// the limits the popup holds agree. Slots and arrow are centred on the slider node, which puts
    /// their x positions in the same units as the bounds.
    /// </summary>
    private static void Slider(RectTransform body, WinPopup popup)
    {
        var slider = UiBuilder.Node(body, "Slider", new Vector2(920, 160));
        slider.Center(new Vector2(920, 160), new Vector2(0, -60));
        var strip = UiBuilder.Panel(slider, "Strip", Palette.Ink, new Vector2(920, 96), 28f);
        strip.RectTransform!.Center(new Vector2(920, 96), new Vector2(0, -20));
        strip.RaycastTarget = false;
        // Slot i lies between bounds i and i + 1, so there must be one more bound than there are
        // multipliers. Slot 0 runs from -450 to -270: its centre is -360 and its width 180 - 8 =
        // 172, which leaves a gap of 8 between neighbours.
        for (int i = 0; i < WinPopup.SlotMultipliers.Length; i++)
        {
            float left = SlotBounds[i], right = SlotBounds[i + 1];
            var size = new Vector2(right - left - 8f, 80f);
            var slot = UiBuilder.Panel(slider, "Slot" + i, SlotStyles[i].Face, size, 22f);
            slot.RectTransform!.Center(size, new Vector2((left + right) / 2f, -20));
            slot.RaycastTarget = false;
            var label = LookKit.Label(slot.transform, "Label", "x" + WinPopup.SlotMultipliers[i], 52f, Palette.White, TextAnchor.MiddleCenter, null, 4f);
            // Labels are added in slot order, so a label's index in the list is also the index of
            // its multiplier and its lower bound.
            popup.listTextSlotSlider.Add(label);
        }
        var arrow = UiBuilder.Image(slider, "Arrow", ResultArt.SliderArrow(), new Vector2(64, 64));
        // The arrow starts at the leftmost bound, -450, raised to 50 so that its tip reaches down
        // onto the strip.
        arrow.RectTransform!.Center(new Vector2(64, 64), new Vector2(SlotBounds[0], 50));
        popup.arrowRect = arrow.RectTransform;
        // The spread copies the bounds into a new collection, so changing the popup's list leaves
        // the shared static array as it is.
        popup.listLimitPosXSlotSlider = [.. SlotBounds];
        popup.slider = slider.gameObject;
    }

    /// <summary>
    /// Builds the slider view's button. The shared ad button supplies the frame and the ad mark;
    /// its label is left empty because a coin group and a diamond group take that place.
    /// </summary>
    private static void AdButton(RectTransform body, WinPopup popup)
    {
        var button = ResultKit.AdButton(body, "RewardCoinButton", "", new Vector2(600, 140), new Vector2(0.5f, 0.5f), new Vector2(0, -210));
        // The path depends on the child names that the big button creates. If one is renamed, the
        // lookup gives null and building the template fails here.
        var content = (RectTransform)button.transform.Find("Face")!.Find("Content")!;
        var coins = UiBuilder.Node(content, "Coins", new Vector2(260, 100));
        coins.Center(new Vector2(260, 100), new Vector2(-60, 0));
        LookKit.Icon(coins, "Icon", GameIcons.Coin, 80f).RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(80, 80));
        popup.valueRewardCoinText = LookKit.Label(coins, "Value", "0", 58f, Palette.White, TextAnchor.MiddleLeft, new Vector2(180, 90), 4f);
        popup.valueRewardCoinText.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(128, 0), new Vector2(130, 90));
        var diamonds = UiBuilder.Node(content, "Diamonds", new Vector2(190, 100));
        // The coins span -190 to 70 and the diamonds 75 to 265, so the groups sit side by side
        // with 5 units between them.
        diamonds.Center(new Vector2(190, 100), new Vector2(170, 0));
        LookKit.Icon(diamonds, "Icon", GameIcons.Diamond, 70f).RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(35, 0), new Vector2(70, 70));
        popup.valueRewardDiamondText = LookKit.Label(diamonds, "Value", "0", 50f, Palette.White, TextAnchor.MiddleLeft, new Vector2(120, 90), 4f);
        popup.valueRewardDiamondText.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(80, 90));
        // Only the diamond group is handed over as an object, so it can be hidden without touching
        // the coins.
        popup.rewardXDiamondObj = diamonds.gameObject;
        popup.rewardCoinButton = button;
        // The id is fixed when the template is built and does not depend on the multiplier the
        // arrow lands on.
        ScreenAnalytics.AddButton(button.gameObject, ScreenID.Popup_win, ButtonID.Button_x2_reward);
    }

    /// <summary>
    /// Builds the other view: the hint is centred at -60 like the slider, and the claim button at
    /// -210 like the ad button. Both start inactive, and showing them calls for hiding the slider
    /// and the ad button.
    /// </summary>
    private static void Claim(RectTransform body, WinPopup popup)
    {
        var hint = LookKit.Label(body, "NextText", "Win 3 nights to spin the\nreward multiplier!", FontSizes.Body, Palette.InkSoft, TextAnchor.MiddleCenter, new Vector2(900, 120));
        hint.RectTransform!.Center(new Vector2(900, 120), new Vector2(0, -60));
        hint.gameObject.SetActive(false);
        popup.nextText = hint.gameObject;
        var claim = LookKit.BigButton(body, "ClaimButton", "CLAIM", ButtonStyle.Green, new Vector2(560, 140));
        ((RectTransform)claim.transform).Center(new Vector2(560, 140), new Vector2(0, -210));
        var text = (RectTransform)claim.transform.Find("Face")!.Find("Content")!.Find("Text")!;
        // Insets the caption by 270 on the right, which frees that side of the face for the coin
        // icon and the amount added next.
        text.Stretch(0, 270f);
        LookKit.Icon(claim.transform.Find("Face")!, "Icon", GameIcons.Coin, 76f).RectTransform!.Place(new Vector2(1, 0.5f), new Vector2(-186, 4), new Vector2(76, 76));
        // Icon and amount hang on the face, beside the content node that holds the caption, so
        // insetting the caption does not shift them.
        popup.valueClaimCoinText = LookKit.Label(claim.transform.Find("Face")!, "Value", "0", 56f, Palette.White, TextAnchor.MiddleLeft, new Vector2(160, 90), 4f);
        popup.valueClaimCoinText.RectTransform!.Place(new Vector2(1, 0.5f), new Vector2(-20, 4), new Vector2(160, 90));
        claim.gameObject.SetActive(false);
        popup.claimButton = claim;
        ScreenAnalytics.AddButton(claim.gameObject, ScreenID.Popup_win, ButtonID.Button_get);
    }
}
