using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Look;
using Game.UI.Results;

namespace Game.Content.Results;

/// <summary>Pieces shared by the result popups' templates: amount rows, ad buttons, text buttons, blockers and confetti.</summary>
public static class ResultKit
{
    private static readonly Color[] ConfettiColors = [Palette.Red, Palette.Gold, Palette.Green, Palette.Blue, Palette.Pink, Palette.Purple, Palette.Teal];

    /// <summary>A well with an icon and an amount ("Value"); answers the amount's text.</summary>
    public static LookText Amount(RectTransform parent, string name, string icon, Vector2 size, Vector2 offset)
    {
        var well = LookKit.Well(parent, name, size, null, size.Y / 2f);
        well.RectTransform!.Center(size, offset);
        float iconSize = size.Y * 1.15f;
        LookKit.Icon(well.transform, "Icon", icon, iconSize).RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(iconSize * 0.3f, 0), new Vector2(iconSize, iconSize));
        var value = LookKit.Label(well.transform, "Value", "0", size.Y * 0.62f, Palette.White, TextAnchor.MiddleCenter, null, 4f);
        value.RectTransform!.Stretch(iconSize * 0.7f, 20f);
        return value;
    }

    /// <summary>A green ad button: an ad mark at its upper left corner, a label and, under it, a row of amounts.</summary>
    public static Button AdButton(RectTransform parent, string name, string label, Vector2 size, Vector2 anchor, Vector2 offset)
    {
        var button = LookKit.BigButton(parent, name, label, ButtonStyle.Green, size);
        ((RectTransform)button.transform).Place(anchor, offset, size);
        var mark = LookKit.Icon(button.transform, "AdIcon", GameIcons.Ads, 84f);
        mark.RectTransform!.Place(new Vector2(0, 1), new Vector2(24, -18), new Vector2(84, 84));
        return button;
    }

    /// <summary>A plain text button with an underline look, for "No, thanks"; answers the button and its label.</summary>
    public static (Button Button, LookText Label) TextButton(RectTransform parent, string name, string label, Vector2 size, Vector2 anchor, Vector2 offset)
    {
        var node = UiBuilder.Node(parent, name, size);
        node.Place(anchor, offset, size);
        var hit = node.gameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0.001f);
        var text = LookKit.Label(node, "Text", label, FontSizes.Body, Palette.White, TextAnchor.MiddleCenter, null, 3f);
        var button = node.gameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Transition = Transition.Scale;
        button.PressedScale = 0.93f;
        node.gameObject.AddComponent<Game.Foundation.Audio.ButtonSound>();
        return (button, text);
    }

    /// <summary>A see-through full-screen blocker, off until the popup raises it.</summary>
    public static GameObject Blocker(RectTransform parent, string name = "BlockClick")
    {
        var blocker = UiBuilder.Blocker(parent, name, new Color(0, 0, 0, 0.001f));
        blocker.gameObject.SetActive(false);
        return blocker.gameObject;
    }

    /// <summary>A confetti burst over an area, its pieces hidden until it plays.</summary>
    public static UiConfetti Confetti(RectTransform parent, string name, Vector2 size, int count = 60)
    {
        var area = UiBuilder.Node(parent, name, size);
        area.Center(size);
        var confetti = area.gameObject.AddComponent<UiConfetti>();
        for (int i = 0; i < count; i++)
        {
            bool round = i % 4 == 0;
            var piece = UiBuilder.Panel(area, "Piece" + i, ConfettiColors[i % ConfettiColors.Length], round ? new Vector2(22, 22) : new Vector2(16 + i % 3 * 6, 30), round ? 11f : 4f);
            piece.RaycastTarget = false;
            piece.gameObject.SetActive(false);
            confetti.pieces.Add(piece.RectTransform!);
        }
        return confetti;
    }

    /// <summary>A skeleton on screen from a rig of the rig library, built while its object is off so it starts from the rig.</summary>
    public static Engine.Skeletons.SkeletonGraphic Skeleton(RectTransform parent, string name, string rig, string skin, string? clip, Vector2 offset, float pixelsPerUnit)
    {
        var node = UiBuilder.Node(parent, name, new Vector2(10, 10));
        node.Center(new Vector2(10, 10), offset);
        node.gameObject.SetActive(false);
        var ske = node.gameObject.AddComponent<Engine.Skeletons.SkeletonGraphic>();
        ske.skeletonDataAsset = Game.Content.Rigs.RigLibrary.Get(rig);
        ske.initialSkinName = skin;
        if (clip is not null) ske.startingAnimation = clip;
        ske.PixelsPerUnit = pixelsPerUnit;
        ske.useUnscaledTime = true;
        node.gameObject.SetActive(true);
        return ske;
    }
}
