/*
 * Builds the lobby room in two independent passes that take the same half size. Paint draws the
 * visible pieces under one "Room" object, stacking them by sorting layer and order, and hangs the
 * door's light there too. Walls adds invisible static colliders as separate root objects, so a
 * picture can move without moving what blocks the player. WaitingRoomScene.Build calls both with
 * HalfRoom; different sizes would leave the drawn walls and the solid ones apart.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using static Game.Content.Levels.LevelPaint;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Lobby;

/// <summary>
/// The lobby room's art and walls: a checked floor under a warm light, thick walls with a back
/// wall, a door in it with its light, crates along the walls, a rug and a few ceiling lamps.
/// </summary>
internal static class LobbyRoom
{
    private static readonly Color Floor = new(0.32f, 0.3f, 0.42f);
    private static readonly Color Wall = new(0.2f, 0.22f, 0.34f);
    private static readonly Color Crate = new(0.78f, 0.6f, 0.38f);

    /// <summary>Paints the floor, walls, door, crates, rug and lamps.</summary>
    public static void Paint(Vector2 half, Vector2 door)
    {
        var room = new GameObject("Room").transform;
        var floor = new List<Engine.Rendering.SpriteShape> { Box(0f, 0f, half.X * 2f, half.Y * 2f, Floor) };
        // The tile counts are fixed, not derived from half: 19 columns one unit apart and 9 rows
        // 1.02 apart fill a 19 by 9.2 floor, which is half = (9.5, 4.6). Another room size needs
        // other counts. Only cells with an even x + y get a lighter tile, so the base box shows
        // through as the dark squares.
        for (int x = 0; x < 19; x++)
            for (int y = 0; y < 9; y++)
                if ((x + y) % 2 == 0) floor.Add(Box(-half.X + 0.5f + x, -half.Y + 0.5f + y * 1.02f, 0.96f, 0.96f, Light(Floor, 0.06f), 0.08f));
        Piece(room, "Floor", Vector2.Zero, floor, "Background", 0);
        Piece(room, "Rug", new Vector2(1.5f, -0.8f), [Oval(0f, 0f, 6.5f, 2.6f, Palette.Purple with { A = 0.55f }), Ring(0f, 0f, 6.5f, 2.6f, Palette.GoldLight, 0.12f)], "Background", 1);
        // The back wall is tall, the others a thick rim.
        Piece(room, "BackWall", new Vector2(0f, half.Y + 0.9f), [Box(0f, 0f, half.X * 2f + 1.2f, 1.8f, Wall), Box(0f, -0.85f, half.X * 2f + 1.2f, 0.14f, Dark(Wall, 0.35f))], "Background", 2);
        Piece(room, "FrontWall", new Vector2(0f, -half.Y - 0.3f), [Box(0f, 0f, half.X * 2f + 1.2f, 0.6f, Wall)], "Foreground", 0);
        // With half.Y = 4.6 a side wall is 11 high around y = 0.3, so it runs from -5.2, level
        // with the front wall's lower edge, to 5.8, overlapping the back wall and closing the
        // corners.
        Piece(room, "LeftWall", new Vector2(-half.X - 0.3f, 0.3f), [Box(0f, 0f, 0.6f, half.Y * 2f + 1.8f, Wall)], "Foreground", 0);
        Piece(room, "RightWall", new Vector2(half.X + 0.3f, 0.3f), [Box(0f, 0f, 0.6f, half.Y * 2f + 1.8f, Wall)], "Foreground", 0);
        // Only door.X is used; the height comes from half.Y so that the door stays on the back
        // wall. Order 3 draws it over the wall's order 2.
        Piece(room, "Door", new Vector2(door.X, half.Y + 0.75f),
            [Box(0f, 0f, 1.9f, 1.9f, Ink, 0.2f), Box(0f, -0.05f, 1.6f, 1.7f, Palette.GoldLight with { A = 0.85f }, 0.14f), Frame(0f, 0f, 1.9f, 1.9f, Palette.Gold, 0.12f, 0.2f)], "Background", 3);
        var lamp = new GameObject("DoorLight");
        lamp.transform.SetParent(room, false);
        lamp.transform.Position = new Vector3(door.X, half.Y - 0.4f, 0f);
        var light = lamp.AddComponent<Engine.Lighting.Light2D>();
        light.Color = Palette.GoldLight;
        light.PointLightInnerRadius = 0.5f;
        light.PointLightOuterRadius = 4f;
        light.Intensity = 0.8f;
        // These spots are fixed numbers chosen within the 9.5 by 4.6 half room and do not follow
        // half.
        foreach (var (x, y) in new[] { (-1.5f, 3.7f), (-0.1f, 3.7f), (8.2f, 2.2f), (-8.3f, 1.2f), (-8.3f, 0.1f), (8.1f, -0.8f) })
            Piece(room, "Crate", new Vector2(x, y), CrateShapes(), "Characters", 1);
        Piece(room, "Sign", new Vector2(-4f, half.Y + 1.05f), [Box(0f, 0f, 4.2f, 0.9f, Palette.NightDeep, 0.2f), Frame(0f, 0f, 4.2f, 0.9f, Palette.Teal, 0.08f, 0.2f),
            Box(-1.2f, 0f, 0.5f, 0.5f, Palette.Green, 0.25f), Box(0f, 0f, 0.5f, 0.5f, Palette.Orange, 0.25f), Box(1.2f, 0f, 0.5f, 0.5f, Palette.Pink, 0.25f)], "Background", 3);
    }

    /// <summary>Solid walls around the room, so the player's crewmate stays inside.</summary>
    public static void Walls(Vector2 half)
    {
        // Each box is one unit thick and centred half a unit outside the room, so its inner face
        // lies exactly on the edge: the top one is centred at 5.1 and starts at 4.6. The extra 2
        // in length makes neighbours overlap at the corners, leaving no gap to slip through.
        foreach (var (name, at, size) in new[]
        {
            ("WallTop", new Vector2(0f, half.Y + 0.5f), new Vector2(half.X * 2f + 2f, 1f)),
            ("WallBottom", new Vector2(0f, -half.Y - 0.5f), new Vector2(half.X * 2f + 2f, 1f)),
            ("WallLeft", new Vector2(-half.X - 0.5f, 0f), new Vector2(1f, half.Y * 2f + 2f)),
            ("WallRight", new Vector2(half.X + 0.5f, 0f), new Vector2(1f, half.Y * 2f + 2f)),
        })
        {
            var wall = new GameObject(name);
            wall.transform.Position = new Vector3(at, 0f);
            wall.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
            wall.AddComponent<BoxCollider2D>().Size = size;
        }
    }

    /// <summary>
    /// Returns a new list on each call, back to front: shadow, dark outline, face, then two
    /// crossing planks. The shadow reaches y = -0.65 and the outline -0.55, so a thin strip shows
    /// below the crate.
    /// </summary>
    private static List<Engine.Rendering.SpriteShape> CrateShapes() =>
    [
        Oval(0f, -0.5f, 1.3f, 0.3f, new Color(0f, 0f, 0f, 0.25f)),
        Box(0f, 0f, 1.2f, 1.1f, Ink, 0.1f),
        Box(0f, 0.02f, 1.06f, 0.96f, Crate, 0.08f),
        Box(0f, 0.02f, 1.06f, 0.12f, Dark(Crate, 0.25f)),
        Box(0f, 0.02f, 0.12f, 0.96f, Dark(Crate, 0.25f)),
    ];
}
