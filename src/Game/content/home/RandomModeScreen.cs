/*
 * Builds the mode roulette popup once as an inactive template and registers it with the store
 * under the popup's UI path. Build makes the window, then a masked viewport holding a strip, and
 * calls Page for each ModeGameType value to fill that strip. The same page list goes to SwipeSnap,
 * which the popup holds as its handle on the carousel, so pages, spacing and snap must be wired
 * together here. Each page carries its own cover, handed to ItemRandomMode as the part that hides
 * the mode.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Services;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.UI.Home;

namespace Game.Content.Home;

/// <summary>
/// The challenge roulette's template: a window with a row of mode pages (one per mode, in mode
/// order, each under a "?" cover) seen through a frame, with a marker at the centre where the spin lands.
/// </summary>
public static class RandomModeScreen
{
    private static readonly Vector2 PageSize = new(260, 320);
    /// <summary>
    /// Gap between neighbouring pages; with the page width it gives a step of 260 + 30 = 290 units,
    /// and the layout group is given the same gap, so both must change together.
    /// </summary>
    private const float Spacing = 30f;

    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.RandomModePopup, Build);

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        var parts = LookKit.Popup(rt, "TONIGHT'S MODE", new Vector2(1500, 680), ButtonStyle.Gold);
        // Lower than the default, so the ribbon clears home's counters; the bottom stays above the banner.
        parts.Window.AnchoredPosition = new Vector2(0, -30);
        // The window gets no visible close button, so the player cannot dismiss it from its
        // corner.
        parts.Close.gameObject.SetActive(false);
        var popup = root.AddComponent<RandomModePopup>();
        popup._UILayer = eUILayer.Popup;

        // With a page centred, 1340 units leave 540 on each side: a gap, a full page, another gap
        // and 220 units of the next page, which the mask cuts off.
        var view = UiBuilder.Panel(parts.Body, "Viewport", Palette.Night, new Vector2(1340, 400), 40f);
        view.RectTransform!.Center(new Vector2(1340, 400), new Vector2(0, 20));
        view.gameObject.AddComponent<RectMask2D>();
        var strip = UiBuilder.Node(view.transform, "Container", new Vector2(PageSize.X, PageSize.Y));
        strip.Center(PageSize);
        var layout = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        // The carousel places its pages itself, as a ring; the layout only holds the spacing.
        layout.Enabled = false;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.Content = strip;
        scroll.Viewport = view.RectTransform;
        scroll.Vertical = false;

        var snap = view.gameObject.AddComponent<SwipeSnap>();
        snap._container = strip;
        snap._scrollRect = scroll;
        snap.horizontalLayout = layout;
        var modes = Enum.GetValues<ModeGameType>();
        foreach (var mode in modes)
        {
            var page = Page(strip, mode);
            // The offset comes from the enum's numeric value, so value 2 sits at 580; a gap in the
            // values would leave a gap in the row, while the list would stay dense.
            page.AnchoredPosition = new Vector2((int)mode * (PageSize.X + Spacing), 0);
            snap.listItem.Add(page);
        }
        // Taken from the first page, so the enum needs at least one value or this index throws.
        snap.itemExp = snap.listItem[0];
        popup.swipeSnap = snap;

        // The frame is 12 units larger than a page on every side, less than the 30-unit gap, and
        // shares the viewport's centre offset of (0, 20); move both together or the landing page
        // sits off the frame.
        var marker = UiBuilder.Panel(parts.Body, "Marker", Palette.Gold, new Vector2(PageSize.X + 24, PageSize.Y + 24), 36f);
        marker.RectTransform!.Center(new Vector2(PageSize.X + 24, PageSize.Y + 24), new Vector2(0, 20));
        // A clear fill leaves the page visible inside the outline.
        marker.Color = new Color(0, 0, 0, 0);
        marker.OutlineWidth = 10f;
        marker.OutlineColor = Palette.Gold;
        marker.RaycastTarget = false;
        var hint = LookKit.Label(parts.Body, "Hint", "The challenge picks tonight's night...", FontSizes.Body, Palette.InkSoft, TextAnchor.MiddleCenter, new Vector2(1200, 60));
        hint.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(1200, 60));
        // The whole screen lies over any native-ad slot below it while it is open.
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }

    private static RectTransform Page(RectTransform strip, ModeGameType mode)
    {
        var (heading, name, icon, style) = ModeCards.Look(mode);
        var card = LookKit.Card(strip, mode.ToString(), PageSize, style.Face, 36f);
        card.Center(PageSize);
        var body = card.Find("Body")!;
        LookKit.Icon(body, "Art", icon, 150f).RectTransform!.Center(new Vector2(150, 150), new Vector2(0, 40));
        LookKit.Label(body, "Heading", heading, FontSizes.Small, Palette.White, TextAnchor.MiddleCenter, new Vector2(240, 40), 3f, Palette.Darker(style.Edge, 0.3f))
            .RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(240, 40));
        LookKit.Label(body, "Title", name, FontSizes.Tiny, Palette.White, TextAnchor.MiddleCenter, new Vector2(240, 40), 3f, Palette.Darker(style.Edge, 0.3f))
            .RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(240, 40));
        // Parented to the card rather than its body and added after the art and labels, so it lies
        // over them and can be switched off as one object.
        var cover = UiBuilder.Panel(card, "Cover", Palette.Purple, null, 30f);
        cover.RectTransform!.Stretch(LookKit.Edge, LookKit.Edge, LookKit.Edge, LookKit.Edge);
        cover.RaycastTarget = false;
        LookKit.Label(cover.transform, "Mark", "?", 170f, Palette.White, TextAnchor.MiddleCenter, null, 8f, Palette.PurpleEdge);
        var item = card.gameObject.AddComponent<ItemRandomMode>();
        item.lockContent = cover.gameObject;
        return card;
    }
}
