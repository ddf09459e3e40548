/*
 * Covers the map with chunk-sized floor pieces, then lays a separate piece over the waiting room.
 * Build cuts the map into chunks, asks Pattern for the shapes of each one around its own centre,
 * and hands them to Piece to be placed. One random generator runs through all these calls, so the
 * order in which chunks are built is part of the result: changing it moves the scattered patches
 * on the soil and default floors.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using static Game.Content.Levels.LevelPaint;

namespace Game.Content.Levels;

/// <summary>
/// The floors of a level: the whole map in the theme's pattern (the walls are drawn over it), then
/// the waiting room in its own pattern with a painted border. Patterns are seeded by the map, so a
/// level looks the same every night.
/// </summary>
internal static class LevelFloors
{
    /// <summary>Side of a floor chunk in units (a multiple of every pattern's repeat), so what is out of view is not drawn.</summary>
    public const int Chunk = 12;

    /// <summary>Builds the floor pieces under a parent.</summary>
    public static void Build(Transform parent, LevelMap map, LevelTheme theme)
    {
        // The seed hashes the map's File text exactly as given, so a renamed file gets a different
        // scatter.
        var random = new Random(StableSeed(map.File));
        // Lower-left corner of the map, which is centred on the world origin; x and y below count
        // up from here.
        var origin = new Vector2(-map.Width / 2f, -map.Height / 2f);
        for (int x = 0; x < map.Width; x += Chunk)
        {
            for (int y = 0; y < map.Height; y += Chunk)
            {
                // The last column and row of chunks are trimmed to the map: a width of 40 gives
                // three chunks of 12 and one of 4.
                var size = new Vector2(Math.Min(Chunk, map.Width - x), Math.Min(Chunk, map.Height - y));
                var centre = origin + new Vector2(x, y) + size / 2f;
                Piece(parent, "Floor", centre, Pattern(theme.Pattern, Vector2.Zero, size, theme.Floor, theme.FloorAlt, random), "Background", 0);
            }
        }
        var (min, max) = map.WaitingRoomWorld();
        // A map without waiting cells answers two equal corners, so there is no second piece to
        // build.
        if (max.X <= min.X) return;
        var room = max - min;
        var shapes = Pattern(theme.WaitingPattern, Vector2.Zero, room, theme.Waiting, theme.WaitingAlt, random);
        // The border is half a unit smaller than the room each way, which keeps it inside the
        // room's edge.
        shapes.Add(Frame(0f, 0f, room.X - 0.5f, room.Y - 0.5f, Alpha(theme.Accent, 0.55f), 0.12f, 0.3f));
        // Order 2 puts this piece over the floor chunks, which use order 0 in the same layer.
        Piece(parent, "WaitingFloor", (min + max) / 2f, shapes, "Background", 2);
    }

    /// <summary>
    /// Takes the centre and size of an area and answers its shapes, starting with a plain fill that
    /// the pattern's details are added to. Only Soil and the default case draw from the generator;
    /// the others depend on size alone.
    /// </summary>
    private static List<SpriteShape> Pattern(FloorPattern pattern, Vector2 at, Vector2 size, Color floor, Color alt, Random random)
    {
        var shapes = new List<SpriteShape> { Box(at.X, at.Y, size.X, size.Y, floor) };
        float left = at.X - size.X / 2f, bottom = at.Y - size.Y / 2f;
        switch (pattern)
        {
            case FloorPattern.Checker:
                // Squares are 2 units wide, so a full chunk holds 6 by 6. That even count lets the
                // alternation, which restarts in each chunk, carry on unbroken into the next.
                for (int x = 0; x < size.X / 2; x++)
                    for (int y = 0; y < size.Y / 2; y++)
                        if ((x + y) % 2 == 0) shapes.Add(Box(left + x * 2 + 1, bottom + y * 2 + 1, 1.96f, 1.96f, alt, 0.06f));
                break;
            case FloorPattern.Planks:
                for (int y = 0; y < size.Y / 2; y++)
                {
                    float rowY = bottom + y * 2f;
                    shapes.Add(Box(at.X, rowY, size.X, 0.07f, Dark(floor, 0.25f)));
                    // Shifts the joints by row in a cycle of three (0, 1.7, 3.4, then 0 again), so
                    // neighbouring rows don't line up.
                    float start = (y % 3) * 1.7f;
                    for (float x = start; x < size.X; x += 5f)
                        shapes.Add(Box(left + x, rowY + 1f, 0.07f, 2f, Dark(floor, 0.2f)));
                    // The tint is 1.9 high in a 2-unit row, which leaves the dark seams above and
                    // below it uncovered.
                    if (y % 2 == 1) shapes.Add(Box(at.X, rowY + 1f, size.X, 1.9f, Alpha(alt, 0.5f)));
                }
                break;
            case FloorPattern.Tiles:
                // The bound is inclusive so that the far edge gets a line too: a size of 12 gives
                // 7 lines.
                for (int x = 0; x <= size.X / 2; x++) shapes.Add(Box(left + x * 2f, at.Y, 0.08f, size.Y, Dark(floor, 0.18f)));
                for (int y = 0; y <= size.Y / 2; y++) shapes.Add(Box(at.X, bottom + y * 2f, size.X, 0.08f, Dark(floor, 0.18f)));
                for (int x = 0; x < size.X / 2; x++)
                    for (int y = 0; y < size.Y / 2; y++)
                        if ((x * 7 + y * 3) % 5 == 0) shapes.Add(Box(left + x * 2 + 1, bottom + y * 2 + 1, 1.8f, 1.8f, alt, 0.1f));
                break;
            case FloorPattern.Carpet:
                for (int x = 0; x < size.X / 3; x++)
                    for (int y = 0; y < size.Y / 3; y++)
                        shapes.Add(Poly(alt, Diamond(left + x * 3 + 1.5f, bottom + y * 3 + 1.5f, 0.7f)));
                break;
            case FloorPattern.Soil:
                // One patch per 18 square units, rounded up: a full chunk of 144 gets 8. Only the
                // centres are kept within the area.
                for (int i = 0; i < size.X * size.Y / 18; i++)
                {
                    float x = left + (float)random.NextDouble() * size.X, y = bottom + (float)random.NextDouble() * size.Y;
                    float w = 0.8f + (float)random.NextDouble() * 1.6f;
                    shapes.Add(Oval(x, y, w, w * 0.6f, alt));
                }
                for (int i = 0; i < size.X * size.Y / 30; i++)
                {
                    float x = left + (float)random.NextDouble() * size.X, y = bottom + (float)random.NextDouble() * size.Y;
                    shapes.Add(Poly(new Color(0.3f, 0.55f, 0.25f), new(x - 0.2f, y), new(x - 0.05f, y + 0.35f), new(x, y), new(x + 0.08f, y + 0.4f), new(x + 0.2f, y)));
                }
                break;
            default:
                // Starts at 4 and stops short of the size, so a full chunk has lines at 4 and 8
                // and none on its edges.
                for (int x = 4; x < size.X; x += 4) shapes.Add(Box(left + x, at.Y, 0.06f, size.Y, Dark(floor, 0.15f)));
                for (int y = 4; y < size.Y; y += 4) shapes.Add(Box(at.X, bottom + y, size.X, 0.06f, Dark(floor, 0.15f)));
                for (int i = 0; i < size.X * size.Y / 40; i++)
                {
                    float x = left + (float)random.NextDouble() * size.X, y = bottom + (float)random.NextDouble() * size.Y;
                    float w = 0.6f + (float)random.NextDouble() * 1.8f;
                    shapes.Add(Oval(x, y, w, w * 0.5f, Alpha(alt, 0.8f)));
                }
                break;
        }
        return shapes;
    }

    /// <summary>A seed from a text that is the same on every run (string hashes are not).</summary>
    public static int StableSeed(string text)
    {
        // Xor then multiply, as in FNV-1a but over UTF-16 units. It relies on uint multiplication
        // wrapping around.
        uint hash = 2166136261;
        foreach (char c in text) hash = (hash ^ c) * 16777619;
        // Clearing the top bit keeps the seed from being negative.
        return (int)(hash & 0x7FFFFFFF);
    }

    /// <summary>
    /// The corners go round in order (top, right, bottom, left), so the outline doesn't cross
    /// itself.
    /// </summary>
    private static Vector2[] Diamond(float x, float y, float r) => [new(x, y + r), new(x + r, y), new(x, y - r), new(x - r, y)];
}
