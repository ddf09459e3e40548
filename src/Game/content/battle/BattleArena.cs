/*
 * Paints the battle arena and gives it a solid border. Build is the entry point: it lays the
 * floor, then four walls, then a pillar on each corner, all under the transform it is given. The
 * sizes derive from the limits of the bots' wandering, so changing those limits moves floor, walls
 * and pillars together. Background orders 0, 10 and 12 stack the three kinds of piece, and Wall is
 * the one step here that adds a collider.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Modes.Battle;
using static Game.Content.Levels.LevelPaint;
using Color = Engine.Rendering.Color;

namespace Game.Content.Battle;

/// <summary>
/// The arena's floor and walls: a closed floor of warm stone tiles with a painted ring in its
/// middle, inside four thick walls tagged "Wall" whose inner faces stand two units outside the box
/// the bots wander in, with nothing solid between them; spinning gems on the corner pillars.
/// </summary>
public static class BattleArena
{
    /// <summary>Half the floor's width and height inside the walls, and the walls' thickness.</summary>
    public const float HalfWidth = BotBattleController.MaxX + 2f, HalfHeight = BotBattleController.MaxY + 2f, WallThickness = 2f;

    /// <summary>The colour beyond the walls.</summary>
    public static readonly Color Outside = new(0.07f, 0.06f, 0.12f);

    private static readonly Color Stone = new(0.86f, 0.72f, 0.52f);
    private static readonly Color StoneDark = new(0.78f, 0.62f, 0.44f);
    private static readonly Color WallFace = new(0.4f, 0.3f, 0.55f);
    private static readonly Color WallTop = new(0.6f, 0.5f, 0.78f);

    /// <summary>Builds the floor, the walls and the pillars under a parent.</summary>
    public static void Build(Transform parent)
    {
        Floor(parent);
        // Each wall's centre lies half a thickness beyond the floor's edge, so its inner face
        // falls on that edge. The top and bottom walls run one thickness further at each end and
        // fill the corners; the side walls span just the floor's height, so they meet the others
        // without overlapping.
        Wall(parent, "WallTop", new Vector2(0f, HalfHeight + WallThickness / 2f), new Vector2(HalfWidth * 2f + WallThickness * 2f, WallThickness));
        Wall(parent, "WallBottom", new Vector2(0f, -HalfHeight - WallThickness / 2f), new Vector2(HalfWidth * 2f + WallThickness * 2f, WallThickness));
        Wall(parent, "WallLeft", new Vector2(-HalfWidth - WallThickness / 2f, 0f), new Vector2(WallThickness, HalfHeight * 2f));
        Wall(parent, "WallRight", new Vector2(HalfWidth + WallThickness / 2f, 0f), new Vector2(WallThickness, HalfHeight * 2f));
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Pillar(parent, new Vector2(x * (HalfWidth + WallThickness / 2f), y * (HalfHeight + WallThickness / 2f)));
    }

    private static void Floor(Transform parent)
    {
        var shapes = new List<SpriteShape> { Box(0f, 0f, HalfWidth * 2f, HalfHeight * 2f, Stone) };
        const float tile = 4f;
        for (float x = -HalfWidth; x < HalfWidth; x += tile)
            for (float y = -HalfHeight; y < HalfHeight; y += tile)
            {
                // Column and row are counted from the bottom left corner, and an even sum is dark:
                // tile (0, 0) gets a box, while (1, 0) sums to 1 and stays bare, showing the base
                // slab.
                bool dark = ((int)((x + HalfWidth) / tile) + (int)((y + HalfHeight) / tile)) % 2 == 0;
                // Tiles that would cross the right or top edge are cut to the space left. With 2.5
                // units remaining the tile is 2.5 wide and its box 2.38, the missing 0.12 showing
                // as a seam of base stone.
                float w = Math.Min(tile, HalfWidth - x), h = Math.Min(tile, HalfHeight - y);
                if (dark) shapes.Add(Box(x + w / 2f, y + h / 2f, w - 0.12f, h - 0.12f, StoneDark, 0.3f));
            }
        shapes.Add(Ring(0f, 0f, 16f, 11f, new Color(0.95f, 0.45f, 0.3f, 0.7f), 0.35f));
        shapes.Add(Ring(0f, 0f, 15f, 10.2f, new Color(1f, 0.9f, 0.6f, 0.6f), 0.12f));
        shapes.Add(Oval(0f, 0f, 4.5f, 3f, new Color(0.95f, 0.45f, 0.3f, 0.35f)));
        Piece(parent, "Floor", Vector2.Zero, shapes, "Background", 0);
    }

    private static void Wall(Transform parent, string name, Vector2 at, Vector2 size)
    {
        // The face is 0.16 smaller than the ink box, which leaves a 0.08 outline on each side. On
        // a wall 2 units high the light band is 0.7 tall and centred 0.5 above the middle.
        var piece = Piece(parent, name, at,
            [Box(0f, 0f, size.X, size.Y, Ink), Box(0f, 0f, size.X - 0.16f, size.Y - 0.16f, WallFace, 0.2f), Box(0f, size.Y * 0.25f, size.X - 0.4f, size.Y * 0.35f, WallTop, 0.2f)],
            "Background", 10);
        var go = piece.gameObject;
        go.Tag = BattleTags.Wall;
        go.Layer = BattleLayers.WallLayer;
        // The collider takes the full painted size, outline included, so the solid edge matches
        // the visible one.
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    private static void Pillar(Transform parent, Vector2 at)
    {
        var pillar = Piece(parent, "Pillar", at, [Oval(0f, 0f, 2.8f, 2.8f, Ink), Oval(0f, 0f, 2.5f, 2.5f, WallTop), Oval(0f, 0.15f, 1.7f, 1.7f, WallFace)], "Background", 12);
        // The gem is a piece of its own under the pillar, so the spin added to it leaves the
        // pillar still.
        var gem = Piece(pillar.transform, "Gem", new Vector2(0f, 0.2f),
            [Poly(Ink, new Vector2(0f, 0.8f), new Vector2(0.62f, 0f), new Vector2(0f, -0.8f), new Vector2(-0.62f, 0f)),
             Poly(new Color(1f, 0.8f, 0.25f), new Vector2(0f, 0.66f), new Vector2(0.5f, 0f), new Vector2(0f, -0.66f), new Vector2(-0.5f, 0f)),
             Poly(new Color(1f, 0.95f, 0.7f), new Vector2(0f, 0.66f), new Vector2(0.2f, 0f), new Vector2(0f, -0.2f), new Vector2(-0.2f, 0f))],
            "Foreground", 1);
        gem.gameObject.AddComponent<rotate>();
    }
}
