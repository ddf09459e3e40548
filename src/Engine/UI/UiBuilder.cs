using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Builds screen elements in a line each, in plain default looks that a game's own style replaces.
/// Every element is a new object with a <see cref="RectTransform"/>, made a child of the given
/// parent (keeping its local values), centred at the given size unless told otherwise; the child
/// objects are named ("Background", "Text", "Checkmark", "Fill", "Handle", "Viewport", "Content",
/// "Placeholder") so code can find them. Works while a template is being built and in a live scene.
/// </summary>
public static class UiBuilder
{
    /// <summary>The text colour of the default look.</summary>
    public static readonly Color Ink = new(0.13f, 0.14f, 0.2f);

    /// <summary>A root canvas scaled from 1920 × 1080 (matching width and height half each), at a sorting order.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, string sortingLayer = SortingLayers.Default)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.SortingLayerName = sortingLayer;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>An empty rectangle under a parent.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2? size = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.SizeDelta = size ?? new Vector2(100, 100);
        return rt;
    }

    /// <summary>A coloured panel, rounded when <paramref name="cornerRadius"/> is above 0.</summary>
    public static Image Panel(Transform parent, string name, Color color, Vector2? size = null, float cornerRadius = 0f)
    {
        var image = Node(parent, name, size).gameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A sprite image.</summary>
    public static Image Image(Transform parent, string name, Sprite? sprite, Vector2? size = null, bool raycastTarget = false)
    {
        var image = Node(parent, name, size).gameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = sprite is not null;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A label; with no size it stretches over its parent.</summary>
    public static Text Text(Transform parent, string name, string text, float fontSize = 40f, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? size = null)
    {
        var rt = Node(parent, name, size);
        if (size is null) rt.Stretch();
        var label = rt.gameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color ?? Ink;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A full-screen click blocker: a panel over the whole parent that catches the pointer (transparent unless a colour is given).</summary>
    public static Image Blocker(Transform parent, string name = "Blocker", Color? color = null)
    {
        var image = Panel(parent, name, color ?? Color.Clear);
        image.RectTransform!.Stretch();
        return image;
    }

    /// <summary>A rounded button with a centred label ("Text"); <paramref name="onClick"/> is added as a listener.</summary>
    public static Button Button(Transform parent, string name, string label, Action? onClick = null, Vector2? size = null, Color? color = null, float fontSize = 44f)
    {
        var s = size ?? new Vector2(360, 110);
        var bg = Panel(parent, name, color ?? new Color(0.27f, 0.6f, 1f), s, s.Y * 0.3f);
        var button = bg.gameObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.Transition = Transition.Scale;
        var text = Text(bg.transform, "Text", label, fontSize, Color.White);
        text.Bold = true;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A toggle: a box with a check mark ("Checkmark") and a label to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, string label, bool isOn = true, Action<bool>? onChanged = null, Vector2? size = null)
    {
        var s = size ?? new Vector2(420, 80);
        var root = Node(parent, name, s);
        var box = Panel(root, "Background", Color.White, new Vector2(s.Y, s.Y), s.Y * 0.2f);
        box.OutlineWidth = 4f;
        box.OutlineColor = Ink;
        box.RectTransform!.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(s.Y, s.Y));
        var mark = Panel(box.transform, "Checkmark", new Color(0.2f, 0.75f, 0.35f), new Vector2(s.Y * 0.6f, s.Y * 0.6f), s.Y * 0.12f);
        mark.RaycastTarget = false;
        var text = Text(root, "Label", label, s.Y * 0.55f, null, TextAnchor.MiddleLeft);
        text.RectTransform!.Stretch(left: s.Y * 1.25f);
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = mark;
        toggle.SetIsOnWithoutNotify(!isOn);
        toggle.SetIsOnWithoutNotify(isOn);
        if (onChanged is not null) toggle.OnValueChanged.AddListener(onChanged);
        return toggle;
    }

    /// <summary>A horizontal slider: a rounded track, a fill ("Fill") and a round handle ("Handle").</summary>
    public static Slider Slider(Transform parent, string name, float min = 0f, float max = 1f, float value = 0.5f, Vector2? size = null)
    {
        var s = size ?? new Vector2(560, 56);
        var track = Panel(parent, name, new Color(0.82f, 0.85f, 0.92f), s, s.Y / 2f);
        var fill = Panel(track.transform, "Fill", new Color(0.27f, 0.6f, 1f), null, s.Y / 2f);
        fill.RaycastTarget = false;
        fill.RectTransform!.Stretch();
        var handleArea = Node(track.transform, "Handle Slide Area").Stretch();
        var handle = Panel(handleArea, "Handle", Color.White, new Vector2(s.Y * 1.3f, s.Y * 1.3f), s.Y * 0.65f);
        handle.OutlineWidth = 4f;
        handle.OutlineColor = new Color(0.27f, 0.6f, 1f);
        handle.RaycastTarget = false;
        handle.RectTransform!.SizeDelta = new Vector2(s.Y * 1.3f, s.Y * 0.3f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.Transition = Transition.None;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.SetValueWithoutNotify(max);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A scroll view: a masked "Viewport" over a "Content" that grows with its items, laid out by a vertical or horizontal layout group.</summary>
    public static ScrollRect ScrollView(Transform parent, string name, Vector2 size, bool vertical = true, float spacing = 16f)
    {
        var bg = Panel(parent, name, new Color(1, 1, 1, 0.35f), size, 24f);
        var viewport = Panel(bg.transform, "Viewport", Color.Clear);
        viewport.RectTransform!.Stretch(12, 12, 12, 12);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Node(viewport.transform, "Content");
        HorizontalOrVerticalLayoutGroup group = vertical
            ? content.gameObject.AddComponent<VerticalLayoutGroup>()
            : content.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildAlignment = vertical ? TextAnchor.UpperCenter : TextAnchor.MiddleLeft;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        fitter.FitHeight = vertical;
        fitter.FitWidth = !vertical;
        if (vertical)
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = Vector2.Zero;
        }
        else
        {
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = Vector2.Zero;
        }
        content.AnchoredPosition = Vector2.Zero;
        var scroll = bg.gameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        return scroll;
    }

    /// <summary>A one-line text input with a greyed "Placeholder".</summary>
    public static InputField InputField(Transform parent, string name, string placeholder = "Enter text...", Vector2? size = null, int characterLimit = 0)
    {
        var s = size ?? new Vector2(560, 96);
        var bg = Panel(parent, name, Color.White, s, 20f);
        bg.OutlineWidth = 4f;
        bg.OutlineColor = new Color(0.7f, 0.74f, 0.82f);
        var hint = Text(bg.transform, "Placeholder", placeholder, s.Y * 0.45f, new Color(0.55f, 0.58f, 0.65f), TextAnchor.MiddleLeft);
        hint.RectTransform!.Stretch(24, 24);
        var text = Text(bg.transform, "Text", "", s.Y * 0.45f, Ink, TextAnchor.MiddleLeft);
        text.RectTransform!.Stretch(24, 24);
        text.SupportRichText = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var field = bg.gameObject.AddComponent<InputField>();
        field.TargetGraphic = bg;
        field.Transition = Transition.None;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = characterLimit;
        return field;
    }
}
