using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Platform.JavaBridge.NativeAdLibrary.Views;

/// <summary>
/// One native ad as the player sees it: the advertiser's icon, the headline, the body text, the
/// call to action, the "Ad" badge and the ad-choices mark in the corner the ad asked for, with a
/// media picture when there is room. It lays itself out for its size: a strip when it is low, a
/// picture on the left when it is wide, a picture on top otherwise. A tap anywhere on it is a click.
/// </summary>
public sealed class NativeAdCard : Component
{
    private static readonly Color Face = new(0.98f, 0.98f, 1f);
    private static readonly Color Edge = new(0.8f, 0.82f, 0.9f);
    private static readonly Color Ink = new(0.12f, 0.13f, 0.31f);
    private static readonly Color Soft = new(0.4f, 0.42f, 0.55f);
    private static readonly Color Gold = new(1f, 0.74f, 0.2f);

    private Image _back = null!;
    private Image _media = null!;
    private Image _mediaArt = null!;
    private Image _icon = null!;
    private Text _headline = null!;
    private Text _advertiser = null!;
    private Text _body = null!;
    private Image _cta = null!;
    private Text _ctaText = null!;
    private Image _badge = null!;
    private Text _badgeText = null!;
    private Image _choices = null!;
    private NativeCreative? _shownCreative;

    /// <summary>The ad on the card, or null before the first.</summary>
    public NativeCreative? Creative { get; private set; }

    /// <summary>The layout now used: "strip", "wide" or "tall".</summary>
    public string Form { get; private set; } = "";

    /// <summary>Makes a card under a parent; <paramref name="onClick"/> hears taps.</summary>
    internal static NativeAdCard Make(Transform parent, string name, Action onClick)
    {
        var node = UiBuilder.Node(parent, name);
        var card = node.gameObject.AddComponent<NativeAdCard>();
        card.Build(onClick);
        return card;
    }

    /// <summary>Shows an ad laid out for the size its parent gave it (in reference units), with the ad-choices mark in a corner (0 top left, 1 top right, 2 bottom right, 3 bottom left).</summary>
    internal void Show(NativeCreative creative, Vector2 size, int adChoicePosition)
    {
        Creative = creative;
        if (!ReferenceEquals(_shownCreative, creative))
        {
            _shownCreative = creative;
            _icon.Sprite = NativeAdArt.Icon(creative);
            _mediaArt.Sprite = NativeAdArt.Media(creative);
            _media.Color = creative.Face;
            _headline.Value = creative.Headline;
            _advertiser.Value = creative.Advertiser;
            _body.Value = creative.Body;
            _ctaText.Value = creative.CallToAction;
            _cta.Color = creative.Deep;
        }
        float w = size.X, h = size.Y;
        if (h <= 240f) LayOutStrip(w, h);
        else if (w >= h * 1.6f) LayOutWide(w, h);
        else LayOutTall(w, h);
        PlaceChoices(w, h, adChoicePosition);
    }

    private void Build(Action onClick)
    {
        _back = gameObject.AddComponent<Image>();
        _back.Color = Face;
        _back.OutlineColor = Edge;
        _back.OutlineWidth = 4f;
        var button = gameObject.AddComponent<Button>();
        button.Transition = Transition.None;
        button.OnClick.AddListener(onClick);
        _media = UiBuilder.Panel(transform, "Media", Gold);
        _media.RaycastTarget = false;
        _mediaArt = UiBuilder.Image(_media.transform, "Art", null);
        _mediaArt.RaycastTarget = false;
        _mediaArt.PreserveAspect = true;
        _mediaArt.RectTransform!.Stretch();
        _icon = Picture("Icon");
        _icon.PreserveAspect = true;
        _headline = Label("Headline", Ink, bold: true);
        _advertiser = Label("Advertiser", Soft);
        _body = Label("Body", Soft);
        _cta = UiBuilder.Panel(transform, "CallToAction", Gold);
        _cta.RaycastTarget = false;
        _ctaText = UiBuilder.Text(_cta.transform, "Text", "", 40f, Color.White);
        _ctaText.Bold = true;
        _badge = UiBuilder.Panel(transform, "AdBadge", Gold);
        _badge.RaycastTarget = false;
        _badgeText = UiBuilder.Text(_badge.transform, "Text", "Ad", 30f, Ink);
        _badgeText.Bold = true;
        _choices = Picture("AdChoices");
        _choices.Sprite = NativeAdArt.AdChoices();
    }

    private void LayOutStrip(float w, float h)
    {
        Form = "strip";
        _back.CornerRadius = h * 0.16f;
        float p = h * 0.12f, s = h - 2f * p;
        float cw = MathF.Min(w * 0.24f, h * 2f), ch = h * 0.5f;
        float x0 = 2f * p + s, tw = w - x0 - cw - 2f * p;
        _media.gameObject.SetActive(false);
        _advertiser.gameObject.SetActive(false);
        At(_icon, p, p, s, s);
        Badge(x0, h * 0.14f, h * 0.22f);
        Text(_headline, x0 + h * 0.42f, h * 0.08f, tw - h * 0.42f, h * 0.38f, OneLine(_headline, h * 0.24f, tw - h * 0.42f));
        Text(_body, x0, h * 0.5f, tw, h * 0.42f, h * 0.16f);
        Cta(w - p - cw, (h - ch) / 2f, cw, ch);
    }

