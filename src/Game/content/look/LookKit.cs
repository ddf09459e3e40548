using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Look;

/// <summary>
/// Builds the game's screen parts in a line each: outlined labels, cream cards, icons and dimmers
/// (buttons and bigger widgets are in the other halves of this class). Every part is a new object
/// under the given parent, centred at its size; callers place it with the RectTransform helpers.
/// </summary>
public static partial class LookKit
{
    /// <summary>Width of the dark ink edge around cards and buttons.</summary>
    public const float Edge = 6f;

    /// <summary>A bold label with the ink outline; with no size it stretches over its parent.</summary>
    public static LookText Label(Transform parent, string name, string text, float fontSize, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? size = null, float outline = 0f, Color? outlineColor = null)
    {
        var rt = UiBuilder.Node(parent, name, size);
        if (size is null) rt.Stretch();
        var label = rt.gameObject.AddComponent<LookText>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color ?? Palette.Ink;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        label.OutlineWidth = outline;
        label.OutlineColor = outlineColor ?? Palette.Ink;
        label.ShadowDrop = outline > 0 ? outline : 0f;
        return label;
    }

    /// <summary>A white title with a thick ink outline and drop shadow.</summary>
    public static LookText Title(Transform parent, string name, string text, float fontSize = FontSizes.Title, Vector2? size = null) =>
        Label(parent, name, text, fontSize, Palette.White, TextAnchor.MiddleCenter, size, fontSize * 0.07f);

    /// <summary>A rounded card: an ink edge, a shaded lip and a cream face ("Body", where content goes).</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 size, Color? face = null, float radius = 48f)
    {
        var edge = UiBuilder.Panel(parent, name, Palette.Ink, size, radius);
        var colour = face ?? Palette.Cream;
        var lip = UiBuilder.Panel(edge.transform, "Lip", Palette.Darker(colour, 0.12f), null, radius - Edge);
        lip.RectTransform!.Stretch(Edge, Edge, Edge, Edge);
        lip.RaycastTarget = false;
        var body = UiBuilder.Panel(edge.transform, "Body", colour, null, radius - Edge);
        body.RectTransform!.Stretch(Edge, Edge, Edge, Edge + 12f);
        body.RaycastTarget = false;
        return edge.RectTransform!;
    }

    /// <summary>A flat rounded slot inside a card (a darker cream well for items and rows).</summary>
    public static Image Well(Transform parent, string name, Vector2 size, Color? color = null, float radius = 28f)
    {
        var well = UiBuilder.Panel(parent, name, color ?? Palette.CreamShade, size, radius);
        well.RaycastTarget = false;
        return well;
    }

    /// <summary>An icon from <see cref="GameIcons"/> at a square size.</summary>
    public static Image Icon(Transform parent, string name, string icon, float size)
    {
        var image = UiBuilder.Image(parent, name, GameIcons.Get(icon), new Vector2(size, size));
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A full-screen dimmer that catches every touch behind a popup.</summary>
    public static Image Dim(Transform parent, string name = "Dim")
    {
        var dim = UiBuilder.Blocker(parent, name, Palette.Dim);
        return dim;
    }

    /// <summary>A soft oval shadow under an object.</summary>
    public static Image Shadow(Transform parent, string name, Vector2 size)
    {
        var shadow = UiBuilder.Panel(parent, name, Palette.Shadow, size, size.Y / 2f);
        shadow.RaycastTarget = false;
        return shadow;
    }
}
