/*
 * Builds the simulated ads' pictures from vector shapes. Each public method lists its shapes from
 * back to front and hands them to Sprite.FromShapes under a name; Icon and Media add the
 * advertiser's symbol last, through Glyph, so that it lies on top. Coordinates are centred on (0,
 * 0) with y pointing up, and the pictures stay within about half a unit of the centre. The class
 * keeps no state beyond two constant colours.
 */
using System.Numerics;
using Engine.Rendering;

namespace Platform.JavaBridge.NativeAdLibrary.Views;

/// <summary>The pictures of the simulated ads: each advertiser's rounded icon and the large picture of an ad's media area.</summary>
internal static class NativeAdArt
{
    private static readonly Color Ink = new(0.12f, 0.13f, 0.31f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.35f);

    /// <summary>The advertiser's app icon: a rounded square in its colours with its glyph in white.</summary>
    public static Sprite Icon(NativeCreative creative)
    {
        // The three boxes shrink and shift to form a raised tile. Deep spans y from -0.45 to 0.45
        // and Face from -0.37 to 0.43, so 0.08 of Deep shows below Face but only 0.02 above it.
        // The Ink box sits 0.02 lower and leaves a dark rim that is thicker at the bottom.
        var parts = new List<SpriteShape>
        {
            Box(0, -0.02f, 0.96f, 0.96f, Ink, 0.24f),
            Box(0, 0, 0.9f, 0.9f, creative.Deep, 0.22f),
            Box(0, 0.03f, 0.84f, 0.8f, creative.Face, 0.2f),
            new(ShapeKind.Circle, new Vector2(-0.22f, 0.24f), new Vector2(0.22f, 0.12f), Shine) { Rotation = 30f },
        };
        parts.AddRange(Glyph(creative.Glyph, Color.White, 0.62f));
        // The name carries only the glyph, not the colours. It tells advertisers apart because
        // NativeCreative.All gives each one a different glyph; two creatives sharing a glyph would
        // share a name.
        return Sprite.FromShapes("NativeAd/Icon/" + creative.Glyph, parts);
    }

    /// <summary>The media picture: the glyph large on the advertiser's colour among soft circles.</summary>
    public static Sprite Media(NativeCreative creative)
    {
        // These circles and the glyph are white and the picture has no background of its own.
        // NativeAdCard puts it on a panel coloured with the creative's Face, which makes them
        // visible.
        var soft = new Color(1f, 1f, 1f, 0.18f);
        var parts = new List<SpriteShape>
        {
            new(ShapeKind.Circle, new Vector2(-0.32f, 0.26f), new Vector2(0.34f), soft),
            new(ShapeKind.Circle, new Vector2(0.26f, -0.25f), new Vector2(0.44f), soft),
            new(ShapeKind.Circle, new Vector2(0.3f, 0.3f), new Vector2(0.14f), soft),
            new(ShapeKind.Circle, new Vector2(0f, -0.02f), new Vector2(0.62f), new Color(1f, 1f, 1f, 0.22f)),
        };
        parts.AddRange(Glyph(creative.Glyph, Color.White, 0.5f));
        return Sprite.FromShapes("NativeAd/Media/" + creative.Glyph, parts);
    }

    /// <summary>The ad-choices mark: a blue play-shaped tab with an "i" in a ring.</summary>
    public static Sprite AdChoices()
    {
        var blue = new Color(0.11f, 0.6f, 0.95f);
        // The "i" is a stem from y -0.13 to 0.05 with a dot from 0.06 to 0.14, both centred on the
        // ring at x -0.2. Moving the ring means moving these two as well.
        return Sprite.FromShapes("NativeAd/AdChoices",
        [
            Box(0f, 0f, 0.96f, 0.72f, Color.White, 0.2f),
            Poly(blue, P(0.08f, 0.24f), P(0.42f, 0f), P(0.08f, -0.24f)),
            new(ShapeKind.Circle, new Vector2(-0.2f, 0f), new Vector2(0.42f), blue) { Filled = false, Thickness = 0.07f },
            Box(-0.2f, -0.04f, 0.07f, 0.18f, blue, 0.03f),
            new(ShapeKind.Circle, new Vector2(-0.2f, 0.1f), new Vector2(0.08f), blue),
        ]);
    }

    /// <summary>A chevron pointing down (the collapse button of a banner at the bottom) or up.</summary>
    public static Sprite Chevron(bool down)
    {
        // The sign mirrors both the offsets and the rotations. For down, each arm reaches about
        // 0.2 from its centre along x and y, so the two meet near x 0, y -0.18, with their outer
        // ends higher; for up, the meeting point is near y 0.18.
        float d = down ? 1f : -1f;
        return Sprite.FromShapes(down ? "NativeAd/ChevronDown" : "NativeAd/ChevronUp",
        [
            new(ShapeKind.Capsule, new Vector2(-0.17f, 0.02f * d), new Vector2(0.16f, 0.56f), Color.White) { Rotation = 45f * d },
            new(ShapeKind.Capsule, new Vector2(0.17f, 0.02f * d), new Vector2(0.16f, 0.56f), Color.White) { Rotation = -45f * d },
        ]);
    }

