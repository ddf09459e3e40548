/*
 * Turns a skill or an item name into an icon: an array of flat shapes painted back to front in a
 * square about one unit wide. Skill and NightItem pick a private drawing method, and some drawings
 * are shared, so a crate serves both a booster and a carried box. Larger icons reuse smaller ones
 * through Fit, which scales and shifts their shapes, as Waypoint does with NightItem. Several
 * reuses drop the first two shapes of another icon, so the order inside those arrays is part of
 * what callers rely on.
 */
using Engine.Rendering;
using Game.Foundation.Data;
using static Game.Content.Look.Shapes;

namespace Game.Content.Look;

/// <summary>Icons of the boosters, the battle skills and the items carried in a night.</summary>
public static class BoosterArt
{
    private static readonly Color Ink = Palette.Ink;

    /// <summary>The icon of a booster or battle skill; the speed booster's ring takes a colour per role.</summary>
    public static SpriteShape[] Skill(SkillNameType skill, int role = 1) => skill switch
    {
        SkillNameType.BoostSpeed => Speed(role),
        SkillNameType.ShowMap => Bulb(),
        SkillNameType.MoreTime => Clock(),
        SkillNameType.MoreBox => Crate(),
        SkillNameType.MoreFood => Apple(),
        SkillNameType.MoreFuse => Fuse(),
        SkillNameType.MorePin => Battery(),
        SkillNameType.Hulk => Fist(),
        SkillNameType.Shield => Shield(),
        SkillNameType.Thor => Bolt(Palette.Gold),
        SkillNameType.Blue => Monster(),
        _ => Tumble(),
    };

    /// <summary>A lightning bolt made of two convex halves.</summary>
    public static SpriteShape[] Bolt(Color face) =>
    [
        Poly(Ink, P(0.08f, 0.52f), P(-0.36f, -0.02f), P(0.06f, -0.02f), P(0.2f, 0.52f)),
        Poly(Ink, P(-0.08f, -0.52f), P(0.36f, 0.08f), P(-0.06f, 0.08f), P(-0.22f, -0.52f)),
        Poly(face, P(0.1f, 0.42f), P(-0.25f, 0.03f), P(0.04f, 0.03f), P(0.12f, 0.42f)),
        Poly(face, P(-0.1f, -0.42f), P(0.25f, 0.03f), P(-0.04f, 0.03f), P(-0.12f, -0.42f)),
        Box(0f, 0.03f, 0.3f, 0.1f, face),
    ];

    /// <summary>
    /// Lays an icon over a round outlined disc. The disc comes first in the array so that the icon
    /// covers it, and the scale must keep the icon inside the 0.84 wide face.
    /// </summary>
    private static SpriteShape[] Badge(Color back, SpriteShape[] inner, float scale = 0.78f) =>
    [
        Circle(0, 0, 1f, Ink),
        Circle(0, -0.02f, 0.88f, Palette.Darker(back, 0.25f)),
        Circle(0, 0.01f, 0.84f, back),
        .. inner.Select(p => Fit(p, scale)),
    ];

    private static SpriteShape[] Speed(int role)
    {
        // The role is the index, clamped to the list: -3 gives the first blue, 9 gives purple.
        // Roles 0 and 1 are both blue, and 1 is the default in Skill. The bolt's farthest corner
        // is about 0.56 from the centre, so the scale of 0.72 brings it to about 0.41, just inside
        // the face's radius of 0.42.
        Color[] rings = [Palette.Blue, Palette.Blue, Palette.Red, Palette.Green, Palette.Orange, Palette.Purple];
        return Badge(rings[Math.Clamp(role, 0, rings.Length - 1)], Bolt(Palette.GoldLight), 0.72f);
    }

    /// <summary>
    /// The grey base is painted after the glass because the two overlap between y = -0.24 and
    /// -0.16.
    /// </summary>
    private static SpriteShape[] Bulb() =>
    [
        Circle(0, 0.1f, 0.8f, Ink),
        Box(0, -0.3f, 0.38f, 0.34f, Ink, 0.08f),
        Circle(0, 0.1f, 0.68f, Palette.Gold),
        Circle(0.02f, 0.13f, 0.56f, Palette.GoldLight),
        Box(0, -0.28f, 0.26f, 0.24f, Palette.Grey, 0.05f),
        Box(0, -0.27f, 0.26f, 0.04f, Palette.GreyEdge),
        Ellipse(-0.14f, 0.28f, 0.16f, 0.09f, Palette.White, 35f),
    ];

