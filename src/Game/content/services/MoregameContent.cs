using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Services.Moregames;

namespace Game.Content.Services;

/// <summary>
/// The more-games list's templates (one icon of the row, one item of a list, the featured game's
/// full-screen panel) and the row itself, placed on any screen in one call with <see cref="AddRow"/>:
/// a cream card titled "MORE GAMES" with a sideways scrolling row of the games' icons and names.
/// </summary>
public static class MoregameContent
{
    /// <summary>The template of one icon of the row.</summary>
    public const string SlotPath = "MoreGame/MoregameScrollSlot";

    /// <summary>The template of one item of a list of games.</summary>
    public const string ItemPath = "MoreGame/MoregameItem";

    /// <summary>The template of the featured game's full-screen panel.</summary>
    public const string FullPanelPath = "MoreGame/MoreGameFull";

    /// <summary>The size of one icon of the row, with its name.</summary>
    public static readonly Vector2 SlotSize = new(176, 200);

    /// <summary>Registers the three templates.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(SlotPath, BuildSlot);
        store.RegisterTemplate(ItemPath, BuildItem);
        store.RegisterTemplate(FullPanelPath, MoregameFullLook.Build);
    }

    /// <summary>Adds the row of games under a parent at an anchor point, offset and size; answers its controller.</summary>
    public static MoregameScrollController AddRow(RectTransform parent, string name, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var card = LookKit.Card(parent, name, size);
        card.Place(anchor, position, size);
        var title = LookKit.Label(card, "Title", "MORE GAMES", FontSizes.Small, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(size.X - 60, 44));
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(size.X - 60, 44));
        var scroll = UiBuilder.ScrollView(card, "Scroll", new Vector2(size.X - 40, size.Y - 66), vertical: false, spacing: 18f);
        ((RectTransform)scroll.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(size.X - 40, size.Y - 66));
        scroll.GetComponent<Image>()!.Color = Palette.CreamShade;
        var row = card.gameObject.AddComponent<MoregameScrollController>();
        row.scrollRect = scroll;
        row.contentRect = scroll.Content;
        row.slotTemplate = Engine.Core.World.Current.Resources.Load<MoregameScrollSlotController>(SlotPath);
        row.rowRoot = card.gameObject;
        return row;
    }

    private static void BuildSlot(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = SlotSize;
        // Pivoted at its left edge, so the row scrolled to its first icon shows that icon whole.
        rt.Pivot = new Vector2(0f, 0.5f);
        var hit = root.AddComponent<Image>();
        hit.Color = Engine.Rendering.Color.Clear;
        var button = root.AddComponent<Button>();
        var slot = root.AddComponent<MoregameScrollSlotController>();
        slot.slotButton = button;
        var frame = UiBuilder.Panel(rt, "Frame", Palette.Ink, new Vector2(150, 150), 36f);
        frame.RaycastTarget = false;
        frame.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(150, 150));
        var face = UiBuilder.Panel(frame.transform, "Face", Palette.White, null, 34f);
        face.RaycastTarget = false;
        face.RectTransform!.Stretch(6, 6, 6, 6);
        var icon = UiBuilder.Image(face.transform, "Icon", null);
        icon.PreserveAspect = true;
        icon.RectTransform!.Stretch(10, 10, 10, 10);
        slot.iconImage = icon;
        var label = LookKit.Label(rt, "Name", "", FontSizes.Tiny - 2f, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(SlotSize.X, 40));
        label.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 2), new Vector2(SlotSize.X, 40));
        slot.nameText = label;
    }

    private static void BuildItem(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(640, 150);
        var back = root.AddComponent<Image>();
        back.Color = Palette.Cream;
        back.CornerRadius = 32f;
        var item = root.AddComponent<MoregameItemUi>();
        item.itemButton = root.AddComponent<Button>();
        var icon = UiBuilder.Image(rt, "Icon", null, new Vector2(120, 120));
        icon.PreserveAspect = true;
        icon.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(120, 120));
        item.iconImage = icon;
        var label = LookKit.Label(rt, "Name", "", FontSizes.Body, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(460, 120));
        label.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(160, 0), new Vector2(460, 120));
        item.nameText = label;
    }
}
