/*
 * Builds each icon as a new array of shapes in paint order, where later entries cover earlier
 * ones, so the ink edges come first. Positions are shape centres around (0, 0) with y pointing up,
 * and an icon fills roughly a 1 by 1 square. Circle and box sizes are full widths, while
 * StarPoints takes radii. A positive angle leans an upright box to the left. GameIcons registers
 * these methods as sprite factories, and they share no changing state.
 */
using Engine.Rendering;
using static Game.Content.Look.Shapes;

namespace Game.Content.Look;

/// <summary>
/// The everyday icons, drawn from shapes in one style: a dark ink edge, a bright face, a lighter top
/// and a white shine at the upper left.
/// </summary>
public static class IconArt
{
    private static readonly Color Ink = Palette.Ink;

    /// <summary>
    /// The ink ring is 0.06 wide, half of 0.98 minus 0.86. The gold disc sits 0.04 above the deep
    /// gold one, so about 0.05 of the darker colour shows below it as a lip and none shows at the
    /// top.
    /// </summary>
    public static SpriteShape[] Coin() =>
    [
        Circle(0, -0.03f, 0.98f, Ink),
        Circle(0, -0.03f, 0.86f, Palette.GoldDeep),
        Circle(0, 0.01f, 0.84f, Palette.Gold),
        Circle(0, 0.01f, 0.6f, Palette.GoldDeep),
        Circle(0, 0.03f, 0.56f, Palette.GoldLight),
        Box(0, 0.03f, 0.13f, 0.36f, Palette.GoldDeep, 0.06f),
        Ellipse(-0.22f, 0.24f, 0.18f, 0.1f, Palette.Shine, 35f),
    ];

    public static SpriteShape[] Diamond()
    {
        // The facets below repeat these corners as literal numbers, so moving a corner here means
        // moving it there too. The deep colour stays visible only beside the lower centre facet,
        // as the other facets cover the rest of the gem.
        var gem = new[] { P(-0.46f, 0.12f), P(-0.26f, 0.38f), P(0.26f, 0.38f), P(0.46f, 0.12f), P(0, -0.44f) };
        return
        [
            Poly(Ink, Grow(gem, 0.07f)),
            Poly(Palette.GemDeep, gem),
            Poly(Palette.Gem, P(-0.26f, 0.38f), P(0.26f, 0.38f), P(0.46f, 0.12f), P(-0.46f, 0.12f)),
            Poly(Palette.GemLight, P(-0.12f, 0.38f), P(0.12f, 0.38f), P(0.2f, 0.12f), P(-0.2f, 0.12f)),
            Poly(Palette.Gem, P(-0.2f, 0.12f), P(0.2f, 0.12f), P(0, -0.44f)),
            Poly(Palette.White, P(-0.3f, 0.16f), P(-0.2f, 0.3f), P(-0.14f, 0.16f)),
        ];
    }

    public static SpriteShape[] Star(Color? face = null)
    {
        var c = face ?? Palette.Gold;
        // These points serve both the ink edge and the darker shade. The bright star on top is
        // smaller and 0.03 higher, so more of the shade shows at the bottom than at the top.
        var star = StarPoints(0, -0.03f, 0.5f, 0.23f);
        return
        [
            Poly(Ink, Grow(star, 0.06f)),
            Poly(Palette.Darker(c, 0.2f), star),
            Poly(c, StarPoints(0, 0.0f, 0.4f, 0.18f)),
            Ellipse(-0.1f, 0.14f, 0.12f, 0.07f, Palette.Shine, 30f),
        ];
    }

    public static SpriteShape[] Gear()
    {
        var parts = new List<SpriteShape>();
        // Each bar runs right through the centre and makes two opposite teeth, so four bars at 0,
        // 45, 90 and 135 degrees give eight.
        for (int i = 0; i < 4; i++) parts.Add(Box(0, 0, 0.26f, 1f, Ink, 0.07f, i * 45f));
        // All the ink is added before any grey; otherwise the edge of one tooth would cut across
        // the face of another.
        parts.Add(Circle(0, 0, 0.8f, Ink));
        // Uses the same angles as the ink bars, leaving an edge of 0.05 at the sides and 0.06 at
        // the tips.
        for (int i = 0; i < 4; i++) parts.Add(Box(0, 0, 0.16f, 0.88f, Palette.Grey, 0.05f, i * 45f));
        parts.Add(Circle(0, 0, 0.68f, Palette.Grey));
        parts.Add(Circle(0, 0.03f, 0.6f, Palette.Lighter(Palette.Grey, 0.35f)));
        // The hub is painted over the wheel, not cut out, so the background does not show through
        // it.
        parts.Add(Circle(0, 0, 0.3f, Ink));
        parts.Add(Circle(0, 0, 0.18f, Palette.GreyEdge));
        return parts.ToArray();
    }

    /// <summary>
    /// Both ink bars come before both white ones, so no dark line crosses the middle. Each corner
    /// radius is half its bar's width (0.15 of 0.3), which makes the ends fully round.
    /// </summary>
    public static SpriteShape[] Close() =>
    [
        Box(0, 0, 0.3f, 0.98f, Ink, 0.15f, 45f),
        Box(0, 0, 0.3f, 0.98f, Ink, 0.15f, -45f),
        Box(0, 0, 0.17f, 0.84f, Palette.White, 0.085f, 45f),
        Box(0, 0, 0.17f, 0.84f, Palette.White, 0.085f, -45f),
    ];

