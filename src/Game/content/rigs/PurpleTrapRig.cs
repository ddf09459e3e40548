/*
 * Builds the skeleton and clips of a hinged floor trap. Build places a lower jaw, a tongue and an
 * upper jaw carrying two eye stalks, then defines clips around two resting poses: shut, and open
 * at the angle Open. "open" ends where "close" and "attack" begin, and "attack" returns there, so
 * they can follow one another without a jump. OpenIdle fills the three waiting clips.
 */
using Engine.Rendering;
using Engine.Skeletons;
using static Game.Content.Rigs.Art;
using static Game.Content.Rigs.Motion;

namespace Game.Content.Rigs;

/// <summary>The purple monster: a clam-like trap in the floor with eyes on stalks that opens, waits with its tongue out and snaps shut.</summary>
internal static class PurpleTrapRig
{
    /// <summary>
    /// Rotation of the upper jaw when open. The stalks turn back by 0.6 of it (-28.8), and as
    /// children of the jaw they end up leaning 48 - 28.8 = 19.2.
    /// </summary>
    private const float Open = 48f;

    public static SkeletonData Build(string rigName)
    {
        var purple = Hex("#8B4FE0");
        var dark = Shade(purple, 0.72f);
        // The upper bone sits at the left edge and its shell is drawn 0.7 to its right, so
        // rotating it lifts the far side like a lid. The tongue belongs to the base and stays
        // down.
        var b = new SkeletonDataBuilder(rigName)
            .Bone("root").Bone("base", "root", 0f, 0.3f).Bone("upper", "base", -0.7f, 0.05f).Bone("stalkL", "upper", 0.45f, 0.45f).Bone("stalkR", "upper", 0.85f, 0.4f)
            .Bone("tongue", "base", 0.05f, 0.1f);
        b.Slot("shadow", "root", "shadow").Slot("lower", "base", "lower").Slot("tongue", "tongue", "tongue").Slot("upper", "upper", "upper")
            .Slot("stalkL", "stalkL", "stalk").Slot("stalkR", "stalkR", "stalk");
        float line = Line * 1.5f;
        b.Attach("default", "shadow", A("shadow", Flat(Ellipse(0f, 0f, 1.8f, 0.3f, Palette.Shadow))));
        b.Attach("default", "lower", A("lower", Ellipse(0f, -0.1f, 1.5f, 0.6f, dark, line), Flat(Ellipse(0f, 0f, 1.2f, 0.28f, Hex("#3B0F1E"))),
            Stroke(Color.White, 0.07f, (-0.55f, 0.02f), (-0.45f, 0.16f), (-0.35f, 0.02f), (-0.2f, 0.17f), (-0.05f, 0.02f), (0.1f, 0.17f), (0.25f, 0.02f), (0.4f, 0.16f), (0.55f, 0.02f))));
        b.Attach("default", "tongue", A("tongue", Capsule(0.15f, 0.02f, 0.55f, 0.16f, Hex("#E85A7A"), line * 0.7f)));
        b.Attach("default", "upper", A("upper", Ellipse(0.7f, 0.12f, 1.55f, 0.62f, purple, line), Flat(Ellipse(0.55f, 0.24f, 0.5f, 0.16f, Tint(purple, 0.35f))),
            Stroke(Color.White, 0.07f, (0.15f, -0.05f), (0.25f, -0.18f), (0.4f, -0.05f), (0.55f, -0.18f), (0.7f, -0.05f), (0.85f, -0.18f), (1f, -0.05f), (1.15f, -0.17f), (1.25f, -0.05f))));
        // One drawing serves both stalks, so an edit changes both eyes.
        var stalk = A("stalk", [Capsule(0f, -0.05f, 0.08f, 0.32f, purple, line * 0.7f), .. Eye(0f, 0.15f, 0.12f, Hex("#FFD83A"))]);
        b.Attach("default", "stalkL", stalk);
        b.Attach("default", "stalkR", stalk);

        float d = 1.4f;
        b.Animation("idle", d).Scale("base", Breathe(d, 0.03f)).Rotate("upper", Swing(d, 1.5f, 0f, 1.5f)).Rotate("stalkL", Swing(d, 8f)).Rotate("stalkR", Swing(d, 8f, 0.4f))
            .Scale("tongue", HoldAt(0.1f, 1f));
        // The jaw overshoots to 54 at 0.35 s, then settles at 48.
        b.Animation("open", 0.5f).Rotate("upper", (0f, 0f), (0.35f, Open + 6f), (0.5f, Open)).Rotate("stalkL", (0f, 0f), (0.35f, -20f), (0.5f, -Open * 0.6f))
            .Rotate("stalkR", (0f, 0f), (0.35f, -25f), (0.5f, -Open * 0.6f)).Scale("tongue", (0f, 0.1f, 1f), (0.5f, 1f, 1f));
        // The tongue is in by 0.2 s, before the jaw meets the base at 0.3 s.
        b.Animation("close", 0.4f).Rotate("upper", (0f, Open), (0.3f, -2f), (0.4f, 0f)).Rotate("stalkL", (0f, -Open * 0.6f), (0.3f, 0f)).Rotate("stalkR", (0f, -Open * 0.6f), (0.3f, 0f))
            .Scale("tongue", (0f, 1f, 1f), (0.2f, 0.1f, 1f));
        OpenIdle(b.Animation("open_idle", 1.2f));
        // "walk" and "run" wait open on the spot, so a request for a moving clip still finds one.
        OpenIdle(b.Animation("walk", 1.2f));
        OpenIdle(b.Animation("run", 0.8f));
        // The jaw rears to 58, then bites at 0.18 s. The "hit" event, the base's shake and the
        // tongue's withdrawal share that time; move them together.
        b.Animation("attack", 0.7f).Rotate("upper", (0f, Open), (0.08f, Open + 10f), (0.18f, -4f), (0.45f, -2f), (0.7f, Open))
            .Move("base", (0.18f, 0f, 0f), (0.22f, 0.05f, -0.03f), (0.26f, -0.05f, 0f), (0.3f, 0.03f, -0.02f), (0.34f, 0f, 0f))
            .Rotate("stalkL", (0f, -Open * 0.6f), (0.18f, 10f), (0.7f, -Open * 0.6f)).Rotate("stalkR", (0f, -Open * 0.6f), (0.18f, 15f), (0.7f, -Open * 0.6f))
            .Scale("tongue", (0f, 1f, 1f), (0.1f, 1.6f, 1f), (0.18f, 0.1f, 1f), (0.6f, 0.1f, 1f), (0.7f, 1f, 1f)).Event(0.18f, "hit");
        return b.Build();
    }

    /// <summary>
    /// Sways around the open pose; the clip's duration must already be set.
    /// </summary>
    private static void OpenIdle(AnimationBuilder a)
    {
        float d = a.Duration;
        a.Rotate("upper", Swing(d, 4f, 0f, Open, 2)).Rotate("stalkL", Swing(d, 12f, 0f, -Open * 0.6f)).Rotate("stalkR", Swing(d, 12f, 0.5f, -Open * 0.6f))
            .Rotate("tongue", Swing(d, 12f, 0f, 0f, 2)).Scale("tongue", Breathe(d, 0.1f, 2));
    }
}
