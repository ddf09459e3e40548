/*
 * Builds the delivery boards in code. Register gives the store one builder per night, and All
 * loads the targets back through the running world's store, so it needs a current world and an
 * earlier Register. For its night, Build reads the grid and slot count, draws the board, fills the
 * lists of the TargetKeyLevel component, then adds collider, light and return arrow. The night
 * index ties it together: Paths, Grids, the GameData counts and GameIcons.NightItems must keep the
 * same order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Match.Level;
using static Game.Content.Levels.LevelPaint;

namespace Game.Content.Match;

/// <summary>
/// The four delivery targets, one per played night: the block pallet (15 slots), the food table
/// (10), the fuse box (9 slots over 9 sockets) and the battery rack (9). Each is a board with a
/// slot per item, a glowing frame for the next slot, two fill bars at its sides, a soft light and
/// its arrow back, which shows while the player carries items and the target is out of view.
/// </summary>
public static class TargetTemplates
{
    /// <summary>Template paths, by night index.</summary>
    public static readonly string[] Paths = ["Targets/Blocks", "Targets/Food", "Targets/Fuses", "Targets/Batteries"];

    /// <summary>
    /// By night index. Columns times rows has to cover the slot count from GameData, as 5 by 3 does
    /// for 15; a larger count would run on in rows below the grid.
    /// </summary>
    private static readonly (int Cols, int Rows)[] Grids = [(5, 3), (5, 2), (3, 3), (3, 3)];

    private const float Pitch = 0.64f;
    private const float BoardHeight = 2.7f;

    /// <summary>Registers the four templates.</summary>
    public static void Register(ResourceStore store)
    {
        for (int night = 0; night < Paths.Length; night++)
        {
            // A for loop has one variable shared by its closures, so each lambda needs its own
            // copy. A builder run after the loop would otherwise see night as 4, past the end of
            // Grids.
            int n = night;
            store.RegisterTemplate(Paths[n], root => Build(root, n));
        }
    }

    /// <summary>The four targets from the running world's store, by night index.</summary>
    public static TargetKeyLevel?[] All() => Paths.Select(p => World.Current.Resources.Load<TargetKeyLevel>(p)).ToArray();

    private static void Build(GameObject root, int night)
    {
        var (cols, rows) = Grids[night];
        int slots = GameData.StartNightTargetObjects[night];
        float gridW = cols * Pitch, gridH = rows * Pitch;
        // The extra 1.5 leaves 0.75 on each side of the grid for a fill bar: five columns give 3.2
        // + 1.5 = 4.7.
        float width = gridW + 1.5f;
        var style = Style(night);
        var target = root.AddComponent<TargetKeyLevel>();
        var t = root.transform;

        Piece(t, "Shadow", new Vector2(0f, -BoardHeight / 2f - 0.05f), [Oval(0f, 0f, width + 0.6f, 0.7f, new Color(0f, 0f, 0.05f, 0.35f))], "Characters", -8);
        Piece(t, "Board", Vector2.Zero, Board(night, width, style), "Characters", -7);

        var item = GameIcons.Get(GameIcons.Key(GameIcons.NightItems[night]));
        var frame = Sprite.FromShapes("Target Frame", [Frame(0f, 0f, 0.98f, 0.98f, Palette.GoldLight, 0.1f, 0.2f), Box(0f, 0f, 0.9f, 0.9f, Alpha(Palette.GoldLight, 0.22f), 0.16f)]);
        var socket = Sprite.FromShapes("Fuse Socket", [Box(0f, 0f, 0.86f, 0.86f, new Color(0.1f, 0.1f, 0.14f), 0.14f), Frame(0f, 0f, 0.86f, 0.86f, new Color(0.55f, 0.58f, 0.64f), 0.08f, 0.14f)]);
        for (int i = 0; i < slots; i++)
        {
            // Slots run left to right, then down, raised by 0.12. On the 5 by 3 board slot 7 is
            // column 2, row 1: x = -1.6 + 0.64 * 2.5 = 0 and y = 0.96 - 0.64 * 1.5 + 0.12 = 0.12.
            var at = new Vector2(-gridW / 2f + Pitch * (i % cols + 0.5f), gridH / 2f - Pitch * (i / cols + 0.5f) + 0.12f);
            // Index i means the same place in each list, as they are filled in one pass; sockets
            // exist for the fuse box alone. Orders -6, -4 and -3 put the item over its socket and
            // the frame over both.
            if (night == 2) target.listbgFuseInit.Add(Icon(t, "Socket " + i, socket, at, 0.6f, -6, false));
            target.listSpriteRenderItem.Add(Icon(t, "Slot " + i, item, at, 0.54f, -4, false));
            target.listFrameRenderItem.Add(Icon(t, "Frame " + i, frame, at, 0.62f, -3, false));
        }
        var bar = Sprite.FromShapes("Fill Bar", [Box(0f, 0f, 1f, 1f, style.Fill)]);
        target.fillBottom = -BoardHeight / 2f + 0.15f;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (width / 2f - 0.35f);
            Piece(t, "Bar Well", new Vector2(x, target.fillBottom + target.maxFillValue / 2f), [Box(0f, 0f, 0.36f, target.maxFillValue + 0.08f, new Color(0.06f, 0.06f, 0.1f), 0.1f)], "Characters", -6);
            // The centre lies half the height above fillBottom, so the lower edge rests there.
            // Code that changes the height must also move the centre by half the change, or the
            // bar grows downwards too.
            var fill = Icon(t, "Fill", bar, new Vector2(x, target.fillBottom + target.minFillValue / 2f), 1f, -5, true);
            fill.Size = new Vector2(0.26f, target.minFillValue);
            target.listSpriteFill.Add(fill);
        }

        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, BoardHeight);
        target.myCollider = box;
        target.isTriggerStart = true;
        root.AddComponent<VisibilityNotifier>().Size = new Vector2(width, BoardHeight);
        var glow = root.AddComponent<Light2D>();
        glow.Color = style.Fill;
        glow.PointLightInnerRadius = 0.5f;
        glow.PointLightOuterRadius = 4f;
        glow.Intensity = 0.8f;
        glow.ShadowIntensity = 0f;

        var back = new GameObject("WayStartPoint");
        back.transform.SetParent(t, false);
        var arrow = back.AddComponent<OffscreenArrow>();
        arrow.Target = t;
        arrow.OffScreenSprite = GameIcons.Get(GameIcons.Waypoint(GameIcons.NightItems[night]));
        arrow.ArrowColor = Palette.Green;
        back.SetActive(false);
        target.waystartpoint = back;
    }

    private static SpriteRenderer Icon(Transform parent, string name, Sprite? sprite, Vector2 at, float size, int order, bool active)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.LocalPosition = new Vector3(at, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = new Vector2(size);
        renderer.SortingLayerName = "Characters";
        renderer.SortingOrder = order;
        go.SetActive(active);
        return renderer;
    }

    private readonly record struct TargetStyle(Color Face, Color Trim, Color Fill);

    /// <summary>
    /// The default arm serves night 3, as the default case in Board does. Fill colours both the
    /// bars and the light.
    /// </summary>
    private static TargetStyle Style(int night) => night switch
    {
        0 => new(Game.Content.Rigs.Art.Hex("#B8834A"), Game.Content.Rigs.Art.Hex("#7A5230"), Palette.Gold),
        1 => new(Game.Content.Rigs.Art.Hex("#E2574C"), Game.Content.Rigs.Art.Hex("#F4E6CF"), Palette.Orange),
        2 => new(Game.Content.Rigs.Art.Hex("#7D8796"), Game.Content.Rigs.Art.Hex("#4A5260"), Palette.Gem),
        _ => new(Game.Content.Rigs.Art.Hex("#3A4458"), Game.Content.Rigs.Art.Hex("#232A38"), Palette.Green),
    };

    private static List<SpriteShape> Board(int night, float width, TargetStyle style)
    {
        // Shapes are listed back to front: a darker slab set lower, the face, the night's
        // decoration, and last the outline over their borders.
        var s = new List<SpriteShape>
        {
            Box(0f, -0.12f, width, BoardHeight, Dark(style.Face, 0.35f), 0.22f),
            Box(0f, 0.02f, width, BoardHeight - 0.1f, style.Face, 0.22f),
        };
        switch (night)
        {
            case 0:
                for (int i = -1; i <= 1; i++) s.Add(Box(0f, i * 0.78f + 0.02f, width - 0.5f, 0.16f, style.Trim, 0.04f));
                break;
            case 1:
                // The cast drops the part column: 4.7 / 0.5 = 9.4 gives 9 columns, centred from
                // -2.1 to 1.9, with a strip of plain face left at the right. Squares with an even
                // x + y are painted.
                for (int x = 0; x < (int)(width / 0.5f); x++)
                    for (int y = 0; y < 5; y++)
                        if ((x + y) % 2 == 0) s.Add(Box(-width / 2f + 0.25f + x * 0.5f, -BoardHeight / 2f + 0.3f + y * 0.5f, 0.5f, 0.5f, Alpha(style.Trim, 0.55f)));
                break;
            case 2:
                s.Add(Box(0f, BoardHeight / 2f - 0.22f, width - 0.6f, 0.14f, Palette.Gold, 0.05f));
                s.Add(Poly(Palette.Ink, new(-0.1f, BoardHeight / 2f - 0.12f), new(0.12f, BoardHeight / 2f - 0.12f), new(0f, BoardHeight / 2f - 0.32f)));
                break;
            default:
                for (int i = 0; i < 3; i++) s.Add(Oval(-0.5f + i * 0.5f, BoardHeight / 2f - 0.22f, 0.14f, 0.14f, i == 2 ? Palette.Green : Palette.Red));
                break;
        }
        s.Add(Frame(0f, -0.05f, width, BoardHeight + 0.05f, Ink, 0.07f, 0.22f));
        return s;
    }
}
