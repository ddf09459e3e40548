/*
 * Builds crewmate, avatar and pet icons as arrays of flat shapes, painted back to front in a
 * square about one unit wide. A skin id goes through SkinColor to the rig's palette, and the same
 * id then decides the hat; the colour overload lets a caller choose the suit directly. Pets share
 * one face, and their kind changes only the fur, ears, head shape, eye height and nose. Since
 * later shapes cover earlier ones, the order of the additions matters throughout.
 */
using Engine.Rendering;
using static Game.Content.Look.Shapes;

namespace Game.Content.Look;

/// <summary>Icons of the characters: crewmate skins, their avatars, and the pets.</summary>
public static class CharacterArt
{
    private static readonly Color Ink = Palette.Ink;

    /// <summary>Suit colour of a skin id: the colour the crewmate rig dresses that skin in, so a skin's icon matches the crewmate wearing it.</summary>
    public static Color SkinColor(int id) => Rigs.Palette.PlayerColor(id);

    /// <summary>A whole crewmate in a skin's colour: backpack, round body, visor, legs.</summary>
    public static SpriteShape[] Crewmate(int skin) => Crewmate(SkinColor(skin), skin);

    /// <summary>A whole crewmate in a suit colour; odd ids wear a little hat.</summary>
    public static SpriteShape[] Crewmate(Color suit, int look = 0)
    {
        // The shade serves the backpack, the legs and the body's shadow side. The suit box is
        // smaller than the shaded one and set to the upper left, so 0.04 of shade shows at the
        // right and 0.06 at the bottom.
        var shade = Palette.Darker(suit, 0.28f);
        var parts = new List<SpriteShape>
        {
            Box(-0.3f, -0.02f, 0.26f, 0.5f, Ink, 0.11f),
            Box(-0.3f, -0.02f, 0.16f, 0.4f, shade, 0.07f),
            Box(-0.13f, -0.36f, 0.24f, 0.26f, Ink, 0.1f),
            Box(0.15f, -0.36f, 0.24f, 0.26f, Ink, 0.1f),
            Box(-0.13f, -0.35f, 0.15f, 0.2f, shade, 0.06f),
            Box(0.15f, -0.35f, 0.15f, 0.2f, shade, 0.06f),
            Box(0.02f, 0.02f, 0.62f, 0.8f, Ink, 0.3f),
            Box(0.02f, 0.02f, 0.5f, 0.68f, shade, 0.24f),
            Box(0.0f, 0.05f, 0.46f, 0.62f, suit, 0.22f),
            Box(0.13f, 0.16f, 0.42f, 0.26f, Ink, 0.13f),
            Box(0.13f, 0.16f, 0.32f, 0.17f, Palette.Hex(0x7FD6FF), 0.085f),
            Box(0.17f, 0.2f, 0.14f, 0.05f, Palette.White, 0.025f),
        };
        // Ids 1 and 3 get the hat, 0 and 2 do not. A negative odd id gets none either, because -3
        // % 2 is -1 in C#. The hat is added last and covers the top of the head.
        if (look % 2 == 1)
        {
            parts.Add(Box(0.0f, 0.42f, 0.34f, 0.14f, Ink, 0.06f));
            parts.Add(Box(0.0f, 0.42f, 0.26f, 0.07f, Palette.Gold, 0.03f));
        }
        return parts.ToArray();
    }

    /// <summary>A round avatar: a coloured disc with the crewmate's head and visor.</summary>
    public static SpriteShape[] Avatar(Color suit, Color backdrop) =>
    [
        Circle(0, 0, 1f, Ink),
        Circle(0, 0, 0.88f, backdrop),
        Box(0, -0.12f, 0.62f, 0.7f, Ink, 0.3f),
        Box(0, -0.1f, 0.5f, 0.6f, suit, 0.24f),
        Box(0.08f, 0.02f, 0.44f, 0.26f, Ink, 0.13f),
        Box(0.08f, 0.02f, 0.34f, 0.17f, Palette.Hex(0x7FD6FF), 0.085f),
        Box(0.12f, 0.06f, 0.14f, 0.05f, Palette.White, 0.025f),
    ];

    /// <summary>
    /// Indexed by the kind computed in Pet, so the order must match the cases there and the length
    /// must match its modulus of 6.
    /// </summary>
    private static readonly Color[] PetColors =
    [
        Palette.Orange, Palette.Hex(0xF4F4FA), Palette.Hex(0xA0663C), Palette.Gold, Palette.Hex(0xB9A8FF), Palette.Green,
    ];