    /// <summary>
    /// Both hands start at the centre, the long one pointing up and the short one right, so the
    /// clock reads three. The small red disc follows them to cover the joint.
    /// </summary>
    private static SpriteShape[] Clock() =>
    [
        Circle(0, 0, 1f, Ink),
        Circle(0, 0, 0.88f, Palette.Red),
        Circle(0, 0.01f, 0.68f, Palette.White),
        Box(0, 0.12f, 0.08f, 0.28f, Ink, 0.04f),
        Box(0.1f, 0.0f, 0.24f, 0.08f, Ink, 0.04f),
        Circle(0, 0, 0.12f, Palette.Red),
        Box(0, 0.48f, 0.22f, 0.12f, Ink, 0.04f),
    ];

    /// <summary>
    /// The brace is painted twice at 45 degrees, dark at 0.16 wide and then wood at 0.1, which
    /// leaves a 0.03 dark edge along each side. Its ends run into the frame of the same dark
    /// colour.
    /// </summary>
    private static SpriteShape[] Crate()
    {
        var wood = Palette.Hex(0xD9914A);
        var dark = Palette.Hex(0x9C5B26);
        return
        [
            Box(0, 0, 0.94f, 0.94f, Ink, 0.12f),
            Box(0, 0, 0.8f, 0.8f, dark, 0.06f),
            Box(0, 0, 0.62f, 0.62f, wood, 0.02f),
            Box(0, 0, 0.16f, 0.86f, dark, 0.02f, 45f),
            Box(0, 0, 0.1f, 0.8f, wood, 0.02f, 45f),
        ];
    }

    /// <summary>
    /// Two overlapping ellipses form the body. Both outlines must come before both red fills: the
    /// right outline starts at x = -0.14 and would otherwise cut into the left fill, which reaches
    /// 0.09.
    /// </summary>
    private static SpriteShape[] Apple() =>
    [
        Box(0.04f, 0.38f, 0.08f, 0.22f, Ink, 0.04f, -15f),
        Ellipse(0.18f, 0.38f, 0.28f, 0.14f, Palette.GreenEdge, 25f),
        Ellipse(-0.16f, -0.04f, 0.6f, 0.8f, Ink),
        Ellipse(0.16f, -0.04f, 0.6f, 0.8f, Ink),
        Ellipse(-0.15f, -0.04f, 0.48f, 0.68f, Palette.Red),
        Ellipse(0.15f, -0.04f, 0.48f, 0.68f, Palette.Red),
        Ellipse(-0.2f, 0.12f, 0.12f, 0.18f, Palette.Shine, 20f),
    ];

    private static SpriteShape[] Fuse() =>
    [
        Box(0, 0, 0.5f, 0.98f, Ink, 0.12f),
        Box(0, 0.34f, 0.38f, 0.18f, Palette.Grey, 0.04f),
        Box(0, -0.34f, 0.38f, 0.18f, Palette.Grey, 0.04f),
        Box(0, 0, 0.36f, 0.48f, Palette.Orange, 0.05f),
        Box(0, 0, 0.2f, 0.06f, Palette.OrangeEdge),
        Box(-0.07f, 0.05f, 0.06f, 0.3f, Palette.Shine, 0.03f),
    ];

    /// <summary>
    /// Skip(2) leaves out the bolt's two dark outline halves and keeps its white faces and the bar
    /// joining them, at half size and 0.1 lower. Reordering Bolt would change this icon. The bright
    /// green is 0.56 high against 0.74 behind it, so a darker band remains at the top.
    /// </summary>
    private static SpriteShape[] Battery() =>
    [
        Box(0, 0.42f, 0.3f, 0.16f, Ink, 0.05f),
        Box(0, -0.04f, 0.6f, 0.88f, Ink, 0.13f),
        Box(0, -0.04f, 0.46f, 0.74f, Palette.GreenEdge, 0.08f),
        Box(0, -0.12f, 0.46f, 0.56f, Palette.Green, 0.08f),
        .. Bolt(Palette.White).Skip(2).Select(p => Fit(p, 0.5f, P(0, -0.1f))),
    ];

    /// <summary>
    /// Three thin lines split the upper part into four fingers, and the wide bar below them makes
    /// the thumb.
    /// </summary>
    private static SpriteShape[] Fist() =>
    [
        Box(0, -0.05f, 0.86f, 0.74f, Ink, 0.22f),
        Box(0, -0.05f, 0.74f, 0.62f, Palette.Green, 0.18f),
        Box(-0.2f, 0.14f, 0.04f, 0.24f, Palette.GreenEdge),
        Box(0f, 0.14f, 0.04f, 0.24f, Palette.GreenEdge),
        Box(0.2f, 0.14f, 0.04f, 0.24f, Palette.GreenEdge),
        Box(-0.05f, -0.24f, 0.5f, 0.2f, Palette.GreenEdge, 0.08f),
        Ellipse(-0.22f, 0.2f, 0.12f, 0.06f, Palette.Shine),
    ];