    /// <summary>A white cross (close buttons).</summary>
    public static Sprite Cross() => Sprite.FromShapes("NativeAd/Cross",
    [
        new(ShapeKind.Capsule, Vector2.Zero, new Vector2(0.16f, 0.7f), Color.White) { Rotation = 45f },
        new(ShapeKind.Capsule, Vector2.Zero, new Vector2(0.16f, 0.7f), Color.White) { Rotation = -45f },
    ]);

    /// <summary>
    /// Draws a glyph at full size in colour c, then shrinks it about the centre by scale, so one
    /// set of coordinates serves both the icon (0.62) and the media picture (0.5).
    /// </summary>
    private static IEnumerable<SpriteShape> Glyph(CreativeGlyph glyph, Color c, float scale)
    {
        // Heart has no arm of its own: the last arm draws it, from two circles and a triangle. A
        // glyph newly added to the enum would also come out as a heart until it gets an arm here.
        var parts = glyph switch
        {
            CreativeGlyph.Leaf => new[]
            {
                new SpriteShape(ShapeKind.Circle, new Vector2(0.02f, 0.04f), new Vector2(0.5f, 0.86f), c) { Rotation = -35f },
                new SpriteShape(ShapeKind.Capsule, new Vector2(-0.2f, -0.3f), new Vector2(0.08f, 0.34f), c) { Rotation = -35f },
            },
            CreativeGlyph.Star => [Poly(c, StarPoints(0.48f, 0.21f))],
            CreativeGlyph.Cup => new[]
            {
                Box(-0.06f, -0.06f, 0.6f, 0.56f, c, 0.12f),
                new SpriteShape(ShapeKind.Circle, new Vector2(0.3f, 0f), new Vector2(0.3f), c) { Filled = false, Thickness = 0.08f },
                new SpriteShape(ShapeKind.Capsule, new Vector2(-0.18f, 0.38f), new Vector2(0.08f, 0.2f), c),
                new SpriteShape(ShapeKind.Capsule, new Vector2(0.04f, 0.4f), new Vector2(0.08f, 0.24f), c),
            },
            CreativeGlyph.Bolt => [Poly(c, P(0.1f, 0.5f), P(-0.3f, -0.04f), P(-0.02f, -0.04f), P(-0.12f, -0.5f), P(0.3f, 0.06f), P(0.02f, 0.06f))],
            CreativeGlyph.Gem => new[]
            {
                Poly(c, P(-0.44f, 0.14f), P(-0.24f, 0.4f), P(0.24f, 0.4f), P(0.44f, 0.14f), P(0f, -0.44f)),
                Poly(new Color(1f, 1f, 1f, 0.55f), P(-0.44f, 0.14f), P(0.44f, 0.14f), P(0f, -0.44f)),
            },
            CreativeGlyph.Crown => new[]
            {
                Poly(c, P(-0.44f, -0.26f), P(-0.44f, 0.26f), P(-0.22f, 0.02f), P(0f, 0.38f), P(0.22f, 0.02f), P(0.44f, 0.26f), P(0.44f, -0.26f)),
                Box(0f, -0.34f, 0.88f, 0.12f, c, 0.04f),
            },
            _ => new[]
            {
                new SpriteShape(ShapeKind.Circle, new Vector2(-0.19f, 0.12f), new Vector2(0.46f), c),
                new SpriteShape(ShapeKind.Circle, new Vector2(0.19f, 0.12f), new Vector2(0.46f), c),
                Poly(c, P(-0.41f, 0.06f), P(0.41f, 0.06f), P(0f, -0.42f)),
            },
        };
        // Corner radius and thickness shrink along with offset and size, or small glyphs would
        // look rounder and heavier. At 0.62 the cup's 0.6 wide body becomes 0.372 and its 0.12
        // radius 0.0744. Rotation needs no scaling, and Points is null for shapes that aren't
        // polygons.
        return parts.Select(p => p with
        {
            Offset = p.Offset * scale,
            Size = p.Size * scale,
            CornerRadius = p.CornerRadius * scale,
            Thickness = p.Thickness * scale,
            Points = p.Points?.Select(q => q * scale).ToArray(),
        });
    }

    /// <summary>
    /// The position is the box's centre, not a corner.
    /// </summary>
    private static SpriteShape Box(float x, float y, float w, float h, Color c, float radius) =>
        new(ShapeKind.RoundedRectangle, new Vector2(x, y), new Vector2(w, h), c) { CornerRadius = radius };

    /// <summary>
    /// The vertices are already placed in the picture's coordinates, so the offset stays zero.
    /// </summary>
    private static SpriteShape Poly(Color c, params Vector2[] points) => new(ShapeKind.Polygon, Vector2.Zero, Vector2.One, c) { Points = points };

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Lists a five-pointed star's outline in order around the centre, tips at the outer radius and
    /// notches at the inner one.
    /// </summary>
    private static Vector2[] StarPoints(float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Starts straight up and turns 36 degrees counterclockwise per point. With radii 0.48
            // and 0.21, point 0 is the top tip at (0, 0.48) and point 1 the notch at 126 degrees,
            // about (-0.12, 0.17).
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return points;
    }
}