    /// <summary>A pet face: a cat, a bunny, a bear, a chick, a ghost and a frog, by id (wrapping).</summary>
    public static SpriteShape[] Pet(int id)
    {
        // The second modulus keeps negative ids in range: -1 % 6 is -1, plus 6 is 5, the frog. Id
        // 7 gives 1, the bunny, and 6 returns to 0, the cat.
        int kind = ((id % 6) + 6) % 6;
        var fur = PetColors[kind];
        var parts = new List<SpriteShape>();
        // Ears and other head parts are added before the head so that it hides their lower ends.
        // Kind 4, the ghost, has no case because nothing stands out above its head.
        switch (kind)
        {
            case 0:
                parts.Add(Poly(Ink, P(-0.44f, 0.05f), P(-0.36f, 0.5f), P(-0.05f, 0.28f)));
                parts.Add(Poly(Ink, P(0.44f, 0.05f), P(0.36f, 0.5f), P(0.05f, 0.28f)));
                parts.Add(Poly(fur, P(-0.37f, 0.08f), P(-0.32f, 0.4f), P(-0.1f, 0.24f)));
                parts.Add(Poly(fur, P(0.37f, 0.08f), P(0.32f, 0.4f), P(0.1f, 0.24f)));
                break;
            case 1:
                // The two ears lean by 8 and -8 degrees, which mirrors them about the centre.
                parts.Add(Box(-0.16f, 0.3f, 0.22f, 0.5f, Ink, 0.11f, 8f));
                parts.Add(Box(0.16f, 0.3f, 0.22f, 0.5f, Ink, 0.11f, -8f));
                parts.Add(Box(-0.16f, 0.3f, 0.12f, 0.4f, Palette.Pink, 0.06f, 8f));
                parts.Add(Box(0.16f, 0.3f, 0.12f, 0.4f, Palette.Pink, 0.06f, -8f));
                break;
            case 2:
                parts.Add(Circle(-0.3f, 0.28f, 0.3f, Ink));
                parts.Add(Circle(0.3f, 0.28f, 0.3f, Ink));
                parts.Add(Circle(-0.3f, 0.28f, 0.2f, Palette.Darker(fur, 0.2f)));
                parts.Add(Circle(0.3f, 0.28f, 0.2f, Palette.Darker(fur, 0.2f)));
                break;
            case 3:
                parts.Add(Ellipse(0, 0.4f, 0.12f, 0.2f, Ink));
                break;
            case 5:
                // These bumps rise to y = 0.46, above the head's top at 0.32, and carry the frog's
                // eyes, which are moved up to the same height below.
                parts.Add(Circle(-0.2f, 0.3f, 0.32f, Ink));
                parts.Add(Circle(0.2f, 0.3f, 0.32f, Ink));
                parts.Add(Circle(-0.2f, 0.3f, 0.24f, fur));
                parts.Add(Circle(0.2f, 0.3f, 0.24f, fur));
                break;
        }
        // The ghost's box is 0.8 wide with a corner radius of 0.4, so its top and bottom are fully
        // round with short straight sides; the other kinds get a wide ellipse.
        if (kind == 4)
        {
            parts.Add(Box(0, -0.04f, 0.8f, 0.84f, Ink, 0.4f));
            parts.Add(Box(0, -0.04f, 0.68f, 0.72f, fur, 0.34f));
        }
        else
        {
            parts.Add(Ellipse(0, -0.06f, 0.86f, 0.76f, Ink));
            parts.Add(Ellipse(0, -0.06f, 0.74f, 0.64f, fur));
        }
        // Must equal the height of the frog's bumps in case 5, or its eyes slide off them.
        float eyeY = kind == 5 ? 0.3f : 0.0f;
        parts.Add(Circle(-0.15f, eyeY, 0.16f, Ink));
        parts.Add(Circle(0.15f, eyeY, 0.16f, Ink));
        // Both glints are shifted by the same 0.03 right and up, not mirrored, so the light seems
        // to come from one side.
        parts.Add(Circle(-0.12f, eyeY + 0.03f, 0.06f, Palette.White));
        parts.Add(Circle(0.18f, eyeY + 0.03f, 0.06f, Palette.White));
        // The chick gets a triangular beak pointing down; the others get an oval nose in their own
        // fur colour, darkened by 0.45.
        parts.Add(kind == 3
            ? Poly(Palette.Orange, P(-0.08f, -0.12f), P(0.08f, -0.12f), P(0, -0.24f))
            : Ellipse(0, -0.17f, 0.12f, 0.07f, Palette.Darker(fur, 0.45f)));
        // The cheeks are translucent, so the fur tints them, and they must come after the head to
        // be seen.
        parts.Add(Circle(-0.27f, -0.14f, 0.1f, Palette.Pink with { A = 0.6f }));
        parts.Add(Circle(0.27f, -0.14f, 0.1f, Palette.Pink with { A = 0.6f }));
        return parts.ToArray();
    }
}
