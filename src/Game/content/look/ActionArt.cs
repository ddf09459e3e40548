/*
 * Draws three action icons as arrays of flat shapes inside a square about one unit wide and
 * centred on zero. Each array is painted in order, so dark outlines come first and faces, details
 * and highlights follow. Each call builds a new array from fixed numbers and Palette colours.
 */
using Engine.Rendering;
using static Game.Content.Look.Shapes;

namespace Game.Content.Look;

/// <summary>
/// The icons of the night's action buttons, in the icons' style: the box a crewmate hides under
/// (eyes peeking through its slot), a locker to step into, and a monster's claw marks.
/// </summary>
public static class ActionArt
{
    private static readonly Color Ink = Palette.Ink;
    private static readonly Color Card = Palette.Hex(0xD9A35E);
    private static readonly Color CardDeep = Palette.Hex(0xA8723A);
    private static readonly Color CardLight = Palette.Hex(0xF0C98A);

    /// <summary>
    /// The lid, 0.96 wide, overhangs the 0.9 body. The eyes, 0.15 across, fit the 0.2 high slot,
    /// and both pupils sit 0.03 right of their whites so that the eyes look the same way.
    /// </summary>
    public static SpriteShape[] Hide() =>
    [
        Box(0, -0.06f, 0.9f, 0.78f, Ink, 0.12f),
        Box(0, -0.06f, 0.78f, 0.66f, CardDeep, 0.08f),
        Box(0, -0.02f, 0.78f, 0.58f, Card, 0.08f),
        Box(0, 0.3f, 0.96f, 0.16f, Ink, 0.06f),
        Box(0, 0.3f, 0.86f, 0.08f, CardLight, 0.04f),
        Box(0, 0.06f, 0.58f, 0.2f, Ink, 0.1f),
        Circle(-0.13f, 0.06f, 0.15f, Palette.White),
        Circle(0.13f, 0.06f, 0.15f, Palette.White),
        Circle(-0.1f, 0.05f, 0.07f, Ink),
        Circle(0.16f, 0.05f, 0.07f, Ink),
        Box(0, -0.28f, 0.12f, 0.28f, CardLight, 0.03f),
        Ellipse(-0.26f, 0.17f, 0.14f, 0.06f, Palette.Shine, 10f),
    ];

    public static SpriteShape[] Cabinet()
    {
        var parts = new List<SpriteShape>
        {
            Box(0, 0, 0.7f, 1f, Ink, 0.12f),
            Box(0, -0.01f, 0.58f, 0.88f, Palette.BlueEdge, 0.08f),
            Box(0, 0.01f, 0.58f, 0.84f, Palette.Blue, 0.08f),
            Box(0, 0, 0.035f, 0.84f, Palette.BlueEdge, 0f),
        };
        // Adds three vent slits to each door, at y = 0.3, 0.21 and 0.12, mirrored about the dark
        // centre line.
        for (int i = 0; i < 3; i++)
        {
            parts.Add(Box(-0.15f, 0.3f - i * 0.09f, 0.18f, 0.045f, Ink, 0.02f));
            parts.Add(Box(0.15f, 0.3f - i * 0.09f, 0.18f, 0.045f, Ink, 0.02f));
        }
        parts.Add(Box(-0.08f, -0.08f, 0.06f, 0.16f, Palette.GoldLight, 0.03f));
        parts.Add(Box(0.08f, -0.08f, 0.06f, 0.16f, Palette.GoldLight, 0.03f));
        parts.Add(Ellipse(-0.16f, 0.36f, 0.12f, 0.05f, Palette.Shine, 0f));
        return parts.ToArray();
    }

    public static SpriteShape[] Attack()
    {
        var parts = new List<SpriteShape>();
        // One pass per layer: outlines, red, then highlights. With i = -1, 0, 1 the claws stand at
        // x = -0.25, 0 and 0.25, and the absolute value lowers the outer two, giving y = -0.04,
        // 0.02 and -0.04. The layers share the -28 degree tilt and must keep the same spacing to
        // stay aligned.
        for (int i = -1; i <= 1; i++) parts.Add(Box(i * 0.25f, 0.02f - MathF.Abs(i) * 0.06f, 0.2f, 0.98f, Ink, 0.1f, -28f));
        for (int i = -1; i <= 1; i++) parts.Add(Box(i * 0.25f, 0.02f - MathF.Abs(i) * 0.06f, 0.1f, 0.86f, Palette.Red, 0.05f, -28f));
        for (int i = -1; i <= 1; i++) parts.Add(Box(i * 0.25f - 0.03f, 0.12f - MathF.Abs(i) * 0.06f, 0.04f, 0.4f, Palette.Lighter(Palette.Red, 0.5f), 0.02f, -28f));
        return parts.ToArray();
    }
}
