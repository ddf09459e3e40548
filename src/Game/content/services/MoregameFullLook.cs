using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Content.Look;
using Game.Services.Moregames;

namespace Game.Content.Services;

/// <summary>
/// The featured game's full-screen panel: its own canvas above the screens and below the scene
/// switch's overlay, a dimmer that takes every touch, the large image in a portrait or a landscape
/// frame, a green "PLAY NOW" button and the round close button that appears after a few seconds.
/// </summary>
internal static class MoregameFullLook
{
    /// <summary>Sorting order of the panel's canvas: over every screen and the reward fly-in, under the transition overlay.</summary>
    public const int SortingOrder = 800;

    public static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        rt.SetFullScreen();
        LookKit.Dim(rt);
        var panel = root.AddComponent<MoreGameFullManager>();
        (panel.landscapePanel, panel.landscapeImage) = Frame(rt, "Landscape", new Vector2(1440, 810));
        (panel.portraitPanel, panel.portraitImage) = Frame(rt, "Portrait", new Vector2(560, 900));
        panel.portraitPanel.SetActive(false);
        panel.downloadButton = LookKit.BigButton(rt, "Download", "PLAY NOW", ButtonStyle.Green, new Vector2(460, 140));
        ((RectTransform)panel.downloadButton.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(460, 140));
        panel.closeButton = LookKit.CloseButton(rt);
        ((RectTransform)panel.closeButton.transform).Place(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(110, 110));
    }

    private static (GameObject Panel, Image Image) Frame(RectTransform parent, string name, Vector2 size)
    {
        var card = LookKit.Card(parent, name, size, Palette.White, 40f);
        card.Center(size, new Vector2(0, 70));
        var image = UiBuilder.Image(card, "Image", null);
        image.PreserveAspect = true;
        image.RectTransform!.Stretch(20, 20, 20, 30);
        return (card.gameObject, image);
    }
}