    private void LayOutWide(float w, float h)
    {
        Form = "wide";
        _back.CornerRadius = h * 0.07f;
        float p = h * 0.06f, mw = MathF.Min(h * 1.3f, w * 0.45f);
        float x0 = mw + 2f * p, tw = w - x0 - p, s = h * 0.22f;
        _media.gameObject.SetActive(true);
        _advertiser.gameObject.SetActive(true);
        At(_media, p, p, mw, h - 2f * p);
        _media.CornerRadius = h * 0.05f;
        At(_icon, x0, p * 1.5f, s, s);
        Heading(x0 + s + p, p * 1.5f, tw - s - p, s);
        Text(_body, x0, p * 1.5f + s + p, tw, h * 0.28f, h * 0.06f);
        Cta(x0, h - p - h * 0.19f, MathF.Min(tw, h * 1.4f), h * 0.19f);
    }

    private void LayOutTall(float w, float h)
    {
        Form = "tall";
        _back.CornerRadius = w * 0.06f;
        float p = MathF.Min(w, h) * 0.05f, mh = h * 0.46f, s = MathF.Min(h * 0.14f, w * 0.22f);
        float y = p + mh + p, x = 2f * p + s;
        _media.gameObject.SetActive(true);
        _advertiser.gameObject.SetActive(true);
        At(_media, p, p, w - 2f * p, mh);
        _media.CornerRadius = w * 0.04f;
        At(_icon, p, y, s, s);
        Heading(x, y, w - x - p, s);
        Text(_body, p, y + s + p * 0.6f, w - 2f * p, h * 0.14f, MathF.Min(h * 0.042f, w * 0.05f));
        float ch = h * 0.11f;
        Cta(p, h - p - ch, w - 2f * p, ch);
    }

    // The headline beside the icon (two lines when the column is narrow), with the badge and the advertiser under it.
    private void Heading(float x, float y, float width, float s)
    {
        float font = s * 0.3f;
        bool twoLines = TextMetrics.Width(_headline.Value, font, true) > width * 0.9f;
        float headline = twoLines ? s * 0.7f : s * 0.5f;
        Text(_headline, x, y - s * 0.04f, width, headline, twoLines ? OneLineOrTwo(font, width) : font);
        _headline.Alignment = twoLines ? TextAnchor.UpperLeft : TextAnchor.MiddleLeft;
        float row = y + (twoLines ? s * 0.72f : s * 0.56f);
        Badge(x, row, s * 0.26f);
        Text(_advertiser, x + s * 0.52f, row - s * 0.04f, width - s * 0.52f, s * 0.34f, s * 0.2f);
    }

    // A font at which the headline fits two lines of the width.
    private float OneLineOrTwo(float font, float width)
    {
        float needed = TextMetrics.Width(_headline.Value, font, true);
        return needed <= width * 1.6f ? font : MathF.Max(font * 0.6f, font * width * 1.6f / needed);
    }

    private void Badge(float x, float y, float height)
    {
        At(_badge, x, y, height * 1.7f, height);
        _badge.CornerRadius = height * 0.3f;
        _badgeText.FontSize = height * 0.72f;
    }

    private void Cta(float x, float y, float w, float h)
    {
        At(_cta, x, y, w, h);
        _cta.CornerRadius = h * 0.32f;
        _ctaText.FontSize = OneLine(_ctaText, h * 0.42f, w * 0.86f);
    }

    private void PlaceChoices(float w, float h, int corner)
    {
        float s = MathF.Max(30f, MathF.Min(w, h) * 0.08f);
        float m = s * 0.3f;
        bool left = corner is 0 or 3, bottom = corner is 2 or 3;
        At(_choices, left ? m : w - m - s * 1.3f, bottom ? h - m - s : m, s * 1.3f, s);
    }

    private Image Picture(string name)
    {
        var image = UiBuilder.Image(transform, name, null);
        image.RaycastTarget = false;
        return image;
    }

    private Text Label(string name, Color color, bool bold = false)
    {
        var text = UiBuilder.Text(transform, name, "", 40f, color, TextAnchor.MiddleLeft, new Vector2(100, 100));
        text.Bold = bold;
        return text;
    }

    private static void Text(Text text, float x, float y, float w, float h, float fontSize)
    {
        At(text, x, y, w, h);
        text.FontSize = fontSize;
        text.VerticalOverflow = VerticalWrapMode.Truncate;
    }

    // The font size at which the text fits one line of the width, at most the size given.
    private static float OneLine(Text text, float fontSize, float width)
    {
        float needed = TextMetrics.Width(text.Value, fontSize, text.Bold);
        // The window's font runs a little wider than the estimate; keep a margin.
        width *= 0.88f;
        return needed <= width || needed <= 0f ? fontSize : MathF.Max(fontSize * 0.55f, fontSize * width / needed);
    }

    // Places a child by its top-left corner, measured from the card's top-left corner.
    private static void At(Graphic graphic, float x, float y, float w, float h) =>
        graphic.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(w, h));
}
