/*
 * Builds UI object trees in code for two ad placeholders and a loading overlay. BuildFullScreen
 * and BuildBanner turn the caller's root into a canvas through MakeCanvas, add the visuals, then
 * attach an AdsFake and hand it the title, time text and close button. BuildLoadingOverlay creates
 * its own canvas object instead, and returns it inactive with its text. Nothing is cached or
 * checked for earlier content, so build once per root.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Services.Ads;

namespace Game.Content.Services;

/// <summary>
/// The look of the placeholder ads and of the loading overlay: each is its own canvas drawn above
/// every screen. A full-screen placeholder covers the window and takes every click; the banner
/// placeholder is a strip along the bottom edge.
/// </summary>
public static class AdsFakeLook
{
    /// <summary>Sorting order of the loading overlay's canvas.</summary>
    public const int LoadingSortingOrder = 31000;

    /// <summary>Sorting order of the placeholder canvases, above the loading overlay.</summary>
    public const int AdsSortingOrder = 32000;

    // The placeholder look's colours, shared with the SDK's editor ad simulator.
    internal static readonly Color Night = new(0.07f, 0.08f, 0.15f, 0.97f);
    internal static readonly Color Card = new(0.98f, 0.97f, 1f);
    internal static readonly Color Accent = new(1f, 0.62f, 0.18f);
    internal static readonly Color Blue = new(0.27f, 0.6f, 1f);
    internal static readonly Color Ink = new(0.13f, 0.14f, 0.2f);

    /// <summary>Builds the full-screen placeholder on a template root.</summary>
    public static void BuildFullScreen(GameObject root)
    {
        var rt = MakeCanvas(root, AdsSortingOrder);
        UiBuilder.Blocker(rt, "Background", Night);

        // The size appears here and again in the Center call below; change both together.
        var card = UiBuilder.Panel(rt, "Card", Card, new Vector2(1100, 680), 60f);
        card.OutlineWidth = 8f;
        card.OutlineColor = Accent;
        var cardRt = card.RectTransform!.Center(new Vector2(1100, 680), new Vector2(0, -20));

        var badge = UiBuilder.Panel(cardRt, "Badge", Accent, new Vector2(150, 70), 24f);
        badge.RectTransform!.Place(new Vector2(0, 1), new Vector2(40, -36), new Vector2(150, 70));
        UiBuilder.Text(badge.transform, "Text", "AD", 46f, Color.White).Bold = true;

        var title = UiBuilder.Text(cardRt, "Title", "", 84f, Ink, TextAnchor.MiddleCenter, new Vector2(1000, 120));
        title.Bold = true;
        title.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(1000, 120));
        var note = UiBuilder.Text(cardRt, "Note", "Placeholder ad: the game waits until it is closed", 40f, new Color(0.4f, 0.42f, 0.5f),
            TextAnchor.MiddleCenter, new Vector2(1000, 60));
        note.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(1000, 60));

        // Anchored to the card's bottom edge while the title and note hang from its top, so a
        // different card height changes the gap between them.
        var time = UiBuilder.Text(cardRt, "Time", "", 150f, Blue, TextAnchor.MiddleCenter, new Vector2(1000, 260));
        time.Bold = true;
        time.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(1000, 260));

        // A child of the canvas rather than of the card, so it sits in the corner of the screen
        // and stays there when the card is moved or resized.
        var close = UiBuilder.Button(rt, "Close", "X", size: new Vector2(130, 130), color: Accent, fontSize: 64f);
        close.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(130, 130));

        // The three fields are assigned only after AddComponent returns, so code in AdsFake that
        // runs during that call still finds them unset.
        var fake = root.AddComponent<AdsFake>();
        fake.titleAds = title;
        fake.timeText = time;
        fake.closeButton = close;
    }

    /// <summary>Builds the banner placeholder on a template root.</summary>
    public static void BuildBanner(GameObject root)
    {
        // No Blocker is added here, so the screen above the strip stays uncovered.
        var rt = MakeCanvas(root, AdsSortingOrder);
        var strip = UiBuilder.Panel(rt, "Strip", Night, new Vector2(0, 150));
        var stripRt = strip.RectTransform!;
        // The anchors span the parent's full width at its bottom edge, so SizeDelta.X is added to
        // that width while SizeDelta.Y is the height itself: on a canvas 1920 wide the strip is
        // 1920 + 0 by 150. The pivot's Y of 0 makes it grow upwards from the edge.
        stripRt.AnchorMin = Vector2.Zero;
        stripRt.AnchorMax = new Vector2(1, 0);
        stripRt.Pivot = new Vector2(0.5f, 0);
        stripRt.SizeDelta = new Vector2(0, 150);
        stripRt.AnchoredPosition = Vector2.Zero;

        var badge = UiBuilder.Panel(stripRt, "Badge", Accent, new Vector2(110, 60), 20f);
        badge.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(110, 60));
        UiBuilder.Text(badge.transform, "Text", "AD", 40f, Color.White).Bold = true;

        var title = UiBuilder.Text(stripRt, "Title", "", 56f, Color.White, TextAnchor.MiddleLeft, new Vector2(700, 120));
        title.Bold = true;
        title.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(700, 120));
        var time = UiBuilder.Text(stripRt, "Time", "", 50f, Accent, TextAnchor.MiddleCenter, new Vector2(600, 120));
        // Placed from the strip's middle, 260 to the right, while the title is placed from the
        // left edge; a narrower canvas brings the two closer together.
        time.RectTransform!.Center(new Vector2(600, 120), new Vector2(260, 0));

        var close = UiBuilder.Button(stripRt, "Close", "X", size: new Vector2(100, 100), color: Accent, fontSize: 52f);
        close.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(100, 100));

        var fake = root.AddComponent<AdsFake>();
        fake.titleAds = title;
        fake.timeText = time;
        fake.closeButton = close;
    }

    /// <summary>Builds the hidden loading overlay under a parent; answers the overlay's object and its text.</summary>
    public static (GameObject Overlay, Text Info) BuildLoadingOverlay(Transform parent)
    {
        var canvas = UiBuilder.Canvas("Loading", LoadingSortingOrder);
        // False keeps the canvas's local placement instead of recalculating it to hold its world
        // position under the new parent.
        canvas.transform.SetParent(parent, false);
        var rt = canvas.RectTransform!;
        UiBuilder.Blocker(rt, "Background", new Color(0f, 0f, 0f, 0.6f));
        // The wording is read once, at build time; to change it later, set the returned Text.
        var info = UiBuilder.Text(rt, "Info", API.LoadingText, 64f, Color.White, TextAnchor.MiddleCenter, new Vector2(900, 120));
        info.Bold = true;
        // Switched off only once the tree is complete; the caller shows it by activating the
        // returned object.
        canvas.gameObject.SetActive(false);
        return (canvas.gameObject, info);
    }

    /// <summary>
    /// Expects a root without a RectTransform or Canvas, since it adds both; the returned rectangle
    /// is the parent for the placeholder's visuals.
    /// </summary>
    private static RectTransform MakeCanvas(GameObject root, int sortingOrder)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        root.AddComponent<CanvasScaler>();
        return rt;
    }
}
