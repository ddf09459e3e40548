using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Audio;

namespace Game.Content.Look;

public static partial class LookKit
{
    /// <summary>Height of the darker lip under a button's face.</summary>
    public const float Lip = 14f;

    /// <summary>
    /// A big rounded button: ink edge, darker lip, bright "Face" with a shine, an optional icon at
    /// the left and an outlined white "Text"; it shrinks while pressed and clicks through <see cref="ButtonSound"/>.
    /// </summary>
    public static Button BigButton(Transform parent, string name, string label, ButtonStyle style, Vector2? size = null,
        string? icon = null, Action? onClick = null, float fontSize = FontSizes.Button)
    {
        var s = size ?? new Vector2(480, 150);
        float radius = MathF.Min(s.Y * 0.32f, 48f);
        var face = ButtonBody(parent, name, s, radius, style, out var button);
        var content = UiBuilder.Node(face.transform, "Content").Stretch(16, 16, 4, 4);
        var text = Label(content, "Text", label, fontSize, Palette.White, TextAnchor.MiddleCenter, null, fontSize * 0.07f, Palette.Darker(style.Edge, 0.25f));
        if (icon is not null)
        {
            float iconSize = MathF.Min(s.Y - 40f, 110f);
            var image = Icon(content, "Icon", icon, iconSize);
            image.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(iconSize, iconSize));
            text.RectTransform!.Stretch(left: iconSize + 8f);
        }
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round button showing only an icon (settings, close, plus).</summary>
    public static Button RoundButton(Transform parent, string name, string icon, ButtonStyle style, float size = 120f, Action? onClick = null)
    {
        var face = ButtonBody(parent, name, new Vector2(size, size), size / 2f, style, out var button);
        float iconSize = (size - Lip) * 0.62f;
        Icon(face.transform, "Icon", icon, iconSize).RectTransform!.Center(new Vector2(iconSize, iconSize));
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The red round close button of popups.</summary>
    public static Button CloseButton(Transform parent, string name = "CloseButton", float size = 110f, Action? onClick = null) =>
        RoundButton(parent, name, GameIcons.Close, ButtonStyle.Red, size, onClick);

    // The layered body shared by every button; answers the face, which holds the content.
    private static Image ButtonBody(Transform parent, string name, Vector2 size, float radius, ButtonStyle style, out Button button)
    {
        var edge = UiBuilder.Panel(parent, name, Palette.Ink, size, radius);
        var lip = UiBuilder.Panel(edge.transform, "Lip", style.Edge, null, radius - Edge);
        lip.RectTransform!.Stretch(Edge, Edge, Edge, Edge);
        lip.RaycastTarget = false;
        var face = UiBuilder.Panel(edge.transform, "Face", style.Face, null, radius - Edge);
        face.RectTransform!.Stretch(Edge, Edge, Edge, Edge + Lip);
        face.RaycastTarget = false;
        float faceHeight = size.Y - 2 * Edge - Lip;
        var shine = UiBuilder.Panel(face.transform, "Shine", Palette.Shine, null, MathF.Max(0f, MathF.Min(radius - Edge - 6f, faceHeight * 0.2f)));
        shine.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -7f), new Vector2(size.X - 2 * Edge - 2 * MathF.Max(14f, radius * 0.45f), faceHeight * 0.36f));
        shine.RaycastTarget = false;
        button = edge.gameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = Transition.Scale;
        button.PressedScale = 0.93f;
        edge.gameObject.AddComponent<ButtonSound>();
        return face;
    }
}
