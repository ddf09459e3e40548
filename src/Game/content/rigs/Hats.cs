/*
 * Gives each player skin its headwear as a single attachment made of a few drawn shapes.
 * CrewmateRig.Build asks for a hat once per player skin and puts the result in that skin's hat
 * slot, adding nothing when it gets null. Coordinates are relative to the hat bone, 0.56 above the
 * body bone, while the body capsule tops out at 0.14 + 0.46 = 0.60, so shapes based near y = -0.02
 * overlap the head instead of floating over it.
 */
using Engine.Rendering;
using Engine.Skeletons;
using static Game.Content.Rigs.Art;

namespace Game.Content.Rigs;

/// <summary>The hat of each player skin (skin 0 goes bare), drawn on the crown of the body.</summary>
internal static class Hats
{
    /// <summary>
    /// The remainder makes twelve looks repeat: id 13 wears the hat of id 1, and ids 0, 12 and 24
    /// give null, as does any negative id. Every attachment is called "hat" because that is the
    /// name the crewmate's hat slot shows by default, so a new case must keep it. Case 9 fills in
    /// the shape by hand to get an unfilled ellipse, a ring.
    /// </summary>
    public static Attachment? For(int id) => (id % 12) switch
    {
        1 => A("hat", Poly(Hex("#2F4FA8"), Line, (-0.27f, -0.02f), (-0.22f, 0.14f), (0f, 0.22f), (0.22f, 0.14f), (0.27f, -0.02f)),
            Rect(0.24f, -0.02f, 0.3f, 0.06f, Hex("#243C82"), 0.03f)),
        2 => A("hat", Stroke(Hex("#3C8A2E"), 0.04f, (0f, -0.02f), (0f, 0.18f)),
            Ellipse(-0.1f, 0.2f, 0.2f, 0.1f, Hex("#6DDA4A"), Line * 0.8f, 20f), Ellipse(0.1f, 0.22f, 0.2f, 0.1f, Hex("#6DDA4A"), Line * 0.8f, -20f)),
        3 => A("hat", Poly(Hex("#FF5FA8"), Line, (0f, 0.06f), (-0.2f, 0.17f), (-0.2f, -0.05f)), Poly(Hex("#FF5FA8"), Line, (0f, 0.06f), (0.2f, -0.05f), (0.2f, 0.17f)),
            Ellipse(0f, 0.06f, 0.09f, 0.09f, Hex("#E0448C"), Line * 0.8f)),
        4 => A("hat", Poly(Hex("#FFC832"), Line, (-0.2f, -0.02f), (-0.22f, 0.22f), (-0.1f, 0.1f), (0f, 0.26f), (0.1f, 0.1f), (0.22f, 0.22f), (0.2f, -0.02f)),
            Flat(Ellipse(0f, 0.06f, 0.07f, 0.07f, Hex("#E8433F")))),
        5 => A("hat", Stroke(Hex("#3A3F4A"), 0.06f, (-0.33f, -0.12f), (-0.28f, 0.1f), (0f, 0.2f), (0.28f, 0.1f), (0.33f, -0.12f)),
            Rect(-0.33f, -0.14f, 0.1f, 0.18f, Hex("#E8433F"), 0.04f), Rect(0.33f, -0.14f, 0.1f, 0.18f, Hex("#E8433F"), 0.04f)),
        6 => A("hat", Rect(0f, 0f, 0.5f, 0.06f, Hex("#2B2B33"), 0.03f), Rect(0f, 0.18f, 0.32f, 0.34f, Hex("#2B2B33"), 0.03f),
            Flat(Rect(0f, 0.06f, 0.32f, 0.06f, Hex("#E8433F"), 0f))),
        7 => A("hat", Rect(0f, 0.04f, 0.34f, 0.12f, Color.White, 0.03f), Ellipse(-0.1f, 0.18f, 0.2f, 0.18f, Color.White), Ellipse(0.1f, 0.18f, 0.2f, 0.18f, Color.White),
            Ellipse(0f, 0.24f, 0.22f, 0.2f, Color.White)),
        8 => A("hat", Poly(Hex("#D8322E"), Line, (-0.22f, -0.02f), (-0.3f, 0.24f), (-0.1f, 0.02f)), Poly(Hex("#D8322E"), Line, (0.1f, 0.02f), (0.3f, 0.24f), (0.22f, -0.02f))),
        9 => A("hat", new AttachmentShape { Kind = AttachmentShapeKind.Ellipse, Offset = new(0f, 0.2f), Size = new(0.42f, 0.12f), Filled = false, OutlineWidth = 0.05f, OutlineColor = Hex("#FFE45C") }),
        10 => A("hat", Poly(Hex("#32D4E0"), Line, (-0.16f, -0.02f), (0f, 0.36f), (0.16f, -0.02f)), Flat(Ellipse(0f, 0.37f, 0.09f, 0.09f, Hex("#FFE45C"))),
            Flat(Ellipse(-0.04f, 0.1f, 0.06f, 0.06f, Hex("#FF5FA8"))), Flat(Ellipse(0.05f, 0.2f, 0.05f, 0.05f, Hex("#FF5FA8")))),
        11 => A("hat", Ellipse(-0.09f, 0.08f, 0.12f, 0.12f, Hex("#FF8FC8"), Line * 0.7f), Ellipse(0.09f, 0.08f, 0.12f, 0.12f, Hex("#FF8FC8"), Line * 0.7f),
            Ellipse(0f, 0.17f, 0.12f, 0.12f, Hex("#FF8FC8"), Line * 0.7f), Ellipse(0f, 0f, 0.12f, 0.12f, Hex("#FF8FC8"), Line * 0.7f), Ellipse(0f, 0.085f, 0.09f, 0.09f, Hex("#FFE45C"), Line * 0.6f)),
        _ => null,
    };
}
