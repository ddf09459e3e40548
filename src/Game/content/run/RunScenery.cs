/*
 * Builds the run level's scenery as lists of sprite shapes, which are handed to Piece together
 * with a parent, a place and a sorting order. Sky and Backdrops are laid out round a view centre,
 * while Ground and Street hang their pieces on the carrier and so move with it. Backdrops goes
 * through Layer, which draws one tile, repeats it and leaves the motion to a RunParallax. The
 * private drawers return shapes in local units with the ground at y 0. Random choices come from
 * seeded generators, so adding, removing or reordering a draw changes everything drawn after it
 * from the same generator.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Game.Content.Rigs;
using static Game.Content.Levels.LevelPaint;
using Color = Engine.Rendering.Color;

namespace Game.Content.Run;

/// <summary>
/// What the run level shows around its obstacles: a still night sky with the moon and stars round
/// the view; two backdrop layers that trail the street (a far skyline at an eighth of its speed,
/// houses and trees at two fifths), and on the carrier itself the pavement with its joints and the
/// road's dashes, and street lamps, hedges and benches along the way, so the speed shows.
/// </summary>
public static class RunScenery
{
    /// <summary>Half the width the still sky covers round the view's centre (a 21:9 window at size 5 needs 12).</summary>
    public const float SkyHalfWidth = 18f;

    /// <summary>Tile widths of the two backdrop layers.</summary>
    public const float FarTile = 30f, MidTile = 28f;

    private static readonly Color SkyTop = Hex("#101536"), SkyLow = Hex("#283575");
    private static readonly Color Moon = Hex("#FFF2C2"), Star = Hex("#E8EEFF");
    private static readonly Color Pavement = Hex("#3A4277"), Curb = Hex("#6E7BC0"), Road = Hex("#1B2048");

    /// <summary>The still sky round a view centred at (x, y) with a half height.</summary>
    public static void Sky(Transform parent, Vector2 centre, float halfHeight, int seed)
    {
        var sky = new List<SpriteShape>();
        const int bands = 14;
        // The top lies one unit above the view and the bottom half a unit below the ground line.
        // Stars are placed between 2.5 and this top, so the view must reach well above 2.5.
        float top = centre.Y + halfHeight + 1f, bottom = -0.5f;
        for (int i = 0; i < bands; i++)
        {
            float y0 = bottom + (top - bottom) * i / bands, y1 = bottom + (top - bottom) * (i + 1) / bands;
            // Each band is 0.02 taller than its share, so neighbours overlap and no seam shows.
            // Dividing by bands - 1 makes the ends exact: band 0 is SkyLow and band 13 is SkyTop.
            sky.Add(Box(0f, (y0 + y1) * 0.5f, SkyHalfWidth * 2f, y1 - y0 + 0.02f, Color.Lerp(SkyLow, SkyTop, i / (bands - 1f))));
        }
        var random = new Random(seed);
        for (int i = 0; i < 70; i++)
        {
            float size = 0.04f + (float)random.NextDouble() * 0.07f;
            float x = ((float)random.NextDouble() * 2f - 1f) * SkyHalfWidth;
            float y = 2.5f + (float)random.NextDouble() * (top - 2.5f);
            sky.Add(Oval(x, y, size, size, Star with { A = 0.4f + (float)random.NextDouble() * 0.6f }));
        }
        // The moon's place scales with the view: a half height of 5 puts it 5.75 right of the
        // centre and 3 above it. Its x leaves out centre.X, which the whole piece's position adds,
        // while its y includes centre.Y because the piece stands at y 0.
        var moon = new Vector2(halfHeight * 1.15f, centre.Y + halfHeight * 0.6f);
        sky.Add(Oval(moon.X, moon.Y, 3.2f, 3.2f, Moon with { A = 0.05f }));
        sky.Add(Oval(moon.X, moon.Y, 2.2f, 2.2f, Moon with { A = 0.1f }));
        sky.Add(Oval(moon.X, moon.Y, 1.5f, 1.5f, Moon));
        sky.Add(Oval(moon.X - 0.28f, moon.Y + 0.2f, 0.36f, 0.36f, Hex("#EADBA6")));
        sky.Add(Oval(moon.X + 0.3f, moon.Y - 0.28f, 0.22f, 0.22f, Hex("#EADBA6")));
        Piece(parent, "Sky", new Vector2(centre.X, 0f), sky, "Background", -50);
    }

    /// <summary>The far skyline and the near houses, trailing the carrier, round a view centred at x.</summary>
    public static void Backdrops(Transform parent, Transform carrier, float centreX, int seed)
    {
        // Both layers share this generator, and Layer draws at once, so the skyline takes its
        // numbers first and a change to its draws also changes the houses.
        var random = new Random(seed);
        Layer(parent, carrier, "Skyline", centreX, FarTile, 0.12f, -30, () => Skyline(random));
        Layer(parent, carrier, "Houses", centreX, MidTile, 0.4f, -20, () => Houses(random));
    }

    /// <summary>The pavement and the road on the carrier, from one x to another, in pieces of 16 units.</summary>
    public static void Ground(Transform carrier, float from, float to)
    {
        for (float x = from; x < to; x += 16f)
        {
            // The last piece is cut to what is left: from 0 to 40 gives widths 16, 16 and 8.
            // Nothing is drawn when to is not above from.
            float w = MathF.Min(16f, to - x);
            var shapes = new List<SpriteShape>
            {
                Box(w * 0.5f, -1.6f, w + 0.02f, 3.2f, Road),
                Box(w * 0.5f, -0.45f, w + 0.02f, 0.9f, Pavement),
                Box(w * 0.5f, -0.05f, w + 0.02f, 0.1f, Curb),
                Box(w * 0.5f, -0.93f, w + 0.02f, 0.08f, Dark(Pavement, 0.35f)),
            };
            // Joints restart at each piece's left edge and still keep an even pitch across pieces,
            // because 16 is a multiple of 2.
            for (float j = 0f; j < w; j += 2f) shapes.Add(Box(j + 0.02f, -0.5f, 0.05f, 0.78f, Dark(Pavement, 0.25f)));
            for (float d = 0.5f; d < w; d += 3f) shapes.Add(Box(d + 0.6f, -2.05f, 1.2f, 0.1f, Hex("#E8C65A") with { A = 0.8f }, 0.03f));
            Piece(carrier, "Ground", new Vector2(x, 0f), shapes, "Background", -5);
        }
    }

    /// <summary>Lamps, hedges, benches and bins along the street on the carrier, from one x to another.</summary>
    public static void Street(Transform carrier, float from, float to, int seed)
    {
        // Mixing the seed gives the street a sequence of its own even when the backdrops are given
        // the same seed.
        var random = new Random(seed * 7 + 1);
        for (float x = from; x < to; x += 14f) Piece(carrier, "Lamp", new Vector2(x, 0f), Lamp(), "Characters", 1);
        // The gap is drawn after the prop, from 5 up to 11 units between left edges. The widest
        // prop, a hedge, stays within 3 units, so props cannot overlap each other.
        for (float x = from + 4f; x < to; x += 5f + (float)random.NextDouble() * 6f)
        {
            var shapes = random.Next(3) switch
            {
                0 => Hedge(random),
                1 => Bench(),
                _ => Bin(),
            };
            Piece(carrier, "Prop", new Vector2(x, 0f), shapes, "Characters", 0);
        }
    }

    /// <summary>
    /// Lays three copies of a tile from 1.5 tiles left of the centre to 1.5 right. RunParallax's
    /// wrapped shift stays under one tile either way, so at least half a tile remains on each side:
    /// 14 units for the houses, enough for the 12 a 21:9 window needs. A narrower tile must still
    /// be at least twice the view's half width.
    /// </summary>
    private static void Layer(Transform parent, Transform carrier, string name, float centreX, float tile, float factor, int order, Func<List<SpriteShape>> draw)
    {
        var layer = new GameObject(name);
        layer.transform.SetParent(parent, false);
        layer.transform.LocalPosition = new Vector3(centreX - tile * 1.5f, 0f, 0f);
        // Drawn once and shared by the copies: they must be identical, or the picture would jump
        // when the shift wraps.
        var shapes = draw();
        // Three copies of one tile: whatever the wrap, they cover the view.
        for (int i = 0; i < 3; i++) Piece(layer.transform, name + i, new Vector2(i * tile, 0f), shapes, "Background", order);
        var follow = layer.AddComponent<RunParallax>();
        follow.carrier = carrier;
        follow.factor = factor;
        // Must equal the spacing of the copies, since the wrap moves by this width. With a factor
        // of 0.4 and a tile of 28, a carrier travel of -100 gives -40, wrapped to -12.
        follow.tileWidth = tile;
    }

    private static List<SpriteShape> Skyline(Random random)
    {
        var shapes = new List<SpriteShape>();
        var body = Hex("#1C2254");
        // The last building may start just before the tile's end and run up to 3.6 units into the
        // next copy; the shared body colour merges the two outlines.
        for (float x = 0f; x < FarTile;)
        {
            float w = 1.4f + (float)random.NextDouble() * 2.2f, h = 2.2f + (float)random.NextDouble() * 4f;
            float cx = x + w * 0.5f;
            shapes.Add(Box(cx, h * 0.5f, w, h, body));
            if (random.Next(3) == 0) shapes.Add(Box(cx, h + 0.35f, 0.08f, 0.7f, body));
            for (float wy = 0.6f; wy < h - 0.4f; wy += 0.6f)
                for (float wx = x + 0.3f; wx < x + w - 0.3f; wx += 0.45f)
                    if (random.Next(4) == 0) shapes.Add(Box(wx + 0.1f, wy, 0.18f, 0.24f, Hex("#F5D76E") with { A = 0.55f }));
            x += w + 0.1f + (float)random.NextDouble() * 0.6f;
        }
        return shapes;
    }

    private static List<SpriteShape> Houses(Random random)
    {
        var shapes = new List<SpriteShape>();
        Color[] walls = [Hex("#2E3A80"), Hex("#34408C"), Hex("#293374")];
        // Starting nothing within 3 units of the end limits the overrun: a house is at most 4.2
        // wide, so its wall ends before 29.2 on a tile of 28.
        for (float x = 0.5f; x < MidTile - 3f;)
        {
            if (random.Next(3) == 0)
            {
                // A round tree.
                float r = 0.9f + (float)random.NextDouble() * 0.6f;
                shapes.Add(Box(x + r, 0.9f, 0.3f, 1.8f, Hex("#2A2150")));
                // The crown's lower edge is at 1.9 - 0.3r, between 1.63 and 1.45 for the radii
                // drawn, so it always covers the top of the 1.8 high trunk.
                shapes.Add(Oval(x + r, 1.9f + r * 0.6f, r * 2f, r * 1.8f, Hex("#1E4B5A")));
                shapes.Add(Oval(x + r - r * 0.3f, 2.1f + r * 0.7f, r * 0.9f, r * 0.7f, Hex("#2A6270")));
                x += r * 2f + 0.6f;
                continue;
            }
            float w = 2.6f + (float)random.NextDouble() * 1.6f, h = 2f + (float)random.NextDouble() * 1.2f;
            var wall = walls[random.Next(walls.Length)];
            shapes.Add(Box(x + w * 0.5f, h * 0.5f, w, h, wall));
            shapes.Add(Poly(Hex("#4A2F6E"), new(x - 0.25f, h), new(x + w + 0.25f, h), new(x + w * 0.5f, h + 1.2f)));
            shapes.Add(Box(x + w * 0.72f, h + 0.7f, 0.34f, 0.8f, Hex("#4A2F6E")));
            // Gives two windows, or three once the wall is wider than 3.25; the limit keeps the
            // last one inside the wall.
            for (float wx = x + 0.45f; wx < x + w - 0.6f; wx += 1.1f)
            {
                bool lit = random.Next(3) != 0;
                shapes.Add(Box(wx + 0.3f, h * 0.6f, 0.62f, 0.62f, Ink with { A = 0.7f }, 0.05f));
                shapes.Add(Box(wx + 0.3f, h * 0.6f, 0.52f, 0.52f, lit ? Hex("#FFD86B") : Hex("#1B2150"), 0.04f));
                shapes.Add(Box(wx + 0.3f, h * 0.6f, 0.05f, 0.52f, Ink with { A = 0.6f }));
            }
            x += w + 0.8f + (float)random.NextDouble() * 1.2f;
        }
        // A low fence in front of the houses.
        shapes.Add(Box(MidTile * 0.5f, 0.55f, MidTile, 0.08f, Hex("#3F4C96")));
        // The tile is a whole number of 0.5 steps, so the pickets keep their spacing into the next
        // copy: the last stands at 27.7, the next at 28.2.
        for (float fx = 0.2f; fx < MidTile; fx += 0.5f) shapes.Add(Box(fx, 0.4f, 0.1f, 0.8f, Hex("#3F4C96"), 0.03f));
        return shapes;
    }

    /// <summary>
    /// The post stands at x 0 and the arm reaches right, so the head, its halos and the pool of
    /// light on the ground all centre on 0.62.
    /// </summary>
    private static List<SpriteShape> Lamp()
    {
        var warm = Hex("#FFE9A0");
        return
        [
            Oval(0.62f, 0f, 2.2f, 0.4f, warm with { A = 0.14f }),
            Box(0f, 2.1f, 0.22f, 4.2f, Ink, 0.06f),
            Box(0f, 2.1f, 0.12f, 4.1f, Hex("#49527F")),
            Box(0.3f, 4.2f, 0.8f, 0.12f, Hex("#49527F"), 0.04f),
            Oval(0.62f, 3.85f, 1.5f, 1.3f, warm with { A = 0.07f }),
            Oval(0.62f, 3.88f, 0.9f, 0.8f, warm with { A = 0.12f }),
            Poly(Ink, new(0.38f, 4.18f), new(0.86f, 4.18f), new(0.76f, 3.98f), new(0.48f, 3.98f)),
            Oval(0.62f, 3.95f, 0.34f, 0.2f, warm),
            Box(0f, 0.1f, 0.4f, 0.2f, Ink, 0.05f),
        ];
    }

    /// <summary>
    /// Takes one more number from the street's generator than a bench or bin does, so turning one
    /// prop into another shifts the rest of the street. The ovals scale with the width and stay
    /// within it.
    /// </summary>
    private static List<SpriteShape> Hedge(Random random)
    {
        float w = 1.6f + (float)random.NextDouble() * 1.4f;
        var green = Hex("#2F7A58");
        return
        [
            Box(w * 0.5f, 0.35f, w, 0.7f, Dark(green, 0.25f), 0.3f),
            Oval(w * 0.25f, 0.62f, w * 0.55f, 0.6f, green),
            Oval(w * 0.62f, 0.7f, w * 0.6f, 0.66f, green),
            Oval(w * 0.45f, 0.8f, w * 0.3f, 0.28f, Hex("#4FA070")),
        ];
    }

    private static List<SpriteShape> Bench() =>
    [
        Box(0.2f, 0.25f, 0.1f, 0.5f, Ink),
        Box(1.4f, 0.25f, 0.1f, 0.5f, Ink),
        Box(0.8f, 0.5f, 1.6f, 0.14f, Hex("#B9784A"), 0.04f),
        Box(0.8f, 0.82f, 1.6f, 0.12f, Hex("#B9784A"), 0.04f),
        Box(0.25f, 0.68f, 0.08f, 0.36f, Ink),
        Box(1.35f, 0.68f, 0.08f, 0.36f, Ink),
    ];

    private static List<SpriteShape> Bin() =>
    [
        Box(0.3f, 0.38f, 0.56f, 0.76f, Ink, 0.08f),
        Box(0.3f, 0.38f, 0.48f, 0.68f, Hex("#3E8E6A"), 0.06f),
        Box(0.3f, 0.8f, 0.64f, 0.12f, Hex("#2F6E52"), 0.04f),
        Box(0.3f, 0.4f, 0.06f, 0.5f, Hex("#57B08A")),
    ];

    private static Color Hex(string hex) => Art.Hex(hex);
}
