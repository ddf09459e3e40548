using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Match;
using Game.Content.Sounds;
using Game.Match.Level;
using Game.Match.View;
using static Game.Content.Levels.LevelPaint;

namespace Game.Content.Levels;

/// <summary>
/// The timed doors of a level and its floor lines. A timed door stands in a gap of a wall that runs
/// up and down: its leaf (tagged "Door", on the door layer, a child of its <see cref="DoorObject"/>)
/// fills the gap, a switch sits on the wall at each end of it, the warning line lies on the floor on
/// both sides, and the countdown shows on a plate over the leaf (unlit, so it reads in the dark).
/// A sliding leaf slides its own length into the wall above or below; a folding leaf folds up into
/// the wall above (its origin is its top end). Floor lines flash when a crewmate crosses them.
/// </summary>
internal static class LevelDoors
{
    /// <summary>Volume of a timed door's sound (every door is heard everywhere, so it is kept low).</summary>
    public const float Volume = 0.35f;

    /// <summary>The colour of the warning line.</summary>
    public static readonly Color Warning = new(1f, 0.26f, 0.18f);

    /// <summary>A timed door's leaf: its cells and its kind.</summary>
    public readonly record struct Leaf(CellRect Rect, TileKind Kind, int Line);

    /// <summary>The timed doors' leaves in map order (top to bottom, then left to right).</summary>
    public static List<Leaf> Leaves(LevelMap map)
    {
        var leaves = new List<Leaf>();
        foreach (var (glyph, entry) in map.Legend.Where(e => e.Value.Kind.Role == TileRole.TimedDoor))
            foreach (var rect in CellRect.Cover(map, (c, r) => map.Glyph(c, r) == glyph))
                leaves.Add(new Leaf(rect, entry.Kind, map.LineOf(rect.Row)));
        return leaves.OrderBy(l => l.Rect.Row).ThenBy(l => l.Rect.Col).ToList();
    }

