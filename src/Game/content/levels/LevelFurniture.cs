/*
 * Turns the map's prop, locker, lamp and door cells into game objects under a parent, with their
 * sprites, colliders, lights and controllers wired up by hand. Each Build method reads the map by
 * itself and keeps no state, so none depends on another having run. Props and doors merge cells of
 * one glyph into rectangles, while lockers and lamps get one object per cell. BuildDoors alone
 * hands something back: the controllers, through which a caller can reach the doors. The private
 * Leaf and Locker methods only compose shapes around a local origin.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Match;
using Game.Foundation.Audio;
using Game.Match.Level;
using static Game.Content.Levels.LevelPaint;

namespace Game.Content.Levels;

/// <summary>
/// What stands in a level besides its walls: props (obstacles tagged "Wall"), lockers (tagged
/// "Cabinet", a solid box and a larger trigger to hide at), room lamps with their light, and the
/// waiting room's door leaves, which slide into the wall beside them when the night starts.
/// </summary>
internal static class LevelFurniture
{
    /// <summary>Side of a locker's trigger, in units.</summary>
    public const float LockerReach = 1.8f;

    /// <summary>Builds one prop per rectangle of cells of one glyph.</summary>
    public static void BuildProps(Transform parent, LevelMap map, LevelTheme theme)
    {
        // Goes glyph by glyph rather than kind by kind. Two glyphs may stand for the same prop,
        // and touching areas of different glyphs then stay separate pieces.
        foreach (var glyph in map.Legend.Where(e => e.Value.Kind.Role == TileRole.Prop).Select(e => e.Key))
        {
            // The kind's name serves both as the object's name and as the key that chooses the
            // drawing, so renaming a kind affects both.
            string prop = map.Legend[glyph].Kind.Name;
            foreach (var rect in CellRect.Cover(map, (c, r) => map.Glyph(c, r) == glyph))
            {
                var piece = Piece(parent, prop, rect.Centre(map), LevelProps.Draw(prop, rect.Size, theme), "Characters", -9);
                // The collider is 0.1 smaller than the cells in each direction: a prop of 2 by 1
                // cells blocks 1.9 by 0.9.
                LevelWalls.Obstacle(piece.gameObject, "Wall", rect.Size - new Vector2(0.1f));
            }
        }
    }

    /// <summary>Builds a locker on every locker cell.</summary>
    public static void BuildLockers(Transform parent, LevelMap map, LevelTheme theme)
    {
        // Both sprites are made once, before the loop, and shared by all lockers of the level.
        var closed = Sprite.FromShapes("Locker", Locker(theme, open: false));
        var open = Sprite.FromShapes("Locker Open", Locker(theme, open: true));
        foreach (var cell in map.Cells(TileRole.Locker))
        {
            var go = new GameObject("Locker");
            go.transform.SetParent(parent, false);
            go.transform.LocalPosition = new Vector3(map.Centre(cell), 0f);
            go.Tag = "Cabinet";
            go.Layer = MatchLayers.ObstacleLayer;
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = closed;
            renderer.SortingLayerName = "Characters";
            renderer.SortingOrder = -9;
            // The solid body, slightly smaller than its cell.
            go.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f);
            // A second box on the same object, as a trigger. At 1.8 against 0.9 it reaches 0.45
            // past the solid box on each side, so a character stopped by the locker can still
            // overlap it.
            var reach = go.AddComponent<BoxCollider2D>();
            reach.Size = new Vector2(LockerReach);
            reach.IsTrigger = true;
            go.AddComponent<ShadowCaster2D>();
            var audio = go.AddComponent<CharacterAudioController>();
            audio.audioSource = go.AddComponent<AudioSource>();
            var cabinet = go.AddComponent<CabinetItem>();
            // The cabinet gets the renderer together with both sprites; the renderer starts on the
            // closed one, so the two must agree at the start.
            cabinet.sprDisplay = renderer;
            cabinet.closeCabinet = closed;
            cabinet.openCabinet = open;
            cabinet.audioController = audio;
        }
    }

    /// <summary>Builds a ceiling lamp with its light on every lamp cell.</summary>
    public static void BuildLamps(Transform parent, LevelMap map, LevelTheme theme)
    {
        foreach (var cell in map.Cells(TileRole.Lamp))
        {
            // From back to front: a faint halo, a dark rim, the bulb and a small highlight. Order
            // -8 places lamps over props and lockers, which use -9.
            var lamp = Piece(parent, "Lamp", map.Centre(cell),
                [Oval(0f, 0f, 1.1f, 1.1f, Alpha(theme.Lamp, 0.18f)), Oval(0f, 0f, 0.5f, 0.5f, Ink), Oval(0f, 0f, 0.38f, 0.38f, theme.Lamp), Oval(-0.06f, 0.06f, 0.12f, 0.12f, Color.White)],
                "Characters", -8);
            // The light sits on the lamp's own object and takes the same theme colour as the bulb,
            // so the two match.
            var light = lamp.gameObject.AddComponent<Light2D>();
            light.Color = theme.Lamp;
            light.PointLightInnerRadius = 0.8f;
            light.PointLightOuterRadius = 6.5f;
            light.Intensity = 0.9f;
        }
    }

    /// <summary>Builds a door for every leaf (a connected run of one door glyph); answers their controllers.</summary>
    public static DoorWaitingRoomController[] BuildDoors(Transform parent, LevelMap map, LevelTheme theme)
    {
        // Filled in legend order first, then by rectangle within each glyph, so an index does not
        // simply follow positions on the map. A map without doors gives an empty array.
        var doors = new List<DoorWaitingRoomController>();
        foreach (var glyph in map.Legend.Where(e => e.Value.Kind.Role == TileRole.Door).Select(e => e.Key))
        {
            var opens = map.Legend[glyph].Kind.Opens;
            foreach (var rect in CellRect.Cover(map, (c, r) => map.Glyph(c, r) == glyph))
            {
                var centre = rect.Centre(map);
                // The door is a fixed root with two children: the leaf, which carries the collider
                // and shadow, and the marker for its open position. The marker hangs on the root,
                // not on the leaf, because otherwise it would move along with the leaf.
                var door = new GameObject("Door");
                door.transform.SetParent(parent, false);
                door.transform.LocalPosition = new Vector3(centre, 0f);
                var leaf = Piece(door.transform, "Leaf", Vector2.Zero, Leaf(rect.Size, theme), "Characters", -22).gameObject;
                leaf.Layer = MatchLayers.DoorLayer;
                var box = leaf.AddComponent<BoxCollider2D>();
                box.Size = rect.Size;
                var shadow = leaf.AddComponent<ShadowCaster2D>();
                // The leaf travels its own full length along the opening axis, just enough to
                // clear the passage. A leaf 3 wide and 1 high with opens (-1, 0) gets its end
                // point at (-3, 0).
                float travel = opens.X != 0f ? rect.Width : rect.Height;
                var end = new GameObject("OpenAt");
                end.transform.SetParent(door.transform, false);
                end.transform.LocalPosition = new Vector3(opens * travel, 0f);
                var controller = door.AddComponent<DoorWaitingRoomController>();
                controller.myCollider = box;
                controller.shadowCaster = shadow;
                // The controller is given the leaf's transform, not the root's, as the part to
                // move.
                controller.doorTrans = leaf.transform;
                controller.posDoorMoveEnd = end.transform;
                doors.Add(controller);
            }
        }
        return doors.ToArray();
    }

    private static List<SpriteShape> Leaf(Vector2 size, LevelTheme theme)
    {
        var s = new List<SpriteShape>
        {
            Box(0f, 0f, size.X, size.Y, Dark(theme.Door, 0.3f), 0.06f),
            Box(0f, 0.02f, size.X - 0.14f, size.Y - 0.14f, theme.Door, 0.06f),
        };
        // A square leaf counts as lying across, so its stripes are spaced along x.
        bool across = size.X >= size.Y;
        float length = across ? size.X : size.Y;
        // Warning stripes across the leaf.
        for (float d = -length / 2f + 0.4f; d < length / 2f - 0.2f; d += 0.6f)
            s.Add(across ? Box(d, 0.02f, 0.22f, size.Y - 0.3f, theme.Accent, 0.04f) : Box(0.02f, d, size.X - 0.3f, 0.22f, theme.Accent, 0.04f));
        s.Add(Frame(0f, 0f, size.X, size.Y, Ink, 0.05f, 0.06f));
        return s;
    }

    /// <summary>
    /// Draws a locker for a one-unit cell. Body and outline are common to both states, and only the
    /// middle part depends on open, so the locker keeps its place and size when the sprite changes.
    /// </summary>
    private static List<SpriteShape> Locker(LevelTheme theme, bool open)
    {
        var body = theme.Locker;
        // The darker box sits 0.12 lower than the body and shows as a strip along the bottom edge.
        var s = new List<SpriteShape>
        {
            Box(0f, -0.1f, 0.94f, 0.86f, Dark(body, 0.35f), 0.08f),
            Box(0f, 0.02f, 0.94f, 0.86f, body, 0.08f),
        };
        if (open)
        {
            s.Add(Box(0f, 0.02f, 0.74f, 0.7f, new Color(0.08f, 0.08f, 0.14f), 0.05f));
            // The swung door is hinged on the left edge of the opening and reaches x = -0.62, a
            // little outside the cell's half width of 0.5.
            s.Add(Poly(Light(body, 0.2f), new(-0.37f, 0.37f), new(-0.62f, 0.47f), new(-0.62f, -0.45f), new(-0.37f, -0.33f)));
        }
        else
        {
            // A centre seam splits the front into two doors, each with three vents at heights
            // 0.28, 0.19 and 0.10 and a handle beside the seam.
            s.Add(Box(0f, 0.02f, 0.04f, 0.8f, Dark(body, 0.4f)));
            for (int i = 0; i < 3; i++)
            {
                s.Add(Box(-0.22f, 0.28f - i * 0.09f, 0.26f, 0.04f, Dark(body, 0.35f), 0.02f));
                s.Add(Box(0.22f, 0.28f - i * 0.09f, 0.26f, 0.04f, Dark(body, 0.35f), 0.02f));
            }
            s.Add(Box(-0.08f, -0.08f, 0.05f, 0.16f, Light(body, 0.6f), 0.02f));
            s.Add(Box(0.08f, -0.08f, 0.05f, 0.16f, Light(body, 0.6f), 0.02f));
        }
        s.Add(Frame(0f, -0.04f, 0.94f, 0.96f, Ink, 0.05f, 0.08f));
        return s;
    }
}
