/*
 * Builds the object tree of the simulated ads on a root: one overlay canvas with three full-size
 * views, each carrying the simulator component that drives it. Every build method makes its
 * visible parts, hides them, and stores references to them in the fields of that component, so a
 * part that is renamed or rebuilt must still be assigned there. The views themselves stay active
 * and only the objects inside them are switched off. Banner strips, collapse buttons and AD badges
 * come from shared helpers, so a change to a helper shows in all of its uses.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Services;
using Game.Sdk.Ads;

namespace Game.Content.Sdk;

/// <summary>
/// The template of the SDK's editor ad simulator (<see cref="EditorAds.TemplatePath"/>): an overlay
/// canvas above every screen, in the look of the game's placeholder ads, with the three views the
/// simulator switches: the banners (plain, adaptive, collapsible with its collapse button), the
/// native banner (collapsed and expanded) and the full-screen ad (a night cover that takes every
/// tap, a card with the title and the countdown, the close button). Everything starts hidden.
/// </summary>
public static class EditorAdsLook
{
    private static readonly Color Note = new(0.4f, 0.42f, 0.5f);

    // Banners are opaque: nothing of the screen beneath shows through them.
    private static readonly Color Strip = new(AdsFakeLook.Night.R, AdsFakeLook.Night.G, AdsFakeLook.Night.B, 1f);

    /// <summary>Builds the overlay and its views on a template root.</summary>
    public static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        // The order comes from the same look class as the colours, and it is what puts the canvas
        // above the game's screens.
        root.AddComponent<Canvas>().SortingOrder = AdsFakeLook.AdsSortingOrder;
        root.AddComponent<CanvasScaler>();
        BuildBanners(View(rt, "Banner"));
        BuildNativeBanner(View(rt, "NativeBanner"));
        BuildFullScreen(View(rt, "FullScreen"));
    }

    /// <summary>
    /// A view is only a stretched container. It is left active, so the component added to it is not
    /// switched off together with the ad it shows.
    /// </summary>
    private static RectTransform View(RectTransform parent, string name) => UiBuilder.Node(parent, name).Stretch();

    /// <summary>
    /// The cover, card and close button sit under one Ads node, so a single switch shows or hides
    /// the whole ad. The blocker is created first, so the card and the button come after it and are
    /// not covered by it.
    /// </summary>
    private static void BuildFullScreen(RectTransform view)
    {
        var ads = UiBuilder.Node(view, "Ads").Stretch();
        UiBuilder.Blocker(ads, "Background", AdsFakeLook.Night);
        var card = UiBuilder.Panel(ads, "Card", AdsFakeLook.Card, new Vector2(1100, 680), 60f);
        card.OutlineWidth = 8f;
        card.OutlineColor = AdsFakeLook.Accent;
        var cardRt = card.RectTransform!.Center(new Vector2(1100, 680), new Vector2(0, -20));
        Badge(cardRt, new Vector2(150, 70), 46f).Place(new Vector2(0, 1), new Vector2(40, -36), new Vector2(150, 70));

        // Title and countdown start blank; their text components are handed to EditorAdsFullScreen
        // below.
        var title = UiBuilder.Text(cardRt, "Title", "", 84f, AdsFakeLook.Ink, TextAnchor.MiddleCenter, new Vector2(1000, 120));
        title.Bold = true;
        title.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(1000, 120));
        var note = UiBuilder.Text(cardRt, "Note", "Simulated ad: the game waits until it is closed", 40f, Note, TextAnchor.MiddleCenter, new Vector2(1000, 60));
        note.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(1000, 60));
        // The font size is the component's own constant, so the template and the countdown code
        // share one value.
        var time = UiBuilder.Text(cardRt, "Time", "", EditorAdsFullScreen.CountdownFontSize, AdsFakeLook.Blue, TextAnchor.MiddleCenter, new Vector2(1000, 260));
        time.Bold = true;
        time.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(1000, 260));

        var close = UiBuilder.Button(ads, "Close", "X", size: new Vector2(130, 130), color: AdsFakeLook.Accent, fontSize: 64f);
        close.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(130, 130));
        // Close has a switch of its own: activating Ads does not reveal the button, which has to
        // be activated separately.
        close.gameObject.SetActive(false);
        ads.gameObject.SetActive(false);

        // The component goes on the view and not on Ads, because hiding Ads would otherwise
        // disable the component that has to show it again.
        var full = view.gameObject.AddComponent<EditorAdsFullScreen>();
        full.AdsObject = ads.gameObject;
        full.TitleAds = title;
        full.TimeText = time;
        full.CloseButton = close;
    }

    /// <summary>
    /// The three banner kinds are separate strips, so changing kind means switching objects and not
    /// resizing one. The collapse button is a child of the collapsible strip and therefore appears
    /// and disappears with it.
    /// </summary>
    private static void BuildBanners(RectTransform view)
    {
        var banners = view.gameObject.AddComponent<EditorAdsBanner>();
        banners.Banner = BannerStrip(view, "Banner", new Vector2(1100, 150), "Banner ad");
        banners.AdaptiveBanner = BannerStrip(view, "AdaptiveBanner", new Vector2(1600, 150), "Adaptive banner ad");
        var collapsible = BannerStrip(view, "CollapsibleBanner", new Vector2(1100, 420), "Collapsible banner ad");
        banners.CollapsibleBanner = collapsible;
        banners.CollapseButton = CollapseButton(collapsible.transform);
    }

    /// <summary>
    /// Collapsed and expanded are two strips, 220 and 600 units high. Their width of 0 is not a
    /// mistake: for a stretched strip it is the difference from the parent's width, so 0 fills it
    /// exactly.
    /// </summary>
    private static void BuildNativeBanner(RectTransform view)
    {
        var native = view.gameObject.AddComponent<EditorAdsNativeBanner>();
        native.Banner = BannerStrip(view, "Banner", new Vector2(0, 220), "Native banner ad", stretch: true);
        var expanded = BannerStrip(view, "CollapsibleBanner", new Vector2(0, 600), "Native banner ad · expanded", stretch: true);
        native.CollapsibleBanner = expanded;
        native.CollapseButton = CollapseButton(expanded.transform);
    }

    // A hidden banner strip at the bottom edge: the badge, its name and a note; stretched across the width or centred.
    private static GameObject BannerStrip(RectTransform parent, string name, Vector2 size, string label, bool stretch = false)
    {
        // A stretched strip reaches both sides of the screen and gets square corners; a centred
        // one gets a radius of 28.
        var strip = UiBuilder.Panel(parent, name, Strip, size, stretch ? 0f : 28f);
        var rt = strip.RectTransform!;
        // Both anchors and the pivot lie on the bottom edge, so a taller strip grows upwards. When
        // centred, the two anchors coincide and SizeDelta is the real size, such as 1100 by 150.
        // When stretched, the anchors span the width and SizeDelta.X is added to it.
        rt.AnchorMin = new Vector2(stretch ? 0f : 0.5f, 0f);
        rt.AnchorMax = new Vector2(stretch ? 1f : 0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = Vector2.Zero;
        strip.OutlineWidth = 4f;
        strip.OutlineColor = AdsFakeLook.Accent;

        Badge(rt, new Vector2(110, 60), 40f).Place(new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(110, 60));
        var title = UiBuilder.Text(rt, "Title", label, 52f, Color.White, TextAnchor.MiddleLeft, new Vector2(760, 110));
        title.Bold = true;
        // Title and note start at 180, clear of the badge, which ends at 36 + 110 = 146. The
        // offsets 20 and -40 place them above and below the middle of the strip, whatever its
        // height.
        title.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(180, 20), new Vector2(760, 110));
        var note = UiBuilder.Text(rt, "Note", "Simulated by the services SDK", 32f, AdsFakeLook.Accent, TextAnchor.MiddleLeft, new Vector2(760, 50));
        note.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(180, -40), new Vector2(760, 50));
        strip.gameObject.SetActive(false);
        return strip.gameObject;
    }

    /// <summary>
    /// No click handler is attached here; the caller stores the returned button in its view
    /// component. The button sits 24 units inside the parent's top right corner.
    /// </summary>
    private static Button CollapseButton(Transform parent)
    {
        var button = UiBuilder.Button(parent, "Collapse", "v", size: new Vector2(100, 100), color: AdsFakeLook.Accent, fontSize: 52f);
        button.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(100, 100));
        return button;
    }

    /// <summary>
    /// Returns the rectangle unplaced, so each caller positions it. The corner radius follows the
    /// height: 70 gives 24.5 and 60 gives 21.
    /// </summary>
    private static RectTransform Badge(Transform parent, Vector2 size, float fontSize)
    {
        var badge = UiBuilder.Panel(parent, "Badge", AdsFakeLook.Accent, size, size.Y * 0.35f);
        UiBuilder.Text(badge.transform, "Text", "AD", fontSize, Color.White).Bold = true;
        return badge.RectTransform!;
    }
}
