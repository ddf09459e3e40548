using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.NativeAds.Editor;

namespace Game.Content.Services;

/// <summary>
/// The look of the editor's fake native ads, each on its own canvas over every screen (and under
/// the ad overlay): "AdmobNative/NativeBanner", a native-looking banner along the bottom edge with
/// a collapsed strip and an expanded card above it (both hidden at first), and
/// "AdmobNative/ImmersiveAd", a panel on a canvas in window pixels, anchored top-left with a
/// centred pivot, so that the anchored position (x, −y) centres it on pixel (x, y).
/// </summary>
public static class NativeAdsFakeLook
{
    /// <summary>Sorting order of the fake ads' canvases: above the screens, under the ad overlay.</summary>
    public const int SortingOrder = 29000;

    /// <summary>The expanded card's height in reference units.</summary>
    public const float ExpandedHeight = 560f;

    /// <summary>Registers both templates in a resource store.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(EditorNativeBannerClient.TemplatePath, BuildBanner);
        store.RegisterTemplate(EditorNativeImmersiveClient.TemplatePath, BuildImmersive);
    }

    /// <summary>Builds the fake banner on a template root.</summary>
    public static void BuildBanner(GameObject root)
    {
        var canvas = MakeCanvas(root, scaled: true);
        var banner = UiBuilder.Node(canvas, "Banner");
        banner.AnchorMin = Vector2.Zero;
        banner.AnchorMax = new Vector2(1, 0);
        banner.Pivot = new Vector2(0.5f, 0);
        banner.SizeDelta = new Vector2(0, 150);
        banner.AnchoredPosition = Vector2.Zero;

        // The expanded card reaches up from the bottom edge; the strip's row sits on its lower part.
        var expanded = UiBuilder.Panel(banner, "Expanded", Palette.Ink, null, 0f);
        var expandedRt = expanded.RectTransform!;
        expandedRt.AnchorMin = Vector2.Zero;
        expandedRt.AnchorMax = new Vector2(1, 0);
        expandedRt.Pivot = new Vector2(0.5f, 0);
        expandedRt.SizeDelta = new Vector2(0, ExpandedHeight);
        expandedRt.AnchoredPosition = Vector2.Zero;
        var face = UiBuilder.Panel(expandedRt, "Face", Palette.Cream);
        face.RectTransform!.Stretch(0, 0, LookKit.Edge, 0);
        Media(expandedRt);

        var collapsed = UiBuilder.Panel(banner, "Collapsed", Palette.Ink);
        collapsed.RectTransform!.Stretch();
        UiBuilder.Panel(collapsed.transform, "Face", Palette.Cream).RectTransform!.Stretch(0, 0, LookKit.Edge, 0);

        var row = UiBuilder.Node(banner, "Row").Stretch();
        var (headline, sub) = Row(row);

        var fake = root.AddComponent<FakeCollapsibleBanner>();
        fake.mainObject = banner.gameObject;
        fake.adType = FakeAdControl.AdType.Banner;
        fake.adRect = banner;
        fake.mainContent = headline;
        fake.subContent = sub;
        fake.collapsedUI = collapsed.gameObject;
        fake.expandedUI = expanded.gameObject;
        expanded.gameObject.SetActive(false);
        banner.gameObject.SetActive(false);
    }

    /// <summary>Builds the fake immersive panel on a template root.</summary>
    public static void BuildImmersive(GameObject root)
    {
        var canvas = MakeCanvas(root, scaled: false);
        var panel = LookKit.Card(canvas, "Panel", new Vector2(600, 300), Palette.Cream, 28f);
        panel.AnchorMin = new Vector2(0, 1);
        panel.AnchorMax = new Vector2(0, 1);
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.AnchoredPosition = new Vector2(300, -150);

        var media = UiBuilder.Panel(panel, "Media", Palette.Night, null, 20f);
        var mediaRt = media.RectTransform!;
        mediaRt.AnchorMin = Vector2.Zero;
        mediaRt.AnchorMax = new Vector2(0.45f, 1);
        mediaRt.OffsetMin = new Vector2(18, 24);
        mediaRt.OffsetMax = new Vector2(0, -18);
        media.RaycastTarget = false;
        Crewmate(mediaRt, 0.8f);

        var text = UiBuilder.Node(panel, "Text");
        text.AnchorMin = new Vector2(0.45f, 0);
        text.AnchorMax = Vector2.One;
        text.OffsetMin = new Vector2(16, 24);
        text.OffsetMax = new Vector2(-18, -18);
        var badge = Badge(text);
        badge.AnchorMin = badge.AnchorMax = new Vector2(0, 1);
        badge.Pivot = new Vector2(0, 1);
        badge.AnchoredPosition = Vector2.Zero;
        var caption = UiBuilder.Text(text, "Caption", "", 30f, Palette.Ink, TextAnchor.MiddleLeft);
        caption.Bold = true;
        caption.RaycastTarget = false;
        caption.RectTransform!.Stretch(0, 0, 52, 30);
        var sub = UiBuilder.Text(text, "Sub", "Sponsored · simulated", 20f, Palette.InkSoft, TextAnchor.LowerLeft);
        sub.RaycastTarget = false;
        sub.RectTransform!.Stretch(0, 0, 0, 0);

        var fake = root.AddComponent<FakeAdControl>();
        fake.mainObject = panel.gameObject;
        fake.adType = FakeAdControl.AdType.Immersive;
        fake.adRect = panel;
        fake.mainContent = caption;
        fake.subContent = sub;
    }

    // A full-window canvas of its own; the banner's is scaled like the screens, the immersive one is in window pixels.
    private static RectTransform MakeCanvas(GameObject root, bool scaled)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        if (scaled) root.AddComponent<CanvasScaler>();
        return rt;
    }

    // The strip's row: icon, headline, sponsor line, "AD" badge and the call to action.
    private static (Text Headline, Text Sub) Row(RectTransform row)
    {
        var icon = UiBuilder.Panel(row, "Icon", Palette.Sky, new Vector2(110, 110), 26f);
        icon.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(28, -2), new Vector2(110, 110));
        icon.RaycastTarget = false;
        Crewmate(icon.RectTransform!, 0.85f);

        var badge = Badge(row);
        badge.Place(new Vector2(0, 0.5f), new Vector2(160, 30), new Vector2(70, 40));
        var headline = UiBuilder.Text(row, "Headline", "", 44f, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(900, 60));
        headline.Bold = true;
        headline.RaycastTarget = false;
        headline.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(245, 30), new Vector2(900, 60));
        var sub = UiBuilder.Text(row, "Sub", "Sponsored · Native banner (simulated)", 30f, Palette.InkSoft, TextAnchor.MiddleLeft, new Vector2(900, 44));
        sub.RaycastTarget = false;
        sub.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(160, -30), new Vector2(900, 44));

        var cta = LookKit.BigButton(row, "Install", "PLAY", ButtonStyle.Green, new Vector2(300, 104), fontSize: 46f);
        ((RectTransform)cta.transform).Place(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(300, 104));
        return (headline, sub);
    }

    // The expanded card's picture above the strip: a night sky with the moon and a crewmate.
    private static void Media(RectTransform card)
    {
        var media = UiBuilder.Panel(card, "Media", Palette.Night, null, 30f);
        media.RaycastTarget = false;
        var rt = media.RectTransform!.Stretch(28, 28, 24, 150 + 6);
        var moon = UiBuilder.Panel(rt, "Moon", Palette.GoldLight, new Vector2(120, 120), 60f);
        moon.RaycastTarget = false;
        moon.RectTransform!.Place(new Vector2(1, 1), new Vector2(-90, -80), new Vector2(120, 120));
        var title = LookKit.Title(rt, "Title", "NEW SKINS TONIGHT", FontSizes.Header, new Vector2(900, 90));
        title.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(900, 90));
        var crew = UiBuilder.Image(rt, "Crewmate", Sprite.FromShapes("NativeFake/Crewmate", CharacterArt.Crewmate(2)), new Vector2(300, 300));
        crew.PreserveAspect = true;
        crew.RectTransform!.Place(new Vector2(1, 0.5f), new Vector2(-300, -10), new Vector2(300, 300));
    }

    private static void Crewmate(RectTransform parent, float share)
    {
        var image = UiBuilder.Image(parent, "Crewmate", Sprite.FromShapes("NativeFake/Crewmate", CharacterArt.Crewmate(1)));
        image.PreserveAspect = true;
        float margin = (1 - share) / 2;
        image.RectTransform!.AnchorMin = new Vector2(margin, margin);
        image.RectTransform.AnchorMax = new Vector2(1 - margin, 1 - margin);
        image.RectTransform.SizeDelta = Vector2.Zero;
    }

    private static RectTransform Badge(RectTransform parent)
    {
        var badge = UiBuilder.Panel(parent, "Badge", Palette.Gold, new Vector2(70, 40), 12f);
        badge.RaycastTarget = false;
        var label = UiBuilder.Text(badge.transform, "Text", "AD", 28f, Palette.Ink);
        label.Bold = true;
        label.RaycastTarget = false;
        return badge.RectTransform!;
    }
}
