/*
 * Builds the lucky spin popup in code and hands its parts to two components, SpinPopup and
 * PickerWheel, by filling their fields. Register stores Build as the template for the popup's
 * path. Build switches the root off, adds the components, lays out the wheel stage and the side
 * column, and then calls RewardPanel for the prize view. Wheel assembles the turning circle, the
 * fixed rim, hub and pointer, and the hidden slice and separator templates. Sibling order is
 * drawing order here, so the sequence of calls decides what covers what. Nothing in this class
 * spins the wheel or pays a prize.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Rigs;
using Game.Content.Sounds;
using Game.Foundation.UI;
using Game.UI.Spin;
using static Game.Content.Look.Shapes;
using Color = Engine.Rendering.Color;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Shops;

/// <summary>
/// The lucky spin's screen: a gold-rimmed wheel with blinking rim lights, eight slices on two
/// alternating backgrounds with separators and a hub, the pointer at its right edge (where the
/// drawn piece stops), the countdown under it; at the right the crewmate and the spin buttons
/// (free, or with an ad badge). The reward panel covers the screen: the prize (coins or diamonds
/// with their amount, or the crewmate dancing in the won skin) over "GET IT", "x2" with an ad badge
/// and "No, thanks".
/// </summary>
internal static class SpinScreen
{
    /// <summary>Diameter of the wheel's slices.</summary>
    public const float WheelSize = 640f;

    // The slices are drawn for the default eight pieces.
    private const int Slices = 8;

    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + SpinPopup.Path, Build);

    /// <summary>
    /// Leaves the root inactive when it returns, so whoever opens the popup has to switch it on.
    /// </summary>
    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        var popup = LookKit.Popup(rt, "LUCKY SPIN", new Vector2(1700, 900), ButtonStyle.Orange);
        popup.Window.Center(new Vector2(1700, 900), new Vector2(0, -70));
        ShopLook.HeaderLeft(popup);
        ShopLook.Counters(rt);
        // Off before SpinPopup and, later, PickerWheel are added, so their fields are filled
        // before their creation steps run. Adding them to an active root would start them with
        // empty references.
        root.SetActive(false);
        var spin = root.AddComponent<SpinPopup>();
        spin._UILayer = eUILayer.Popup;
        spin.closeButton = popup.Close;
        popup.Close.gameObject.AddComponent<AndroidBackButton>();

        var body = popup.Body;
        var stage = UiBuilder.Panel(body, "WheelStage", Palette.Night, new Vector2(800, 760), 44f);
        // The stage hangs on the body's left edge and the side column on its right. Together they
        // take 800 + 700 = 1500 units of the 1700 wide window, so widening one eats into the 200
        // left for margins and the gap.
        stage.RectTransform!.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(800, 760));
        stage.RaycastTarget = false;
        // Has to come before the countdown label below, which is stored on spin.wheel.
        spin.wheel = Wheel(stage.RectTransform!, root);

        var side = UiBuilder.Node(body, "Side", new Vector2(700, 760));
        side.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(700, 760));
        var well = LookKit.Well(side, "Well", new Vector2(600, 400), Palette.CreamShade, 40f);
        well.RectTransform!.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(600, 400));
        spin.playerSke = ShopLook.Figure(well.RectTransform!, "playerSke", RigLibrary.Crewmate, "Char/B0", "idle", new Vector2(0.5f, 0f), new Vector2(0, 50), 220f, 220f);
        var hint = LookKit.Label(well.RectTransform!, "Hint", "One free spin every few hours!", FontSizes.Small, Palette.InkSoft, TextAnchor.MiddleCenter, new Vector2(560, 50));
        hint.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(560, 50));
        var clock = UiBuilder.Panel(side, "Clock", Palette.NightDeep, new Vector2(460, 100), 50f);
        clock.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(460, 100));
        clock.RaycastTarget = false;
        var notif = LookKit.Label(clock.RectTransform!, "notifText", "Ready", FontSizes.Title * 0.8f, Palette.GoldLight, TextAnchor.MiddleCenter, null, 4f);
        // The countdown sits in the side column but is a field of PickerWheel, not of SpinPopup.
        spin.wheel.notifText = notif;
        // The free button and the ad button share one place and one size, so just one of them may
        // be active at a time.
        var (free, _) = ShopLook.Button(side, "spinButton", "SPIN", ButtonStyle.Green, new Vector2(440, 160), new Vector2(0.5f, 0f), new Vector2(0, 40), null, 64f);
        spin.spinButton = free;
        var (ads, _) = ShopLook.Button(side, "spinAdsButton", "SPIN", ButtonStyle.Orange, new Vector2(440, 160), new Vector2(0.5f, 0f), new Vector2(0, 40), GameIcons.Ads, 64f);
        ShopLook.AdBadge(ads);
        // The popup therefore starts with the free button showing; SpinPopup holds both and can
        // swap them.
        ads.gameObject.SetActive(false);
        spin.spinAdsButton = ads;

        // Alpha 0 keeps the blocker invisible while it catches taps. It starts inactive, as an
        // active one would cover the popup's buttons from the start.
        var blocker = UiBuilder.Blocker(rt, "lockClickSpiningPanel", new Color(0f, 0f, 0f, 0f));
        blocker.gameObject.SetActive(false);
        spin.lockClickSpiningPanel = blocker.gameObject;
        RewardPanel(rt, spin);
        // Over the reward panel too, so the panel's own animations block taps.
        blocker.transform.SetAsLastSibling();
        spin.popupAnimatorController = PopupAnimatorLook.Add(rt, popup);
        // Over home's native slot, which steps aside while the popup is up.
        Services.NativeSlotContent.AddCover(root);
    }

    /// <summary>
    /// The PickerWheel component goes on the popup's root, while the graphics go under the stage.
    /// Only wheelCircle is given to it as the turning part, so the rim, lights, hub and pointer,
    /// which are siblings of that circle, stay still.
    /// </summary>
    private static PickerWheel Wheel(RectTransform stage, GameObject root)
    {
        // The holder is 640 + 80 = 720 wide, which leaves a 40 unit rim around the slices. It sits
        // 20 left of the stage's centre to make room for the pointer: that ends 40 beyond the
        // holder, at about 360 - 20 + 40 = 380, inside the stage's half width of 400.
        var holder = UiBuilder.Node(stage, "Wheel", new Vector2(WheelSize + 80, WheelSize + 80));
        holder.Center(new Vector2(WheelSize + 80, WheelSize + 80), new Vector2(-20, 30));
        var wheel = root.AddComponent<PickerWheel>();
        // A corner radius of half the size turns a square panel into a disc, here 360 for 720.
        // Each disc of the rim repeats this with its own size, so a change of size needs the
        // matching radius.
        var rimEdge = UiBuilder.Panel(holder, "RimEdge", Palette.Ink, null, (WheelSize + 80) / 2f);
        rimEdge.RectTransform!.Stretch();
        var rim = UiBuilder.Panel(holder, "Rim", Palette.Gold, null, (WheelSize + 80) / 2f - LookKit.Edge);
        rim.RectTransform!.Stretch(LookKit.Edge, LookKit.Edge, LookKit.Edge, LookKit.Edge);
        var rimShade = UiBuilder.Panel(holder, "RimShade", Palette.GoldDeep, null, WheelSize / 2f + 12f);
        rimShade.RectTransform!.Center(new Vector2(WheelSize + 24, WheelSize + 24));
        var lights = new List<TweenAnimation>();
        for (int i = 0; i < 16; i++)
        {
            // Light 0 is at the top and the rest follow clockwise in steps of 22.5 degrees,
            // because sine gives x and cosine gives y; light 4 is at the far right. The ring's
            // radius is 320 + 26 = 346, so a dot of radius 12 covers 334 to 358 and clears the
            // shade disc, which ends at 332.
            float a = MathF.Tau * i / 16f;
            var dot = UiBuilder.Panel(holder, "Light" + i, i % 2 == 0 ? Palette.White : Palette.GoldLight, new Vector2(24, 24), 12f);
            dot.RectTransform!.Center(new Vector2(24, 24), new Vector2(MathF.Sin(a), MathF.Cos(a)) * (WheelSize / 2f + 26f));
            var blink = dot.gameObject.AddComponent<TweenAnimation>();
            blink.animationType = TweenAnimationType.Scale;
            blink.endValue = new Vector3(1.4f, 1.4f, 1f);
            blink.duration = 0.4f;
            // Odd lights start one duration late, so they grow while the even ones shrink.
            // Changing the duration without this delay would break the alternation.
            blink.delay = i % 2 == 0 ? 0f : 0.4f;
            blink.loops = -1;
            blink.loopType = LoopType.Yoyo;
            // Keeps the lights blinking when the game's time scale is slowed or stopped.
            blink.ignoreTimeScale = true;
            lights.Add(blink);
        }
        wheel.listDotLightDoAnim = lights.ToArray();
        // Reaches just what the holder contains at this point, the rim discs and the lights, so it
        // must stay below their creation. Decoration that took raycasts could swallow taps.
        foreach (var image in holder.GetComponentsInChildren<Image>(true)) image.RaycastTarget = false;

        var circle = UiBuilder.Node(holder, "wheelCircle", new Vector2(WheelSize, WheelSize));
        circle.Center(new Vector2(WheelSize, WheelSize));
        // Slices and separators get parents of their own, with the lines second so that they draw
        // over the slices' edges. Both are children of the circle and turn with it.
        var pieces = UiBuilder.Node(circle, "Pieces").Stretch();
        var lines = UiBuilder.Node(circle, "Lines").Stretch();
        wheel.wheelCircle = circle;
        wheel.wheelPiecesParent = pieces;
        wheel.linesParent = lines;
        // Created after the circle so it covers the slices' tips, and outside it so the star stays
        // upright during a spin. The face is inset by 9, hence its radius of 65 - 9 = 56.
        var hub = UiBuilder.Panel(holder, "Hub", Palette.Ink, new Vector2(130, 130), 65f);
        hub.RectTransform!.Center(new Vector2(130, 130));
        var hubFace = UiBuilder.Panel(hub.transform, "Face", Palette.Gold, null, 56f);
        hubFace.RectTransform!.Stretch(9, 9, 9, 9);
        LookKit.Icon(hub.transform, "Star", GameIcons.Star, 80f).RectTransform!.Center(new Vector2(80, 80));

        wheel.listBgSpritePiece = [Slice("SpinSlice/A", Palette.Purple), Slice("SpinSlice/B", Palette.Blue)];
        // Both templates hang under the stage rather than the circle, so they are not among the
        // children of the piece and line parents.
        wheel.wheelPiecePrefab = PieceTemplate(stage);
        wheel.linePrefab = LineTemplate(stage);
        wheel.arrow = Pointer(holder);
        wheel.audioSource = root.AddComponent<AudioSource>();
        // The clip is looked up by name, so this must match the "SpinTick" entry that
        // InterfaceSounds adds.
        wheel.tickAudioClip = SoundLibrary.Clip("SpinTick");
        return wheel;
    }

    // A slice of the default eight from the centre of the unit box, pointing up, with a lighter inner band.
    private static Sprite Slice(string name, Color color)
    {
        // Half a slice is pi / 8, or 22.5 degrees, so a slice spans 45 degrees and eight close the
        // circle.
        float half = MathF.PI / Slices;
        var outer = new List<Vector2> { Vector2.Zero };
        var inner = new List<Vector2> { Vector2.Zero };
        // Twelve steps give thirteen arc points 3.75 degrees apart: k = 0 is at -22.5, k = 6
        // straight up and k = 12 at +22.5. With the centre as first point they form a closed
        // wedge.
        for (int k = 0; k <= 12; k++)
        {
            float a = -half + 2f * half * k / 12f;
            outer.Add(new Vector2(MathF.Sin(a), MathF.Cos(a)) * 0.5f);
            // Same angles but a shorter radius, so the darker colour shows as a band at the outer
            // edge only. On the 640 wheel the radii are 320 and 281.6, a band of about 38 units.
            inner.Add(new Vector2(MathF.Sin(a), MathF.Cos(a)) * 0.44f);
        }
        // A clear disc keeps the slice's box the whole wheel, so the slice sits where it is drawn.
        return Sprite.FromShapes(name, [Circle(0f, 0f, 1f, new Color(0f, 0f, 0f, 0f)), Poly(Palette.Darker(color, 0.2f), outer.ToArray()), Poly(color, inner.ToArray())]);
    }

    /// <summary>
    /// The piece's box is as large as the wheel and shares its centre, so turning a copy about that
    /// centre carries both slice and label to their place on the wheel.
    /// </summary>
    private static GameObject PieceTemplate(RectTransform stage)
    {
        var piece = UiBuilder.Node(stage, "PieceTemplate", new Vector2(WheelSize, WheelSize));
        piece.Center(new Vector2(WheelSize, WheelSize));
        var view = piece.gameObject.AddComponent<PieceController>();
        // No sprite is set here; the two slice backgrounds are in the wheel's listBgSpritePiece.
        var bg = UiBuilder.Image(piece, "Background", null, null);
        bg.RectTransform!.Stretch();
        view.bgImage = bg;
        var label = UiBuilder.Node(piece, "Label", new Vector2(144, 213));
        // The label's centre is 640 * 0.33 = 211 above the wheel's centre. At 213 high it runs
        // from about 105 to 318, between the hub's edge at 65 and the slice's edge at 320.
        label.Center(new Vector2(144, 213), new Vector2(0, WheelSize * 0.33f));
        var icon = UiBuilder.Image(label, "Icon", GameIcons.Get(GameIcons.Coin), new Vector2(70, 100));
        icon.PreserveAspect = true;
        icon.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, 10), new Vector2(70, 100));
        view.iconImage = icon;
        var amount = LookKit.Label(label, "Amount", "0", 44f, Palette.White, TextAnchor.MiddleCenter, new Vector2(150, 60), 4f);
        amount.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(150, 60));
        view.amountText = amount;
        // The template is part of the popup's own tree, so left active it would show as an extra
        // slice.
        piece.gameObject.SetActive(false);
        return piece.gameObject;
    }

    private static GameObject LineTemplate(RectTransform stage)
    {
        var holder = UiBuilder.Node(stage, "LineTemplate", new Vector2(WheelSize, WheelSize));
        holder.Center(new Vector2(WheelSize, WheelSize));
        var line = UiBuilder.Panel(holder, "Line", Palette.GoldLight, new Vector2(10, WheelSize / 2f - 60f), 5f);
        // The line is 320 - 60 = 260 long and centred at 160 + 30 = 190, so it runs from 60 to
        // 320. Its inner end lies under the hub, whose radius is 65. The wheel-sized holder lets a
        // copy turn about the wheel's centre.
        line.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, WheelSize / 4f + 30f), new Vector2(10, WheelSize / 2f - 60f));
        line.OutlineWidth = 3f;
        line.OutlineColor = Palette.Ink;
        line.RaycastTarget = false;
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    // The pointer at the wheel's right edge, pointing at the centre; it turns about its right end.
    private static Transform Pointer(RectTransform holder)
    {
        var pivot = UiBuilder.Node(holder, "arrow", new Vector2(10, 10));
        pivot.Place(new Vector2(1f, 0.5f), new Vector2(40, 0), new Vector2(10, 10));
        var edge = UiBuilder.Image(pivot, "Edge", Sprite.FromShapes("SpinPointer/Edge", [Poly(Palette.Ink, P(0.5f, 0.5f), P(0.5f, -0.5f), P(-0.5f, 0f))]), new Vector2(130, 110));
        // Shifting the image left of the small pivot node puts the turning point near the
        // triangle's base. The tip is 125 left of the pivot, which brings it roughly 50 units
        // inside the slices' edge.
        edge.RectTransform!.Center(new Vector2(130, 110), new Vector2(-60, 0));
        var face = UiBuilder.Image(pivot, "Face", Sprite.FromShapes("SpinPointer/Face", [Poly(Palette.Red, P(0.5f, 0.5f), P(0.5f, -0.5f), P(-0.5f, 0f))]), new Vector2(100, 80));
        // Smaller than the ink triangle by 30 each way, so the ink shows round it as an outline.
        face.RectTransform!.Center(new Vector2(100, 80), new Vector2(-62, 0));
        return pivot;
    }

    /// <summary>
    /// Runs after the popup's body is built, so the stretched panel covers it. Results go straight
    /// into the fields of spin, and the panel ends up hidden.
    /// </summary>
    private static void RewardPanel(RectTransform rt, SpinPopup spin)
    {
        var panel = UiBuilder.Node(rt, "rewardPanel").Stretch();
        LookKit.Dim(panel, "Dim");
        var content = UiBuilder.Node(panel, "rewardPanelChild", new Vector2(700, 520));
        content.Center(new Vector2(700, 520), new Vector2(0, 120));
        var glow = UiBuilder.Panel(content, "Glow", Palette.GoldLight with { A = 0.25f }, new Vector2(460, 460), 230f);
        glow.RectTransform!.Center(new Vector2(460, 460), new Vector2(0, 10));
        LookKit.Title(content, "Title", "YOU WON!", FontSizes.Title, new Vector2(700, 110)).RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, 50), new Vector2(700, 110));
        var item = UiBuilder.Node(content, "rewardItem").Stretch();
        spin.rewardItemIconImage = LookKit.Icon(item, "Icon", GameIcons.Coin, 260f);
        spin.rewardItemIconImage.RectTransform!.Center(new Vector2(260, 260), new Vector2(0, 20));
        spin.rewardItem = item.gameObject;
        // Fills the same area as rewardItem and both are left active, so one must be switched off
        // before the panel is shown. The amount label belongs to the content, not to either of
        // them, and is switched separately.
        var skin = UiBuilder.Node(content, "rewardSkin").Stretch();
        spin.rewardSkinSkeleton = ShopLook.Figure(skin, "rewardSkinSkeleton", RigLibrary.Crewmate, "Char/B0", "dance_1", new Vector2(0.5f, 0.5f), new Vector2(0, -150), 200f, 200f);
        spin.rewardSkin = skin.gameObject;
        var value = LookKit.Label(content, "rewardItemValueText", "0", 90f, Palette.White, TextAnchor.MiddleCenter, new Vector2(600, 110), 7f);
        value.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, -10), new Vector2(600, 110));
        spin.rewardItemValueText = value;
        spin.rewardPanelChild = content.gameObject;

        var row = UiBuilder.Node(panel, "listBtnRewardPanelChild", new Vector2(1000, 300));
        row.Center(new Vector2(1000, 300), new Vector2(0, -370));
        var (getIt, _) = ShopLook.Button(row, "getItRewardButton", "GET IT", ButtonStyle.Green, new Vector2(460, 150), new Vector2(0.5f, 1f), Vector2.Zero);
        spin.getItRewardButton = getIt;
        // Lies exactly over the "GET IT" button, so the two are alternatives and only one should
        // be active.
        var (x2, _) = ShopLook.Button(row, "getX2RewardButton", "x2", ButtonStyle.Orange, new Vector2(460, 150), new Vector2(0.5f, 1f), Vector2.Zero, GameIcons.Ads, 72f);
        ShopLook.AdBadge(x2);
        spin.getX2RewardButton = x2;
        var noThanks = UiBuilder.Node(row, "noThanksButton", new Vector2(520, 110));
        noThanks.Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(520, 110));
        var noThanksButton = noThanks.gameObject.AddComponent<Button>();
        // The invisible image gives the button a tap area of the full 520 by 110, including the
        // gaps between text, icon and amount.
        var hit = noThanks.gameObject.AddComponent<Image>();
        hit.Color = new Color(0f, 0f, 0f, 0f);
        noThanksButton.TargetGraphic = hit;
        noThanksButton.Transition = Transition.Scale;
        noThanks.gameObject.AddComponent<Foundation.Audio.ButtonSound>();
        spin.noThanksText = LookKit.Label(noThanks, "Text", "No, thanks", FontSizes.Body, Palette.White, TextAnchor.MiddleLeft, new Vector2(280, 80), 3f);
        spin.noThanksText.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(280, 80));
        spin.iconRewardNoThanks = LookKit.Icon(noThanks, "Icon", GameIcons.Coin, 70f);
        // The row is packed from both ends: text from 20 to 300, icon from 300 to 370, amount from
        // 370 to 510 of the 520 width. Widening one box makes it overlap its neighbour.
        spin.iconRewardNoThanks.RectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(70, 70));
        spin.noThanksValueText = LookKit.Label(noThanks, "Value", "0", FontSizes.Body, Palette.GoldLight, TextAnchor.MiddleLeft, new Vector2(140, 80), 3f);
        spin.noThanksValueText.RectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(-10, 0), new Vector2(140, 80));
        spin.noThanksButton = noThanksButton;
        spin.listBtnRewardPanelChild = row.gameObject;
        panel.gameObject.SetActive(false);
        spin.rewardPanel = panel.gameObject;
    }
}