    private static SpriteShape[] Shield()
    {
        // One outline gives three sizes: grown by 0.07 for the dark edge, as it stands for the
        // grey rim, and shrunk by 0.09 for the blue face. The darker polygon then covers the
        // face's right half from x = 0. The star loses its first two shapes, so this icon depends
        // on the order in IconArt.Star.
        var shape = new[] { P(-0.4f, 0.36f), P(0, 0.48f), P(0.4f, 0.36f), P(0.36f, -0.06f), P(0, -0.48f), P(-0.36f, -0.06f) };
        return
        [
            Poly(Ink, Grow(shape, 0.07f)),
            Poly(Palette.Grey, shape),
            Poly(Palette.Blue, Grow(shape, -0.09f)),
            Poly(Palette.BlueEdge, P(0, 0.37f), P(0.29f, 0.28f), P(0.26f, -0.04f), P(0, -0.37f)),
            .. IconArt.Star().Skip(2).Select(p => Fit(p, 0.4f, P(0, 0.02f))),
        ];
    }

    /// <summary>
    /// The teeth hang from y = -0.17, just under the mouth's upper edge at -0.16, and end at -0.28,
    /// above its lower edge at -0.32.
    /// </summary>
    private static SpriteShape[] Monster() =>
    [
        Box(0, -0.04f, 0.9f, 0.9f, Ink, 0.38f),
        Box(0, -0.04f, 0.78f, 0.78f, Palette.Blue, 0.32f),
        Poly(Ink, P(-0.36f, 0.28f), P(-0.42f, 0.52f), P(-0.18f, 0.36f)),
        Poly(Ink, P(0.36f, 0.28f), P(0.42f, 0.52f), P(0.18f, 0.36f)),
        Circle(0, 0.1f, 0.34f, Ink),
        Circle(0, 0.1f, 0.26f, Palette.White),
        Circle(0.03f, 0.09f, 0.12f, Ink),
        Box(0, -0.24f, 0.48f, 0.16f, Ink, 0.06f),
        Poly(Palette.White, P(-0.18f, -0.17f), P(-0.06f, -0.17f), P(-0.12f, -0.28f)),
        Poly(Palette.White, P(0.06f, -0.17f), P(0.18f, -0.17f), P(0.12f, -0.28f)),
    ];

    /// <summary>
    /// Also the picture for a skill that Skill does not list. The arrow head is painted after the
    /// ring so that it covers the band where they meet.
    /// </summary>
    private static SpriteShape[] Tumble() =>
    [
        Ring(0, 0, 0.78f, 0.2f, Ink),
        Ring(0, 0, 0.78f, 0.1f, Palette.Orange),
        Poly(Ink, P(0.24f, 0.5f), P(0.54f, 0.26f), P(0.18f, 0.12f)),
        Poly(Palette.Orange, P(0.27f, 0.42f), P(0.45f, 0.27f), P(0.23f, 0.19f)),
        Circle(0, 0, 0.3f, Palette.Gold),
    ];

    /// <summary>A carried item of a night: "Box", "Food", "Fuse" or "Battery"; with a glow behind it when lit.</summary>
    public static SpriteShape[] NightItem(string item, bool glow)
    {
        // An unknown name gives the battery rather than an error, so a misspelt item still shows
        // an icon.
        var icon = item switch
        {
            "Box" => Crate(),
            "Food" => Apple(),
            "Fuse" => Fuse(),
            _ => Battery(),
        };
        if (!glow) return icon;
        // The item shrinks to 0.8 so that the glow shows around it. The two translucent discs
        // overlap in the middle, where normal blending gives about 0.64 opacity (1 - 0.65 * 0.55)
        // against 0.35 at the rim.
        return [Circle(0, 0, 1f, Palette.GoldLight with { A = 0.35f }), Circle(0, 0, 0.8f, Palette.GoldLight with { A = 0.45f }), .. icon.Select(p => Fit(p, 0.8f))];
    }

    /// <summary>A map pin holding an item.</summary>
    public static SpriteShape[] Waypoint(string item) =>
    [
        Poly(Ink, P(-0.3f, 0.05f), P(0.3f, 0.05f), P(0, -0.5f)),
        Circle(0, 0.14f, 0.74f, Ink),
        Poly(Palette.Red, P(-0.22f, 0.05f), P(0.22f, 0.05f), P(0, -0.4f)),
        Circle(0, 0.14f, 0.62f, Palette.Red),
        Circle(0, 0.14f, 0.48f, Palette.White),
        .. NightItem(item, false).Select(p => Fit(p, 0.4f, P(0, 0.14f))),
    ];
}