    /// <summary>The red cross over a caught crewmate's avatar.</summary>
    public static SpriteShape[] Cross() =>
    [
        Box(0, 0, 0.3f, 1f, Ink, 0.15f, 45f),
        Box(0, 0, 0.3f, 1f, Ink, 0.15f, -45f),
        Box(0, 0, 0.18f, 0.88f, Palette.Red, 0.09f, 45f),
        Box(0, 0, 0.18f, 0.88f, Palette.Red, 0.09f, -45f),
        Box(-0.1f, 0.1f, 0.06f, 0.3f, Palette.Shine, 0.03f, -45f),
    ];

    /// <summary>A gold medal on a blue ribbon.</summary>
    public static SpriteShape[] Medal() =>
    [
        Poly(Ink, P(-0.34f, 0.5f), P(-0.04f, 0.5f), P(0.12f, 0.02f), P(-0.18f, 0.02f)),
        Poly(Ink, P(0.34f, 0.5f), P(0.04f, 0.5f), P(-0.12f, 0.02f), P(0.18f, 0.02f)),
        Poly(Palette.Sky, P(-0.28f, 0.45f), P(-0.08f, 0.45f), P(0.06f, 0.05f), P(-0.14f, 0.05f)),
        Poly(Palette.SkyDeep, P(0.28f, 0.45f), P(0.08f, 0.45f), P(-0.06f, 0.05f), P(0.14f, 0.05f)),
        Circle(0, -0.16f, 0.68f, Ink),
        Circle(0, -0.16f, 0.56f, Palette.GoldDeep),
        Circle(0, -0.13f, 0.52f, Palette.Gold),
        Poly(Palette.GoldLight, StarPoints(0, -0.14f, 0.2f, 0.09f)),
        Ellipse(-0.12f, 0.0f, 0.12f, 0.06f, Palette.Shine, 30f),
    ];

    /// <summary>A ranking row's background: a flat band with a lighter top edge.</summary>
    public static SpriteShape[] RankRow(Color face) =>
    [
        Box(0, 0, 1f, 1f, Palette.Darker(face, 0.25f)),
        Box(0, 0.04f, 1f, 0.86f, face),
        Box(0, 0.41f, 1f, 0.08f, Palette.Lighter(face, 0.3f)),
    ];

    /// <summary>
    /// The shackle is two full rings drawn first. The body, whose top edge is at 0.14, then covers
    /// their lower part and leaves an arch.
    /// </summary>
    public static SpriteShape[] Lock() =>
    [
        Ring(0, 0.17f, 0.56f, 0.2f, Ink),
        Ring(0, 0.17f, 0.5f, 0.09f, Palette.Grey),
        Box(0, -0.17f, 0.86f, 0.62f, Ink, 0.16f),
        Box(0, -0.17f, 0.74f, 0.5f, Palette.GoldDeep, 0.11f),
        Box(0, -0.14f, 0.74f, 0.44f, Palette.Gold, 0.11f),
        Circle(0, -0.1f, 0.16f, Ink),
        Box(0, -0.22f, 0.07f, 0.18f, Ink, 0.03f),
        Ellipse(-0.22f, 0.0f, 0.14f, 0.07f, Palette.Shine, 0f),
    ];

    /// <summary>The "watch an ad" badge: a video screen with a play mark.</summary>
    public static SpriteShape[] AdBadge() =>
    [
        Box(0, 0, 1f, 0.74f, Ink, 0.2f),
        Box(0, 0, 0.88f, 0.62f, Palette.PurpleEdge, 0.15f),
        Box(0, 0.03f, 0.88f, 0.56f, Palette.Purple, 0.15f),
        Poly(Palette.White, P(-0.12f, 0.2f), P(-0.12f, -0.16f), P(0.2f, 0.02f)),
        Ellipse(-0.28f, 0.18f, 0.14f, 0.07f, Palette.Shine, 20f),
    ];

    /// <summary>
    /// White is inset by 0.07 at the sides and the ends alike: half of 0.34 minus 0.2, and half of
    /// 1 minus 0.86.
    /// </summary>
    public static SpriteShape[] Plus() =>
    [
        Box(0, 0, 0.34f, 1f, Ink, 0.12f),
        Box(0, 0, 1f, 0.34f, Ink, 0.12f),
        Box(0, 0, 0.2f, 0.86f, Palette.White, 0.07f),
        Box(0, 0, 0.86f, 0.2f, Palette.White, 0.07f),
    ];

    /// <summary>
    /// The short left stroke and the long right one each appear twice, in ink and in white. A pair
    /// must keep the same centre and angle, or the edge becomes uneven.
    /// </summary>
    public static SpriteShape[] Check() =>
    [
        Box(-0.17f, -0.1f, 0.3f, 0.58f, Ink, 0.13f, 45f),
        Box(0.12f, 0.02f, 0.3f, 0.96f, Ink, 0.13f, -40f),
        Box(-0.17f, -0.1f, 0.17f, 0.46f, Palette.White, 0.07f, 45f),
        Box(0.12f, 0.02f, 0.17f, 0.84f, Palette.White, 0.07f, -40f),
    ];

    /// <summary>A yellow warning sign with an exclamation mark.</summary>
    public static SpriteShape[] Warning()
    {
        // One triangle drives three layers: grown by 0.08 for ink, as it is for the shade, and
        // shrunk by a negative Grow for the face. The exclamation mark has its own fixed positions
        // and does not follow changes made here.
        var sign = new[] { P(0, 0.46f), P(0.5f, -0.4f), P(-0.5f, -0.4f) };
        return
        [
            Poly(Ink, Grow(sign, 0.08f)),
            Poly(Palette.GoldDeep, sign),
            Poly(Palette.Gold, Grow(sign, -0.06f)),
            Box(0, 0.02f, 0.12f, 0.36f, Ink, 0.06f),
            Circle(0, -0.26f, 0.13f, Ink),
        ];
    }
}