    /// <summary>The doors' extra waits before their first cycle, in map order (missing ones are 0; the rules name them).</summary>
    public static float[] Delays(LevelMap map) =>
        map.Text("door delays").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out float d) ? d : 0f).ToArray();

    /// <summary>Builds every timed door and floor line under a parent; answers the doors.</summary>
    public static List<DoorObject> Build(Transform parent, LevelMap map, LevelTheme theme)
    {
        var delays = Delays(map);
        float shut = LevelMapParser.Number(map, "door shut", 5f);
        float free = LevelMapParser.Number(map, "door free", 5f);
        var leaves = Leaves(map);
        var doors = new List<DoorObject>();
        for (int i = 0; i < leaves.Count; i++)
            doors.Add(Door(parent, map, theme, leaves[i], i < delays.Length ? delays[i] : 0f, shut, free));
        foreach (var rect in CellRect.Cover(map, (c, r) => map.KindAt(c, r).Role == TileRole.FloorLine))
            FloorLine(parent, map, theme, rect);
        return doors;
    }

    private static DoorObject Door(Transform parent, LevelMap map, LevelTheme theme, Leaf leaf, float delay, float shut, float free)
    {
        var centre = leaf.Rect.Centre(map);
        float length = leaf.Rect.Height;
        var root = new GameObject("TimedDoor");
        root.transform.SetParent(parent, false);
        root.transform.LocalPosition = new Vector3(centre, 0f);
        var door = root.AddComponent<DoorObject>();
        door.doorModeRun = true;
        door.delayOnStart = delay;
        door.delayDoorOpenModeRun = shut;
        door.delayDoorCloseModeRun = free;
        door.isVertical = leaf.Kind.Folds;

        // A folding leaf hangs from its top end, so scaling its height folds it up into the wall.
        float top = door.isVertical ? length / 2f : 0f;
        var leafGo = Piece(root.transform, "Leaf", new Vector2(0f, top), LeafShapes(length, -top, theme), "Characters", -22).gameObject;
        leafGo.Tag = "Door";
        leafGo.Layer = MatchLayers.DoorLayer;
        var box = leafGo.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, length);
        box.Offset = new Vector2(0f, -top);
        leafGo.AddComponent<ShadowCaster2D>();
        door.door = leafGo;
        door.myBox = box;
        door.timeOpenTxt = Countdown(leafGo.transform, new Vector2(0f, -top), shut);

        door.point1 = Point(root.transform, "Point1", new Vector2(0f, top));
        door.point2 = Point(root.transform, "Point2", new Vector2(0f, top) + leaf.Kind.Opens * length);
        door.switchDoor =
        [
            Switch(root.transform, new Vector2(0f, length / 2f + 0.5f)),
            Switch(root.transform, new Vector2(0f, -length / 2f - 0.5f)),
        ];
        door.line = WarningLine(root.transform, length);
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = SoundLibrary.Clip("DoorOpen");
        audio.Volume = Volume;
        door.audioSource = audio;
        return door;
    }

    private static Transform Point(Transform parent, string name, Vector2 at)
    {
        var point = LevelBuilder.Group(parent, name);
        point.LocalPosition = new Vector3(at, 0f);
        return point;
    }

    // A heavy shutter one unit wide: a dark frame, slats, a hazard band in the theme's accent.
    private static List<SpriteShape> LeafShapes(float length, float y, LevelTheme theme)
    {
        var s = new List<SpriteShape>
        {
            Box(0f, y, 0.86f, length, Dark(theme.Door, 0.45f), 0.08f),
            Box(0f, y, 0.66f, length - 0.12f, theme.Door, 0.05f),
        };
        for (float d = -length / 2f + 0.3f; d < length / 2f - 0.15f; d += 0.36f)
            s.Add(Box(0f, y + d, 0.62f, 0.07f, Dark(theme.Door, 0.25f)));
        s.Add(Box(-0.2f, y, 0.06f, length - 0.3f, Light(theme.Door, 0.35f)));
        for (float d = -length / 2f + 0.5f; d < length / 2f - 0.3f; d += 1f)
        {
            s.Add(Box(0f, y + d, 0.66f, 0.2f, theme.Accent));
            s.Add(Box(0f, y + d, 0.66f, 0.07f, Ink));
        }
        s.Add(Frame(0f, y, 0.86f, length, Ink, 0.05f, 0.08f));
        return s;
    }

    // The countdown on a dark plate, both on the unlit layer so they read in the dark; children of the leaf, so they go with it.
    private static TextRenderer Countdown(Transform leaf, Vector2 at, float shut)
    {
        var plate = Piece(leaf, "CountdownPlate", at, [Box(0f, 0f, 0.96f, 0.62f, Alpha(Ink, 0.85f), 0.14f), Frame(0f, 0f, 0.96f, 0.62f, Warning, 0.05f, 0.14f)], "UI", -10);
        var go = new GameObject("Countdown");
        go.transform.SetParent(plate.transform, false);
        var text = go.AddComponent<TextRenderer>();
        text.Text = DoorObject.CountText(shut);
        text.FontSize = 0.46f;
        text.Bold = true;
        text.Color = new Color(1f, 0.9f, 0.45f);
        text.SortingLayerName = "UI";
        text.SortingOrder = -9;
        return text;
    }

    // A switch on the wall by the leaf's end: a panel with a lamp, drawn light so its tint shows (white shut, red open).
    private static SpriteRenderer Switch(Transform parent, Vector2 at)
    {
        var renderer = Piece(parent, "Switch", at,
            [Box(0f, 0f, 0.5f, 0.5f, new Color(0.5f, 0.52f, 0.6f), 0.1f), Oval(0f, 0f, 0.3f, 0.3f, Color.White), Oval(-0.05f, 0.05f, 0.1f, 0.1f, new Color(1f, 1f, 1f, 0.9f)), Frame(0f, 0f, 0.5f, 0.5f, Ink, 0.05f, 0.1f)],
            "Characters", -18);
        renderer.gameObject.Tag = DoorObject.SwitchOnTag;
        return renderer;
    }

    // The warning line on the floor along both sides of the leaf, hidden until it blinks.
    private static SpriteRenderer WarningLine(Transform parent, float length)
    {
        var shapes = new List<SpriteShape>();
        foreach (float x in new[] { -0.82f, 0.82f })
        {
            shapes.Add(Box(x, 0f, 0.22f, length + 0.4f, Warning, 0.08f));
            shapes.Add(Box(x, 0f, 0.08f, length, Light(Warning, 0.6f), 0.04f));
        }
        var line = Piece(parent, "WarningLine", Vector2.Zero, shapes, "Background", 6);
        line.Color = Color.White with { A = 0f };
        return line;
    }

    // A line across a doorway: a faint painted stripe and, over it, the glow that flashes when a crewmate crosses.
    private static void FloorLine(Transform parent, LevelMap map, LevelTheme theme, CellRect rect)
    {
        var size = rect.Size;
        bool across = size.X >= size.Y;
        var stripe = across ? new Vector2(size.X - 0.2f, 0.16f) : new Vector2(0.16f, size.Y - 0.2f);
        var glow = across ? new Vector2(size.X, 0.4f) : new Vector2(0.4f, size.Y);
        var painted = Piece(parent, "FloorLine", rect.Centre(map), [Box(0f, 0f, stripe.X, stripe.Y, Alpha(theme.Accent, 0.35f), 0.06f)], "Background", 4);
        var flash = Piece(painted.transform, "Flash", Vector2.Zero, [Box(0f, 0f, glow.X, glow.Y, Alpha(theme.Accent, 0.55f), 0.18f), Box(0f, 0f, stripe.X, stripe.Y, Color.White, 0.06f)], "Background", 5);
        flash.Color = Color.White with { A = 0f };
        var trigger = painted.gameObject.AddComponent<BoxCollider2D>();
        trigger.Size = size;
        trigger.IsTrigger = true;
        var line = painted.gameObject.AddComponent<LinePoint>();
        line.spr_Renderer = flash;
    }
}
