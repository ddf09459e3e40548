using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Look;

public static partial class LookKit
{
    /// <summary>A counter pill of the top bar: an icon overlapping its left end, the "Amount" and a green "+" button.</summary>
    public static RectTransform CurrencyPill(Transform parent, string name, string icon, string amount, Vector2? size = null, Action? onPlus = null)
    {
        var s = size ?? new Vector2(340, 90);
        var pill = UiBuilder.Panel(parent, name, Palette.NightDeep with { A = 0.72f }, s, s.Y / 2f);
        pill.OutlineWidth = 5f;
        pill.OutlineColor = Palette.Ink;
        float iconSize = s.Y * 1.25f;
        Icon(pill.transform, "Icon", icon, iconSize).RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(-iconSize * 0.3f, 0), new Vector2(iconSize, iconSize));
        var text = Label(pill.transform, "Amount", amount, s.Y * 0.5f, Palette.White, TextAnchor.MiddleCenter, null, 3f);
        text.RectTransform!.Stretch(iconSize * 0.6f, s.Y * 0.9f);
        var plus = RoundButton(pill.transform, "Plus", GameIcons.Plus, ButtonStyle.Green, s.Y * 0.92f, onPlus);
        plus.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(s.Y * 0.12f, 0), new Vector2(s.Y * 0.92f, s.Y * 0.92f));
        return pill.RectTransform!;
    }

    /// <summary>A rounded progress bar: an ink track and a coloured horizontal fill ("Fill") at an amount.</summary>
    public static Image ProgressBar(Transform parent, string name, Vector2 size, float amount, Color? color = null)
    {
        var track = UiBuilder.Panel(parent, name, Palette.Ink, size, size.Y / 2f);
        var back = UiBuilder.Panel(track.transform, "Back", Palette.Darker(Palette.Night, 0.1f), null, size.Y / 2f - Edge);
        back.RectTransform!.Stretch(Edge, Edge, Edge, Edge);
        var fill = UiBuilder.Panel(track.transform, "Fill", color ?? Palette.Green, null, size.Y / 2f - Edge);
        fill.RectTransform!.Stretch(Edge, Edge, Edge, Edge);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = amount;
        // The shine is filled like the bar, so it never reaches past the filled part.
        float inner = size.Y - 2 * Edge;
        var shine = UiBuilder.Panel(fill.transform, "Shine", Palette.Shine, null, inner * 0.22f);
        shine.RectTransform!.Stretch(inner * 0.25f, inner * 0.25f, inner * 0.12f, inner * 0.44f);
        shine.Type = ImageType.Filled;
        shine.FillMethod = FillMethod.Horizontal;
        shine.FillAmount = amount;
        foreach (var image in new[] { track, back, fill, shine }) image.RaycastTarget = false;
        return fill;
    }

    /// <summary>A ribbon banner with a title across it, for popup headers.</summary>
    public static RectTransform Ribbon(Transform parent, string name, string title, Vector2 size, ButtonStyle style)
    {
        var ribbon = UiBuilder.Panel(parent, name, Palette.Ink, size, size.Y * 0.3f);
        var lip = UiBuilder.Panel(ribbon.transform, "Lip", style.Edge, null, size.Y * 0.3f - Edge);
        lip.RectTransform!.Stretch(Edge, Edge, Edge, Edge);
        var face = UiBuilder.Panel(ribbon.transform, "Face", style.Face, null, size.Y * 0.3f - Edge);
        face.RectTransform!.Stretch(Edge, Edge, Edge, Edge + 10f);
        Label(face.transform, "Title", title, size.Y * 0.55f, Palette.White, TextAnchor.MiddleCenter, null, 4f, Palette.Darker(style.Edge, 0.3f));
        foreach (var image in new[] { ribbon, lip, face }) image.RaycastTarget = false;
        return ribbon.RectTransform!;
    }

    /// <summary>A small red badge with a number or mark, for the corner of a button.</summary>
    public static Image Badge(Transform parent, string name, string text, float size = 56f)
    {
        var badge = UiBuilder.Panel(parent, name, Palette.Ink, new Vector2(size, size), size / 2f);
        var face = UiBuilder.Panel(badge.transform, "Face", Palette.Red, null, size / 2f - 4f);
        face.RectTransform!.Stretch(4, 4, 4, 4);
        Label(badge.transform, "Text", text, size * 0.58f, Palette.White, TextAnchor.MiddleCenter, null, 2f);
        badge.RaycastTarget = false;
        face.RaycastTarget = false;
        return badge;
    }

    /// <summary>
    /// A popup frame over the whole parent: a dimmer, a centred "Window" card with a ribbon "Header"
    /// and a close button at its upper right corner; content goes in <see cref="PopupParts.Body"/>.
    /// </summary>
    public static PopupParts Popup(RectTransform screen, string title, Vector2 size, ButtonStyle? header = null)
    {
        screen.SetFullScreen();
        Dim(screen);
        var style = header ?? ButtonStyle.Blue;
        var window = Frame(screen, "Window", size, style);
        window.Center(size, new Vector2(0, -20));
        var body = UiBuilder.Node(window, "Content").Stretch(50, 50, 100, 60);
        var ribbon = Ribbon(window, "Header", title, new Vector2(MathF.Min(size.X * 0.72f, 760f), 120f), style);
        ribbon.Place(new Vector2(0.5f, 1f), new Vector2(0, 50f), ribbon.SizeDelta);
        var close = CloseButton(window);
        close.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(30, 30), new Vector2(110, 110));
        return new PopupParts(window, body, close);
    }

    /// <summary>A popup window: an ink edge, a thick frame in the style's colours and a cream "Body".</summary>
    public static RectTransform Frame(Transform parent, string name, Vector2 size, ButtonStyle style, float radius = 56f)
    {
        var edge = UiBuilder.Panel(parent, name, Palette.Ink, size, radius);
        var rim = UiBuilder.Panel(edge.transform, "Rim", style.Edge, null, radius - Edge);
        rim.RectTransform!.Stretch(Edge, Edge, Edge, Edge);
        var rimFace = UiBuilder.Panel(edge.transform, "RimFace", style.Face, null, radius - Edge);
        rimFace.RectTransform!.Stretch(Edge, Edge, Edge, Edge + 10f);
        var inner = UiBuilder.Panel(edge.transform, "InnerEdge", Palette.Darker(style.Edge, 0.3f), null, radius - 24f);
        inner.RectTransform!.Stretch(22, 22, 22, 32);
        var body = UiBuilder.Panel(edge.transform, "Body", Palette.Cream, null, radius - 28f);
        body.RectTransform!.Stretch(26, 26, 26, 36);
        foreach (var image in new[] { rim, rimFace, inner, body }) image.RaycastTarget = false;
        return edge.RectTransform!;
    }
}
