/*
 * Holds the home screen's mode card data and builds one card at a time. Rows gives the modes and
 * their order, Look maps a mode to its texts, picture and colours, and Card turns that into a
 * button with an ItemSelectModeController on the same object. Count and LockView build the parts
 * that are handed to that controller through its fields. A new card shows its unlocked state: the
 * lock veil, the diamond progress and the ad mark are built but left inactive.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Services.Analytics;
using Game.UI.Home;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Home;

/// <summary>The home screen's mode cards: each mode's picture, name and colour, and the card built around an <see cref="ItemSelectModeController"/>.</summary>
public static class ModeCards
{
    /// <summary>Size of a card in reference units.</summary>
    public static readonly Vector2 CardSize = new(262, 340);

    /// <summary>The cards of the home screen, in their two rows.</summary>
    public static readonly ModeGameType[][] Rows =
    [
        [ModeGameType.Night1, ModeGameType.Night2, ModeGameType.Night3, ModeGameType.Night4, ModeGameType.TheChallenge],
        [ModeGameType.Night5, ModeGameType.Night6, ModeGameType.Night7, ModeGameType.Night8],
    ];

    /// <summary>A mode's card look: its heading, its name, its picture and its colours.</summary>
    public static (string Heading, string Name, string Icon, ButtonStyle Style) Look(ModeGameType mode) => mode switch
    {
        ModeGameType.Night1 => ("NIGHT 1", "FIND THE BLOCKS", GameIcons.NightItem(0), ButtonStyle.Blue),
        ModeGameType.Night2 => ("NIGHT 2", "FEED THE MONSTERS", GameIcons.NightItem(1), ButtonStyle.Green),
        ModeGameType.Night3 => ("NIGHT 3", "FIX THE MACHINE", GameIcons.NightItem(2), ButtonStyle.Orange),
        ModeGameType.Night4 => ("NIGHT 4", "POWER THE LIGHTS", GameIcons.NightItem(3), ButtonStyle.Purple),
        ModeGameType.Night5 => ("BATTLE", "BATTLE ARENA", GameIcons.ActionAttack, ButtonStyle.Red),
        ModeGameType.Night6 => ("RUN", "RUN AWAY", GameIcons.Jump, ButtonStyle.Orange),
        ModeGameType.TheChallenge => ("CHALLENGE", "KNOCKOUT", GameIcons.Medal, ButtonStyle.Gold),
        _ => ("NIGHT " + ((int)mode + 1), "NEW NIGHT", GameIcons.Star, ButtonStyle.Grey),
    };

    /// <summary>Builds a card: the button named after the mode, its picture, name, counts, the PLAY strip and the lock view.</summary>
    public static ItemSelectModeController Card(RectTransform parent, ModeGameType mode, Vector2 offset)
    {
        // Modes without a case of their own, Night7 and Night8 in Rows, fall to the grey NEW NIGHT
        // look, numbered from the enum value plus one.
        var (heading, name, icon, style) = Look(mode);
        var size = CardSize;
        // The dark edge panel is the card's root object and carries both the button and the
        // controller. It is named after the enum member, such as Night1, so renaming a member
        // renames the object.
        var edge = UiBuilder.Panel(parent, mode.ToString(), Palette.Ink, size, 40f);
        edge.RectTransform!.Center(size, offset);
        var button = edge.gameObject.AddComponent<Button>();
        button.TargetGraphic = edge;
        // The edge is the button's target and the other parts are its children, so a press scales
        // the whole card to 0.95.
        button.Transition = Transition.Scale;
        button.PressedScale = 0.95f;
        // TheChallenge has no button id: ButtonOf returns null, the pattern doesn't match and the
        // card gets no analytics entry.
        if (ButtonOf(mode) is { } id) ScreenAnalytics.AddButton(edge.gameObject, ScreenID.Popup_selectmode, id);
        var lip = UiBuilder.Panel(edge.transform, "Lip", style.Edge, null, 34f);
        lip.RectTransform!.Stretch(LookKit.Edge, LookKit.Edge, LookKit.Edge, LookKit.Edge);
        lip.RaycastTarget = false;
        var face = UiBuilder.Panel(edge.transform, "Face", style.Face, null, 34f);
        // The last inset is 10 larger than the lip's, so a 10-unit strip in the style's edge
        // colour stays visible along that side and gives the card its depth.
        face.RectTransform!.Stretch(LookKit.Edge, LookKit.Edge, LookKit.Edge, LookKit.Edge + 10f);
        face.RaycastTarget = false;
        var card = (RectTransform)face.transform;

        var glow = UiBuilder.Panel(card, "Glow", Palette.Lighter(style.Face, 0.35f), new Vector2(112, 112), 56f);
        // Glow and picture share a centre 116 below the face's top: 60 + 112 / 2 and 66 + 100 / 2.
        // Change one size and its offset must follow.
        glow.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(112, 112));
        glow.RaycastTarget = false;
        LookKit.Icon(card, "Art", icon, 100f).RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -66), new Vector2(100, 100));
        var top = LookKit.Label(card, "Heading", heading, FontSizes.Small, Palette.White, TextAnchor.MiddleCenter, new Vector2(240, 40), 3f, Palette.Darker(style.Edge, 0.3f));
        top.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(240, 40));
        var title = LookKit.Label(card, "Title", name, FontSizes.Tiny, Palette.White, TextAnchor.MiddleCenter, new Vector2(250, 36), 3f, Palette.Darker(style.Edge, 0.3f));
        title.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 106), new Vector2(250, 36));

        var item = edge.gameObject.AddComponent<ItemSelectModeController>();
        item.modeGameType = mode;
        item.itemButton = button;
        // The counts and the PLAY strip make the unlocked view, so a locked card shows none of them under its veil.
        var unlocked = UiBuilder.Node(card, "Unlocked").Stretch();
        item.winCountText = Count(unlocked, "Wins", GameIcons.Star, new Vector2(-58, 60));
        item.loseCountText = Count(unlocked, "Losses", GameIcons.Cross, new Vector2(58, 60));

        var play = UiBuilder.Panel(unlocked, "Play", Palette.Green, new Vector2(190, 46), 23f);
        play.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(190, 46));
        play.OutlineWidth = 4f;
        play.OutlineColor = Palette.Ink;
        play.RaycastTarget = false;
        LookKit.Label(play.transform, "Text", "PLAY", FontSizes.Small, Palette.White, TextAnchor.MiddleCenter, null, 3f, Palette.GreenEdge);
        item.unlockedObject = unlocked.gameObject;

        // Added last, and to the edge rather than the face, so the lock view draws over the face
        // and everything on it.
        LockView(edge.RectTransform!, item);
        return item;
    }

    // What the first eight cards report to analytics when tapped.
    private static ButtonID? ButtonOf(ModeGameType mode) => mode switch
    {
        ModeGameType.Night1 => ButtonID.Button_selectMode1,
        ModeGameType.Night2 => ButtonID.Button_selectMode2,
        ModeGameType.Night3 => ButtonID.Button_selectMode3,
        ModeGameType.Night4 => ButtonID.Button_selectMode4,
        ModeGameType.Night5 => ButtonID.Button_selectMode5,
        ModeGameType.Night6 => ButtonID.Button_selectMode6,
        ModeGameType.Night7 => ButtonID.Button_selectMode7,
        ModeGameType.Night8 => ButtonID.Button_selectMode8,
        _ => null,
    };

    /// <summary>
    /// Builds one icon-and-number pair and returns the number's Text, so the controller can hold it
    /// directly instead of searching by name. The count reads 0 until it is set.
    /// </summary>
    private static Text Count(RectTransform card, string name, string icon, Vector2 offset)
    {
        var node = UiBuilder.Node(card, name, new Vector2(120, 48));
        node.Place(new Vector2(0.5f, 0f), offset, new Vector2(120, 48));
        LookKit.Icon(node, "Icon", icon, 44f).RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(44, 44));
        var value = LookKit.Label(node, "Value", "0", FontSizes.Small, Palette.White, TextAnchor.MiddleLeft, new Vector2(70, 48), 3f);
        // The icon ends at 6 + 44 = 50; the number starts at 56 and its width of 64 takes it to
        // 120, the node's right edge.
        value.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(64, 48));
        return value;
    }

    // The lock view over the whole card: a dark veil, the padlock, the lock text, the diamond bar and the ad mark.
    private static void LockView(RectTransform edge, ItemSelectModeController item)
    {
        var veil = UiBuilder.Panel(edge, "Lock", new Color(0.06f, 0.07f, 0.2f, 0.72f), null, 40f);
        veil.RectTransform!.Stretch();
        // With raycasts off, the veil doesn't catch a tap on a locked card, which can still reach
        // the card's button.
        veil.RaycastTarget = false;
        var veilRt = veil.RectTransform!;
        LookKit.Icon(veilRt, "Padlock", GameIcons.Lock, 96f).RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -64), new Vector2(96, 96));
        // The lock text sits on its own dark pill, so the card's name under the veil never shows through it.
        var infoBack = UiBuilder.Panel(veilRt, "InfoBack", new Color(0.06f, 0.07f, 0.2f, 0.96f), new Vector2(250, 84), 24f);
        infoBack.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 96), new Vector2(250, 84));
        infoBack.RaycastTarget = false;
        item.infoLockText = LookKit.Label(infoBack.RectTransform!, "Info", "", FontSizes.Tiny, Palette.White, TextAnchor.MiddleCenter, new Vector2(240, 80), 3f);
        item.infoLockText.RectTransform!.Center(new Vector2(240, 80), Vector2.Zero);

        // The progress bar is a child of the veil, so it shows only when both lockObject and
        // progressObj are active.
        var progress = UiBuilder.Node(veilRt, "Progress", new Vector2(240, 60));
        progress.Place(new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(240, 60));
        LookKit.Icon(progress, "Icon", GameIcons.Diamond, 54f).RectTransform!.Center(new Vector2(54, 54), new Vector2(-96, 0));
        var track = UiBuilder.Panel(progress, "Track", Palette.Ink, new Vector2(172, 40), 20f);
        track.RectTransform!.Center(new Vector2(172, 40), new Vector2(22, 0));
        track.RaycastTarget = false;
        var fill = UiBuilder.Panel(track.transform, "Fill", Palette.Gem, new Vector2(ItemSelectModeController.FullBarWidth, 28), 14f);
        fill.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(ItemSelectModeController.FullBarWidth, 28));
        // A pivot on the left end keeps that end in place when the fill's width changes, so the
        // bar grows and shrinks at its right end.
        fill.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        fill.RaycastTarget = false;
        item.fillProgressImage = fill;
        // Created after the fill, so the text draws on top of it at any bar width.
        item.progressValueText = LookKit.Label(track.transform, "Value", "0/5", FontSizes.Tiny, Palette.White, TextAnchor.MiddleCenter, null, 3f);
        progress.gameObject.SetActive(false);
        item.progressObj = progress.gameObject;

        // A child of the edge, not of the veil: it can be shown while lockObject is inactive, and
        // being created after the veil it draws over it.
        var ad = LookKit.Icon(edge, "AdsIcon", GameIcons.Ads, 86f);
        ad.RectTransform!.Place(new Vector2(1, 1), new Vector2(-30, -30), new Vector2(86, 86));
        ad.gameObject.SetActive(false);
        item.adsIcon = ad.gameObject;
        veil.gameObject.SetActive(false);
        item.lockObject = veil.gameObject;
    }
}
