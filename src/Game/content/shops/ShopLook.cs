using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Rigs;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Shops;

/// <summary>
/// Parts shared by the shop screens and the wheel: a skeleton standing on a shadow, a card with an
/// icon, a lock cover, a gold "being looked at" frame and a green "worn" check, a big button whose
/// label is its own text to change, and an ad-progress bar whose fill is a rectangle sized from its left.
/// </summary>
internal static class ShopLook
{
    /// <summary>A screen skeleton of a rig on a soft shadow, feet at the given point of its parent.</summary>
    public static SkeletonGraphic Figure(RectTransform parent, string name, string rig, string skin, string clip, Vector2 anchor, Vector2 feet, float pixelsPerUnit, float shadow)
    {
        LookKit.Shadow(parent, name + "Shadow", new Vector2(shadow, shadow * 0.22f)).RectTransform!.Place(anchor, feet, new Vector2(shadow, shadow * 0.22f));
        var node = UiBuilder.Node(parent, name, new Vector2(10, 10));
        node.Place(anchor, feet, new Vector2(10, 10));
        node.gameObject.SetActive(false);
        var ske = node.gameObject.AddComponent<SkeletonGraphic>();
        ske.skeletonDataAsset = RigLibrary.Get(rig);
        ske.initialSkinName = skin;
        ske.startingAnimation = clip;
        ske.PixelsPerUnit = pixelsPerUnit;
        ske.useUnscaledTime = true;
        node.gameObject.SetActive(true);
        return ske;
    }

    /// <summary>The parts of a shop card.</summary>
    public sealed record CardParts(RectTransform Root, Image Icon, GameObject Lock, GameObject Looked, GameObject Worn, Button Button);

    /// <summary>A shop card at a position: the icon, a lock cover, the gold frame and the check, with a button over all.</summary>
    public static CardParts Card(RectTransform parent, string name, Vector2 size, Vector2 at, string icon, float iconSize, Color face)
    {
        var card = LookKit.Card(parent, name, size, face, 36f);
        card.Center(size, at);
        var image = LookKit.Icon(card, "Icon", icon, iconSize);
        image.RectTransform!.Center(new Vector2(iconSize, iconSize), new Vector2(0, 8));
        var cover = UiBuilder.Panel(card, "Lock", new Color(0.07f, 0.08f, 0.22f, 0.55f), null, 30f);
        cover.RectTransform!.Stretch(LookKit.Edge, LookKit.Edge, LookKit.Edge, LookKit.Edge);
        cover.RaycastTarget = false;
        LookKit.Icon(cover.transform, "LockIcon", GameIcons.Lock, size.X * 0.36f).RectTransform!.Center(new Vector2(size.X * 0.36f, size.X * 0.36f));
        var frame = UiBuilder.Panel(card, "Looked", new Color(0f, 0f, 0f, 0f), null, 40f);
        frame.RectTransform!.Stretch(-10, -10, -10, -10);
        frame.OutlineWidth = 10f;
        frame.OutlineColor = Palette.Gold;
        frame.RaycastTarget = false;
        var check = UiBuilder.Panel(card, "Worn", Palette.Ink, new Vector2(70, 70), 35f);
        check.RectTransform!.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(70, 70));
        check.RaycastTarget = false;
        var checkFace = UiBuilder.Panel(check.transform, "Face", Palette.Green, null, 30f);
        checkFace.RectTransform!.Stretch(5, 5, 5, 5);
        checkFace.RaycastTarget = false;
        LookKit.Icon(check.transform, "Check", GameIcons.Check, 46f).RectTransform!.Center(new Vector2(46, 46));
        var button = card.gameObject.AddComponent<Button>();
        button.TargetGraphic = card.GetComponent<Image>();
        button.Transition = Transition.Scale;
        button.PressedScale = 0.94f;
        card.gameObject.AddComponent<Foundation.Audio.ButtonSound>();
        return new CardParts(card, image, cover.gameObject, frame.gameObject, check.gameObject, button);
    }

    /// <summary>A big button and its label, the text a screen changes.</summary>
    public static (Button Button, Text Label) Button(RectTransform parent, string name, string label, ButtonStyle style, Vector2 size, Vector2 anchor, Vector2 at, string? icon = null, float fontSize = FontSizes.Button)
    {
        var button = LookKit.BigButton(parent, name, label, style, size, icon, null, fontSize);
        ((RectTransform)button.transform).Place(anchor, at, size);
        return (button, button.transform.Find("Face")!.Find("Content")!.Find("Text")!.GetComponent<Text>()!);
    }

    /// <summary>A small red "AD" badge at a button's upper left corner.</summary>
    public static void AdBadge(Button button)
    {
        var badge = LookKit.Icon(button.transform, "AdBadge", GameIcons.Ads, 70f);
        badge.RectTransform!.Place(new Vector2(0, 1), new Vector2(10, 10), new Vector2(70, 70));
    }

    /// <summary>The parts of an ad-progress bar.</summary>
    public sealed record BarParts(GameObject Root, Text Text, RectTransform Fill, Image FillImage);

    /// <summary>An ad-progress bar: a dark track, a green fill sized from its left edge and "cur/max" over it.</summary>
    public static BarParts ProgressBar(RectTransform parent, string name, Vector2 anchor, Vector2 at, float fillWidth, float fillHeight)
    {
        var size = new Vector2(fillWidth + 2 * LookKit.Edge + 4, fillHeight + 2 * LookKit.Edge + 4);
        var track = UiBuilder.Panel(parent, name, Palette.Ink, size, size.Y / 2f);
        track.RectTransform!.Place(anchor, at, size);
        track.RaycastTarget = false;
        var back = UiBuilder.Panel(track.transform, "Back", Palette.NightDeep, null, size.Y / 2f - LookKit.Edge);
        back.RectTransform!.Stretch(LookKit.Edge, LookKit.Edge, LookKit.Edge, LookKit.Edge);
        back.RaycastTarget = false;
        var fill = UiBuilder.Panel(track.transform, "Fill", Palette.Green, new Vector2(0, fillHeight), fillHeight / 2f);
        var rt = fill.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 0.5f);
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = new Vector2(LookKit.Edge + 2, 0);
        rt.SizeDelta = new Vector2(0, fillHeight);
        fill.RaycastTarget = false;
        var text = LookKit.Label(track.transform, "Text", "0/0", fillHeight * 0.9f, Palette.White, TextAnchor.MiddleCenter, null, 3f);
        LookKit.Icon(track.transform, "AdIcon", GameIcons.Ads, size.Y * 1.2f).RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(-size.Y * 0.7f, 0), new Vector2(size.Y * 1.2f, size.Y * 1.2f));
        return new BarParts(track.gameObject, text, rt, fill);
    }

    /// <summary>Moves a popup's ribbon to the left of its top edge and narrows it, leaving the top of the screen to the counters.</summary>
    public static void HeaderLeft(PopupParts popup)
    {
        var ribbon = (RectTransform)popup.Window.Find("Header")!;
        ribbon.Place(new Vector2(0f, 1f), new Vector2(60, 50), new Vector2(460, ribbon.SizeDelta.Y));
    }

    /// <summary>The coin and diamond counters where home has its own, so over home they read as the same pair.</summary>
    public static void Counters(RectTransform screen) => UI.RewardCounters.Build(screen, new Vector2(0.5f, 1f), new Vector2(40, -82));
}
