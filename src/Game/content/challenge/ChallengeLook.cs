using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;
using Game.Content.Look;
using Palette = Game.Content.Look.Palette;
using RigLibrary = Game.Content.Rigs.RigLibrary;

namespace Game.Content.Challenge;

/// <summary>Small parts the challenge's screens share: a crewmate on the canvas, a coin amount, confetti.</summary>
internal static class ChallengeLook
{
    /// <summary>A crewmate skeleton standing with its feet at the node's origin, in a skin and clip.</summary>
    public static SkeletonGraphic Crewmate(RectTransform parent, string name, string skin, string clip, Vector2 anchor, Vector2 offset, float pixelsPerUnit)
    {
        var node = UiBuilder.Node(parent, name, new Vector2(10, 10));
        node.Place(anchor, offset, new Vector2(10, 10));
        // Off while it is set up, so the skeleton builds from the rig when it comes on.
        node.gameObject.SetActive(false);
        var ske = node.gameObject.AddComponent<SkeletonGraphic>();
        ske.skeletonDataAsset = RigLibrary.Get(RigLibrary.Crewmate);
        ske.initialSkinName = skin;
        ske.startingAnimation = clip;
        ske.PixelsPerUnit = pixelsPerUnit;
        ske.useUnscaledTime = true;
        node.gameObject.SetActive(true);
        return ske;
    }

    /// <summary>A coin with an amount beside it; answers the amount's text.</summary>
    public static LookText CoinAmount(Transform parent, string name, string textName, string amount, float height, Vector2 anchor, Vector2 offset)
    {
        var pill = UiBuilder.Panel(parent, name, Palette.NightDeep with { A = 0.8f }, new Vector2(height * 3.6f, height), height / 2f);
        pill.OutlineWidth = 5f;
        pill.OutlineColor = Palette.Ink;
        pill.RaycastTarget = false;
        pill.RectTransform!.Place(anchor, offset, new Vector2(height * 3.6f, height));
        float icon = height * 1.3f;
        LookKit.Icon(pill.transform, "Icon", GameIcons.Coin, icon).RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(-icon * 0.25f, 0), new Vector2(icon, icon));
        var text = LookKit.Label(pill.transform, textName, amount, height * 0.62f, Palette.GoldLight, TextAnchor.MiddleCenter, null, 4f);
        text.RectTransform!.Stretch(icon * 0.7f, 10f);
        return text;
    }

    private static readonly Color[] ConfettiColors = [Palette.Red, Palette.Gold, Palette.Green, Palette.Blue, Palette.Pink, Palette.Purple, Palette.Teal];

    /// <summary>Confetti pieces scattered over an area, each hidden until the confetti is shown; answers them.</summary>
    public static GameObject[] Confetti(RectTransform parent, int count, Vector2 area)
    {
        var pieces = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            // A fixed scatter (golden-angle steps), so the view looks the same every time.
            float t = (i * 0.618034f) % 1f, u = (i * 0.381966f + 0.17f) % 1f;
            var piece = UiBuilder.Panel(parent, "Confetti" + i, ConfettiColors[i % ConfettiColors.Length], new Vector2(i % 3 == 0 ? 22 : 34, i % 3 == 0 ? 22 : 14), i % 3 == 0 ? 11f : 3f);
            piece.RaycastTarget = false;
            piece.RectTransform!.Center(piece.RectTransform!.SizeDelta, new Vector2((t - 0.5f) * area.X, (u - 0.5f) * area.Y));
            piece.transform.LocalEulerAngles = new Vector3(0, 0, i * 47f % 360f);
            piece.gameObject.SetActive(false);
            pieces[i] = piece.gameObject;
        }
        return pieces;
    }
}
